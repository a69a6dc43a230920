using System.Numerics;

namespace Furlong.Engine.Rendering.Pipeline;

/// <summary>Where a blob shadow lies: its centre on the ground and the half-axes of its ellipse.</summary>
public readonly record struct ShadowPlacement(Vector3 Center, Vector3 HalfU, Vector3 HalfV, float Darkness)
{
    private const float MaxStretch = 2f;

    /// <summary>
    /// Cast along the sun from the object's position onto its ground, stretched away from a low sun
    /// (at most twice as long as wide) and fainter the higher the object stands; null when the object
    /// is below its ground or too high to cast one.
    /// </summary>
    public static ShadowPlacement? Of(BlobShadow shadow, Vector3? sunDirection)
    {
        var p = shadow.Transform.Position;
        float height = p.Y - shadow.GroundHeight;
        float radius = shadow.Radius;
        if (height < -radius || radius <= 0f) return null;
        float fade = 1f - MathUtil.Clamp01(height / (radius * 6f));
        if (fade <= 0f) return null;
        var center = new Vector3(p.X, shadow.GroundHeight, p.Z);
        var along = Vector3.UnitX;
        float stretch = 1f;
        if (sunDirection is { } sun && sun.Y < -0.05f)
        {
            var flat = new Vector3(sun.X, 0f, sun.Z);
            if (flat.LengthSquared() > 1e-6f)
            {
                along = Vector3.Normalize(flat);
                float slope = flat.Length() / -sun.Y;
                stretch = MathF.Min(MaxStretch, 1f + slope * 0.5f);
                center += along * MathF.Min(MathF.Max(height, 0f) * slope, radius * MaxStretch);
            }
        }
        var side = new Vector3(-along.Z, 0f, along.X);
        return new ShadowPlacement(center, along * (radius * stretch), side * radius, shadow.Darkness * fade);
    }
}
