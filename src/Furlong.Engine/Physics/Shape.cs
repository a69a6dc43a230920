using System.Numerics;
using Furlong.Engine.Rendering;

namespace Furlong.Engine.Physics;

internal enum ShapeKind : byte { Sphere, Capsule, Box }

/// <summary>
/// A collider's volume in world space as a convex core grown by <see cref="Radius"/>: a point (sphere),
/// a segment (capsule) or an oriented box. Queries work on the cores and add the radii afterwards.
/// </summary>
internal struct Shape
{
    public ShapeKind Kind;
    public Vector3 Center;

    /// <summary>Box: the three half-extent axes. Capsule: <see cref="Axis0"/> is the half segment.</summary>
    public Vector3 Axis0, Axis1, Axis2;

    public float Radius;

    public static Shape Sphere(Vector3 center, float radius) =>
        new() { Kind = ShapeKind.Sphere, Center = center, Radius = radius };

    public static Shape Capsule(Vector3 center, Vector3 halfSegment, float radius) =>
        new() { Kind = ShapeKind.Capsule, Center = center, Axis0 = halfSegment, Radius = radius };

    public static Shape Box(Vector3 center, Vector3 halfX, Vector3 halfY, Vector3 halfZ) =>
        new() { Kind = ShapeKind.Box, Center = center, Axis0 = halfX, Axis1 = halfY, Axis2 = halfZ };

    /// <summary>The core point farthest along <paramref name="d"/>.</summary>
    public readonly Vector3 Support(Vector3 d)
    {
        switch (Kind)
        {
            case ShapeKind.Capsule:
                return Vector3.Dot(d, Axis0) >= 0f ? Center + Axis0 : Center - Axis0;
            case ShapeKind.Box:
                return Center
                       + (Vector3.Dot(d, Axis0) >= 0f ? Axis0 : -Axis0)
                       + (Vector3.Dot(d, Axis1) >= 0f ? Axis1 : -Axis1)
                       + (Vector3.Dot(d, Axis2) >= 0f ? Axis2 : -Axis2);
            default:
                return Center;
        }
    }

    public readonly Shape Moved(Vector3 offset)
    {
        var s = this;
        s.Center += offset;
        return s;
    }

    /// <summary>Lowest world height of the whole volume.</summary>
    public readonly float Bottom => Support(-Vector3.UnitY).Y - Radius;

    public readonly Bounds Bounds
    {
        get
        {
            Vector3 e = Kind switch
            {
                ShapeKind.Capsule => Vector3.Abs(Axis0),
                ShapeKind.Box => Vector3.Abs(Axis0) + Vector3.Abs(Axis1) + Vector3.Abs(Axis2),
                _ => Vector3.Zero,
            } + new Vector3(Radius);
            return new Bounds(Center - e, Center + e);
        }
    }
}
