using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Furlong.Desktop.Rendering;

/// <summary>
/// Textured, coloured quads gathered on the CPU and drawn in one call: lamp halos and light pools,
/// stars, the sun's glow. The buffers grow to the largest frame and are reused.
/// </summary>
internal sealed class QuadBatch
{
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[256];
    private short[] _indices = Array.Empty<short>();
    private int _quads;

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

    /// <summary>Draws the gathered quads with the effect's current settings (both faces, whatever the winding).</summary>
    public void Draw(GraphicsDevice device, Effect effect)
    {
        if (_quads == 0) return;
        EnsureIndices(_quads);
        device.RasterizerState = RasterizerState.CullNone;
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, _indices, 0, _quads * 2,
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
}
