using Furlong.Engine.Animation;

namespace Furlong.Game.Models;

/// <summary>
/// A jockey's state machine. On foot: standing, walking and running as "Speed" goes 0, 1, 2 (the
/// rider's input, doubled when sprinting), and cheering ("Cheer" bool). Mounted ("Mounted" bool):
/// a seat that crouches lower as "Speed" (now the horse's m/s) rises, trigger "Jump" with
/// "JumpProgress" for fences, and once past the post ("Finished" bool) standing in the stirrups.
/// </summary>
public static class RiderAnimator
{
    public const string Speed = "Speed";
    public const string Mounted = "Mounted";
    public const string Cheer = "Cheer";
    public const string Jump = "Jump";
    public const string JumpProgress = "JumpProgress";
    public const string Finished = "Finished";

    public const string StandState = "Stand";
    public const string CheerState = "Cheer";
    public const string RideState = "Ride";
    public const string RideJumpState = "RideJump";
    public const string RideFinishedState = "RideFinished";

    public static AnimatorController Create()
    {
        var c = new AnimatorController("Rider")
            .AddFloat(Speed).AddBool(Mounted).AddBool(Cheer).AddTrigger(Jump).AddFloat(JumpProgress).AddBool(Finished);

        var onFoot = new BlendTree1D("OnFoot", c, Speed)
            .Add(RiderClips.Stand(), 0f)
            .Add(HumanStrides.Walk(), 1f)
            .Add(HumanStrides.Run(), 2f);
        var stand = c.AddState(StandState, onFoot);
        var cheer = c.AddState(CheerState, RiderClips.Cheer());
        var seat = new BlendTree1D("Seat", c, Speed)
            .Add(RiderClips.RideSeated(), HorseAnimator.WalkSpeed)
            .Add(RiderClips.RideCrouched(), HorseAnimator.CanterSpeed);
        var ride = c.AddState(RideState, seat);
        var jump = c.AddState(RideJumpState, RiderClips.RideJump()).TimeFrom(JumpProgress);
        var finished = c.AddState(RideFinishedState, RiderClips.RideStanding());

        stand.AddTransition(cheer, 0.2f).When(Cheer, ConditionMode.If);
        cheer.AddTransition(stand, 0.3f).When(Cheer, ConditionMode.IfNot);
        stand.AddTransition(ride, 0.2f).When(Mounted, ConditionMode.If);
        cheer.AddTransition(ride, 0.2f).When(Mounted, ConditionMode.If);
        ride.AddTransition(stand, 0.25f).When(Mounted, ConditionMode.IfNot);
        jump.AddTransition(stand, 0.25f).When(Mounted, ConditionMode.IfNot);
        ride.AddTransition(jump, 0.08f).WhenTrigger(Jump);
        jump.AddTransition(ride, 0.15f).AfterExitTime(0.98f);
        ride.AddTransition(finished, 0.5f).When(Finished, ConditionMode.If);
        jump.AddTransition(finished, 0.3f).AfterExitTime(0.98f).When(Finished, ConditionMode.If);
        finished.AddTransition(ride, 0.3f).When(Finished, ConditionMode.IfNot);
        finished.AddTransition(stand, 0.25f).When(Mounted, ConditionMode.IfNot);
        return c;
    }
}
