using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.Rendering.Textures;

namespace Furlong.Game.Art;

public enum TrackSurface { Turf, Dirt, Sand, WetTurf }

/// <summary>
/// Race track surfaces that tile in both directions. On a ribbon track u runs across the track and
/// v along it, so turf shows its mowing stripes lengthwise and dirt its harrow lines.
/// </summary>
public static class TrackTextures
{
    public static TextureData Create(TrackSurface surface, int seed = 1, int size = 256) =>
        PixelFill.Generate("track " + surface, size, size, (u, v) => surface switch
        {
            TrackSurface.Turf => Turf(u, v, seed, wet: false),
            TrackSurface.WetTurf => Turf(u, v, seed, wet: true),
            TrackSurface.Dirt => Dirt(u, v, seed),
            _ => Sand(u, v, seed),
        });

    private static Color Turf(float u, float v, int seed, bool wet)
    {
        // Four mown bands across the track, alternately light and dark.
        bool light = ((int)(u * 4f) & 1) == 0;
        var baseColor = wet
            ? (light ? Color.Rgb(58, 112, 52) : Color.Rgb(44, 92, 44))
            : (light ? Color.Rgb(98, 150, 70) : Color.Rgb(80, 130, 58));
        float blades = Noise.Tiled(u, v, 64, 2, seed) - 0.5f;
        float clumps = Noise.Tiled(u, v, 8, 3, seed + 17) - 0.5f;
        // Soaked turf is darker and flatter; it holds no standing water, since it shows by day too.
        return baseColor.Scale(1f + blades * (wet ? 0.14f : 0.22f) + clumps * 0.18f);
    }

    private static Color Dirt(float u, float v, int seed)
    {
        float grit = Noise.Tiled(u, v, 96, 1, seed) - 0.5f;
        float patches = Noise.Tiled(u, v, 6, 3, seed + 5) - 0.5f;
        float harrow = MathF.Sin(u * MathF.Tau * 24f) * 0.5f * (0.6f + Noise.Tiled(u, v, 16, 1, seed + 9) * 0.4f);
        return Color.Rgb(140, 96, 62).Scale(1f + grit * 0.26f + patches * 0.22f + harrow * 0.08f);
    }

    private static Color Sand(float u, float v, int seed)
    {
        float grain = Noise.Tiled(u, v, 128, 1, seed) - 0.5f;
        float ripples = MathF.Sin((v + Noise.Tiled(u, v, 4, 2, seed + 3) * 0.25f) * MathF.Tau * 12f) * 0.5f;
        float speck = Noise.Hash((int)(u * 256f), (int)(v * 256f), seed + 41) > 0.96f ? -0.18f : 0f;
        return Color.Rgb(222, 196, 146).Scale(1f + grain * 0.14f + ripples * 0.05f + speck);
    }
}
