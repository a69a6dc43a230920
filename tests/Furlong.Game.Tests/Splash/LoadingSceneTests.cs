/*
 * Runs the loading scene on a headless game and checks its device flags, its timed move to the
 * menu and the language of its texts.
 */
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Progress;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Splash;

public class LoadingSceneTests
{
    [Fact]
    public void The_loading_scene_keeps_the_screen_awake_spins_and_opens_the_menu_after_four_seconds()
    {
        using var game = new GameRuntime();
        var device = game.Runtime.Device;
        game.Runtime.Scenes.ActivateNow(SceneNames.Loading);
        game.Host.Step();
        Assert.True(device.NeverSleep);
        Assert.True(device.ActivityIndicatorSpinning);

        // (game seconds since the scene started, the scene then)
        foreach (var (at, scene) in new[] { (3.9f, SceneNames.Loading), (4.1f, SceneNames.MainMenu) })
        {
            // Runs only the time still missing, because the target is absolute: the first pass
            // goes to 3.9 s, the second adds about 0.2 s, so the two checks bracket the change at
            // 4 s.
            game.Host.RunSeconds(at - (float)game.Runtime.Time.Time);
            Assert.Equal(scene, game.Runtime.Scenes.ActiveSceneName);
        }
    }

    [Fact]
    public void The_loading_screen_shows_a_tip_in_the_saved_language()
    {
        using var game = new GameRuntime();
        new SaveData(game.Prefs).Settings.Language = 3;
        game.Runtime.Scenes.ActivateNow(SceneNames.Loading);
        game.Host.Step();

        string tip = game.Runtime.FindObject("tipText")!.GetComponent<Text>()!.Value;
        // Which tip appears is left open: any of the keys may match, but only by its text at index
        // 3, the saved language.
        Assert.Contains(LoadingScene.TipKeys, key => GameRuntime.Content.Translations[key][3] == tip);
        Assert.Equal("LADEN...", game.Runtime.FindObject("loadingText")!.GetComponent<Text>()!.Value);
    }
}
