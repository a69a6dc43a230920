/*
 * Races the environment through dry and rainy visits, then lays puddles for each course in turn,
 * to check when standing water is shown and where it lies. The first test goes through a whole
 * game scene, with the weather steered by saved preferences and device memory. The second calls
 * LayPuddles directly on a bare stage and measures the mesh points against the course layout. Both
 * find the puddles by name under the environment's rain object.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Prefs;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Race.World.Environment;

namespace Furlong.Game.Tests.RaceWorld;

/// <summary>Standing water lies on the course exactly while it rains.</summary>
public sealed class PuddleTests
{
    /// <summary>
    /// DayNightSwitch 0 makes the visit a night; the saved surface 0 (sand) leaves only wet surfaces to
    /// draw, so such a night rains wherever the device affords rain.
    /// </summary>
    [Theory]
    [InlineData(1, 8192, false)]
    [InlineData(0, 8192, true)]
    [InlineData(0, 2048, false)]
    public void A_race_shows_puddles_only_when_it_rains(int dayNightSwitch, int memoryMb, bool wet)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("DayNightSwitch", dayNightSwitch);
        prefs.SetInt("SavedRandomNumber", 0);
        using var game = new GameRuntime(prefs, memoryMb: memoryMb, seed: 4);
        game.Runtime.Scenes.ActivateNow(SceneNames.GamePlay);
        game.Host.RunSeconds(7f);

        var environment = game.Runtime.FindFirst<RaceEnvironment>(includeInactive: true)!;
        var puddles = environment.Rain.Find(Puddles.ObjectName);
        Assert.NotNull(puddles);
        // The mesh is filled in the dry cases too: only the active state differs, so a dry race
        // hides its puddles rather than lacking them.
        Assert.NotEmpty(puddles.GetComponent<MeshRenderer>()!.Mesh!.Positions);
        Assert.Equal(wet, environment.Rain.ActiveInHierarchy);
        Assert.Equal(wet, puddles.ActiveInHierarchy);
    }

    [Fact]
    public void Every_course_gets_puddles_on_its_running_surface_all_round_the_lap_and_a_new_course_replaces_them()
    {
        using var stage = new CourseStage();
        var rain = stage.Environment.Rain;
        foreach (var entry in CourseStage.Tracks)
        {
            var layout = TrackLayout.Create(entry);
            var pool = stage.Environment.LayPuddles(layout);
            // Destroyed children are left out of the count, so a replaced puddle object may still
            // be listed here as long as it is marked destroyed.
            Assert.Single(rain.Children, c => !c.IsDestroyed && c.Name == Puddles.ObjectName);
            var points = pool.GetComponent<MeshRenderer>()!.Mesh!.Positions;
            Assert.All(points, p => Assert.True(layout.DistanceToSurface(p) <= 0.05f, $"{entry.Id}: a puddle at {p} lies off the track"));
            // Rounding up counts the short last stretch, which matches the indices Nearest can
            // return: a lap of 10.5 stretches gives 0 to 10, so 11.
            int stretches = (int)MathF.Ceiling(layout.LapLength / Stretch);
            int wet = points.Select(p => Nearest(layout, p)).Distinct().Count();
            Assert.True(wet >= 0.8f * stretches, $"{entry.Id}: puddles in only {wet} of the lap's {stretches} stretches");
        }
    }

    private const float Stretch = 4f * Puddles.Spacing;

    /// <summary>Which stretch of the lap, <see cref="Stretch"/> metres long, starts nearest <paramref name="p"/>.</summary>
    private static int Nearest(TrackLayout layout, Vector3 p)
    {
        float best = float.MaxValue;
        int nearest = 0;
        for (int k = 0; k * Stretch < layout.LapLength; k++)
        {
            float d = Vector3.DistanceSquared(layout.FrameAt(k * Stretch).Position, p);
            // Squared distances order the same as real ones, and the strict comparison gives a tie
            // to the earlier stretch.
            if (d < best) { best = d; nearest = k; }
        }
        return nearest;
    }
}
