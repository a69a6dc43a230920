namespace Furlong.Engine.Rendering.Textures;

/// <summary>
/// A texture filled from a function of the pixel's texture coordinates when its pixels are first
/// read, rows in parallel (every pixel depends only on its own coordinates).
/// </summary>
public static class PixelFill
{
    public static TextureData Generate(string name, int width, int height, Func<float, float, Color> pixel) =>
        new(name, width, height, tex =>
        {
            var pixels = tex.Pixels;
            Parallel.For(0, height, y =>
            {
                float v = (float)y / height;
                for (int x = 0; x < width; x++) pixels[y * width + x] = pixel((float)x / width, v).ToRgba32();
            });
            tex.MarkChanged();
        });
}
