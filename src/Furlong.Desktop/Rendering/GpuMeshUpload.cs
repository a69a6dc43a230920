using Furlong.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Furlong.Desktop.Rendering;

/// <summary>
/// Engine meshes as vertex and index buffers. Vertices identical in every attribute are merged: a
/// faceted quad's two triangles share two corners, so the GPU shades fewer vertices. The scratch
/// buffers grow to the largest mesh uploaded; <see cref="Trim"/> lets large ones go once a scene's
/// meshes are up. What they keep holds a static batch that comes into view during a race, so its
/// first upload neither grows them nor makes the next frame's trim allocate them again.
/// </summary>
internal sealed class GpuMeshUpload(GraphicsDevice device) : IGpuUpload<Mesh, GpuMesh>
{
    private const int KeptScratch = 16384;

    private Dictionary<GpuVertex, int> _weld = new();
    private GpuVertex[] _vertices = new GpuVertex[KeptScratch];
    private ushort[] _shortIndices = new ushort[KeptScratch];
    private int[] _intIndices = new int[KeptScratch];
    private bool _grown;

    /// <summary>Drops scratch buffers grown past the everyday size (a static batch's weld table alone is megabytes).</summary>
    public void Trim()
    {
        if (!_grown) return;
        _grown = false;
        _weld = new Dictionary<GpuVertex, int>();
        _vertices = new GpuVertex[KeptScratch];
        _shortIndices = new ushort[KeptScratch];
        _intIndices = new int[KeptScratch];
    }

    public int VersionOf(Mesh mesh) => mesh.Version;

    public GpuMesh Create(Mesh mesh) => new(device);

    public void Upload(Mesh mesh, GpuMesh gpu)
    {
        int n = mesh.VertexCount;
        var indices = mesh.Indices;
        System.Numerics.Vector3[] positions = mesh.Positions, normals = mesh.Normals;
        var colors = mesh.Colors;
        var uvs = mesh.Uvs;
        _grown |= n > KeptScratch || indices.Length > KeptScratch;
        if (_vertices.Length < n) _vertices = new GpuVertex[Math.Max(n, _vertices.Length * 2)];
        if (_intIndices.Length < indices.Length) _intIndices = new int[Math.Max(indices.Length, _intIndices.Length * 2)];
        _weld.Clear();
        int unique = 0;
        for (int i = 0; i < indices.Length; i++)
        {
            int src = indices[i];
            var v = new GpuVertex
            {
                Position = positions[src].ToXna(),
                Normal = normals[src].ToXna(),
                Color = colors[src].ToXna(),
                Uv = new Vector2(uvs[src].X, uvs[src].Y),
            };
            if (!_weld.TryGetValue(v, out int at))
            {
                at = unique++;
                _weld.Add(v, at);
                _vertices[at] = v;
            }
            _intIndices[i] = at;
        }
        gpu.Fit(unique, indices.Length);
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
        gpu.PrimitiveCount = indices.Length / 3;
        // The GPU holds it now; a recipe makes the arrays again if they are ever needed again.
        mesh.ReleaseData();
    }
}

/// <summary>
/// A mesh's vertex and index buffers, sized to its welded vertices, so the driver holds no room for
/// the corners that welding merged; 16-bit indices whenever the welded vertices allow.
/// </summary>
internal sealed class GpuMesh(GraphicsDevice device) : IDisposable
{
    public VertexBuffer Vertices { get; private set; } = null!;
    public IndexBuffer Indices { get; private set; } = null!;
    public int VertexCount { get; private set; }
    public int PrimitiveCount { get; set; }

    /// <summary>Makes the buffers again when the new contents do not fit, or would fit with 16-bit indices.</summary>
    public void Fit(int vertexCount, int indexCount)
    {
        VertexCount = vertexCount;
        vertexCount = Math.Max(1, vertexCount);
        indexCount = Math.Max(3, indexCount);
        var size = vertexCount > ushort.MaxValue ? IndexElementSize.ThirtyTwoBits : IndexElementSize.SixteenBits;
        if (Vertices == null || Vertices.VertexCount < vertexCount)
        {
            Vertices?.Dispose();
            Vertices = new VertexBuffer(device, GpuVertex.Declaration, vertexCount, BufferUsage.WriteOnly);
        }
        if (Indices == null || Indices.IndexCount < indexCount || Indices.IndexElementSize != size)
        {
            Indices?.Dispose();
            Indices = new IndexBuffer(device, size, indexCount, BufferUsage.WriteOnly);
        }
    }

    public void Dispose()
    {
        Vertices?.Dispose();
        Indices?.Dispose();
    }
}
