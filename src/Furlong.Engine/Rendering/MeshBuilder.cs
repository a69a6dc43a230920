using System.Numerics;

namespace Furlong.Engine.Rendering;

/// <summary>
/// Builds meshes from primitives: box, cylinder, cone, sphere, capsule, plane, and a ribbon extruded
/// along a path (tracks, rails). Every shape is placed by a matrix and coloured by vertex colour, so
/// a model or a batch of static props becomes one mesh. Triangles are emitted facing outward
/// (clockwise seen from outside); <see cref="Faceted"/> gives the flat-shaded low-poly look.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _indices = new();

    /// <summary>Flat normals per triangle (true) or the shape's smooth normals (false).</summary>
    public bool Faceted { get; set; } = true;

    public int VertexCount => _positions.Count;

    public Mesh ToMesh(string name) =>
        new(name, _positions.ToArray(), _normals.ToArray(), _colors.ToArray(), _uvs.ToArray(), _indices.ToArray());

    /// <summary>A box of the given size centred on the origin of <paramref name="at"/>, with the chosen faces (back is -Z, front +Z).</summary>
    public MeshBuilder Box(Vector3 size, Color color, Matrix4x4? at = null, BoxFaces faces = BoxFaces.All)
    {
        var m = at ?? Matrix4x4.Identity;
        var h = size * 0.5f;
        Span<Vector3> c = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
            c[i] = new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
        // Faces by corner index in the order of BoxFaces' bits: -X, +X, -Y, +Y, -Z, +Z.
        ReadOnlySpan<int> corners = [0, 2, 6, 4, 1, 5, 7, 3, 0, 4, 5, 1, 2, 3, 7, 6, 0, 1, 3, 2, 4, 6, 7, 5];
        ReadOnlySpan<float> outward = [-1, 0, 0, 1, 0, 0, 0, -1, 0, 0, 1, 0, 0, 0, -1, 0, 0, 1];
        for (int f = 0; f < 6; f++)
        {
            if (((int)faces & (1 << f)) == 0) continue;
            var n = new Vector3(outward[f * 3], outward[f * 3 + 1], outward[f * 3 + 2]);
            Quad(m, c[corners[f * 4]], c[corners[f * 4 + 1]], c[corners[f * 4 + 2]], c[corners[f * 4 + 3]], n, color);
        }
        return this;
    }

    /// <summary>A cylinder along Y from -height/2 to +height/2, with different end radii (a tapered leg).</summary>
    public MeshBuilder Cylinder(float radiusBottom, float radiusTop, float height, int segments, Color color, Matrix4x4? at = null, bool caps = true)
    {
        var m = at ?? Matrix4x4.Identity;
        segments = Math.Max(3, segments);
        float y0 = -height * 0.5f, y1 = height * 0.5f;
        float slope = (radiusBottom - radiusTop) / MathF.Max(height, 1e-5f);
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            var b0 = d0 * radiusBottom + new Vector3(0, y0, 0);
            var b1 = d1 * radiusBottom + new Vector3(0, y0, 0);
            var t0 = d0 * radiusTop + new Vector3(0, y1, 0);
            var t1 = d1 * radiusTop + new Vector3(0, y1, 0);
            var n0 = Vector3.Normalize(d0 + new Vector3(0, slope, 0));
            var n1 = Vector3.Normalize(d1 + new Vector3(0, slope, 0));
            float u0 = (float)i / segments, u1 = (float)(i + 1) / segments;
            if (radiusTop > 1e-5f || radiusBottom > 1e-5f)
            {
                Triangle(m, b0, t0, t1, n0, n0, n1, new(u0, 1), new(u0, 0), new(u1, 0), color);
                Triangle(m, b0, t1, b1, n0, n1, n1, new(u0, 1), new(u1, 0), new(u1, 1), color);
            }
            if (!caps) continue;
            if (radiusTop > 1e-5f)
                Triangle(m, new Vector3(0, y1, 0), t1, t0, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, new(0.5f, 0.5f), Cap(d1), Cap(d0), color);
            if (radiusBottom > 1e-5f)
                Triangle(m, new Vector3(0, y0, 0), b0, b1, -Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitY, new(0.5f, 0.5f), Cap(d0), Cap(d1), color);
        }
        return this;
    }

    private static Vector2 Cap(Vector3 d) => new(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f);

    /// <summary>A cone along Y with its point at +height/2.</summary>
    public MeshBuilder Cone(float radius, float height, int segments, Color color, Matrix4x4? at = null) =>
        Cylinder(radius, 0f, height, segments, color, at);

    /// <summary>A UV sphere (scale the matrix for an ellipsoid).</summary>
    public MeshBuilder Sphere(float radius, int segments, int rings, Color color, Matrix4x4? at = null)
    {
        var m = at ?? Matrix4x4.Identity;
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        for (int r = 0; r < rings; r++)
        {
            float p0 = MathF.PI * r / rings, p1 = MathF.PI * (r + 1) / rings;
            for (int s = 0; s < segments; s++)
            {
                float a0 = MathF.Tau * s / segments, a1 = MathF.Tau * (s + 1) / segments;
                var v00 = SpherePoint(p0, a0); var v01 = SpherePoint(p0, a1);
                var v10 = SpherePoint(p1, a0); var v11 = SpherePoint(p1, a1);
                Vector2 uv(float p, float a) => new(a / MathF.Tau, p / MathF.PI);
                if (r > 0) Triangle(m, v00 * radius, v01 * radius, v11 * radius, v00, v01, v11, uv(p0, a0), uv(p0, a1), uv(p1, a1), color);
                if (r < rings - 1) Triangle(m, v00 * radius, v11 * radius, v10 * radius, v00, v11, v10, uv(p0, a0), uv(p1, a1), uv(p1, a0), color);
            }
        }
        return this;
    }

    private static Vector3 SpherePoint(float polar, float azimuth) =>
        new(MathF.Sin(polar) * MathF.Sin(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(azimuth));

    /// <summary>A capsule along Y: total height includes the two half-sphere ends.</summary>
    public MeshBuilder Capsule(float radius, float height, int segments, Color color, Matrix4x4? at = null)
    {
        var m = at ?? Matrix4x4.Identity;
        float body = MathF.Max(0f, height - 2f * radius);
        Cylinder(radius, radius, body, segments, color, m, caps: false);
        int rings = Math.Max(2, segments / 2);
        var top = Matrix4x4.CreateTranslation(0, body * 0.5f, 0) * m;
        var bottom = Matrix4x4.CreateTranslation(0, -body * 0.5f, 0) * m;
        Hemisphere(radius, segments, rings, color, top, up: true);
        Hemisphere(radius, segments, rings, color, bottom, up: false);
        return this;
    }

    private void Hemisphere(float radius, int segments, int rings, Color color, Matrix4x4 m, bool up)
    {
        for (int r = 0; r < rings / 2 + rings % 2; r++)
        {
            float p0 = MathF.PI * r / rings, p1 = MathF.PI * (r + 1) / rings;
            if (p1 > MathF.PI / 2f) p1 = MathF.PI / 2f;
            for (int s = 0; s < segments; s++)
            {
                float a0 = MathF.Tau * s / segments, a1 = MathF.Tau * (s + 1) / segments;
                var v00 = Flip(SpherePoint(p0, a0), up); var v01 = Flip(SpherePoint(p0, a1), up);
                var v10 = Flip(SpherePoint(p1, a0), up); var v11 = Flip(SpherePoint(p1, a1), up);
                // Like a sphere's: u around, v from the top pole (0) to the bottom pole (1).
                Vector2 uv(float p, float a) => new(a / MathF.Tau, up ? p / MathF.PI : 1f - p / MathF.PI);
                if (r > 0) Triangle(m, v00 * radius, v01 * radius, v11 * radius, v00, v01, v11, uv(p0, a0), uv(p0, a1), uv(p1, a1), color);
                Triangle(m, v00 * radius, v11 * radius, v10 * radius, v00, v11, v10, uv(p0, a0), uv(p1, a1), uv(p1, a0), color);
            }
        }
    }

    private static Vector3 Flip(Vector3 v, bool up) => up ? v : new Vector3(v.X, -v.Y, v.Z);

    /// <summary>A flat rectangle in the XZ plane facing +Y, subdivided, with texture coordinates repeating every <paramref name="uvTile"/> metres (0: once).</summary>
    public MeshBuilder Plane(float width, float depth, int divisions, Color color, Matrix4x4? at = null, float uvTile = 0f)
    {
        var m = at ?? Matrix4x4.Identity;
        divisions = Math.Max(1, divisions);
        for (int z = 0; z < divisions; z++)
        for (int x = 0; x < divisions; x++)
        {
            float x0 = -width / 2 + width * x / divisions, x1 = -width / 2 + width * (x + 1) / divisions;
            float z0 = -depth / 2 + depth * z / divisions, z1 = -depth / 2 + depth * (z + 1) / divisions;
            Vector2 uv(float px, float pz) => uvTile > 0 ? new(px / uvTile, pz / uvTile) : new(px / width + 0.5f, pz / depth + 0.5f);
            var a = new Vector3(x0, 0, z0); var b = new Vector3(x0, 0, z1); var c = new Vector3(x1, 0, z1); var d = new Vector3(x1, 0, z0);
            Triangle(m, a, b, c, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, uv(x0, z0), uv(x0, z1), uv(x1, z1), color);
            Triangle(m, a, c, d, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, uv(x0, z0), uv(x1, z1), uv(x1, z0), color);
        }
        return this;
    }

    /// <summary>
    /// A strip extruded along a path in the XZ plane (points in world order): a flat band of
    /// <paramref name="width"/> centred on the path, lifted by <paramref name="lift"/>, offset sideways by
    /// <paramref name="sideOffset"/>. Texture v runs along the path in metres / <paramref name="uvTile"/>.
    /// With <paramref name="closed"/> the end joins the start (an oval track).
    /// </summary>
    public MeshBuilder Ribbon(IReadOnlyList<Vector3> path, float width, Color color, bool closed, float lift = 0f, float sideOffset = 0f, float uvTile = 10f)
    {
        int n = path.Count;
        if (n < 2) return this;
        int segments = closed ? n : n - 1;
        float distance = 0f;
        for (int i = 0; i < segments; i++)
        {
            var p0 = path[i];
            var p1 = path[(i + 1) % n];
            var s0 = Side(path, i, closed);
            var s1 = Side(path, (i + 1) % n, closed);
            float len = Vector3.Distance(p0, p1);
            var l0 = p0 + s0 * (sideOffset - width / 2) + Vector3.UnitY * lift;
            var r0 = p0 + s0 * (sideOffset + width / 2) + Vector3.UnitY * lift;
            var l1 = p1 + s1 * (sideOffset - width / 2) + Vector3.UnitY * lift;
            var r1 = p1 + s1 * (sideOffset + width / 2) + Vector3.UnitY * lift;
            float v0 = distance / uvTile, v1 = (distance + len) / uvTile;
            Triangle(Matrix4x4.Identity, l0, l1, r1, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, new(0, v0), new(0, v1), new(1, v1), color);
            Triangle(Matrix4x4.Identity, l0, r1, r0, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, new(0, v0), new(1, v1), new(1, v0), color);
            distance += len;
        }
        return this;
    }

    /// <summary>A vertical band along a path (a rail, a fence board): from <paramref name="bottom"/> to <paramref name="top"/> above it, both faces.</summary>
    public MeshBuilder Wall(IReadOnlyList<Vector3> path, float bottom, float top, float sideOffset, Color color, bool closed)
    {
        int n = path.Count;
        if (n < 2) return this;
        int segments = closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            var s0 = Side(path, i, closed);
            var s1 = Side(path, (i + 1) % n, closed);
            var a = path[i] + s0 * sideOffset;
            var b = path[(i + 1) % n] + s1 * sideOffset;
            var a0 = a + Vector3.UnitY * bottom; var a1 = a + Vector3.UnitY * top;
            var b0 = b + Vector3.UnitY * bottom; var b1 = b + Vector3.UnitY * top;
            var n0 = s0; // faces outward on one side, the other side added below
            Quad(Matrix4x4.Identity, a0, a1, b1, b0, n0, color);
            Quad(Matrix4x4.Identity, a0, b0, b1, a1, -n0, color);
        }
        return this;
    }

    /// <summary>The horizontal unit vector to the right of the path at point i (left-handed: cross(up, forward)).</summary>
    public static Vector3 Side(IReadOnlyList<Vector3> path, int i, bool closed)
    {
        int n = path.Count;
        Vector3 prev = i > 0 ? path[i - 1] : closed ? path[n - 1] : path[i];
        Vector3 next = i < n - 1 ? path[i + 1] : closed ? path[0] : path[i];
        var f = next - prev;
        f.Y = 0;
        if (f.LengthSquared() < 1e-10f) return Vector3.UnitX;
        f = Vector3.Normalize(f);
        return Vector3.Normalize(Vector3.Cross(Vector3.UnitY, f));
    }

    /// <summary>Copies a mesh in, placed by a matrix and tinted (static batching, model assembly).</summary>
    public MeshBuilder Append(Mesh mesh, Matrix4x4 at, Color? tint = null)
    {
        var t = tint ?? Color.White;
        int start = _positions.Count;
        Matrix4x4.Invert(at, out var inv);
        var normalMatrix = Matrix4x4.Transpose(inv);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            _positions.Add(Vector3.Transform(mesh.Positions[i], at));
            _normals.Add(SafeNormal(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)));
            _colors.Add(mesh.Colors[i] * t);
            _uvs.Add(mesh.Uvs[i]);
        }
        bool mirrored = at.GetDeterminant() < 0;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            _indices.Add(start + mesh.Indices[i]);
            _indices.Add(start + mesh.Indices[mirrored ? i + 2 : i + 1]);
            _indices.Add(start + mesh.Indices[mirrored ? i + 1 : i + 2]);
        }
        return this;
    }

    private void Quad(Matrix4x4 m, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Color color)
    {
        Triangle(m, a, b, c, outward, outward, outward, new(0, 1), new(0, 0), new(1, 0), color);
        Triangle(m, a, c, d, outward, outward, outward, new(0, 1), new(1, 0), new(1, 1), color);
    }

    /// <summary>Adds one triangle in local space, turned to face along its normals' average.</summary>
    private void Triangle(Matrix4x4 m, Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc,
        Vector2 ua, Vector2 ub, Vector2 uc, Color color)
    {
        var pa = Vector3.Transform(a, m);
        var pb = Vector3.Transform(b, m);
        var pc = Vector3.Transform(c, m);
        var face = Vector3.Cross(pb - pa, pc - pa);
        if (face.LengthSquared() < 1e-14f) return; // degenerate (a cone's point, a zero-size part)
        Matrix4x4.Invert(m, out var inv);
        var nm = Matrix4x4.Transpose(inv);
        var wa = SafeNormal(Vector3.TransformNormal(na, nm));
        var wb = SafeNormal(Vector3.TransformNormal(nb, nm));
        var wc = SafeNormal(Vector3.TransformNormal(nc, nm));
        if (Vector3.Dot(face, wa + wb + wc) < 0f)
        {
            (pb, pc) = (pc, pb);
            (wb, wc) = (wc, wb);
            (ub, uc) = (uc, ub);
            face = -face;
        }
        if (Faceted) wa = wb = wc = Vector3.Normalize(face);
        int start = _positions.Count;
        _positions.Add(pa); _positions.Add(pb); _positions.Add(pc);
        _normals.Add(wa); _normals.Add(wb); _normals.Add(wc);
        _colors.Add(color); _colors.Add(color); _colors.Add(color);
        _uvs.Add(ua); _uvs.Add(ub); _uvs.Add(uc);
        _indices.Add(start); _indices.Add(start + 1); _indices.Add(start + 2);
    }

    private static Vector3 SafeNormal(Vector3 n) => n.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(n);
}
