using Furlong.Engine.Audio;
using Furlong.Engine.Audio.Synthesis;

namespace Furlong.Game.Audio;

/// <summary>The start and the race: countdown beeps, the starting pistol, boost grades, whooshes, fireworks.</summary>
internal static class RaceSounds
{
    private const float CountdownHz = 659.3f; // E5
    private const float GoHz = 1318.5f;       // E6, an octave up

    private static readonly Tone Sparkle = new()
    {
        Wave = Waveform.Triangle,
        Envelope = new Envelope(0.004f, 0.18f, 0.25f, 0.15f),
        VibratoDepth = 0.08f, VibratoRate = 7f,
    };

    private static readonly Tone Muted = new()
    {
        Wave = Waveform.Square, PulseWidth = 0.4f, Cutoff = 500f, CutoffEnvelope = 900f,
        Envelope = new Envelope(0.01f, 0.12f, 0.4f, 0.1f),
    };

    public static void Register(SoundBank bank)
    {
        Countdown(bank, SoundNames.Three, CountdownHz, 0.22f);
        Countdown(bank, SoundNames.Two, CountdownHz, 0.22f);
        Countdown(bank, SoundNames.One, CountdownHz, 0.22f);
        Countdown(bank, SoundNames.Go, GoHz, 0.55f);
        bank.Add(SoundNames.Gunshot, ClipShape.OfSeconds(Sfx.Rate, 1.6), Gunshot);
        bank.Add(SoundNames.PerfectPush, ClipShape.OfSeconds(Sfx.Rate, 0.8), PerfectPush);
        bank.Add(SoundNames.NotPerfectPush, ClipShape.OfSeconds(Sfx.Rate, 0.55), NotPerfectPush);
        bank.Add(SoundNames.Whoosh, ClipShape.OfSeconds(Sfx.Rate, 0.6), Whoosh);
        bank.Add(SoundNames.FireworkPop, ClipShape.OfSeconds(Sfx.Rate, 1.8), FireworkPop);
    }

    /// <summary>A beep of <paramref name="seconds"/> with a little quiet after it.</summary>
    private static void Countdown(SoundBank bank, string name, float hz, float seconds) =>
        bank.Add(name, ClipShape.OfSeconds(Sfx.Rate, seconds + 0.12), b =>
        {
            Sfx.Beep(b, 0.0, hz, seconds, 1f);
            return Sfx.Finish(b, 0.55f);
        });

    /// <summary>A crack, a body of low noise and a dropping thump, then the report echoing off the stands.</summary>
    private static SynthBuffer Gunshot(SynthBuffer b)
    {
        var noise = new Noise(51);
        var crack = new HighPass(1200f, Sfx.Rate);
        var crackEnv = Envelope.Pluck(0.0006f, 0.05f);
        for (int i = 0, n = (int)(crackEnv.Length(0.0506f) * Sfx.Rate); i < n; i++)
        {
            float t = i / (float)Sfx.Rate;
            b.Add(i, crack.Process(noise.White()) * crackEnv.At(t, 0.0506f));
        }
        var body = new LowPass(900f, Sfx.Rate);
        var bodyEnv = new Envelope(0.001f, 0.25f, 0f, 0.05f);
        for (int i = 0, n = (int)(bodyEnv.Length(0.251f) * Sfx.Rate); i < n; i++)
        {
            float t = i / (float)Sfx.Rate;
            b.Add(i, body.Process(noise.White()) * 2.2f * bodyEnv.At(t, 0.251f));
        }
        Sfx.Thump(b, 0.0, 140f, 45f, decay: 0.18f, gain: 0.9f);
        Reverb.Apply(b, room: 0.92f, damping: 0.45f, wet: 0.9f);
        b.FadeOut(0.4);
        return Sfx.Finish(b, 0.89f);
    }

    /// <summary>A bright rising arpeggio riding a whoosh: the reward for a well-timed push.</summary>
    private static SynthBuffer PerfectPush(SynthBuffer b)
    {
        Sfx.Whoosh(b, 0.0, 0.5f, fromHz: 400f, peakHz: 3500f, toHz: 2500f, gain: 0.6f, seed: 61);
        string[] notes = ["G5", "B5", "D6", "G6"];
        for (int i = 0; i < notes.Length; i++)
            Sparkle.Render(b, 0.03 + i * 0.045, i == notes.Length - 1 ? 0.25 : 0.05, Pitch.Frequency(Pitch.Midi(notes[i])), 0.7f, Pan.Centre);
        Reverb.Apply(b, room: 0.5f, damping: 0.4f, wet: 0.2f);
        b.FadeOut(0.08);
        return Sfx.Finish(b, 0.6f);
    }

    /// <summary>A duller, shorter push: a low whoosh and two muted falling notes. Disappointing, not harsh.</summary>
    private static SynthBuffer NotPerfectPush(SynthBuffer b)
    {
        Sfx.Whoosh(b, 0.0, 0.35f, fromHz: 300f, peakHz: 1200f, toHz: 500f, gain: 0.6f, seed: 62);
        Muted.Render(b, 0.02, 0.08, Pitch.Frequency(Pitch.Midi("E4")), 0.8f, Pan.Centre);
        Muted.Render(b, 0.13, 0.16, Pitch.Frequency(Pitch.Midi("C4")), 0.8f, Pan.Centre);
        b.FadeOut(0.05);
        return Sfx.Finish(b, 0.5f);
    }

    private static SynthBuffer Whoosh(SynthBuffer b)
    {
        Sfx.Whoosh(b, 0.0, 0.58f, fromHz: 250f, peakHz: 1800f, toHz: 400f, gain: 1f, seed: 63, q: 1.2f);
        return Sfx.Finish(b, 0.5f);
    }

    /// <summary>A soft pop high up, then the crackle of sparks thinning out.</summary>
    private static SynthBuffer FireworkPop(SynthBuffer b)
    {
        var noise = new Noise(71);
        Sfx.Thump(b, 0.0, 220f, 70f, decay: 0.12f, gain: 0.8f);
        Sfx.NoiseBurst(b, ref noise, 0.0, Envelope.Pluck(0.001f, 0.09f), 0.091f, centre: 700f, q: 0.7f, gain: 1.2f);
        var draws = new Noise(72);
        for (int i = 0; i < 70; i++)
        {
            // Sparks bunch up early and spread out: the square of a uniform draw.
            float u = draws.Uniform();
            double at = 0.18 + u * u * 1.1;
            float level = 0.25f + 0.35f * draws.Uniform();
            Sfx.NoiseBurst(b, ref noise, at, Envelope.Pluck(0.0004f, 0.004f), 0.0044f,
                centre: draws.Range(2500f, 6000f), q: 1.5f, gain: level * (1.3f - (float)at * 0.6f));
        }
        Reverb.Apply(b, room: 0.85f, damping: 0.5f, wet: 0.6f);
        b.FadeOut(0.3);
        return Sfx.Finish(b, 0.65f);
    }
}
