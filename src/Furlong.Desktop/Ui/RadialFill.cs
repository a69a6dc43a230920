/*
 * Draws part of a picture as triangles that share the rectangle's centre and reach out to its
 * edge. Draw computes the rim points, turns them into vertices through Vertex, sets the device
 * states and issues the triangles with a BasicEffect. The vertex and index arrays are refilled by
 * each call, and the device states are left changed, so the caller must set its own again.
 */
using Furlong.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Furlong.Desktop.Ui;

/// <summary>
/// Draws the radial fill of an image (a clock wipe from one edge) as a triangle fan, which a sprite
/// batch cannot; the caller ends its batch around the call. Buffers are allocated once.
/// </summary>
internal sealed class RadialFill(GraphicsDevice device) : IDisposable
{
    /// <summary>
    /// Segments in a full turn. The arrays fit exactly that, 50 vertices and 144 indices, so amount
    /// must not exceed 1.
    /// </summary>
    private const int MaxSegments = 48;
    private readonly BasicEffect _effect = new(device) { TextureEnabled = true, VertexColorEnabled = true };
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxSegments + 2];
    private readonly short[] _indices = new short[MaxSegments * 3];

    public void Draw(Texture2D texture, Rectangle source, UiRect dest, float amount, int origin, bool clockwise, Color color,
        RasterizerState rasterizer)
    {
        if (amount <= 0f) return;
        // A quarter fill gets 12 segments and 13 rim points; a tiny one still gets 2.
        int segments = Math.Max(2, (int)MathF.Ceiling(MaxSegments * amount));
        var c = dest.Center;
        // Screen Y grows downwards, so angle 0 is right, a quarter turn is the bottom, and growing
        // angles run clockwise. Origins other than 1, 2 and 3 start at the top.
        float start = origin switch { 1 => 0f, 2 => MathF.PI * 0.5f, 3 => MathF.PI, _ => -MathF.PI * 0.5f };
        float sweep = MathF.PI * 2f * amount * (clockwise ? 1f : -1f);
        _vertices[0] = Vertex(texture, source, dest, c, color);
        for (int i = 0; i <= segments; i++)
        {
            float a = start + sweep * i / segments;
            var dir = new System.Numerics.Vector2(MathF.Cos(a), MathF.Sin(a));
            // Project the direction onto the rectangle's edge, so square pictures fill to their corners.
            float t = MathF.Min(dest.Width * 0.5f / MathF.Max(1e-4f, MathF.Abs(dir.X)), dest.Height * 0.5f / MathF.Max(1e-4f, MathF.Abs(dir.Y)));
            // In a 100×60 rectangle at 45 degrees the height limits t to about 42.4, which puts
            // the point 30 right of and 30 below the centre. The 1e-4 floor avoids dividing by
            // zero along an axis.
            _vertices[i + 1] = Vertex(texture, source, dest, c + dir * t, color);
        }
        for (int i = 0; i < segments; i++)
        {
            _indices[i * 3] = 0;
            _indices[i * 3 + 1] = (short)(i + 1);
            _indices[i * 3 + 2] = (short)(i + 2);
        }
        var vp = device.Viewport;
        // One unit is one pixel with the origin at the top left, as in the sprite batch.
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, vp.Width, vp.Height, 0, 0, 1);
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        _effect.Texture = texture;
        device.BlendState = BlendState.AlphaBlend;
        // The state passed in must not cull, as a counterclockwise fill winds its triangles the
        // other way.
        device.RasterizerState = rasterizer;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        var passes = _effect.CurrentTechnique.Passes;
        for (int i = 0; i < passes.Count; i++)
        {
            passes[i].Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, segments + 2, _indices, 0, segments);
        }
    }

    private static VertexPositionColorTexture Vertex(Texture2D texture, Rectangle source, UiRect dest, System.Numerics.Vector2 p, Color color)
    {
        // Maps the point's place in the destination to the same place in the source: halfway
        // across a source at X 64, 32 wide, in a 256 texture gives 80 / 256 = 0.3125.
        float u = (source.X + (p.X - dest.X) / dest.Width * source.Width) / texture.Width;
        float v = (source.Y + (p.Y - dest.Y) / dest.Height * source.Height) / texture.Height;
        return new VertexPositionColorTexture(new Vector3(p.X, p.Y, 0f), color, new Vector2(u, v));
    }

    public void Dispose() => _effect.Dispose();
}
