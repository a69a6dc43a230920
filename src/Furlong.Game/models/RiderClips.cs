using System.Numerics;
using Furlong.Engine.Animation;
using J = Furlong.Game.Models.HumanJoints;

namespace Furlong.Game.Models;

/// <summary>
/// A jockey's clips. Mounted clips pose the seat, back and head only: hands and feet are pinned to
/// the reins and stirrups by IK after the pose. Standing clips pose the whole figure.
/// </summary>
internal static class RiderClips
{
    /// <summary>Standing in the stable or on the podium, at ease: weight on one leg, the other knee loose, a hand on the hip, breathing, a glance about.</summary>
    public static AnimationClip Stand() => new("Stand", 5f, loop: true, static (t, pose) =>
    {
        float breath = ClipMath.Wave(t, 3f);
        float sway = ClipMath.Wave(t, 1f);
        pose.Offset(J.Pelvis, new Vector3(-0.03f + 0.01f * sway, 0.004f, 0));
        pose.Rotate(J.Pelvis, 0, 4f, 2f - 1f * sway);
        pose.Rotate(J.Torso, 2f + 1.2f * breath, -3f, -5f + 1.5f * sway);
        pose.Rotate(J.Head, 4f, 18f * ClipMath.Pulse(t, 0.3f, 0.55f) - 14f * ClipMath.Pulse(t, 0.7f, 0.9f), 5f);
        pose.Rotate(J.UpperArmLeft, 4f + breath, 0, -9f);
        // The right hand rests on the hip, elbow out.
        pose.Rotate(J.UpperArmRight, -8f + breath, 0, 38f);
        pose.Rotate(J.ForearmLeft, -16f);
        pose.Rotate(J.ForearmRight, -25f, 0, -105f);
        pose.Rotate(J.ThighLeft, 0, 0, -2f + 1f * sway);
        pose.Rotate(J.ThighRight, -12f, 0, 3f);
        pose.Rotate(J.ShinRight, 22f);
        pose.Rotate(J.FootRight, -8f);
    });

    /// <summary>Both arms up, fists pumping, small hops: the winner's cheer.</summary>
    public static AnimationClip Cheer() => new("Cheer", 1.2f, loop: true, static (t, pose) =>
    {
        float hop = MathF.Abs(ClipMath.Wave(t, 1f));
        float pump = ClipMath.Wave(t, 2f);
        pose.Offset(J.Pelvis, new Vector3(0, 0.07f * hop, 0));
        pose.Rotate(J.Torso, -6f);
        pose.Rotate(J.Head, -14f, 0, 6f * ClipMath.Wave(t, 1f));
        pose.Rotate(J.UpperArmLeft, -10f, 0, -150f - 12f * pump);
        pose.Rotate(J.UpperArmRight, -10f, 0, 150f + 12f * pump);
        pose.Rotate(J.ForearmLeft, 0, 0, -25f - 20f * pump);
        pose.Rotate(J.ForearmRight, 0, 0, 25f + 20f * pump);
        pose.Rotate(J.ThighLeft, -12f * hop);
        pose.Rotate(J.ThighRight, -12f * hop);
        pose.Rotate(J.ShinLeft, 20f * hop);
        pose.Rotate(J.ShinRight, 20f * hop);
    });

    /// <summary>Mounted at a walk: seated, back fairly upright, rocking gently with the horse.</summary>
    public static AnimationClip RideSeated() => new("RideSeated", 1.1f, loop: true, static (t, pose) =>
        Seat(pose, lift: 0.04f, lean: 50f, bob: 0.012f * ClipMath.Wave(t, 2f), look: -34f));

    /// <summary>Mounted at the gallop: crouched out of the saddle, back flat over the withers.</summary>
    public static AnimationClip RideCrouched() => new("RideCrouched", 0.55f, loop: true, static (t, pose) =>
        Seat(pose, lift: 0.20f, lean: 82f, bob: 0.02f * ClipMath.Wave(t, 1f), look: -70f));

    /// <summary>Past the post: up in the stirrups, back straightening, looking about.</summary>
    public static AnimationClip RideStanding() => new("RideStanding", 2.4f, loop: true, static (t, pose) =>
        Seat(pose, lift: 0.33f, lean: 70f, bob: 0.015f * ClipMath.Wave(t, 4f), look: -38f + 10f * ClipMath.Wave(t, 1f)));

    /// <summary>Over a fence, timed by the horse's flight: forward and up at take-off, back a little for the landing.</summary>
    public static AnimationClip RideJump() => new("RideJump", 1f, loop: false, static (t, pose) =>
    {
        ReadOnlySpan<float> keys = [0f, 0.15f, 0.5f, 0.8f, 1f];
        float lean = ClipMath.Keys(t, keys, [82f, 90f, 86f, 64f, 82f]);
        float lift = ClipMath.Keys(t, keys, [0.20f, 0.26f, 0.24f, 0.14f, 0.20f]);
        Seat(pose, lift, lean, 0f, -lean + 8f);
    });

    private static void Seat(Pose pose, float lift, float lean, float bob, float look)
    {
        pose.Offset(J.Pelvis, new Vector3(0, lift + bob, -0.08f));
        pose.Rotate(J.Pelvis, lean * 0.35f);
        pose.Rotate(J.Torso, lean * 0.65f);
        pose.Rotate(J.Head, look);
        // Starting bends for the IK: knees forward and up, elbows bent.
        pose.Rotate(J.ThighLeft, -75f, 0, -12f);
        pose.Rotate(J.ThighRight, -75f, 0, 12f);
        pose.Rotate(J.ShinLeft, 110f);
        pose.Rotate(J.ShinRight, 110f);
        Arms(pose, -50f, 10f);
    }

    private static void Arms(Pose pose, float pitch, float spread)
    {
        pose.Rotate(J.UpperArmLeft, pitch, 0, -spread);
        pose.Rotate(J.UpperArmRight, pitch, 0, spread);
        pose.Rotate(J.ForearmLeft, -20f);
        pose.Rotate(J.ForearmRight, -20f);
    }
}
