using System.Numerics;

namespace Furlong.Engine.Rendering.Pipeline;

/// <summary>
/// Lights a static batch's merged mesh once on the CPU with the rig and lamps it would be lit by
/// per vertex every frame, so the batch draws unlit: each vertex colour becomes colour × light ÷
/// <see cref="Baked.Scale"/>, and the batch's draw colour is its material's × the scale, which keeps
/// light above 1 from clipping in the vertex colours. Holds a copy of the frame's lamps, so a mesh
/// made again later is lit the same.
/// </summary>
internal sealed class StaticLightBake(LightRig rig, PointLamp[] lamps)
{
    public LightRig Rig => rig;

    public LampChoice LampsFor(Bounds bounds) => LampChoice.Pick(lamps, bounds.Center, bounds.Extents.Length());

    public Baked Light(Mesh mesh, in LampChoice lit)
    {
        Span<LightSlot> slots = stackalloc LightSlot[LightRig.SlotCount];
        var center = mesh.LocalBounds.Center;
        rig.Fill(lit, center, slots);
        float scale = MathF.Max(1f, rig.Brightest(slots));
        float inverse = 1f / scale;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        for (int i = 0; i < colors.Length; i++)
        {
            var n = normals[i];
            float length = n.Length();
            var light = length > 1e-6f ? rig.Irradiance(n / length, slots) : rig.Ambient;
            var c = colors[i];
            colors[i] = new Color(c.R * light.R * inverse, c.G * light.G * inverse, c.B * light.B * inverse, c.A);
        }
        return new Baked(rig, lit, scale);
    }

    /// <summary>What a batch's mesh was lit with, and the factor its draw colour carries.</summary>
    public readonly record struct Baked(LightRig Rig, LampChoice Lamps, float Scale);
}
