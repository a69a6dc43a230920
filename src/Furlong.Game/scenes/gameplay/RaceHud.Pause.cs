using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Race;
using Furlong.Game.Race.Screen;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Gameplay;

// The pause button among the race controls, the pause screen, and the loading panel's two lines.
internal static partial class RaceHud
{
    private static SceneObject BuildPause(UiKit ui, SceneObject canvas, SceneObject controls, DefaultGameManager companion)
    {
        ui.IconButton(controls, UiIcon.Pause, companion.PauseBtn, ButtonStyle.Secondary, 120f).Place(UiAnchor.TopLeft, 36, 160, 120, 120);
        var key = canvas.AddComponent<PauseKey>();
        key.companion = companion;
        key.controls = controls;

        return ui.PauseWindow(canvas, companion.ResumeBtn, companion.RestartLevelPause, companion.LoadMainMenuPause);
    }

    /// <summary>The loading panel shows a tip while it waits and "LOADING..." once the next scene may start.</summary>
    internal static LoadingScreen BuildLoadingPanel(UiKit ui, SceneObject canvas)
    {
        var overlay = ui.LoadingOverlay(canvas, "LoadingLevel", "lodingtxt", "");
        ui.Translate(overlay.Line, "race.loading");
        var tip = ui.Translate(ui.Label(overlay.Root, "taptocontinuetxt", "", UiTheme.Heading, color: UiTheme.Gold, bold: true), "race.loadingTip").Place(UiAnchor.Center, 0, -90, 1400, 90);
        overlay.Line.Owner.SetActive(false);
        overlay.Root.SetActive(false);
        return new LoadingScreen(overlay.Root, overlay.Line.Owner, tip.Owner);
    }
}
