namespace Furlong.Engine.Rendering.Textures;

public enum CoatPattern { Solid, Dappled, Pinto, Spotted }

/// <summary>A horse coat: body colour, the colour of its markings, the pattern, and leg socks (null: none).</summary>
public sealed record Coat(string Name, Color Body, Color Marking, CoatPattern Pattern, Color? Socks = null);

/// <summary>
/// Horse coats with a soft hair grain. The bottom quarter of the texture (v above 0.75, the lower legs
/// on a cylinder-mapped leg) carries the socks when the coat has them.
/// </summary>
public static class CoatTextures
{
    public const float SockLine = 0.75f;

    /// <summary>The stable's standard coats, in the order opponents and the catalogue use them.</summary>
    public static readonly IReadOnlyList<Coat> Standard =
    [
        new("Bay", Color.Rgb(122, 64, 30), Color.Rgb(30, 20, 16), CoatPattern.Solid, Color.Rgb(34, 24, 20)),
        new("Chestnut", Color.Rgb(168, 82, 36), Color.Rgb(120, 56, 24), CoatPattern.Solid, Color.Rgb(240, 236, 228)),
        new("Black", Color.Rgb(34, 30, 32), Color.Rgb(60, 56, 58), CoatPattern.Solid),
        new("Dapple grey", Color.Rgb(150, 152, 158), Color.Rgb(214, 216, 220), CoatPattern.Dappled, Color.Rgb(70, 70, 76)),
        new("Pinto", Color.Rgb(110, 62, 34), Color.Rgb(242, 238, 230), CoatPattern.Pinto, Color.Rgb(242, 238, 230)),
        new("Palomino", Color.Rgb(214, 168, 88), Color.Rgb(246, 232, 200), CoatPattern.Solid, Color.Rgb(246, 240, 226)),
        new("Appaloosa", Color.Rgb(232, 226, 214), Color.Rgb(64, 44, 34), CoatPattern.Spotted, Color.Rgb(64, 44, 34)),
    ];

    public static TextureData Create(Coat coat, int seed = 1, int size = 128) =>
        PixelFill.Generate("coat " + coat.Name, size, size, (u, v) =>
        {
            var c = Marked(coat, u, v, seed);
            if (coat.Socks is { } socks && v > SockLine)
                c = Color.Lerp(c, socks, MathUtil.Clamp01((v - SockLine) * 40f + (Noise.Tiled(u, 0.5f, 8, 1, seed + 7) - 0.5f) * 2f));
            // Hair grain: fine streaks along v, a little lighter on top (v = 0).
            float grain = Noise.Tiled(u * 4f % 1f, v, 4, 2, seed + 3) * 0.10f - 0.05f + (0.5f - v) * 0.06f;
            return c.Scale(1f + grain);
        });

    private static Color Marked(Coat coat, float u, float v, int seed) => coat.Pattern switch
    {
        CoatPattern.Dappled => Blend(coat, Noise.Tiled(u, v, 8, 3, seed) > 0.55f ? Ring(Noise.Tiled(u, v, 16, 2, seed + 11)) : 0f),
        CoatPattern.Pinto => Blend(coat, Step(Noise.Tiled(u, v, 3, 3, seed), 0.52f, 0.03f)),
        CoatPattern.Spotted => Blend(coat, Step(Noise.Tiled(u, v, 12, 2, seed) * (0.6f + v * 0.6f), 0.62f, 0.02f)),
        _ => Blend(coat, Noise.Tiled(u, v, 4, 2, seed) * 0.25f),
    };

    private static Color Blend(Coat coat, float t) => Color.Lerp(coat.Body, coat.Marking, t);

    private static float Step(float value, float edge, float softness) => MathUtil.Clamp01((value - edge) / softness + 0.5f);

    // Dapples are light rings with darker centres.
    private static float Ring(float n) => MathUtil.Clamp01(1f - MathF.Abs(n - 0.5f) * 4f);
}
