using Furlong.Engine.Rendering;
using Furlong.Game.Content;
using Furlong.Game.Race.World.Environment;

namespace Furlong.Game.Race.World.Scenery;

/// <summary>
/// The daylight look of each surroundings: sky and haze colours, the land's texture and tint (muted, so
/// grass in full sun reads as grass, not lime), the flag of the course's country, and the course's own surface.
/// </summary>
internal static class ThemeLook
{
    private readonly record struct Look(Color SkyTop, Color Horizon, Color Ambient, Color GroundTint, Color LawnTint, bool Sand);

    private static Look For(TrackTheme theme) => theme switch
    {
        TrackTheme.Desert => new(Color.Rgb(86, 156, 228), Color.Rgb(238, 220, 190), Color.Rgb(128, 122, 118), Color.Rgb(205, 181, 150), Color.Rgb(154, 181, 136), true),
        TrackTheme.Mountains => new(Color.Rgb(64, 136, 224), Color.Rgb(212, 226, 242), Color.Rgb(116, 122, 140), Color.Rgb(163, 163, 128), Color.Rgb(150, 175, 133), false),
        TrackTheme.Metropolis => new(Color.Rgb(80, 148, 228), Color.Rgb(214, 226, 238), Color.Rgb(120, 124, 138), Color.Rgb(142, 162, 124), Color.Rgb(156, 180, 141), false),
        TrackTheme.Tropical => new(Color.Rgb(44, 150, 232), Color.Rgb(196, 234, 242), Color.Rgb(112, 128, 134), Color.Rgb(129, 162, 116), Color.Rgb(147, 177, 134), false),
        TrackTheme.Palace => new(Color.Rgb(98, 158, 226), Color.Rgb(246, 226, 198), Color.Rgb(130, 122, 120), Color.Rgb(169, 165, 127), Color.Rgb(151, 175, 134), false),
        _ => new(Color.Rgb(70, 150, 236), Color.Rgb(206, 232, 246), Color.Rgb(114, 124, 136), Color.Rgb(134, 164, 118), Color.Rgb(149, 176, 136), false),
    };

    public static void Apply(RenderSettings render, RaceEnvironment environment, TrackEntry track)
    {
        var look = For(track.Theme);
        render.SkyTop = look.SkyTop;
        render.SkyHorizon = look.Horizon;
        render.FogColor = look.Horizon;
        render.Ambient = look.Ambient;
        var materials = environment.Materials;
        materials.Ground.Texture = look.Sand ? RaceTextures.DesertGround : RaceTextures.Grass;
        materials.Ground.Color = look.GroundTint;
        materials.Lawn.Color = look.LawnTint;
        // The stand flies the flag of the country whose course this is.
        if (track.Country >= 0 && track.Country < environment.CountryFlagTextures.Count)
            materials.Flag.Texture = environment.CountryFlagTextures[track.Country];
        environment.ShowSurface(track.Surface);
    }
}
