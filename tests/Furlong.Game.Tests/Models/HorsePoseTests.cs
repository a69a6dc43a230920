/*
 * Checks the horse's animation through what it does to the skeleton and the state machine: hooves
 * on the ground at rest, the rear, the hoof beats of a gallop and the choice between idle and
 * gaits. Each test builds a horse, sets a trigger or a speed, steps frames and then reads joint
 * heights, the current state or fired events.
 */
using System.Numerics;
using Furlong.Game.Models;
using Leg = Furlong.Game.Models.HorseJoints.Leg;

namespace Furlong.Game.Tests.Models;

public class HorsePoseTests
{
    /// <summary>Height of a hoof's sole above the ground (the sole is 0.25 m below the fetlock joint).</summary>
    private static float Sole(HorseModel horse, Leg leg)
    {
        var hoof = horse.Rig[HorseJoints.Hoof(leg)];
        return hoof.TransformPoint(new Vector3(0, -0.25f, 0)).Y;
    }

    [Fact]
    public void Standing_idle_the_horse_rests_on_its_hooves()
    {
        using var stage = new ModelStage();
        var horse = HorseBuilder.Build(stage.Runtime, "Horse");
        for (int sample = 0; sample < 8; sample++)
        {
            // Eight samples 29 frames apart spread over almost four seconds of idling, so one
            // lucky pose cannot pass the test.
            stage.Frames(29);
            // Relies on the order of the enum: the loop has to stop before HindRight, which gets a
            // looser limit of its own.
            for (var leg = Leg.FrontLeft; leg <= Leg.HindLeft; leg++) Assert.InRange(Sole(horse, leg), -0.04f, 0.04f);
            Assert.InRange(Sole(horse, Leg.HindRight), -0.04f, 0.08f); // the resting hind stands on its toe
        }
    }

    [Fact]
    public void The_stunt_rears_on_the_hind_legs_and_returns_to_idle()
    {
        using var stage = new ModelStage();
        var horse = HorseBuilder.Build(stage.Runtime, "Horse");
        stage.Frames(2);
        horse.Animator.SetTrigger(HorseAnimator.Stunt);
        stage.Frames(72); // held high in the middle of the stunt
        Assert.Equal(HorseAnimator.StuntState, horse.Animator.CurrentStateName);
        Assert.True(Sole(horse, Leg.FrontLeft) > 0.9f, $"front hoof only {Sole(horse, Leg.FrontLeft):F2} m up");
        Assert.True(horse.Rig[HorseJoints.Head].Position.Y > 2.6f);
        foreach (var leg in new[] { Leg.HindLeft, Leg.HindRight }) Assert.InRange(Sole(horse, leg), -0.1f, 0.15f);

        // Together with the 72 frames above this gives the stunt 2.7 s to finish and hand back to
        // idle.
        stage.Frames(90);
        Assert.Equal(HorseAnimator.IdleState, horse.Animator.CurrentStateName);
    }

    [Fact]
    public void A_gallop_strikes_each_hoof_once_a_stride()
    {
        using var stage = new ModelStage();
        var horse = HorseBuilder.Build(stage.Runtime, "Horse");
        int strikes = 0;
        // The state filter leaves out strikes that other states might fire.
        horse.Animator.EventFired += e => { if (e.Name == "HoofStrike" && e.State == HorseAnimator.LocomotionState) strikes++; };
        horse.SetGroundSpeed(HorseAnimator.GallopSpeed);
        stage.Frames(30);
        // Drops the strikes counted while the gallop was getting under way.
        strikes = 0;
        stage.Frames(66); // 1.1 s: two 0.55 s strides
        // Two strides of four hooves make 8; one more or less is allowed for a strike falling on
        // the edge of the window.
        Assert.InRange(strikes, 7, 9);
    }

    [Theory]
    [InlineData(0f, "Idle")]
    [InlineData(1.5f, "Locomotion")]
    [InlineData(14f, "Locomotion")]
    public void Ground_speed_picks_idle_or_the_gaits(float speed, string state)
    {
        using var stage = new ModelStage();
        var horse = HorseBuilder.Build(stage.Runtime, "Horse");
        horse.SetGroundSpeed(speed);
        stage.Frames(3);
        Assert.Equal(state, horse.Animator.CurrentStateName);
    }
}
