/*
 * Checks the two simpler figures, the blocky horse and the pedestrian, through their animators.
 * Each test builds a figure, lets it settle or move, sends a trigger, parameter or direct state
 * change, and then reads both the state name and a joint. The joint matters because the right
 * state could still show the wrong pose.
 */
using Furlong.Engine.Animation;
using Furlong.Game.Models;

namespace Furlong.Game.Tests.Models;

public class SmallFigureTests
{
    [Fact]
    public void The_blocky_horse_hops_with_an_arc_and_settles_back_to_idle()
    {
        using var stage = new ModelStage();
        var animator = BlockyHorse.Build(stage.Runtime, CoatPalette.Coats[1]);
        var squash = animator.Rig!.Joint("Squash");
        stage.Frames(2);
        animator.SetTrigger(BlockyHorse.JumpTrigger);
        stage.Frames(11); // about half the hop
        Assert.Equal(BlockyHorse.JumpState, animator.CurrentStateName);
        // Height and vertical stretch are read near the top of the hop, where both should be clear
        // of their rest values.
        Assert.True(squash.LocalPosition.Y > 0.3f, "no arc");
        Assert.True(squash.LocalScale.Y > 1.05f, "no stretch");

        // A second hop right after the first restarts it.
        animator.SetTrigger(BlockyHorse.JumpTrigger);
        stage.Frames(2);
        // Without a restart the clip would carry on from about halfway, well beyond 0.2.
        Assert.True(animator.NormalizedTime < 0.2f);
        // Half a second is enough for the restarted hop to end and fall back to idle.
        stage.Frames(30);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void The_blocky_horse_dies_squashed_flat_and_stays_so()
    {
        using var stage = new ModelStage();
        var animator = BlockyHorse.Build(stage.Runtime, CoatPalette.Coats[0]);
        stage.Frames(2);
        animator.SetTrigger(BlockyHorse.DieTrigger);
        // Two seconds, so the test also shows that the death state does not lapse into idle.
        stage.Frames(120);
        Assert.Equal("Death", animator.CurrentStateName);
        Assert.InRange(animator.Rig!.Joint("Squash").LocalScale.Y, 0f, 0.2f);
    }

    [Theory]
    [InlineData(1, "Walk")]
    [InlineData(2, "Run")]
    [InlineData(0, "Idle")]
    public void A_pedestrian_moves_by_its_move_state_and_falls_when_struck(int moveState, string expected)
    {
        using var stage = new ModelStage();
        var animator = PedestrianBuilder.Build(stage.Runtime, 1, 2);
        animator.SetInteger(PedestrianAnimator.MoveState, moveState);
        stage.Frames(20);
        Assert.Equal(expected, animator.CurrentStateName);
        // Entered directly by name, with the move state left as it was: a walking or running value
        // must not pull the figure out of death.
        animator.Play(PedestrianAnimator.DeathState);
        stage.Frames(120);
        Assert.Equal(PedestrianAnimator.DeathState, animator.CurrentStateName);
        // A pelvis no more than 0.3 m up means the body is lying down.
        Assert.InRange(animator.Rig!.Joint("Pelvis").Position.Y, 0f, 0.3f);
    }
}
