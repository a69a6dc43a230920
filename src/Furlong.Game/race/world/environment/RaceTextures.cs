using Furlong.Engine.Rendering;
using Furlong.Engine.Rendering.Textures;
using Furlong.Game.Art;
using Furlong.Game.Content;

namespace Furlong.Game.Race.World.Environment;

/// <summary>
/// The generated textures of the race world, made once per process on first use and shared by every
/// race scene (nothing ever edits their pixels; materials only swap which one they show). Each is
/// painted when first drawn, so a race paints only the surface and the flag it shows.
/// </summary>
internal static class RaceTextures
{
    private static readonly Lazy<TextureData[]> Surfaces = new(() =>
    [
        Toned(TrackTextures.Create(TrackSurface.Sand, seed: 3), new Color(0.86f, 0.76f, 0.6f)),
        TrackTextures.Create(TrackSurface.Turf, seed: 5),
        TrackTextures.Create(TrackSurface.WetTurf, seed: 7),
        TrackTextures.Create(TrackSurface.Dirt, seed: 11),
    ]);

    private static readonly Lazy<TextureData[]> Flags = new(() =>
    {
        var flags = new TextureData[FlagTextures.CountryCount];
        for (int i = 0; i < flags.Length; i++) flags[i] = FlagTextures.Create(i);
        return flags;
    });

    private static readonly Lazy<TextureData> GrassTexture = new(() => NatureTextures.Grass(seed: 9));
    private static readonly Lazy<TextureData> DesertTexture = new(() => TrackTextures.Create(TrackSurface.Sand, seed: 13, size: 128));

    /// <summary>The texture with every pixel multiplied by <paramref name="tone"/> (pale sand reads as snow in full sun).</summary>
    private static TextureData Toned(TextureData texture, Color tone) => new(texture.Name, texture.Width, texture.Height, toned =>
    {
        var from = texture.Pixels;
        var to = toned.Pixels;
        for (int i = 0; i < from.Length; i++) to[i] = (Color.FromRgba32(from[i]) * tone).ToRgba32();
        texture.ReleasePixels();
        toned.MarkChanged();
    });

    /// <summary>Track surfaces indexed by <see cref="RunningSurface"/>: sand, turf, wet turf, dirt.</summary>
    public static IReadOnlyList<TextureData> TrackSurfaces => Surfaces.Value;

    /// <summary>Country flags indexed as the country table orders them.</summary>
    public static IReadOnlyList<TextureData> CountryFlags => Flags.Value;

    public static TextureData Grass => GrassTexture.Value;
    public static TextureData DesertGround => DesertTexture.Value;
}
