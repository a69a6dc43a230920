/*
 * Checks clips whose samples come from a function run on demand. A ClipShape fixes the rate,
 * length and channels, and Clip attaches the recipe; reading Samples or calling Synthesise then
 * runs it. Counters inside the recipes show when, and how often, that happens. Releasing the
 * samples lets them go, after which reading makes them again while Synthesise does not.
 */
using Furlong.Engine.Audio;
using Furlong.Engine.Audio.Synthesis;

namespace Furlong.Engine.Tests.Audio;

/// <summary>Clips made from a recipe: their length is known at once, their samples only when read.</summary>
public class RecipeClipTests
{
    /// <summary>
    /// A rising line from 0 to just under 1 that depends on nothing but the buffer's shape, so two
    /// runs can be compared sample by sample.
    /// </summary>
    private static SynthBuffer Ramp(SynthBuffer b)
    {
        for (int f = 0; f < b.FrameCount; f++) b.Add(f, f / (float)b.FrameCount, Pan.At(0.5f));
        return b;
    }

    [Fact]
    public void A_clip_knows_its_length_before_its_samples_and_makes_them_once_whoever_asks()
    {
        int made = 0;
        var shape = ClipShape.OfSeconds(22050, 0.2, channels: 2);
        // The sleep holds the recipe open long enough for the parallel calls to overlap, and
        // Interlocked keeps the count right if several threads do get in.
        var clip = shape.Clip("ramp", b => { Interlocked.Increment(ref made); Thread.Sleep(20); return Ramp(b); });

        Assert.Equal((4410, 22050, 2), (clip.FrameCount, clip.SampleRate, clip.Channels));
        Assert.Equal(0.2f, clip.Length, 6);
        Assert.False(clip.IsSynthesised);
        Assert.Equal(0, made);

        Parallel.For(0, 8, _ => clip.Synthesise());
        Assert.True(clip.IsSynthesised);
        Assert.Equal(1, made);
        Assert.Equal(Ramp(shape.NewBuffer()).ToSamples(), clip.Samples.ToArray());
    }

    [Fact]
    public void Samples_a_device_took_are_let_go_not_made_ahead_again_and_made_the_same_if_read()
    {
        int made = 0;
        var shape = ClipShape.OfSeconds(22050, 0.1);
        var clip = shape.Clip("ramp", b => { made++; return Ramp(b); });
        // This read runs the recipe for the first time; the copy outlives the release below.
        var first = clip.Samples.ToArray();

        clip.ReleaseSamples();
        Assert.False(clip.IsSynthesised);
        // After a release this call does nothing, so the count stays at 1. Reading the samples is
        // what makes them again.
        clip.Synthesise();
        Assert.Equal((false, 1), (clip.IsSynthesised, made));

        Assert.Equal(first, clip.Samples.ToArray());
        Assert.Equal(2, made);

        // This clip was built from finished samples and has no recipe to remake them, so releasing
        // must leave them in place.
        var kept = new AudioClip("kept", first, 22050, 1);
        kept.ReleaseSamples();
        Assert.True(kept.IsSynthesised);
    }

    /// <summary>
    /// The test declares a mono loop of 22050 * 0.5 = 11025 frames. The last row matches it in
    /// everything but the loop flag.
    /// </summary>
    public static TheoryData<string, Func<SynthBuffer, SynthBuffer>> BrokenRecipes() => new()
    {
        { "too short", _ => new SynthBuffer(22050, 100) },
        { "stereo", b => new SynthBuffer(b.SampleRate, b.FrameCount, channels: 2) },
        { "another rate", b => new SynthBuffer(44100, b.FrameCount) },
        { "not looping", b => new SynthBuffer(b.SampleRate, b.FrameCount) },
    };

    [Theory]
    [MemberData(nameof(BrokenRecipes))]
    public void A_recipe_that_makes_another_shape_than_it_declared_is_named_when_read(string name, Func<SynthBuffer, SynthBuffer> recipe)
    {
        var clip = ClipShape.Loop(22050, 0.5).Clip(name, recipe);
        var e = Assert.Throws<InvalidOperationException>(() => clip.Synthesise());
        Assert.Contains($"'{name}'", e.Message);
        // A result of the wrong shape must not be kept as if it were the clip's samples.
        Assert.False(clip.IsSynthesised);
    }

    [Fact]
    public void The_silent_device_plays_a_clip_to_its_end_without_making_its_samples()
    {
        using var f = new AudioFixture();
        var clip = ClipShape.OfSeconds(22050, 0.5).Clip("beep", Ramp);
        var source = f.Source(clip: clip);
        source.Play();
        // The clip lasts 30 frames: the first 20 leave it playing at a third of a second, the next
        // 20 take it past its end.
        f.T.Frames(20);
        Assert.True(source.IsPlaying);
        Assert.Equal(20 / 60.0, f.Device.Voices[0].Position, 3);
        f.T.Frames(20);
        Assert.False(source.IsPlaying);
        Assert.Empty(f.Device.Voices);
        // The silent device gets by with the declared length, so playing to the end never runs the
        // recipe.
        Assert.False(clip.IsSynthesised);
    }
}
