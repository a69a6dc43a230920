/*
 * Leaves the race scene through the exits of DefaultGameManager and through Continue, then checks
 * the scene reached and what was left in the preferences and the CutSceneFlag service. The first
 * two tests share RaceScene and call the exit by its name through reflection. Continue is tested
 * on a RaceFixture and changes scene within a frame, without the wait of the other exits.
 * Preferences are filled before the game is created, so the scene starts from them.
 */
using Furlong.Engine;
using Furlong.Engine.Prefs;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Scenes;
using Furlong.Game.Tests.Menus;

namespace Furlong.Game.Tests.Race.Exits;

/// <summary>The ways out of a race: the keys each leaves for the next scene, the held load behind the loading panel, the banners.</summary>
public class ExitTests
{
    /// <summary>
    /// Four seconds counted in frames at 60 a second, 240 in all.
    /// </summary>
    private const int RealFramesOfLoadingPanel = 4 * 60;

    /// <summary>The race scene as the menu opens it, on level 3 started from the level lists with a weak horse.</summary>
    private static GameRuntime RaceScene(out DefaultGameManager companion, Action<IPreferences>? save = null)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("CurrentLevel", 3);
        prefs.SetInt("currentMode", 1);
        prefs.SetInt("balance", 1);
        // Runs after the defaults are set, so a test can override them, and before the game
        // exists, so the scene already sees its values.
        save?.Invoke(prefs);
        var game = new GameRuntime(prefs);
        game.Runtime.Scenes.ActivateNow(SceneNames.GamePlay);
        game.Host.RunFrames(2);
        companion = DefaultGameManager.Live(game.Runtime)!;
        return game;
    }

    /// <summary>
    /// NextLevel alone raises the level, from 3 to 4. The three ways to the main menu reset both
    /// currentMode and balance to 0, while the others leave them at 1; one column serves both keys.
    /// The cut scene is due after the main menu and restart exits, but not after next, retry or the
    /// mini game.
    /// </summary>
    [Theory]
    [InlineData(nameof(DefaultGameManager.NextLevel), SceneNames.GamePlay, 4, 1, false)]
    [InlineData(nameof(DefaultGameManager.RetryLevel), SceneNames.GamePlay, 3, 1, false)]
    [InlineData(nameof(DefaultGameManager.RetryPause), SceneNames.GamePlay, 3, 1, false)]
    [InlineData(nameof(DefaultGameManager.RestartLevel), SceneNames.GamePlay, 3, 1, true)]
    [InlineData(nameof(DefaultGameManager.RestartLevelPause), SceneNames.GamePlay, 3, 1, true)]
    [InlineData(nameof(DefaultGameManager.LoadMainMenu), SceneNames.MainMenu, 3, 0, true)]
    [InlineData(nameof(DefaultGameManager.LoadMainMenuFromLevelFail), SceneNames.MainMenu, 3, 0, true)]
    [InlineData(nameof(DefaultGameManager.LoadMainMenuPause), SceneNames.MainMenu, 3, 0, true)]
    [InlineData(nameof(DefaultGameManager.LoadMiniGame), SceneNames.MiniGameMenu, 3, 1, false)]
    public void Each_exit_waits_four_real_seconds_behind_the_loading_panel_and_hands_over_its_keys(
        string exit, string scene, int currentLevel, int modeAndBalance, bool cutSceneNext)
    {
        using var game = RaceScene(out var companion);
        var cutScene = game.Runtime.Services.Get<CutSceneFlag>();
        // Cleared first, so a true value at the end must have been set on the way out.
        cutScene.Show = false;
        game.Runtime.Time.TimeScale = 0f; // a pause or the skip-level panel must not stop an exit
        // GetMethod finds public methods only, and the null argument list means that an exit must
        // take no parameters.
        typeof(DefaultGameManager).GetMethod(exit)!.Invoke(companion, null);
        game.Host.RunFrames(1);
        Assert.True(game.Runtime.Ui.IsVisible(companion.Screen.Loading.Panel!));
        Assert.True(game.Runtime.Ui.IsVisible(companion.Screen.Loading.Tip!));

        game.Host.RunFrames(RealFramesOfLoadingPanel - 10);
        // By now 231 of the 240 frames have run, and the load must not have begun.
        Assert.Null(companion.Loading.Operation);
        // A retry loads GamePlay again, so the scene name does not change; the end of the old
        // companion is then the sign that the load is done.
        Assert.True(game.Host.RunUntil(() => game.Runtime.Scenes.ActiveSceneName != SceneNames.GamePlay || !companion.IsAlive(), 300));

        Assert.Equal(scene, game.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(currentLevel, game.Prefs.GetInt("CurrentLevel"));
        Assert.Equal(modeAndBalance, game.Prefs.GetInt("currentMode"));
        Assert.Equal(modeAndBalance, game.Prefs.GetInt("balance"));
        Assert.Equal(cutSceneNext, cutScene.Show);
    }

    /// <summary>
    /// LoadMainMenu hides the second banner only while the key is 0, and then sets it to 1.
    /// LoadMainMenuFromLevelFail hides it in both cases and leaves the key as it was.
    /// </summary>
    [Theory]
    [InlineData(nameof(DefaultGameManager.LoadMainMenu), 0, 1, 1)]
    [InlineData(nameof(DefaultGameManager.LoadMainMenu), 1, 0, 1)]
    [InlineData(nameof(DefaultGameManager.LoadMainMenuFromLevelFail), 0, 1, 0)]
    [InlineData(nameof(DefaultGameManager.LoadMainMenuFromLevelFail), 1, 1, 1)]
    public void The_second_banner_goes_with_the_first_way_home_ever(string exit, int bannerHideBefore, int exitsOwnHides, int bannerHideAfter)
    {
        using var game = RaceScene(out var companion, prefs => prefs.SetInt("DeafaultBannerHide", bannerHideBefore));
        var ads = game.Runtime.CreateObject("Ads").AddComponent<FakeAds>();
        // Drops whatever was recorded up to here, so the counts cover the exit alone.
        ads.Calls.Clear();
        typeof(DefaultGameManager).GetMethod(exit)!.Invoke(companion, null);
        const int loadingPanelsHide = 1;
        Assert.Equal(exitsOwnHides + loadingPanelsHide, ads.Count("hideSecond"));
        Assert.Equal(bannerHideAfter, game.Prefs.GetInt("DeafaultBannerHide"));
        Assert.Contains("showBox", ads.Calls);
    }

    /// <summary>
    /// A win raises the level by one and leaves Direct at 2; a loss keeps the level and leaves 1.
    /// Level 15 sets enviornmentno and level 13 sets stable, whether won or lost. Mode ends at 1
    /// only in the row that starts with currentMode 1.
    /// </summary>
    [Theory]
    [InlineData(3, true, 0, 4, 2, 0, 0, 0)]
    [InlineData(3, false, 1, 3, 1, 0, 0, 1)]
    [InlineData(13, true, 0, 14, 2, 0, 1, 0)]
    [InlineData(13, false, 0, 13, 1, 0, 1, 0)]
    [InlineData(15, true, 0, 16, 2, 1, 0, 0)]
    [InlineData(15, false, 0, 15, 1, 1, 0, 0)]
    public void Continue_leaves_the_menu_the_keys_of_the_result(int level, bool won, int currentMode,
        int currentLevel, int direct, int environmentNo, int stable, int mode)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("CurrentLevel", level);
        prefs.SetInt("currentMode", currentMode);
        using var f = new RaceFixture(prefs);
        f.Frames(2);
        f.Race.Result.Won = won;
        // Stands for a slow motion still running when the player continues; Continue has to bring
        // the scale back to 1.
        f.Runtime.Time.TimeScale = 0.3f;
        f.Race.Continue();

        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.True(f.Visible(f.Companion.Screen.Loading.Panel));
        Assert.False(f.Runtime.Ui.InputEnabled);
        Assert.Equal(currentLevel, prefs.GetInt("CurrentLevel"));
        Assert.Equal(direct, prefs.GetInt("Direct"));
        Assert.Equal(environmentNo, prefs.GetInt("enviornmentno"));
        Assert.Equal(stable, prefs.GetInt("stable"));
        Assert.Equal(mode, prefs.GetInt("Mode"));
        f.Frames(1);
        Assert.Equal(SceneNames.MainMenu, f.Runtime.Scenes.ActiveSceneName);
        // Input was off from the call of Continue and must be on again in the menu, or the menu
        // could not be used.
        Assert.True(f.Runtime.Ui.InputEnabled);
        Assert.True(f.Runtime.Services.Get<CutSceneFlag>().Show);
    }
}
