using System.Numerics;

namespace Furlong.Engine.Animation;

/// <summary>
/// Turns one joint so its local <see cref="Axis"/> points at a target, limited to
/// <see cref="MaxAngle"/> degrees away from the animated pose (a head following the track ahead).
/// </summary>
public sealed class LookAtIk : Component, IPoseSolver
{
    public Transform? Joint { get; set; }
    public Transform? Target { get; set; }
    public Vector3 Axis { get; set; } = Vector3.UnitZ;
    public float MaxAngle { get; set; } = 60f;
    public float Weight { get; set; } = 1f;
    public int SolveOrder { get; set; } = 10;

    public bool IsSolverActive => IsActiveAndEnabled && Weight > 0f && Joint != null && Target != null;

    protected override void Awake() => AnimationSystem.Of(Runtime).AddSolver(this);
    protected override void OnDestroy() => AnimationSystem.Of(Runtime).RemoveSolver(this);

    public void Solve()
    {
        var joint = Joint!;
        var current = Vector3.Transform(Axis, joint.Rotation);
        var wanted = Target!.Position - joint.Position;
        if (wanted.LengthSquared() < 1e-8f) return;
        var turn = RotationMath.FromTo(current, wanted);
        float angle = RotationMath.AngleDegrees(turn);
        float share = angle > MaxAngle ? MaxAngle / angle : 1f;
        turn = MathUtil.Nlerp(Quaternion.Identity, turn, share * MathUtil.Clamp01(Weight));
        joint.Rotation = turn * joint.Rotation;
    }
}
