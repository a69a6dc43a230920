using System.Runtime.CompilerServices;

namespace Furlong.Engine.Audio.Synthesis;

/// <summary>
/// Attack, decay, sustain, release (seconds; sustain is a level 0 to 1). The attack rises linearly
/// from silence; decay and release fall along an eased curve. A note held shorter than its attack and
/// decay releases from wherever it got to, so every note starts and ends at zero.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A percussive shape: a short rise, then a fall to silence over <paramref name="decay"/>.</summary>
    public static Envelope Pluck(float attack, float decay) => new(attack, decay, 0f, 0.01f);

    /// <summary>Seconds until silence for a note held <paramref name="held"/> seconds.</summary>
    public float Length(float held) => held + Release;

    /// <summary>The level <paramref name="t"/> seconds into a note held <paramref name="held"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float At(float t, float held)
    {
        if (t <= 0f) return 0f;
        if (t < held) return Holding(t);
        float r = (t - held) / MathF.Max(Release, 1e-6f);
        if (r >= 1f) return 0f;
        float inv = 1f - r;
        return Holding(held) * inv * inv;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float Holding(float t)
    {
        if (t < Attack) return t / Attack;
        float d = (t - Attack) / MathF.Max(Decay, 1e-6f);
        if (d >= 1f) return Sustain;
        float inv = 1f - d;
        return Sustain + (1f - Sustain) * inv * inv;
    }
}

/// <summary>An exponential glide from one frequency (or any positive value) to another.</summary>
public readonly record struct Sweep(float From, float To, float Duration)
{
    public float At(float t)
    {
        float x = Duration <= 0f ? 1f : Math.Clamp(t / Duration, 0f, 1f);
        return From * MathF.Pow(To / From, x);
    }
}
