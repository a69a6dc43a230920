using Furlong.Engine;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;
using Furlong.Game.Scenes.Ui;
using Furlong.Game.Widgets;

namespace Furlong.Game.Scenes;

/// <summary>
/// Puts the save-problem notice over a scene when its run cannot save progress: high in the middle,
/// clear of the corner buttons and the bottom row.
/// </summary>
public static class SaveProblemOverlay
{
    private const int SortOrder = 900;

    /// <summary>The scene of <paramref name="builder"/>, with the notice on top when the save has a problem.</summary>
    public static SceneBuilder Over(SceneBuilder builder) => runtime =>
    {
        builder(runtime);
        if (runtime.Device.SaveProblem != null) Build(runtime);
    };

    private static void Build(Runtime runtime)
    {
        var ui = new UiKit(runtime);
        var canvas = ui.Canvas("SaveProblemCanvas", SortOrder).Owner;
        var panel = ui.Panel(canvas, "SaveProblemPanel", UiTheme.RedDark).Place(UiAnchor.Top, 0, 150, 1040, 210);
        panel.RaycastTarget = false;
        var title = ui.Label(panel.Owner, "SaveProblemTitle", "", UiTheme.Body, bold: true).Place(UiAnchor.Top, 0, 14, 980, 50);
        ui.Translate(title, "save.problem");
        var playOn = ui.Label(panel.Owner, "SaveProblemPlayOn", "", UiTheme.Small).Place(UiAnchor.Top, 0, 66, 980, 70);
        ui.Translate(playOn, "save.problem.playOn");
        var reason = ui.Label(panel.Owner, "SaveProblemReason", "", UiTheme.Tiny, color: UiTheme.TextMuted).Place(UiAnchor.Top, 0, 140, 980, 58);
        reason.Overflow = TextOverflow.Shrink;
        var notice = canvas.AddComponent<SaveProblemNotice>();
        notice.Panel = panel.Owner;
        notice.Reason = reason;
    }
}
