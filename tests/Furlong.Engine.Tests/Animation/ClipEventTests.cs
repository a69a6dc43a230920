using Furlong.Engine.Animation;

namespace Furlong.Engine.Tests.Animation;

public class ClipEventTests
{
    private static AnimatorFixture Looping(float length, bool loop = true) => new((c, _) =>
    {
        var clip = new AnimationClip("gallop", length, loop, (_, _) => { })
            .WithEvent(0f, "HoofA")
            .WithEvent(0.25f, "HoofB");
        c.AddState("Gallop", clip);
    });

    [Fact]
    public void Events_fire_on_the_frame_their_moment_is_reached()
    {
        using var f = Looping(length: 1f);
        f.Frames(130);
        // A one-second loop at 60 frames a second: HoofA at 0 s, 1 s, 2 s; HoofB at 0.25 s, 1.25 s.
        Assert.Equal(new[] { ("HoofA", 1), ("HoofB", 16), ("HoofA", 61), ("HoofB", 76), ("HoofA", 121) }, f.Events);
    }

    [Fact]
    public void A_cycle_offset_starts_loops_part_way_through()
    {
        using var f = Looping(length: 1f);
        f.Animator.CycleOffset = 0.5f;
        f.Animator.Play("Gallop");
        f.Frames(80);
        // Entering half way through a one-second loop: HoofA (at 0) comes when the loop wraps after half a
        // second, HoofB (at 0.25) a quarter second later, each on the frame that passes its moment.
        Assert.Equal(new[] { ("HoofA", 31), ("HoofB", 46) }, f.Events);
    }

    [Theory]
    [InlineData(0.05f, 42)]  // frames shorter than a loop
    [InlineData(0.1f, 21)]   // the longest frame step the engine allows
    [InlineData(0.7f, 3)]    // steps longer than the loop: every loop passed still counts
    [InlineData(2.1f, 1)]
    public void Each_loop_fires_each_event_once_whatever_the_frame_step(float step, int steps)
    {
        using var f = Looping(length: 0.5f);
        for (int i = 0; i < steps; i++) f.Animator.Advance(step);
        // About 2.1 s of a 0.5 s loop: HoofA at loop starts 0 to 4, HoofB at 0.25 of loops 0 to 3.
        Assert.Equal(5, f.Events.Count(e => e.Name == "HoofA"));
        Assert.Equal(4, f.Events.Count(e => e.Name == "HoofB"));
    }

    [Fact]
    public void A_one_shot_fires_its_events_once_and_then_holds()
    {
        using var f = Looping(length: 0.5f, loop: false);
        f.Frames(200);
        Assert.Equal(new[] { "HoofA", "HoofB" }, f.Events.Select(e => e.Name));
        Assert.Equal(1f, f.Animator.NormalizedTime);
    }
}
