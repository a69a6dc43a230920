/*
 * Drives an animator through its states by parameters and frames, then checks which state it is in
 * and what angle the joint shows. Most tests share one controller whose transitions have zero
 * duration, so a change of state shows its new pose without a fade. Each state holds its own
 * angle, which lets the joint angle confirm the state's name. Parameter changes take effect when a
 * later frame evaluates the transitions, so tests set first, step next and assert last.
 */
using Furlong.Engine.Animation;

namespace Furlong.Engine.Tests.Animation;

public class StateMachineTests
{
    /// <summary>Idle, a locomotion state entered by "Speed" and left below it, a "Mounted" bool state, and an any-state stunt.</summary>
    private static AnimatorFixture Horse() => new((c, _) =>
    {
        c.AddFloat("Speed").AddBool("Mounted").AddTrigger("hehe");
        var idle = c.AddState("Idle", AnimatorFixture.Hold("idle", 0f));
        var run = c.AddState("Run", AnimatorFixture.Hold("run", 40f));
        var ride = c.AddState("Ride", AnimatorFixture.Hold("ride", -20f));
        var stunt = c.AddState("Stunt", AnimatorFixture.Hold("stunt", -60f, length: 1f, loop: false));
        idle.AddTransition(run, 0f).When("Speed", ConditionMode.Greater, 0.1f);
        run.AddTransition(idle, 0f).When("Speed", ConditionMode.Less, 0.1f);
        idle.AddTransition(ride, 0f).When("Mounted", ConditionMode.If);
        ride.AddTransition(idle, 0f).When("Mounted", ConditionMode.IfNot);
        // This transition can be taken from whichever state is current, so its trigger has to be
        // used up when taken or it would hold again later.
        c.AddAnyStateTransition(stunt, 0f).WhenTrigger("hehe");
        // No parameter guards the way out: the stunt returns to Idle once its one-second clip has
        // played its full length.
        stunt.AddTransition(idle, 0f).AfterExitTime(1f);
    });

    [Theory]
    [InlineData("Speed", 2f, "Run")]
    [InlineData("Speed", 0.1f, "Idle")] // the condition is strictly above the threshold
    [InlineData("Mounted", 1f, "Ride")]
    public void A_parameter_condition_moves_to_its_state_on_the_next_frame(string parameter, float value, string expected)
    {
        using var f = Horse();
        f.Frames(2);
        // The bool parameter is set through SetFloat as well, so one theory covers both kinds; 1
        // counts as true.
        f.Animator.SetFloat(parameter, value);
        f.Frames(1);
        Assert.Equal(expected, f.Animator.CurrentStateName);
    }

    [Fact]
    public void Conditions_that_stop_holding_lead_back()
    {
        using var f = Horse();
        f.Animator.SetFloat("Speed", 3f);
        f.Frames(2);
        Assert.Equal("Run", f.Animator.CurrentStateName);
        Assert.Equal(40f, f.JointAngle, 2);
        f.Animator.SetFloat("Speed", 0f);
        f.Frames(1);
        Assert.Equal("Idle", f.Animator.CurrentStateName);
        Assert.Equal(0f, f.JointAngle, 2);
    }

    [Fact]
    public void A_trigger_fires_its_transition_once_and_is_consumed()
    {
        using var f = Horse();
        f.Frames(1);
        f.Animator.SetTrigger("hehe");
        f.Frames(1);
        Assert.Equal("Stunt", f.Animator.CurrentStateName);
        Assert.False(f.Animator.GetBool("hehe"));

        // Had the trigger stayed set, the any-state transition would restart the stunt after it ends.
        f.Frames(62);
        Assert.Equal("Idle", f.Animator.CurrentStateName);
        // Two further seconds would give a trigger that was still set ample time to start the
        // stunt again.
        f.Frames(120);
        Assert.Equal("Idle", f.Animator.CurrentStateName);
    }

    [Fact]
    public void The_any_state_stunt_interrupts_locomotion_and_returns_to_idle_after_its_length()
    {
        using var f = Horse();
        f.Animator.SetFloat("Speed", 3f);
        f.Frames(2);
        f.Animator.SetFloat("Speed", 0f);
        // Run's own transition to Idle holds on this same frame, since 0 is below 0.1, yet the
        // frame has to end in Stunt.
        f.Animator.SetTrigger("hehe");
        f.Frames(1);
        Assert.Equal("Stunt", f.Animator.CurrentStateName);
        Assert.Equal(-60f, f.JointAngle, 2);

        // The cap of 200 frames makes a stunt that fails to end show up as a failed range check
        // instead of an endless loop.
        int frames = 0;
        while (f.Animator.IsInState("Stunt") && frames < 200) { f.Frames(1); frames++; }
        Assert.InRange(frames, 59, 61); // one second of a one-second clip at 60 frames a second
        Assert.Equal("Idle", f.Animator.CurrentStateName);
    }

    [Fact]
    public void A_disabled_animator_stands_still_and_resumes_where_it_was()
    {
        using var f = Horse();
        f.Frames(1);
        f.Animator.SetTrigger("hehe");
        f.Frames(30);
        float halfway = f.Animator.NormalizedTime;
        f.Animator.Enabled = false;
        // Two seconds are longer than the whole clip, so a clock that kept running while disabled
        // would have ended the stunt.
        f.Frames(120);
        Assert.Equal("Stunt", f.Animator.CurrentStateName);
        Assert.Equal(halfway, f.Animator.NormalizedTime);
        f.Animator.Enabled = true;
        // About half of the 60-frame clip is left, so 40 frames are enough to finish it from where
        // it stopped, with a few to spare.
        f.Frames(40);
        Assert.Equal("Idle", f.Animator.CurrentStateName);
    }

    [Fact]
    public void Unknown_names_are_logged_once_and_change_nothing()
    {
        using var f = Horse();
        f.Frames(1);
        // Three identical calls against the single matching log line below show that repeats of
        // one unknown name are not reported again.
        for (int i = 0; i < 3; i++) f.Animator.SetTrigger("jump");
        f.Animator.Play("Gallop");
        f.Frames(1);
        Assert.Equal("Idle", f.Animator.CurrentStateName);
        Assert.Single(f.Runtime.Runtime.Log.Tail, l => l.Contains("no parameter 'jump'"));
        Assert.Single(f.Runtime.Runtime.Log.Tail, l => l.Contains("no state 'Gallop'"));
    }

    [Fact]
    public void A_state_timed_by_a_parameter_follows_it_instead_of_the_clock()
    {
        using var f = new AnimatorFixture((c, _) =>
        {
            c.AddFloat("Progress");
            // The clip turns the joint by 90 degrees times the time it is given, so the angle
            // reveals that time: 0.5 gives 45 degrees.
            var jump = c.AddState("Jump", new AnimationClip("jump", 5f, false, (t, pose) => pose.Rotate(0, 90f * t)));
            jump.TimeFrom("Progress");
        });
        f.Animator.SetFloat("Progress", 0.5f);
        f.Frames(10);
        Assert.Equal(45f, f.JointAngle, 1);
        // Going back from 0.5 to 0.25 must turn the joint back to 22.5 degrees, which a running
        // clock could not do.
        f.Animator.SetFloat("Progress", 0.25f);
        f.Frames(1);
        Assert.Equal(22.5f, f.JointAngle, 1);
    }
}
