using System.Numerics;
using Furlong.Engine;

namespace Furlong.Game.Race;

/// <summary>Each frame, sits at the target's position less <see cref="Distance"/> and turns to its angles less <see cref="Rotation"/>.</summary>
public sealed class FollowTarget : Behaviour
{
    public Transform? Target;
    public Vector3 Distance;
    public Vector3 Rotation;

    protected override void Update()
    {
        if (Target == null) return;
        Transform.Position = Target.Position - Distance;
        Transform.EulerAngles = Target.EulerAngles - Rotation;
    }
}
