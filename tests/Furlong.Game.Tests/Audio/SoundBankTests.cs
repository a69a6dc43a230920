/*
 * Checks the generated sounds by measuring their samples: loudness, headroom, edges, loop seams,
 * length, pitch and rhythm. Most tests read one warmed-up bank shared through the class fixture,
 * and Channel turns a clip into one channel of floats for the measuring helpers. Tests about
 * declared sizes, repeatability or background making build a new bank, because in the shared one
 * the clips are already made.
 */
using Furlong.Engine.Audio;
using Furlong.Game.Audio;

namespace Furlong.Game.Tests.Audio;

/// <summary>Every clip made once for the whole class (the bank caches them).</summary>
public sealed class GeneratedBank
{
    public SoundBank Bank { get; } = new();

    public GeneratedBank() => Bank.WarmUp();
}

public class SoundBankTests(GeneratedBank generated) : IClassFixture<GeneratedBank>
{
    private const float FullScale = 32767f;
    private readonly SoundBank _bank = generated.Bank;

    /// <summary>
    /// Theory data is static and cannot reach the fixture's bank, so a throwaway bank supplies the
    /// names.
    /// </summary>
    public static TheoryData<string> AllSounds() => new(new SoundBank().Names);

    /// <summary>
    /// Samples are interleaved, so frame f of a channel sits at f * Channels + channel: in a stereo
    /// clip, frame 3 of channel 1 is sample 7. Dividing by FullScale brings 16-bit values to about
    /// -1 to 1.
    /// </summary>
    private static float[] Channel(AudioClip clip, int channel)
    {
        var s = clip.Samples;
        var result = new float[clip.FrameCount];
        for (int f = 0; f < result.Length; f++) result[f] = s[f * clip.Channels + channel] / FullScale;
        return result;
    }

    private static float Rms(float[] s)
    {
        // The squares are summed in double, so a long clip does not lose its small terms to float
        // rounding.
        double sum = 0;
        foreach (var v in s) sum += v * (double)v;
        return (float)Math.Sqrt(sum / s.Length);
    }

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void Every_clip_is_audible_with_headroom_and_never_clips(string name)
    {
        var clip = _bank.Get(name);
        Assert.Equal(name, clip.Name);
        for (int c = 0; c < clip.Channels; c++)
        {
            // Each channel is judged alone, so a stereo clip with one dead side fails even when
            // the other is loud.
            var s = Channel(clip, c);
            Assert.True(Rms(s) > 0.02f, $"{name} channel {c} is nearly silent (RMS {Rms(s)})");
            Assert.True(s.Max(MathF.Abs) <= 0.9f, $"{name} peaks at {s.Max(MathF.Abs)} of full scale");
        }
    }

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void Every_clip_declares_the_length_rate_and_channels_its_recipe_makes(string name)
    {
        // This clip comes from a new bank and only its declared figures are read. Its Samples must
        // stay untouched here, since the last assertion needs it still unsynthesised.
        var declared = new SoundBank().Get(name);
        var made = _bank.Get(name);
        Assert.Equal((made.SampleRate, made.Channels), (declared.SampleRate, declared.Channels));
        Assert.Equal(made.Samples.Length, declared.FrameCount * declared.Channels);
        Assert.False(declared.IsSynthesised, $"{name} was synthesised to tell its length");
    }

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void One_shots_rise_from_and_fall_to_silence_and_loops_have_no_seam(string name)
    {
        var clip = _bank.Get(name);
        for (int c = 0; c < clip.Channels; c++)
        {
            var s = Channel(clip, c);
            if (_bank.Loops(name))
            {
                // The step across the loop point must look like the steps around it, not a click.
                float seam = MathF.Abs(s[0] - s[^1]);
                float around = 0f;
                // Looks at 63 steps from each end; i = 1 compares the first two samples and the
                // last two.
                for (int i = 1; i < 64; i++)
                    around = MathF.Max(around, MathF.Max(MathF.Abs(s[i] - s[i - 1]), MathF.Abs(s[^i] - s[^(i + 1)])));
                // The allowance grows with the signal: steps of up to 0.01 near the ends permit a
                // seam of 0.025. The added 0.005 keeps a very quiet loop from failing over a tiny
                // difference.
                Assert.True(seam <= 2f * around + 0.005f, $"{name} jumps {seam} at its loop point (steps around it up to {around})");
            }
            else
            {
                Assert.True(MathF.Abs(s[0]) < 0.01f, $"{name} starts at {s[0]}");
                // The last 200 frames must be quiet, not just the final sample, which could be a
                // chance zero crossing. The slice needs a clip of at least 200 frames.
                Assert.True(s[^200..].Max(MathF.Abs) < 0.01f, $"{name} is still sounding at its end");
            }
        }
    }

    [Theory]
    [InlineData(SoundNames.ButtonClick, 0.03, 0.15)]
    [InlineData(SoundNames.BackClick, 0.03, 0.15)]
    [InlineData(SoundNames.Three, 0.15, 0.9)] // each beat of the countdown fits in its second
    [InlineData(SoundNames.Two, 0.15, 0.9)]
    [InlineData(SoundNames.One, 0.15, 0.9)]
    [InlineData(SoundNames.Go, 0.3, 0.9)]
    [InlineData(SoundNames.Gunshot, 0.5, 2.0)]
    [InlineData(SoundNames.PerfectPush, 0.2, 1.2)]
    [InlineData(SoundNames.NotPerfectPush, 0.2, 1.2)]
    [InlineData(SoundNames.Fanfare, 1.5, 4.0)]
    [InlineData(SoundNames.LossSting, 1.5, 4.0)]
    [InlineData(SoundNames.CrowdMurmur, 3.0, 8.0)]
    [InlineData(SoundNames.MenuMusic, 8 * 2.0, 16 * 2.0 + 0.01)] // 8 to 16 bars of 4/4 at 120
    [InlineData(SoundNames.RaceMusic, 8 * 1.6 - 0.01, 16 * 1.6 + 0.01)] // at 150
    public void Clips_last_as_long_as_their_moment_needs(string name, double min, double max) =>
        Assert.InRange(_bank.Get(name).Length, min, max);

    /// <summary>
    /// Counts only upward crossings, so a plain tone gives one per cycle and the result
    /// approximates its pitch in hertz. Only channel 0 is read.
    /// </summary>
    private static float CrossingsPerSecond(AudioClip clip)
    {
        var s = Channel(clip, 0);
        int crossings = 0;
        for (int i = 1; i < s.Length; i++) if (s[i - 1] < 0f && s[i] >= 0f) crossings++;
        return crossings / clip.Length;
    }

    [Fact]
    public void The_countdown_beats_match_and_go_is_an_octave_higher()
    {
        float three = CrossingsPerSecond(_bank.Get(SoundNames.Three));
        // The rates are compared to one decimal place, because a count over a finite clip is not
        // an exact pitch.
        Assert.Equal(three, CrossingsPerSecond(_bank.Get(SoundNames.Two)), 1);
        Assert.Equal(three, CrossingsPerSecond(_bank.Get(SoundNames.One)), 1);
        Assert.InRange(CrossingsPerSecond(_bank.Get(SoundNames.Go)) / three, 1.8f, 2.2f);
    }

    /// <summary>Hoof strikes around a loop: 5 ms frames whose energy leaps above the two frames before.</summary>
    private static int Strikes(AudioClip clip)
    {
        var s = Channel(clip, 0);
        // One two-hundredth of the sample rate is 5 ms, for example 240 samples at 48000. Samples
        // left over after the last full frame are ignored.
        int frame = clip.SampleRate / 200;
        var energy = new float[s.Length / frame];
        for (int k = 0; k < energy.Length; k++)
            for (int i = 0; i < frame; i++) energy[k] += s[k * frame + i] * s[k * frame + i];
        float loudest = energy.Max();
        int n = energy.Length;
        // A frame is an onset when it holds over 5% of the loudest frame's energy and over four
        // times that of the quieter of the two frames before it. Indexes wrap, so frame 0 is
        // compared with frames n - 1 and n - 2 and a strike at the loop point is still found.
        bool Onset(int k) => energy[k] > 0.05f * loudest
                             && energy[k] > 4f * MathF.Min(energy[(k + n - 1) % n], energy[(k + n - 2) % n]);
        int strikes = 0;
        // Neighbouring onset frames count as one strike: onsets at frames 10 and 11 add one, not
        // two.
        for (int k = 0; k < n; k++) if (Onset(k) && !Onset((k + n - 1) % n)) strikes++;
        return strikes;
    }

    [Theory]
    [InlineData(SoundNames.GallopDirt, 4)]
    [InlineData(SoundNames.GallopTurf, 4)]
    [InlineData(SoundNames.CanterDirt, 3)]
    [InlineData(SoundNames.CanterTurf, 3)]
    public void Hoofbeat_loops_keep_their_gait(string name, int beatsPerStride)
    {
        Assert.True(_bank.Loops(name));
        // Four beats a stride give 16 strikes in a loop, and three give 12.
        Assert.Equal(4 * beatsPerStride, Strikes(_bank.Get(name))); // four strides a loop
    }

    [Fact]
    public void Sounds_come_out_the_same_every_run()
    {
        // The second bank builds its own samples, so equality shows that the making is repeatable
        // and not that a cached clip came back.
        var again = new SoundBank();
        foreach (var name in (string[])[SoundNames.CrowdMurmur, SoundNames.Clapping, SoundNames.GallopDirt, SoundNames.RaceMusic])
            Assert.True(again.Get(name).Samples.SequenceEqual(_bank.Get(name).Samples), name);
    }

    [Fact]
    public async Task The_background_maker_makes_the_clips_asked_for_before_and_after_it_starts_and_no_others()
    {
        var bank = new SoundBank();
        var before = bank.Get(SoundNames.Gunshot);
        // The time limit turns a stalled maker into a failed test instead of a run that hangs.
        await bank.MakeInBackground().WaitAsync(TimeSpan.FromSeconds(60));
        Assert.True(before.IsSynthesised);

        bank.Expect(SoundNames.CrowdMurmur);
        _ = bank.Get(SoundNames.Gunshot);
        await bank.MakeInBackground().WaitAsync(TimeSpan.FromSeconds(60));
        // Both sides are sorted, so only which clips were made matters, not the bank's order.
        // Asking for the gunshot again must add nothing.
        Assert.Equal(new[] { SoundNames.Gunshot, SoundNames.CrowdMurmur }.Order(), bank.Names.Where(bank.IsMade).Order());
    }

    [Fact]
    public void An_unknown_sound_is_named_in_the_error()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => _bank.Get("Neigh"));
        Assert.Contains("Neigh", e.Message);
    }
}
