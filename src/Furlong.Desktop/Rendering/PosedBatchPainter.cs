using System.Runtime.InteropServices;
using Furlong.Engine.Rendering.Pipeline;
using Microsoft.Xna.Framework.Graphics;

namespace Furlong.Desktop.Rendering;

/// <summary>
/// Draws the frame's <see cref="PosedBatches"/>: their corners and indices go up in one write each
/// (the buffers' old contents discarded), then one unlit draw per batch.
/// </summary>
internal sealed class PosedBatchPainter : IDisposable
{
    private readonly GraphicsDevice _device;
    private DynamicVertexBuffer? _vertices;
    private DynamicIndexBuffer? _indices;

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
        Upload(batches.Vertices, batches.Indices);
        _device.SetVertexBuffer(_vertices);
        _device.Indices = _indices;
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

    private void Upload(ArraySegment<PosedVertex> vertices, ArraySegment<ushort> indices)
    {
        if (_vertices == null || _vertices.VertexCount < vertices.Count)
        {
            _vertices?.Dispose();
            _vertices = new DynamicVertexBuffer(_device, GpuVertex.Declaration, Capacity(vertices.Count), BufferUsage.WriteOnly);
        }
        if (_indices == null || _indices.IndexCount < indices.Count)
        {
            _indices?.Dispose();
            _indices = new DynamicIndexBuffer(_device, IndexElementSize.SixteenBits, Capacity(indices.Count), BufferUsage.WriteOnly);
        }
        _vertices.SetData(vertices.Array!, vertices.Offset, vertices.Count, SetDataOptions.Discard);
        _indices.SetData(indices.Array!, indices.Offset, indices.Count, SetDataOptions.Discard);
    }

    private static int Capacity(int needed) => Math.Max(4096, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)needed));

    public void Dispose()
    {
        _vertices?.Dispose();
        _indices?.Dispose();
    }
}
