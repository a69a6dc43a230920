using Furlong.Engine.Audio;
using Furlong.Engine.Audio.Synthesis;

namespace Furlong.Game.Audio;

/// <summary>Menu sounds: clicks, the selection chime, browsing, coins, rewards and the prize wheel's ticking.</summary>
internal static class UiSounds
{
    private static readonly Tone Bell = new()
    {
        FmRatio = 3f, FmIndex = 1.6f, FmDecay = 0.12f,
        Envelope = new Envelope(0.003f, 0.5f, 0f, 0.05f),
    };

    private static readonly Tone CoinVoice = new()
    {
        Wave = Waveform.Square, PulseWidth = 0.35f, Cutoff = 2500f, CutoffEnvelope = 3000f,
        Envelope = new Envelope(0.002f, 0.25f, 0.2f, 0.12f),
    };

    public static void Register(SoundBank bank)
    {
        var click = ClipShape.OfSeconds(Sfx.Rate, 0.09);
        bank.Add(SoundNames.ButtonClick, click, b => Click(b, 1500f, 950f, seed: 11));
        bank.Add(SoundNames.BackClick, click, b => Click(b, 950f, 560f, seed: 12));
        bank.Add(SoundNames.Selection, ClipShape.OfSeconds(Sfx.Rate, 0.8), Selection);
        bank.Add(SoundNames.HorseChange, ClipShape.OfSeconds(Sfx.Rate, 0.4), HorseChange);
        bank.Add(SoundNames.Coin, ClipShape.OfSeconds(Sfx.Rate, 0.55), Coin);
        bank.Add(SoundNames.Reward, ClipShape.OfSeconds(Sfx.Rate, 1.2), Reward);
        bank.Add(SoundNames.WheelSpin, ClipShape.Loop(Sfx.Rate, 1.0), WheelSpin);
    }

    /// <summary>A short rounded "tok" that falls in pitch, with a breath of noise on its front.</summary>
    private static SynthBuffer Click(SynthBuffer b, float fromHz, float toHz, uint seed)
    {
        Sfx.Thump(b, 0.0, fromHz, toHz, decay: 0.05f, gain: 1f);
        var noise = new Noise(seed);
        Sfx.NoiseBurst(b, ref noise, 0.0, Envelope.Pluck(0.001f, 0.012f), 0.013f, centre: 3200f, q: 1.2f, gain: 0.35f);
        return Sfx.Finish(b, 0.45f);
    }

    /// <summary>Two glassy bell notes a fifth apart, with a little room.</summary>
    private static SynthBuffer Selection(SynthBuffer b)
    {
        Bell.Render(b, 0.0, 0.3, Pitch.Frequency(Pitch.Midi("E6")), 0.8f, Pan.Centre);
        Bell.Render(b, 0.075, 0.4, Pitch.Frequency(Pitch.Midi("B6")), 0.7f, Pan.Centre);
        Reverb.Apply(b, room: 0.5f, damping: 0.5f, wet: 0.25f);
        b.FadeOut(0.1);
        return Sfx.Finish(b, 0.5f);
    }

    private static SynthBuffer HorseChange(SynthBuffer b)
    {
        Sfx.Whoosh(b, 0.0, 0.38f, fromHz: 500f, peakHz: 2600f, toHz: 1100f, gain: 1f, seed: 21);
        return Sfx.Finish(b, 0.45f);
    }

    /// <summary>The classic pickup: a quick note and a longer one a fourth above.</summary>
    private static SynthBuffer Coin(SynthBuffer b)
    {
        CoinVoice.Render(b, 0.0, 0.06, Pitch.Frequency(Pitch.Midi("B5")), 0.8f, Pan.Centre);
        CoinVoice.Render(b, 0.07, 0.3, Pitch.Frequency(Pitch.Midi("E6")), 1f, Pan.Centre);
        b.FadeOut(0.05);
        return Sfx.Finish(b, 0.45f);
    }

    /// <summary>A rising major arpeggio of bells over a soft shimmer.</summary>
    private static SynthBuffer Reward(SynthBuffer b)
    {
        string[] notes = ["C6", "E6", "G6", "C7"];
        for (int i = 0; i < notes.Length; i++)
            Bell.Render(b, i * 0.07, 0.35, Pitch.Frequency(Pitch.Midi(notes[i])), 0.6f + 0.1f * i, Pan.Centre);
        var noise = new Noise(31);
        Sfx.NoiseBurst(b, ref noise, 0.05, new Envelope(0.15f, 0.4f, 0f, 0.1f), 0.55f, centre: 6000f, q: 0.8f, gain: 0.12f);
        Reverb.Apply(b, room: 0.6f, damping: 0.4f, wet: 0.3f);
        b.FadeOut(0.15);
        return Sfx.Finish(b, 0.55f);
    }

    /// <summary>Ten wooden ticks a second, looping; the wheel slows them by lowering the pitch.</summary>
    private static SynthBuffer WheelSpin(SynthBuffer b)
    {
        const int ticks = 10;
        var noise = new Noise(41);
        for (int i = 0; i < ticks; i++)
        {
            double at = i / (double)ticks;
            Sfx.Thump(b, at, 2100f, 1500f, decay: 0.018f, gain: 0.8f);
            Sfx.NoiseBurst(b, ref noise, at, Envelope.Pluck(0.0005f, 0.006f), 0.0065f, centre: 4000f, q: 2f, gain: 0.3f);
        }
        return Sfx.Finish(b, 0.4f);
    }
}
