/*
 * Runs the real shop and game scenes to check what passes between them through the saved
 * preferences: the chosen character, the coins and the sound state. Preferences are set before a
 * scene is activated, since the scene reads them as it starts. Two frames are then run before its
 * components are looked up. Some tests press buttons and keys through a headless script, while
 * others call the components directly.
 */
using Furlong.Engine.Hosting;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.MiniGame;
using Furlong.Game.Progress;

namespace Furlong.Game.Tests.MiniGame;

public class MiniGameScenesTests
{
    [Fact]
    public void Picking_the_third_horse_in_the_shop_saves_it_and_the_game_shows_only_that_horse()
    {
        using var game = new GameRuntime();
        game.Prefs.SetInt(ProgressKeys.TotalBucks, 250);
        game.Runtime.Scenes.ActivateNow(SceneNames.MiniGameMenu);
        game.Host.RunFrames(2);
        var shop = game.Runtime.FindFirst<BroxShop>()!;
        Assert.Equal(250, shop.coinsLeft);
        Assert.Equal("250", shop.buckstext!.Value);

        var outcome = ScriptSession.RunHeadless(game.Host, ScriptParser.Parse("pick", ["click SelectItem(2)", "until-scene MiniMainGame 6"]), 600);
        Assert.Equal(new ScriptOutcome(0, null), outcome);
        Assert.Equal(2, game.Prefs.GetInt(ProgressKeys.DefaultMiniGameCharacterKey));
        game.Host.RunFrames(2);
        var controller = BroxGameController.Live(game.Runtime)!;
        Assert.Equal(2, controller.currentPlayer);
        // Index 2 is the third horse; the other three must be inactive, not merely unselected.
        Assert.Equal([false, false, true, false], controller.playerObjects.Select(p => p.ActiveSelf));
        Assert.Equal(0f, game.Runtime.Time.TimeScale); // waiting on the start screen
        // Picking a horse leaves the saved coins as they were.
        Assert.Equal(250, game.Prefs.GetInt(ProgressKeys.TotalBucks));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(9)]
    public void A_saved_character_out_of_range_falls_back_to_the_first(int saved)
    {
        using var game = new GameRuntime();
        game.Prefs.SetInt(ProgressKeys.DefaultMiniGameCharacterKey, saved);
        game.Runtime.Scenes.ActivateNow(SceneNames.MiniMainGame);
        game.Host.RunFrames(2);
        var controller = BroxGameController.Live(game.Runtime)!;
        Assert.Equal(0, controller.currentPlayer);
        Assert.True(controller.playerObjects[0].ActiveSelf);
    }

    [Fact]
    public void The_sound_switch_is_on_without_a_saved_state_and_toggles_between_off_and_on()
    {
        using var game = new GameRuntime();
        game.Runtime.Scenes.ActivateNow(SceneNames.MiniMainGame);
        game.Host.RunFrames(2);
        // Inactive switches are included because the game has more than one and only the shown
        // screen's is active.
        var toggle = game.Runtime.FindAll<BroxToggleSound>(includeInactive: true)[0];
        var music = toggle.soundObject!;
        Assert.Equal(1f, music.Volume);
        toggle.ToggleSound();
        Assert.Equal(0f, music.Volume);
        Assert.Equal(0f, game.Prefs.GetFloat(ProgressKeys.DefaultMiniGameSoundKey));
        // Half transparency is how the switch shows that the sound is off.
        Assert.Equal(0.5f, toggle.GetComponent<Image>()!.Color.A);
        toggle.ToggleSound();
        Assert.Equal(1f, music.Volume);

        // the pause screen's switch turns it off; the game screen's, shown again, knows and turns it on
        var controller = BroxGameController.Live(game.Runtime)!;
        controller.Unpause();
        // Leaving the start screen and then pausing makes the pause screen's switch the only
        // active one, which Single relies on.
        controller.Pause();
        var onPause = game.Runtime.FindAll<BroxToggleSound>().Single();
        onPause.ToggleSound();
        controller.Unpause();
        // The switch coming back into view needs a frame to read the state saved by the other one;
        // otherwise its first press could switch the wrong way.
        game.Host.RunFrames(1);
        var onScreen = game.Runtime.FindAll<BroxToggleSound>().Single();
        Assert.NotSame(onPause, onScreen);
        Assert.Equal(0.5f, onScreen.GetComponent<Image>()!.Color.A);
        onScreen.ToggleSound();
        Assert.Equal(1f, music.Volume);

        game.Prefs.SetFloat(ProgressKeys.DefaultMiniGameSoundKey, 0.5f); // a half volume saved by an older switch
        game.Runtime.Scenes.ActivateNow(SceneNames.MiniMainGame);
        game.Host.RunFrames(2);
        var again = game.Runtime.FindAll<BroxToggleSound>(includeInactive: true)[0];
        // A saved volume that is neither 0 nor 1 counts as on, so the first press takes 0.5 to 0,
        // not to 1.
        again.ToggleSound();
        Assert.Equal(0f, again.soundObject!.Volume);
    }

    [Fact]
    public void The_run_starts_with_its_lanes_laid_ahead_and_a_hop_on_the_start_screen_waits_for_the_start()
    {
        using var game = new GameRuntime();
        game.Runtime.Scenes.ActivateNow(SceneNames.MiniMainGame);
        game.Host.RunFrames(2);
        var controller = BroxGameController.Live(game.Runtime)!;
        // Checked before the start, so the lanes ahead are laid while time still stands still.
        Assert.Equal(Furlong.Game.Scenes.MiniGame.MiniMainGameScene.LanesAhead, controller.laneSupply.lanesCreated);
        var outcome = ScriptSession.RunHeadless(game.Host, ScriptParser.Parse("start", ["click Unpause", "key Up", "wait 1", "expect-hidden startCanvas"]), 300);
        Assert.Equal(new ScriptOutcome(0, null), outcome);
        // The second's wait in the script lets the one forward hop land and score.
        Assert.Equal(1, controller.score);
    }
}
