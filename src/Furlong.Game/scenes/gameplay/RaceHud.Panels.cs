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
    /// <summary>The start's screen from the fly-by's fade on: the countdown pictures, the start panel, the control step and the start message.</summary>
    private static StartScreen BuildStart(UiKit ui, SceneObject canvas, GameplayManager race, RaceMode mode, SceneObject fade)
    {
        var three = CountdownPicture(ui, canvas, "three", "3", UiTheme.Gold);
        var two = CountdownPicture(ui, canvas, "two", "2", UiTheme.Gold);
        var one = CountdownPicture(ui, canvas, "one", "1", UiTheme.Gold);
        var go = CountdownPicture(ui, canvas, "go", "GO!", UiTheme.Green);
        var (panel, prize, horseNo) = BuildStartPanel(ui, canvas, race);
        var (controlStep, steering) = BuildControlStep(ui, canvas, race);
        var message = BuildStartMessage(ui, canvas, race, mode);
        return new StartScreen(panel, prize, horseNo, controlStep, steering, message, fade, three, two, one, go);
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

    private static (SceneObject Panel, Text Prize, Text HorseNo) BuildStartPanel(UiKit ui, SceneObject canvas, GameplayManager race)
    {
        var root = ui.Node(canvas, "StartingPanel");
        ui.Dimmer(root).Color = UiTheme.Dim.WithAlpha(0.35f);
        var window = ui.Window(root, "Window", "LEVEL " + race.Level.Number, new Vector2(900, 600));
        var prizeRow = ui.Node(window.Content, "Prize").Place(UiAnchor.Top, 0, 10, 700, 110);
        ui.Label(prizeRow, "Caption", "WIN", UiTheme.Heading, TextAnchor.MiddleLeft, bold: true).Across(0f, 0.3f);
        ui.Icon(prizeRow, UiIcon.Coin, 90).Place(UiAnchor.Center, -40, 0, 90, 90);
        var prize = ui.Label(prizeRow, "PrizeText", "0", UiTheme.Title, TextAnchor.MiddleLeft, UiTheme.Gold, bold: true).Across(0.5f, 1f);
        var horseRow = ui.Node(window.Content, "HorseNo").Place(UiAnchor.Top, 0, 140, 700, 90);
        ui.Label(horseRow, "Caption", "YOUR HORSE", UiTheme.Body, TextAnchor.MiddleLeft, UiTheme.TextMuted, bold: true).Across(0f, 0.6f);
        var horseNo = ui.Label(horseRow, "HorseNoText", "1", UiTheme.Heading, TextAnchor.MiddleRight, bold: true).Across(0.6f, 1f);
        ui.PrimaryButton(window.Content, "START RACE", race.BeginRace, 460).Place(UiAnchor.Bottom, 0, 0, 460, UiTheme.ButtonHeight);
        root.SetActive(false);
        return (root, prize, horseNo);
    }

    private static (SceneObject ControlStep, SceneObject SteeringChoice) BuildControlStep(UiKit ui, SceneObject canvas, GameplayManager race)
    {
        var root = ui.Node(canvas, "ControlSelectionPanel");
        var window = ui.Window(root, "Window", "CHOOSE YOUR CONTROLS", new Vector2(1100, 640));
        var marks = root.AddComponent<ChoiceMarks>();
        var choices = ui.Node(window.Content, "Choices").Place(UiAnchor.Top, 0, 0, 980, UiTheme.ButtonHeight);
        var hold = Choice(ui, choices, "HOLD TO RACE", race.ControlsSet, 0).Place(UiAnchor.Left, 0, 0, 470, UiTheme.ButtonHeight);
        var tap = Choice(ui, choices, "TAP BOOST", race.ControlsSet, 1).Place(UiAnchor.Right, 0, 0, 470, UiTheme.ButtonHeight);
        marks.Add(Mark(ui, hold), () => race.Starter.ControlOption == 0);
        marks.Add(Mark(ui, tap), () => race.Starter.ControlOption == 1);

        var steering = ui.Node(window.Content, "InputSelectionBtnPanel").Place(UiAnchor.Top, 0, 150, 980, UiTheme.ButtonHeight);
        var buttons = Choice(ui, steering, "STEER: BUTTONS", race.SlectControls, true).Place(UiAnchor.Left, 0, 0, 470, UiTheme.ButtonHeight);
        var tilt = Choice(ui, steering, "STEER: TILT (Q/E)", race.SlectControls, false).Place(UiAnchor.Right, 0, 0, 470, UiTheme.ButtonHeight);
        marks.Add(Mark(ui, buttons), () => race.Steering.Buttons);
        marks.Add(Mark(ui, tilt), () => !race.Steering.Buttons);
        steering.SetActive(false);

        ui.Label(window.Content, "Hint", "The race starts in a moment...", UiTheme.Body, color: UiTheme.TextMuted).Place(UiAnchor.Bottom, 0, 140, 980, 60);
        ui.PrimaryButton(window.Content, "START NOW", race.LetsStart, 420).Place(UiAnchor.Bottom, 0, 0, 420, UiTheme.ButtonHeight);
        root.SetActive(false);
        return (root, steering);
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

    private static SceneObject BuildStartMessage(UiKit ui, SceneObject canvas, GameplayManager race, RaceMode mode)
    {
        var root = ui.Node(canvas, "showtutsMsg");
        var window = ui.Window(root, "Window", "HOW TO RACE", new Vector2(1100, 560));
        ui.Label(window.Content, "Message", StartMessage(mode), UiTheme.Body).Stretch(20, 0, 20, 150);
        ui.PrimaryButton(window.Content, "GOT IT", race.CloseStartMessage, 380).Place(UiAnchor.Bottom, 0, 0, 380, UiTheme.ButtonHeight);
        root.SetActive(false);
        return root;
    }

    private static string StartMessage(RaceMode mode) => mode switch
    {
        RaceMode.Auto => "Your horse finds its own way. Press and hold RACE to gallop at top speed while your stamina lasts.",
        RaceMode.SemiAuto => "Steer with the arrows. Tap BOOST when the marker sweeps through the green for a PERFECT push.",
        _ => "Steer with the arrows, tap BOOST in the green, and press JUMP just before each hurdle.",
    };

    private static SceneObject BuildBoostLesson(UiKit ui, SceneObject canvas)
    {
        var root = ui.Panel(canvas, "NewTutorialMsgBG", UiTheme.Night.WithAlpha(0.92f), 32).Place(UiAnchor.BottomRight, 60, 480, 760, 150);
        root.RaycastTarget = false;
        ui.Label(root.Owner, "Message", "TAP BOOST NOW!\nThe marker is in the green.", UiTheme.Body, color: UiTheme.Gold, bold: true).Stretch(24, 10, 24, 10);
        root.Owner.SetActive(false);
        return root.Owner;
    }
}
