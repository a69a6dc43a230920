using System.Numerics;

namespace Furlong.Game.Race.World;

/// <summary>
/// Distances from ground points to the running surface of a course (a band <see cref="Width"/> wide
/// to the right of its line), from the band's centre line sampled every couple of metres. Used at
/// build time to keep scenery off the track and to find where a course crosses itself.
/// </summary>
internal sealed class CourseClearance
{
    private const float SampleStep = 2f;
    private readonly Vector2[] _centre;
    private readonly float[] _at;
    private readonly float _length;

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
    }

    public float Width { get; }

    /// <summary>Metres from <paramref name="point"/> to the nearest edge of the running surface (negative inside it).</summary>
    public float DistanceToSurface(Vector3 point)
    {
        var p = new Vector2(point.X, point.Z);
        float best = float.MaxValue;
        int n = _centre.Length;
        for (int i = 0; i < n; i++)
        {
            float d = DistanceToSegment(p, _centre[i], _centre[(i + 1) % n]);
            if (d < best) best = d;
        }
        return best - Width / 2f;
    }

    /// <summary>
    /// Metres from <paramref name="point"/> to the running surface of any other pass of the course, one
    /// more than <paramref name="skip"/> metres of course away from position <paramref name="s"/>.
    /// </summary>
    public float DistanceToOtherPass(Vector3 point, float s, float skip)
    {
        var p = new Vector2(point.X, point.Z);
        float best = float.MaxValue;
        int n = _centre.Length;
        for (int i = 0; i < n; i++)
        {
            if (Near(_at[i], s, skip)) continue;
            float d = DistanceToSegment(p, _centre[i], _centre[(i + 1) % n]);
            if (d < best) best = d;
        }
        return best - Width / 2f;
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
    /// comes within <paramref name="margin"/> of the running surface between <paramref name="from"/> and
    /// <paramref name="to"/> (course positions, <paramref name="to"/> after <paramref name="from"/>).
    /// </summary>
    public bool OtherPassNear(CourseLine course, float from, float to, float skip, float margin)
    {
        var stretch = new List<Vector2>();
        for (float s = from; s <= to + 1e-3f; s += 1f)
        {
            var p = course.FrameAt(s).Offset(Width / 2f);
            stretch.Add(new Vector2(p.X, p.Z));
        }
        float reach = Width + margin;
        float middle = (from + to) / 2f, half = (to - from) / 2f + skip;
        for (int i = 0; i < _centre.Length; i++)
        {
            if (Near(_at[i], middle, half)) continue;
            for (int j = 0; j < stretch.Count; j++)
                if (Vector2.DistanceSquared(_centre[i], stretch[j]) < reach * reach) return true;
        }
        return false;
    }

    private bool Near(float s, float centre, float span)
    {
        float d = MathF.Abs(s - centre) % _length;
        return MathF.Min(d, _length - d) <= span;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 < 1e-9f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
