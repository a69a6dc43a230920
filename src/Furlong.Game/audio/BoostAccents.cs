using Furlong.Engine.Audio;
using Furlong.Engine.Audio.Synthesis;

namespace Furlong.Game.Audio;

/// <summary>
/// One accent per tap grade, played over the push sound so each grade is told by ear: a crack of the whip
/// and a deep thump for a perfect push, a hurried double knock for one too early, a sagging slide for a late one.
/// </summary>
internal static class BoostAccents
{
    private static readonly Tone Slide = new()
    {
        Wave = Waveform.Saw, Cutoff = 700f, CutoffEnvelope = 500f,
        Envelope = new Envelope(0.01f, 0.2f, 0.5f, 0.12f),
        Glide = new Sweep(1f, 0.67f, 0.4f),
    };

    public static void Register(SoundBank bank)
    {
        bank.Add(SoundNames.PerfectAccent, ClipShape.OfSeconds(Sfx.Rate, 0.6), Perfect);
        bank.Add(SoundNames.EarlyAccent, ClipShape.OfSeconds(Sfx.Rate, 0.35), Early);
        bank.Add(SoundNames.LateAccent, ClipShape.OfSeconds(Sfx.Rate, 0.6), Late);
    }

    private static SynthBuffer Perfect(SynthBuffer b)
    {
        var noise = new Noise(71);
        Sfx.NoiseBurst(b, ref noise, 0.0, Envelope.Pluck(0.0005f, 0.03f), 0.031f, centre: 4200f, q: 1.2f, gain: 1f);
        Sfx.Thump(b, 0.02, 120f, 38f, decay: 0.22f, gain: 1f);
        Reverb.Apply(b, room: 0.4f, damping: 0.5f, wet: 0.15f);
        return Sfx.Finish(b, 0.75f);
    }

    private static SynthBuffer Early(SynthBuffer b)
    {
        Sfx.Thump(b, 0.0, 220f, 120f, decay: 0.05f, gain: 0.8f);
        Sfx.Thump(b, 0.08, 260f, 140f, decay: 0.05f, gain: 0.7f);
        return Sfx.Finish(b, 0.55f);
    }

    private static SynthBuffer Late(SynthBuffer b)
    {
        Slide.Render(b, 0.0, 0.4, Pitch.Frequency(Pitch.Midi("A3")), 0.8f, Pan.Centre);
        b.FadeOut(0.1);
        return Sfx.Finish(b, 0.5f);
    }
}
