using System.Runtime.CompilerServices;

namespace Furlong.Engine.Audio.Synthesis;

public enum Waveform { Sine, Square, Saw, Triangle }

/// <summary>
/// A phase-accumulating oscillator. Square and saw are band-limited with polynomial steps at their
/// edges, so high notes do not alias into harshness. Output is −1 to 1.
/// </summary>
public struct Oscillator
{
    private double _phase;

    public Oscillator(Waveform shape, double phase = 0, float pulseWidth = 0.5f)
    {
        Shape = shape;
        _phase = phase - Math.Floor(phase);
        PulseWidth = Math.Clamp(pulseWidth, 0.05f, 0.95f);
    }

    public Waveform Shape { get; }

    /// <summary>Share of the cycle a square spends high.</summary>
    public float PulseWidth { get; }

    /// <summary>The next sample at <paramref name="frequency"/> Hz.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(double frequency, int sampleRate)
    {
        double dt = frequency / sampleRate;
        double p = _phase;
        _phase += dt;
        if (_phase >= 1.0) _phase -= Math.Floor(_phase);
        return Shape switch
        {
            Waveform.Sine => MathF.Sin((float)(p * 2.0 * Math.PI)),
            Waveform.Saw => (float)(2.0 * p - 1.0 - PolyBlep(p, dt)),
            Waveform.Square => Square(p, dt),
            _ => (float)(p < 0.5 ? 4.0 * p - 1.0 : 3.0 - 4.0 * p),
        };
    }

    private float Square(double p, double dt)
    {
        double v = p < PulseWidth ? 1.0 : -1.0;
        v += PolyBlep(p, dt);
        double falling = p - PulseWidth;
        if (falling < 0) falling += 1.0;
        v -= PolyBlep(falling, dt);
        return (float)(v * 0.9);
    }

    /// <summary>The correction that rounds off a unit step at phase 0 over one sample on each side.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0;
    }
}
