using Furlong.Engine.Animation;

namespace Furlong.Game.Models;

/// <summary>
/// The horse's state machine. Parameters: "Speed" (ground speed, m/s) picks idle, walk, canter or
/// gallop; "GaitRate" quickens the stride; trigger "Jump" plays the jump with its time taken from
/// "JumpProgress" (0 to 1 over the flight); triggers "Neigh" and "hehe" (the stunt) play from any state
/// and return to idle or the gaits; a jump ends only while "Grounded".
/// </summary>
public static class HorseAnimator
{
    public const string Speed = "Speed";
    public const string GaitRate = "GaitRate";
    public const string Grounded = "Grounded";
    public const string Jump = "Jump";
    public const string JumpProgress = "JumpProgress";
    public const string Neigh = "Neigh";
    public const string Stunt = "hehe";

    public const string IdleState = "Idle";
    public const string LocomotionState = "Locomotion";
    public const string JumpState = "Jump";
    public const string NeighState = "Neigh";
    public const string StuntState = "Stunt";

    /// <summary>Speeds (m/s) at which each gait plays alone.</summary>
    public const float WalkSpeed = 1.6f, CanterSpeed = 5.5f, GallopSpeed = 10f;

    private const float Moving = 0.3f;

    public static AnimatorController Create()
    {
        var c = new AnimatorController("Horse")
            .AddFloat(Speed).AddFloat(GaitRate, 1f).AddBool(Grounded, true)
            .AddTrigger(Jump).AddFloat(JumpProgress).AddTrigger(Neigh).AddTrigger(Stunt);

        var idle = c.AddState(IdleState, HorseActions.Idle());
        var gaits = new BlendTree1D("Gaits", c, Speed)
            .Add(HorseGaits.Walk(), WalkSpeed)
            .Add(HorseGaits.Canter(), CanterSpeed)
            .Add(HorseGaits.Gallop(), GallopSpeed);
        var move = c.AddState(LocomotionState, gaits).SpeedFrom(GaitRate);
        var jump = c.AddState(JumpState, HorseActions.Jump()).TimeFrom(JumpProgress);
        var neigh = c.AddState(NeighState, HorseActions.NeighClip());
        var stunt = c.AddState(StuntState, HorseActions.Stunt());

        idle.AddTransition(move, 0.25f).When(Speed, ConditionMode.Greater, Moving);
        move.AddTransition(idle, 0.35f).When(Speed, ConditionMode.Less, Moving);

        c.AddAnyStateTransition(jump, 0.08f).WhenTrigger(Jump);
        c.AddAnyStateTransition(neigh, 0.2f).WhenTrigger(Neigh);
        c.AddAnyStateTransition(stunt, 0.25f).WhenTrigger(Stunt);
        ReturnToGround(jump, idle, move, 0.98f, 0.15f, landed: true);
        ReturnToGround(neigh, idle, move, 0.92f, 0.3f, landed: false);
        ReturnToGround(stunt, idle, move, 0.95f, 0.4f, landed: false);
        return c;
    }

    /// <summary>A one-shot goes back to the gaits if the horse is moving, else to idle; a jump only once "Grounded" again.</summary>
    private static void ReturnToGround(AnimatorState from, AnimatorState idle, AnimatorState move, float exit, float fade, bool landed)
    {
        var toMove = from.AddTransition(move, fade).AfterExitTime(exit).When(Speed, ConditionMode.Greater, Moving);
        var toIdle = from.AddTransition(idle, fade).AfterExitTime(exit);
        if (!landed) return;
        toMove.When(Grounded, ConditionMode.If);
        toIdle.When(Grounded, ConditionMode.If);
    }
}
