namespace Furlong.Engine.Rendering;

/// <summary>
/// A texture generated in code: RGBA pixels packed as <see cref="Color.ToRgba32"/>, row 0 at the top.
/// The renderer uploads it on first use and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class TextureData
{
    public TextureData(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
        Pixels = new uint[width * height];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public uint[] Pixels { get; }
    public int Version { get; private set; }

    /// <summary>Nearest-neighbour sampling instead of smooth filtering (crisp pixel art, flags).</summary>
    public bool PointFiltered { get; init; }

    public void SetPixel(int x, int y, Color c) => Pixels[y * Width + x] = c.ToRgba32();

    public Color GetPixel(int x, int y) => Color.FromRgba32(Pixels[y * Width + x]);

    public void Fill(Color c) => Array.Fill(Pixels, c.ToRgba32());

    /// <summary>Call after editing <see cref="Pixels"/> so the renderer uploads the new content.</summary>
    public void MarkChanged() => Version++;
}
