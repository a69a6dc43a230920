using System.Numerics;
using Furlong.Game.Content;

namespace Furlong.Game.Race.World.Course;

/// <summary>Turns a track description into its course line (before it is placed with the finish at the origin).</summary>
internal static class CourseShapes
{
    public static CourseLine Build(TrackEntry entry) => entry.Shape switch
    {
        TrackShape.Oval or TrackShape.LongStraight => Oval(entry.Straight, entry.Radius),
        TrackShape.FigureEight => FigureEight(entry.LoopSpacing, entry.Radius),
        _ => RoundedPolygon(ToPoints(entry.Points!), entry.CornerRadius),
    };

    /// <summary>Straights of <paramref name="straight"/> metres joined by half circles of <paramref name="radius"/>, turning left.</summary>
    public static CourseLine Oval(float straight, float radius) => RoundedPolygon(
        [new(-radius, 0f), new(straight + radius, 0f), new(straight + radius, 2f * radius), new(-radius, 2f * radius)], radius);

    /// <summary>
    /// Two circles of <paramref name="radius"/> whose centres lie <paramref name="spacing"/> apart, joined by
    /// their inner tangents, which cross halfway: the right loop turns right, the left loop left.
    /// </summary>
    public static CourseLine FigureEight(float spacing, float radius)
    {
        float c = spacing / 2f;
        float alpha = MathF.Asin(radius / c);
        float half = MathF.Sqrt(c * c - radius * radius);
        float loop = MathF.PI + 2f * alpha;
        var dir = new Vector2(MathF.Cos(alpha), MathF.Sin(alpha));
        float heading = CourseSegment.HeadingOf(dir);
        var first = new CourseSegment(-dir * half, heading, 2f * half, 0f);
        var right = new CourseSegment(first.End, heading, radius * loop, -1f / radius);
        var back = new CourseSegment(right.End, right.EndHeading, 2f * half, 0f);
        var left = new CourseSegment(back.End, back.Heading, radius * loop, 1f / radius);
        return new CourseLine([first, right, back, left]);
    }

    /// <summary>A closed polygon with every corner rounded to <paramref name="radius"/>, run in the order of its points.</summary>
    public static CourseLine RoundedPolygon(IReadOnlyList<Vector2> points, float radius)
    {
        int n = points.Count;
        var turns = new float[n];
        var tangents = new float[n];
        for (int i = 0; i < n; i++)
        {
            var din = Vector2.Normalize(points[i] - points[(i + n - 1) % n]);
            var dout = Vector2.Normalize(points[(i + 1) % n] - points[i]);
            float turn = WrapAngle(CourseSegment.HeadingOf(din) - CourseSegment.HeadingOf(dout));
            if (MathF.Abs(turn) > MathF.PI * 0.95f)
                throw new TrackShapeException($"points[{i}]", "turns back on itself");
            turns[i] = turn;
            tangents[i] = radius * MathF.Tan(MathF.Abs(turn) / 2f);
        }

        var segments = new List<CourseSegment>();
        for (int i = 0; i < n; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % n];
            var dir = Vector2.Normalize(b - a);
            float heading = CourseSegment.HeadingOf(dir);
            float straight = Vector2.Distance(a, b) - tangents[i] - tangents[(i + 1) % n];
            if (straight < -0.01f)
                throw new TrackShapeException($"points[{(i + 1) % n}]", $"the corner is too tight for a {radius} m corner radius");
            if (straight > 0.01f) segments.Add(new CourseSegment(a + dir * tangents[i], heading, straight, 0f));
            float turn = turns[(i + 1) % n];
            if (MathF.Abs(turn) > 1e-4f)
                segments.Add(new CourseSegment(b - dir * tangents[(i + 1) % n], heading, radius * MathF.Abs(turn), MathF.Sign(turn) / radius));
        }
        return new CourseLine(segments);
    }

    private static List<Vector2> ToPoints(IReadOnlyList<float[]> xz)
    {
        var points = new List<Vector2>(xz.Count);
        for (int i = 0; i < xz.Count; i++) points.Add(new Vector2(xz[i][0], xz[i][1]));
        return points;
    }

    private static float WrapAngle(float a)
    {
        while (a > MathF.PI) a -= MathF.Tau;
        while (a <= -MathF.PI) a += MathF.Tau;
        return a;
    }
}
