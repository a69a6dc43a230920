using System.Numerics;

namespace Furlong.Engine.Physics;

/// <summary>
/// A capsule along the object's local Y axis: total <see cref="Height"/> end to end, rounded by
/// <see cref="Radius"/>. A height below twice the radius makes it a ball.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Abs(value); ShapeChanged(); }
    }

    public float Height
    {
        get => _height;
        set { _height = MathF.Abs(value); ShapeChanged(); }
    }

    internal override Shape BuildShape(in Matrix4x4 world)
    {
        var up = Row(world, 1);
        float length = up.Length();
        float radius = _radius * MathF.Max(Row(world, 0).Length(), Row(world, 2).Length());
        float half = MathF.Max(0f, _height * 0.5f * length - radius);
        var axis = length > 1e-9f ? up / length * half : Vector3.Zero;
        return Shape.Capsule(Vector3.Transform(Center, world), axis, radius);
    }
}
