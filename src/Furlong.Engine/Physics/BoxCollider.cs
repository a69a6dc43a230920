using System.Numerics;

namespace Furlong.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Collider.Center"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set { _size = Vector3.Abs(value); ShapeChanged(); }
    }

    internal override Shape BuildShape(in Matrix4x4 world)
    {
        var h = _size * 0.5f;
        return Shape.Box(Vector3.Transform(Center, world), Row(world, 0) * h.X, Row(world, 1) * h.Y, Row(world, 2) * h.Z);
    }
}
