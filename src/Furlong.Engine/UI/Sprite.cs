using Furlong.Engine.Rendering;

namespace Furlong.Engine.UI;

/// <summary>Border widths of a nine-slice sprite in texture pixels: corners keep their size, edges and centre stretch.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public static readonly SpriteBorder None = default;
    public static SpriteBorder All(float px) => new(px, px, px, px);
    public bool IsEmpty => Left <= 0 && Bottom <= 0 && Right <= 0 && Top <= 0;
}

/// <summary>A picture: a region of a texture (pixels, origin top left) and the border that nine-slicing keeps.</summary>
public sealed class Sprite
{
    public Sprite(string name, TextureData texture, int x, int y, int width, int height, SpriteBorder border = default)
    {
        if (x < 0 || y < 0 || width <= 0 || height <= 0 || x + width > texture.Width || y + height > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(width), $"Sprite '{name}' lies outside its texture.");
        Name = name;
        Texture = texture;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Border = border;
    }

    /// <summary>The whole texture as one sprite.</summary>
    public Sprite(string name, TextureData texture) : this(name, texture, 0, 0, texture.Width, texture.Height) { }

    public string Name { get; }
    public TextureData Texture { get; }
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }
    public SpriteBorder Border { get; }

    /// <summary>Width over height.</summary>
    public float Aspect => (float)Width / Height;

    public override string ToString() => Name;
}
