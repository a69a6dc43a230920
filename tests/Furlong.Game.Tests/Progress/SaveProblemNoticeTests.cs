/*
 * Checks the notice shown when Device.SaveProblem holds a reason: the tested scenes must display
 * the panel with its title and that reason, and a run without a problem must not contain the panel
 * object.
 */
using Furlong.Engine.UI;
using Furlong.Game.Common;

namespace Furlong.Game.Tests.Progress;

public sealed class SaveProblemNoticeTests
{
    private const string Problem = "/data/furlong/prefs.db is a folder";

    [Theory]
    [InlineData(SceneNames.MainMenu)]
    [InlineData(SceneNames.GamePlay)]
    [InlineData(SceneNames.Splash)]
    public void Every_scene_of_a_run_that_cannot_save_shows_why_and_where_without_catching_presses(string scene)
    {
        using var game = new GameRuntime();
        // The problem is set before the scene is activated, so it is already known when the scene
        // comes up.
        game.Runtime.Device.SaveProblem = Problem;
        game.Runtime.Scenes.ActivateNow(scene);
        game.Host.RunFrames(2);

        var panel = game.Runtime.FindObject("SaveProblemPanel")!;
        Assert.True(game.Runtime.Ui.IsVisible(panel));
        Assert.Equal("Progress cannot be saved", game.Runtime.FindObject("SaveProblemTitle")!.GetComponent<Text>()!.Value);
        Assert.Equal(Problem, game.Runtime.FindObject("SaveProblemReason")!.GetComponent<Text>()!.Value);
        // A graphic that is a raycast target would take presses meant for the controls beneath it.
        Assert.All(panel.GetComponentsInChildren<Graphic>(), g => Assert.False(g.RaycastTarget));
    }

    [Fact]
    public void A_run_that_saves_has_no_notice()
    {
        using var game = new GameRuntime();
        game.Runtime.Scenes.ActivateNow(SceneNames.MainMenu);
        game.Host.RunFrames(2);

        Assert.Null(game.Runtime.FindObject("SaveProblemPanel"));
    }
}
