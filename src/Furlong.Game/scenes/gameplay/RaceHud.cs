using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Audio;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Race.Screen;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Gameplay;

/// <summary>
/// The race screen on one canvas, drawn bottom to top: the in-race read-outs and controls, the fly-by's
/// fade, the countdown, the start panel, the control step, the start message, the results board, the
/// level-complete panel and its dialogues, the pause screen and the loading panel. Every object the race controllers refer to is named after their field, every
/// button after its handler.
/// </summary>
internal static partial class RaceHud
{
    public static void Build(UiKit ui, GameplayManager race, DefaultGameManager companion, RaceMode mode)
    {
        var canvas = ui.Canvas("RaceCanvas").Owner;
        companion.speedparticles = BuildSpeedLines(ui, canvas);
        var hud = ui.Node(canvas, "OptionalPanels");
        companion.OptionalPanels = hud;
        BuildControls(ui, hud, race, mode);
        BuildReadouts(ui, race.GameplayButtonsPanel!, race, mode);
        RemainingDistanceSign.BuildDisplay(ui, canvas);

        race.fadingPanel = ui.Image(canvas, "fadingPanel", Engine.Rendering.Color.Black).Owner;
        race.fadingPanel.AddComponent<FadeIn>();
        race.fadingPanel.SetActive(false);

        BuildCountdown(ui, canvas, companion);
        BuildStartPanel(ui, canvas, race);
        BuildControlStep(ui, canvas, race);
        BuildStartMessage(ui, canvas, race, mode);
        BuildBoostLesson(ui, canvas, race);
        BuildBoard(ui, canvas, race);
        BuildLevelComplete(ui, canvas, race, companion);
        BuildResultDialogs(ui, canvas, companion);
        BuildPause(ui, canvas, race.GameplayButtonsPanel!, companion);
        BuildLoadingPanel(ui, canvas, companion);
        AddPressSounds(canvas, race);
    }

    /// <summary>
    /// Every button answers a press with a sound: a click for panels, steering and the camera, a whoosh for
    /// the hold button and the jump; the tap boost plays its grade's sound itself.
    /// </summary>
    private static void AddPressSounds(SceneObject canvas, GameplayManager race)
    {
        if (race.eventsSource is not { } source) return;
        var bank = SoundBank.Shared;
        var click = bank.Get(SoundNames.ButtonClick);
        var whoosh = bank.Get(SoundNames.Whoosh);
        Action clickSound = () => source.PlayOneShot(click);
        Action whooshSound = () => source.PlayOneShot(whoosh);
        foreach (var button in canvas.GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (button == race.boost1Btn) continue;
            if (button == race.boost2Btn || button.Name == nameof(GameplayManager.horseJump)) button.OnPointerDown.AddListener(whooshSound);
            else if (button.GetComponent<UI_Controller>() != null) button.OnPointerDown.AddListener(clickSound);
            else button.OnClick.AddListener(clickSound);
        }
    }

    private static SceneObject BuildSpeedLines(UiKit ui, SceneObject canvas)
    {
        const int count = 18;
        var root = ui.Node(canvas, "speedparticles");
        var lines = root.AddComponent<SpeedLines>();
        for (int i = 0; i < count; i++)
        {
            var line = ui.Image(root, "Streak", Engine.Rendering.Color.White).Place(UiAnchor.Center, 0, 0, 6 + (i % 3) * 3, 120 + (i % 4) * 50);
            line.RaycastTarget = false;
            lines.Add(line, i * 360f / count + (i % 2) * 7f, i * 0.37f % 1f);
        }
        root.SetActive(false);
        return root;
    }
}
