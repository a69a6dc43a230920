using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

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
/// the submitting thread for every draw and every lit vertex; here the corners cost some tens of
/// nanoseconds each, shared out to helper threads in a busy frame, and draw unlit. Each mesh's corners
/// are welded once and kept while the mesh lives.
/// Allocates nothing once its arrays have grown to the scene's size.
/// </summary>
public sealed class PosedBatches : IDisposable
{
    /// <summary>Meshes with more corners than this (a stand of the crowd) keep their own draw: for them the GPU path costs no more.</summary>
    public const int MaxMeshVertices = 1500;

    /// <summary>The lighting loop is unrolled for the rig's three slots: this stops the build if their number changes.</summary>
    private const int UnrolledSlots = 3 / (LightRig.SlotCount == 3 ? 1 : 0);

    /// <summary>From this many corners a frame the posing is shared with helper threads (the rasteriser's are idle then).</summary>
    private const int SharedFrom = 4096;

    /// <summary>Helper threads beside the calling one.</summary>
    private static readonly int Workers = Math.Clamp(Environment.ProcessorCount / 4, 1, 3);

    /// <summary>A draw's corners are indexed with 16 bits.</summary>
    private const int MaxDrawVertices = ushort.MaxValue + 1;

    private readonly ConditionalWeakTable<Mesh, Corners> _corners = new();
    private readonly List<PosedDraw> _draws = new();
    private readonly List<(TextureData? Texture, bool DoubleSided)> _groups = new();
    private int[] _groupOf = new int[64];
    private PosedVertex[] _vertices = new PosedVertex[4096];
    private ushort[] _indices = new ushort[8192];
    private LightSlot[] _slots = new LightSlot[64 * LightRig.SlotCount];
    private Placed[] _plan = new Placed[64];
    private int _vertexCount, _indexCount, _planCount;
    private Vector3 _ambient;
    private readonly Action<int> _poseOne;
    private WorkSplit? _workers;

    public PosedBatches() => _poseOne = Pose;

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
        _vertexCount = _indexCount = _planCount = 0;
        _ambient = Rgb(rig.Ambient);
        if (_groupOf.Length < opaque.Length) _groupOf = new int[Math.Max(opaque.Length, _groupOf.Length * 2)];
        if (_slots.Length < opaque.Length * LightRig.SlotCount) _slots = new LightSlot[Math.Max(opaque.Length, _slots.Length / LightRig.SlotCount * 2) * LightRig.SlotCount];
        if (_plan.Length < opaque.Length) _plan = new Placed[Math.Max(opaque.Length, _plan.Length * 2)];
        for (int i = 0; i < opaque.Length; i++)
        {
            ref readonly var item = ref opaque[i];
            _groupOf[i] = Merges(item) ? GroupOf(item.Material) : -1;
            if (_groupOf[i] >= 0 && !item.Material.Unlit) rig.Fill(item.Lamps, item.Center, _slots.AsSpan(i * LightRig.SlotCount, LightRig.SlotCount));
        }
        for (int g = 0; g < _groups.Count; g++) Lay(opaque, g, rig);
        if (_vertices.Length < _vertexCount) _vertices = new PosedVertex[Math.Max(_vertexCount, _vertices.Length * 2)];
        if (_indices.Length < _indexCount) _indices = new ushort[Math.Max(_indexCount, _indices.Length * 2)];
        if (_vertexCount >= SharedFrom) (_workers ??= new WorkSplit(Workers)).Run(_planCount, _poseOne);
        else for (int k = 0; k < _planCount; k++) Pose(k);
    }

    private int GroupOf(Material material)
    {
        var key = (material.Texture, material.DoubleSided);
        for (int g = 0; g < _groups.Count; g++) if (_groups[g] == key) return g;
        _groups.Add(key);
        return _groups.Count - 1;
    }

    /// <summary>Gives each item of a group its place in the merged arrays and closes the group's draws.</summary>
    private void Lay(ReadOnlySpan<DrawItem> opaque, int group, in LightRig rig)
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
            var tint = item.Material.Color;
            _plan[_planCount++] = new Placed(corners, item.World, new Vector3(tint.R, tint.G, tint.B) * (255f / scale), item.Material.Unlit ? -1 : i,
                _vertexCount, _indexCount, _vertexCount - firstVertex);
            _vertexCount += corners.Positions.Length;
            _indexCount += corners.Indices.Length;
        }
        Close(texture, doubleSided, firstVertex, firstIndex, scale);
    }

    private void Close(TextureData? texture, bool doubleSided, int firstVertex, int firstIndex, float scale)
    {
        if (_indexCount > firstIndex)
            _draws.Add(new PosedDraw(texture, doubleSided, firstVertex, _vertexCount - firstVertex, firstIndex, (_indexCount - firstIndex) / 3, scale));
    }

    private ReadOnlySpan<LightSlot> SlotsOf(int item) => _slots.AsSpan(item * LightRig.SlotCount, LightRig.SlotCount);

    /// <summary>Writes one placed item's corners and indices; items write apart, so several threads may pose at once.</summary>
    private void Pose(int placed)
    {
        ref readonly var p = ref _plan[placed];
        var corners = p.Corners;
        int n = corners.Positions.Length;
        if (n == 0) return;
        var world = p.World;
        // Normals go through the inverse transpose, as on the GPU, so a stretched part (the reins) is lit right.
        var normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        var tint255 = p.Tint255;
        ref var position = ref MemoryMarshal.GetArrayDataReference(corners.Positions);
        ref var normalIn = ref MemoryMarshal.GetArrayDataReference(corners.Normals);
        ref var color = ref MemoryMarshal.GetArrayDataReference(corners.Colors);
        ref var uv = ref MemoryMarshal.GetArrayDataReference(corners.Uvs);
        ref var o = ref _vertices[p.FirstVertex];
        bool lit = p.LitBy >= 0;
        // The rig's sum over its slots (LightRig.Irradiance), unrolled: each slot as the direction light comes from and its colour.
        Vector3 to0 = default, to1 = default, to2 = default, c0 = default, c1 = default, c2 = default, ambient = Vector3.One;
        if (lit)
        {
            var slots = SlotsOf(p.LitBy);
            (to0, to1, to2) = (-slots[0].Direction, -slots[1].Direction, -slots[2].Direction);
            (c0, c1, c2) = (Rgb(slots[0].Color), Rgb(slots[1].Color), Rgb(slots[2].Color));
            ambient = _ambient;
        }
        for (int v = 0; v < n; v++)
        {
            var normal = Vector3.TransformNormal(Unsafe.Add(ref normalIn, v), normalMatrix);
            var light = ambient;
            float lengthSquared = normal.LengthSquared();
            if (lit && lengthSquared > 1e-12f)
            {
                normal *= 1f / MathF.Sqrt(lengthSquared);
                light += MathF.Max(0f, Vector3.Dot(normal, to0)) * c0 + MathF.Max(0f, Vector3.Dot(normal, to1)) * c1 + MathF.Max(0f, Vector3.Dot(normal, to2)) * c2;
            }
            ref var corner = ref Unsafe.Add(ref o, v);
            corner.Position = Vector3.Transform(Unsafe.Add(ref position, v), world);
            corner.Normal = normal;
            corner.Color = Pack(Unsafe.Add(ref color, v) * tint255 * light);
            corner.Uv = Unsafe.Add(ref uv, v);
        }
        var indices = corners.Indices;
        var target = _indices.AsSpan(p.FirstIndex, indices.Length);
        for (int k = 0; k < indices.Length; k++) target[k] = (ushort)(indices[k] + p.BaseIndex);
    }

    /// <summary>Stops the helper threads (a batches object not disposed lets them wait as background threads).</summary>
    public void Dispose() => _workers?.Dispose();

    /// <summary>
    /// One item's place in the merged arrays: its corners, where it stands, its tint (× 255 ÷ its draw's
    /// scale), the opaque index whose light slots light it (-1: unlit), and where its corners and
    /// indices go, its indices counted from its draw's first corner.
    /// </summary>
    private readonly record struct Placed(Corners Corners, Matrix4x4 World, Vector3 Tint255, int LitBy, int FirstVertex, int FirstIndex, int BaseIndex);

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    /// <summary>Byte values (0 to 255, clamped) as opaque RGBA, red lowest.</summary>
    private static uint Pack(Vector3 c)
    {
        if (Sse2.IsSupported)
        {
            var words = Sse2.ConvertToVector128Int32(Vector128.Create(c.X, c.Y, c.Z, 255f)); // rounds to nearest
            var shorts = Sse2.PackSignedSaturate(words, words);
            return Sse2.PackUnsignedSaturate(shorts, shorts).AsUInt32().ToScalar();
        }
        var v = Vector3.Clamp(c + new Vector3(0.5f), Vector3.Zero, new Vector3(255.5f));
        return (uint)(int)v.X | ((uint)(int)v.Y << 8) | ((uint)(int)v.Z << 16) | 0xFF000000u;
    }

    private Corners CornersOf(Mesh mesh)
    {
        if (_corners.TryGetValue(mesh, out var corners) && corners.Version == mesh.Version) return corners;
        corners = Corners.Weld(mesh);
        _corners.AddOrUpdate(mesh, corners);
        return corners;
    }

    /// <summary>A mesh's distinct corners (equal in every attribute; colours without alpha) and its triangles over them.</summary>
    private sealed record Corners(int Version, Vector3[] Positions, Vector3[] Normals, Vector3[] Colors, Vector2[] Uvs, int[] Indices)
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
            var corners = new Corners(mesh.Version, new Vector3[order.Count], new Vector3[order.Count], new Vector3[order.Count], new Vector2[order.Count], indices);
            for (int k = 0; k < order.Count; k++)
            {
                int s = order[k];
                corners.Positions[k] = positions[s];
                corners.Normals[k] = normals[s];
                corners.Colors[k] = Rgb(colors[s]);
                corners.Uvs[k] = uvs[s];
            }
            return corners;
        }
    }
}
