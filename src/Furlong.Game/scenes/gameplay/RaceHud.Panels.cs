using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Race.Screen;
using Furlong.Game.Scenes.Ui;
using Furlong.Game.Widgets;

namespace Furlong.Game.Scenes.Gameplay;

// The start of a race: countdown pictures, the start panel, the control step, the start message and the first-boost lesson.
internal static partial class RaceHud
{
    private static void BuildCountdown(UiKit ui, SceneObject canvas, DefaultGameManager companion)
    {
        companion.three = CountdownPicture(ui, canvas, "three", "3", UiTheme.Gold);
        companion.two = CountdownPicture(ui, canvas, "two", "2", UiTheme.Gold);
        companion.one = CountdownPicture(ui, canvas, "one", "1", UiTheme.Gold);
        companion.go = CountdownPicture(ui, canvas, "go", "GO!", UiTheme.Green);
    }

    private static SceneObject CountdownPicture(UiKit ui, SceneObject canvas, string name, string text, Color color)
    {
        var root = canvas.CreateChild(name).Place(UiAnchor.Center, 0, 80, 700, 400);
        var disc = ui.Image(root, "Disc", UiTheme.Night.WithAlpha(0.6f), ui.Atlas.Circle).Place(UiAnchor.Center, 0, 0, 380, 380);
        disc.RaycastTarget = false;
        var label = ui.Label(root, "Number", text, 260f, color: color, bold: true);
        label.ShadowOffset = new Vector2(6f, -8f);
        root.AddComponent<CountdownPop>();
        root.SetActive(false);
        return root;
    }

    private static void BuildStartPanel(UiKit ui, SceneObject canvas, GameplayManager race)
    {
        var root = ui.Node(canvas, "StartingPanel");
        ui.Dimmer(root).Color = UiTheme.Dim.WithAlpha(0.35f);
        var window = ui.Window(root, "Window", "LEVEL " + race.currentLevel, new Vector2(900, 600));
        var prizeRow = ui.Node(window.Content, "Prize").Place(UiAnchor.Top, 0, 10, 700, 110);
        ui.Label(prizeRow, "Caption", "WIN", UiTheme.Heading, TextAnchor.MiddleLeft, bold: true).Across(0f, 0.3f);
        ui.Icon(prizeRow, UiIcon.Coin, 90).Place(UiAnchor.Center, -40, 0, 90, 90);
        race.startPrizeText = ui.Label(prizeRow, "PrizeText", "0", UiTheme.Title, TextAnchor.MiddleLeft, UiTheme.Gold, bold: true).Across(0.5f, 1f);
        var horseRow = ui.Node(window.Content, "HorseNo").Place(UiAnchor.Top, 0, 140, 700, 90);
        ui.Label(horseRow, "Caption", "YOUR HORSE", UiTheme.Body, TextAnchor.MiddleLeft, UiTheme.TextMuted, bold: true).Across(0f, 0.6f);
        race.startHorseNoText = ui.Label(horseRow, "HorseNoText", "1", UiTheme.Heading, TextAnchor.MiddleRight, bold: true).Across(0.6f, 1f);
        ui.PrimaryButton(window.Content, "START RACE", race.BeginRace, 460).Place(UiAnchor.Bottom, 0, 0, 460, UiTheme.ButtonHeight);
        root.SetActive(false);
        race.StartingPanel = root;
    }

    private static void BuildControlStep(UiKit ui, SceneObject canvas, GameplayManager race)
    {
        var root = ui.Node(canvas, "ControlSelectionPanel");
        var window = ui.Window(root, "Window", "CHOOSE YOUR CONTROLS", new Vector2(1100, 640));
        var marks = root.AddComponent<ChoiceMarks>();
        var choices = ui.Node(window.Content, "Choices").Place(UiAnchor.Top, 0, 0, 980, UiTheme.ButtonHeight);
        var hold = Choice(ui, choices, "HOLD TO RACE", race.ControlsSet, 0).Place(UiAnchor.Left, 0, 0, 470, UiTheme.ButtonHeight);
        var tap = Choice(ui, choices, "TAP BOOST", race.ControlsSet, 1).Place(UiAnchor.Right, 0, 0, 470, UiTheme.ButtonHeight);
        marks.Add(Mark(ui, hold), () => race.controlsNo == 0);
        marks.Add(Mark(ui, tap), () => race.controlsNo == 1);

        var steering = ui.Node(window.Content, "InputSelectionBtnPanel").Place(UiAnchor.Top, 0, 150, 980, UiTheme.ButtonHeight);
        var buttons = Choice(ui, steering, "STEER: BUTTONS", race.SlectControls, true).Place(UiAnchor.Left, 0, 0, 470, UiTheme.ButtonHeight);
        var tilt = Choice(ui, steering, "STEER: TILT (Q/E)", race.SlectControls, false).Place(UiAnchor.Right, 0, 0, 470, UiTheme.ButtonHeight);
        marks.Add(Mark(ui, buttons), () => race.useButtons);
        marks.Add(Mark(ui, tilt), () => !race.useButtons);
        steering.SetActive(false);
        race.InputSelectionBtnPanel = steering;

        ui.Label(window.Content, "Hint", "The race starts in a moment...", UiTheme.Body, color: UiTheme.TextMuted).Place(UiAnchor.Bottom, 0, 140, 980, 60);
        ui.PrimaryButton(window.Content, "START NOW", race.LetsStart, 420).Place(UiAnchor.Bottom, 0, 0, 420, UiTheme.ButtonHeight);
        root.SetActive(false);
        race.ControlSelectionPanel = root;
    }

    /// <summary>The gold frame that marks the chosen option.</summary>
    private static SceneObject Mark(UiKit ui, Button choice)
    {
        var frame = ui.Image(choice.Owner, "Selected", UiTheme.Gold, ui.Atlas.Frame(UiTheme.ButtonRadius)).Stretch(-8, -8, -8, -8);
        frame.RaycastTarget = false;
        return frame.Owner;
    }

    private static Button Choice<T>(UiKit ui, SceneObject parent, string label, Action<T> handler, T argument) =>
        UiKit.Wire(ui.Button(parent, "Button", label, ButtonStyle.Secondary, 470), handler, argument);

    private static void BuildStartMessage(UiKit ui, SceneObject canvas, GameplayManager race, RaceMode mode)
    {
        var root = ui.Node(canvas, "showtutsMsg");
        var window = ui.Window(root, "Window", "HOW TO RACE", new Vector2(1100, 560));
        ui.Label(window.Content, "Message", StartMessage(mode), UiTheme.Body).Stretch(20, 0, 20, 150);
        ui.PrimaryButton(window.Content, "GOT IT", race.CloseStartMessage, 380).Place(UiAnchor.Bottom, 0, 0, 380, UiTheme.ButtonHeight);
        root.SetActive(false);
        race.showtutsMsg = root;
    }

    private static string StartMessage(RaceMode mode) => mode switch
    {
        RaceMode.Auto => "Your horse finds its own way. Press and hold RACE to gallop at top speed while your stamina lasts.",
        RaceMode.SemiAuto => "Steer with the arrows. Tap BOOST when the marker sweeps through the green for a PERFECT push.",
        _ => "Steer with the arrows, tap BOOST in the green, and press JUMP just before each hurdle.",
    };

    private static void BuildBoostLesson(UiKit ui, SceneObject canvas, GameplayManager race)
    {
        var root = ui.Panel(canvas, "NewTutorialMsgBG", UiTheme.Night.WithAlpha(0.92f), 32).Place(UiAnchor.BottomRight, 60, 480, 760, 150);
        root.RaycastTarget = false;
        ui.Label(root.Owner, "Message", "TAP BOOST NOW!\nThe marker is in the green.", UiTheme.Body, color: UiTheme.Gold, bold: true).Stretch(24, 10, 24, 10);
        root.Owner.SetActive(false);
        race.NewTutorialMsgBG = root.Owner;
    }
}
