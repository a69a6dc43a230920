using Furlong.Engine.Animation;

namespace Furlong.Game.Models;

/// <summary>
/// A jockey's state machine. On foot: standing, walking and running as "Speed" goes 0, 1, 2 (the
/// rider's input, doubled when sprinting), and cheering ("Cheer" bool). Mounted ("Mounted" bool):
/// a seat that crouches lower as "Speed" (now the horse's m/s) rises, and trigger "Jump" with
/// "JumpProgress" for fences.
/// </summary>
public static class RiderAnimator
{
    public const string Speed = "Speed";
    public const string Mounted = "Mounted";
    public const string Cheer = "Cheer";
    public const string Jump = "Jump";
    public const string JumpProgress = "JumpProgress";

    public const string StandState = "Stand";
    public const string CheerState = "Cheer";
    public const string RideState = "Ride";
    public const string RideJumpState = "RideJump";

    public static AnimatorController Create()
    {
        var c = new AnimatorController("Rider")
            .AddFloat(Speed).AddBool(Mounted).AddBool(Cheer).AddTrigger(Jump).AddFloat(JumpProgress);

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

        stand.AddTransition(cheer, 0.2f).When(Cheer, ConditionMode.If);
        cheer.AddTransition(stand, 0.3f).When(Cheer, ConditionMode.IfNot);
        stand.AddTransition(ride, 0.2f).When(Mounted, ConditionMode.If);
        cheer.AddTransition(ride, 0.2f).When(Mounted, ConditionMode.If);
        ride.AddTransition(stand, 0.25f).When(Mounted, ConditionMode.IfNot);
        jump.AddTransition(stand, 0.25f).When(Mounted, ConditionMode.IfNot);
        ride.AddTransition(jump, 0.08f).WhenTrigger(Jump);
        jump.AddTransition(ride, 0.15f).AfterExitTime(0.98f);
        return c;
    }
}
