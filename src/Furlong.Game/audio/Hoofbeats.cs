using Furlong.Engine.Audio;
using Furlong.Engine.Audio.Synthesis;

namespace Furlong.Game.Audio;

/// <summary>
/// Looping hoofbeats: the four-beat gallop and the three-beat canter, on dirt (a sharper thud with a
/// gritty crunch) or turf (deeper and muffled). Each loop holds several strides with small random
/// differences in timing, weight and pitch so the repetition is not heard.
/// </summary>
internal static class Hoofbeats
{
    private const int StridesPerLoop = 4;

    private enum Surface { Dirt, Turf }

    /// <summary>A gait: stride length and where in the stride each hoof lands (fractions of the stride).</summary>
    private readonly record struct Gait(float StrideSeconds, float[] Footfalls);

    private static readonly Gait Gallop = new(0.42f, [0f, 0.1f, 0.22f, 0.31f]);
    private static readonly Gait Canter = new(0.5f, [0f, 0.17f, 0.32f]);

    public static void Register(SoundBank bank)
    {
        Add(bank, SoundNames.GallopDirt, Gallop, Surface.Dirt, seed: 111);
        Add(bank, SoundNames.GallopTurf, Gallop, Surface.Turf, seed: 112);
        Add(bank, SoundNames.CanterDirt, Canter, Surface.Dirt, seed: 113);
        Add(bank, SoundNames.CanterTurf, Canter, Surface.Turf, seed: 114);
    }

    private static void Add(SoundBank bank, string name, Gait gait, Surface surface, uint seed) =>
        bank.Add(name, ClipShape.Loop(Sfx.Rate, gait.StrideSeconds * StridesPerLoop), b => Make(b, gait, surface, seed));

    private static SynthBuffer Make(SynthBuffer b, Gait gait, Surface surface, uint seed)
    {
        var draws = new Noise(seed);
        var noise = new Noise(seed * 31u);
        for (int stride = 0; stride < StridesPerLoop; stride++)
        for (int hoof = 0; hoof < gait.Footfalls.Length; hoof++)
        {
            double at = (stride + gait.Footfalls[hoof]) * gait.StrideSeconds + draws.Range(-0.006f, 0.006f);
            if (at < 0) at += b.Seconds;
            // The leading leg lands hardest.
            float weight = (hoof == gait.Footfalls.Length - 1 ? 1f : 0.75f) * draws.Range(0.8f, 1f);
            float pitch = draws.Range(0.92f, 1.08f);
            if (surface == Surface.Dirt) Dirt(b, ref noise, at, weight, pitch);
            else Turf(b, ref noise, at, weight, pitch);
        }
        return Sfx.Finish(b, 0.6f);
    }

    private static void Dirt(SynthBuffer b, ref Noise noise, double at, float weight, float pitch)
    {
        Sfx.Thump(b, at, 105f * pitch, 55f * pitch, decay: 0.07f, gain: weight);
        Sfx.NoiseBurst(b, ref noise, at, Envelope.Pluck(0.001f, 0.045f), 0.046f, centre: 1300f * pitch, q: 0.9f, gain: weight * 0.9f, centreEnd: 700f);
        Sfx.NoiseBurst(b, ref noise, at + 0.012, Envelope.Pluck(0.001f, 0.03f), 0.031f, centre: 3200f, q: 1.5f, gain: weight * 0.25f);
    }

    private static void Turf(SynthBuffer b, ref Noise noise, double at, float weight, float pitch)
    {
        Sfx.Thump(b, at, 80f * pitch, 42f * pitch, decay: 0.07f, gain: weight * 1.1f);
        Sfx.NoiseBurst(b, ref noise, at, Envelope.Pluck(0.002f, 0.04f), 0.042f, centre: 500f * pitch, q: 0.7f, gain: weight * 0.8f, pink: true);
    }
}
