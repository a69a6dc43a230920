/*
 * Drives tweens frame by frame on a manual clock, where 60 frames make one second, and compares
 * the values passed to their setters with hand-computed ones. Most tests build a Fixture, start a
 * tween on its panel, run a number of frames and then read the last value and the completion
 * count. Between them they cover clocks, delays, loops, early endings, stale handles, transform
 * tweens, failing setters and allocation. Expected values depend on exact frame counts, so a
 * change in when a tween takes its first step shifts nearly all of them.
 */
using System.Numerics;
using Furlong.Engine.Tweening;
using Furlong.Tests;

namespace Furlong.Engine.Tests.Tweening;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because the last
/// test counts allocations.
/// </summary>
[Collection(AllocationCounting.Name)]
public class TweenTests
{
    /// <summary>
    /// Lies outside the ranges the tests fade over, so reading it back proves that the setter has
    /// not run yet.
    /// </summary>
    private const float Unset = -99f;

    /// <summary>
    /// Owns the runtime, and disposing it disposes that runtime. Value keeps the last number the
    /// setter received and Completions counts the OnComplete calls.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public TestRuntime T { get; } = new();
        public Runtime Runtime => T.Runtime;
        public float Value = Unset;
        public int Completions;
        public SceneObject Panel { get; }

        public Fixture() => Panel = Runtime.CreateObject("panel");

        /// <summary>
        /// With the defaults the linear value after n frames is n / 60, so 15 frames give 0.25.
        /// Callers chain delay, loops or ease onto the returned handle before running the first
        /// frame.
        /// </summary>
        public Tween Fade(float from = 0f, float to = 1f, float seconds = 1f) =>
            Tween.Float(Panel, from, to, seconds, v => Value = v).OnComplete(() => Completions++);

        public void Dispose() => T.Dispose();
    }

    /// <summary>
    /// At half speed 120 frames pass only 60 frames' worth of game time, so the halfway mark comes
    /// at frame 60. An unscaled tween ignores the scale and needs 60 frames even at scale 0.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 60)]
    [InlineData(0.5f, false, 120)]  // slow motion stretches a game-time tween
    [InlineData(0f, true, 60)]      // a menu tween on real time plays over a paused game
    [InlineData(0.3f, true, 60)]
    public void A_tween_takes_its_duration_on_its_own_clock(float timeScale, bool unscaled, int frames)
    {
        using var f = new Fixture();
        f.Runtime.Time.TimeScale = timeScale;
        f.Fade().SetUnscaled(unscaled);

        f.T.Frames(frames / 2);
        Assert.Equal(0.5f, f.Value, 3);
        // Stops one frame short of the end, so that the single frame after it pins completion to
        // the exact frame.
        f.T.Frames(frames / 2 - 1);
        Assert.Equal(0, f.Completions);
        f.T.Frames(1);
        Assert.Equal(1f, f.Value);
        Assert.Equal(1, f.Completions);
        // Running on shows that completion fires once and that the finished tween has left the
        // runtime's count.
        f.T.Frames(30);
        Assert.Equal(1, f.Completions);
        Assert.Equal(0, f.Runtime.Tweens.Count);
    }

    [Fact]
    public void A_game_time_tween_stands_still_while_the_time_scale_is_zero()
    {
        using var f = new Fixture();
        f.Runtime.Time.TimeScale = 0f;
        var tween = f.Fade().SetDelay(0.25f);
        f.T.Frames(300);
        Assert.Equal(Unset, f.Value); // not even out of its delay
        Assert.True(tween.IsActive);
        f.Runtime.Time.TimeScale = 1f;
        // The 0.25 s delay takes 15 frames, and 30 more reach the middle of the fade. The 300
        // frames spent at scale zero count towards neither.
        f.T.Frames(15 + 30);
        Assert.Equal(0.5f, f.Value, 3);
    }

    /// <summary>
    /// Frames are counted from the start. The delay ends at 30, and the loops end at 90, 150 and
    /// 210. Yoyo runs the second loop backwards, so it shows 1 at 90 and 0 at 150, while Restart
    /// already shows the next loop's 0 at both. Three loops leave either mode at 1.
    /// </summary>
    [Theory]
    // A 1 s fade from 0 to 1 after a 0.5 s delay, three loops.
    [InlineData(LoopMode.Yoyo, new[] { 29, 30, 60, 90, 120, 150, 180, 210 }, new[] { Unset, 0f, 0.5f, 1f, 0.5f, 0f, 0.5f, 1f })]
    [InlineData(LoopMode.Restart, new[] { 29, 30, 60, 90, 91, 120, 150, 210 }, new[] { Unset, 0f, 0.5f, 0f, 1f / 60f, 0.5f, 0f, 1f })] // a new loop begins on the frame the last one ends
    public void Loops_restart_or_run_back_and_the_delay_comes_once(LoopMode mode, int[] frames, float[] values)
    {
        using var f = new Fixture();
        f.Fade().SetDelay(0.5f).SetLoops(3, mode);
        int at = 0;
        for (int i = 0; i < frames.Length; i++)
        {
            // The table holds absolute frame numbers, so only the difference from the last stop is
            // run.
            f.T.Frames(frames[i] - at);
            at = frames[i];
            Assert.Equal(values[i], f.Value, 3);
            // Completion belongs to the last loop alone; the ends of the earlier loops must not
            // raise it.
            Assert.Equal(i == frames.Length - 1 ? 1 : 0, f.Completions);
        }
    }

    /// <summary>
    /// One round is 30 + 60 + 15 = 105 frames. The second round therefore waits from 105 and starts
    /// filling at 135. During that wait the setter is not given a new start value, so the old 1
    /// stays until then.
    /// </summary>
    [Fact]
    public void A_delay_every_loop_and_an_interval_give_a_staggered_repeating_fill()
    {
        // Wait 0.5 s, fill over 1 s, hold 0.25 s, then round again from the wait, for ever.
        using var f = new Fixture();
        var tween = f.Fade().SetDelay(0.5f, everyLoop: true).SetLoops(-1, LoopMode.Restart, interval: 0.25f);
        (int Frame, float Value)[] expected =
        [
            (29, Unset), (60, 0.5f), (90, 1f), (104, 1f), // holding the end
            (105, 1f), (134, 1f),                           // the wait of the next loop
            (135, 0f), (165, 0.5f),
        ];
        int at = 0;
        foreach (var (frame, value) in expected)
        {
            f.T.Frames(frame - at);
            at = frame;
            Assert.Equal(value, f.Value, 3);
        }
        // A loop count of -1 never runs out, so the tween stays active and OnComplete is never
        // reached.
        Assert.True(tween.IsActive);
        Assert.Equal(0, f.Completions);
    }

    public enum Ending { KillCompleting, Kill, KillAllOfOwner, DestroyOwner, DestroyOwnersParent, KillById }

    /// <summary>
    /// The tween is ended at frame 15, a quarter of the way through. Killing with complete: true
    /// jumps to the end value and calls back once, whereas the other endings leave 0.25 in place
    /// and stay silent.
    /// </summary>
    [Theory]
    [InlineData(Ending.KillCompleting, 1f, 1)]
    [InlineData(Ending.Kill, 0.25f, 0)]
    [InlineData(Ending.KillAllOfOwner, 0.25f, 0)]
    [InlineData(Ending.DestroyOwner, 0.25f, 0)]
    [InlineData(Ending.DestroyOwnersParent, 0.25f, 0)]
    [InlineData(Ending.KillById, 0.25f, 0)]
    public void Ending_a_tween_early_freezes_it_and_only_completing_calls_back(Ending how, float value, int completions)
    {
        using var f = new Fixture();
        var parent = f.Runtime.CreateObject("canvas");
        // Needed for the DestroyOwnersParent case, where the tween must end because its owner goes
        // down with the parent.
        f.Panel.SetParent(parent);
        var tween = f.Fade();
        // Lasts 300 frames, so it is still running when the test ends at frame 75 unless one of
        // the endings reaches too far.
        var other = Tween.Float(f.Runtime.CreateObject("other"), 0f, 1f, 5f, _ => { });
        f.T.Frames(15);
        Assert.Equal(0.25f, f.Value, 3);

        switch (how)
        {
            case Ending.KillCompleting: tween.Kill(complete: true); break;
            case Ending.Kill: tween.Kill(); break;
            // The returned count of 1 shows that only the panel's tween was matched, not the one
            // on the other object.
            case Ending.KillAllOfOwner: Assert.Equal(1, Tween.KillAll(f.Panel)); break;
            case Ending.DestroyOwner: f.Panel.Destroy(); break;
            case Ending.DestroyOwnersParent: parent.Destroy(); break;
            case Ending.KillById: Assert.True(f.Runtime.Tweens.Kill(tween.Id)); break;
        }
        // Long enough to carry the fade past its end at frame 60, so a tween that was still alive
        // would show up as 1.
        f.T.Frames(60);

        Assert.Equal(value, f.Value, 3);
        Assert.Equal(completions, f.Completions);
        Assert.False(tween.IsActive);
        Assert.False(f.Runtime.Tweens.IsRunning(tween.Id));
        Assert.True(other.IsActive); // a tween of another owner goes on
    }

    /// <summary>
    /// The first tween is over after 6 frames, so its handle is stale when the second one starts.
    /// Calls through a stale handle must do nothing and still return something that can be chained.
    /// </summary>
    [Fact]
    public void A_stale_handle_cannot_reach_the_tween_that_reused_its_slot()
    {
        using var f = new Fixture();
        var first = f.Fade(seconds: 0.1f);
        f.T.Frames(10);
        Assert.False(first.IsActive);

        var second = f.Fade(0f, 10f, 1f);
        first.SetEase(Ease.InCubic).SetLoops(5).Kill();
        Assert.True(second.IsActive);
        f.T.Frames(30);
        // Had the stale SetEase got through, InCubic would give 10 · 0.5³ = 1.25 here instead of
        // 5.
        Assert.Equal(5f, f.Value, 3); // still linear
    }

    [Fact]
    public void Transform_tweens_start_from_where_the_object_is_when_their_delay_ends()
    {
        using var f = new Fixture();
        var root = f.Runtime.CreateObject("root");
        root.Transform.LocalPosition = new Vector3(100, 0, 0);
        var card = root.CreateChild("card");

        // Move aims at a world position, and the root sits at x = 100, so the card has only 10
        // units to travel in x.
        Tween.Move(card.Transform, new Vector3(110, 0, 0), 1f).SetDelay(0.5f);
        Tween.Scale(card.Transform, 1.175f, 1f).SetEase(Ease.OutBack);
        Tween.Rotate(card.Transform, new Vector3(0, 0, 360), 1f);
        f.T.Frames(10);
        card.Transform.LocalPosition = new Vector3(0, 4, 0); // moved during the delay
        f.T.Frames(30);

        // At frame 40 the move is 10 frames past its delay, one sixth of the way from (100, 4, 0)
        // to (110, 0, 0). A start captured when the tween was created would have given y = 0.
        Assert.Equal(new Vector3(100 + 10f / 6f, 4 - 4f / 6f, 0), card.Transform.Position, new Vector3Near(1e-3f));
        Assert.True(card.Transform.LocalScale.X > 1.18f, "out-back overshoots past the target on the way");
        Assert.Equal(0f, AngleBetween(card.Transform.LocalEulerAngles.Z, 240f), 1); // two thirds of a full turn

        f.T.Frames(20);
        // Frame 60 is halfway through the delayed move but the end of the scale and the turn,
        // which had no delay. A full turn reads as 0 degrees again.
        Assert.Equal(new Vector3(105, 2, 0), card.Transform.Position, new Vector3Near(1e-3f));
        Assert.Equal(new Vector3(1.175f), card.Transform.LocalScale, new Vector3Near(1e-4f));
        Assert.Equal(0f, AngleBetween(card.Transform.LocalEulerAngles.Z, 0f), 1);
        f.T.Frames(30);
        Assert.Equal(new Vector3(110, 0, 0), card.Transform.Position, new Vector3Near(1e-3f));
    }

    /// <summary>
    /// Shifting by 180 before the wrap and back after it gives the shorter signed difference: 350
    /// against 10 becomes 520, wraps to 160, then -20, so 20. This lets 359.9 count as close to 0.
    /// </summary>
    private static float AngleBetween(float a, float b) => MathF.Abs(MathUtil.Wrap360(a - b + 180f) - 180f);

    [Fact]
    public void Local_moves_and_turns_to_a_rotation_take_the_short_way()
    {
        using var f = new Fixture();
        var card = f.Runtime.CreateObject("card");
        card.Transform.LocalEulerAngles = new Vector3(0, 350, 0);
        // From 350 to 10 is 20 degrees the short way, so halfway lies at 0. InQuad puts the move
        // at a quarter of 8, which is 2.
        Tween.RotateTo(card.Transform, MathUtil.FromEuler(0, 10, 0), 1f);
        Tween.MoveLocal(card.Transform, new Vector3(0, 0, 8), 1f).SetEase(Ease.InQuad);
        f.T.Frames(30);
        Assert.Equal(0f, AngleBetween(card.Transform.LocalEulerAngles.Y, 0f), 1); // through 0, not 180
        Assert.Equal(new Vector3(0, 0, 2), card.Transform.LocalPosition, new Vector3Near(1e-3f));
    }

    /// <summary>
    /// Lets Assert.Equal accept vectors within a distance of each other.
    /// </summary>
    private sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance only a constant
        /// can promise that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    [Fact]
    public void A_failing_setter_stops_its_tween_with_a_log_line_and_the_rest_go_on()
    {
        using var t = new Audio.LoggingTestRuntime();
        var o = t.Runtime.CreateObject("bar");
        float good = 0f;
        // First throws at frame 31, the first value above 0.5. The exception must not escape from
        // Frames, and the single log line shows the setter was not called again on the frames that
        // follow.
        Tween.Float(o, 0f, 1f, 1f, v => { if (v > 0.5f) throw new InvalidOperationException("no image"); });
        Tween.Float(o, 0f, 1f, 1f, v => good = v);
        t.Frames(60);
        Assert.Equal(1f, good);
        Assert.Contains("no image", Assert.Single(t.Lines));
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        using var f = new Fixture();
        var sink = new float[1];
        // One delegate made up front and shared by the tweens, so the setters themselves add
        // nothing to what is measured.
        Action<float> setter = v => sink[0] = v;
        for (int i = 0; i < 40; i++)
        {
            var o = f.Runtime.CreateObject($"item{i}");
            // Loops without end so that no tween finishes during the measurement, and steps
            // through the Ease values 0 to 18 to exercise many curves.
            Tween.Float(o, 0f, 1f, 0.5f, setter).SetLoops(-1, LoopMode.Yoyo).SetEase((Ease)(i % 19));
            Tween.Scale(o.Transform, 2f, 0.7f).SetLoops(-1, LoopMode.Restart, 0.1f).SetUnscaled();
            Tween.Rotate(o.Transform, new Vector3(0, 0, 360), 1.3f).SetDelay(0.2f, everyLoop: true).SetLoops(-1);
        }
        // A few frames run first, so that one-time allocations at start-up fall outside the count.
        f.T.Frames(5);
        Assert.Equal(0, Allocations.During(() => f.T.Frames(240)));
        // 40 objects with three tweens each. The full count shows that the zero above was measured
        // with the tweens still running.
        Assert.Equal(120, f.Runtime.Tweens.Count);
    }
}
