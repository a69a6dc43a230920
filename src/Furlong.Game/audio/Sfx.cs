using Furlong.Engine.Audio;
using Furlong.Engine.Audio.Synthesis;

namespace Furlong.Game.Audio;

/// <summary>Building blocks the sound recipes share: thumps, filtered noise bursts, whooshes, beeps.</summary>
internal static class Sfx
{
    /// <summary>Effects are mono at this rate; music and stings are stereo at <see cref="MusicRate"/>.</summary>
    public const int Rate = 22050;
    public const int MusicRate = 44100;

    /// <summary>Normalises to <paramref name="peak"/> (the clip's loudness in the mix) and converts.</summary>
    public static AudioClip Finish(SynthBuffer buffer, string name, float peak) => Finish(buffer, peak).ToClip(name);

    /// <summary>The finished buffer of a bank recipe: normalised to <paramref name="peak"/>.</summary>
    public static SynthBuffer Finish(SynthBuffer buffer, float peak)
    {
        buffer.Normalize(peak);
        return buffer;
    }

    /// <summary>Renders each layer on its own into one scratch buffer shaped like <paramref name="target"/>
    /// and sums it into the target, layer after layer (music is the largest thing the bank makes).</summary>
    public static void RenderLayers(SynthBuffer target, params Action<SynthBuffer>[] layers)
    {
        var scratch = new SynthBuffer(target.SampleRate, target.FrameCount, target.Channels, target.Loops);
        foreach (var layer in layers)
        {
            scratch.Data.Clear();
            layer(scratch);
            target.Mix(scratch, 0.0);
        }
    }

    /// <summary>A sine whose pitch drops from <paramref name="fromHz"/> to <paramref name="toHz"/> as it decays: kicks, hoof thuds, pops.</summary>
    public static void Thump(SynthBuffer b, double start, float fromHz, float toHz, float decay, float gain, Pan? pan = null)
    {
        var env = Envelope.Pluck(0.002f, decay);
        var placement = pan ?? Pan.Centre;
        var sweep = new Sweep(fromHz, toHz, decay * 0.5f);
        int first = b.FrameAt(start);
        int frames = (int)(env.Length(0.002f + decay) * b.SampleRate);
        double phase = 0;
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)b.SampleRate;
            phase += sweep.At(t) / b.SampleRate;
            b.Add(first + i, MathF.Sin((float)(2 * Math.PI * phase)) * env.At(t, 0.002f + decay) * gain, placement);
        }
    }

    /// <summary>Noise through a band-pass whose centre glides from <paramref name="centre"/> to <paramref name="centreEnd"/>.</summary>
    public static void NoiseBurst(SynthBuffer b, ref Noise noise, double start, Envelope env, float held,
        float centre, float q, float gain, Pan? pan = null, float centreEnd = 0f, bool pink = false)
    {
        var band = new BandPass(centre, q, b.SampleRate);
        var placement = pan ?? Pan.Centre;
        var glide = new Sweep(centre, centreEnd > 0f ? centreEnd : centre, env.Length(held));
        int first = b.FrameAt(start);
        int frames = (int)(env.Length(held) * b.SampleRate);
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)b.SampleRate;
            if (centreEnd > 0f && i % 16 == 0) band.Set(glide.At(t), q);
            float x = pink ? noise.Pink() * 3f : noise.White();
            b.Add(first + i, band.Process(x) * env.At(t, held) * gain, placement);
        }
    }

    /// <summary>Air rushing past: band-passed noise rising from <paramref name="fromHz"/> to <paramref name="peakHz"/>
    /// and settling at <paramref name="toHz"/>, swelling and fading with it.</summary>
    public static void Whoosh(SynthBuffer b, double start, float seconds, float fromHz, float peakHz, float toHz,
        float gain, uint seed, float q = 1.6f)
    {
        var noise = new Noise(seed);
        var band = new BandPass(fromHz, q, b.SampleRate);
        var low = new LowPass(peakHz * 1.5f, b.SampleRate);
        int first = b.FrameAt(start);
        int frames = (int)(seconds * b.SampleRate);
        const float rise = 0.45f; // share of the whoosh spent rising
        for (int i = 0; i < frames; i++)
        {
            float x = i / (float)frames;
            if (i % 16 == 0)
            {
                float centre = x < rise
                    ? fromHz * MathF.Pow(peakHz / fromHz, x / rise)
                    : peakHz * MathF.Pow(toHz / peakHz, (x - rise) / (1f - rise));
                band.Set(centre, q);
            }
            float swell = MathF.Sin(MathF.PI * MathF.Pow(x, 0.8f));
            b.Add(first + i, low.Process(band.Process(noise.White())) * swell * swell * gain);
        }
    }

    /// <summary>A soft electronic beep: a sine with a little second harmonic, rounded at both ends.</summary>
    public static void Beep(SynthBuffer b, double start, float hz, float seconds, float gain)
    {
        var env = new Envelope(0.006f, 0.05f, 0.8f, 0.09f);
        int first = b.FrameAt(start);
        int frames = (int)(env.Length(seconds) * b.SampleRate);
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)b.SampleRate;
            float w = 2f * MathF.PI * hz * t;
            float v = MathF.Sin(w) + 0.25f * MathF.Sin(2f * w) + 0.08f * MathF.Sin(3f * w);
            b.Add(first + i, v * env.At(t, seconds) * gain);
        }
    }
}
