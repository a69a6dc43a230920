/*
 * Value types going into and coming out of ray queries; unit directions make distances along a ray
 * world units.
 */
using System.Numerics;

namespace Furlong.Engine.Physics;

/// <summary>A half line; <see cref="Direction"/> is unit length.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        // default(Ray) skips this and keeps a zero direction, which Raycast treats as a miss.
        Direction = Vector3.Normalize(direction);
    }

    public Vector3 Origin { get; }
    public Vector3 Direction { get; }
}

public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }
    /// <summary>
    /// Throws on a default hit, whose Collider is null.
    /// </summary>
    public SceneObject Object => Collider.Owner;
    public Vector3 Point { get; }
    public Vector3 Normal { get; }
    public float Distance { get; }
}
