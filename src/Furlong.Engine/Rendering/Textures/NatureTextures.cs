namespace Furlong.Engine.Rendering.Textures;

/// <summary>Tiling textures for the surroundings: grass for the infield and verges, wood for fences and stands, plain noise.</summary>
public static class NatureTextures
{
    public static TextureData Grass(int seed = 1, int size = 128) => PixelFill.Generate("grass", size, size, (u, v) =>
    {
        float blades = Noise.Tiled(u, v, 48, 2, seed) - 0.5f;
        float patches = Noise.Tiled(u, v, 6, 3, seed + 13);
        var c = Color.Lerp(Color.Rgb(74, 138, 56), Color.Rgb(110, 156, 64), patches);
        return c.Scale(1f + blades * 0.3f);
    });

    /// <summary>Planks along u with grain along them; v crosses the planks.</summary>
    public static TextureData Wood(int seed = 1, int size = 128) => PixelFill.Generate("wood", size, size, (u, v) =>
    {
        const int planks = 4;
        int plank = (int)(v * planks);
        float across = v * planks - plank;
        float grain = MathF.Sin((v * 40f + Noise.Tiled(u, v, 4, 2, seed + plank) * 6f) * MathF.PI) * 0.5f + 0.5f;
        float tone = 0.85f + Noise.Hash(plank, 0, seed) * 0.25f;
        float gap = across < 0.05f || across > 0.95f ? 0.55f : 1f;
        return Color.Rgb(150, 104, 62).Scale(tone * gap * (0.88f + grain * 0.16f));
    });

    /// <summary>Grey fractal noise around mid grey, for tinting any material.</summary>
    public static TextureData GreyNoise(int seed = 1, int size = 128) => PixelFill.Generate("noise", size, size, (u, v) =>
    {
        float n = Noise.Tiled(u, v, 8, 4, seed);
        return new Color(n, n, n);
    });

    /// <summary>A white disc, solid over its inner half and fading to transparent at its rim (blob shadows).</summary>
    public static TextureData SoftDisc(int size = 64) => PixelFill.Generate("soft disc", size, size, (u, v) =>
    {
        float dx = u * 2f - 1f + 1f / size, dy = v * 2f - 1f + 1f / size;
        float t = MathUtil.Clamp01((1f - MathF.Sqrt(dx * dx + dy * dy)) * 2f);
        return new Color(1f, 1f, 1f, t * t * (3f - 2f * t));
    });

    /// <summary>A white disc that fades to transparent at its rim (lamp halos, light pools, soft particles).</summary>
    public static TextureData Glow(int size = 64) => PixelFill.Generate("glow", size, size, (u, v) =>
    {
        float dx = u * 2f - 1f + 1f / size, dy = v * 2f - 1f + 1f / size;
        float t = MathUtil.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy));
        return new Color(1f, 1f, 1f, t * t);
    });
}
