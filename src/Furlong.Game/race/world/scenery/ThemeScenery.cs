/*
 * Creates the "Scenery" child object and one Scatter for a course, then hands that Scatter to the
 * builder picked by the course's theme.
 */
using Furlong.Game.Content;
using Furlong.Game.Race.World.Building;

namespace Furlong.Game.Race.World.Scenery;

/// <summary>Dresses the land round a course in its country's surroundings.</summary>
internal static class ThemeScenery
{
    public static void Build(TrackBuild build)
    {
        var root = build.Root.CreateChild("Scenery");
        var scatter = new Scatter(build, root);
        switch (build.Layout.Entry.Theme)
        {
            case TrackTheme.Desert: DesertScenery.Build(scatter); break;
            case TrackTheme.Mountains: MountainScenery.Build(scatter); break;
            case TrackTheme.Metropolis: MetropolisScenery.Build(scatter); break;
            case TrackTheme.Tropical: TropicalScenery.Build(scatter); break;
            case TrackTheme.Palace: PalaceScenery.Build(scatter); break;
            default: HillScenery.Build(scatter); break;
        }
        // Props drawn through Scatter.At wait in per-cell builders until this call turns them into
        // meshes, so it must follow the switch.
        scatter.Finish();
    }
}
