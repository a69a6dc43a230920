/*
 * Composes and renders the looping menu track from text patterns. Make expands chord templates
 * over Progression, renders the tune, chords, pad and rhythm section as separate layers mixed into
 * the buffer, then applies reverb and final levelling to the mix. Shape gives the clip length that
 * Make's patterns fill, so tempo, bar count, progression and tune must change together.
 */
using Furlong.Engine.Audio;
using Furlong.Engine.Audio.Synthesis;

namespace Furlong.Game.Audio;

/// <summary>
/// The menu's loop: eight cheerful bars in C major at 120 beats a minute (I–V–vi–IV, then I–V–IV–V
/// to lead back round), with a square-wave tune doubled by a bell, electric-piano offbeats, a soft
/// pad, a bouncing bass and a light kit.
/// </summary>
internal static class MenuMusic
{
    /// <summary>
    /// A beat lasts 0.5 seconds at this tempo, so a sixteenth is 0.125 and a bar of sixteen is 2
    /// seconds.
    /// </summary>
    private const double Sixteenth = 60.0 / 120.0 / 4.0;
    private const int Bars = 8;

    /// <summary>
    /// One entry per bar, so the count must equal Bars. The triads are voiced to stay between A3
    /// and G4, which keeps the steps from chord to chord small.
    /// </summary>
    private static readonly Chord[] Progression =
    [
        new("C2", "C3", "G2", "C4+E4+G4"), new("G1", "G2", "D2", "B3+D4+G4"),
        new("A1", "A2", "E2", "A3+C4+E4"), new("F1", "F2", "C2", "A3+C4+F4"),
        new("C2", "C3", "G2", "C4+E4+G4"), new("G1", "G2", "D2", "B3+D4+G4"),
        new("F1", "F2", "C2", "A3+C4+F4"), new("G1", "G2", "D2", "B3+D4+G4"),
    ];

    /// <summary>
    /// Each bar has eight tokens, one per eighth note, so 64 tokens of 0.25 seconds fill the
    /// 16-second loop.
    /// </summary>
    private const string Tune =
        "| E5 - G5 - C6 - B5 A5 | G5 - - - D5 - G5 - | A5 - C6 - B5 A5 E5 - | F5 - A5 - G5 - - . " +
        "| E5 - G5 - C6 - D6 - | B5 - G5 - D5 - G5 - | A5 G5 F5 - C6 - A5 - | G5 - - - D5 - B4 D5";

    private static readonly Tone Lead = new()
    {
        Wave = Waveform.Square, PulseWidth = 0.3f, Cutoff = 1400f, CutoffEnvelope = 2400f,
        Envelope = new Envelope(0.01f, 0.15f, 0.55f, 0.12f),
        VibratoDepth = 0.1f, VibratoRate = 5.5f, VibratoDelay = 0.2f,
    };

    /// <summary>
    /// The fractional FM ratio gives overtones that are not multiples of the note, hence the
    /// metallic ring; the electric piano's ratio of 1 keeps them harmonic.
    /// </summary>
    private static readonly Tone Bell = new()
    {
        FmRatio = 3.5f, FmIndex = 1.2f, FmDecay = 0.1f,
        Envelope = new Envelope(0.003f, 0.4f, 0f, 0.05f),
    };

    private static readonly Tone ElectricPiano = new()
    {
        FmRatio = 1f, FmIndex = 1.8f, FmDecay = 0.25f,
        Envelope = new Envelope(0.004f, 0.35f, 0.25f, 0.15f),
    };

    private static readonly Tone Pad = new()
    {
        Wave = Waveform.Saw, Unison = 3, DetuneCents = 14f, Cutoff = 600f, CutoffEnvelope = 500f,
        Envelope = new Envelope(0.35f, 0.5f, 0.8f, 0.6f),
    };

    private static readonly Tone Bass = new()
    {
        Wave = Waveform.Saw, Cutoff = 250f, CutoffEnvelope = 1100f,
        Envelope = new Envelope(0.005f, 0.16f, 0.45f, 0.07f),
    };

    public static readonly ClipShape Shape = ClipShape.Loop(Sfx.MusicRate, Bars * 16 * Sixteenth, channels: 2);

    public static SynthBuffer Make(SynthBuffer b)
    {
        // Made afresh for each render because the kit's noise changes as it plays. Only the last
        // layer uses it, so its hits keep a fixed order.
        var kit = new Drums(seed: 131);
        double eighth = 2 * Sixteenth;

        // Parsed once and played twice: by the lead, and by a quieter bell 12 semitones up on the
        // other side.
        var tune = Pattern.Parse(Tune);
        Sfx.RenderLayers(b,
            layer =>
            {
                tune.Render(layer, Lead, eighth, gain: 0.33f, pan: 0.15f);
                tune.Render(layer, Bell, eighth, gain: 0.12f, pan: -0.15f, transpose: 12f);
            },
            layer => Pattern.Parse(Chord.Bars(Progression, ". T . T . T . T")).Render(layer, ElectricPiano, eighth, gain: 0.2f, pan: -0.35f),
            layer => Pattern.Parse(Chord.Bars(Progression, "T - - - - - - -")).Render(layer, Pad, eighth, gain: 0.1f),
            layer =>
            {
                // Over the first chord this becomes C2 . C2 C3 . C2 G2 . in eighths.
                Pattern.Parse(Chord.Bars(Progression, "R . R U . R F .")).Render(layer, Bass, eighth, gain: 0.5f);
                Pattern.Parse("X . . . . . . . X . x . . . . .").Render(layer, kit.Kick, Sixteenth, times: Bars, gain: 0.8f);
                Pattern.Parse(". . . . X . . . . . . . X . . .").Render(layer, kit.Snare, Sixteenth, times: Bars, gain: 0.45f, pan: 0.05f);
                Pattern.Parse("x . X . x . X . x . X . x . X .").Render(layer, kit.ClosedHat, Sixteenth, times: Bars, gain: 0.3f, pan: 0.3f);
                // The shaker fills the odd sixteenths that the closed hat leaves empty.
                Pattern.Parse(". x . x . x . x . x . x . x . x").Render(layer, kit.Shaker, Sixteenth, times: Bars, gain: 0.3f, pan: -0.4f);
            });

        Reverb.Apply(b, room: 0.6f, damping: 0.5f, wet: 0.2f);
        return Sfx.Finish(b, 0.8f);
    }
}
