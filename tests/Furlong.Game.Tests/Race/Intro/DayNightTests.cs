/*
 * Visits the race scene several times on one preference store, or builds a bare customizer, to
 * check what each visit reads and saves. Two keys carry the state from one visit to the next:
 * DayNightSwitch, which flips between 0 for day and 1 for night, and SavedRandomNumber, the index
 * of the last surface. Drawing a surface also saves it, so repeated draws depend on each other
 * unless the key is reset in between.
 */
using Furlong.Engine;
using Furlong.Engine.Prefs;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Race.World.Environment;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Race.Intro;

/// <summary>Day and night turn over on every visit of the race scene, and the track surface never repeats twice in a row.</summary>
public class DayNightTests
{
    [Fact]
    public void A_fresh_store_races_by_day_first_and_at_night_on_the_next_visit()
    {
        var prefs = new MemoryPreferences();
        // All three visits share this store, and it is the store that makes the second one a night
        // and the third a day again.
        using var first = Visit(prefs, seed: 1);
        var day = Customizer(first);
        Assert.False(day.NightTime);
        // The default of -5 is neither state, so a key that was never written cannot pass for day.
        Assert.Equal(0, prefs.GetInt("DayNightSwitch", -5));
        Assert.True(day.directionLight!.ActiveSelf);
        Assert.False(day.streetLights!.ActiveSelf);
        Assert.False(day.Rain!.ActiveSelf);
        Assert.Equal(environmentCustomize.DayExposure, day.Runtime.Render.SkyExposure);

        using var second = Visit(prefs, seed: 2);
        var night = Customizer(second);
        Assert.True(night.NightTime);
        Assert.Equal(1, prefs.GetInt("DayNightSwitch", -5));
        Assert.True(night.performanceCheck!.Night);
        Assert.False(night.directionLight!.ActiveSelf);
        Assert.True(night.streetLights!.ActiveSelf);
        Assert.True(night.streetLightBase!.ActiveSelf);
        Assert.Equal(environmentCustomize.NightExposure, night.Runtime.Render.SkyExposure);
        // Rain at night depends on the surface drawn: index 0 stays dry, the others are wet.
        Assert.Equal(night.currentTrack != 0, night.Rain!.ActiveSelf);

        using var third = Visit(prefs, seed: 3);
        Assert.False(Customizer(third).NightTime);
    }

    [Fact]
    public void The_drawn_surface_is_the_one_the_built_course_shows_and_is_saved_as_the_last()
    {
        var prefs = new MemoryPreferences();
        for (int visit = 0; visit < 3; visit++)
        {
            // Read before the visit, which overwrites it. On the first pass nothing is saved, and
            // -1 excludes no surface.
            int last = prefs.GetInt("SavedRandomNumber", -1);
            using var game = Visit(prefs, seed: 10 + visit, raceSeconds: 7f);
            var customizer = Customizer(game);
            Assert.NotEqual(last, customizer.currentTrack);
            Assert.Equal(customizer.currentTrack, prefs.GetInt("SavedRandomNumber", -1));
            Assert.Same(customizer.TrackTextures[customizer.currentTrack], customizer.TrackMat!.Texture);
        }
    }

    [Theory]
    [InlineData(2, new[] { 0, 1 })]
    [InlineData(0, new[] { 1, 2 })]
    [InlineData(-1, new[] { 0, 1, 2 })]
    public void The_next_of_three_surfaces_is_any_other_than_the_saved_one(int saved, int[] possible)
    {
        // The offset keeps the seeds positive: 9, 7 and 6 for the three cases.
        using var game = new GameRuntime(seed: saved + 7);
        var customizer = Bare(game, textures: 3);
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            // Each draw saves its own result, so the key is put back to keep all 200 draws under
            // the same exclusion.
            game.Prefs.SetInt("SavedRandomNumber", saved);
            seen.Add(customizer.GetRandomtrack());
        }
        // With two or three choices, 200 draws leave practically no chance that one is missed, so
        // the sorted set must match exactly.
        Assert.Equal(possible, seen.Order());
    }

    [Fact]
    public void Over_many_visits_no_surface_shows_twice_in_a_row_and_each_comes_up()
    {
        using var game = new GameRuntime(seed: 5);
        var customizer = Bare(game, textures: 3);
        var counts = new int[3];
        int last = -1;
        for (int visit = 0; visit < 600; visit++)
        {
            int track = customizer.GetRandomtrack();
            Assert.NotEqual(last, track);
            Assert.Equal(track, game.Prefs.GetInt("SavedRandomNumber", -1));
            counts[track]++;
            last = track;
        }
        // An even spread gives 600 / 3 = 200 for each surface; the range allows 50 either way.
        Assert.All(counts, n => Assert.InRange(n, 150, 250));
    }

    /// <summary>Two surfaces and the last one saved leave a single choice, so the night's surface is known.</summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, true)]
    public void A_night_on_the_first_surface_stays_dry_even_on_a_device_that_affords_rain(int saved, int track, bool rain)
    {
        using var game = new GameRuntime(memoryMb: 8192);
        // A saved 0 means the last visit was by day, so this one turns to night.
        game.Prefs.SetInt("DayNightSwitch", 0);
        game.Prefs.SetInt("SavedRandomNumber", saved);
        var device = game.Runtime.CreateObject("Device").AddComponent<PerformanceCheck>();
        var customizer = Bare(game, textures: 2);
        // The device check and the customizer must point to the same rain object, and both links
        // are made before the customizer is activated.
        device.rain = customizer.Rain;
        customizer.performanceCheck = device;
        customizer.Owner.SetActive(true);
        game.Host.RunFrames(2);
        Assert.True(customizer.NightTime);
        Assert.Equal(track, customizer.currentTrack);
        Assert.Equal(rain, customizer.Rain!.ActiveSelf);
    }

    /// <summary>The race scene visited on <paramref name="prefs"/> for <paramref name="raceSeconds"/> (past the film, the course is built).</summary>
    private static GameRuntime Visit(IPreferences prefs, int seed, float raceSeconds = 0.1f)
    {
        var game = new GameRuntime(prefs, seed: seed);
        game.Runtime.Scenes.ActivateNow(SceneNames.GamePlay);
        game.Host.RunSeconds(raceSeconds);
        return game;
    }

    private static environmentCustomize Customizer(GameRuntime game)
    {
        var customizer = game.Runtime.FindFirst<environmentCustomize>(includeInactive: true)!;
        // The search includes inactive objects, so this makes sure that the customizer found is
        // really running in the scene.
        Assert.True(customizer.Owner.ActiveInHierarchy);
        return customizer;
    }

    /// <summary>A customizer on an inactive object with <paramref name="textures"/> surfaces, a track material, lamps, sun and rain.</summary>
    private static environmentCustomize Bare(GameRuntime game, int textures)
    {
        var o = game.Runtime.CreateObject("Environment");
        // Kept inactive while its fields are filled, so that its start-up does not run on missing
        // references. A caller that needs the start-up activates the object; one that only draws
        // surfaces leaves it off.
        o.SetActive(false);
        var customizer = o.AddComponent<environmentCustomize>();
        for (int i = 0; i < textures; i++) customizer.TrackTextures.Add(new TextureData("surface" + i, 2, 2));
        customizer.TrackMat = new Material("TrackMat");
        customizer.streetLights = game.Runtime.CreateObject("Lights");
        customizer.streetLightBase = game.Runtime.CreateObject("Poles");
        customizer.directionLight = game.Runtime.CreateObject("Sun");
        customizer.Rain = game.Runtime.CreateObject("Rain");
        customizer.Rain.SetActive(false);
        return customizer;
    }
}
