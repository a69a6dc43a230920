/*
 * Builds a horse from boxes as a tree of named joints and gives it an Animator with idle, hop and
 * death clips made in code. Build creates the parts first, then a rig from JointNames, then the
 * controller. The clips address joints by index, so the index constants, JointNames and the part
 * names must agree. Squash is the parent of the whole body, which lets a clip scale or lift the
 * horse through one joint. The hop clip moves it only up and down; travel along the grid has to
 * come from the caller.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Animation;
using Furlong.Engine.Rendering;
using static Furlong.Game.Models.PaletteMesh;
using S = Furlong.Game.Models.HorseSwatch;

namespace Furlong.Game.Models;

/// <summary>
/// The mini game's cube horse. It faces +X (the mini game's forward hop) and is about one grid step
/// long. Triggers "jump" (a hop with squash and stretch and its own arc), "idle" and "Die" (squashed
/// flat); the states are "Idle", "Jump" and "Death", so a hop can also be played from its start.
/// </summary>
public static class BlockyHorse
{
    public const string JumpTrigger = "jump";
    public const string IdleTrigger = "idle";
    public const string DieTrigger = "Die";
    /// <summary>
    /// HopInPlace plays this state by name, without going through the trigger.
    /// </summary>
    public const string JumpState = "Jump";

    /// <summary>Hop length in seconds: one grid step at the mini game's hop speed of 2.8 units a second.</summary>
    public const float HopSeconds = 1f / 2.8f;

    /// <summary>
    /// Positions in JointNames. Legs are reached as FirstLeg + i, front pair before hind pair, so
    /// reordering the names would make the clips move the wrong parts.
    /// </summary>
    private const int Squash = 0, Body = 1, Head = 2, Tail = 3, FirstLeg = 4;
    private static IReadOnlyList<string> JointNames { get; } = ["Squash", "Body", "Head", "Tail", "LegFL", "LegFR", "LegHL", "LegHR"];

    public static Animator Build(Runtime runtime, Coat coat, SceneObject? parent = null)
    {
        var root = runtime.CreateObject("BlockyHorse", parent);
        var material = new Material("Blocky " + coat.Name, Color.White, CoatPalette.CreateTexture(coat));
        var facing = root.CreateChild("Model");
        // The parts are modelled with the nose towards +Z; this turns them to +X. The turn sits on
        // a child so that the root's own rotation stays free for the caller.
        facing.Transform.LocalRotation = MathUtil.FromEuler(0, 90f, 0);

        // A joint without a mesh, at ground level: scaling it flattens the horse towards its feet
        // and not towards its middle.
        var squash = Part(facing, JointNames[Squash], Vector3.Zero, null, material);
        var body = Part(squash, JointNames[Body], new Vector3(0, 0.55f, 0), new PaletteMesh()
            .Box(S.Barrel, new(0.50f, 0.42f, 0.72f), At(0, 0, 0))
            .Box(S.Leather, new(0.52f, 0.08f, 0.26f), At(0, 0.2f, 0.02f))
            .Box(S.Hair, new(0.12f, 0.12f, 0.16f), At(0, 0.26f, 0.30f))
            .ToMesh("blocky-body"), material);
        Part(body, JointNames[Head], new Vector3(0, 0.26f, 0.36f), new PaletteMesh()
            .Box(S.NeckHead, new(0.36f, 0.40f, 0.40f), At(0, 0.16f, 0.10f))
            .Box(S.Muzzle, new(0.30f, 0.20f, 0.16f), At(0, 0.05f, 0.36f))
            .Box(S.Eye, new(0.06f, 0.09f, 0.04f), At(-0.11f, 0.24f, 0.31f))
            .Box(S.Eye, new(0.06f, 0.09f, 0.04f), At(0.11f, 0.24f, 0.31f))
            .Box(S.Dark, new(0.05f, 0.04f, 0.02f), At(-0.07f, 0.07f, 0.445f))
            .Box(S.Dark, new(0.05f, 0.04f, 0.02f), At(0.07f, 0.07f, 0.445f))
            .Box(S.NeckHead, new(0.08f, 0.14f, 0.06f), At(-0.11f, 0.42f, 0.0f))
            .Box(S.NeckHead, new(0.08f, 0.14f, 0.06f), At(0.11f, 0.42f, 0.0f))
            .Box(S.Hair, new(0.10f, 0.10f, 0.30f), At(0, 0.38f, -0.06f))
            .ToMesh("blocky-head"), material);
        Part(body, JointNames[Tail], new Vector3(0, 0.12f, -0.36f), new PaletteMesh()
            .Box(S.Hair, new(0.10f, 0.30f, 0.10f), At(0, -0.12f, -0.05f, pitch: 30f))
            .ToMesh("blocky-tail"), material);
        // One mesh serves all four legs. Its origin is the top of the leg and the boxes hang below
        // it, so a rotation swings the leg from the hip.
        var leg = new PaletteMesh()
            .Box(S.UpperLegs, new(0.14f, 0.24f, 0.14f), At(0, -0.12f, 0))
            .Box(S.Hoof, new(0.15f, 0.08f, 0.15f), At(0, -0.28f, 0))
            .ToMesh("blocky-leg");
        for (int i = 0; i < 4; i++)
        {
            // Even i is the left side and i below 2 the front: i = 2 gives x = -0.16, z = -0.25
            // and joint 6, LegHL.
            float x = i % 2 == 0 ? -0.16f : 0.16f, z = i < 2 ? 0.25f : -0.25f;
            Part(body, JointNames[FirstLeg + i], new Vector3(x, -0.21f, z), leg, material);
        }

        var animator = root.AddComponent<Animator>();
        // Has to follow the creation of the parts, since the rig is made from their names under
        // the root.
        animator.Rig = Rig.FromNames(root, JointNames);
        animator.Controller = CreateController();
        return animator;
    }

    public static AnimatorController CreateController()
    {
        var c = new AnimatorController("BlockyHorse").AddTrigger(JumpTrigger).AddTrigger(IdleTrigger).AddTrigger(DieTrigger);
        var idle = c.AddState("Idle", Idle());
        var hop = c.AddState(JumpState, Hop());
        var dead = c.AddState("Death", Flatten());
        // Allowing a transition to itself lets a jump triggered in mid-hop restart the hop; the
        // zero blend makes it start at once.
        c.AddAnyStateTransition(hop, 0f).WhenTrigger(JumpTrigger).CanTransitionToSelf = true;
        c.AddAnyStateTransition(idle, 0.1f).WhenTrigger(IdleTrigger);
        // Death has no transition of its own, so the horse stays flat until another trigger or a
        // direct play.
        c.AddAnyStateTransition(dead, 0f).WhenTrigger(DieTrigger);
        // Waits for the whole hop to play, then blends back to idle.
        hop.AddTransition(idle, 0.06f).AfterExitTime(1f);
        return c;
    }

    private static AnimationClip Idle() => new("Idle", 1.4f, loop: true, static (t, pose) =>
    {
        // Height and width move in opposition, so the body seems to keep its volume: a breath of 1
        // gives 1.03 wide and 0.97 high.
        float breath = ClipMath.Wave(t);
        pose.Squash(Squash, new Vector3(1f + 0.03f * breath, 1f - 0.03f * breath, 1f + 0.03f * breath));
        pose.Rotate(Head, 6f * ClipMath.Pulse(t, 0.5f, 0.8f));
        pose.Rotate(Tail, 0, 25f * ClipMath.Wave(t, 2f));
    });

    /// <summary>Crouch, stretch up through a low arc with the legs tucked, squash on landing, settle.</summary>
    private static AnimationClip Hop() => new("Jump", HopSeconds, loop: false, static (t, pose) =>
    {
        // Times are fractions of the clip, not seconds, and pair one to one with the stretch
        // values below.
        ReadOnlySpan<float> keys = [0f, 0.15f, 0.45f, 0.8f, 0.9f, 1f];
        float stretch = ClipMath.Keys(t, keys, [1f, 0.72f, 1.22f, 1.05f, 0.8f, 1f]);
        // Widens as the body shortens: the crouch at 0.72 gives 1.168, the stretch at 1.22 gives
        // 0.868.
        float wide = 1f + (1f - stretch) * 0.6f;
        pose.Squash(Squash, new Vector3(wide, stretch, wide));
        // Half a sine wave, zero at both ends of its window, so the horse leaves and meets the
        // ground without a jolt. It peaks midway, near t = 0.485, at a lift of 0.45, and also
        // drives the legs and tail.
        float arc = t > 0.12f && t < 0.85f ? MathF.Sin(MathF.PI * ClipMath.Phase(t, 0.12f, 0.85f)) : 0f;
        pose.Offset(Squash, new Vector3(0, 0.45f * arc, 0));
        pose.Rotate(Body, -12f * ClipMath.Pulse(t, 0.1f, 0.55f) + 10f * ClipMath.Pulse(t, 0.5f, 0.9f));
        for (int i = 0; i < 4; i++) pose.Rotate(FirstLeg + i, (i < 2 ? -40f : 40f) * arc);
        pose.Rotate(Tail, -50f * arc);
    });

    /// <summary>
    /// Does not loop, and ends at 1.6 times the width and 0.12 of the height; the small remainder
    /// keeps the scale above zero.
    /// </summary>
    private static AnimationClip Flatten() => new("Death", 0.25f, loop: false, static (t, pose) =>
    {
        float f = ClipMath.Smooth(t);
        pose.Squash(Squash, new Vector3(1f + 0.6f * f, 1f - 0.88f * f, 1f + 0.6f * f));
    });

    /// <summary>
    /// The position is relative to the parent joint. A null mesh makes a bare joint with no
    /// renderer, as Squash needs.
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name, Vector3 position, Mesh? mesh, Material material)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = position;
        if (mesh != null) o.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        return o;
    }
}
