/*
 * Checks what the open world does on entering, pausing, leaving and being minimised. Calls to the
 * ads facade are recorded in order in f.Ads.Calls, and tests clear that list after setup so that
 * only their own step is compared. Behaviour meant for the first time only is held in saved
 * FirstRun values, which are read back or set in advance.
 */
using Furlong.Game.Common;
using Furlong.Game.OpenWorld;

namespace Furlong.Game.Tests.OpenWorld;

public class SceneExitTests
{
    [Fact]
    public void The_scene_shows_its_banners_and_writes_that_a_play_scene_was_visited()
    {
        using var f = new OpenWorldFixture();
        Assert.Equal(["showTopRight", "showSecond", "hideBox"], f.Ads.Calls);
        Assert.Equal(1, f.Save.RaceToMenu.FromTheGame);
    }

    [Fact]
    public void Pausing_stops_time_and_hides_the_second_banner_only_the_first_time_ever()
    {
        using var f = new OpenWorldFixture();
        f.Ads.Calls.Clear();
        f.World.PauseGame();
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        Assert.True(f.World.screen.pausePanel.ActiveSelf);
        Assert.Equal(["hideSecond", "interstitial2"], f.Ads.Calls);
        // Writing 1 here is what makes the second pause below leave the banner alone, while the
        // interstitial is asked for both times.
        Assert.Equal(1, f.Save.FirstRun.PauseBannerHide);
        f.World.Resume();
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        f.Ads.Calls.Clear();
        f.World.PauseGame();
        Assert.Equal(["interstitial2"], f.Ads.Calls);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Leaving_hides_the_second_banner_only_the_first_time_ever(int openWorldLoad, bool hides)
    {
        // The value is saved before the scene starts, as if an earlier visit had left it. 0 means
        // the banner is still to be hidden, 1 that it has been.
        using var f = new OpenWorldFixture(s => s.FirstRun.OpenWorldLoad = openWorldLoad);
        f.Ads.Calls.Clear();
        f.World.Home();
        f.Step();
        Assert.Equal(hides, f.Ads.Calls.Contains("hideSecond"));
        Assert.Contains("showBox", f.Ads.Calls);
        Assert.Equal(1, f.Save.FirstRun.OpenWorldLoad);
        Assert.True(f.World.screen.connectingPanel.ActiveSelf);
    }

    [Theory]
    [InlineData("home", SceneNames.Loading)]
    [InlineData("restart", SceneNames.OpenWorld)]
    public void Leaving_takes_at_least_four_seconds_of_real_time_even_with_the_clock_stopped(string way, string next)
    {
        using var f = new OpenWorldFixture();
        var world = f.World;
        f.World.PauseGame();
        if (way == "home") world.Home(); else world.RestartGame();
        // The clock is stopped again after the leave call, so a wait counted in game time would
        // never end.
        f.Runtime.Time.TimeScale = 0f;
        // RunSeconds counts frames, whatever the time scale. 3.9 falls just short of four seconds,
        // and 0.6 more makes 4.5.
        f.RunSeconds(3.9f);
        Assert.Same(world, OpenWorldManager.Live(f.Runtime));
        f.RunSeconds(0.6f);
        Assert.Equal(next, f.Runtime.Scenes.ActiveSceneName);
        // A restart loads a scene of the same name, so only a different manager proves that it was
        // really left.
        Assert.NotSame(world, OpenWorldManager.Live(f.Runtime));
    }

    [Fact]
    public void Minimising_holds_the_scene_and_restoring_resumes_it_but_keeps_a_pause()
    {
        using var f = new OpenWorldFixture();
        f.Runtime.NotifyApplicationPause(true);
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        f.Runtime.NotifyApplicationPause(false);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);

        f.World.PauseGame();
        f.Runtime.NotifyApplicationPause(true);
        f.Runtime.NotifyApplicationPause(false);
        // Coming back must not start the clock over the player's own pause, unlike the case above
        // where nothing was paused.
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        Assert.True(f.World.Paused);
    }
}
