using System.Numerics;
using Furlong.Engine.Rendering;

namespace Furlong.Engine.UI.Sprites;

/// <summary>A square cell of the atlas: its top-left pixel and side.</summary>
internal readonly record struct AtlasCell(int X, int Y, int Width, int Height)
{
    public Vector2 Center => new(Width * 0.5f, Height * 0.5f);
}

/// <summary>
/// Paints shapes given as signed distances into a texture, layer over layer, with one pixel of
/// anti-aliasing. Distances are in pixels from the cell's centre, or in icon units (the cell's half
/// side less a margin) for <see cref="Icon"/>. Pixels are stored with straight alpha.
/// </summary>
internal sealed class SdfPainter(TextureData texture)
{
    public TextureData Texture { get; } = texture;

    /// <summary>Fills where <paramref name="sdf"/> (pixels from the cell centre) is negative.</summary>
    public void Fill(AtlasCell cell, Func<Vector2, float> sdf, Color color) =>
        Paint(cell, p => Math.Clamp(0.5f - sdf(p), 0f, 1f), _ => color);

    /// <summary>Fills with a colour that varies over the shape (shading).</summary>
    public void Fill(AtlasCell cell, Func<Vector2, float> sdf, Func<Vector2, Color> color) =>
        Paint(cell, p => Math.Clamp(0.5f - sdf(p), 0f, 1f), color);

    /// <summary>A shape in icon units: (-1, -1) top left to (1, 1) bottom right, y down.</summary>
    public void Icon(AtlasCell cell, Func<Vector2, float> sdf, Color color) => Icon(cell, sdf, _ => color);

    public void Icon(AtlasCell cell, Func<Vector2, float> sdf, Func<Vector2, Color> color)
    {
        float k = cell.Width * 0.5f - 3f;
        Paint(cell, p => Math.Clamp(0.5f - sdf(p / k) * k, 0f, 1f), p => color(p / k));
    }

    /// <summary>Paints with an arbitrary coverage (soft shadows, gradients).</summary>
    public void Paint(AtlasCell cell, Func<Vector2, float> coverage, Func<Vector2, Color> color)
    {
        var c = cell.Center;
        for (int y = 0; y < cell.Height; y++)
        for (int x = 0; x < cell.Width; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f) - c;
            float a = coverage(p);
            if (a <= 0f) continue;
            var src = color(p);
            Blend(cell.X + x, cell.Y + y, src.WithAlpha(src.A * a));
        }
    }

    private void Blend(int x, int y, Color src)
    {
        var dst = Texture.GetPixel(x, y);
        float a = src.A + dst.A * (1f - src.A);
        if (a <= 0f) return;
        float k = dst.A * (1f - src.A);
        Texture.SetPixel(x, y, new Color(
            (src.R * src.A + dst.R * k) / a, (src.G * src.A + dst.G * k) / a, (src.B * src.A + dst.B * k) / a, a));
    }
}
