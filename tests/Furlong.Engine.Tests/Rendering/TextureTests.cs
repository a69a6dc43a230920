using Furlong.Engine.Rendering;
using Furlong.Engine.Rendering.Textures;

namespace Furlong.Engine.Tests.Rendering;

public class TextureTests
{
    public static TheoryData<string> Seeded => new() { "coat", "dapple", "pinto", "turf", "wet turf", "dirt", "sand", "grass", "wood", "noise" };

    private static TextureData Make(string kind, int seed) => kind switch
    {
        "coat" => CoatTextures.Create(CoatTextures.Standard[0], seed),
        "dapple" => CoatTextures.Create(CoatTextures.Standard[3], seed),
        "pinto" => CoatTextures.Create(CoatTextures.Standard[4], seed),
        "turf" => TrackTextures.Create(TrackSurface.Turf, seed, 64),
        "wet turf" => TrackTextures.Create(TrackSurface.WetTurf, seed, 64),
        "dirt" => TrackTextures.Create(TrackSurface.Dirt, seed, 64),
        "sand" => TrackTextures.Create(TrackSurface.Sand, seed, 64),
        "grass" => NatureTextures.Grass(seed, 64),
        "wood" => NatureTextures.Wood(seed, 64),
        _ => NatureTextures.GreyNoise(seed, 64),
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
    [InlineData("grass")]
    [InlineData("noise")]
    public void Surfaces_tile_without_a_seam(string kind)
    {
        var t = Make(kind, 3);
        // Across the wrap (last column to first, last row to first) pixels differ no more than the most
        // different neighbouring columns or rows inside (a mowing stripe's edge, for one).
        double seamX = ColumnDiff(t, t.Width - 1, 0), seamY = RowDiff(t, t.Height - 1, 0);
        double insideX = 0, insideY = 0;
        for (int i = 0; i < t.Width - 1; i++) insideX = Math.Max(insideX, ColumnDiff(t, i, i + 1));
        for (int i = 0; i < t.Height - 1; i++) insideY = Math.Max(insideY, RowDiff(t, i, i + 1));
        Assert.True(seamX <= insideX * 1.5, $"seam across x {seamX:F0} vs at most {insideX:F0} inside");
        Assert.True(seamY <= insideY * 1.5, $"seam across y {seamY:F0} vs at most {insideY:F0} inside");
    }

    private static double ColumnDiff(TextureData t, int a, int b)
    {
        double sum = 0;
        for (int y = 0; y < t.Height; y++) sum += Diff(t.GetPixel(a, y), t.GetPixel(b, y));
        return sum;
    }

    private static double RowDiff(TextureData t, int a, int b)
    {
        double sum = 0;
        for (int x = 0; x < t.Width; x++) sum += Diff(t.GetPixel(x, a), t.GetPixel(x, b));
        return sum;
    }

    private static readonly Color Red = Color.Rgb(206, 17, 38), White = Color.Rgb(255, 255, 255), Black = Color.Rgb(20, 20, 20);
    private static readonly Color Saffron = Color.Rgb(255, 153, 51), IndiaGreen = Color.Rgb(19, 136, 8), Navy = Color.Rgb(0, 0, 128);
    private static readonly Color UaeGreen = Color.Rgb(0, 115, 47), PakGreen = Color.Rgb(1, 65, 28);
    private static readonly Color OldGloryRed = Color.Rgb(178, 34, 52), OldGloryBlue = Color.Rgb(60, 59, 110);
    private static readonly Color BrazilGreen = Color.Rgb(0, 151, 57), BrazilYellow = Color.Rgb(254, 221, 0), BrazilBlue = Color.Rgb(0, 39, 118);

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
        var actual = flag.GetPixel((int)(u * (flag.Width - 1)), (int)(v * (flag.Height - 1)));
        Assert.True(Diff(expected, actual) < 30, $"country {country} at ({u}, {v}): expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    public void Only_the_six_countries_have_flags(int country) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => FlagTextures.Create(country));

    [Theory]
    [InlineData(SilksPattern.Plain, 0.25f, 0.5f, false, 0.75f, 0.5f, false)]
    [InlineData(SilksPattern.Halves, 0.25f, 0.5f, false, 0.75f, 0.5f, true)]
    [InlineData(SilksPattern.Hoops, 0.5f, 0.06f, false, 0.5f, 0.19f, true)]
    [InlineData(SilksPattern.Stripes, 0.06f, 0.5f, false, 0.19f, 0.5f, true)]
    [InlineData(SilksPattern.Quarters, 0.25f, 0.25f, false, 0.75f, 0.25f, true)]
    [InlineData(SilksPattern.Quarters, 0.75f, 0.75f, false, 0.25f, 0.75f, true)]
    [InlineData(SilksPattern.Sash, 0.9f, 0.1f, false, 0.5f, 0.5f, true)]
    [InlineData(SilksPattern.Diamonds, 0f, 0f, false, 0.125f, 0.125f, true)]
    [InlineData(SilksPattern.Stars, 0.5f, 0.5f, false, 1f / 6f, 1f / 6f, true)]
    public void Silks_put_the_two_colours_where_the_pattern_says(SilksPattern pattern, float u1, float v1, bool second1, float u2, float v2, bool second2)
    {
        var primary = Color.Rgb(30, 60, 170);
        var secondary = Color.Rgb(250, 210, 40);
        var t = SilksTextures.Create(pattern, primary, secondary);
        Assert.Equal(second1 ? secondary : primary, Nearest(t, u1, v1, primary, secondary));
        Assert.Equal(second2 ? secondary : primary, Nearest(t, u2, v2, primary, secondary));
    }

    private static Color Nearest(TextureData t, float u, float v, Color a, Color b)
    {
        var c = t.GetPixel(Math.Min(t.Width - 1, (int)(u * t.Width)), Math.Min(t.Height - 1, (int)(v * t.Height)));
        return Diff(c, a) <= Diff(c, b) ? a : b;
    }

    [Fact]
    public void There_are_at_least_six_distinct_coats()
    {
        var names = new HashSet<string>();
        foreach (var c in CoatTextures.Standard) names.Add(c.Name);
        Assert.True(names.Count >= 6);
        Assert.Equal(CoatTextures.Standard.Count, names.Count);
    }

    [Theory]
    [InlineData("Chestnut", 0.0, 0.05, true)]   // solid coat with white socks
    [InlineData("Black", 0.0, 0.05, false)]     // no socks
    [InlineData("Pinto", 0.15, 0.85, true)]     // large patches
    [InlineData("Dapple grey", 0.05, 0.6, true)]
    [InlineData("Appaloosa", 0.03, 0.6, true)]
    public void Coats_carry_their_markings_and_socks(string name, double minMarked, double maxMarked, bool socks)
    {
        Coat coat = null!;
        foreach (var c in CoatTextures.Standard) if (c.Name == name) coat = c;
        var t = CoatTextures.Create(coat, seed: 2);
        int marked = 0, body = 0;
        for (int y = 0; y < t.Height * 3 / 4 - 4; y++)
        for (int x = 0; x < t.Width; x++)
        {
            body++;
            var p = t.GetPixel(x, y);
            if (Diff(p, coat.Marking) < Diff(p, coat.Body)) marked++;
        }
        Assert.InRange(marked / (double)body, minMarked, maxMarked);

        var foot = t.GetPixel(t.Width / 2, t.Height - 2);
        if (socks) Assert.True(Diff(foot, coat.Socks!.Value) < 80, $"foot {foot}");
        else Assert.True(Diff(foot, coat.Body) < 80, $"foot {foot}");
    }

    [Theory]
    [InlineData("glow", 0.02f, 0.3f)]       // falls off from the very centre
    [InlineData("soft disc", 0.9f, 1.01f)]  // solid over its inner half
    public void Discs_are_opaque_in_the_middle_and_clear_at_the_rim(string kind, float minHalfway, float maxHalfway)
    {
        var g = kind == "glow" ? NatureTextures.Glow(32) : NatureTextures.SoftDisc(32);
        Assert.True(g.GetPixel(16, 16).A > 0.9f);
        Assert.InRange(g.GetPixel(16, 24).A, minHalfway, maxHalfway);
        Assert.Equal(0f, g.GetPixel(0, 0).A);
        Assert.Equal(0f, g.GetPixel(16, 0).A, 1);
    }

    /// <summary>Summed channel difference in 0–255 steps.</summary>
    private static double Diff(Color a, Color b) =>
        (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B)) * 255.0;
}
