/*
 * Checks generated art by its pixels: track surfaces must repeat for a seed, vary between seeds
 * and tile smoothly, and flags must show given colours at given points. Make turns a surface's
 * name into a 64-pixel texture, and the helpers from TexturePixels measure how far pixels, rows
 * and columns differ.
 */
using Furlong.Engine.Rendering;
using Furlong.Game.Art;
using static Furlong.Game.Tests.TexturePixels;

namespace Furlong.Game.Tests.Art;

public class ArtTextureTests
{
    public static TheoryData<string> Seeded => new() { "turf", "wet turf", "dirt", "sand" };

    /// <summary>
    /// Names other than the first three fall through to sand, so a new surface needs an arm of its
    /// own or its tests would quietly check sand.
    /// </summary>
    private static TextureData Make(string kind, int seed) => kind switch
    {
        "turf" => TrackTextures.Create(TrackSurface.Turf, seed, 64),
        "wet turf" => TrackTextures.Create(TrackSurface.WetTurf, seed, 64),
        "dirt" => TrackTextures.Create(TrackSurface.Dirt, seed, 64),
        _ => TrackTextures.Create(TrackSurface.Sand, seed, 64),
    };

    [Theory]
    [MemberData(nameof(Seeded))]
    public void Generators_repeat_for_a_seed_and_vary_between_seeds(string kind)
    {
        Assert.Equal(Make(kind, 5).Pixels, Make(kind, 5).Pixels);
        Assert.NotEqual(Make(kind, 5).Pixels, Make(kind, 6).Pixels);
    }

    [Theory]
    [InlineData("turf")]
    [InlineData("wet turf")]
    [InlineData("dirt")]
    [InlineData("sand")]
    public void Track_surfaces_tile_without_a_seam(string kind)
    {
        var t = Make(kind, 3);
        // Across the wrap (last column to first, last row to first) pixels differ no more than the most
        // different neighbouring columns or rows inside (a mowing stripe's edge, for one).
        double seamX = ColumnDiff(t, t.Width - 1, 0), seamY = RowDiff(t, t.Height - 1, 0);
        double insideX = 0, insideY = 0;
        // Stops one short of the last column, whose right-hand neighbour is the wrap already
        // measured as seamX.
        for (int i = 0; i < t.Width - 1; i++) insideX = Math.Max(insideX, ColumnDiff(t, i, i + 1));
        for (int i = 0; i < t.Height - 1; i++) insideY = Math.Max(insideY, RowDiff(t, i, i + 1));
        Assert.True(seamX <= insideX * 1.5, $"seam across x {seamX:F0} vs at most {insideX:F0} inside");
        Assert.True(seamY <= insideY * 1.5, $"seam across y {seamY:F0} vs at most {insideY:F0} inside");
    }

    private static readonly Color Red = Color.Rgb(206, 17, 38), White = Color.Rgb(255, 255, 255), Black = Color.Rgb(20, 20, 20);
    private static readonly Color Saffron = Color.Rgb(255, 153, 51), IndiaGreen = Color.Rgb(19, 136, 8), Navy = Color.Rgb(0, 0, 128);
    private static readonly Color UaeGreen = Color.Rgb(0, 115, 47), PakGreen = Color.Rgb(1, 65, 28);
    private static readonly Color OldGloryRed = Color.Rgb(178, 34, 52), OldGloryBlue = Color.Rgb(60, 59, 110);
    private static readonly Color BrazilGreen = Color.Rgb(0, 151, 57), BrazilYellow = Color.Rgb(254, 221, 0), BrazilBlue = Color.Rgb(0, 39, 118);

    /// <summary>
    /// Each row gives the country index, the point as fractions of width and height, and the colour
    /// due there. Points sit well inside an area: 1.5/13 is the middle of the second of thirteen
    /// stripes, and country 4 is sampled both at its centre and beside it to tell the navy from the
    /// white.
    /// </summary>
    public static TheoryData<int, float, float, Color> FlagPoints => new()
    {
        { 0, 0.1f, 0.5f, Red }, { 0, 0.6f, 0.15f, UaeGreen }, { 0, 0.6f, 0.5f, White }, { 0, 0.6f, 0.85f, Black },
        { 1, 0.1f, 0.5f, White }, { 1, 0.35f, 0.1f, PakGreen }, { 1, 0.5f, 0.5f, White }, { 1, 0.95f, 0.9f, PakGreen },
        { 2, 0.02f, 0.02f, OldGloryBlue }, { 2, 0.9f, 0.02f, OldGloryRed }, { 2, 0.9f, 1.5f / 13f, White }, { 2, 0.5f, 0.98f, OldGloryRed },
        { 3, 0.5f, 0.25f, Red }, { 3, 0.5f, 0.75f, White },
        { 4, 0.5f, 0.1f, Saffron }, { 4, 0.1f, 0.5f, White }, { 4, 0.5f, 0.9f, IndiaGreen }, { 4, 0.5f, 0.5f, Navy },
        { 5, 0.05f, 0.05f, BrazilGreen }, { 5, 0.5f, 0.2f, BrazilYellow }, { 5, 0.5f, 0.62f, BrazilBlue },
    };

    [Theory]
    [MemberData(nameof(FlagPoints))]
    public void Flags_show_their_colours_where_the_design_puts_them(int country, float u, float v, Color expected)
    {
        var flag = FlagTextures.Create(country);
        // Scaling by size minus one keeps a fraction of 1 on the last pixel; the cast rounds down,
        // so 0.5 on a 101-pixel width reads column 50.
        var actual = flag.GetPixel((int)(u * (flag.Width - 1)), (int)(v * (flag.Height - 1)));
        // The tolerance of 30 lets a pixel stray a little from the flat colour.
        Assert.True(Diff(expected, actual) < 30, $"country {country} at ({u}, {v}): expected {expected}, got {actual}");
    }

    /// <summary>
    /// The two values lie just outside the valid range of 0 to 5, one on each side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    public void Only_the_six_countries_have_flags(int country) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => FlagTextures.Create(country));
}
