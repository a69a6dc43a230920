using System.Runtime.InteropServices;
using Furlong.Engine.Rendering.Pipeline;
using Microsoft.Xna.Framework.Graphics;

namespace Furlong.Desktop.Rendering;

/// <summary>
/// Draws the frame's <see cref="PosedBatches"/>: their corners and indices go up in one write each,
/// then one unlit draw per batch. The writes take turns over a few buffer pairs and overwrite them in
/// place: the pair written was last drawn from frames ago, so the driver neither waits for it nor
/// makes new storage for it (discarding did, about a megabyte every frame).
/// </summary>
internal sealed class PosedBatchPainter : IDisposable
{
    private readonly GraphicsDevice _device;
    private const int Pairs = 3;
    private readonly DynamicVertexBuffer?[] _vertexRing = new DynamicVertexBuffer?[Pairs];
    private readonly DynamicIndexBuffer?[] _indexRing = new DynamicIndexBuffer?[Pairs];
    private int _turn;

    public PosedBatchPainter(GraphicsDevice device)
    {
        if (Marshal.SizeOf<PosedVertex>() != GpuVertex.Declaration.VertexStride)
            throw new InvalidOperationException("A posed corner must have the GPU vertex's layout.");
        _device = device;
    }

    public void Draw(PosedBatches batches, SurfaceShading shading, GpuCache<Engine.Rendering.TextureData, Texture2D> textures, long frame,
        RasterizerState cullBack, ChunkedFlush flush)
    {
        var draws = batches.Draws;
        if (draws.Count == 0) return;
        var (vertices, indices) = Upload(batches.Vertices, batches.Indices);
        _device.SetVertexBuffer(vertices);
        _device.Indices = indices;
        for (int i = 0; i < draws.Count; i++)
        {
            var draw = draws[i];
            Texture2D? texture = null;
            if (draw.Texture is { } data)
            {
                texture = textures.Get(data, frame);
                _device.SamplerStates[0] = data.PointFiltered ? SamplerState.PointWrap : SamplerState.LinearWrap;
            }
            _device.RasterizerState = draw.DoubleSided ? RasterizerState.CullNone : cullBack;
            shading.ApplyBaked(texture, draw.Scale);
            _device.DrawIndexedPrimitives(PrimitiveType.TriangleList, draw.FirstVertex, draw.FirstIndex, draw.TriangleCount);
            flush.Drew(draw.TriangleCount);
        }
    }

    private (DynamicVertexBuffer, DynamicIndexBuffer) Upload(ArraySegment<PosedVertex> vertices, ArraySegment<ushort> indices)
    {
        _turn = (_turn + 1) % Pairs;
        ref var vb = ref _vertexRing[_turn];
        ref var ib = ref _indexRing[_turn];
        if (vb == null || vb.VertexCount < vertices.Count)
        {
            vb?.Dispose();
            vb = new DynamicVertexBuffer(_device, GpuVertex.Declaration, Capacity(vertices.Count), BufferUsage.WriteOnly);
        }
        if (ib == null || ib.IndexCount < indices.Count)
        {
            ib?.Dispose();
            ib = new DynamicIndexBuffer(_device, IndexElementSize.SixteenBits, Capacity(indices.Count), BufferUsage.WriteOnly);
        }
        vb.SetData(vertices.Array!, vertices.Offset, vertices.Count, SetDataOptions.None);
        ib.SetData(indices.Array!, indices.Offset, indices.Count, SetDataOptions.None);
        return (vb, ib);
    }

    private static int Capacity(int needed) => Math.Max(4096, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)needed));

    public void Dispose()
    {
        for (int i = 0; i < Pairs; i++)
        {
            _vertexRing[i]?.Dispose();
            _indexRing[i]?.Dispose();
        }
    }
}
