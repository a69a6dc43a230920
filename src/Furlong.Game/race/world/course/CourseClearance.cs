using System.Numerics;

namespace Furlong.Game.Race.World.Course;

/// <summary>
/// How near ground points are to the running surface of a course (a band <see cref="Width"/> wide to
/// the right of its line), from the band's centre line sampled every couple of metres and filed in a
/// grid for quick nearby lookups. Used at build time to keep scenery off the track and to find where
/// a course crosses itself.
/// </summary>
internal sealed class CourseClearance
{
    private const float SampleStep = 2f, CellSize = 16f;
    private readonly Vector2[] _centre;
    private readonly float[] _at;
    private readonly float _length;
    private readonly Dictionary<(int, int), List<int>> _cells = new();

    public CourseClearance(CourseLine course, float width)
    {
        Width = width;
        _length = course.Length;
        var samples = course.Samples(0f, course.Length, SampleStep, 0.05f);
        samples.RemoveAt(samples.Count - 1); // the end is the start again
        _centre = new Vector2[samples.Count];
        _at = samples.ToArray();
        for (int i = 0; i < samples.Count; i++)
        {
            var p = course.FrameAt(samples[i]).Offset(width / 2f);
            _centre[i] = new Vector2(p.X, p.Z);
        }
        for (int i = 0; i < _centre.Length; i++)
        {
            var a = _centre[i];
            var b = _centre[(i + 1) % _centre.Length];
            var (x0, z0) = Cell(Vector2.Min(a, b));
            var (x1, z1) = Cell(Vector2.Max(a, b));
            for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                if (!_cells.TryGetValue((x, z), out var list)) _cells[(x, z)] = list = new List<int>();
                list.Add(i);
            }
        }
    }

    public float Width { get; }

    /// <summary>Metres from <paramref name="point"/> to the nearest edge of the running surface (negative inside it).</summary>
    public float DistanceToSurface(Vector3 point)
    {
        var p = new Vector2(point.X, point.Z);
        float best = float.MaxValue;
        for (int i = 0; i < _centre.Length; i++) best = MathF.Min(best, SegmentDistance(p, i));
        return best - Width / 2f;
    }

    /// <summary>
    /// True when the running surface comes within <paramref name="margin"/> of <paramref name="point"/>,
    /// leaving out the stretch of course within <paramref name="skipSpan"/> metres of position
    /// <paramref name="skipNear"/> (so a point on the track can ask about the other passes only).
    /// </summary>
    public bool IsNear(Vector3 point, float margin, float skipNear = float.NaN, float skipSpan = 0f)
    {
        var p = new Vector2(point.X, point.Z);
        float reach = margin + Width / 2f;
        var (x0, z0) = Cell(p - new Vector2(reach));
        var (x1, z1) = Cell(p + new Vector2(reach));
        for (int x = x0; x <= x1; x++)
        for (int z = z0; z <= z1; z++)
        {
            if (!_cells.TryGetValue((x, z), out var list)) continue;
            for (int k = 0; k < list.Count; k++)
            {
                int i = list[k];
                if (!float.IsNaN(skipNear) && Near(_at[i], skipNear, skipSpan)) continue;
                if (SegmentDistance(p, i) < reach) return true;
            }
        }
        return false;
    }

    /// <summary>True when the running surface comes within <paramref name="margin"/> of the ground rectangle.</summary>
    public bool Touches(float minX, float maxX, float minZ, float maxZ, float margin)
    {
        float reach = Width / 2f + margin + SampleStep / 2f;
        for (int i = 0; i < _centre.Length; i++)
        {
            var c = _centre[i];
            if (c.X >= minX - reach && c.X <= maxX + reach && c.Y >= minZ - reach && c.Y <= maxZ + reach) return true;
        }
        return false;
    }

    /// <summary>
    /// True when another pass of the course (one more than <paramref name="skip"/> metres of course away)
    /// comes within <paramref name="margin"/> of the running surface between course positions
    /// <paramref name="from"/> and <paramref name="to"/>.
    /// </summary>
    public bool OtherPassNear(CourseLine course, float from, float to, float skip, float margin)
    {
        float middle = (from + to) / 2f, span = (to - from) / 2f + skip;
        for (float s = from; s <= to + 1e-3f; s += 1f)
            if (IsNear(course.FrameAt(s).Offset(Width / 2f), margin + Width / 2f, middle, span)) return true;
        return false;
    }

    private (int, int) Cell(Vector2 p) => ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Y / CellSize));

    private bool Near(float s, float centre, float span)
    {
        float d = MathF.Abs(s - centre) % _length;
        return MathF.Min(d, _length - d) <= span;
    }

    private float SegmentDistance(Vector2 p, int i)
    {
        var a = _centre[i];
        var ab = _centre[(i + 1) % _centre.Length] - a;
        float len2 = ab.LengthSquared();
        float t = len2 < 1e-9f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
