using Furlong.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Furlong.Desktop.Rendering;

/// <summary>
/// Engine meshes as vertex and index buffers. Vertices identical in every attribute are merged: a
/// faceted quad's two triangles share two corners, so the GPU shades fewer vertices.
/// </summary>
internal sealed class GpuMeshUpload(GraphicsDevice device) : IGpuUpload<Mesh, GpuMesh>
{
    private readonly Dictionary<GpuVertex, int> _weld = new();
    private GpuVertex[] _vertices = new GpuVertex[1024];
    private ushort[] _shortIndices = new ushort[1024];
    private int[] _intIndices = new int[1024];

    public int VersionOf(Mesh mesh) => mesh.Version;

    public GpuMesh Create(Mesh mesh)
    {
        bool wide = mesh.VertexCount > ushort.MaxValue;
        return new GpuMesh(
            new VertexBuffer(device, GpuVertex.Declaration, Math.Max(1, mesh.VertexCount), BufferUsage.WriteOnly),
            new IndexBuffer(device, wide ? IndexElementSize.ThirtyTwoBits : IndexElementSize.SixteenBits, Math.Max(3, mesh.Indices.Length), BufferUsage.WriteOnly));
    }

    public void Upload(Mesh mesh, GpuMesh gpu)
    {
        int n = mesh.VertexCount;
        var indices = mesh.Indices;
        if (_vertices.Length < n) _vertices = new GpuVertex[Math.Max(n, _vertices.Length * 2)];
        if (_intIndices.Length < indices.Length) _intIndices = new int[Math.Max(indices.Length, _intIndices.Length * 2)];
        _weld.Clear();
        int unique = 0;
        for (int i = 0; i < indices.Length; i++)
        {
            int src = indices[i];
            var v = new GpuVertex
            {
                Position = mesh.Positions[src].ToXna(),
                Normal = mesh.Normals[src].ToXna(),
                Color = mesh.Colors[src].ToXna(),
                Uv = new Vector2(mesh.Uvs[src].X, mesh.Uvs[src].Y),
            };
            if (!_weld.TryGetValue(v, out int at))
            {
                at = unique++;
                _weld.Add(v, at);
                _vertices[at] = v;
            }
            _intIndices[i] = at;
        }
        if (unique > 0) gpu.Vertices.SetData(_vertices, 0, unique);

        if (gpu.Indices.IndexElementSize == IndexElementSize.SixteenBits)
        {
            if (_shortIndices.Length < indices.Length) _shortIndices = new ushort[Math.Max(indices.Length, _shortIndices.Length * 2)];
            for (int i = 0; i < indices.Length; i++) _shortIndices[i] = (ushort)_intIndices[i];
            if (indices.Length > 0) gpu.Indices.SetData(_shortIndices, 0, indices.Length);
        }
        else
        {
            gpu.Indices.SetData(_intIndices, 0, indices.Length);
        }
        gpu.VertexCount = unique;
        gpu.PrimitiveCount = indices.Length / 3;
    }
}

internal sealed class GpuMesh(VertexBuffer vertices, IndexBuffer indices) : IDisposable
{
    public VertexBuffer Vertices { get; } = vertices;
    public IndexBuffer Indices { get; } = indices;
    public int VertexCount { get; set; }
    public int PrimitiveCount { get; set; }

    public void Dispose()
    {
        Vertices.Dispose();
        Indices.Dispose();
    }
}
