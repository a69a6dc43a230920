namespace Furlong.Engine.Rendering;

/// <summary>
/// A texture generated in code: RGBA pixels packed as <see cref="Color.ToRgba32"/>, row 0 at the top.
/// The renderer uploads it on first use and again whenever <see cref="Version"/> changes. A texture
/// made from a recipe is painted only when its pixels are first read, and may let them go once they
/// are uploaded (<see cref="ReleasePixels"/>): they are painted again if read again.
/// </summary>
public sealed class TextureData
{
    private readonly Action<TextureData>? _recipe;
    private readonly object _painting = new();
    private uint[]? _pixels;

    public TextureData(string name, int width, int height)
        : this(name, width, height, recipe: null) => _pixels = new uint[width * height];

    /// <summary>A texture whose pixels <paramref name="recipe"/> paints (through <see cref="Pixels"/>) the first time they are read.</summary>
    public TextureData(string name, int width, int height, Action<TextureData>? recipe)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
        _recipe = recipe;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public uint[] Pixels => _pixels ?? Paint();
    public int Version { get; private set; }

    /// <summary>Whether the pixels come from a recipe, so that they can be released and painted again.</summary>
    public bool Repaintable => _recipe != null;

    /// <summary>Nearest-neighbour sampling instead of smooth filtering (crisp pixel art, flags).</summary>
    public bool PointFiltered { get; init; }

    public void SetPixel(int x, int y, Color c) => Pixels[y * Width + x] = c.ToRgba32();

    public Color GetPixel(int x, int y) => Color.FromRgba32(Pixels[y * Width + x]);

    public void Fill(Color c) => Array.Fill(Pixels, c.ToRgba32());

    /// <summary>Call after editing <see cref="Pixels"/> so the renderer uploads the new content.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Lets a recipe's pixels go (a texture without a recipe keeps its own).</summary>
    public void ReleasePixels()
    {
        if (_recipe != null) _pixels = null;
    }

    private uint[] Paint()
    {
        lock (_painting)
        {
            if (_pixels is { } painted) return painted;
            // The recipe writes through Pixels (rows on several threads), so the array is in place first.
            var pixels = new uint[Width * Height];
            _pixels = pixels;
            _recipe!(this);
            return pixels;
        }
    }
}
