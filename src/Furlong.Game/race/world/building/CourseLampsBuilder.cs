using System.Numerics;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Race.World.Environment;

namespace Furlong.Game.Race.World.Building;

/// <summary>
/// Street lamps along the outside of the course every <see cref="Spacing"/> metres, leaning over the
/// rail, wherever the ground is clear (not on another pass of the course, not in front of the
/// grandstand, whose apron has its own lamps, and not beside the gate or the finish arch).
/// </summary>
internal static class CourseLampsBuilder
{
    public const float Spacing = 36f, Outside = 3.2f;

    public static StreetLamps Build(TrackLayout layout)
    {
        var lamps = new StreetLamps();
        for (float s = Spacing / 2f; s < layout.LapLength; s += Spacing)
        {
            if (Near(s, 0f, layout.LapLength) || Near(s, layout.RaceLength, layout.LapLength)) continue;
            var frame = layout.FrameAt(s);
            var foot = frame.Offset(layout.Width + Outside);
            if (InFrontOfStand(foot) || layout.IsNearSurface(foot, Outside - 0.5f)) continue;
            lamps.Add(foot, -frame.Right);
        }
        return lamps;
    }

    private static bool Near(float distance, float place, float lap)
    {
        float d = MathF.Abs(distance - place) % lap;
        return MathF.Min(d, lap - d) < 10f;
    }

    private static bool InFrontOfStand(Vector3 p) =>
        p.X > VenuePlan.StandMinX - 12f && p.X < VenuePlan.StandMaxX + 12f && p.Z < 0f && p.Z > VenuePlan.StandBackZ;
}
