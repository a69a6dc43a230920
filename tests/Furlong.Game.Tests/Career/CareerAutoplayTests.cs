using Furlong.Game.Autoplay;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Career;

public class CareerAutoplayTests
{
    [Fact]
    public void The_career_autopilot_presses_from_the_splash_through_the_menus_into_level_one()
    {
        using var game = new GameRuntime();
        var pilot = (CareerAutopilot)Autopilots.Create(Autopilots.Career, game.Runtime, GameRuntime.Content)!;
        game.Host.BeforeFrame += pilot.BeforeFrame;
        game.Runtime.Scenes.ActivateNow(SceneNames.Splash);

        bool reached = game.Host.RunUntil(() => game.Runtime.Scenes.ActiveSceneName == SceneNames.GamePlay, 120 * 60);

        Assert.True(reached, $"stopped at {game.Runtime.Scenes.ActiveSceneName} in stage {pilot.Current}");
        game.Host.RunFrames(1);
        Assert.Equal(CareerAutopilot.Stage.Race, pilot.Current);
        var prefs = game.Prefs;
        Assert.Equal(1, prefs.GetInt("CurrentLevel"));
        Assert.Equal(0, prefs.GetInt("CurrentCountry", -1));
        Assert.Equal(1, prefs.GetInt("currentMode"));
        Assert.Equal(0, prefs.GetInt("ExpertNormalMode", -1));
        Assert.Equal(1, prefs.GetInt("beginnerModeBool"));
        Assert.Equal(0, prefs.GetInt("balance", -1));
        Assert.Equal("1", game.Runtime.Summary.Get("dubailevels"));
        Assert.Equal("1", game.Runtime.Summary.Get("CurrentLevel"));
    }
}
