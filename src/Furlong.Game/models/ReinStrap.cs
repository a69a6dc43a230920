using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Animation;

namespace Furlong.Game.Models;

/// <summary>
/// Stretches a unit-length strap along +Z from the bit to the middle of the two hand anchors after
/// the poses are written, so the reins follow the head and the rider's hands.
/// </summary>
public sealed class ReinStrap : Component, IPoseSolver
{
    public Transform? Bit { get; set; }
    public Transform? HandLeft { get; set; }
    public Transform? HandRight { get; set; }
    public int SolveOrder => 20;
    public bool IsSolverActive => IsActiveAndEnabled && Bit != null && HandLeft != null && HandRight != null;

    protected override void Awake() => AnimationSystem.Of(Runtime).AddSolver(this);
    protected override void OnDestroy() => AnimationSystem.Of(Runtime).RemoveSolver(this);

    public void Solve()
    {
        var from = Bit!.Position;
        var to = (HandLeft!.Position + HandRight!.Position) * 0.5f;
        var span = to - from;
        float length = span.Length();
        if (length < 1e-4f) return;
        var t = Transform;
        t.Position = from;
        t.Rotation = MathUtil.LookRotation(span, Bit.Up);
        var parentScale = t.Parent?.LossyScale ?? Vector3.One;
        t.LocalScale = new Vector3(1f / parentScale.X, 1f / parentScale.Y, length / parentScale.Z);
    }
}
