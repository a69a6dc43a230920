/*
 * Keeps one GPU texture per engine texture, stamped with the version it was filled from and the
 * frame it was last asked for. Get creates or refills the texture and renews the frame stamp;
 * ReleaseUnused disposes entries whose stamp has grown old, so both need the same rising frame
 * counter. The cache owns what it hands out: callers ask again each frame and do not dispose the
 * result. Uploads share two scratch arrays that only grow, so calls on one instance must not
 * overlap.
 */
using Furlong.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Furlong.Desktop.Rendering;

/// <summary>
/// GPU textures for engine textures, uploaded with premultiplied alpha and a box-filtered mip chain
/// on first use and again when a texture's version changes; unused ones are released.
/// </summary>
internal sealed class GpuTextureCache : IDisposable
{
    /// <summary>
    /// The comparison is strict: a texture last used in frame 100 survives a release in frame 700
    /// and goes in frame 701.
    /// </summary>
    private const long UnusedFramesBeforeRelease = 600;

    private readonly GraphicsDevice _device;
    private readonly Dictionary<TextureData, Entry> _textures = new();
    private readonly List<TextureData> _released = new();
    private uint[] _level = Array.Empty<uint>();
    private uint[] _next = Array.Empty<uint>();

    public GpuTextureCache(GraphicsDevice device) => _device = device;

    public Texture2D Get(TextureData data, long frame)
    {
        if (!_textures.TryGetValue(data, out var entry))
        {
            entry = new Entry(new Texture2D(_device, data.Width, data.Height, mipmap: !data.PointFiltered, SurfaceFormat.Color));
            Upload(data, entry);
            // Added after the upload, so one that throws leaves no entry behind.
            _textures.Add(data, entry);
        }
        else if (entry.Version != data.Version)
        {
            // Refills the existing texture, so the data's size and PointFiltered must still be
            // those it was created with.
            Upload(data, entry);
        }
        entry.LastUsedFrame = frame;
        return entry.Texture;
    }

    public void ReleaseUnused(long frame)
    {
        _released.Clear();
        foreach (var (data, entry) in _textures)
            if (frame - entry.LastUsedFrame > UnusedFramesBeforeRelease) _released.Add(data);
        for (int i = 0; i < _released.Count; i++)
        {
            _textures[_released[i]].Texture.Dispose();
            _textures.Remove(_released[i]);
        }
    }

    private void Upload(TextureData data, Entry entry)
    {
        int w = data.Width, h = data.Height;
        if (_level.Length < w * h) _level = new uint[w * h];
        if (_next.Length < w * h) _next = new uint[w * h];
        for (int i = 0; i < w * h; i++) _level[i] = Premultiply(data.Pixels[i]);
        var tex = entry.Texture;
        tex.SetData(0, null, _level, 0, w * h);
        // Point-filtered textures have a single level and skip this loop.
        for (int level = 1; level < tex.LevelCount; level++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Downsample(_level, w, h, _next, nw, nh);
            (_level, _next) = (_next, _level);
            w = nw; h = nh;
            tex.SetData(level, null, _level, 0, w * h);
        }
        entry.Version = data.Version;
    }

    /// <summary>
    /// Alpha is the top byte and red the lowest; divisions round down. For example 0x80FF8040 has
    /// alpha 128, so 255, 128 and 64 become 128, 64 and 32, giving 0x80804020.
    /// </summary>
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
            // The clamp takes effect once a side is down to 1 texel, where both samples read that
            // texel. Going from width 5 to 2 reads columns 0 to 3.
            int x0 = Math.Min(x * 2, sw - 1), x1 = Math.Min(x * 2 + 1, sw - 1);
            int y0 = Math.Min(y * 2, sh - 1), y1 = Math.Min(y * 2 + 1, sh - 1);
            uint a = src[y0 * sw + x0], b = src[y0 * sw + x1], c = src[y1 * sw + x0], d = src[y1 * sw + x1];
            uint result = 0;
            for (int shift = 0; shift < 32; shift += 8)
            {
                // Adding 2 before dividing by 4 rounds to nearest: a sum of 7 gives 2, not 1.
                uint sum = ((a >> shift) & 0xFF) + ((b >> shift) & 0xFF) + ((c >> shift) & 0xFF) + ((d >> shift) & 0xFF);
                result |= ((sum + 2) / 4) << shift;
            }
            dst[y * dw + x] = result;
        }
    }

    public void Dispose()
    {
        foreach (var e in _textures.Values) e.Texture.Dispose();
        _textures.Clear();
    }

    private sealed class Entry(Texture2D texture)
    {
        public Texture2D Texture { get; } = texture;
        public int Version { get; set; } = -1;
        public long LastUsedFrame { get; set; }
    }
}
