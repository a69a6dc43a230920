/*
 * Checks the synthesis parts by rendering sound into arrays or buffers and measuring it.
 * Oscillators, noise and filters carry state from sample to sample, so they are called once per
 * frame in order, and each measurement starts with fresh ones. Loudness is measured as RMS, pitch
 * by counting zero crossings, and brightness by the size of steps between samples. Later tests
 * cover what is built on these: normalising, loops, patterns, whole tones and reverb.
 */
using Furlong.Engine.Audio.Synthesis;

namespace Furlong.Engine.Tests.Audio;

public class SynthesisTests
{
    private const int Rate = 44100;

    /// <summary>
    /// Calls the function once per frame in rising order, which stateful sources rely on. The
    /// default length is one second, so cycles counted in the result are hertz.
    /// </summary>
    private static float[] Render(Func<int, float> sample, int frames = Rate)
    {
        var s = new float[frames];
        for (int i = 0; i < frames; i++) s[i] = sample(i);
        return s;
    }

    private static int UpwardCrossings(float[] s)
    {
        int n = 0;
        // Zero belongs to the upper side, so a sample that lands exactly on zero is counted once
        // and not twice.
        for (int i = 1; i < s.Length; i++) if (s[i - 1] < 0f && s[i] >= 0f) n++;
        return n;
    }

    /// <summary>
    /// Sums in double so that tens of thousands of small squares keep their precision. An empty
    /// span would give NaN, from 0 / 0.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var v in s) sum += v * (double)v;
        return (float)Math.Sqrt(sum / s.Length);
    }

    [Theory]
    [InlineData(Waveform.Sine, 0.70f)]
    [InlineData(Waveform.Square, 0.85f)]
    [InlineData(Waveform.Saw, 0.55f)]
    [InlineData(Waveform.Triangle, 0.55f)]
    public void Oscillators_sound_their_frequency_within_full_scale(Waveform wave, float rms)
    {
        var osc = new Oscillator(wave, phase: 0.1);
        var s = Render(_ => osc.Next(441, Rate));
        // One crossing either way is allowed because the second may begin or end next to one.
        Assert.InRange(UpwardCrossings(s), 440, 442);
        // A full-scale sine has an RMS of 1 / √2, about 0.707, and a saw or triangle 1 / √3, about
        // 0.577. The square is expected below its full-scale value of 1.
        Assert.InRange(Rms(s), rms - 0.05f, rms + 0.05f);
        Assert.All(s, v => Assert.InRange(v, -1.0001f, 1.0001f));
    }

    [Fact]
    public void Noise_repeats_for_a_seed_and_pink_is_darker_than_white()
    {
        var a = new Noise(42);
        var b = new Noise(42);
        var c = new Noise(43);
        var first = Render(_ => a.White(), 1000);
        Assert.Equal(first, Render(_ => b.White(), 1000));
        Assert.NotEqual(first, Render(_ => c.White(), 1000));
        Assert.All(first, v => Assert.InRange(v, -1f, 1f));

        var white = new Noise(7);
        var pink = new Noise(7);
        // Divides the RMS of the steps between samples by the RMS of the signal. High frequencies
        // make larger steps, and the division cancels loudness, so white and pink compare fairly.
        float Brightness(float[] s)
        {
            var d = new float[s.Length - 1];
            for (int i = 1; i < s.Length; i++) d[i - 1] = s[i] - s[i - 1];
            return Rms(d) / Rms(s);
        }
        float whiteBright = Brightness(Render(_ => white.White()));
        float pinkBright = Brightness(Render(_ => pink.Pink()));
        Assert.True(pinkBright < whiteBright * 0.6f, $"pink {pinkBright} vs white {whiteBright}");
    }

    /// <summary>
    /// The release falls as the square of what is left: at 1.15 s half of the 0.3 s release
    /// remains, so the level is 0.5 * 0.5² = 0.125. Released at 0.05 s, the attack has reached 0.5,
    /// and the same curve starts from there.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 1f, 0f)]
    [InlineData(0.05f, 1f, 0.5f)]   // halfway up the attack
    [InlineData(0.1f, 1f, 1f)]      // peak at the end of the attack
    [InlineData(0.3f, 1f, 0.5f)]    // sustain after the decay
    [InlineData(0.9f, 1f, 0.5f)]
    [InlineData(1.15f, 1f, 0.125f)] // eased release: a quarter of the level halfway through
    [InlineData(1.3f, 1f, 0f)]      // silent once released
    [InlineData(0.05f, 0.05f, 0.5f)] // released during the attack...
    [InlineData(0.2f, 0.05f, 0.125f)] // ...from where it got to
    [InlineData(0.35f, 0.05f, 0f)]
    public void Envelope_levels_follow_attack_decay_sustain_and_release(float t, float held, float level)
    {
        var env = new Envelope(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.3f);
        Assert.Equal(level, env.At(t, held), 3);
        // The length is the hold plus the release, even when the note is let go during the attack.
        Assert.Equal(held + 0.3f, env.Length(held), 5);
    }

    [Fact]
    public void A_sweep_glides_exponentially_between_its_ends()
    {
        // The value is 100 * 4^(t / 2), so one second gives 100 * 2 = 200. Past two seconds it
        // stays at 400.
        var sweep = new Sweep(100f, 400f, 2f);
        Assert.Equal(100f, sweep.At(0f), 3);
        Assert.Equal(200f, sweep.At(1f), 2); // halfway in time is halfway in octaves
        Assert.Equal(400f, sweep.At(2f), 2);
        Assert.Equal(400f, sweep.At(9f), 2);
    }

    public enum FilterKind { LowPass, HighPass, BandPass }

    [Theory]
    [InlineData(FilterKind.LowPass, 100f, 0.9f, 1.01f)]
    [InlineData(FilterKind.LowPass, 8000f, 0f, 0.1f)]
    [InlineData(FilterKind.HighPass, 100f, 0f, 0.2f)]
    [InlineData(FilterKind.HighPass, 8000f, 0.95f, 1.01f)]
    [InlineData(FilterKind.BandPass, 1000f, 0.95f, 1.05f)] // unity at the centre
    [InlineData(FilterKind.BandPass, 250f, 0f, 0.1f)]
    [InlineData(FilterKind.BandPass, 4000f, 0f, 0.1f)]
    public void Filters_pass_and_stop_the_bands_they_should(FilterKind kind, float frequency, float minGain, float maxGain)
    {
        var low = new LowPass(500f, Rate);
        var high = new HighPass(500f, Rate);
        // The band rows at 250 and 4000 Hz lie two octaves to either side of this centre, so both
        // slopes are tested at the same distance.
        var band = new BandPass(1000f, 8f, Rate);
        var osc = new Oscillator(Waveform.Sine);
        var output = Render(_ =>
        {
            // The sample is drawn before the switch, so the oscillator moves on once per frame
            // whichever filter is chosen.
            float x = osc.Next(frequency, Rate);
            return kind switch
            {
                FilterKind.LowPass => low.Process(x),
                FilterKind.HighPass => high.Process(x),
                _ => band.Process(x),
            };
        });
        // The first half second is skipped because a filter starts from rest. Dividing by √0.5,
        // the RMS of a full-scale sine, turns the level into a gain.
        float gain = Rms(output.AsSpan(Rate / 2)) / MathF.Sqrt(0.5f); // after settling
        Assert.InRange(gain, minGain, maxGain);
    }

    [Fact]
    public void Normalising_leaves_headroom_and_the_clip_never_reaches_full_scale()
    {
        var buffer = SynthBuffer.OfSeconds(22050, 0.5);
        var osc = new Oscillator(Waveform.Square);
        for (int i = 0; i < buffer.FrameCount; i++) buffer.Add(i, osc.Next(220, 22050) * 3f); // far too loud
        buffer.Normalize(0.89f);
        Assert.Equal(0.89f, buffer.Peak(), 4);

        var loud = SynthBuffer.OfSeconds(22050, 0.1);
        for (int i = 0; i < loud.FrameCount; i++) loud.Add(i, i % 2 == 0 ? 5f : -5f);
        var clip = loud.ToClip("overdriven"); // un-normalised input is still clamped short of full scale
        // The lower bound is -32767 and not -32768, so positive and negative peaks are held to the
        // same size.
        foreach (var s in clip.Samples) Assert.InRange((int)s, -32767, 32767);
        Assert.Equal(0.1f, clip.Length, 3);
    }

    [Fact]
    public void A_looping_buffer_wraps_what_rings_past_its_end_and_a_plain_one_drops_it()
    {
        var loop = new SynthBuffer(22050, 100, loops: true);
        var plain = new SynthBuffer(22050, 100);
        // Frame 103 lies past the end of 100 frames: a loop adds it at 103 - 100 = 3, and a plain
        // buffer ignores it.
        foreach (var b in new[] { loop, plain }) { b.Add(98, 1f); b.Add(103, 0.5f); }
        Assert.Equal(0.5f, loop.Get(3));
        Assert.Equal(0f, plain.Get(3));
        Assert.Equal(1f, plain.Get(98));
    }

    [Fact]
    public void A_noise_bed_folded_into_a_loop_has_no_seam()
    {
        // The bed is a quarter of a second longer than the loop made from it, which leaves
        // material to fold across the join.
        var bed = SynthBuffer.OfSeconds(22050, 1.25);
        var noise = new Noise(3);
        var smooth = new LowPass(300f, 22050);
        // Low-passed noise changes little from one sample to the next, so a bad join would stand
        // out as a large step.
        for (int i = 0; i < bed.FrameCount; i++) bed.Add(i, smooth.Process(noise.White()));
        var loop = bed.ToLoop(1.0);

        Assert.Equal(22050, loop.FrameCount);
        Assert.True(loop.Loops);
        float typicalStep = 0f;
        // Despite its name this holds the largest step inside the loop, which is the limit for the
        // step from the last frame back to the first.
        for (int i = 1; i < loop.FrameCount; i++) typicalStep = MathF.Max(typicalStep, MathF.Abs(loop.Get(i) - loop.Get(i - 1)));
        float seam = MathF.Abs(loop.Get(0) - loop.Get(loop.FrameCount - 1));
        Assert.True(seam <= typicalStep, $"seam {seam} vs largest step {typicalStep}");
        // Compares the first 0.1 s, 2205 frames, with a stretch of equal length further in.
        float headLevel = Rms(loop.Data[..2205]), middleLevel = Rms(loop.Data[8000..10205]);
        Assert.InRange(headLevel / middleLevel, 0.6f, 1.6f); // no dip or bump where the fade sits
    }

    [Fact]
    public void Patterns_read_notes_chords_holds_rests_and_hits()
    {
        // Bars are not steps, so this line has eight. A dash lengthens what came before, so A4
        // lasts 2 steps, and C4+E4 gives two notes with the same start and length.
        var p = Pattern.Parse("A4 - . | C4+E4 - - x | X");
        Assert.Equal(8, p.StepCount);
        // The two hits carry frequency 0, with velocity 0.7 for x and 1 for X. Frequencies are
        // rounded to three decimals so that records can be compared for equality.
        Assert.Equal(
            [
                new PatternNote(0, 2, 440f, 1f),
                new PatternNote(3, 3, 261.626f, 1f),
                new PatternNote(3, 3, 329.628f, 1f),
                new PatternNote(6, 1, 0f, 0.7f),
                new PatternNote(7, 1, 0f, 1f),
            ],
            p.Notes.Select(n => n with { Frequency = MathF.Round(n.Frequency, 3) }));
        // The message counts steps from 1, so the bad third entry is step 3.
        var bad = Assert.Throws<FormatException>(() => Pattern.Parse("C4 . H2"));
        Assert.Contains("Step 3", bad.Message);
    }

    /// <summary>
    /// The number is 12 * (octave + 1) plus the semitone above C: F#3 is 48 + 6 = 54. In C-1 the
    /// minus sign belongs to the octave, which gives 0.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("F#3", 54)]
    [InlineData("Bb2", 46)]
    [InlineData("C-1", 0)]
    public void Note_names_map_to_midi_numbers(string name, int midi) => Assert.Equal(midi, Pitch.Midi(name));

    [Fact]
    public void A_tone_starts_and_ends_at_silence_and_lasts_its_envelope()
    {
        var buffer = SynthBuffer.OfSeconds(Rate, 1.0, channels: 2);
        var tone = new Tone { Wave = Waveform.Saw, Unison = 3, DetuneCents = 12, Cutoff = 800, CutoffEnvelope = 3000,
            Envelope = new Envelope(0.02f, 0.1f, 0.6f, 0.2f) };
        // Held from 0.1 s for 0.4 s with a 0.2 s release, the tone ends at 0.7 s. The release
        // eases out, so the last audible sample may come slightly earlier.
        tone.Render(buffer, start: 0.1, held: 0.4, frequency: 220f, velocity: 1f, pan: Pan.At(-0.5f));

        // These mark the first and last frames of the left channel above a small threshold; -1
        // means nothing has been heard yet.
        int first = -1, last = -1;
        for (int f = 0; f < buffer.FrameCount; f++)
            if (MathF.Abs(buffer.Get(f, 0)) > 1e-4f) { if (first < 0) first = f; last = f; }
        Assert.InRange(first / (float)Rate, 0.1f, 0.102f);
        Assert.InRange(last / (float)Rate, 0.68f, 0.7f);
        Assert.True(Rms(buffer.Data) > 0.05f);
        Assert.True(MathF.Abs(buffer.Get(first + 1, 0)) < 0.01f, "the attack rises from silence");
        float left = 0, right = 0;
        // Absolute values are summed because the positive and negative halves of the wave would
        // otherwise cancel.
        for (int f = 0; f < buffer.FrameCount; f++) { left += MathF.Abs(buffer.Get(f, 0)); right += MathF.Abs(buffer.Get(f, 1)); }
        Assert.True(left > right * 1.5f, "panned left");
    }

    [Fact]
    public void Reverb_on_a_loop_rings_the_end_into_the_start()
    {
        var loop = SynthBuffer.Loop(22050, 1.0);
        for (int i = 0; i < 200; i++) loop.Add(loop.FrameCount - 300 + i, MathF.Sin(i * 0.3f)); // a blip just before the end
        Reverb.Apply(loop, room: 0.8f, damping: 0.3f, wet: 1f);
        // The blip sits in frames 21750 to 21949 of 22050, so the first 4000 frames had no input
        // and sound there can only be reverb carried over the loop point.
        Assert.True(Rms(loop.Data[..4000]) > 1e-3f, "the tail wraps to the top");
    }
}
