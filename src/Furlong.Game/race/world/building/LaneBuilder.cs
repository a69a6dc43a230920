using Furlong.Engine;
using Furlong.Engine.Locomotion;
using Furlong.Game.Race.World.Course;

namespace Furlong.Game.Race.World.Building;

/// <summary>
/// One spawn point and one waypoint path per lane run. Spawn points stand in their lane's stall of the
/// gate facing the run; paths are closed loops along the lane line, the same number of points at the
/// same places on every lane, starting just ahead of the gate. No waypoint lies within
/// <see cref="HurdleClearance"/> m of a hurdle: a horse in the air over it could not be near one.
/// </summary>
internal static class LaneBuilder
{
    /// <summary>Metres from the gate's stalls to every lane's first waypoint.</summary>
    public const float FirstWaypoint = 6f;

    /// <summary>Waypoints are about this far apart.</summary>
    public const float Spacing = 6f;

    /// <summary>Half the stretch round a hurdle kept free of waypoints: more than half a jump.</summary>
    public const float HurdleClearance = 4.5f;

    public static (List<Transform> Spawns, List<WaypointPath> Paths, int EndingWaypoint) Build(TrackBuild build)
    {
        var layout = build.Layout;
        int count = Math.Max(1, (int)MathF.Round(layout.LapLength / Spacing));
        float step = layout.LapLength / count;
        var at = new List<float>(count);
        for (int k = 0; k < count; k++)
        {
            float d = FirstWaypoint + k * step;
            if (!NearHurdle(layout, d)) at.Add(d);
        }

        var spawnRoot = build.Root.CreateChild("Spawnpoints");
        var pathRoot = build.Root.CreateChild("WayPoints");
        var spawns = new List<Transform>();
        var paths = new List<WaypointPath>();
        for (int lane = 0; lane < build.Lanes; lane++)
        {
            var spawn = spawnRoot.CreateChild("Spawnpoint " + lane);
            var start = layout.FrameAt(0f);
            spawn.Transform.LocalPosition = start.Offset(layout.LaneOffset(lane));
            spawn.Transform.LocalRotation = start.Rotation;
            spawns.Add(spawn.Transform);

            var path = pathRoot.CreateChild("Lane " + lane).AddComponent<WaypointPath>();
            for (int k = 0; k < at.Count; k++) path.Points.Add(layout.LanePoint(lane, at[k]));
            paths.Add(path);
        }

        // The first waypoint far enough past the post to lie ahead of a horse that finished a second ago.
        int ending = at.FindIndex(d => d >= layout.RaceLength + TrackLayout.EndingLead);
        return (spawns, paths, ending < 0 ? 0 : ending);
    }

    private static bool NearHurdle(TrackLayout layout, float distance)
    {
        var hurdles = layout.Entry.HurdleDistances;
        for (int h = 0; h < hurdles.Count; h++)
            if (MathF.Abs(distance - hurdles[h]) < HurdleClearance) return true;
        return false;
    }
}
