using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Furlong.Desktop.Rendering;

/// <summary>
/// Textured, coloured quads gathered on the CPU and drawn in one call with their own unlit effect:
/// lamp halos and light pools, shadows, particles, stars, the sun's glow. Colours are premultiplied
/// by alpha. The buffers grow to the largest frame and are reused.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    /// <summary>Adds premultiplied colour: glow textures carry their falloff in colour and alpha alike.</summary>
    public static readonly BlendState Additive = new()
    {
        ColorSourceBlend = Blend.One, ColorDestinationBlend = Blend.One,
        AlphaSourceBlend = Blend.Zero, AlphaDestinationBlend = Blend.One,
    };

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[256];
    private short[] _indices = Array.Empty<short>();
    private int _quads;

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = true, World = Matrix.Identity };
    }

    public int Count => _quads;

    public void Clear() => _quads = 0;

    /// <summary>
    /// A quad centred on <paramref name="center"/> spanning ±<paramref name="halfU"/> and ±<paramref name="halfV"/>,
    /// showing the whole texture, or only its centre texel when <paramref name="solid"/>.
    /// </summary>
    public void Add(Vector3 center, Vector3 halfU, Vector3 halfV, Color color, bool solid = false)
    {
        if (_quads >= short.MaxValue / 4) return;
        int v = _quads * 4;
        if (v + 4 > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        float lo = solid ? 0.5f : 0f, hi = solid ? 0.5f : 1f;
        _vertices[v] = new VertexPositionColorTexture(center - halfU + halfV, color, new Vector2(lo, lo));
        _vertices[v + 1] = new VertexPositionColorTexture(center + halfU + halfV, color, new Vector2(hi, lo));
        _vertices[v + 2] = new VertexPositionColorTexture(center + halfU - halfV, color, new Vector2(hi, hi));
        _vertices[v + 3] = new VertexPositionColorTexture(center - halfU - halfV, color, new Vector2(lo, hi));
        _quads++;
    }

    /// <summary>Draws the gathered quads, both faces, textured and blended as given.</summary>
    public void Draw(Matrix view, Matrix projection, Texture2D texture, BlendState blend, DepthStencilState depth)
    {
        if (_quads == 0) return;
        EnsureIndices(_quads);
        _effect.View = view;
        _effect.Projection = projection;
        _effect.Texture = texture;
        _device.BlendState = blend;
        _device.DepthStencilState = depth;
        _device.RasterizerState = RasterizerState.CullNone;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _effect.CurrentTechnique.Passes[0].Apply();
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, _indices, 0, _quads * 2,
            VertexPositionColorTexture.VertexDeclaration);
    }

    private void EnsureIndices(int quads)
    {
        if (_indices.Length >= quads * 6) return;
        int capacity = Math.Max(quads, _indices.Length / 6 * 2);
        _indices = new short[capacity * 6];
        for (int q = 0; q < capacity; q++)
        {
            short b = (short)(q * 4);
            _indices[q * 6] = b; _indices[q * 6 + 1] = (short)(b + 1); _indices[q * 6 + 2] = (short)(b + 2);
            _indices[q * 6 + 3] = b; _indices[q * 6 + 4] = (short)(b + 2); _indices[q * 6 + 5] = (short)(b + 3);
        }
    }

    public void Dispose() => _effect.Dispose();
}
