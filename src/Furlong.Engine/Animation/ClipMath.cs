namespace Furlong.Engine.Animation;

/// <summary>Shapes for writing procedural clips over a normalised time t in [0, 1).</summary>
public static class ClipMath
{
    /// <summary>A sine wave of <paramref name="cycles"/> per clip, starting at <paramref name="phase"/> (0 to 1 of a cycle).</summary>
    public static float Wave(float t, float cycles = 1f, float phase = 0f) => MathF.Sin(MathF.Tau * (t * cycles + phase));

    /// <summary>Smooth 0-to-1 ramp (zero slope at both ends).</summary>
    public static float Smooth(float x)
    {
        x = MathUtil.Clamp01(x);
        return x * x * (3f - 2f * x);
    }

    /// <summary>0 outside [start, end], rising to 1 in the middle and back (a flick, a step lift).</summary>
    public static float Pulse(float t, float start, float end)
    {
        if (t <= start || t >= end) return 0f;
        return MathF.Sin(MathF.PI * (t - start) / (end - start));
    }

    /// <summary>
    /// Smoothly interpolated keys: <paramref name="times"/> rise from 0 to 1, <paramref name="values"/>
    /// has one entry per time. Before the first key and after the last the end values hold.
    /// </summary>
    public static float Keys(float t, ReadOnlySpan<float> times, ReadOnlySpan<float> values)
    {
        if (t <= times[0]) return values[0];
        for (int i = 1; i < times.Length; i++)
        {
            if (t > times[i]) continue;
            float span = times[i] - times[i - 1];
            float u = span > 0f ? (t - times[i - 1]) / span : 1f;
            return values[i - 1] + (values[i] - values[i - 1]) * Smooth(u);
        }
        return values[^1];
    }

    /// <summary>Where t lies within a window [start, end] as 0 to 1 (clamped).</summary>
    public static float Phase(float t, float start, float end) => MathUtil.Clamp01((t - start) / (end - start));
}
