/*
 * Checks the clocks, routines and scheduled calls of the runtime by counting frames. A test frame
 * lasts 1/60 s, so delays in seconds turn into frame numbers, and Host stamps its marks with the
 * frame they were made in. Setup spends one frame so that the host has started, which is why tests
 * begin at frame 1.
 */
using System.Collections;
using Furlong.Engine.Routines;
using Furlong.Tests;

namespace Furlong.Engine.Tests.Core;

public class TimeAndRoutineTests
{
    private sealed class Host : Behaviour
    {
        public readonly List<string> Marks = new();
        public void Mark(string m) => Marks.Add($"{m}@{Runtime.Time.FrameCount}");
    }

    private static (TestRuntime, Host) Setup()
    {
        var t = new TestRuntime();
        var h = t.Runtime.CreateObject("host").AddComponent<Host>();
        t.Frames(1);
        return (t, h);
    }

    [Fact]
    public void A_long_stall_is_clamped_to_the_longest_frame_step()
    {
        using var t = new TestRuntime();
        // Asks for 2.5 seconds in one step, and DeltaTime must come out as the maximum instead.
        t.Runtime.Tick(2.5f);
        Assert.Equal(Timing.EngineTime.MaxFrameStep, t.Runtime.Time.DeltaTime);
    }

    [Theory]
    [InlineData(1f, false, 60)]   // one second of game time at scale 1
    [InlineData(0.5f, false, 120)] // slow motion stretches a game-time wait
    [InlineData(0f, true, 60)]    // a real-time wait runs while the game is paused
    [InlineData(0.3f, true, 60)]
    public void Waits_follow_their_own_clock(float timeScale, bool realTime, int expectedFrames)
    {
        var (t, h) = Setup();
        // A using declaration cannot deconstruct a tuple, so this second variable is what disposes
        // the runtime.
        using var _ = t;
        t.Runtime.Time.TimeScale = timeScale;
        int startFrame = t.Runtime.Time.FrameCount;
        h.StartRoutine(WaitThenMark(h, realTime ? Wait.RealSeconds(1f) : Wait.Seconds(1f)));
        t.Frames(200);
        Assert.Single(h.Marks);
        Assert.Equal($"done@{startFrame + expectedFrames}", h.Marks[0]);
    }

    [Fact]
    public void A_game_time_wait_stands_still_at_time_scale_zero()
    {
        var (t, h) = Setup();
        using var _ = t;
        t.Runtime.Time.TimeScale = 0f;
        h.StartRoutine(WaitThenMark(h, Wait.Seconds(0.5f)));
        t.Frames(300);
        Assert.Empty(h.Marks);
        t.Runtime.Time.TimeScale = 1f;
        // Half a second is 30 frames, and one more leaves room for rounding in the summed steps.
        t.Frames(31);
        Assert.Single(h.Marks);
    }

    private static IEnumerator WaitThenMark(Host h, Wait wait)
    {
        yield return wait;
        h.Mark("done");
    }

    [Fact]
    public void Routines_run_at_once_to_their_first_wait_and_nest()
    {
        var (t, h) = Setup();
        using var _ = t;
        h.StartRoutine(Outer(h));
        // No frame has run since Setup: StartRoutine goes straight into the nested routine and
        // stops at its first yield.
        Assert.Equal(["outer@1", "inner@1"], h.Marks);
        t.Frames(2);
        // The outer routine resumes in the same frame in which the inner one ends, and its
        // end-of-frame wait also completes in frame 2. Nesting costs no extra frame.
        Assert.Equal(["outer@1", "inner@1", "inner-after@2", "outer-after@2", "end-of-frame@2"], h.Marks);
    }

    private static IEnumerator Outer(Host h)
    {
        h.Mark("outer");
        yield return Inner(h);
        h.Mark("outer-after");
        yield return Wait.EndOfFrame;
        h.Mark("end-of-frame");
    }

    private static IEnumerator Inner(Host h)
    {
        h.Mark("inner");
        yield return null;
        h.Mark("inner-after");
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("disable")]
    public void Routines_and_scheduled_calls_end_with_their_object(string how)
    {
        var (t, h) = Setup();
        using var _ = t;
        h.StartRoutine(WaitThenMark(h, Wait.Seconds(0.2f)));
        h.Schedule(() => h.Mark("scheduled"), 0.2f);
        switch (how)
        {
            case "destroy": h.Owner.Destroy(); break;
            case "deactivate": h.Owner.SetActive(false); break;
            default: h.Enabled = false; break;
        }
        t.Frames(60);
        // Reviving the host shows that its work was cancelled rather than paused. A destroyed host
        // cannot be revived, so that case is left out.
        if (how != "destroy") { h.Owner.SetActive(true); h.Enabled = true; t.Frames(60); }
        Assert.Empty(h.Marks);
        Assert.Equal(0, t.Runtime.Routines.Count);
        Assert.Equal(0, t.Runtime.Scheduler.PendingCount);
    }

    [Fact]
    public void A_failing_routine_is_logged_and_stops()
    {
        var (t, h) = Setup();
        using var _ = t;
        h.StartRoutine(Failing());
        // The routine passes its first yield and throws when resumed in the next frame. The
        // exception must not escape from Frames.
        t.Frames(3);
        Assert.Equal(0, t.Runtime.Routines.Count);
        Assert.True(t.Runtime.Log.Contains("failed"));
    }

    private static IEnumerator Failing()
    {
        yield return null;
        throw new InvalidOperationException("broken step");
    }

    [Fact]
    public void Scheduled_calls_can_be_cancelled_tested_and_rescheduled()
    {
        var (t, h) = Setup();
        using var _ = t;
        void Go() => h.Mark("go");
        h.Schedule(Go, 3f);
        Assert.True(h.IsScheduled(Go));
        t.Frames(60);
        // Passing Go makes a new delegate each time, so the scheduler has to match by delegate
        // equality, not by reference.
        h.CancelScheduled(Go); // the player pressed start early
        Assert.False(h.IsScheduled(Go));
        h.Schedule(Go, 0f);
        t.Frames(1);
        // One setup frame, 60 waiting and one more make 62: a zero delay runs in the next frame,
        // not inside Schedule.
        Assert.Equal(["go@62"], h.Marks);
        // The cancelled call was due after 180 frames, so 200 more would expose it.
        t.Frames(200);
        Assert.Single(h.Marks);
    }

    [Fact]
    public void A_later_schedule_does_not_replace_an_earlier_one_unless_cancelled()
    {
        var (t, h) = Setup();
        using var _ = t;
        void End() => h.Mark("end");
        h.Schedule(End, 0.5f);
        h.CancelScheduled(End);
        h.Schedule(End, 1f);
        // Past the 30 frames of the cancelled call but short of the 60 of the new one.
        t.Frames(40);
        Assert.Empty(h.Marks);
        t.Frames(21);
        Assert.Single(h.Marks);
    }

    [Fact]
    public void Repeating_calls_keep_their_interval_until_cancelled()
    {
        var (t, h) = Setup();
        using var _ = t;
        int calls = 0;
        void Tick() => calls++;
        h.ScheduleRepeating(Tick, 0.1f, 0.05f);
        t.Frames(6);  // 0.1 s
        Assert.Equal(1, calls);
        t.Frames(60); // one more second: 20 more calls at 0.05 s
        // The interval is 3 frames, so 60 frames add 20 calls to the first, 21 in all. The range
        // allows one either way for rounding.
        Assert.InRange(calls, 20, 22);
        h.CancelScheduled(Tick);
        int stopped = calls;
        t.Frames(30);
        Assert.Equal(stopped, calls);
    }
}

/// <summary>
/// xUnit runs classes of the same collection one after another, which keeps them from allocating
/// during each other's measurement.
/// </summary>
[Collection(AllocationCounting.Name)]
public class SchedulerAllocationTests
{
    private sealed class Booster : Behaviour
    {
        public int Ends;
        /// <summary>
        /// Created once and reused, since a new delegate in each Update would itself count as an
        /// allocation.
        /// </summary>
        public readonly Action End;
        public Booster() => End = () => Ends++;

        // As a boost does: every frame cancel the pending end and schedule it again.
        protected override void Update()
        {
            CancelScheduled(End);
            // The delay is 3 frames and is renewed every frame, so the pending call is replaced
            // before it falls due.
            Schedule(End, 0.05f);
        }
    }

    [Fact]
    public void Rescheduling_every_frame_allocates_nothing_once_warm()
    {
        using var t = new TestRuntime();
        t.Runtime.CreateObject("booster").AddComponent<Booster>();
        t.Frames(2000); // past tiered compilation
        Assert.Equal(0, Allocations.During(() => t.Frames(600)));
    }
}
