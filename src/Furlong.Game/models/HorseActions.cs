using System.Numerics;
using Furlong.Engine.Animation;
using J = Furlong.Game.Models.HorseJoints;

namespace Furlong.Game.Models;

/// <summary>The horse's clips other than the gaits: idle, neigh, the rearing stunt and the jump.</summary>
internal static class HorseActions
{
    public const string Neigh = "Neigh";
    public const string TakeOff = "TakeOff";
    public const string JumpApex = "JumpApex";
    public const string Land = "Land";

    // Rear legs' hip in the horse root's space: the stunt pivots the body about it.
    private static readonly Vector3 HindPivot = new(0f, 1.26f, -0.60f);

    /// <summary>Breathing, a lowered head that bobs, ear flicks, a swishing tail and a resting hind leg.</summary>
    public static AnimationClip Idle() => new("Idle", 4f, loop: true, static (t, pose) =>
    {
        float breath = ClipMath.Wave(t, 2f);
        pose.Offset(J.Body, new Vector3(0, 0.008f * breath, 0));
        pose.Rotate(J.Body, 0.6f * breath);
        pose.Rotate(J.Neck, 8f + 3f * ClipMath.Wave(t, 1f, 0.2f) + 6f * ClipMath.Pulse(t, 0.55f, 0.75f));
        pose.Rotate(J.Head, -4f + 3f * ClipMath.Pulse(t, 0.6f, 0.72f), 5f * ClipMath.Wave(t, 1f));
        pose.Rotate(J.EarLeft, -25f * ClipMath.Pulse(t, 0.10f, 0.16f), 35f * ClipMath.Pulse(t, 0.42f, 0.52f));
        pose.Rotate(J.EarRight, 20f * ClipMath.Pulse(t, 0.80f, 0.86f), -35f * ClipMath.Pulse(t, 0.28f, 0.36f));
        pose.Rotate(J.Tail, 4f, 12f * ClipMath.Wave(t, 1f) + 28f * ClipMath.Pulse(t, 0.35f, 0.45f));
        // Weight off the right hind: the hoof tips onto its toe.
        pose.Rotate(J.Upper(J.Leg.HindRight), 6f);
        pose.Rotate(J.Lower(J.Leg.HindRight), -14f);
        pose.Rotate(J.Hoof(J.Leg.HindRight), 28f);
    });

    /// <summary>Head flung up, a shake, ears back, a stamp of the front hoof.</summary>
    public static AnimationClip NeighClip() => new AnimationClip("Neigh", 1.6f, loop: false, static (t, pose) =>
    {
        float up = ClipMath.Keys(t, [0f, 0.2f, 0.75f, 1f], [0f, 1f, 1f, 0f]);
        float shake = 10f * ClipMath.Wave(t, 3f) * ClipMath.Pulse(t, 0.25f, 0.7f);
        pose.Rotate(J.Neck, -30f * up, 0.5f * shake);
        pose.Rotate(J.Head, -22f * up, shake);
        pose.Rotate(J.EarLeft, 35f * up);
        pose.Rotate(J.EarRight, 35f * up);
        pose.Rotate(J.Body, -3f * up);
        float stamp = ClipMath.Pulse(t, 0.55f, 0.8f);
        pose.Rotate(J.Upper(J.Leg.FrontRight), -25f * stamp);
        pose.Rotate(J.Lower(J.Leg.FrontRight), 70f * stamp);
        pose.Rotate(J.Tail, 30f * up, 10f * ClipMath.Wave(t, 2f));
    }).WithEvent(0.12f, Neigh);

    /// <summary>The stunt: the horse rears on its hind legs, paws the air and comes down.</summary>
    public static AnimationClip Stunt() => new AnimationClip("Stunt", 2.4f, loop: false, static (t, pose) =>
    {
        float rear = ClipMath.Keys(t, [0f, 0.28f, 0.72f, 0.92f], [0f, 1f, 1f, 0f]);
        float angle = -52f * rear;
        pose.RotateAbout(J.Body, HindPivot, angle);
        // The hind legs stay under the hip, bent a little; the neck arches up, the tail hangs.
        pose.Rotate(J.Upper(J.Leg.HindLeft), 8f - angle - 14f * rear);
        pose.Rotate(J.Upper(J.Leg.HindRight), 8f - angle - 10f * rear);
        pose.Rotate(J.Lower(J.Leg.HindLeft), -8f + 22f * rear);
        pose.Rotate(J.Lower(J.Leg.HindRight), -8f + 18f * rear);
        pose.Rotate(J.Neck, -20f * rear);
        pose.Rotate(J.Head, 15f * rear, 6f * ClipMath.Wave(t, 2f) * rear);
        pose.Rotate(J.Tail, -angle * 0.9f);
        pose.Rotate(J.EarLeft, 25f * rear);
        pose.Rotate(J.EarRight, 25f * rear);
        // Front legs paw in turn.
        float pawL = ClipMath.Wave(t, 3.5f) * rear, pawR = ClipMath.Wave(t, 3.5f, 0.5f) * rear;
        pose.Rotate(J.Upper(J.Leg.FrontLeft), -35f * rear + 25f * pawL);
        pose.Rotate(J.Lower(J.Leg.FrontLeft), 100f * rear - 30f * pawL);
        pose.Rotate(J.Upper(J.Leg.FrontRight), -35f * rear + 25f * pawR);
        pose.Rotate(J.Lower(J.Leg.FrontRight), 100f * rear - 30f * pawR);
        pose.Rotate(J.Hoof(J.Leg.FrontLeft), 40f * rear);
        pose.Rotate(J.Hoof(J.Leg.FrontRight), 40f * rear);
    }).WithEvent(0.3f, Neigh);

    /// <summary>
    /// A jump over normalised flight time: take-off (front legs fold, hinds drive), the tuck over the
    /// fence with the neck stretched, the front legs reaching for the landing, the hinds following.
    /// The climb and fall themselves come from the locomotion controller moving the horse.
    /// </summary>
    public static AnimationClip Jump() => new AnimationClip("Jump", 1f, loop: false, static (t, pose) =>
    {
        ReadOnlySpan<float> keys = [0f, 0.12f, 0.45f, 0.72f, 0.88f, 1f];
        pose.Rotate(J.Body, ClipMath.Keys(t, keys, [0f, -16f, -2f, 14f, 4f, 0f]));
        pose.Offset(J.Body, new Vector3(0, ClipMath.Keys(t, keys, [0f, -0.06f, 0f, 0f, -0.05f, 0f]), 0));
        pose.Rotate(J.Neck, ClipMath.Keys(t, keys, [0f, -10f, 22f, 12f, -6f, 0f]));
        pose.Rotate(J.Head, ClipMath.Keys(t, keys, [0f, 6f, -8f, -4f, 4f, 0f]));
        pose.Rotate(J.EarLeft, -15f);
        pose.Rotate(J.EarRight, -15f);
        pose.Rotate(J.Tail, ClipMath.Keys(t, keys, [10f, 20f, 45f, 55f, 25f, 10f]));

        float frontUpper = ClipMath.Keys(t, keys, [0f, -75f, -70f, -30f, 10f, 0f]);
        float frontLower = ClipMath.Keys(t, keys, [0f, 120f, 125f, 10f, 0f, 0f]);
        float frontHoof = ClipMath.Keys(t, keys, [0f, 50f, 60f, -10f, 10f, 0f]);
        float hindUpper = ClipMath.Keys(t, keys, [8f, 40f, -10f, -30f, -5f, 8f]);
        float hindLower = ClipMath.Keys(t, keys, [-8f, 10f, -70f, -60f, -20f, -8f]);
        float hindHoof = ClipMath.Keys(t, keys, [0f, 30f, 60f, 40f, 10f, 0f]);
        for (var leg = J.Leg.FrontLeft; leg <= J.Leg.HindRight; leg++)
        {
            // The legs of a pair move a touch apart, as a real jumper's do.
            float lag = leg is J.Leg.FrontLeft or J.Leg.HindLeft ? 1f : 0.92f;
            if (J.IsFront(leg))
            {
                pose.Rotate(J.Upper(leg), frontUpper * lag);
                pose.Rotate(J.Lower(leg), frontLower * lag);
                pose.Rotate(J.Hoof(leg), frontHoof);
            }
            else
            {
                pose.Rotate(J.Upper(leg), hindUpper * lag);
                pose.Rotate(J.Lower(leg), hindLower * lag);
                pose.Rotate(J.Hoof(leg), hindHoof);
            }
        }
    }).WithEvent(0.02f, TakeOff).WithEvent(0.5f, JumpApex).WithEvent(0.86f, Land);
}
