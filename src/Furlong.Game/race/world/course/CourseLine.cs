using System.Numerics;

namespace Furlong.Game.Race.World.Course;

/// <summary>
/// The left edge of a course (the inner rail of a left-handed oval) as a closed chain of straights
/// and arcs, measured in metres from the start of its first segment. Positions past the end wrap.
/// </summary>
internal sealed class CourseLine
{
    private readonly CourseSegment[] _segments;
    private readonly float[] _starts;

    public CourseLine(IReadOnlyList<CourseSegment> segments)
    {
        if (segments.Count == 0) throw new ArgumentException("A course needs at least one segment.", nameof(segments));
        _segments = segments.ToArray();
        _starts = new float[_segments.Length];
        float s = 0f;
        for (int i = 0; i < _segments.Length; i++)
        {
            _starts[i] = s;
            s += _segments[i].Length;
        }
        Length = s;
    }

    public float Length { get; }
    public IReadOnlyList<CourseSegment> Segments => _segments;

    public float SegmentStart(int index) => _starts[index];

    /// <summary>Wraps a distance into [0, <see cref="Length"/>).</summary>
    public float Wrap(float s)
    {
        s %= Length;
        return s < 0f ? s + Length : s;
    }

    /// <summary>How far <paramref name="to"/> lies ahead of <paramref name="from"/> going round, in [0, Length).</summary>
    public float Ahead(float from, float to) => Wrap(to - from);

    public int SegmentIndexAt(float s)
    {
        s = Wrap(s);
        int lo = 0, hi = _segments.Length - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (_starts[mid] <= s) lo = mid; else hi = mid - 1;
        }
        return lo;
    }

    public CourseFrame FrameAt(float s)
    {
        s = Wrap(s);
        int i = SegmentIndexAt(s);
        var (p, h) = _segments[i].At(MathF.Min(s - _starts[i], _segments[i].Length));
        return new CourseFrame(new Vector3(p.X, 0f, p.Y), h);
    }

    /// <summary>True when every part of the course from <paramref name="from"/> to <paramref name="to"/> (going round) is straight.</summary>
    public bool IsStraight(float from, float to)
    {
        float span = Ahead(from, to);
        int i = SegmentIndexAt(from);
        float covered = _starts[i] + _segments[i].Length - Wrap(from);
        while (true)
        {
            if (!_segments[i].IsStraight && _segments[i].Length > 1e-3f) return false;
            if (covered >= span) return true;
            i = (i + 1) % _segments.Length;
            covered += _segments[i].Length;
        }
    }

    /// <summary>The same course turned and moved so that the frame at <paramref name="s"/> sits at the origin heading +X.</summary>
    public CourseLine PlacedWithFrameAtOrigin(float s)
    {
        var frame = FrameAt(s);
        float turn = MathF.PI / 2f - frame.Heading;
        var shift = -CourseSegment.Turn(new Vector2(frame.Position.X, frame.Position.Z), turn);
        var placed = new CourseSegment[_segments.Length];
        for (int i = 0; i < placed.Length; i++) placed[i] = _segments[i].Placed(turn, shift);
        return new CourseLine(placed);
    }

    /// <summary>
    /// Distances from <paramref name="from"/> over <paramref name="span"/> metres (unwrapped, so they only
    /// grow): every segment boundary, and in between at most <paramref name="step"/> metres apart, on arcs
    /// also at most <paramref name="maxTurn"/> radians of turn apart.
    /// </summary>
    public List<float> Samples(float from, float span, float step, float maxTurn)
    {
        var result = new List<float> { from };
        float s = from, end = from + span;
        while (s < end - 1e-3f)
        {
            int i = SegmentIndexAt(s);
            float toEnd = _segments[i].Length - (Wrap(s) - _starts[i]);
            if (toEnd < 1e-3f)
            {
                i = (i + 1) % _segments.Length;
                toEnd = _segments[i].Length;
            }
            var seg = _segments[i];
            float limit = seg.IsStraight ? step : MathF.Min(step, maxTurn / MathF.Abs(seg.Curvature));
            float next = MathF.Min(s + MathF.Min(limit, MathF.Max(toEnd, 1e-3f)), end);
            result.Add(next);
            s = next;
        }
        return result;
    }
}
