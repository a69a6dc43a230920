using Furlong.Engine.Audio;
using Furlong.Engine.Audio.Synthesis;
using Furlong.Game.Audio;

namespace Furlong.Game.MiniGame.Audio;

/// <summary>
/// The lane-crossing game's own sounds, synthesised once on first use and shared by every visit
/// (clips are immutable): a springy hop, a bright coin, the three deaths, a power-up chime and a
/// bouncy music loop. The end stings come from the game's sound bank.
/// </summary>
public sealed class MiniGameSounds
{
    public static MiniGameSounds Shared { get; } = new();

    private static readonly Tone Square = new()
    {
        Wave = Waveform.Square, PulseWidth = 0.25f, Cutoff = 3200f, CutoffEnvelope = 2000f,
        Envelope = new Envelope(0.002f, 0.08f, 0.3f, 0.04f),
    };

    private static readonly Tone Bass = new()
    {
        Wave = Waveform.Triangle, Envelope = new Envelope(0.004f, 0.12f, 0.6f, 0.05f),
    };

    private readonly Lazy<AudioClip> _hop = new(() => Hop("MiniHop"));
    private readonly Lazy<AudioClip> _coin = new(() => Coin("MiniCoin"));
    private readonly Lazy<AudioClip> _squash = new(() => Squash("MiniSquash"));
    private readonly Lazy<AudioClip> _splash = new(() => Splash("MiniSplash"));
    private readonly Lazy<AudioClip> _crash = new(() => Crash("MiniCrash"));
    private readonly Lazy<AudioClip> _powerup = new(() => Powerup("MiniPowerup"));
    private readonly Lazy<AudioClip> _music = new(() => Music("MiniMusic"));

    public AudioClip HopClip => _hop.Value;
    public AudioClip CoinClip => _coin.Value;
    public AudioClip SquashClip => _squash.Value;
    public AudioClip SplashClip => _splash.Value;
    public AudioClip CrashClip => _crash.Value;
    public AudioClip PowerupClip => _powerup.Value;
    public AudioClip MusicClip => _music.Value;

    /// <summary>A short springy blip that rises, with a soft thud of the landing feet.</summary>
    private static AudioClip Hop(string name)
    {
        var b = SynthBuffer.OfSeconds(Sfx.Rate, 0.16);
        Sfx.Thump(b, 0.0, 380f, 900f, decay: 0.07f, gain: 0.8f);
        Sfx.Thump(b, 0.0, 160f, 90f, decay: 0.04f, gain: 0.5f);
        b.FadeOut(0.02);
        return Sfx.Finish(b, name, 0.35f);
    }

    /// <summary>Two quick square notes a fifth apart.</summary>
    private static AudioClip Coin(string name)
    {
        var b = SynthBuffer.OfSeconds(Sfx.Rate, 0.3);
        Square.Render(b, 0.0, 0.04, Pitch.Frequency(Pitch.Midi("E6")), 0.8f, Pan.Centre);
        Square.Render(b, 0.05, 0.16, Pitch.Frequency(Pitch.Midi("B6")), 1f, Pan.Centre);
        b.FadeOut(0.04);
        return Sfx.Finish(b, name, 0.4f);
    }

    /// <summary>A low flat thump and a scrape: run over on the road.</summary>
    private static AudioClip Squash(string name)
    {
        var b = SynthBuffer.OfSeconds(Sfx.Rate, 0.45);
        Sfx.Thump(b, 0.0, 220f, 45f, decay: 0.2f, gain: 1f);
        var noise = new Noise(71);
        Sfx.NoiseBurst(b, ref noise, 0.01, Envelope.Pluck(0.002f, 0.18f), 0.2f, centre: 900f, q: 0.8f, gain: 0.5f);
        return Sfx.Finish(b, name, 0.55f);
    }

    /// <summary>A plop and a spray of water.</summary>
    private static AudioClip Splash(string name)
    {
        var b = SynthBuffer.OfSeconds(Sfx.Rate, 0.7);
        Sfx.Thump(b, 0.0, 600f, 140f, decay: 0.09f, gain: 0.8f);
        var noise = new Noise(72);
        Sfx.NoiseBurst(b, ref noise, 0.03, new Envelope(0.02f, 0.5f, 0f, 0.1f), 0.6f, centre: 2500f, q: 0.6f, gain: 0.6f, centreEnd: 5000f);
        return Sfx.Finish(b, name, 0.5f);
    }

    /// <summary>A two-tone horn over a heavy crunch: hit by the train.</summary>
    private static AudioClip Crash(string name)
    {
        var b = SynthBuffer.OfSeconds(Sfx.Rate, 0.9);
        Bass.Render(b, 0.0, 0.5, Pitch.Frequency(Pitch.Midi("A3")), 0.6f, Pan.Centre);
        Bass.Render(b, 0.0, 0.5, Pitch.Frequency(Pitch.Midi("C#4")), 0.6f, Pan.Centre);
        Sfx.Thump(b, 0.05, 150f, 40f, decay: 0.3f, gain: 1f);
        var noise = new Noise(73);
        Sfx.NoiseBurst(b, ref noise, 0.05, Envelope.Pluck(0.001f, 0.35f), 0.35f, centre: 1800f, q: 0.5f, gain: 0.7f);
        return Sfx.Finish(b, name, 0.6f);
    }

    /// <summary>A quick rising arpeggio.</summary>
    private static AudioClip Powerup(string name)
    {
        var b = SynthBuffer.OfSeconds(Sfx.Rate, 0.5);
        string[] notes = ["C6", "E6", "G6", "C7", "E7"];
        for (int i = 0; i < notes.Length; i++)
            Square.Render(b, i * 0.05, 0.05, Pitch.Frequency(Pitch.Midi(notes[i])), 0.7f, Pan.Centre);
        b.FadeOut(0.08);
        return Sfx.Finish(b, name, 0.45f);
    }

    /// <summary>Eight bars at 132 beats a minute: a square arpeggio over a triangle bass, C G Am F, seamlessly looping.</summary>
    private static AudioClip Music(string name)
    {
        const double beat = 60.0 / 132.0;
        var b = SynthBuffer.Loop(Sfx.Rate, beat * 32);
        string[][] chords = [["C5", "E5", "G5"], ["B4", "D5", "G5"], ["A4", "C5", "E5"], ["A4", "C5", "F5"]];
        string[] roots = ["C3", "G2", "A2", "F2"];
        for (int bar = 0; bar < 8; bar++)
        {
            var chord = chords[bar % 4];
            double barStart = bar * 4 * beat;
            for (int step = 0; step < 8; step++)
            {
                string note = chord[step % 3];
                Square.Render(b, barStart + step * beat / 2, beat * 0.3, Pitch.Frequency(Pitch.Midi(note) + (step >= 6 ? 12 : 0)), 0.45f, Pan.Centre);
            }
            for (int q = 0; q < 4; q++)
                Bass.Render(b, barStart + q * beat, beat * 0.6, Pitch.Frequency(Pitch.Midi(roots[bar % 4]) + (q % 2 == 1 ? 12 : 0)), 0.8f, Pan.Centre);
        }
        return Sfx.Finish(b, name, 0.3f);
    }
}
