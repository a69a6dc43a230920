/*
 * Serves flags under one continuous index: the low numbers go to FlagTextures, and the rest pick a
 * drawing method from Extra. Each design paints a fresh canvas in fractions of its width and
 * height, so the shapes do not depend on the pixel size.
 */
using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Engine.Rendering.Textures;
using Furlong.Game.Art;

namespace Furlong.Game.Menus.Profile;

/// <summary>
/// The profile's flags: the six race countries from the renderer's flag generator, then more countries
/// with simple designs drawn here.
/// </summary>
internal static class FlagPainter
{
    public const int Width = 192, Height = 128;

    private delegate void Design(TextureCanvas c);

    /// <summary>
    /// Order matters: an entry's place plus CountryCount is its flag index. The array only holds
    /// references to the methods, so White, initialised further down, is already set when a design
    /// runs.
    /// </summary>
    private static readonly Design[] Extra = [France, Germany, Italy, Ireland, Japan, Sweden, Nigeria, Colombia];

    public static int Count => FlagTextures.CountryCount + Extra.Length;

    /// <summary>
    /// With six race countries, index 7 becomes Extra[1], Germany. An index of Count or more throws
    /// at the array lookup.
    /// </summary>
    public static TextureData Paint(int index)
    {
        if (index < FlagTextures.CountryCount) return FlagTextures.Create(index, Width, Height);
        var c = new TextureCanvas(new TextureData("flag " + index, Width, Height));
        Extra[index - FlagTextures.CountryCount](c);
        c.Target.MarkChanged();
        return c.Target;
    }

    private static readonly Color White = Color.Rgb(255, 255, 255);

    /// <summary>
    /// Stripes run left to right, each a third of the width, 64 of 192 pixels.
    /// </summary>
    private static void Vertical(TextureCanvas c, Color a, Color b, Color d)
    {
        c.Rect(0, 0, 1 / 3f, 1, a);
        c.Rect(1 / 3f, 0, 2 / 3f, 1, b);
        c.Rect(2 / 3f, 0, 1, 1, d);
    }

    private static void France(TextureCanvas c) => Vertical(c, Color.Rgb(0, 85, 164), White, Color.Rgb(239, 65, 53));
    private static void Italy(TextureCanvas c) => Vertical(c, Color.Rgb(0, 146, 70), White, Color.Rgb(206, 43, 55));
    private static void Ireland(TextureCanvas c) => Vertical(c, Color.Rgb(22, 155, 98), White, Color.Rgb(255, 136, 62));
    private static void Nigeria(TextureCanvas c) => Vertical(c, Color.Rgb(0, 135, 81), White, Color.Rgb(0, 135, 81));

    private static void Germany(TextureCanvas c)
    {
        c.Rect(0, 0, 1, 1 / 3f, Color.Rgb(20, 20, 20));
        c.Rect(0, 1 / 3f, 1, 2 / 3f, Color.Rgb(221, 0, 0));
        c.Rect(0, 2 / 3f, 1, 1, Color.Rgb(255, 206, 0));
    }

    private static void Japan(TextureCanvas c)
    {
        c.Fill(White);
        c.Circle(new Vector2(0.5f, 0.5f), 0.3f, Color.Rgb(188, 0, 45));
    }

    private static void Sweden(TextureCanvas c)
    {
        c.Fill(Color.Rgb(0, 106, 167));
        var yellow = Color.Rgb(254, 204, 0);
        // The upright is 24 pixels wide (60 to 84) and the crossbar about 26 high, so the arms
        // look equally thick although their fractions differ.
        c.Rect(0.3125f, 0, 0.4375f, 1, yellow);
        c.Rect(0, 0.4f, 1, 0.6f, yellow);
    }

    /// <summary>
    /// The top stripe takes half the height and the other two a quarter each: 64, 32 and 32 pixels.
    /// </summary>
    private static void Colombia(TextureCanvas c)
    {
        c.Rect(0, 0, 1, 0.5f, Color.Rgb(252, 209, 22));
        c.Rect(0, 0.5f, 1, 0.75f, Color.Rgb(0, 56, 147));
        c.Rect(0, 0.75f, 1, 1, Color.Rgb(206, 17, 38));
    }
}
