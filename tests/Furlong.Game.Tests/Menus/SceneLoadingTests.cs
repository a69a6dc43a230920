using Furlong.Engine.Hosting;
using Furlong.Game.Common;
using Furlong.Game.Menus.MainMenu;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Menus;

public class SceneLoadingTests
{
    /// <summary>The multiplayer race leads back through its pause screen, whose exit loads behind four seconds of loading panel.</summary>
    private static readonly string[] RaceBack = ["wait 1", "click PauseBtn", "click LoadMainMenu", "until-scene MainMenu 8"];

    // The open world's way back is its pause window's main menu button, through the loading scene after 4 s.
    private static readonly string[] OpenWorldBack = ["click PauseGame", "click Home", "until-scene MainMenu 12"];

    private static readonly string[] MiniGameBack = ["click LoadMainMenu", "until-scene MainMenu 8"];

    public static TheoryData<string, Action<MainMenuManager>, string, float, string[]> PlayButtons => new()
    {
        { "multiplayer", m => m.LoadMultiplayerLevel(), SceneNames.MultiPlayerLevel, 4f, RaceBack },
        { "open world", m => m.LoadOpenWorldGame(), SceneNames.OpenWorld, 4f, OpenWorldBack },
        // The mini game waits 3 s before the same 4 s load; its menu goes back through the loading scene.
        { "mini game", m => m.LoadMiniGame(), SceneNames.MiniGameMenu, 7f, MiniGameBack },
    };

    [Theory]
    [MemberData(nameof(PlayButtons))]
    public void A_play_button_loads_its_scene_after_the_connecting_wait_and_the_scene_leads_back(
        string _, Action<MainMenuManager> press, string scene, float seconds, string[] back)
    {
        using var f = new MenuFixture();
        f.RunSeconds(1.1f);
        press(f.Menu);
        Assert.True(f.Menu.Loading.connectingPanel!.ActiveSelf || f.Menu.Loading.loadingnew!.ActiveSelf);

        f.RunSeconds(seconds - 0.1f);
        Assert.Equal(SceneNames.MainMenu, f.Runtime.Scenes.ActiveSceneName);
        f.RunSeconds(0.2f);
        Assert.Equal(scene, f.Runtime.Scenes.ActiveSceneName);

        var outcome = ScriptSession.RunHeadless(f.Game.Host, ScriptParser.Parse("back", back), 1200);
        Assert.Equal(new ScriptOutcome(0, null), outcome);
    }

    [Fact]
    public void The_connecting_wait_runs_on_real_time_while_the_game_clock_stands_still()
    {
        using var f = new MenuFixture();
        f.Menu.LoadMultiplayerLevel();
        f.Runtime.Time.TimeScale = 0f;
        Assert.True(f.Runtime.Device.ActivityIndicatorSpinning);

        f.Step(235);
        Assert.Equal(SceneNames.MainMenu, f.Runtime.Scenes.ActiveSceneName);
        f.Step(12);
        Assert.Equal(SceneNames.MultiPlayerLevel, f.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_connecting_panel_shown_at_start_goes_after_a_second()
    {
        using var f = new MenuFixture();
        Assert.True(f.Menu.Loading.connectingPanel!.ActiveSelf);
        f.RunSeconds(1.05f);
        Assert.False(f.Menu.Loading.connectingPanel.ActiveSelf);
    }
}
