/*
 * Builds the film's overlay beneath the cut-scene object and returns the two covers that start
 * hidden. CutSceneStage gives the black cover to the show and the loading cover to each horse's
 * controller, while the skip button runs the action passed in.
 */
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Race.Intro;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Gameplay;

/// <summary>The cut scene's screen: film bars, the level's title card on the black cover, a skip button and the loading cover.</summary>
internal static class CutSceneScreen
{
    public sealed record Parts(SceneObject BlackScreen, SceneObject Loading);

    private const float BarHeight = 120f;

    public static Parts Build(UiKit ui, SceneObject cutScene, int level, Action skip)
    {
        var canvas = ui.Canvas("CutSceneCanvas", sortOrder: 5).Owner;
        // As a child of the cut scene, the canvas is shown and hidden with it.
        canvas.SetParent(cutScene, worldPositionStays: false);
        ui.Image(canvas, "TopBar", Color.Black).Place(UiAnchor.Top, 0, 0, 1920, BarHeight).RaycastTarget = false;
        ui.Image(canvas, "BottomBar", Color.Black).Place(UiAnchor.Bottom, 0, 0, 1920, BarHeight).RaycastTarget = false;

        var black = ui.Image(canvas, nameof(CutSceneShow.BlackScreenPanel), Color.Black);
        var fade = black.Owner.AddComponent<FadeOutAfter>();
        // The cover stays 0.6 s and fades for 1.3 s, 1.9 s in total. It is set up first and then
        // switched off below, so it waits until the show needs it.
        fade.Hold = 0.6f;
        fade.Duration = 1.3f;
        ui.Label(black.Owner, "Title", RaceHud.LevelTitle(ui, level), 120f, color: UiTheme.Gold, bold: true).Place(UiAnchor.Center, 0, 40, 1400, 160);
        ui.Translate(ui.Label(black.Owner, "Subtitle", "", UiTheme.Heading, color: UiTheme.TextMuted, bold: true), "race.toTheGate").Place(UiAnchor.Center, 0, -80, 1400, 80);
        black.Owner.SetActive(false);

        var skipButton = ui.Translate(UiKit.Wire(ui.Button(canvas, "Skip", "", ButtonStyle.Secondary, 260, UiIcon.ArrowRight), skip), "race.skip");
        // An inset of 150 puts the button 30 above the 120-high bottom bar.
        skipButton.Owner.Place(UiAnchor.BottomRight, 48, 150, 260, UiTheme.ButtonHeight);

        var overlay = ui.LoadingOverlay(canvas, "LoadingScreen", "lodingtxt", "");
        ui.Translate(overlay.Line, "race.loading");
        var loading = overlay.Root;
        loading.SetActive(false);
        return new Parts(black.Owner, loading);
    }
}
