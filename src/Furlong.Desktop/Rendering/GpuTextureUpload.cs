using Furlong.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Furlong.Desktop.Rendering;

/// <summary>
/// Engine textures as GPU textures with premultiplied alpha and a box-filtered mip chain. A texture
/// painted from a recipe lets its CPU pixels go once uploaded.
/// </summary>
internal sealed class GpuTextureUpload(GraphicsDevice device) : IGpuUpload<TextureData, Texture2D>
{
    private uint[] _level = Array.Empty<uint>();
    private uint[] _next = Array.Empty<uint>();

    public int VersionOf(TextureData data) => data.Version;

    public Texture2D Create(TextureData data) =>
        new(device, data.Width, data.Height, mipmap: !data.PointFiltered, SurfaceFormat.Color);

    public void Upload(TextureData data, Texture2D tex)
    {
        int w = data.Width, h = data.Height;
        if (_level.Length < w * h) _level = new uint[w * h];
        if (_next.Length < w * h) _next = new uint[w * h];
        var pixels = data.Pixels;
        for (int i = 0; i < w * h; i++) _level[i] = Premultiply(pixels[i]);
        // The GPU holds the texture now; a recipe paints it again if it is ever needed again.
        data.ReleasePixels();
        tex.SetData(0, null, _level, 0, w * h);
        for (int level = 1; level < tex.LevelCount; level++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Downsample(_level, w, h, _next, nw, nh);
            (_level, _next) = (_next, _level);
            w = nw; h = nh;
            tex.SetData(level, null, _level, 0, w * h);
        }
    }

    private static uint Premultiply(uint rgba)
    {
        uint a = rgba >> 24;
        if (a == 255) return rgba;
        uint r = (rgba & 0xFF) * a / 255, g = ((rgba >> 8) & 0xFF) * a / 255, b = ((rgba >> 16) & 0xFF) * a / 255;
        return r | (g << 8) | (b << 16) | (a << 24);
    }

    // Averages 2×2 blocks (clamped at odd edges) per channel.
    private static void Downsample(uint[] src, int sw, int sh, uint[] dst, int dw, int dh)
    {
        for (int y = 0; y < dh; y++)
        for (int x = 0; x < dw; x++)
        {
            int x0 = Math.Min(x * 2, sw - 1), x1 = Math.Min(x * 2 + 1, sw - 1);
            int y0 = Math.Min(y * 2, sh - 1), y1 = Math.Min(y * 2 + 1, sh - 1);
            uint a = src[y0 * sw + x0], b = src[y0 * sw + x1], c = src[y1 * sw + x0], d = src[y1 * sw + x1];
            uint result = 0;
            for (int shift = 0; shift < 32; shift += 8)
            {
                uint sum = ((a >> shift) & 0xFF) + ((b >> shift) & 0xFF) + ((c >> shift) & 0xFF) + ((d >> shift) & 0xFF);
                result |= ((sum + 2) / 4) << shift;
            }
            dst[y * dw + x] = result;
        }
    }
}
