using System.Numerics;
using Furlong.Engine.Rendering;

namespace Furlong.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<(Collider Collider, Shape Shape)> _bodyShapes = new();

    /// <summary>Solids that stopped a sweep since the last step; reported as touching there even when the
    /// body slid on past them (its straight path between steps may no longer come near).</summary>
    private readonly List<(Collider Body, Collider Solid, Vector3 Point, Vector3 Normal)> _blocks = new();

    /// <summary>
    /// How far <paramref name="body"/> gets along <paramref name="delta"/> before static solids stop it,
    /// sliding along each one it meets (one slide per entry of <paramref name="normals"/>; motion left
    /// after the last is dropped). Fills the contact normals met and returns their count; the caller
    /// applies <paramref name="moved"/>.
    /// </summary>
    internal int Sweep(PhysicsBody body, Vector3 delta, Span<Vector3> normals, out Vector3 moved)
    {
        moved = Vector3.Zero;
        EnsureTopology();
        _bodyShapes.Clear();
        if (body.InWorld)
        {
            var list = body.Colliders;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is { IsTrigger: false, IsActiveAndEnabled: true } c) _bodyShapes.Add((c, c.ComputeShape()));
        }
        if (_bodyShapes.Count == 0)
        {
            moved = delta;
            return 0;
        }

        int hits = 0;
        var remaining = delta;
        while (hits < normals.Length && remaining.LengthSquared() > 1e-12f)
        {
            if (!FirstHit(moved, remaining, out float t, out var n, out int shape, out var solid))
            {
                moved += remaining;
                break;
            }
            moved += remaining * t;
            var (own, placed) = _bodyShapes[shape];
            ContactPoint(placed.Moved(moved), solid!.Shape, out var point, out _);
            _blocks.Add((own, solid, point, n));
            normals[hits++] = n;
            remaining *= 1f - t;
            remaining -= n * Vector3.Dot(remaining, n);
        }
        return hits;
    }

    private bool FirstHit(Vector3 offset, Vector3 motion, out float first, out Vector3 normal, out int index, out Collider? solid)
    {
        first = float.PositiveInfinity;
        normal = default;
        index = -1;
        solid = null;
        for (int i = 0; i < _bodyShapes.Count; i++)
        {
            var (collider, shape) = _bodyShapes[i];
            var start = shape.Moved(offset);
            var area = Grow(Swept(start.Bounds, motion), Skin);
            _candidates.Clear();
            _grid.Query(area, _candidates);
            for (int j = 0; j < _candidates.Count; j++)
            {
                var s = _candidates[j];
                if (s.IsTrigger || !s.IsActiveAndEnabled || !Layers.Interact(collider.Layer, s.Layer) || !area.Intersects(s.ShapeBounds)) continue;
                if (ShapeCast.Cast(start, motion, s.Shape, Skin, out float t, out var n) && t < first)
                {
                    first = t;
                    normal = n;
                    index = i;
                    solid = s;
                }
            }
        }
        return first <= 1f;
    }

    private static Bounds Swept(Bounds b, Vector3 motion) =>
        new(Vector3.Min(b.Min, b.Min + motion), Vector3.Max(b.Max, b.Max + motion));

    private static Bounds Grow(Bounds b, float by) => new(b.Min - new Vector3(by), b.Max + new Vector3(by));
}
