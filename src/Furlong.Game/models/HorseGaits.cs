using System.Numerics;
using Furlong.Engine.Animation;
using J = Furlong.Game.Models.HorseJoints;

namespace Furlong.Game.Models;

/// <summary>
/// The moving gaits as procedural clips. Each leg runs the same cycle at its own phase: a stance
/// (hoof on the ground, leg sweeping from forward to back) then a swing (leg folded and carried
/// forward). A hoof strike event marks each leg's touch-down, for the hoof-beat sounds.
/// </summary>
internal static class HorseGaits
{
    public const string HoofStrike = "HoofStrike";

    /// <summary>How one gait moves: leg phases (front left, front right, hind left, hind right), ground share of a cycle, sweep and fold angles, body motion.</summary>
    private readonly record struct Gait(
        float Length, float PhaseFL, float PhaseFR, float PhaseHL, float PhaseHR, float Duty,
        float Sweep, float Fold, float Bob, float BobCycles, float Pitch, float NeckSwing, float Lower, float TailLift)
    {
        public float Phase(J.Leg leg) => leg switch
        {
            J.Leg.FrontLeft => PhaseFL,
            J.Leg.FrontRight => PhaseFR,
            J.Leg.HindLeft => PhaseHL,
            _ => PhaseHR,
        };
    }

    // Walk: four even beats, lateral sequence (hind left, front left, hind right, front right).
    private static readonly Gait WalkGait = new(1.1f, 0.25f, 0.75f, 0f, 0.5f, 0.62f, 17f, 50f, 0.025f, 2f, 1.2f, 5f, 0f, 0f);

    // Canter, right lead: hind left; then hind right with front left together; then the leading front right; a pause.
    private static readonly Gait CanterGait = new(0.72f, 0.30f, 0.55f, 0f, 0.30f, 0.45f, 27f, 75f, 0.05f, 1f, 5f, 8f, 0.02f, 25f);

    // Gallop, right lead: four beats (hind left, hind right, front left, front right) then a moment in the air.
    private static readonly Gait GallopGait = new(0.55f, 0.40f, 0.52f, 0f, 0.12f, 0.36f, 38f, 95f, 0.07f, 1f, 4f, 11f, 0.06f, 40f);

    public static AnimationClip Walk() => Clip("Walk", WalkGait, static (t, p) => Pose(WalkGait, t, p));
    public static AnimationClip Canter() => Clip("Canter", CanterGait, static (t, p) => Pose(CanterGait, t, p));
    public static AnimationClip Gallop() => Clip("Gallop", GallopGait, static (t, p) => Pose(GallopGait, t, p));

    private static AnimationClip Clip(string name, Gait gait, PoseFunction pose)
    {
        var clip = new AnimationClip(name, gait.Length, loop: true, pose);
        for (var leg = J.Leg.FrontLeft; leg <= J.Leg.HindRight; leg++) clip.WithEvent(gait.Phase(leg), HoofStrike);
        return clip;
    }

    private static void Pose(in Gait g, float t, Pose pose)
    {
        for (var leg = J.Leg.FrontLeft; leg <= J.Leg.HindRight; leg++)
        {
            float p = t - g.Phase(leg);
            Leg(pose, leg, p - MathF.Floor(p), g);
        }

        // The body rocks once per cycle (nose up as the hinds push, down onto the leading fore) and bobs.
        float rock = ClipMath.Wave(t, 1f, 0.05f);
        float bob = g.Bob * ClipMath.Wave(t, g.BobCycles, 0.25f);
        pose.Offset(J.Body, new Vector3(0, bob - g.Lower, 0));
        pose.Rotate(J.Body, g.Pitch * rock, 0f, g.BobCycles > 1f ? 1.5f * ClipMath.Wave(t) : 0f);

        // The neck swings against the body's rock; the head keeps the eyes steadier.
        float swing = g.NeckSwing * ClipMath.Wave(t, g.BobCycles, 0.1f);
        pose.Rotate(J.Neck, swing - g.Lower * 120f);
        pose.Rotate(J.Head, -swing * 0.5f + g.Lower * 60f);
        pose.Rotate(J.EarLeft, -10f);
        pose.Rotate(J.EarRight, -10f);
        pose.Rotate(J.Tail, g.TailLift + 6f * ClipMath.Wave(t, 1f, 0.3f), 8f * ClipMath.Wave(t, 1f));
    }

    /// <summary>One leg at its own phase p (0 = touch-down).</summary>
    private static void Leg(Pose pose, J.Leg leg, float p, in Gait g)
    {
        bool front = J.IsFront(leg);
        float sweep, lift;
        if (p < g.Duty)
        {
            sweep = -g.Sweep + 2f * g.Sweep * (p / g.Duty);   // planted: forward to back
            lift = 0f;
        }
        else
        {
            float s = (p - g.Duty) / (1f - g.Duty);
            sweep = g.Sweep - 2f * g.Sweep * ClipMath.Smooth(s); // carried forward
            lift = ClipMath.Pulse(s, 0f, 1f);
        }
        // A front knee folds back; a hind hock folds the cannon forward and the thigh lifts.
        float push = p < g.Duty ? ClipMath.Pulse(p / g.Duty, 0.6f, 1f) : 0f;
        if (front)
        {
            pose.Rotate(J.Upper(leg), sweep - 18f * lift);
            pose.Rotate(J.Lower(leg), g.Fold * lift);
            pose.Rotate(J.Hoof(leg), 0.6f * g.Fold * lift + 25f * push);
        }
        else
        {
            pose.Rotate(J.Upper(leg), 8f + sweep * 0.85f - 10f * lift);
            pose.Rotate(J.Lower(leg), -8f - 0.55f * g.Fold * lift);
            pose.Rotate(J.Hoof(leg), 0.7f * g.Fold * lift + 25f * push);
        }
    }
}
