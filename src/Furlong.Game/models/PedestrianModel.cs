/*
 * Builds pedestrians and the state machine that animates them. PedestrianBuilder.Build picks a
 * body and an outfit, has HumanBuilder make the figure, then adds an Animator tied to that
 * figure's rig and a controller from PedestrianAnimator.Create. Callers steer the figure through
 * the returned Animator, using the parameter names declared here.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Animation;
using J = Furlong.Game.Models.HumanJoints;

namespace Furlong.Game.Models;

/// <summary>
/// A passer-by: integer "MoveState" 0 idle, 1 walk, 2 run; trigger "Death" (or playing the "Death"
/// state) drops it to the ground, where it stays.
/// </summary>
public static class PedestrianAnimator
{
    public const string MoveState = "MoveState";
    public const string Death = "Death";
    /// <summary>
    /// Same text as the trigger, but this names the state; one is a parameter, the other a place in
    /// the graph.
    /// </summary>
    public const string DeathState = "Death";

    public static AnimatorController Create()
    {
        var c = new AnimatorController("Pedestrian").AddInt(MoveState).AddTrigger(Death);
        var idle = c.AddState("Idle", Idle());
        var walk = c.AddState("Walk", HumanStrides.Walk());
        var run = c.AddState("Run", HumanStrides.Run());
        var dead = c.AddState(DeathState, Fall());
        // A state's position here is the MoveState value that selects it, so reordering changes
        // behaviour: from 0 to 2 links idle to run when MoveState equals 2.
        AnimatorState[] moving = [idle, walk, run];
        for (int from = 0; from < moving.Length; from++)
            for (int to = 0; to < moving.Length; to++)
                if (from != to) moving[from].AddTransition(moving[to], 0.25f).When(MoveState, ConditionMode.Equals, to);
        // No transition leads out of the dead state, and its clip does not loop, so the body stays
        // down.
        c.AddAnyStateTransition(dead, 0.1f).WhenTrigger(Death);
        return c;
    }

    private static AnimationClip Idle() => new("Idle", 4f, loop: true, static (t, pose) =>
    {
        float breath = ClipMath.Wave(t, 2f);
        pose.Rotate(J.Torso, breath);
        pose.Rotate(J.Head, 0, 25f * ClipMath.Pulse(t, 0.2f, 0.5f));
        pose.Rotate(J.UpperArmLeft, 2f * breath, 0, -6f);
        pose.Rotate(J.UpperArmRight, 2f * breath, 0, 6f);
    });

    /// <summary>Knees buckle and the body falls back flat onto the ground.</summary>
    private static AnimationClip Fall() => new("Death", 1.2f, loop: false, static (t, pose) =>
    {
        float f = ClipMath.Smooth(ClipMath.Phase(t, 0f, 0.7f));
        var hip = pose.GetPosition(J.Pelvis);
        // The drop is measured from the current hip height, so builds of different heights all end
        // at 0.16: a hip at 0.9 moves by -0.74 when f is 1.
        pose.Offset(J.Pelvis, new Vector3(0, (0.16f - hip.Y) * f, -0.5f * f));
        pose.Rotate(J.Pelvis, -88f * f);
        pose.Rotate(J.Head, -10f * f);
        pose.Rotate(J.UpperArmLeft, -40f * f, 0, -70f * f);
        pose.Rotate(J.UpperArmRight, -40f * f, 0, 70f * f);
        pose.Rotate(J.ThighLeft, -30f * f);
        pose.Rotate(J.ShinLeft, 40f * f);
    });
}

/// <summary>Builds passers-by.</summary>
public static class PedestrianBuilder
{
    /// <summary>A pedestrian of build <paramref name="build"/> in outfit <paramref name="outfit"/> (both indices wrap).</summary>
    public static Animator Build(Runtime runtime, int build, int outfit, SceneObject? parent = null)
    {
        // The remainder wraps past the end, so an index equal to Count gives entry 0; indices must
        // not be negative.
        var b = HumanBuild.Pedestrians[build % HumanBuild.Pedestrians.Count];
        var o = OutfitPalettes.Outfits[outfit % OutfitPalettes.Outfits.Count];
        var body = HumanBuilder.Build(runtime, "Pedestrian " + o.Name, b, jockey: false, OutfitPalettes.CreateClothes(b, o), parent);
        body.Root.Tag = "Pedestrian";
        var animator = body.Root.AddComponent<Animator>();
        animator.Rig = body.Rig;
        animator.Controller = PedestrianAnimator.Create();
        return animator;
    }
}
