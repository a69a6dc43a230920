using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Game.Race.World.Course;

namespace Furlong.Game.Race.World.Building;

/// <summary>
/// Geometry that follows a course exactly: flat bands and box-section bars swept through the course's
/// own frames (so edges meet without seams where straights and arcs join). Faces are flat-shaded;
/// the result is appended to a <see cref="MeshBuilder"/> with the rest of a chunk's props.
/// </summary>
internal sealed class StripWriter
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _indices = new();

    public bool IsEmpty => _indices.Count == 0;

    /// <summary>
    /// A flat band from <paramref name="left"/> to <paramref name="right"/> metres right of the line at
    /// <paramref name="height"/>, through the frames at <paramref name="at"/>; u runs across (0 to 1) and
    /// v along, one unit per <paramref name="vTile"/> metres of the line.
    /// </summary>
    public void Band(CourseLine course, IReadOnlyList<float> at, float left, float right, Func<float, float> height, Color color, float vTile)
    {
        for (int i = 0; i + 1 < at.Count; i++)
        {
            var f0 = course.FrameAt(at[i]);
            var f1 = course.FrameAt(at[i + 1]);
            float h0 = height(at[i]), h1 = height(at[i + 1]);
            float v0 = at[i] / vTile, v1 = at[i + 1] / vTile;
            Quad(f0.Offset(left, h0), f1.Offset(left, h1), f1.Offset(right, h1), f0.Offset(right, h0), Vector3.UnitY, color,
                new(0, v0), new(0, v1), new(1, v1), new(1, v0));
        }
    }

    /// <summary>A bar <paramref name="thickness"/> wide centred <paramref name="lateral"/> metres right of the line, from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public void Bar(CourseLine course, IReadOnlyList<float> at, float lateral, float bottom, float top, float thickness, Color color)
    {
        float l = lateral - thickness / 2f, r = lateral + thickness / 2f;
        for (int i = 0; i + 1 < at.Count; i++)
        {
            var f0 = course.FrameAt(at[i]);
            var f1 = course.FrameAt(at[i + 1]);
            var side = (f0.Right + f1.Right) * 0.5f;
            Quad(f0.Offset(l, top), f1.Offset(l, top), f1.Offset(r, top), f0.Offset(r, top), Vector3.UnitY, color);
            Quad(f0.Offset(r, bottom), f0.Offset(r, top), f1.Offset(r, top), f1.Offset(r, bottom), side, color);
            Quad(f0.Offset(l, bottom), f1.Offset(l, bottom), f1.Offset(l, top), f0.Offset(l, top), -side, color);
        }
    }

    /// <summary>A flat fan from <paramref name="centre"/> to a closed rim (a convex infield), facing up, textured in world metres.</summary>
    public void Fan(Vector3 centre, IReadOnlyList<Vector3> rim, Color color, float uvTile)
    {
        static Vector2 Uv(Vector3 p, float tile) => new(p.X / tile, p.Z / tile);
        for (int i = 0; i < rim.Count; i++)
        {
            var a = rim[i];
            var b = rim[(i + 1) % rim.Count];
            Triangle(centre, a, b, Vector3.UnitY, color, Uv(centre, uvTile), Uv(a, uvTile), Uv(b, uvTile));
        }
    }

    public Mesh ToMesh(string name) =>
        new(name, _positions.ToArray(), _normals.ToArray(), _colors.ToArray(), _uvs.ToArray(), _indices.ToArray());

    private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color color,
        Vector2 ua = default, Vector2 ub = default, Vector2 uc = default, Vector2 ud = default)
    {
        Triangle(a, b, c, normal, color, ua, ub, uc);
        Triangle(a, c, d, normal, color, ua, uc, ud);
    }

    /// <summary>One triangle wound to face along <paramref name="normal"/>, as the mesh builder winds its own.</summary>
    private void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, Color color, Vector2 ua, Vector2 ub, Vector2 uc)
    {
        var face = Vector3.Cross(b - a, c - a);
        if (face.LengthSquared() < 1e-12f) return;
        if (Vector3.Dot(face, normal) < 0f)
        {
            (b, c) = (c, b);
            (ub, uc) = (uc, ub);
        }
        var n = Vector3.Normalize(normal);
        int start = _positions.Count;
        _positions.Add(a); _positions.Add(b); _positions.Add(c);
        _normals.Add(n); _normals.Add(n); _normals.Add(n);
        _colors.Add(color); _colors.Add(color); _colors.Add(color);
        _uvs.Add(ua); _uvs.Add(ub); _uvs.Add(uc);
        _indices.Add(start); _indices.Add(start + 1); _indices.Add(start + 2);
    }
}
