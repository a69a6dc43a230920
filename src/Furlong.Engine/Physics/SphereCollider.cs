/*
 * Builds a world-space sphere from a local centre and radius; the setter stores the magnitude and
 * calls ShapeChanged.
 */
using System.Numerics;

namespace Furlong.Engine.Physics;

/// <summary>A ball; under uneven scale its radius follows the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Abs(value); ShapeChanged(); }
    }

    internal override Shape BuildShape(in Matrix4x4 world)
    {
        // Axis scales 1, 2 and 3 turn radius 0.5 into 1.5.
        float scale = MathF.Max(Row(world, 0).Length(), MathF.Max(Row(world, 1).Length(), Row(world, 2).Length()));
        return Shape.Sphere(Vector3.Transform(Center, world), _radius * scale);
    }
}
