/*
 * Drives the career autopilot from the splash, once until level one's race scene opens and once
 * until it asks to quit. Both tests start through StartAtTheSplash, which hooks the pilot in
 * before the first scene is activated. They then check the pilot's stage, the saved preferences
 * and the run summary.
 */
using Furlong.Game.Autoplay;
using Furlong.Game.Common;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Career;

public class CareerAutoplayTests
{
    /// <summary>The career autopilot pressing for a fresh game that starts at the splash, as a player's does.</summary>
    private static CareerAutopilot StartAtTheSplash(GameRuntime game)
    {
        var pilot = (CareerAutopilot)Autopilots.Create(Autopilots.Career, game.Runtime, GameRuntime.Content)!;
        game.Host.BeforeFrame += pilot.BeforeFrame;
        game.Runtime.Scenes.ActivateNow(SceneNames.Splash);
        return pilot;
    }

    [Fact]
    public void The_career_autopilot_presses_from_the_splash_through_the_menus_into_level_one()
    {
        using var game = new GameRuntime();
        var pilot = StartAtTheSplash(game);

        bool reached = game.Host.RunUntil(() => game.Runtime.Scenes.ActiveSceneName == SceneNames.GamePlay, 120 * 60);

        Assert.True(reached, $"stopped at {game.Runtime.Scenes.ActiveSceneName} in stage {pilot.Current}");
        // The pilot acts before each frame, so it needs one more frame to notice the new scene and
        // move to its Race stage.
        game.Host.RunFrames(1);
        Assert.Equal(CareerAutopilot.Stage.Race, pilot.Current);
        var prefs = game.Prefs;
        Assert.Equal(1, prefs.GetInt("CurrentLevel"));
        // Zero is a meaningful value here, so the default of -1 tells a stored 0 from a missing
        // key.
        Assert.Equal(0, prefs.GetInt("CurrentCountry", -1));
        Assert.Equal(1, prefs.GetInt("currentMode"));
        Assert.Equal(0, prefs.GetInt("ExpertNormalMode", -1));
        Assert.Equal(1, prefs.GetInt("beginnerModeBool"));
        Assert.Equal(0, prefs.GetInt("balance", -1));
        Assert.Equal("1", game.Runtime.Summary.Get("dubailevels"));
        Assert.Equal("1", game.Runtime.Summary.Get("CurrentLevel"));
    }

    [Fact]
    public void The_career_autopilot_wins_level_one_and_continues_back_to_the_menu_with_the_level_finished()
    {
        using var game = new GameRuntime();
        var pilot = StartAtTheSplash(game);

        Assert.True(game.Host.RunUntil(() => game.Runtime.Device.QuitRequested, 300 * 60), $"still in stage {pilot.Current}");

        Assert.Equal(CareerAutopilot.Stage.BackInMenu, pilot.Current);
        Assert.Equal(SceneNames.MainMenu, game.Runtime.Scenes.ActiveSceneName);
        var prefs = game.Prefs;
        // The win takes dubailevels from 1 to 3, while CurrentLevel moves only from 1 to 2.
        Assert.Equal(3, prefs.GetInt("dubailevels"));
        Assert.Equal(2, prefs.GetInt("CurrentLevel"));
        Assert.Equal(1, prefs.GetInt("firsttime1"));
        Assert.Equal(2, prefs.GetInt("Direct"));
        Assert.Equal("1", game.Runtime.Summary.Get("place"));
        // Compared with the saved total and not a fixed number, so a change to the prizes does not
        // break this test.
        Assert.Equal(prefs.GetInt("TotalBucks").ToString(), game.Runtime.Summary.Get("TotalBucks"));
    }
}
