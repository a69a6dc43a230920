/*
 * Checks the generated textures: the same seed repeats a picture, surfaces tile, and discs fade
 * towards the rim. Make turns a test's kind into a 64-pixel texture for the seeded tests.
 * ColumnDiff and RowDiff sum Diff over a whole line of pixels, so the step across a wrap can be
 * measured against the steps inside.
 */
using Furlong.Engine.Rendering;
using Furlong.Engine.Rendering.Textures;

namespace Furlong.Engine.Tests.Rendering;

public class TextureTests
{
    public static TheoryData<string> Seeded => new() { "grass", "wood", "noise" };

    /// <summary>
    /// Any other name gives noise, so a misspelt kind would test noise without failing.
    /// </summary>
    private static TextureData Make(string kind, int seed) => kind switch
    {
        "grass" => NatureTextures.Grass(seed, 64),
        "wood" => NatureTextures.Wood(seed, 64),
        _ => NatureTextures.GreyNoise(seed, 64),
    };

    [Theory]
    [MemberData(nameof(Seeded))]
    public void Generators_repeat_for_a_seed_and_vary_between_seeds(string kind)
    {
        // Two separate calls are compared, so hidden state carried from one call to the next would
        // show.
        Assert.Equal(Make(kind, 5).Pixels, Make(kind, 5).Pixels);
        Assert.NotEqual(Make(kind, 5).Pixels, Make(kind, 6).Pixels);
    }

    [Theory]
    [InlineData("grass")]
    [InlineData("noise")]
    public void Surfaces_tile_without_a_seam(string kind)
    {
        var t = Make(kind, 3);
        // Across the wrap (last column to first, last row to first) pixels differ no more than the most
        // different neighbouring columns or rows inside (a mowing stripe's edge, for one).
        double seamX = ColumnDiff(t, t.Width - 1, 0), seamY = RowDiff(t, t.Height - 1, 0);
        // The largest step inside sets the measure, so a texture with strong edges of its own is
        // allowed an equally strong one at the wrap.
        double insideX = 0, insideY = 0;
        for (int i = 0; i < t.Width - 1; i++) insideX = Math.Max(insideX, ColumnDiff(t, i, i + 1));
        for (int i = 0; i < t.Height - 1; i++) insideY = Math.Max(insideY, RowDiff(t, i, i + 1));
        // Half as much again is allowed for chance. In a perfectly flat texture the limit would be
        // 0, and the seam would have to vanish as well.
        Assert.True(seamX <= insideX * 1.5, $"seam across x {seamX:F0} vs at most {insideX:F0} inside");
        Assert.True(seamY <= insideY * 1.5, $"seam across y {seamY:F0} vs at most {insideY:F0} inside");
    }

    /// <summary>
    /// Sums over the full height, so every pair of columns is on the same scale. Diff leaves alpha
    /// out.
    /// </summary>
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

    [Theory]
    [InlineData("glow", 0.02f, 0.3f)]       // falls off from the very centre
    [InlineData("soft disc", 0.9f, 1.01f)]  // solid over its inner half
    public void Discs_are_opaque_in_the_middle_and_clear_at_the_rim(string kind, float minHalfway, float maxHalfway)
    {
        var g = kind == "glow" ? NatureTextures.Glow(32) : NatureTextures.SoftDisc(32);
        Assert.True(g.GetPixel(16, 16).A > 0.9f);
        // The disc's centre is (16, 16) and its radius about 16, so 8 pixels down is halfway to
        // the rim. There the glow has mostly faded while the soft disc is still solid; 1.01 leaves
        // room for rounding above 1.
        Assert.InRange(g.GetPixel(16, 24).A, minHalfway, maxHalfway);
        // The corner is about 22.6 pixels from the centre, well outside the circle, so it must be
        // exactly clear.
        Assert.Equal(0f, g.GetPixel(0, 0).A);
        // This pixel lies right at the rim, where a trace of alpha may remain, so one decimal is
        // enough.
        Assert.Equal(0f, g.GetPixel(16, 0).A, 1);
    }

    /// <summary>Summed channel difference in 0–255 steps.</summary>
    private static double Diff(Color a, Color b) =>
        (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B)) * 255.0;
}
