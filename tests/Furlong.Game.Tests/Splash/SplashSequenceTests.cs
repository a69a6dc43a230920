/*
 * Plays the splash scene and checks when its steps happen, how it reacts to being pressed,
 * disabled or continued twice, and what it reads from or writes to the save. Most tests use
 * SplashRun, which prepares the save, opens the scene and steps one frame; its times count real
 * seconds from that point. Tests that need other state before the scene opens build a GameRuntime
 * themselves. Expected times allow a slack of three frames either way.
 */
using Furlong.Engine.Audio;
using Furlong.Engine.Hosting;
using Furlong.Engine.UI;
using Furlong.Game.Audio;
using Furlong.Game.Common;
using Furlong.Game.Content;
using Furlong.Game.Menus;
using Furlong.Game.Progress;
using Furlong.Game.Scenes;
using Furlong.Game.Scenes.Ads;

namespace Furlong.Game.Tests.Splash;

public class SplashSequenceTests
{
    /// <summary>Three frames: waits chain frame by frame, so a step may land a frame late.</summary>
    private const double Slack = 3 * HeadlessHost.FrameStep;

    // Game-time waits (3, 1, 2 s and the 3 s / 5 s after StartClick) stretch with the time scale;
    // the real-time waits (1, 5, 2 or 9, 2, 3 s) do not. -1: no app-open ad.
    [Theory]
    [InlineData(0, false, 1f, 7, -1, 17)]
    [InlineData(1, false, 1f, 7, -1, 17)]
    [InlineData(0, true, 1f, 14, -1, 24)]
    [InlineData(1, true, 1f, 21, 21, 31)]
    [InlineData(2, true, 1f, 21, 21, 31)]
    [InlineData(0, false, 0.5f, 13, -1, 28)]
    [InlineData(1, true, 0.5f, 27, 27, 42)]
    [InlineData(0, false, 2f, 4, -1, 11.5)]
    public void The_sequence_times_the_start_panel_the_app_open_ad_and_the_menu_load(
        int launchesBefore, bool withAds, float timeScale, double panelAt, double adAt, double menuAt)
    {
        // Row one: game waits 3 + 1 + 2 and a real 1 put the panel at 7; a real 2 + 3 and 5 game
        // seconds then start the load at 17. At scale 0.5 the panel comes at 12 + 1 = 13 and the
        // load at 13 + 5 + 10 = 28. Ads add a real 5 + 2 before the panel (14), or 5 + 9 once a
        // launch has been counted (21).
        using var run = new SplashRun(launchesBefore, withAds);
        // Must follow the SplashRun constructor, since the splash sets the scale back to 1 when it
        // starts.
        run.Game.Runtime.Time.TimeScale = timeScale;
        var ads = run.Ads;

        // Stops early only once all four events have happened. In rows without an app-open ad one
        // never does, so the run goes on to two seconds past the expected load and would catch a
        // late ad. With no facade, the null counts compare as false.
        var t = run.Times(menuAt + 2,
            () => run.Splash.startPanel!.ActiveSelf,
            () => ads?.Count("appOpen") > 0,
            () => ads?.Count("loadAllAds") > 0,
            () => run.MenuLoadStarted);

        AssertNear(panelAt, t[0]);
        if (adAt < 0) Assert.Null(t[1]);
        else AssertNear(adAt, t[1]);
        if (withAds) AssertNear(panelAt + 2, t[2]);
        AssertNear(menuAt, t[3]);
        Assert.False(run.Splash.GameSplash!.ActiveSelf);
        Assert.Equal(adAt < 0 ? 0 : 1, ads?.Count("appOpen") ?? 0);
    }

    private static void AssertNear(double expected, double? seen)
    {
        // A null time means the event never happened within the limit; it fails here, before Value
        // is read.
        Assert.NotNull(seen);
        Assert.InRange(seen.Value, expected - Slack, expected + Slack);
    }

    [Fact]
    public void The_logos_and_the_analytics_object_appear_in_order()
    {
        using var run = new SplashRun();
        var s = run.Splash;
        Assert.True(s.CompnaySplash!.ActiveSelf && !s.GameSplash!.ActiveSelf && !s.fireBase!.ActiveSelf);

        // When reports time since the continue, not since the call, so 3 here and 4 below share
        // one starting point.
        Assert.InRange(run.When(() => s.GameSplash.ActiveSelf)!.Value, 3 - Slack, 3 + Slack);
        Assert.False(s.CompnaySplash.ActiveSelf);
        Assert.InRange(run.When(() => s.fireBase.ActiveSelf)!.Value, 4 - Slack, 4 + Slack);
    }

    [Fact]
    public void Pressing_start_during_the_sequence_loads_at_once_and_the_sequence_end_changes_nothing()
    {
        using var run = new SplashRun(withAds: true);
        var s = run.Splash;
        run.When(() => s.startPanel!.ActiveSelf);
        // On a first launch with ads the panel is up at 14 and the sequence's own StartClick comes
        // at 19. Pressing at 15 therefore puts the sprite change at 18 and the load at 20.
        run.RunUntil(15);
        var firstSprite = s.startPanelImage!.Sprite;

        Assert.True(run.Game.Runtime.FindObject("StartClick")!.GetComponent<Button>()!.Click());
        Assert.True(s.StartPanelLoading!.ActiveSelf);
        Assert.False(s.startPanelButton!.ActiveSelf);

        var changed = run.When(() => s.startPanelImage.Sprite != firstSprite);
        Assert.InRange(changed!.Value, 18 - Slack, 18 + Slack);
        Assert.Same(s.startPanelSecondSprite, s.startPanelImage.Sprite);
        // The sequence's own StartClick falls at 19 s: it must not schedule a second change or load.
        run.RunUntil(19.5);
        // By 19.5 the sprite change has run, leaving just the load due at 20. A second StartClick
        // taking effect at 19 would have added its own entries.
        Assert.Equal(1, run.Game.Runtime.Scheduler.PendingCount);
        Assert.InRange(run.When(() => run.MenuLoadStarted)!.Value, 20 - Slack, 20 + Slack);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_disabled_splash_neither_goes_on_nor_loads(bool pressStartFirst)
    {
        using var run = new SplashRun();
        if (pressStartFirst)
        {
            // The panel comes up at 7, so at 8 the press leaves a sprite change due at 11 and a
            // load at 13, both still pending when the splash is disabled. The other case stops at
            // 2, before the panel and during the first logo.
            run.RunUntil(8);
            run.Splash.StartClick();
        }
        else run.RunUntil(2);
        var sprite = run.Splash.startPanelImage!.Sprite;

        run.Splash.Enabled = false;

        // The limit is also counted from the continue. Without ads an undisturbed sequence loads
        // at 17, so 40 leaves plenty of time for a load that should not come.
        Assert.Null(run.When(() => run.MenuLoadStarted, limit: 40));
        Assert.Same(sprite, run.Splash.startPanelImage.Sprite);
        Assert.Equal(pressStartFirst, run.Splash.startPanel!.ActiveSelf);
    }

    [Fact]
    public void A_second_continue_neither_restarts_nor_doubles_the_sequence()
    {
        using var run = new SplashRun();
        run.RunUntil(2);
        // SplashRun has already passed the first continue. A restart at 2 s would move the second
        // logo from 3 to 5, and a doubled sequence would show as two routines.
        run.Splash.ContinueBtn();

        Assert.Equal(1, run.Game.Runtime.Routines.Count);
        Assert.InRange(run.When(() => run.Splash.GameSplash!.ActiveSelf)!.Value, 3 - Slack, 3 + Slack);
        Assert.InRange(run.When(() => run.Splash.startPanel!.ActiveSelf)!.Value, 7 - Slack, 7 + Slack);
    }

    /// <summary>
    /// The counter stops rising at three but is not pulled down: 2 becomes 3, 3 stays 3 and a saved
    /// 9 stays 9.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    [InlineData(9, 9)]
    public void Each_splash_start_counts_the_launch_up_to_three(int before, int after)
    {
        using var run = new SplashRun(launchesBefore: before);
        Assert.Equal(after, run.Save.FirstRun.ShowOpenAd);
    }

    [Fact]
    public void The_splash_starts_at_normal_speed_with_the_screen_size_and_no_busy_indicator()
    {
        using var game = new GameRuntime();
        // The scale and the indicator are set wrong on purpose before the scene opens, so the
        // checks show that the splash itself resets them.
        game.Runtime.Time.TimeScale = 0f;
        game.Runtime.Device.StartActivityIndicator();
        game.Runtime.Device.ScreenWidth = 1600;
        game.Runtime.Device.ScreenHeight = 900;
        game.Runtime.Scenes.ActivateNow(SceneNames.Splash);
        game.Host.Step();

        var splash = game.Runtime.FindFirst<SplashScript>()!;
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        Assert.False(game.Runtime.Device.ActivityIndicatorSpinning);
        Assert.Equal((1600, 900), (splash.CurrentResW, splash.CurrentResH));
        game.Runtime.Device.ScreenWidth = 1280;
        // QualitySetting reads the device again, so it picks up a width changed after the scene
        // started.
        splash.QualitySetting();
        Assert.Equal(1280, splash.CurrentResW);
    }

    // No setting yet on a first launch: the splash is not silent before the menu has written it.
    [Theory]
    [InlineData(null, false)]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void The_splash_sounds_follow_the_sound_setting(int? sound, bool muted)
    {
        using var game = new GameRuntime();
        // A null leaves the setting unwritten, which is a different case from a saved 1 although
        // both must be audible.
        if (sound is { } on) new SaveData(game.Prefs).Settings.Sound = on;
        game.Runtime.Scenes.ActivateNow(SceneNames.Splash);

        // No frame has run yet, so muting has to be in place as soon as the scene is active.
        foreach (var name in new[] { "Whoosh", "Click" })
            Assert.Equal(muted, game.Runtime.FindObject(name)!.GetComponent<AudioSource>()!.Mute);
    }

    [Fact]
    public void A_player_sees_the_logos_presses_start_and_reaches_the_menu_through_the_loading_scene()
    {
        using var game = new GameRuntime();
        // As in a real run: the ads object, whose consent step the first launch answers.
        AdsBootstrap.Install(game.Runtime, GameRuntime.Content, AdTable.Load());
        game.Runtime.Scenes.ActivateNow(SceneNames.Splash);
        var script = ScriptParser.ParseFile(ScriptFiles.PathOf("splash.script"));

        // The frame cap ends the run if the script gets stuck, for example when the menu never
        // opens.
        Assert.Equal(new ScriptOutcome(0, null), ScriptSession.RunHeadless(game.Host, script, maxFrames: 5000));
        var played = ((SilentAudioBackend)game.Runtime.Audio.Backend).Started;
        // The counts cover the whole run, from the splash to the end of the script.
        Assert.Equal(2, played.Count(n => n == SoundNames.Whoosh));
        Assert.Single(played, SoundNames.ButtonClick);
    }
}
