/*
 * Plays multiplayer from the splash scene to the quit request with an autopilot, then checks the
 * saved coins and the run summary. The pilot acts before every frame of the host, so the tests
 * only prepare the save, start the first scene and wait. One test covers a race that is won and
 * paid out, the other a room refused because its horse is not owned.
 */
using Furlong.Game.Autoplay;
using Furlong.Game.Common;
using Furlong.Game.Progress;

namespace Furlong.Game.Tests.Multiplayer;

public class MpAutoplayTests
{
    [Theory]
    [InlineData("multiplayer", 0, 1000 + 500)]
    [InlineData("multiplayer,1", 1000, 5000 + 500)]
    public void The_multiplayer_autopilot_races_its_room_from_the_splash_and_leaves_through_the_result_with_the_payout(string name, int wager, int payout)
    {
        using var game = new GameRuntime();
        var save = new SaveData(game.Prefs);
        save.Career.MultiplayerModeUnlocked = 1;
        save.Horses.MarkOwned(1);
        var pilot = Autopilots.Create(name, game.Runtime, GameRuntime.Content)!;
        // Hooked up before the splash is activated, so the pilot sees the run from its first
        // frame.
        game.Host.BeforeFrame += pilot.BeforeFrame;
        game.Runtime.Scenes.ActivateNow(SceneNames.Splash);
        int coinsBefore = -1;
        game.Runtime.Scenes.SceneLoaded += scene =>
        {
            // The balance is taken when the race scene loads, so the payout is measured from there
            // and not from the start of the run.
            if (scene.Name == SceneNames.MultiPlayerLevel) coinsBefore = save.Currency.TotalBucks;
        };

        // The frame limit, 24,000 here, turns a stuck run into a failure instead of an endless
        // loop.
        Assert.True(game.Host.RunUntil(() => game.Runtime.Device.QuitRequested, 400 * 60), "the run never ended");

        Assert.Equal(SceneNames.MainMenu, game.Runtime.Scenes.ActiveSceneName);
        var summary = game.Runtime.Summary;
        Assert.Equal(wager.ToString(), summary.Get("wager"));
        Assert.Equal("1", summary.Get("place"));
        Assert.Equal(coinsBefore + payout, save.Currency.TotalBucks);
        Assert.Equal(save.Currency.TotalBucks.ToString(), summary.Get("TotalBucks"));
    }

    [Fact]
    public void A_room_whose_horse_is_not_owned_ends_the_run_in_the_menu_without_racing()
    {
        using var game = new GameRuntime();
        // Unlocks the mode but marks no horse as owned, so the run gets as far as the room and is
        // stopped there.
        new SaveData(game.Prefs).Career.MultiplayerModeUnlocked = 1;
        var pilot = Autopilots.Create("multiplayer,3", game.Runtime, GameRuntime.Content)!;
        game.Host.BeforeFrame += pilot.BeforeFrame;
        game.Runtime.Scenes.ActivateNow(SceneNames.Splash);

        Assert.True(game.Host.RunUntil(() => game.Runtime.Device.QuitRequested, 120 * 60), "the run never ended");

        Assert.Equal(SceneNames.MainMenu, game.Runtime.Scenes.ActiveSceneName);
        Assert.Equal("locked", game.Runtime.Summary.Get("room"));
        // No place in the summary shows that no race was finished.
        Assert.Null(game.Runtime.Summary.Get("place"));
    }
}
