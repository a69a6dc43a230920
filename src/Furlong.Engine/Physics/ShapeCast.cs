using System.Numerics;
using Furlong.Engine.Rendering;

namespace Furlong.Engine.Physics;

/// <summary>
/// Time of impact by conservative advancement: step along the motion by the current gap divided by
/// the approach speed along the closest direction. Under translation that never steps past contact.
/// </summary>
internal static class ShapeCast
{
    private const int MaxIterations = 24;

    /// <summary>
    /// Moves <paramref name="a"/> along <paramref name="delta"/> until it comes within
    /// <paramref name="skin"/> of <paramref name="b"/>. A pair that already interpenetrates at the start
    /// is not a hit, so a body can always move out of something it began inside.
    /// </summary>
    /// <param name="t">Fraction of <paramref name="delta"/> travelled before contact.</param>
    /// <param name="normal">Unit contact normal pointing from <paramref name="b"/> toward <paramref name="a"/>.</param>
    public static bool Cast(in Shape a, Vector3 delta, in Shape b, float skin, out float t, out Vector3 normal)
    {
        float radii = a.Radius + b.Radius;
        float tolerance = skin * 0.5f;
        // Motion this close to tangential slides along the surface rather than into it.
        float grazing = 1e-4f * delta.Length();
        var moving = a;
        t = 0f;
        normal = default;
        for (int i = 0; i < MaxIterations; i++)
        {
            float core = Gjk.Distance(moving, Vector3.Zero, b, out var pa, out var pb);
            float gap = core - radii;
            if (i == 0 && (core <= 1e-6f || gap < 0f)) return false;
            if (core <= 1e-6f) return true; // advanced onto the core: keep the last normal
            normal = (pa - pb) / core;
            float approach = -Vector3.Dot(delta, normal);
            if (gap <= skin + tolerance) return approach > grazing;
            if (approach <= grazing) return false;
            t += (gap - skin) / approach;
            if (t > 1f) return false;
            moving.Center = a.Center + delta * t;
        }
        return true;
    }

    /// <summary>Distance along a unit ray to the surface of <paramref name="s"/>; rays starting inside miss.</summary>
    public static bool Ray(in Shape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (!EnterBounds(s.Bounds, origin, direction, out float enter) || enter > maxDistance) return false;
        // Start a little before the box so the probe does not begin on the surface.
        distance = MathF.Max(0f, enter - 1e-2f);
        const float tolerance = 1e-4f;
        for (int i = 0; i < MaxIterations; i++)
        {
            var probe = Shape.Sphere(origin + direction * distance, 0f);
            float core = Gjk.Distance(probe, Vector3.Zero, s, out var pa, out var pb);
            float gap = core - s.Radius;
            if (gap <= tolerance) return i > 0;
            normal = (pa - pb) / core;
            float approach = -Vector3.Dot(direction, normal);
            if (approach <= 1e-7f) return false;
            distance += gap / approach;
            if (distance > maxDistance) return false;
        }
        return true;
    }

    /// <summary>Slab test: where a ray enters a box (negative when it starts inside); false when it misses.</summary>
    public static bool EnterBounds(Bounds b, Vector3 origin, Vector3 direction, out float enter)
    {
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        if (!Slab(origin.X, direction.X, b.Min.X, b.Max.X, ref tMin, ref tMax)
            || !Slab(origin.Y, direction.Y, b.Min.Y, b.Max.Y, ref tMin, ref tMax)
            || !Slab(origin.Z, direction.Z, b.Min.Z, b.Max.Z, ref tMin, ref tMax))
        {
            enter = 0f;
            return false;
        }
        enter = tMin;
        return tMax >= 0f;
    }

    private static bool Slab(float o, float d, float min, float max, ref float tMin, ref float tMax)
    {
        if (MathF.Abs(d) < 1e-12f) return o >= min && o <= max;
        float t1 = (min - o) / d, t2 = (max - o) / d;
        if (t1 > t2) (t1, t2) = (t2, t1);
        tMin = MathF.Max(tMin, t1);
        tMax = MathF.Min(tMax, t2);
        return tMin <= tMax;
    }
}
