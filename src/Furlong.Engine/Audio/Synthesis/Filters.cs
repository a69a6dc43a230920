using System.Runtime.CompilerServices;

namespace Furlong.Engine.Audio.Synthesis;

/// <summary>A gentle 6 dB per octave low-pass; the cutoff may move per sample.</summary>
public struct LowPass
{
    private float _a;
    private float _y;
    private readonly int _sampleRate;

    public LowPass(float cutoff, int sampleRate)
    {
        _sampleRate = sampleRate;
        _y = 0f;
        _a = 0f;
        SetCutoff(cutoff);
    }

    public void SetCutoff(float cutoff) =>
        _a = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoff, 1f, _sampleRate * 0.49f) / _sampleRate);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x) => _y += _a * (x - _y);
}

/// <summary>A 6 dB per octave high-pass: what a one-pole low-pass takes away.</summary>
public struct HighPass
{
    private LowPass _low;

    public HighPass(float cutoff, int sampleRate) => _low = new LowPass(cutoff, sampleRate);

    public void SetCutoff(float cutoff) => _low.SetCutoff(cutoff);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x) => x - _low.Process(x);
}

/// <summary>
/// A resonant band-pass (state-variable, stable while its centre moves) with unity gain at the
/// centre; a higher <c>q</c> gives a narrower, more ringing band.
/// </summary>
public struct BandPass
{
    private readonly int _sampleRate;
    private float _g, _k;
    private float _ic1, _ic2;

    public BandPass(float centre, float q, int sampleRate)
    {
        _sampleRate = sampleRate;
        _ic1 = _ic2 = 0f;
        _g = _k = 0f;
        Set(centre, q);
    }

    public void Set(float centre, float q)
    {
        _g = MathF.Tan(MathF.PI * Math.Clamp(centre, 1f, _sampleRate * 0.45f) / _sampleRate);
        _k = 1f / MathF.Max(q, 0.05f);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x)
    {
        float a1 = 1f / (1f + _g * (_g + _k));
        float v3 = x - _ic2;
        float v1 = a1 * (_ic1 + _g * v3);
        float v2 = _ic2 + _g * v1;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        return v1 * _k;
    }
}
