using System.Runtime.CompilerServices;

namespace Furlong.Engine.Audio.Synthesis;

/// <summary>
/// A pitched instrument: one or more detuned oscillators (or a two-operator FM sine for bells and
/// electric pianos), shaped by an envelope, optionally through a low-pass whose cutoff opens with the
/// envelope, with delayed vibrato and a pitch glide. Configure with an object initialiser.
/// </summary>
public sealed class Tone : IInstrument
{
    /// <summary>Samples between updates of pitch, cutoff and FM depth (under half a millisecond).</summary>
    private const int ControlInterval = 16;

    public Waveform Wave { get; init; } = Waveform.Sine;
    public float PulseWidth { get; init; } = 0.5f;

    /// <summary>Oscillators per note, spread over <see cref="DetuneCents"/> for a fuller sound.</summary>
    public int Unison { get; init; } = 1;
    public float DetuneCents { get; init; }

    public Envelope Envelope { get; init; } = new(0.01f, 0.1f, 0.7f, 0.2f);

    /// <summary>Low-pass cutoff in Hz at silence; 0 leaves the tone unfiltered.</summary>
    public float Cutoff { get; init; }

    /// <summary>Hz the cutoff opens by at the envelope's peak.</summary>
    public float CutoffEnvelope { get; init; }

    /// <summary>Vibrato depth in semitones, reached <see cref="VibratoDelay"/> seconds into the note.</summary>
    public float VibratoDepth { get; init; }
    public float VibratoRate { get; init; } = 5f;
    public float VibratoDelay { get; init; } = 0.15f;

    /// <summary>Modulator to carrier frequency ratio of an FM sine; 0 for none.</summary>
    public float FmRatio { get; init; }

    /// <summary>FM depth at the start of the note; it fades over <see cref="FmDecay"/> seconds.</summary>
    public float FmIndex { get; init; }
    public float FmDecay { get; init; } = 0.3f;

    /// <summary>A glide of the frequency ratio over each note (1 → 0.5 drops an octave).</summary>
    public Sweep? Glide { get; init; }

    public float Gain { get; init; } = 1f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(SynthBuffer target, double start, double held, float frequency, float velocity, Pan pan)
    {
        int rate = target.SampleRate;
        float heldSeconds = (float)held;
        int frames = (int)(Envelope.Length(heldSeconds) * rate);
        int first = target.FrameAt(start);
        int unison = Math.Max(1, Unison);
        var oscillators = new Oscillator[unison];
        var ratios = new float[unison];
        for (int u = 0; u < unison; u++)
        {
            oscillators[u] = new Oscillator(Wave, phase: u * 0.37, pulseWidth: PulseWidth);
            float spread = unison == 1 ? 0f : (u / (float)(unison - 1) - 0.5f) * DetuneCents;
            ratios[u] = Pitch.Ratio(spread / 100f);
        }
        var lowA = new LowPass(Cutoff, rate);
        var lowB = new LowPass(Cutoff, rate);
        double carrier = 0, modulator = 0;
        double f = frequency;
        float index = FmIndex;
        float level = velocity * Gain / unison;
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)rate;
            float env = Envelope.At(t, heldSeconds);
            if (i % ControlInterval == 0) // pitch, filter and FM depth move at a control rate
            {
                f = frequency * (Glide?.At(t) ?? 1f);
                if (VibratoDepth > 0f)
                {
                    float depth = VibratoDepth * Math.Clamp(t / MathF.Max(VibratoDelay, 1e-3f), 0f, 1f);
                    f *= Pitch.Ratio(depth * MathF.Sin(2f * MathF.PI * VibratoRate * t));
                }
                if (FmRatio > 0f) index = FmIndex * MathF.Exp(-t / MathF.Max(FmDecay, 1e-3f));
                if (Cutoff > 0f)
                {
                    float cutoff = Cutoff + CutoffEnvelope * env;
                    lowA.SetCutoff(cutoff);
                    lowB.SetCutoff(cutoff);
                }
            }

            float v;
            if (FmRatio > 0f)
            {
                v = MathF.Sin((float)(2 * Math.PI * carrier) + index * MathF.Sin((float)(2 * Math.PI * modulator)));
                carrier += f / rate;
                modulator += f * FmRatio / rate;
                if (carrier > 1) carrier -= Math.Floor(carrier);
                if (modulator > 1) modulator -= Math.Floor(modulator);
            }
            else
            {
                v = 0f;
                for (int u = 0; u < unison; u++) v += oscillators[u].Next(f * ratios[u], rate);
            }

            if (Cutoff > 0f) v = lowB.Process(lowA.Process(v));
            target.Add(first + i, v * env * level, pan);
        }
    }
}
