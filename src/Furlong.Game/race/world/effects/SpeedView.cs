using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Locomotion;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Race.World.Effects;

/// <summary>
/// How the race camera feels the horse's pace, on the camera's own object: the field of view widens
/// with speed and kicks out when the horse surges (a boost), and the view rises and falls a little
/// with each gallop stride, and wind streaks rush past the lens, faint at a full gallop and strong in a
/// surge. Under the follow view's pivot it also stands back and a little lower while the horse is
/// slow (behind the starting gate, looking under its roof at the horse in its stall) and closes in as
/// it gallops. It only adds
/// to what the camera rig sets (<see cref="BaseFieldOfView"/>, the camera's zero local place under its
/// anchor), so every angle and the finishing shot keep theirs.
/// </summary>
public sealed class SpeedView : Behaviour
{
    /// <summary>Below this speed (m/s) the view is the rig's own; at <see cref="FullSpeed"/> it is widest.</summary>
    public const float CalmSpeed = 7f, FullSpeed = 17f;

    /// <summary>Degrees added at full speed, and at most by a surge.</summary>
    public const float SpeedWiden = 11f, MaxKick = 9f;

    /// <summary>Acceleration (m/s²) that counts as a surge, and the kick's degrees per m/s² beyond it.</summary>
    private const float SurgeAcceleration = 2.5f, KickPerAcceleration = 1.4f;
    private const float KickRelease = 1.6f, WidenEase = 2.5f;

    /// <summary>Stride rate at full speed (strides per second) and the bob's height in metres.</summary>
    private const float StrideRate = 2.3f, BobHeight = 0.045f;

    /// <summary>How far the follow view stands back and rises (metres, a drop when negative) while the horse is slow, and how fast it closes in.</summary>
    public const float StandBack = 2.2f, StandUp = -0.9f;
    private const float CloseEase = 1.5f;

    /// <summary>Streak opacity at a full gallop and in the strongest surge.</summary>
    private const float GallopStreaks = 0.07f, SurgeStreaks = 0.55f;

    public Camera? Camera;
    public HorseController? Horse;

    /// <summary>The follow view's pivot: only under it does the camera stand back.</summary>
    public SceneObject? FollowPivot;

    /// <summary>The field of view the rig asks for; the speed adds to it.</summary>
    public float BaseFieldOfView = 60f;

    private float _lastSpeed, _widen, _kick, _stride, _close;
    private bool _primed;
    private ParticleEmitter? _streaks;

    /// <summary>The wind streaks, in a box that travels with the camera.</summary>
    public ParticleEmitter Streaks => _streaks ??= MakeStreaks();

    /// <summary>The streaks are made with the view, not in the first frame the race is seen.</summary>
    protected override void Awake() => _ = Streaks;

    protected override void LateUpdate()
    {
        if (Camera == null) return;
        float dt = Time.DeltaTime;
        float speed = Horse != null && Horse.Enabled ? Horse.Speed : 0f;
        if (!_primed || dt <= 0f)
        {
            _lastSpeed = speed;
            _primed = dt > 0f;
        }
        float pace = MathUtil.Clamp01((speed - CalmSpeed) / (FullSpeed - CalmSpeed));
        _widen += (pace * SpeedWiden - _widen) * MathUtil.Clamp01(WidenEase * dt);
        if (dt > 0f)
        {
            float surge = (speed - _lastSpeed) / dt - SurgeAcceleration;
            float kick = MathF.Min(MaxKick, MathF.Max(0f, surge) * KickPerAcceleration);
            _kick = kick > _kick ? _kick + (kick - _kick) * MathUtil.Clamp01(12f * dt) : _kick * MathF.Max(0f, 1f - KickRelease * dt);
        }
        _lastSpeed = speed;
        Camera.FieldOfView = BaseFieldOfView + _widen + _kick;

        _stride = (_stride + StrideRate * pace * dt) % 1f;
        float bob = MathF.Sin(_stride * MathF.Tau) * BobHeight * pace;
        _close += (pace - _close) * MathUtil.Clamp01(CloseEase * dt);
        float away = FollowPivot != null && Owner.Parent == FollowPivot ? 1f - _close : 0f;
        Camera.Transform.LocalPosition = new Vector3(0f, bob + StandUp * away, -StandBack * away);
        Blow(speed, pace);
    }

    private void Blow(float speed, float pace)
    {
        var streaks = Streaks;
        float strength = pace >= 1f ? GallopStreaks : 0f;
        strength = MathF.Max(strength, SurgeStreaks * (_kick / MaxKick));
        streaks.Enabled = strength > 0.02f && Horse != null;
        if (!streaks.Enabled) return;
        streaks.Color = new Color(1f, 1f, 1f, strength);
        streaks.Velocity = -Horse!.Transform.Forward * (speed + 24f);
    }

    private ParticleEmitter MakeStreaks()
    {
        var e = Owner.CreateChild("Streaks").AddComponent<ParticleEmitter>();
        e.FollowCamera = true;
        e.Shape = ParticleShape.Streak;
        e.MaxParticles = 90;
        e.BoxSize = new Vector3(14f, 7f, 26f);
        e.Lifetime = 0.4f;
        e.Size = 0.018f;
        e.StreakLength = 2.2f;
        e.Enabled = false;
        return e;
    }
}
