using Furlong.Engine;
using Furlong.Engine.Locomotion;

namespace Furlong.Game.Race.World;

/// <summary>
/// One spawn point and one waypoint path per lane run. Spawn points stand in their lane's stall of the
/// gate facing the run; paths are closed loops along the lane line, the same number of points at the
/// same places on every lane, starting just ahead of the gate.
/// </summary>
internal static class LaneBuilder
{
    /// <summary>Metres from the gate's stalls to every lane's first waypoint.</summary>
    public const float FirstWaypoint = 6f;

    /// <summary>Waypoints are about this far apart.</summary>
    public const float Spacing = 6f;

    public static (List<Transform> Spawns, List<WaypointPath> Paths, int EndingWaypoint) Build(TrackBuild build)
    {
        var layout = build.Layout;
        int count = Math.Max(1, (int)MathF.Round(layout.LapLength / Spacing));
        float step = layout.LapLength / count;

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
            for (int k = 0; k < count; k++) path.Points.Add(layout.LanePoint(lane, FirstWaypoint + k * step));
            paths.Add(path);
        }

        // The first waypoint far enough past the post to lie ahead of a horse that finished a second ago.
        int ending = (int)MathF.Ceiling((layout.RaceLength + TrackLayout.EndingLead - FirstWaypoint) / step) % count;
        return (spawns, paths, ending);
    }
}
