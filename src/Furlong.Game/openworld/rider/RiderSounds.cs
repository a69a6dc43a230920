/*
 * Synthesises the rider's sounds into buffers and keeps them as clips. Each Lazy runs its factory
 * on first read and returns the same clip afterwards, so the first access pays for the synthesis.
 */
using Furlong.Engine.Audio;
using Furlong.Engine.Audio.Synthesis;
using Furlong.Game.Audio;

namespace Furlong.Game.OpenWorld.Rider;

/// <summary>The rider's own clips: boot steps on packed ground, the hiss of a sword cut and the blow it lands, made once per run.</summary>
public static class RiderSounds
{
    /// <summary>
    /// Three variants differ in pitch and noise seed, so repeated steps do not sound identical.
    /// </summary>
    private static readonly Lazy<AudioClip[]> Steps = new(() => [Step("FootStep1", 0.95f, 401u), Step("FootStep2", 1.08f, 402u), Step("FootStep3", 1f, 403u)]);
    private static readonly Lazy<AudioClip> Swing = new(() =>
    {
        var b = SynthBuffer.OfSeconds(Sfx.Rate, 0.32);
        Sfx.Whoosh(b, 0, 0.3f, 900f, 4200f, 1800f, 1f, seed: 404u, q: 2.2f);
        return Sfx.Finish(b, "SwordSwing", 0.7f);
    });

    private static readonly Lazy<AudioClip> Strike = new(() =>
    {
        var b = SynthBuffer.OfSeconds(Sfx.Rate, 0.25);
        // Passed by ref below, so the burst advances this generator and not a copy.
        var noise = new Noise(405u);
        Sfx.Thump(b, 0, 160f, 70f, decay: 0.09f, gain: 1f);
        Sfx.NoiseBurst(b, ref noise, 0, Envelope.Pluck(0.001f, 0.08f), 0.08f, centre: 1800f, q: 1.1f, gain: 0.7f, centreEnd: 600f);
        return Sfx.Finish(b, "SwordHit", 0.8f);
    });

    public static IReadOnlyList<AudioClip> FootSteps => Steps.Value;

    /// <summary>A blow landing on a passer-by.</summary>
    public static AudioClip Hit => Strike.Value;
    public static AudioClip SwordSwing => Swing.Value;

    /// <summary>
    /// One pitch factor scales thump and noise together: 0.95 turns 120, 60 and 900 into 114, 57
    /// and 855.
    /// </summary>
    private static AudioClip Step(string name, float pitch, uint seed)
    {
        var b = SynthBuffer.OfSeconds(Sfx.Rate, 0.12);
        var noise = new Noise(seed);
        Sfx.Thump(b, 0, 120f * pitch, 60f * pitch, decay: 0.04f, gain: 0.8f);
        Sfx.NoiseBurst(b, ref noise, 0.004, Envelope.Pluck(0.002f, 0.05f), 0.05f, centre: 900f * pitch, q: 0.8f, gain: 0.6f, pink: true);
        return Sfx.Finish(b, name, 0.5f);
    }
}
