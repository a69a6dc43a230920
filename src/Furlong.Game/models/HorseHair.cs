using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Animation;
using Furlong.Engine.Rendering;
using J = Furlong.Game.Models.HorseJoints;

namespace Furlong.Game.Models;

/// <summary>
/// What moves after the gait: the tail and the mane follow through (springs that lag the body's rise
/// and fall and its turns, the tail streaming out with speed, the mane flopping about the crest), and a
/// tired horse (<see cref="HorseModel.Fatigue"/>) carries its head low and blows. Runs after the
/// animator has posed the rig, on top of its pose.
/// </summary>
public sealed class HorseHair : Component, IPoseSolver
{
    private const float Stiffness = 90f, Damping = 9f;

    /// <summary>Tail lift (degrees) at full speed, its lag per m/s of the body's vertical speed, its swing per degree a second of turning, and its widest swing.</summary>
    private const float StreamLift = 16f, TailLag = 18f, TailTurn = 0.25f, TailMost = 30f;

    /// <summary>The mane's flop (degrees) per m/s of the crest's sideways and vertical speed, and at most.</summary>
    private const float ManeFlop = 22f, ManeMost = 16f;

    /// <summary>How far a spent horse drops its neck and lifts its face back, in degrees.</summary>
    private const float NeckDrop = 12f, FaceLift = 7f;

    public const float BreathFrom = 0.55f;

    private HorseModel? _model;
    private Transform? _body, _neck, _head, _tail, _mane;
    private ParticleEmitter? _breath;
    private Spring _tailPitch, _tailYaw, _maneRoll;
    private Vector3 _lastRoot, _lastCrest;
    private float _lastBodyY, _lastYaw;
    private bool _primed;

    /// <summary>The rotations this solver wrote last, to tell whether the animator has posed a joint since.</summary>
    private Quaternion _wroteNeck, _wroteHead, _wroteTail, _poseNeck, _poseHead, _poseTail;

    public int SolveOrder => 10;
    public bool IsSolverActive => IsActiveAndEnabled;

    /// <summary>The tail's and the mane's swing now, in degrees (pitch, yaw, mane roll).</summary>
    public Vector3 Swing => new(_tailPitch.Angle, _tailYaw.Angle, _maneRoll.Angle);

    /// <summary>The breath's puffs, shown while the horse is blowing.</summary>
    public ParticleEmitter? Breath => _breath;

    /// <summary>Binds to the built rig at once (its breath made with the horse), else at the first solve.</summary>
    protected override void Awake()
    {
        AnimationSystem.Of(Runtime).AddSolver(this);
        Bind();
    }
    protected override void OnDestroy() => AnimationSystem.Of(Runtime).RemoveSolver(this);

    public void Solve()
    {
        if (!Bind()) return;
        float dt = Runtime.Time.DeltaTime;
        var root = Transform.Position;
        float bodyY = _body!.Position.Y, yaw = Transform.EulerAngles.Y;
        var crest = _neck!.Position;
        if (!_primed || dt <= 0f)
        {
            (_lastRoot, _lastBodyY, _lastYaw, _lastCrest) = (root, bodyY, yaw, crest);
            _primed = dt > 0f;
        }
        else
        {
            float speed = new Vector2(root.X - _lastRoot.X, root.Z - _lastRoot.Z).Length() / dt;
            float rise = (bodyY - _lastBodyY) / dt;
            float turn = MathUtil.DeltaAngle(_lastYaw, yaw) / dt;
            var side = Vector3.Dot(crest - _lastCrest, Transform.Right) / dt;
            float stream = MathUtil.Clamp01(speed / 17f) * StreamLift;
            // A positive pitch lifts the tail: it streams up with speed and drops behind as the body rises.
            _tailPitch.Step(stream - rise * TailLag, dt, TailMost);
            _tailYaw.Step(-turn * TailTurn, dt, TailMost);
            _maneRoll.Step((side + rise * 0.5f) * ManeFlop, dt, ManeMost);
            (_lastRoot, _lastBodyY, _lastYaw, _lastCrest) = (root, bodyY, yaw, crest);
        }

        float tired = MathUtil.Clamp01(_model!.Fatigue);
        _wroteTail = Posed(_tail!, ref _poseTail, _wroteTail) * MathUtil.FromEuler(_tailPitch.Angle, _tailYaw.Angle, 0f);
        _tail!.LocalRotation = _wroteTail;
        _wroteNeck = Posed(_neck, ref _poseNeck, _wroteNeck) * MathUtil.FromEuler(NeckDrop * tired, 0f, 0f);
        _neck.LocalRotation = _wroteNeck;
        _wroteHead = Posed(_head!, ref _poseHead, _wroteHead) * MathUtil.FromEuler(-FaceLift * tired, 0f, 0f);
        _head!.LocalRotation = _wroteHead;
        _mane!.LocalRotation = MathUtil.FromEuler(0f, _maneRoll.Angle, 0f);
        Blow(tired);
    }

    /// <summary>The joint's pose from the animator: its rotation now, unless that is what this solver wrote last (the animator has not posed it since).</summary>
    private static Quaternion Posed(Transform joint, ref Quaternion pose, Quaternion wrote)
    {
        var now = joint.LocalRotation;
        if (now != wrote) pose = now;
        return pose;
    }

    private void Blow(float tired)
    {
        if (_breath == null) return;
        bool blowing = tired >= BreathFrom;
        _breath.Enabled = blowing;
        if (!blowing) return;
        float strength = (tired - BreathFrom) / (1f - BreathFrom);
        _breath.Color = new Color(0.92f, 0.93f, 0.96f, 0.12f + 0.2f * strength);
        _breath.Velocity = -Transform.Forward * 3f - Vector3.UnitY * 0.4f;
    }

    private bool Bind()
    {
        if (_mane != null) return true;
        _model = GetComponent<HorseModel>();
        if (_model?.Rig == null) return false;
        _body = _model.Rig[J.Body];
        _neck = _model.Rig[J.Neck];
        _head = _model.Rig[J.Head];
        _tail = _model.Rig[J.Tail];
        _mane = _neck.Owner.Find(HorseBuilder.ManeJoint)?.Transform;
        if (_mane == null) return false;
        (_poseNeck, _poseHead, _poseTail) = (_neck.LocalRotation, _head.LocalRotation, _tail.LocalRotation);
        _breath = Puffs(_head.Owner);
        return true;
    }

    /// <summary>Soft white puffs at the nostrils, off until the horse blows.</summary>
    private static ParticleEmitter Puffs(SceneObject head)
    {
        var o = head.CreateChild("Breath");
        o.Transform.LocalPosition = new Vector3(0f, -0.03f, 0.62f);
        var e = o.AddComponent<ParticleEmitter>();
        e.Shape = ParticleShape.Glow;
        e.MaxParticles = 14;
        e.Lifetime = 0.55f;
        e.Size = 0.22f;
        e.BoxSize = new Vector3(0.12f, 0.06f, 0.08f);
        e.VelocityJitter = new Vector3(0.3f, 0.2f, 0.3f);
        e.Enabled = false;
        return e;
    }

    /// <summary>A damped spring toward a goal angle, in degrees, held within ±<c>most</c>.</summary>
    private struct Spring
    {
        public float Angle, Rate;

        public void Step(float goal, float dt, float most)
        {
            goal = Math.Clamp(goal, -most, most);
            float step = MathF.Min(dt, 1f / 30f);
            for (float left = dt; left > 1e-5f; left -= step)
            {
                float h = MathF.Min(step, left);
                Rate += ((goal - Angle) * Stiffness - Rate * Damping) * h;
                Angle += Rate * h;
                if (MathF.Abs(Angle) > most)
                {
                    Angle = Math.Clamp(Angle, -most, most);
                    Rate = 0f;
                }
            }
        }
    }
}
