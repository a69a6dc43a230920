using System.Numerics;
using Furlong.Engine.Physics;

namespace Furlong.Engine.Locomotion;

/// <summary>
/// Runs a horse over the ground by its transform. On the ground it eases its speed toward the gait's
/// target (<see cref="RunSpeed"/> when running, at most <see cref="WalkSpeed"/> when walking, scaled by
/// <see cref="Vertical"/>) and turns by <see cref="Horizontal"/>; an enabled <see cref="Follower"/>
/// steers instead and keeps it running. A jump keeps the take-off speed and heading and lifts the horse
/// on a parabola of <see cref="JumpHeight"/> over <see cref="JumpLength"/> metres. Moves go through the
/// object's <see cref="KinematicMover"/> (added when missing), so static solids block it; it needs a
/// collider on itself or a child for that.
/// </summary>
public sealed class HorseController : Behaviour
{
    private KinematicMover? _mover;
    private float _horizontal, _vertical;
    private float _jumpTime, _jumpDuration;

    /// <summary>Speed it runs at, m/s; the race sets it every frame.</summary>
    public float RunSpeed { get; set; } = 8f;
    public float WalkSpeed { get; set; } = 2f;

    /// <summary>Speed change per second, up or down.</summary>
    public float Acceleration { get; set; } = 4f;

    /// <summary>Degrees per second at full steering input.</summary>
    public float TurnRate { get; set; } = 90f;

    /// <summary>Height of the apex above the ground, m.</summary>
    public float JumpHeight { get; set; } = 1.8f;

    /// <summary>Ground covered in the air at the take-off speed (at least walk speed), m.</summary>
    public float JumpLength { get; set; } = 6f;

    /// <summary>Steering input in [-1, 1]; positive turns right.</summary>
    public float Horizontal { get => _horizontal; set => _horizontal = MathUtil.Clamp(value, -1f, 1f); }

    /// <summary>Drive input in [0, 1]: 1 runs at the gait's speed, 0 slows to a stop.</summary>
    public float Vertical { get => _vertical; set => _vertical = MathUtil.Clamp(value, 0f, 1f); }

    public PathFollower? Follower { get; set; }

    /// <summary>Ground height at (x, z); null: flat at 0.</summary>
    public Func<float, float, float>? GroundHeight { get; set; }

    public Gait Gait { get; private set; } = Gait.Run;
    public float Speed { get; private set; }
    public bool IsJumping { get; private set; }
    public bool Grounded => !IsJumping;

    /// <summary>Share of the current jump done, 0 to 1 (0 on the ground).</summary>
    public float JumpProgress { get; private set; }

    public event Action? Jumped;
    public event Action? Landed;

    public void SetGait(Gait gait) => Gait = gait;

    /// <summary>Takes off; false (and nothing happens) while already in the air.</summary>
    public bool Jump()
    {
        if (IsJumping) return false;
        IsJumping = true;
        _jumpTime = 0f;
        _jumpDuration = JumpLength / MathF.Max(Speed, MathF.Max(WalkSpeed, 0.1f));
        JumpProgress = 0f;
        Jumped?.Invoke();
        return true;
    }

    protected override void Awake()
    {
        _mover = GetComponent<KinematicMover>() ?? Owner.AddComponent<KinematicMover>();
        Follower ??= GetComponent<PathFollower>();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var start = Transform.Position;
        float heading = Transform.EulerAngles.Y;

        if (IsJumping)
        {
            _jumpTime += dt;
            JumpProgress = MathF.Min(1f, _jumpTime / _jumpDuration);
        }
        else
        {
            bool ai = Follower is { IsActiveAndEnabled: true };
            float steer = ai ? Follower!.Steer(start, heading) : _horizontal;
            float drive = ai ? 1f : _vertical;
            float cap = Gait == Gait.Walk ? MathF.Min(WalkSpeed, RunSpeed) : RunSpeed;
            Speed = MathUtil.MoveTowards(Speed, cap * drive, Acceleration * dt);
            heading += steer * TurnRate * dt;
            Transform.Rotation = MathUtil.FromEuler(0f, heading, 0f);
        }

        float rad = MathUtil.Rad(heading);
        var forward = new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad));
        var target = start + forward * (Speed * dt);
        float p = JumpProgress;
        target.Y = Ground(target.X, target.Z) + (IsJumping ? 4f * JumpHeight * p * (1f - p) : 0f);

        var flags = _mover!.Move(target - start);
        if ((flags & CollisionFlags.Sides) != 0)
            Speed = MathF.Max(0f, Vector3.Dot(Transform.Position - start, forward) / dt);

        if (IsJumping && JumpProgress >= 1f)
        {
            IsJumping = false;
            JumpProgress = 0f;
            Landed?.Invoke();
        }
    }

    private float Ground(float x, float z) => GroundHeight?.Invoke(x, z) ?? 0f;
}
