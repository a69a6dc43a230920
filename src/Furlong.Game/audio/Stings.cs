/*
 * Registers two stereo recipes with the sound bank, which runs each one only when its clip's
 * samples are made. A recipe renders its notes into the buffer it is given, then adds reverb,
 * fades the end and normalises, in that order: the fade also takes down the reverb's tail, and
 * normalising last sets the final peak however loud the layers summed.
 */
using Furlong.Engine.Audio;
using Furlong.Engine.Audio.Synthesis;

namespace Furlong.Game.Audio;

/// <summary>The result stings: a brass fanfare for a win and a sad muted trombone for a loss.</summary>
internal static class Stings
{
    /// <summary>
    /// The vibrato waits 0.25 s, longer than the 0.09 s and 0.18 s the short notes are held, so it
    /// mainly colours the two long chords.
    /// </summary>
    private static readonly Tone Brass = new()
    {
        Wave = Waveform.Saw, Unison = 2, DetuneCents = 9f,
        Cutoff = 500f, CutoffEnvelope = 3200f,
        Envelope = new Envelope(0.035f, 0.18f, 0.7f, 0.22f),
        VibratoDepth = 0.12f, VibratoRate = 5.5f, VibratoDelay = 0.25f,
    };

    /// <summary>A trombone through a plunger mute: every note opens with a "wah".</summary>
    private static readonly Tone Trombone = new()
    {
        Wave = Waveform.Saw, Unison = 2, DetuneCents = 6f,
        Cutoff = 350f, CutoffEnvelope = 1500f,
        Envelope = new Envelope(0.05f, 0.25f, 0.45f, 0.15f),
    };

    /// <summary>
    /// Shares Trombone's wave, unison and filter so the last note sounds like the same instrument.
    /// The glide takes 1.4 s, longer than the 1.1 s hold, so the pitch is still sagging at release.
    /// </summary>
    private static readonly Tone WobblingTrombone = new()
    {
        Wave = Waveform.Saw, Unison = 2, DetuneCents = 6f,
        Cutoff = 350f, CutoffEnvelope = 1500f,
        Envelope = new Envelope(0.05f, 0.5f, 0.5f, 0.4f),
        VibratoDepth = 0.45f, VibratoRate = 5f, VibratoDelay = 0.3f,
        Glide = new Sweep(1f, 0.93f, 1.4f),
    };

    public static void Register(SoundBank bank)
    {
        // The last chord starts at 1.4 s and is held until 2.7 s, leaving 0.7 s for its release
        // and the reverb.
        bank.Add(SoundNames.Fanfare, ClipShape.OfSeconds(Sfx.MusicRate, 3.4, channels: 2), Fanfare);
        bank.Add(SoundNames.LossSting, ClipShape.OfSeconds(Sfx.MusicRate, 3.0, channels: 2), LossSting);
    }

    /// <summary>Ta-ta-ta-taaa, then a rising call to a held major chord under a cymbal swell.</summary>
    private static SynthBuffer Fanfare(SynthBuffer b)
    {
        const double beat = 0.14;
        (string Notes, double At, double Held)[] phrase =
        [
            ("G4+D4", 0 * beat, 0.09), ("G4+D4", 1 * beat, 0.09), ("G4+D4", 2 * beat, 0.09), ("C5+G4", 3 * beat, 0.5),
            ("E5+C5", 7 * beat, 0.18), ("G5+E5", 8.5 * beat, 0.18), ("C6+G5+E5+C5", 10 * beat, 1.3),
        ];
        foreach (var (notes, at, held) in phrase)
        {
            var chord = notes.Split('+');
            // The first name in a chord is its top note and is played louder as the melody; the
            // notes alternate left and right.
            for (int i = 0; i < chord.Length; i++)
                Brass.Render(b, at, held, Pitch.Frequency(Pitch.Midi(chord[i])), i == 0 ? 0.9f : 0.55f, Pan.At(i % 2 == 0 ? -0.25f : 0.25f));
        }
        Sfx.Thump(b, 3 * beat, 110f, 70f, decay: 0.5f, gain: 0.5f);
        Sfx.Thump(b, 10 * beat, 98f, 65f, decay: 0.7f, gain: 0.6f);
        var noise = new Noise(121);
        // Starts one beat early, at 1.26 s, so the 0.15 s attack peaks as the final chord enters
        // at 1.4 s.
        Sfx.NoiseBurst(b, ref noise, 9 * beat, new Envelope(0.15f, 1.4f, 0f, 0.2f), 1.55f, centre: 7000f, q: 0.6f, gain: 0.25f);
        Reverb.Apply(b, room: 0.75f, damping: 0.4f, wet: 0.35f);
        b.FadeOut(0.3);
        return Sfx.Finish(b, 0.8f);
    }

    /// <summary>Wah, wah, wah, waaah: four falling semitones, the last one sagging and wobbling.</summary>
    private static SynthBuffer LossSting(SynthBuffer b)
    {
        string[] notes = ["D4", "C#4", "C4"];
        for (int i = 0; i < notes.Length; i++)
            Trombone.Render(b, i * 0.42, 0.3, Pitch.Frequency(Pitch.Midi(notes[i])), 0.9f, Pan.Centre);
        WobblingTrombone.Render(b, 3 * 0.42, 1.1, Pitch.Frequency(Pitch.Midi("B3")), 1f, Pan.Centre);
        Reverb.Apply(b, room: 0.6f, damping: 0.5f, wet: 0.25f);
        b.FadeOut(0.25);
        return Sfx.Finish(b, 0.75f);
    }
}
