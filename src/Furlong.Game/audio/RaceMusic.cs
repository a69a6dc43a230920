/*
 * Composes and renders the looping race track from text patterns. Make renders riff, arpeggio, pad
 * and rhythm section as layers, with chord templates expanded over Progression, then puts reverb
 * and final levelling on the whole mix. The drums repeat a one-bar pattern, except that the last
 * bar swaps in a snare fill and adds toms to lead back to the start. Shape and the patterns rely
 * on the same tempo and bar count.
 */
using Furlong.Engine.Audio;
using Furlong.Engine.Audio.Synthesis;

namespace Furlong.Game.Audio;

/// <summary>
/// The race's loop: eight driving bars in A minor at 150 beats a minute (vi–IV–I–V), a galloping
/// bass, sixteenth-note arpeggios, a brass riff, four-on-the-floor drums and a tom fill into the top.
/// </summary>
internal static class RaceMusic
{
    /// <summary>
    /// A beat is 0.4 seconds, so a sixteenth is 0.1, a bar 1.6 and the whole loop 12.8.
    /// </summary>
    private const double Sixteenth = 60.0 / 150.0 / 4.0;
    private const int Bars = 8;

    /// <summary>
    /// One entry per bar, matching Bars. Each triad needs three notes joined by plus signs, because
    /// the arpeggio template picks them by number.
    /// </summary>
    private static readonly Chord[] Progression =
    [
        new("A1", "A2", "E2", "A4+C5+E5"), new("F1", "F2", "C2", "A4+C5+F5"),
        new("C2", "C3", "G2", "G4+C5+E5"), new("G1", "G2", "D2", "G4+B4+D5"),
        new("A1", "A2", "E2", "A4+C5+E5"), new("F1", "F2", "C2", "A4+C5+F5"),
        new("C2", "C3", "G2", "G4+C5+E5"), new("G1", "G2", "D2", "G4+B4+D5"),
    ];

    /// <summary>
    /// Eight tokens to a bar, each an eighth note of 0.2 seconds; a missing or extra token would
    /// shift the rest of the riff against the chords.
    /// </summary>
    private const string Riff =
        "| E5 - E5 D5 E5 - A5 - | G5 - F5 - E5 - C5 - | D5 - D5 C5 D5 - G5 - | F5 - E5 - D5 - B4 - " +
        "| E5 - E5 D5 E5 - A5 - | C6 - B5 - A5 - F5 - | G5 - E5 - G5 - C6 - | B5 - - - D6 - - .";

    private static readonly Tone Brass = new()
    {
        Wave = Waveform.Saw, Unison = 2, DetuneCents = 10f, Cutoff = 700f, CutoffEnvelope = 2600f,
        Envelope = new Envelope(0.02f, 0.15f, 0.65f, 0.1f),
        VibratoDepth = 0.1f, VibratoRate = 6f, VibratoDelay = 0.25f,
    };

    /// <summary>
    /// Over A4+C5+E5 the template's 1 2 3 2 plays A4 C5 E5 C5, and the render call moves it up 12
    /// semitones, clear of the pad on the same chord.
    /// </summary>
    private static readonly Tone Arp = new()
    {
        Wave = Waveform.Square, PulseWidth = 0.25f, Cutoff = 900f, CutoffEnvelope = 2200f,
        Envelope = new Envelope(0.002f, 0.08f, 0f, 0.04f),
    };

    private static readonly Tone Pad = new()
    {
        Wave = Waveform.Saw, Unison = 3, DetuneCents = 16f, Cutoff = 500f, CutoffEnvelope = 400f,
        Envelope = new Envelope(0.3f, 0.6f, 0.75f, 0.5f),
    };

    private static readonly Tone Bass = new()
    {
        Wave = Waveform.Saw, Cutoff = 300f, CutoffEnvelope = 1300f,
        Envelope = new Envelope(0.003f, 0.09f, 0.3f, 0.04f),
    };

    public static readonly ClipShape Shape = ClipShape.Loop(Sfx.MusicRate, Bars * 16 * Sixteenth, channels: 2);

    public static SynthBuffer Make(SynthBuffer b)
    {
        var kit = new Drums(seed: 141);
        double eighth = 2 * Sixteenth;

        // Start of the eighth bar: 7 bars of 1.6 seconds, or 11.2.
        double lastBar = (Bars - 1) * 16 * Sixteenth;
        Sfx.RenderLayers(b,
            layer => Pattern.Parse(Riff).Render(layer, Brass, eighth, gain: 0.3f, pan: -0.1f),
            layer => Pattern.Parse(Chord.Bars(Progression, "1 2 3 2 1 2 3 2 1 2 3 2 1 3 2 3")).Render(layer, Arp, Sixteenth, gain: 0.16f, pan: 0.35f, transpose: 12f),
            layer => Pattern.Parse(Chord.Bars(Progression, "T - - - - - - -")).Render(layer, Pad, eighth, gain: 0.09f),
            layer =>
            {
                Pattern.Parse(Chord.Bars(Progression, "R . R R R . R R U . R R R . F R")).Render(layer, Bass, Sixteenth, gain: 0.5f);
                Pattern.Parse("X . . . X . . . X . . . X . . .").Render(layer, kit.Kick, Sixteenth, times: Bars, gain: 0.85f);
                // Stops one bar short so that the fill below replaces the backbeat instead of
                // doubling it.
                Pattern.Parse(". . . . X . . . . . . . X . . .").Render(layer, kit.Snare, Sixteenth, times: Bars - 1, gain: 0.5f);
                Pattern.Parse(". . . . X . . . . . X . X X X X").Render(layer, kit.Snare, Sixteenth, startSeconds: lastBar, gain: 0.5f);
                Pattern.Parse(". . x . . . x . . . x . . . x .").Render(layer, kit.OpenHat, Sixteenth, times: Bars, gain: 0.3f, pan: 0.25f);
                // The gaps fall exactly on the open hat's steps, so the two hats never strike
                // together.
                Pattern.Parse("x x . x x x . x x x . x x x . x").Render(layer, kit.ClosedHat, Sixteenth, times: Bars, gain: 0.2f, pan: -0.3f);
                // Eight silent steps put the first tom halfway through the bar, at 12.0 seconds,
                // followed by one every 0.2 seconds down to A2.
                Pattern.Parse(". . . . . . . . G3 . E3 . C3 . A2 .").Render(layer, kit.Tom, Sixteenth, startSeconds: lastBar, gain: 0.6f);
            });

        Reverb.Apply(b, room: 0.5f, damping: 0.5f, wet: 0.15f);
        return Sfx.Finish(b, 0.8f);
    }
}
