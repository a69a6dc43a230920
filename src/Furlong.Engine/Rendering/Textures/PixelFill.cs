namespace Furlong.Engine.Rendering.Textures;

/// <summary>Fills a texture from a function of the pixel's texture coordinates, rows in parallel (every pixel depends only on its own coordinates).</summary>
public static class PixelFill
{
    public static TextureData Generate(string name, int width, int height, Func<float, float, Color> pixel)
    {
        var tex = new TextureData(name, width, height);
        Parallel.For(0, height, y =>
        {
            float v = (float)y / height;
            for (int x = 0; x < width; x++) tex.SetPixel(x, y, pixel((float)x / width, v));
        });
        tex.MarkChanged();
        return tex;
    }
}
