using System.Numerics;
using Furlong.Engine.Animation;
using Furlong.Game.Models;
using J = Furlong.Game.Models.HumanJoints;

namespace Furlong.Game.OpenWorld.Rider;

/// <summary>
/// The open-world rider's state machine: on foot it stands, walks and runs by "Speed" (0, 1, 2) and
/// swings its sword through three lists of three hits; it climbs onto a horse from either side
/// ("EnterHorseLeft", "EnterHorseRight", reaching the saddle at the "SetSitPos" event), rides by the
/// horse's speed ("Mounted"), swings from the saddle ("HorseAttack") and climbs off ("DisMountHorse").
/// Swings switch the sword's hit volumes on and off by events.
/// </summary>
public static class RiderActions
{
    public const string Speed = RiderAnimator.Speed;
    public const string Mounted = RiderAnimator.Mounted;
    public const string OnFootState = "OnFoot";
    public const string RideState = RiderAnimator.RideState;
    public const string EnterHorseLeft = "EnterHorseLeft", EnterHorseRight = "EnterHorseRight";
    public const string DisMountHorse = "DisMountHorse", HorseAttack = "HorseAttack";

    public const string SetSitPos = "SetSitPos", EnableHitBox = "EnableHitBox", DisbaleHitBox = "DisbaleHitBox";
    public const string PlayFootStepSound = "PlayFootStepSound", PlaySowrdSwingSound = "PlaySowrdSwingSound";

    /// <summary>The combo lists: hit names of list 0 ("aninNames"), 1 and 2.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<string>> ComboLists =
    [
        ["Slash1", "Slash2", "Slash3"],
        ["Cut1", "Cut2", "Cut3"],
        ["Thrust1", "Thrust2", "Thrust3"],
    ];

    public static AnimatorController Create()
    {
        var c = new AnimatorController("OpenWorldRider")
            .AddFloat(Speed).AddBool(Mounted).AddTrigger(RiderAnimator.Jump).AddFloat(RiderAnimator.JumpProgress);

        var walk = HumanStrides.Walk().WithEvent(0.05f, PlayFootStepSound).WithEvent(0.55f, PlayFootStepSound);
        var run = HumanStrides.Run().WithEvent(0.05f, PlayFootStepSound).WithEvent(0.55f, PlayFootStepSound);
        var onFoot = c.AddState(OnFootState, new BlendTree1D("OnFoot", c, Speed)
            .Add(RiderClips.Stand(), 0f).Add(walk, 1f).Add(run, 2f));
        c.DefaultState = onFoot;

        for (int list = 0; list < ComboLists.Count; list++)
            for (int hit = 0; hit < ComboLists[list].Count; hit++)
                c.AddState(ComboLists[list][hit], Swing(ComboLists[list][hit], list, hit)).AddTransition(onFoot, 0.12f).AfterExitTime(0.98f);

        var seat = new BlendTree1D("Seat", c, Speed)
            .Add(RiderClips.RideSeated(), HorseAnimator.WalkSpeed)
            .Add(RiderClips.RideCrouched(), HorseAnimator.CanterSpeed);
        var ride = c.AddState(RideState, seat);
        var jump = c.AddState(RiderAnimator.RideJumpState, RiderClips.RideJump()).TimeFrom(RiderAnimator.JumpProgress);
        ride.AddTransition(jump, 0.08f).WhenTrigger(RiderAnimator.Jump);
        jump.AddTransition(ride, 0.15f).AfterExitTime(0.98f);

        foreach (var (name, side) in new[] { (EnterHorseLeft, -1f), (EnterHorseRight, 1f) })
            c.AddState(name, Climb(name, side)).AddTransition(ride, 0.2f).When(Mounted, ConditionMode.If);
        c.AddState(HorseAttack, SaddleSwing()).AddTransition(ride, 0.15f).AfterExitTime(0.98f);
        c.AddState(DisMountHorse, ClimbOff()).AddTransition(onFoot, 0.25f).AfterExitTime(0.98f);
        return c;
    }

    /// <summary>Seconds of each swing of list <paramref name="list"/>.</summary>
    public static float SwingLength(int list, int hit) => 0.55f + 0.05f * hit + 0.05f * list;

    /// <summary>
    /// One hit: the sword arm draws back (wind-up), cuts through (its volumes live between a quarter and
    /// two thirds of the clip) and recovers. List 0 cuts down from overhead, list 1 sweeps across, list 2 thrusts.
    /// </summary>
    private static AnimationClip Swing(string name, int list, int hit)
    {
        float mirror = hit % 2 == 0 ? 1f : -1f;
        var clip = new AnimationClip(name, SwingLength(list, hit), loop: false, (t, pose) =>
        {
            ReadOnlySpan<float> times = [0f, 0.2f, 0.45f, 0.75f, 1f];
            float twist = ClipMath.Keys(t, times, [0f, 30f * mirror, -35f * mirror, -20f * mirror, 0f]);
            pose.Rotate(J.Torso, 8f, twist);
            pose.Rotate(J.ThighLeft, -18f * ClipMath.Pulse(t, 0.1f, 0.9f));
            pose.Rotate(J.ShinLeft, 20f * ClipMath.Pulse(t, 0.1f, 0.9f));
            switch (list)
            {
                case 0:
                    pose.Rotate(J.UpperArmRight, ClipMath.Keys(t, times, [10f, -165f, -40f, -30f, 10f]), 0, 10f);
                    pose.Rotate(J.ForearmRight, ClipMath.Keys(t, times, [-20f, -50f, -5f, -10f, -20f]));
                    break;
                case 1:
                    pose.Rotate(J.UpperArmRight, -80f, ClipMath.Keys(t, times, [0f, 70f * mirror, -70f * mirror, -50f * mirror, 0f]), 30f);
                    pose.Rotate(J.ForearmRight, ClipMath.Keys(t, times, [-20f, -70f, -10f, -15f, -20f]));
                    break;
                default:
                    pose.Rotate(J.UpperArmRight, ClipMath.Keys(t, times, [10f, -40f, -95f, -80f, 10f]), 0, 12f);
                    pose.Rotate(J.ForearmRight, ClipMath.Keys(t, times, [-20f, -110f, 0f, -10f, -20f]));
                    pose.Offset(J.Pelvis, new Vector3(0f, 0f, 0.15f * ClipMath.Pulse(t, 0.2f, 0.9f)));
                    break;
            }
            pose.Rotate(J.UpperArmLeft, -20f, 0, -25f);
        });
        return clip.WithEvent(0.2f, PlaySowrdSwingSound).WithEvent(0.25f, EnableHitBox).WithEvent(0.66f, DisbaleHitBox);
    }

    /// <summary>A foot up into the stirrup, a spring and the leg swung over; the rider reaches the saddle at 0.6.</summary>
    private static AnimationClip Climb(string name, float side) => new AnimationClip(name, 1.2f, loop: false, (t, pose) =>
    {
        float lift = ClipMath.Smooth(ClipMath.Phase(t, 0.1f, 0.45f));
        var (thigh, shin) = side < 0f ? (J.ThighLeft, J.ShinLeft) : (J.ThighRight, J.ShinRight);
        pose.Rotate(thigh, -80f * lift, 0, 10f * side * lift);
        pose.Rotate(shin, 70f * lift);
        pose.Rotate(J.UpperArmLeft, -110f * lift, 0, -10f);
        pose.Rotate(J.UpperArmRight, -110f * lift, 0, 10f);
        pose.Rotate(J.Torso, 15f * lift);
        pose.Offset(J.Pelvis, new Vector3(0f, 0.35f * ClipMath.Smooth(ClipMath.Phase(t, 0.4f, 0.6f)), 0f));
    }).WithEvent(0.6f, SetSitPos);

    /// <summary>A cut to the side from the saddle; the sword's volumes live in the middle of it.</summary>
    private static AnimationClip SaddleSwing() => new AnimationClip(HorseAttack, 0.7f, loop: false, static (t, pose) =>
    {
        ReadOnlySpan<float> times = [0f, 0.25f, 0.55f, 1f];
        pose.Offset(J.Pelvis, new Vector3(0, 0.08f, -0.08f));
        pose.Rotate(J.Pelvis, 18f);
        pose.Rotate(J.Torso, 30f, ClipMath.Keys(t, times, [0f, 25f, -30f, 0f]));
        pose.Rotate(J.UpperArmRight, ClipMath.Keys(t, times, [-40f, -150f, -60f, -40f]), 0, 40f);
        pose.Rotate(J.ForearmRight, -20f);
        pose.Rotate(J.ThighLeft, -75f, 0, -12f);
        pose.Rotate(J.ThighRight, -75f, 0, 12f);
        pose.Rotate(J.ShinLeft, 110f);
        pose.Rotate(J.ShinRight, 110f);
    }).WithEvent(0.15f, PlaySowrdSwingSound).WithEvent(0.3f, EnableHitBox).WithEvent(0.6f, DisbaleHitBox);

    /// <summary>The right leg swung back over the horse and a drop to the ground.</summary>
    private static AnimationClip ClimbOff() => new(DisMountHorse, 1f, loop: false, static (t, pose) =>
    {
        float swing = ClipMath.Pulse(t, 0f, 0.7f);
        float seated = 1f - ClipMath.Smooth(ClipMath.Phase(t, 0.6f, 0.95f));
        pose.Offset(J.Pelvis, new Vector3(0.3f * swing, 0.1f * swing, -0.08f * seated));
        pose.Rotate(J.Torso, 25f * seated);
        pose.Rotate(J.ThighLeft, -75f * seated, 0, -12f * seated);
        pose.Rotate(J.ThighRight, -75f * seated - 40f * swing, 0, 30f * swing);
        pose.Rotate(J.ShinLeft, 110f * seated);
        pose.Rotate(J.ShinRight, 110f * seated);
        pose.Rotate(J.UpperArmLeft, -50f * seated, 0, -10f);
        pose.Rotate(J.UpperArmRight, -50f * seated, 0, 10f);
    });
}
