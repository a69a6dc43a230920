using System.Numerics;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Models;

/// <summary>
/// Builds a faceted mesh whose parts take their colour from one texel of a palette texture: each
/// part's texture coordinates all point at the centre of its swatch. A model drawn this way needs
/// one material, and swapping the palette texture recolours every part (coats, silks).
/// Vertex colours only shade (1 = the swatch as is). A far mesh, the stand-in drawn from a distance,
/// has fewer facets on every round part (fewest on tubes) and leaves out the parts marked fine; a
/// distant one, for a figure a few dozen pixels tall, has fewer still and leaves out what is under a
/// pixel across there.
/// </summary>
internal sealed class PaletteMesh(Detail detail = Detail.Near)
{
    /// <summary>
    /// Balls of a smaller radius and boxes whose middle side is thinner than these are a pixel or less
    /// across where the distant mesh stands in, and are left out of it (as are tubes' end caps).
    /// </summary>
    private const float DistantSmallest = 0.09f, DistantThinnest = 0.06f;

    private readonly bool _coarse = detail != Detail.Near;

    public const int Swatches = 16;

    private readonly MeshBuilder _builder = new();
    private readonly List<(int Start, int Swatch)> _parts = new();

    public static Vector2 SwatchUv(int swatch) => new((swatch + 0.5f) / Swatches, 0.5f);

    public PaletteMesh Box(int swatch, Vector3 size, Matrix4x4 at, float shade = 1f) =>
        LeftOut(MiddleSide(size) < DistantThinnest) ? this : Part(swatch, () => _builder.Box(size, Shade(shade), at));

    public PaletteMesh Ball(int swatch, Vector3 radii, Matrix4x4 at, int segments = 8, int rings = 6, float shade = 1f) =>
        LeftOut(MathF.Max(radii.X, MathF.Max(radii.Y, radii.Z)) < DistantSmallest)
            ? this
            : Part(swatch, () => _builder.Sphere(1f, Facets(segments), Rings(rings), Shade(shade), Matrix4x4.CreateScale(radii) * at));

    /// <summary>A tapered tube along the local Y axis of <paramref name="at"/>, centred on its origin.</summary>
    public PaletteMesh Tube(int swatch, float radiusBottom, float radiusTop, float length, Matrix4x4 at, int segments = 7, float shade = 1f, bool caps = true) =>
        Part(swatch, () => _builder.Cylinder(radiusBottom, radiusTop, length, TubeFacets(segments), Shade(shade), at, caps && detail != Detail.Distant));

    public PaletteMesh Cone(int swatch, float radius, float length, Matrix4x4 at, int segments = 6, float shade = 1f) =>
        Part(swatch, () => _builder.Cone(radius, length, Facets(segments), Shade(shade), at));

    public PaletteMesh Capsule(int swatch, float radius, float length, Matrix4x4 at, int segments = 8, float shade = 1f) =>
        Part(swatch, () => _builder.Capsule(radius, length, Facets(segments), Shade(shade), at));

    /// <summary>Parts a few pixels across from afar (eyes, nostrils, buckles): built into the near mesh only.</summary>
    public PaletteMesh Fine(Action<PaletteMesh> parts)
    {
        if (!_coarse) parts(this);
        return this;
    }

    /// <summary>The mesh, named as <see cref="Named"/> says.</summary>
    public Mesh ToMesh(string name)
    {
        var mesh = _builder.ToMesh(Named(name));
        for (int p = 0; p < _parts.Count; p++)
        {
            int end = p + 1 < _parts.Count ? _parts[p + 1].Start : mesh.VertexCount;
            var uv = SwatchUv(_parts[p].Swatch);
            for (int v = _parts[p].Start; v < end; v++) mesh.Uvs[v] = uv;
        }
        mesh.MarkChanged();
        return mesh;
    }

    private bool LeftOut(bool small) => small && detail == Detail.Distant;

    private static float MiddleSide(Vector3 size) =>
        MathF.Max(MathF.Min(size.X, size.Y), MathF.Min(MathF.Max(size.X, size.Y), size.Z));

    private PaletteMesh Part(int swatch, Action build)
    {
        if ((uint)swatch >= Swatches) throw new ArgumentOutOfRangeException(nameof(swatch));
        _parts.Add((_builder.VertexCount, swatch));
        build();
        return this;
    }

    private int Facets(int segments) => detail switch
    {
        Detail.Near => segments,
        Detail.Far => Math.Max(Math.Min(segments, 5), segments - 2),
        _ => Math.Min(segments, 5),
    };

    private int Rings(int rings) => detail switch
    {
        Detail.Near => rings,
        Detail.Far => Math.Max(3, rings - 2),
        _ => 3,
    };

    // Limbs, the thinnest parts, are a few pixels across from afar: four sides do, three from further.
    private int TubeFacets(int segments) => detail switch
    {
        Detail.Near => segments,
        Detail.Far => Math.Max(Math.Min(segments, 4), segments - 3),
        _ => 3,
    };

    /// <summary>The mesh name for a part at this detail: "-far" or "-distant" after the near mesh's name.</summary>
    public string Named(string name) => detail switch
    {
        Detail.Near => name,
        Detail.Far => name + "-far",
        _ => name + "-distant",
    };

    private static Color Shade(float s) => new(s, s, s);

    /// <summary>Scale, then Euler turn (degrees), then move: the placement of a part in its joint's space.</summary>
    public static Matrix4x4 At(float x, float y, float z, float pitch = 0f, float yaw = 0f, float roll = 0f) =>
        Matrix4x4.CreateFromQuaternion(Furlong.Engine.MathUtil.FromEuler(pitch, yaw, roll)) * Matrix4x4.CreateTranslation(x, y, z);
}

/// <summary>How finely a part is built: near by, from afar (a coarser stand-in) or from further still.</summary>
internal enum Detail
{
    Near,
    Far,
    Distant,
}
