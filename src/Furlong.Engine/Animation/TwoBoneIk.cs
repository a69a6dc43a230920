using System.Numerics;
using System.Runtime.CompilerServices;

namespace Furlong.Engine.Animation;

/// <summary>
/// Bends a root–mid–end chain (shoulder, elbow, hand; hip, knee, foot) so the end reaches a target,
/// with the mid joint bending toward a pole. A target beyond reach straightens the chain toward it.
/// Runs after the animators have posed the chain; <see cref="Weight"/> 0 leaves the animated pose.
/// </summary>
public sealed class TwoBoneIk : Component, IPoseSolver
{
    public Transform? Root { get; set; }
    public Transform? Mid { get; set; }
    public Transform? End { get; set; }
    public Transform? Target { get; set; }
    public Transform? Pole { get; set; }

    /// <summary>0 keeps the animated pose, 1 reaches the target.</summary>
    public float Weight { get; set; } = 1f;

    /// <summary>Also turn the end joint to the target's rotation (a hand gripping a rein).</summary>
    public bool MatchTargetRotation { get; set; }

    public int SolveOrder { get; set; }

    public bool IsSolverActive =>
        IsActiveAndEnabled && Weight > 0f && Root != null && Mid != null && End != null && Target != null;

    protected override void Awake() => AnimationSystem.Of(Runtime).AddSolver(this);
    protected override void OnDestroy() => AnimationSystem.Of(Runtime).RemoveSolver(this);

    public void Solve()
    {
        var target = Target!;
        var pole = Pole?.Position ?? Mid!.Position;
        Solve(Root!, Mid!, End!, target.Position, pole, Weight);
        if (MatchTargetRotation) End!.Rotation = MathUtil.Nlerp(End.Rotation, target.Rotation, Weight);
    }

    /// <summary>Rotates root and mid so end moves toward <paramref name="target"/> (world space) by <paramref name="weight"/>.</summary>
    // Hot every frame: compiled optimised at first use, as ahead-of-time code calls the vector and matrix methods out of line.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Solve(Transform root, Transform mid, Transform end, Vector3 target, Vector3 pole, float weight)
    {
        var a = root.Position;
        var b = mid.Position;
        var c = end.Position;
        var goal = Vector3.Lerp(c, target, MathUtil.Clamp01(weight));
        float upper = Vector3.Distance(a, b);
        float lower = Vector3.Distance(b, c);
        var toGoal = goal - a;
        float distance = toGoal.Length();
        if (distance < 1e-5f || upper < 1e-5f || lower < 1e-5f) return;
        var dir = toGoal / distance;
        float reach = MathUtil.Clamp(distance, MathF.Abs(upper - lower) + 1e-4f, upper + lower - 1e-4f);

        var bend = BendDirection(dir, pole - a, b - a);
        float cosA = MathUtil.Clamp((upper * upper + reach * reach - lower * lower) / (2f * upper * reach), -1f, 1f);
        float sinA = MathF.Sqrt(1f - cosA * cosA);
        var midGoal = a + upper * (dir * cosA + bend * sinA);

        // Turn the root so the mid joint lands on its goal, then the mid so the end lands on the goal.
        // Positions after the first turn follow from it, so the chain is read from the scene only once.
        var parent = root.Parent?.Rotation ?? Quaternion.Identity;
        var rootWorld = parent * root.LocalRotation;
        var turnRoot = RotationMath.FromTo(b - a, midGoal - a);
        var rootTurned = turnRoot * rootWorld;
        root.LocalRotation = Quaternion.Inverse(parent) * rootTurned;

        var endAfter = a + Vector3.Transform(c - a, turnRoot);
        var turnMid = RotationMath.FromTo(endAfter - midGoal, a + dir * reach - midGoal);
        var midWorld = rootTurned * mid.LocalRotation;
        mid.LocalRotation = Quaternion.Inverse(rootTurned) * (turnMid * midWorld);
    }

    /// <summary>The unit direction, at right angles to the reach, toward which the mid joint bends.</summary>
    private static Vector3 BendDirection(Vector3 dir, Vector3 toPole, Vector3 toMid)
    {
        var bend = toPole - dir * Vector3.Dot(toPole, dir);
        if (bend.LengthSquared() < 1e-8f) bend = toMid - dir * Vector3.Dot(toMid, dir);
        return bend.LengthSquared() < 1e-8f ? RotationMath.AnyPerpendicular(dir) : Vector3.Normalize(bend);
    }
}
