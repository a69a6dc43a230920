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
    public static RaceScreen Build(UiKit ui, GameplayManager race, DefaultGameManager companion, RaceMode mode)
    {
        var canvas = ui.Canvas("RaceCanvas").Owner;
        var speedLines = BuildSpeedLines(ui, canvas);
        var flash = BuildEdgeFlash(ui, canvas);
        var hud = ui.Node(canvas, "OptionalPanels");
        var (controls, tap) = BuildControls(ui, hud, race, mode, speedLines);
        var (meters, modeBadge) = BuildReadouts(ui, controls.Buttons, mode);
        controls = controls with { ModeBadges = [modeBadge] };
        BuildStanding(ui, hud, race);
        RemainingDistanceSign.BuildDisplay(ui, canvas);
        BuildBoostFeedback(ui, canvas, race, flash);

        var fade = ui.Image(canvas, "fadingPanel", Engine.Rendering.Color.Black).Owner;
        fade.AddComponent<FadeIn>();
        fade.SetActive(false);

        var start = BuildStart(ui, canvas, race, mode, fade);
        var boost = new BoostScreen(tap.Slider, tap.Border, tap.Info, BuildBoostLesson(ui, canvas));
        var board = BuildBoard(ui, canvas, race);
        var result = BuildLevelComplete(ui, canvas, race, companion);
        var dialogs = BuildResultDialogs(ui, canvas, companion);
        var pause = BuildPause(ui, canvas, controls.Buttons, companion);
        var loading = BuildLoadingPanel(ui, canvas);
        AddPressSounds(canvas, race.Audio, controls.Tap, controls.Hold);
        return new RaceScreen(start, controls, boost, meters, board, result, dialogs(pause), loading);
    }

    /// <summary>
    /// Every button of a race's screen answers a press with a sound: a click for panels, steering and the
    /// camera, a whoosh for the hold button and the jump; the tap boost plays its grade's sound itself.
    /// Both races' screens use it.
    /// </summary>
    internal static void AddPressSounds(SceneObject canvas, RaceAudio audio, Button tap, Button hold)
    {
        var source = audio.Events;
        var bank = SoundBank.Shared;
        var click = bank.Get(SoundNames.ButtonClick);
        var whoosh = bank.Get(SoundNames.Whoosh);
        Action clickSound = () => source.PlayOneShot(click);
        Action whooshSound = () => source.PlayOneShot(whoosh);
        foreach (var button in canvas.GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (button == tap) continue;
            if (button == hold || button.Name == nameof(GameplayManager.horseJump)) button.OnPointerDown.AddListener(whooshSound);
            else if (button.GetComponent<UI_Controller>() != null) button.OnPointerDown.AddListener(clickSound);
            else button.OnClick.AddListener(clickSound);
        }
    }

    /// <summary>The saved language, which a race cannot change.</summary>
    internal static int Language(UiKit ui) => new Progress.SettingsSection(ui.Runtime.Prefs).Language;

    /// <summary>"LEVEL 7" in the saved language.</summary>
    internal static string LevelTitle(UiKit ui, int level) =>
        ui.Translations.Text("race.level", Language(ui)) + " " + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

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
