using System.Numerics;
using Furlong.Game.Content;

namespace Furlong.Game.Race.World.Course;

/// <summary>
/// A course laid out for racing: its line placed with the winning post at the origin heading +X, the
/// starting gate <see cref="RaceLength"/> metres before it, lane lines <see cref="LaneWidth"/> apart
/// to the right of the inner rail, and places on the course by metres after the start. Creating one
/// checks that the description can be raced (see <see cref="Check"/>).
/// </summary>
public sealed class TrackLayout
{
    public const int MaxLanes = TrackTable.MaxLanes;

    /// <summary>From each rail to the nearest lane's edge.</summary>
    public const float RailGap = 0.7f;

    /// <summary>Straight the finish needs before and after it (the finishing volume and the run-in).</summary>
    public const float FinishRunIn = 75f, FinishRunOut = 15f;

    /// <summary>Straight the starting gate needs behind and ahead of its stalls.</summary>
    public const float GateBehind = 8f, GateAhead = 14f;

    /// <summary>Straight a hurdle needs before it (the jump marker and the approach) and after it.</summary>
    public const float HurdleApproach = 12f, HurdleLanding = 8f;

    /// <summary>Shortest stretch of course beyond the race itself.</summary>
    public const float MinRunOut = 40f;

    /// <summary>The "finishing" volume stands this far before the winning post.</summary>
    public const float FinishingLead = 50f;

    /// <summary>A horse handed back to its path after the finish carries on from the first waypoint this far past the post.</summary>
    public const float EndingLead = 40f;

    private TrackLayout(TrackEntry entry, CourseLine course, float start, float finish)
    {
        Entry = entry;
        Course = course;
        StartS = start;
        FinishS = finish;
        LaneWidth = entry.LaneWidth;
        Width = WidthFor(entry.LaneWidth);
        Clearance = new CourseClearance(course, Width);
    }

    public TrackEntry Entry { get; }
    internal CourseLine Course { get; }
    internal CourseClearance Clearance { get; }

    public float LaneWidth { get; }

    /// <summary>Rail to rail: room for <see cref="MaxLanes"/> lanes.</summary>
    public float Width { get; }

    public float RaceLength => Entry.Length;
    public float LapLength => Course.Length;

    /// <summary>Course positions of the gate's stalls and of the winning post.</summary>
    internal float StartS { get; }
    internal float FinishS { get; }

    public static float WidthFor(float laneWidth) => 2f * RailGap + MaxLanes * laneWidth;

    /// <summary>Metres to the right of the inner rail at which lane <paramref name="lane"/> is run.</summary>
    public float LaneOffset(int lane) => RailGap + LaneWidth * (lane + 0.5f);

    /// <summary>The place <paramref name="distance"/> metres after the start (negative: before it), on the inner rail.</summary>
    public CourseFrame FrameAt(float distance) => Course.FrameAt(StartS + distance);

    public Vector3 LanePoint(int lane, float distance, float height = 0f) => FrameAt(distance).Offset(LaneOffset(lane), height);

    /// <summary>
    /// Height of the running surface above the course line at lap position <paramref name="s"/>. Where the
    /// course crosses itself the two passes must not draw in one plane: the surface rises and falls gently
    /// round the lap, so the crossing passes lie a few centimetres apart.
    /// </summary>
    internal float SurfaceLift(float s)
    {
        float swell = Entry.Shape == TrackShape.FigureEight ? 0.06f : 0f;
        return 0.02f + swell * (1f - MathF.Abs(2f * (s / LapLength) - 1f));
    }

    /// <summary>True when the course runs straight from <paramref name="from"/> to <paramref name="to"/> metres after the start.</summary>
    public bool IsStraight(float from, float to) => Course.IsStraight(StartS + from, StartS + to);

    /// <summary>Metres from a ground point to the running surface (negative on it).</summary>
    public float DistanceToSurface(Vector3 point) => Clearance.DistanceToSurface(point);

    /// <summary>True when the running surface comes within <paramref name="margin"/> metres of a ground point.</summary>
    public bool IsNearSurface(Vector3 point, float margin) => Clearance.IsNear(point, margin);

    private (Vector3 Centre, float Radius)? _extent;

    /// <summary>The middle of the course's bounding box (on the ground) and the radius of a circle round it; measured once.</summary>
    public (Vector3 Centre, float Radius) Extent() => _extent ??= MeasureExtent();

    private (Vector3 Centre, float Radius) MeasureExtent()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (float s = 0f; s < LapLength; s += 5f)
        {
            var p = Course.FrameAt(s).Offset(Width / 2f);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var centre = (min + max) / 2f;
        return (centre with { Y = 0f }, MathF.Max(60f, new Vector2(max.X - min.X, max.Z - min.Z).Length() / 2f));
    }

    /// <summary>Lays a course out; a description that cannot be raced throws, naming the field at fault.</summary>
    public static TrackLayout Create(TrackEntry entry)
    {
        var course = CourseShapes.Build(entry);
        float width = WidthFor(entry.LaneWidth);
        if (entry.Length > course.Length - MinRunOut)
            throw new TrackShapeException("length", $"{entry.Length} m does not fit a lap of {course.Length:0} m with {MinRunOut} m to spare");

        var layout = PlaceFinish(entry, course, width);
        layout.CheckHurdles();
        layout.CheckOwnGround("length", layout.RaceLength, 10f, FinishRunOut);
        layout.CheckOwnGround("length", layout.RaceLength - FinishingLead, 2f, 2f);
        layout.CheckOwnGround("length", 0f, GateBehind, GateAhead);
        return layout;
    }

    /// <summary>The problem with a description as content validation reports it, or null when it lays out.</summary>
    public static (string Field, string Problem)? Check(TrackEntry entry)
    {
        try
        {
            Create(entry);
            return null;
        }
        catch (TrackShapeException e)
        {
            return (e.Field, e.Problem);
        }
    }

    /// <summary>
    /// Puts the winning post as late as possible on the longest straight that also leaves the gate on a
    /// straight (on a long-straight course, the same one) and the grandstand's ground clear of the course.
    /// </summary>
    private static TrackLayout PlaceFinish(TrackEntry entry, CourseLine course, float width)
    {
        var order = new List<int>();
        for (int i = 0; i < course.Segments.Count; i++)
            if (course.Segments[i].IsStraight) order.Add(i);
        order.Sort((a, b) => course.Segments[b].Length.CompareTo(course.Segments[a].Length));

        bool sawRoom = false;
        foreach (int i in order)
        {
            float a = course.SegmentStart(i), b = a + course.Segments[i].Length;
            for (float finish = b - FinishRunOut; finish >= a + FinishRunIn; finish -= 5f)
            {
                float start = finish - entry.Length;
                bool gateFits = entry.Shape == TrackShape.LongStraight
                    ? start >= a + GateBehind
                    : course.IsStraight(start - GateBehind, start + GateAhead);
                if (!gateFits) continue;
                sawRoom = true;
                var placed = course.PlacedWithFrameAtOrigin(finish);
                var layout = new TrackLayout(entry, placed, placed.Wrap(start), placed.Wrap(finish));
                if (layout.StandGroundIsClear()) return layout;
            }
        }
        throw sawRoom
            ? new TrackShapeException("shape", "every place for the finish puts the course through the grandstand's ground")
            : entry.Shape == TrackShape.LongStraight
                ? new TrackShapeException("straight", $"the home straight cannot hold the gate, {entry.Length} m of race and the run-in")
                : new TrackShapeException("length", $"no straight of at least {FinishRunIn + FinishRunOut} m leaves the gate {entry.Length} m earlier on a straight");
    }

    private bool StandGroundIsClear() => !Clearance.Touches(
        VenuePlan.StandMinX, VenuePlan.StandMaxX, VenuePlan.StandBackZ, VenuePlan.StandFrontZ, VenuePlan.StandMargin);

    private void CheckHurdles()
    {
        var hurdles = Entry.HurdleDistances;
        for (int h = 0; h < hurdles.Count; h++)
        {
            if (!IsStraight(hurdles[h] - HurdleApproach, hurdles[h] + HurdleLanding))
                throw new TrackShapeException($"hurdles[{h}]", $"{hurdles[h]} m needs {HurdleApproach} m of straight before it and {HurdleLanding} m after");
            CheckOwnGround($"hurdles[{h}]", hurdles[h], HurdleApproach, HurdleLanding);
        }
    }

    /// <summary>
    /// Throws when another pass of the course (a figure of eight's crossing) comes near the stretch from
    /// <paramref name="behind"/> metres before to <paramref name="ahead"/> metres after the place
    /// <paramref name="distance"/> metres after the start.
    /// </summary>
    private void CheckOwnGround(string field, float distance, float behind, float ahead)
    {
        float s = StartS + distance;
        if (Clearance.OtherPassNear(Course, s - behind, s + ahead, 2f * Width, 2f))
            throw new TrackShapeException(field, $"{distance} m after the start lies where the course crosses itself");
    }
}
