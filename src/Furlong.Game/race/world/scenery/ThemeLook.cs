using Furlong.Engine.Rendering;
using Furlong.Game.Content;
using Furlong.Game.Race.World.Environment;

namespace Furlong.Game.Race.World.Scenery;

/// <summary>The daylight look of each surroundings: sky and haze colours, the land's texture and tint, and the course's own surface.</summary>
internal static class ThemeLook
{
    private readonly record struct Look(Color SkyTop, Color Horizon, Color Ambient, Color GroundTint, Color LawnTint, bool Sand);

    private static Look For(TrackTheme theme) => theme switch
    {
        TrackTheme.Desert => new(Color.Rgb(86, 156, 228), Color.Rgb(238, 220, 190), Color.Rgb(128, 122, 118), Color.Rgb(255, 214, 160), Color.Rgb(176, 222, 146), true),
        TrackTheme.Mountains => new(Color.Rgb(64, 136, 224), Color.Rgb(212, 226, 242), Color.Rgb(116, 122, 140), Color.Rgb(196, 196, 136), Color.Rgb(172, 214, 144), false),
        TrackTheme.Metropolis => new(Color.Rgb(80, 148, 228), Color.Rgb(214, 226, 238), Color.Rgb(120, 124, 138), Color.Rgb(164, 198, 134), Color.Rgb(180, 220, 154), false),
        TrackTheme.Tropical => new(Color.Rgb(44, 150, 232), Color.Rgb(196, 234, 242), Color.Rgb(112, 128, 134), Color.Rgb(144, 200, 122), Color.Rgb(166, 218, 144), false),
        TrackTheme.Palace => new(Color.Rgb(98, 158, 226), Color.Rgb(246, 226, 198), Color.Rgb(130, 122, 120), Color.Rgb(204, 198, 134), Color.Rgb(174, 214, 144), false),
        _ => new(Color.Rgb(70, 150, 236), Color.Rgb(206, 232, 246), Color.Rgb(114, 124, 136), Color.Rgb(152, 202, 124), Color.Rgb(170, 216, 148), false),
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
        environment.ShowSurface(track.Surface);
    }
}
