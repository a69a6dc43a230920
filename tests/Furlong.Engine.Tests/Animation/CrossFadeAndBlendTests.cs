/*
 * Steps a small animator frame by frame and checks the angle of one joint while states fade or
 * gaits blend. One builder joins two held poses with timed transitions, the other puts three held
 * gaits in a blend tree. A held pose does not move by itself, so the joint angle shows the blend
 * weight directly. Parameters are set before the frames that should react to them.
 */
using Furlong.Engine.Animation;

namespace Furlong.Engine.Tests.Animation;

public class CrossFadeAndBlendTests
{
    private static AnimatorFixture TwoStates(float fade) => new((c, _) =>
    {
        c.AddBool("Go");
        var a = c.AddState("A", AnimatorFixture.Hold("a", 0f));
        var b = c.AddState("B", AnimatorFixture.Hold("b", 60f));
        a.AddTransition(b, fade).When("Go", ConditionMode.If);
        b.AddTransition(a, fade).When("Go", ConditionMode.IfNot);
    });

    [Theory]
    [InlineData(0, 0f)]    // the frame the transition is taken: the new state has no weight yet
    [InlineData(15, 0.5f)]
    [InlineData(24, 0.8f)]
    [InlineData(30, 1f)]
    [InlineData(45, 1f)]
    public void A_cross_fade_moves_weight_linearly_over_its_duration(int framesAfter, float expectedWeight)
    {
        using var f = TwoStates(fade: 0.5f);
        f.Frames(1);
        f.Animator.SetBool("Go", true);
        // The extra frame takes the transition at weight 0. After it the 0.5 s fade lasts 30
        // frames, so 15 frames give weight 0.5 and 30 degrees.
        f.Frames(1 + framesAfter);
        Assert.Equal("B", f.Animator.CurrentStateName);
        Assert.Equal(expectedWeight, f.Animator.TransitionWeight, 2);
        Assert.Equal(60f * expectedWeight, f.JointAngle, 0);
        Assert.Equal(expectedWeight < 1f, f.Animator.IsInTransition);
    }

    [Fact]
    public void Interrupting_a_fade_continues_from_the_pose_on_screen()
    {
        using var f = TwoStates(fade: 0.5f);
        f.Frames(1);
        f.Animator.SetBool("Go", true);
        f.Frames(16); // halfway to B: 30 degrees
        float shown = f.JointAngle;
        f.Animator.SetBool("Go", false);
        f.Frames(1);
        Assert.Equal("A", f.Animator.CurrentStateName);
        // The fade back to A has just begun at no weight, so the joint must still show the
        // interrupted mix and not jump to B's 60 degrees.
        Assert.Equal(shown, f.JointAngle, 0);
        f.Frames(30);
        Assert.Equal(0f, f.JointAngle, 1);
    }

    private static AnimatorFixture Gaits() => new((c, _) =>
    {
        c.AddFloat("Speed");
        // Speed 8 lies three quarters of the way from 5 to 9, which gives 30 + 0.75 * 20 = 45
        // degrees and a cycle of 0.8 - 0.75 * 0.2 = 0.65 s.
        var tree = new BlendTree1D("Locomotion", c, "Speed")
            .Add(AnimatorFixture.Hold("walk", 10f, length: 1.2f), 1f)
            .Add(AnimatorFixture.Hold("canter", 30f, length: 0.8f), 5f)
            .Add(AnimatorFixture.Hold("gallop", 50f, length: 0.6f), 9f);
        c.AddState("Locomotion", tree);
    });

    [Theory]
    [InlineData(0f, 10f, 1.2f)]  // below the first threshold: walk alone
    [InlineData(3f, 20f, 1.0f)]  // halfway walk to canter
    [InlineData(5f, 30f, 0.8f)]
    [InlineData(8f, 45f, 0.65f)]
    [InlineData(20f, 50f, 0.6f)] // beyond the last: gallop alone
    public void A_blend_tree_mixes_the_two_neighbouring_gaits_by_speed(float speed, float expectedAngle, float expectedCycle)
    {
        using var f = Gaits();
        f.Animator.SetFloat("Speed", speed);
        f.Frames(2);
        Assert.Equal(expectedAngle, f.JointAngle, 1);

        // The shared cycle is the weighted mix of the gaits' lengths.
        float before = f.Animator.NormalizedTime;
        // Six frames are 0.1 s, at most a sixth of a cycle, so the loop does not wrap between the
        // two readings.
        f.Frames(6);
        float advanced = f.Animator.NormalizedTime - before;
        Assert.Equal(0.1f / expectedCycle, advanced, 3);
    }
}
