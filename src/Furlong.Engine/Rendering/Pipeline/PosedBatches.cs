using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Furlong.Engine.Rendering.Pipeline;

/// <summary>
/// A corner of a posed batch in the renderer's GPU vertex layout: world position, world normal, colour
/// packed as RGBA bytes (red lowest), texture coordinate.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct PosedVertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public uint Color;
    public Vector2 Uv;
}

/// <summary>
/// One draw of the posed batches: corners <see cref="FirstVertex"/> on (its indices count from there),
/// its triangles from index <see cref="FirstIndex"/>, drawn unlit with its texture and a draw colour of
/// <see cref="Scale"/> (the colours are divided by it so that light above 1 does not clip).
/// </summary>
public readonly record struct PosedDraw(TextureData? Texture, bool DoubleSided, int FirstVertex, int VertexCount, int FirstIndex, int TriangleCount, float Scale);

/// <summary>
/// The frame's small moving meshes (horse and rider parts, tack, props) posed into world space and lit
/// on the CPU with the light they would get per vertex on the GPU (<see cref="LightRig"/>, their own
/// lamps), then merged into one draw for each texture and face mode. A software rasteriser pays on
/// the submitting thread for every draw and every lit vertex; the merged corners cost a few nanoseconds
/// each here and draw unlit. Each mesh's corners are welded once and kept while the mesh lives.
/// Allocates nothing once its arrays have grown to the scene's size.
/// </summary>
public sealed class PosedBatches
{
    /// <summary>Meshes with more corners than this (crowds, flags of many cells) keep their own draw.</summary>
    public const int MaxMeshVertices = 2048;

    /// <summary>A draw's corners are indexed with 16 bits.</summary>
    private const int MaxDrawVertices = ushort.MaxValue + 1;

    private readonly ConditionalWeakTable<Mesh, Corners> _corners = new();
    private readonly List<PosedDraw> _draws = new();
    private readonly List<(TextureData? Texture, bool DoubleSided)> _groups = new();
    private int[] _groupOf = new int[64];
    private PosedVertex[] _vertices = new PosedVertex[4096];
    private ushort[] _indices = new ushort[8192];
    private LightSlot[] _slots = new LightSlot[64 * LightRig.SlotCount];
    private int _vertexCount, _indexCount;

    /// <summary>The merged corners and indices, as array segments so that they go to the GPU without a copy.</summary>
    public ArraySegment<PosedVertex> Vertices => new(_vertices, 0, _vertexCount);
    public ArraySegment<ushort> Indices => new(_indices, 0, _indexCount);
    public IReadOnlyList<PosedDraw> Draws => _draws;

    /// <summary>Whether opaque item <paramref name="index"/> of the last <see cref="Build"/> is drawn merged here.</summary>
    public bool Merged(int index) => _groupOf[index] >= 0;

    /// <summary>Whether an item can be merged: a moving mesh, small, lit by the rig alone or unlit.</summary>
    public static bool Merges(in DrawItem item) =>
        item.Moving && item.Mesh.VertexCount <= MaxMeshVertices && !item.Material.Transparent && (item.Material.Unlit || item.Material.Emission <= 0f);

    /// <summary>Poses, lights and merges the items of <paramref name="opaque"/> that <see cref="Merges"/>; groups come in the order of their first item.</summary>
    public void Build(ReadOnlySpan<DrawItem> opaque, in LightRig rig)
    {
        _draws.Clear();
        _groups.Clear();
        _vertexCount = _indexCount = 0;
        if (_groupOf.Length < opaque.Length) _groupOf = new int[Math.Max(opaque.Length, _groupOf.Length * 2)];
        if (_slots.Length < opaque.Length * LightRig.SlotCount) _slots = new LightSlot[Math.Max(opaque.Length, _slots.Length / LightRig.SlotCount * 2) * LightRig.SlotCount];
        for (int i = 0; i < opaque.Length; i++)
        {
            ref readonly var item = ref opaque[i];
            _groupOf[i] = Merges(item) ? GroupOf(item.Material) : -1;
            if (_groupOf[i] >= 0 && !item.Material.Unlit) rig.Fill(item.Lamps, item.Center, _slots.AsSpan(i * LightRig.SlotCount, LightRig.SlotCount));
        }
        for (int g = 0; g < _groups.Count; g++) Merge(opaque, g, rig);
    }

    private int GroupOf(Material material)
    {
        var key = (material.Texture, material.DoubleSided);
        for (int g = 0; g < _groups.Count; g++) if (_groups[g] == key) return g;
        _groups.Add(key);
        return _groups.Count - 1;
    }

    private void Merge(ReadOnlySpan<DrawItem> opaque, int group, in LightRig rig)
    {
        float scale = 1f;
        for (int i = 0; i < opaque.Length; i++)
            if (_groupOf[i] == group && !opaque[i].Material.Unlit) scale = MathF.Max(scale, rig.Brightest(SlotsOf(i)));
        var (texture, doubleSided) = _groups[group];
        int firstVertex = _vertexCount, firstIndex = _indexCount;
        for (int i = 0; i < opaque.Length; i++)
        {
            if (_groupOf[i] != group) continue;
            ref readonly var item = ref opaque[i];
            var corners = CornersOf(item.Mesh);
            if (_vertexCount - firstVertex + corners.Positions.Length > MaxDrawVertices)
            {
                Close(texture, doubleSided, firstVertex, firstIndex, scale);
                firstVertex = _vertexCount;
                firstIndex = _indexCount;
            }
            Pose(item, corners, rig, 1f / scale, _vertexCount - firstVertex, i);
        }
        Close(texture, doubleSided, firstVertex, firstIndex, scale);
    }

    private void Close(TextureData? texture, bool doubleSided, int firstVertex, int firstIndex, float scale)
    {
        if (_indexCount > firstIndex)
            _draws.Add(new PosedDraw(texture, doubleSided, firstVertex, _vertexCount - firstVertex, firstIndex, (_indexCount - firstIndex) / 3, scale));
    }

    private ReadOnlySpan<LightSlot> SlotsOf(int item) => _slots.AsSpan(item * LightRig.SlotCount, LightRig.SlotCount);

    private void Pose(in DrawItem item, Corners corners, in LightRig rig, float inverseScale, int baseIndex, int itemIndex)
    {
        int n = corners.Positions.Length;
        EnsureRoom(n, corners.Indices.Length);
        var world = item.World;
        // Normals go through the inverse transpose, as on the GPU, so a stretched part (the reins) is lit right.
        var normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        var tint = item.Material.Color;
        bool lit = !item.Material.Unlit;
        var slots = SlotsOf(itemIndex);
        var output = _vertices.AsSpan(_vertexCount, n);
        for (int v = 0; v < n; v++)
        {
            var normal = Vector3.TransformNormal(corners.Normals[v], normalMatrix);
            float length = normal.Length();
            if (length > 1e-6f) normal /= length;
            var light = !lit ? Color.White : length > 1e-6f ? rig.Irradiance(normal, slots) : rig.Ambient;
            var c = corners.Colors[v];
            ref var o = ref output[v];
            o.Position = Vector3.Transform(corners.Positions[v], world);
            o.Normal = normal;
            o.Color = Pack(c.R * tint.R * light.R * inverseScale, c.G * tint.G * light.G * inverseScale, c.B * tint.B * light.B * inverseScale);
            o.Uv = corners.Uvs[v];
        }
        var indices = corners.Indices;
        var target = _indices.AsSpan(_indexCount, indices.Length);
        for (int k = 0; k < indices.Length; k++) target[k] = (ushort)(indices[k] + baseIndex);
        _vertexCount += n;
        _indexCount += indices.Length;
    }

    private static uint Pack(float r, float g, float b) => Byte(r) | (Byte(g) << 8) | (Byte(b) << 16) | 0xFF000000u;

    private static uint Byte(float v) => (uint)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    private void EnsureRoom(int vertices, int indices)
    {
        if (_vertices.Length < _vertexCount + vertices) Array.Resize(ref _vertices, Math.Max(_vertexCount + vertices, _vertices.Length * 2));
        if (_indices.Length < _indexCount + indices) Array.Resize(ref _indices, Math.Max(_indexCount + indices, _indices.Length * 2));
    }

    private Corners CornersOf(Mesh mesh)
    {
        if (_corners.TryGetValue(mesh, out var corners) && corners.Version == mesh.Version) return corners;
        corners = Corners.Weld(mesh);
        _corners.AddOrUpdate(mesh, corners);
        return corners;
    }

    /// <summary>A mesh's distinct corners (equal in every attribute) and its triangles over them.</summary>
    private sealed record Corners(int Version, Vector3[] Positions, Vector3[] Normals, Color[] Colors, Vector2[] Uvs, int[] Indices)
    {
        public static Corners Weld(Mesh mesh)
        {
            var positions = mesh.Positions;
            var normals = mesh.Normals;
            var colors = mesh.Colors;
            var uvs = mesh.Uvs;
            var source = mesh.Indices;
            var seen = new Dictionary<(Vector3, Vector3, Color, Vector2), int>();
            var order = new List<int>();
            var indices = new int[source.Length];
            for (int i = 0; i < source.Length; i++)
            {
                int s = source[i];
                var key = (positions[s], normals[s], colors[s], uvs[s]);
                if (!seen.TryGetValue(key, out int at))
                {
                    at = order.Count;
                    seen.Add(key, at);
                    order.Add(s);
                }
                indices[i] = at;
            }
            var corners = new Corners(mesh.Version, new Vector3[order.Count], new Vector3[order.Count], new Color[order.Count], new Vector2[order.Count], indices);
            for (int k = 0; k < order.Count; k++)
            {
                int s = order[k];
                corners.Positions[k] = positions[s];
                corners.Normals[k] = normals[s];
                corners.Colors[k] = colors[s];
                corners.Uvs[k] = uvs[s];
            }
            return corners;
        }
    }
}
