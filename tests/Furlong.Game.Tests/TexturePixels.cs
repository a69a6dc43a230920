using Furlong.Engine.Rendering;

namespace Furlong.Game.Tests;

/// <summary>Pixel comparisons for generated textures.</summary>
internal static class TexturePixels
{
    /// <summary>Summed channel difference in 0–255 steps.</summary>
    public static double Diff(Color a, Color b) =>
        (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B)) * 255.0;

    public static double ColumnDiff(TextureData t, int a, int b)
    {
        double sum = 0;
        for (int y = 0; y < t.Height; y++) sum += Diff(t.GetPixel(a, y), t.GetPixel(b, y));
        return sum;
    }

    public static double RowDiff(TextureData t, int a, int b)
    {
        double sum = 0;
        for (int x = 0; x < t.Width; x++) sum += Diff(t.GetPixel(x, a), t.GetPixel(x, b));
        return sum;
    }

    /// <summary>Which of <paramref name="a"/> and <paramref name="b"/> the pixel at (u, v) is closer to.</summary>
    public static Color Nearest(TextureData t, float u, float v, Color a, Color b)
    {
        var c = t.GetPixel(Math.Min(t.Width - 1, (int)(u * t.Width)), Math.Min(t.Height - 1, (int)(v * t.Height)));
        return Diff(c, a) <= Diff(c, b) ? a : b;
    }
}
