using System.Text;
using FontStashSharp;
using Furlong.Engine.Diagnostics;
using Furlong.Engine.UI;
using Microsoft.Xna.Framework.Graphics;

namespace Furlong.Desktop.Ui;

/// <summary>
/// The UI's two faces (regular, bold) rasterised at a few fixed pixel sizes; text is drawn at the
/// nearest size at or above the one wanted and scaled down, so resizing the window never creates new
/// glyph sizes. Also the exact <see cref="ITextMeasurer"/> for layout (advances scale linearly).
/// </summary>
internal sealed class UiFonts : ITextMeasurer
{
    private static readonly int[] PixelSizes = [16, 22, 30, 40, 54, 72, 96];
    private const int MeasureSize = 96;

    // Glyph pages of 1024² (4 MB each on the GPU): the ASCII characters warmed at every size fill
    // about one per face, where one 2048² page per face held 16 MB, mostly empty. Accented letters
    // and other marks are rasterised when a text first shows them.
    private const int PageSize = 1024, PlannedExtraPages = 2;
    private const string WarmText = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789 .,:;!?'\"-+*/()%#&@$=<>[]_xX";

    private readonly FontSystem _regular, _bold;
    private readonly DynamicSpriteFont[] _regularFonts, _boldFonts;
    private readonly StringBuilder _scratch = new();
    private readonly Log _log;
    private int _extraPages;
    private int _warmedSizes;

    private UiFonts(byte[] regular, byte[] bold, Log log)
    {
        _log = log;
        _regular = Create(regular);
        _bold = Create(bold);
        _regularFonts = Sizes(_regular);
        _boldFonts = Sizes(_bold);
    }

    /// <summary>Loads the fonts; null (after one line on stderr) when no usable font file exists.</summary>
    public static UiFonts? Load(Log log)
    {
        var files = FontLocator.Locate();
        if (files is not { } f)
        {
            Console.Error.WriteLine("furlong: no TrueType font found (install fonts-dejavu-core or any font fontconfig can find)");
            return null;
        }
        try
        {
            return new UiFonts(File.ReadAllBytes(f.Regular), File.ReadAllBytes(f.Bold), log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            Console.Error.WriteLine($"furlong: the font '{f.Regular}' cannot be used: {e.Message}");
            return null;
        }
    }

    private FontSystem Create(byte[] data)
    {
        var system = new FontSystem(new FontSystemSettings { TextureWidth = PageSize, TextureHeight = PageSize });
        system.AddFont(data);
        system.CurrentAtlasFull += OnAtlasFull;
        return system;
    }

    private void OnAtlasFull(object? sender, EventArgs e)
    {
        // FontStashSharp starts another page by itself. Each face's common glyphs at every size fill
        // about two pages; say so once if they need more, as it means more sizes than planned.
        if (++_extraPages != PlannedExtraPages + 1) return;
        _log.Warn("UI font atlases outgrow their planned pages; glyphs continue on new textures");
    }

    private static DynamicSpriteFont[] Sizes(FontSystem system)
    {
        var fonts = new DynamicSpriteFont[PixelSizes.Length];
        for (int i = 0; i < fonts.Length; i++) fonts[i] = system.GetFont(PixelSizes[i]);
        return fonts;
    }

    /// <summary>The font to draw <paramref name="pixelSize"/> text with, and the scale to draw it at.</summary>
    public DynamicSpriteFont Pick(float pixelSize, bool bold, out float scale)
    {
        var fonts = bold ? _boldFonts : _regularFonts;
        int i = 0;
        while (i < PixelSizes.Length - 1 && PixelSizes[i] < pixelSize * 0.96f) i++;
        scale = pixelSize / PixelSizes[i];
        return fonts[i];
    }

    /// <summary>
    /// Rasterises the common characters at the next size not warmed yet, in both faces, so later
    /// frames do not stall on them; false once every size is warm. One size a frame keeps each
    /// frame's share small, and the first frame rasterises only what it shows.
    /// </summary>
    public bool WarmNextSize(SpriteBatch batch)
    {
        if (_warmedSizes >= PixelSizes.Length) return false;
        var text = _scratch.Clear().Append(WarmText);
        var offScreen = new Microsoft.Xna.Framework.Vector2(-4000, -4000);
        _regularFonts[_warmedSizes].DrawText(batch, text, offScreen, Microsoft.Xna.Framework.Color.Transparent);
        _boldFonts[_warmedSizes].DrawText(batch, text, offScreen, Microsoft.Xna.Framework.Color.Transparent);
        _warmedSizes++;
        return true;
    }

    public float Width(StringBuilder text, int start, int count, float fontSize, bool bold)
    {
        _scratch.Clear().Append(text, start, count);
        var font = bold ? _boldFonts[^1] : _regularFonts[^1];
        return font.MeasureString(_scratch).X * fontSize / MeasureSize;
    }

    public float LineHeight(float fontSize, bool bold) => (bold ? _boldFonts[^1] : _regularFonts[^1]).LineHeight * fontSize / MeasureSize;
}
