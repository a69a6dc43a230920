/*
 * Measures 120 frames of a running race with banners up and expects no allocation at all. Menu,
 * loading, start panels and the first three seconds of racing come before the measurement, so
 * their allocations are not counted.
 */
using Furlong.Game.Autoplay;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Tests;

namespace Furlong.Game.Tests.Ads;

[Collection(AllocationCounting.Name)]
public sealed class BannerFrameTests
{
    [Fact]
    public void Banners_over_a_race_keep_clear_of_its_screen_without_allocating()
    {
        using var run = new AdsRun();
        run.Ads.showBannerTopRight();
        run.Ads.showSecondBanner();
        run.RunSeconds(1f);
        run.Game.Prefs.SetInt("NewTutorial1stTime1", 1);
        StarterSave.Apply(run.Game.Prefs, GameRuntime.Content.Horses);
        run.Runtime.Scenes.ActivateNow(SceneNames.GamePlay);
        var host = run.Game.Host;
        Assert.True(host.RunUntil(() => GameplayManager.Live(run.Runtime)?.Screen.Start.StartingPanel?.ActiveInHierarchy == true, 10 * 60), "no start panel");
        var race = GameplayManager.Live(run.Runtime)!;
        race.BeginRace();
        // Either panel may or may not be up after BeginRace, so each is answered only when it
        // shows.
        if (race.Screen.Start.ControlStep!.ActiveInHierarchy) race.LetsStart();
        if (race.Screen.Start.StartMessage!.ActiveInHierarchy) race.CloseStartMessage();
        Assert.True(host.RunUntil(() => race.Starter.Started, 8 * 60), "the race never started");
        run.RunSeconds(3f);
        // Without this check the zero below could come from a race that shows no banner.
        Assert.True(run.Visible("BannerTopRight"), "no banner over the race");

        Assert.Equal(0, Allocations.During(() => run.Step(120)));
    }
}
