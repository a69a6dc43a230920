/*
 * Synthesises three stereo grandstand clips and registers their render methods with the sound
 * bank. The murmur and the cheer lay many Talk voices over a Bed of filtered noise, and the cheer
 * and the applause share Claps. These helpers add into the buffer they are given, so callers apply
 * swell, reverb and fades afterwards and finish with Sfx.Finish. The randomness comes from fixed
 * seeds, so changing the number or order of draws alters the voices that follow.
 */
using Furlong.Engine.Audio;
using Furlong.Engine.Audio.Synthesis;

namespace Furlong.Game.Audio;

/// <summary>The grandstand: a murmuring crowd (looping), a cheer, and applause made of many clappers.</summary>
internal static class CrowdSounds
{
    private const double MurmurLoopSeconds = 4.0;
    /// <summary>
    /// Extra time rendered beyond the loop, 4.0 + 0.6 = 4.6 seconds, which ToLoop needs as material
    /// for the cross-fade.
    /// </summary>
    private const double MurmurFadeSeconds = 0.6;

    /// <summary>How a crowd of talkers speaks: voice pitch, syllable and pause lengths, vowel openness.</summary>
    private readonly record struct Voices(float LowHz, float HighHz, float MinSyllable, float MaxSyllable,
        float PauseChance, float FirstFormantLow, float FirstFormantHigh, float Glide);

    private static readonly Voices Chatter = new(95f, 230f, 0.07f, 0.2f, 0.2f, 300f, 750f, 0f);
    /// <summary>
    /// With a glide of 0.25 a shout rises by a quarter at mid-syllable, where chatter, at 0, stays
    /// level.
    /// </summary>
    private static readonly Voices Shouts = new(170f, 340f, 0.35f, 0.9f, 0.05f, 650f, 900f, 0.25f);

    public static void Register(SoundBank bank)
    {
        bank.Add(SoundNames.CrowdMurmur, ClipShape.Loop(Sfx.Rate, MurmurLoopSeconds, channels: 2), CrowdMurmur);
        // Voices and claps start no later than 3.2 seconds, leaving about 0.4 for the last of them
        // and the reverb to die away.
        bank.Add(SoundNames.CrowdCheer, ClipShape.OfSeconds(Sfx.Rate, 3.6, channels: 2), CrowdCheer);
        bank.Add(SoundNames.Clapping, ClipShape.OfSeconds(Sfx.Rate, 3.4, channels: 2), Clapping);
    }

    /// <summary>Talk rendered past the loop's end, its tail cross-faded over the head of the loop.</summary>
    private static SynthBuffer CrowdMurmur(SynthBuffer loop)
    {
        // The buffer passed in supplies only rate, length and channel count; the sound is built in
        // this longer one and a different buffer is returned.
        var b = SynthBuffer.OfSeconds(loop.SampleRate, loop.Seconds + MurmurFadeSeconds, loop.Channels);
        var draws = new Noise(81);
        // Passing draws by ref carries one sequence on from talker to talker, so each gets a
        // different voice, loudness and place.
        for (int i = 0; i < 22; i++)
            Talk(b, ref draws, 0.0, b.Seconds, Chatter, gain: draws.Range(0.5f, 1f), pan: draws.Range(-0.9f, 0.9f));
        Bed(b, seed: 82, cutoff: 500f, gain: 0.35f);
        var seamless = b.ToLoop(loop.Seconds);
        Reverb.Apply(seamless, room: 0.8f, damping: 0.6f, wet: 0.35f);
        return Sfx.Finish(seamless, 0.35f);
    }

    /// <summary>The stands erupt: shouts over the chatter and applause, swelling and dying away.</summary>
    private static SynthBuffer CrowdCheer(SynthBuffer b)
    {
        var draws = new Noise(91);
        for (int i = 0; i < 18; i++)
            Talk(b, ref draws, draws.Range(0f, 0.25f), draws.Range(1.6f, 3.0f), Shouts, gain: draws.Range(0.5f, 1f), pan: draws.Range(-0.9f, 0.9f));
        for (int i = 0; i < 10; i++)
            Talk(b, ref draws, 0.0, 3.2, Chatter, gain: draws.Range(0.4f, 0.7f), pan: draws.Range(-0.9f, 0.9f));
        Claps(b, clappers: 16, until: 3.2, seed: 92, gain: 0.5f);
        Bed(b, seed: 93, cutoff: 900f, gain: 0.5f);
        var swell = new Envelope(0.25f, 1.4f, 0.55f, 1.6f);
        for (int f = 0; f < b.FrameCount; f++)
        {
            // Data holds left and right samples in turn, so the clip must have two channels. The
            // swell comes before the reverb, so the echoes are not cut down with the voices.
            float level = swell.At(f / (float)Sfx.Rate, 1.8f);
            b.Data[f * 2] *= level;
            b.Data[f * 2 + 1] *= level;
        }
        Reverb.Apply(b, room: 0.8f, damping: 0.5f, wet: 0.3f);
        b.FadeOut(0.2);
        return Sfx.Finish(b, 0.7f);
    }

    /// <summary>
    /// Clapping stops by 3.0 seconds of the 3.4-second clip, and the closing fade covers the
    /// remainder along with the last thinning claps.
    /// </summary>
    private static SynthBuffer Clapping(SynthBuffer b)
    {
        Claps(b, clappers: 28, until: 3.0, seed: 101, gain: 1f);
        Reverb.Apply(b, room: 0.6f, damping: 0.5f, wet: 0.25f);
        b.FadeIn(0.01);
        b.FadeOut(0.6);
        return Sfx.Finish(b, 0.6f);
    }

    /// <summary>One talker: syllables of a buzzing voice through two moving formants, with pauses for breath.</summary>
    private static void Talk(SynthBuffer b, ref Noise draws, double from, double until, Voices voices, float gain, float pan)
    {
        var placement = Pan.At(pan);
        // Each talker gets a private noise source, seeded from the shared draws; the low bit is
        // forced on so the seed cannot be zero.
        var noise = new Noise((uint)(draws.Uniform() * uint.MaxValue) | 1u);
        var voice = new Oscillator(Waveform.Saw, phase: draws.Uniform());
        var distance = new LowPass(1700f, b.SampleRate);
        float basePitch = draws.Range(voices.LowHz, voices.HighHz);
        double at = from + draws.Range(0f, 0.3f);
        // Only a syllable's start is checked against until, an absolute time and not a duration,
        // so the last syllable may run past it.
        while (at < until)
        {
            float held = draws.Range(voices.MinSyllable, voices.MaxSyllable);
            var env = new Envelope(0.025f, 0.06f, 0.7f, 0.05f);
            // New formant filters for each syllable give it its own vowel, while the oscillator
            // and the distance filter carry on through the whole talk.
            var f1 = new BandPass(draws.Range(voices.FirstFormantLow, voices.FirstFormantHigh), 4f, b.SampleRate);
            var f2 = new BandPass(draws.Range(1000f, 2200f), 5f, b.SampleRate);
            float pitch = basePitch * draws.Range(0.9f, 1.12f);
            int first = b.FrameAt(at);
            int frames = (int)(env.Length(held) * b.SampleRate);
            for (int i = 0; i < frames; i++)
            {
                float t = i / (float)b.SampleRate;
                // Half a sine wave over the syllable: the factor goes from 1 up to 1 + Glide and
                // back. A 200 Hz shout peaks at 250 Hz.
                float glide = 1f + voices.Glide * MathF.Sin(MathF.PI * t / env.Length(held));
                float source = voice.Next(pitch * glide, b.SampleRate) + 0.3f * noise.White();
                float v = f1.Process(source) + 0.5f * f2.Process(source);
                b.Add(first + i, distance.Process(v) * env.At(t, held) * gain, placement);
            }
            // Moving on by the full envelope plus a gap keeps a talker from overlapping itself,
            // and the gap of at least 0.02 seconds also makes sure the loop ends.
            at += env.Length(held) + draws.Range(0.02f, 0.12f);
            if (draws.Uniform() < voices.PauseChance) at += draws.Range(0.3f, 0.9f);
        }
    }

    /// <summary>A steady rumble of pink noise under the voices, the size of the crowd.</summary>
    private static void Bed(SynthBuffer b, uint seed, float cutoff, float gain)
    {
        // Different seeds for left and right keep the channels from being identical, so the rumble
        // sounds wide instead of sitting in the centre.
        var left = new Noise(seed);
        var right = new Noise(seed + 1);
        var lowL = new LowPass(cutoff, b.SampleRate);
        var lowR = new LowPass(cutoff, b.SampleRate);
        for (int f = 0; f < b.FrameCount; f++)
        {
            b.Data[f * 2] += lowL.Process(left.Pink()) * gain;
            b.Data[f * 2 + 1] += lowR.Process(right.Pink()) * gain;
        }
    }

    /// <summary>
    /// Applause: each clapper keeps their own slightly unsteady tempo and hand tone, joins a moment
    /// after the start and stops somewhere near the end, so the sound builds and thins out naturally.
    /// </summary>
    private static void Claps(SynthBuffer b, int clappers, double until, uint seed, float gain)
    {
        var draws = new Noise(seed);
        // Burst noise has its own generator, so changing the bursts does not disturb the tempos
        // and levels taken from draws.
        var noise = new Noise(seed * 7919u);
        for (int c = 0; c < clappers; c++)
        {
            float interval = draws.Range(0.2f, 0.3f);
            float centre = draws.Range(900f, 2600f);
            var pan = Pan.At(draws.Range(-0.95f, 0.95f));
            float level = draws.Range(0.4f, 1f);
            // With until at 3.0, clappers drop out one by one between 1.8 and 3.0 seconds.
            double stop = until - draws.Range(0f, 1.2f);
            // The wobble is drawn again for every clap, so a 0.25-second interval varies from 0.23
            // to 0.27 and clappers drift in and out of step.
            for (double at = draws.Range(0f, 0.25f); at < stop; at += interval * draws.Range(0.92f, 1.08f))
            {
                float hit = level * draws.Range(0.7f, 1f);
                Sfx.NoiseBurst(b, ref noise, at, Envelope.Pluck(0.0005f, 0.022f), 0.0225f, centre, q: 1.4f, gain: hit * gain, pan: pan);
                // A second burst 4 ms later, higher and at half the gain, roughens the clap so it
                // is not one clean click.
                Sfx.NoiseBurst(b, ref noise, at + 0.004, Envelope.Pluck(0.0005f, 0.012f), 0.0125f, centre * 1.3f, q: 1.4f, gain: hit * gain * 0.5f, pan: pan);
            }
        }
    }
}
