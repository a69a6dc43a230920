using System.Numerics;

namespace Furlong.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Sweeps each body collider from its centre at the previous step to its centre now (keeping its
    /// present orientation) and records the pairs it met: against statics through the grid, against
    /// other bodies by sweep and prune on X. Two moving colliders are tested in relative motion.
    /// </summary>
    private void DetectContacts()
    {
        for (int i = 0; i < _moving.Count; i++)
        {
            var c = _moving[i];
            if (c.SeenVersion != c.Transform.Version) c.RefreshShape();
            c.Sweep = c.Shape.Center - c.PrevCenter;
            c.SweptBounds = Grow(Swept(c.ShapeBounds, -c.Sweep), ContactOffset);
        }
        SortByMinX(_moving);

        for (int i = 0; i < _bodies.Count; i++)
        {
            var colliders = _bodies[i].Colliders;
            for (int k = 0; k < colliders.Count; k++)
            {
                var c = colliders[k];
                if (!c.IsActiveAndEnabled) continue;
                _candidates.Clear();
                _grid.Query(c.SweptBounds, _candidates);
                for (int j = 0; j < _candidates.Count; j++)
                {
                    var s = _candidates[j];
                    if (s.IsActiveAndEnabled && c.SweptBounds.Intersects(s.ShapeBounds)) TestPair(c, s);
                }
            }
        }

        for (int i = 0; i < _moving.Count; i++)
        {
            var a = _moving[i];
            if (!a.IsActiveAndEnabled) continue;
            for (int j = i + 1; j < _moving.Count && _moving[j].SweptBounds.Min.X <= a.SweptBounds.Max.X; j++)
            {
                var b = _moving[j];
                if (b.Body != a.Body && b.IsActiveAndEnabled && a.SweptBounds.Intersects(b.SweptBounds)) TestPair(a, b);
            }
        }

        for (int i = 0; i < _blocks.Count; i++)
        {
            var (body, solid, point, normal) = _blocks[i];
            if (body.InWorld && body.Body != null && solid.InWorld && body.IsActiveAndEnabled && solid.IsActiveAndEnabled
                && Layers.Interact(body.Layer, solid.Layer) && _contacts.Touch(body, solid, trigger: false))
                _contacts.QueueCollision(body, solid, point, normal);
        }
        _blocks.Clear();

        for (int i = 0; i < _moving.Count; i++) _moving[i].PrevCenter = _moving[i].Shape.Center;
    }

    /// <summary><paramref name="a"/> belongs to a body; <paramref name="b"/> is static or on another body.</summary>
    private void TestPair(Collider a, Collider b)
    {
        if (!Layers.Interact(a.Layer, b.Layer)) return;
        bool trigger = a.IsTrigger || b.IsTrigger;
        if (!trigger && b.Body != null && !a.Body!.IsDynamic && !b.Body.IsDynamic) return;
        if (b.Body != null && b.Body.Order < a.Body!.Order) (a, b) = (b, a);

        var start = a.Shape.Moved(-a.Sweep);
        var other = b.Shape.Moved(-b.Sweep);
        float reach = start.Radius + other.Radius + (trigger ? 0f : ContactOffset);
        if (Gjk.Distance(start, a.Sweep - b.Sweep, other, out _, out _) > reach) return;

        if (!_contacts.Touch(a, b, trigger) || trigger) return;
        ContactPoint(a.Shape, b.Shape, out var point, out var normal);
        _contacts.QueueCollision(a, b, point, normal);
    }

    /// <summary>Where two placed shapes touch, with the normal pointing from <paramref name="b"/> toward <paramref name="a"/>.</summary>
    private static void ContactPoint(in Shape a, in Shape b, out Vector3 point, out Vector3 normal)
    {
        float core = Gjk.Distance(a, Vector3.Zero, b, out var pa, out var pb);
        if (core > 1e-6f) normal = (pa - pb) / core;
        else
        {
            var apart = a.Center - b.Center;
            normal = apart.LengthSquared() > 1e-12f ? Vector3.Normalize(apart) : Vector3.UnitY;
        }
        point = pb + normal * b.Radius;
    }

    /// <summary>Insertion sort: the order barely changes between steps.</summary>
    private static void SortByMinX(List<Collider> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            float key = item.SweptBounds.Min.X;
            int j = i - 1;
            while (j >= 0 && list[j].SweptBounds.Min.X > key)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
