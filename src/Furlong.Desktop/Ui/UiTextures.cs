using Furlong.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Furlong.Desktop.Ui;

/// <summary>
/// GPU copies of the UI's code-drawn textures, premultiplied for alpha blending, re-uploaded when a
/// texture's version changes. A texture painted by a recipe is premultiplied in place and lets its
/// pixels go once uploaded; others go through a small scratch buffer kept between uploads.
/// </summary>
internal sealed class UiTextures(GraphicsDevice device) : IDisposable
{
    private sealed class Entry(Texture2D texture, int version)
    {
        public Texture2D Texture = texture;
        public int Version = version;
    }

    private readonly Dictionary<TextureData, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private const int KeptScratchPixels = 256 * 256;

    private uint[] _scratch = [];

    public Texture2D Get(TextureData data)
    {
        if (_entries.TryGetValue(data, out var e))
        {
            if (e.Version != data.Version) { Upload(e.Texture, data); e.Version = data.Version; }
            return e.Texture;
        }
        var texture = new Texture2D(device, data.Width, data.Height, false, SurfaceFormat.Color);
        Upload(texture, data);
        _entries[data] = new Entry(texture, data.Version);
        return texture;
    }

    private void Upload(Texture2D texture, TextureData data)
    {
        var src = data.Pixels;
        // Pixels about to be let go are premultiplied where they are; others keep theirs.
        var target = data.Repaintable ? src
            : src.Length > KeptScratchPixels ? new uint[src.Length]
            : _scratch.Length >= src.Length ? _scratch : _scratch = new uint[KeptScratchPixels];
        for (int i = 0; i < src.Length; i++)
        {
            uint p = src[i], a = p >> 24;
            uint r = (p & 0xFF) * a / 255, g = ((p >> 8) & 0xFF) * a / 255, b = ((p >> 16) & 0xFF) * a / 255;
            target[i] = r | (g << 8) | (b << 16) | (a << 24);
        }
        texture.SetData(target, 0, src.Length);
        data.ReleasePixels();
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) e.Texture.Dispose();
        _entries.Clear();
    }
}
