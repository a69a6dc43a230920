/*
 * Lets the open world autopilot play a whole visit and checks what it leaves in the run's summary
 * and in the save.
 */
using Furlong.Game.Autoplay;
using Furlong.Game.Common;
using Furlong.Game.Progress;

namespace Furlong.Game.Tests.OpenWorld;

public class AutopilotTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void The_visit_picks_up_coins_rides_the_track_and_leaves_for_the_main_menu(int seed)
    {
        using var game = new GameRuntime(seed: seed);
        var pilot = Autopilots.Create(Autopilots.OpenWorld, game.Runtime, GameRuntime.Content)!;
        // The pilot is hooked up before the scene is activated, so it acts from the first frame
        // on.
        game.Host.BeforeFrame += pilot.BeforeFrame;
        game.Runtime.Scenes.ActivateNow(SceneNames.OpenWorld);
        game.Host.RunSeconds(240f);

        Assert.True(game.Runtime.Device.QuitRequested);
        // The pilot has left the open world by now, and the loading scene on the way to the menu
        // is the active one.
        Assert.Equal(SceneNames.Loading, game.Runtime.Scenes.ActiveSceneName);
        var summary = game.Runtime.Summary;
        int coins = int.Parse(summary.Get("coins")!);
        // The nearest coin, a coin area on each side of the track and the coins along the way.
        Assert.True(coins >= 6, $"coins={coins}");
        Assert.Equal("1", summary.Get("mounted"));
        // The save starts without coins, so the balance is the pickups alone: 6 coins at 50 each
        // make 300.
        Assert.Equal(coins * 50, new SaveData(game.Prefs).Currency.TotalBucks);
        Assert.Equal((coins * 50).ToString(System.Globalization.CultureInfo.InvariantCulture), summary.Get(ProgressKeys.TotalBucks));
    }
}
