using System.Numerics;

namespace Furlong.Engine.Rendering;

/// <summary>
/// Triangle geometry generated in code: positions, normals, vertex colours and texture coordinates,
/// with a triangle index list (clockwise when seen from the front in engine space). The renderer
/// uploads it once and again whenever <see cref="Version"/> changes. A mesh made from a recipe
/// (<see cref="FromRecipe"/>) may let its arrays go once uploaded (<see cref="ReleaseData"/>): the
/// recipe makes them again if they are read again.
/// </summary>
public sealed class Mesh
{
    private readonly Func<Mesh>? _recipe;
    private Arrays? _data;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Color[] colors, Vector2[] uvs, int[] indices)
    {
        if (normals.Length != positions.Length || colors.Length != positions.Length || uvs.Length != positions.Length)
            throw new ArgumentException($"Mesh '{name}': every vertex needs a position, a normal, a colour and a texture coordinate.");
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh '{name}': the index count is not a multiple of 3.");
        Name = name;
        _data = new Arrays(positions, normals, colors, uvs, indices);
        VertexCount = positions.Length;
        TriangleCount = indices.Length / 3;
        RecalculateBounds();
    }

    private Mesh(Mesh made, Func<Mesh> recipe) : this(made.Name, made.Positions, made.Normals, made.Colors, made.Uvs, made.Indices) =>
        _recipe = recipe;

    /// <summary>The mesh <paramref name="recipe"/> makes, which it can make again after <see cref="ReleaseData"/>; the recipe must make the same mesh every time.</summary>
    public static Mesh FromRecipe(Func<Mesh> recipe) => new(recipe(), recipe);

    public string Name { get; }
    public Vector3[] Positions => Data.Positions;
    public Vector3[] Normals => Data.Normals;
    public Color[] Colors => Data.Colors;
    public Vector2[] Uvs => Data.Uvs;
    public int[] Indices => Data.Indices;
    public int Version { get; private set; }
    public Bounds LocalBounds { get; private set; }

    public int VertexCount { get; }
    public int TriangleCount { get; }

    /// <summary>Whether the arrays come from a recipe, so that they can be released and made again.</summary>
    public bool Remakeable => _recipe != null;

    /// <summary>Call after editing the arrays in place.</summary>
    public void MarkChanged()
    {
        RecalculateBounds();
        Version++;
    }

    /// <summary>Lets a recipe's arrays go (a mesh without a recipe keeps its own).</summary>
    public void ReleaseData()
    {
        if (_recipe != null) _data = null;
    }

    private Arrays Data => _data ??= _recipe!()._data!;

    private void RecalculateBounds() => LocalBounds = Bounds.FromPoints(Positions);

    private sealed record Arrays(Vector3[] Positions, Vector3[] Normals, Color[] Colors, Vector2[] Uvs, int[] Indices);
}

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Extents => (Max - Min) * 0.5f;
    public Vector3 Size => Max - Min;

    public static Bounds FromPoints(ReadOnlySpan<Vector3> points)
    {
        if (points.Length == 0) return new Bounds(Vector3.Zero, Vector3.Zero);
        var min = points[0];
        var max = points[0];
        for (int i = 1; i < points.Length; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }
        return new Bounds(min, max);
    }

    public bool Intersects(Bounds o) =>
        Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y && Min.Z <= o.Max.Z && Max.Z >= o.Min.Z;

    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    public Bounds Encapsulate(Bounds o) => new(Vector3.Min(Min, o.Min), Vector3.Max(Max, o.Max));

    /// <summary>The box that holds this one after a transform (by its eight corners).</summary>
    public Bounds Transformed(Matrix4x4 m)
    {
        var c = Vector3.Transform(Center, m);
        var e = Extents;
        var ex = new Vector3(MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
                             MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
                             MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(c - ex, c + ex);
    }
}
