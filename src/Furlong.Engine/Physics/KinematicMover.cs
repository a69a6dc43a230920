using System.Numerics;

namespace Furlong.Engine.Physics;

[Flags]
public enum CollisionFlags { None = 0, Sides = 1, Above = 2, Below = 4 }

/// <summary>
/// A body moved by its transform (a horse, a gate). Writing the transform directly is fine: the world
/// sweeps it for triggers and contacts at the next step. <see cref="Move"/> also stops it at static
/// solids on its way and slides it along them.
/// </summary>
public class KinematicMover : PhysicsBody
{
    private const int MaxSlides = 3;

    /// <summary>Moves by <paramref name="delta"/>, blocked by static solids; reports which sides touched.</summary>
    public virtual CollisionFlags Move(Vector3 delta)
    {
        Span<Vector3> normals = stackalloc Vector3[MaxSlides];
        int hits = Runtime.Physics.Sweep(this, delta, normals, out var moved);
        Transform.Position += moved;
        return Classify(normals[..hits]);
    }

    private static CollisionFlags Classify(ReadOnlySpan<Vector3> normals)
    {
        var flags = CollisionFlags.None;
        foreach (var n in normals)
            flags |= n.Y > 0.7f ? CollisionFlags.Below : n.Y < -0.7f ? CollisionFlags.Above : CollisionFlags.Sides;
        return flags;
    }
}
