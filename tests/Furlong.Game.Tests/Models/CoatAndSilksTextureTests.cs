/*
 * Checks the generated horse coats and silks by reading their pixels. Coat textures must repeat
 * for a seed and differ between seeds, and they must show their markings and socks in the right
 * amount and place. Silks are sampled at two points per pattern, given as fractions of the width
 * and height. Generated pixels need not match a palette colour exactly, so the tests ask which of
 * two colours is nearer, or allow a limited difference.
 */
using Furlong.Engine.Rendering;
using Furlong.Game.Models;
using static Furlong.Game.Tests.TexturePixels;

namespace Furlong.Game.Tests.Models;

/// <summary>The coats' hair textures and the two-colour silks patterns.</summary>
public class CoatAndSilksTextureTests
{
    public static TheoryData<string> Seeded => new() { "coat", "dapple", "pinto" };

    /// <summary>
    /// Picks a coat by its place in the palette, so reordering CoatPalette.Coats changes what these
    /// names test; "pinto" takes the default branch.
    /// </summary>
    private static TextureData Make(string kind, int seed) => kind switch
    {
        "coat" => CoatPalette.CreateHairTexture(CoatPalette.Coats[0], seed),
        "dapple" => CoatPalette.CreateHairTexture(CoatPalette.Coats[3], seed),
        _ => CoatPalette.CreateHairTexture(CoatPalette.Coats[4], seed),
    };

    [Theory]
    [MemberData(nameof(Seeded))]
    public void Generators_repeat_for_a_seed_and_vary_between_seeds(string kind)
    {
        Assert.Equal(Make(kind, 5).Pixels, Make(kind, 5).Pixels);
        Assert.NotEqual(Make(kind, 5).Pixels, Make(kind, 6).Pixels);
    }

    /// <summary>
    /// Each row gives two points and whether each shows the second colour. Halves, for example, has
    /// the primary at u = 0.25 and the secondary at u = 0.75, while Plain has the primary at both.
    /// </summary>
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
        var t = SilksPalette.CreatePatternTexture(pattern, primary, secondary);
        Assert.Equal(second1 ? secondary : primary, Nearest(t, u1, v1, primary, secondary));
        Assert.Equal(second2 ? secondary : primary, Nearest(t, u2, v2, primary, secondary));
    }

    [Fact]
    public void There_are_at_least_six_distinct_coats()
    {
        var names = new HashSet<string>();
        foreach (var c in CoatPalette.Coats) names.Add(c.Name);
        Assert.True(names.Count >= 6);
        // The set drops repeated names, so equal counts mean that no two coats share one, and a
        // lookup by name finds a single coat.
        Assert.Equal(CoatPalette.Coats.Count, names.Count);
    }

    [Theory]
    [InlineData("Chestnut", 0.0, 0.05, true)]   // solid coat with white socks
    [InlineData("Black", 0.0, 0.05, false)]     // no socks
    [InlineData("Pinto", 0.15, 0.85, true)]     // large patches
    [InlineData("Dapple grey", 0.05, 0.6, true)]
    [InlineData("Appaloosa", 0.03, 0.6, true)]
    public void Coats_carry_their_markings_and_socks(string name, double minMarked, double maxMarked, bool socks)
    {
        // If no coat has the name, this stays null and the test fails at the first use, so
        // renaming a coat means changing the rows above.
        Coat coat = null!;
        foreach (var c in CoatPalette.Coats) if (c.Name == name) coat = c;
        var t = CoatPalette.CreateHairTexture(coat, seed: 2);
        int marked = 0, body = 0;
        // Stops four rows short of three quarters of the height, which keeps the socks at the
        // bottom out of the count. At a height of 256 it reads rows 0 to 187.
        for (int y = 0; y < t.Height * 3 / 4 - 4; y++)
        for (int x = 0; x < t.Width; x++)
        {
            body++;
            var p = t.GetPixel(x, y);
            // A pixel counts as marked when it is nearer to the marking than to the body colour; a
            // tie counts as body.
            if (Diff(p, coat.Marking) < Diff(p, coat.Body)) marked++;
        }
        // The share is judged by range because the seed decides the exact pattern: Pinto must be
        // marked over 15 to 85 per cent, Chestnut over 5 at most.
        Assert.InRange(marked / (double)body, minMarked, maxMarked);

        // Samples the middle of the second-last row, where socks would be; a coat without them
        // must show its body colour there.
        var foot = t.GetPixel(t.Width / 2, t.Height - 2);
        if (socks) Assert.True(Diff(foot, coat.Socks!.Value) < 80, $"foot {foot}");
        else Assert.True(Diff(foot, coat.Body) < 80, $"foot {foot}");
    }
}
