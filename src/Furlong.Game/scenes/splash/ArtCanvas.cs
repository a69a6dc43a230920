using System.Numerics;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Scenes.Splash;

/// <summary>
/// Paints a square picture from a shading function of the point (0,0 top left to 1,1 bottom right),
/// three by three samples a pixel so edges come out smooth. Rows are painted in parallel.
/// </summary>
internal static class ArtCanvas
{
    private const int Samples = 3;

    public static TextureData Paint(string name, int size, Func<Vector2, Color> shade)
    {
        var texture = new TextureData(name, size, size);
        Parallel.For(0, size, y =>
        {
            for (int x = 0; x < size; x++)
            {
                Vector4 sum = Vector4.Zero; // premultiplied, so clear samples do not darken the edges
                for (int sy = 0; sy < Samples; sy++)
                for (int sx = 0; sx < Samples; sx++)
                {
                    var c = shade(new Vector2((x + (sx + 0.5f) / Samples) / size, (y + (sy + 0.5f) / Samples) / size));
                    sum += new Vector4(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
                }
                sum /= Samples * Samples;
                texture.SetPixel(x, y, sum.W <= 0f ? Color.Clear : new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W));
            }
        });
        texture.MarkChanged();
        return texture;
    }

    /// <summary>How far round from straight up <paramref name="p"/> lies about <paramref name="centre"/>, 0 to 180 degrees.</summary>
    public static float DegreesFromUp(Vector2 p, Vector2 centre)
    {
        var d = p - centre;
        return MathF.Acos(Math.Clamp(-d.Y / MathF.Max(d.Length(), 1e-6f), -1f, 1f)) * 180f / MathF.PI;
    }
}
