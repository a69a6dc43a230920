/*
 * Builds what a race shows before and as it starts, and gathers it into one StartScreen for the
 * code that runs the start. BuildStart calls the other builders and passes on the fade it was
 * given; the boost lesson is built by a call of its own and is not part of that record. Each
 * builder creates its own root under the canvas, fills it and returns it switched off, so whoever
 * holds the references decides when it appears. Buttons call straight into GameplayManager, and
 * the marks on the control step read the race's settings through delegates instead of keeping a
 * copy.
 */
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
        // The digits are literals; only the last picture needs a translated word, fetched here as
        // a finished string because CountdownPicture takes text and not a key.
        var three = CountdownPicture(ui, canvas, "three", "3", UiTheme.Gold);
        var two = CountdownPicture(ui, canvas, "two", "2", UiTheme.Gold);
        var one = CountdownPicture(ui, canvas, "one", "1", UiTheme.Gold);
        var go = CountdownPicture(ui, canvas, "go", ui.Translations.Text("race.go", Language(ui)), UiTheme.Green);
        var (panel, prize, horseNo) = BuildStartPanel(ui, canvas, race);
        var (controlStep, steering) = BuildControlStep(ui, canvas, race);
        var message = BuildStartMessage(ui, canvas, race, mode);
        return new StartScreen(panel, prize, horseNo, controlStep, steering, message, fade, three, two, one, go);
    }

    private static SceneObject CountdownPicture(UiKit ui, SceneObject canvas, string name, string text, Color color)
    {
        // The four pictures share this spot and size, so they overlap if more than one is active;
        // whoever runs the countdown has to switch one off as the next comes on.
        var root = canvas.CreateChild(name).Place(UiAnchor.Center, 0, 80, 700, 400);
        var disc = ui.Image(root, "Disc", UiTheme.Night.WithAlpha(0.6f), ui.Atlas.Circle).Place(UiAnchor.Center, 0, 0, 380, 380);
        disc.RaycastTarget = false;
        var label = ui.Label(root, "Number", text, 260f, color: color, bold: true);
        label.ShadowOffset = new Vector2(6f, -8f);
        root.AddComponent<CountdownPop>();
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Returns the two labels beside the root because their texts depend on the race and are
    /// written later through the StartScreen.
    /// </summary>
    private static (SceneObject Panel, Text Prize, Text HorseNo) BuildStartPanel(UiKit ui, SceneObject canvas, GameplayManager race)
    {
        var root = ui.Node(canvas, "StartingPanel");
        ui.Dimmer(root).Color = UiTheme.Dim.WithAlpha(0.35f);
        // The title is made from the level number now, so the race must already have its level
        // when this runs.
        var window = ui.Window(root, "Window", LevelTitle(ui, race.Level.Number), new Vector2(900, 600));
        var prizeRow = ui.Node(window.Content, "Prize").Place(UiAnchor.Top, 0, 10, 700, 110);
        // Across takes fractions of the row's width: on 700 units the caption ends at 210 and the
        // amount starts at 350, with the coin between them, 40 left of the centre.
        ui.Translate(ui.Label(prizeRow, "Caption", "", UiTheme.Heading, TextAnchor.MiddleLeft, bold: true), "race.win").Across(0f, 0.3f);
        ui.Icon(prizeRow, UiIcon.Coin, 90).Place(UiAnchor.Center, -40, 0, 90, 90);
        var prize = ui.Label(prizeRow, "PrizeText", "0", UiTheme.Title, TextAnchor.MiddleLeft, UiTheme.Gold, bold: true).Across(0.5f, 1f);
        var horseRow = ui.Node(window.Content, "HorseNo").Place(UiAnchor.Top, 0, 140, 700, 90);
        ui.Translate(ui.Label(horseRow, "Caption", "", UiTheme.Body, TextAnchor.MiddleLeft, UiTheme.TextMuted, bold: true), "race.yourHorse").Across(0f, 0.6f);
        var horseNo = ui.Label(horseRow, "HorseNoText", "1", UiTheme.Heading, TextAnchor.MiddleRight, bold: true).Across(0.6f, 1f);
        ui.Translate(ui.PrimaryButton(window.Content, "", race.BeginRace, 460), "race.startRace").Place(UiAnchor.Bottom, 0, 0, 460, UiTheme.ButtonHeight);
        root.SetActive(false);
        return (root, prize, horseNo);
    }

    /// <summary>
    /// Two rows of paired choices: how to race, then how to steer. The steering row is returned
    /// separately because it is hidden on its own, inside the hidden panel.
    /// </summary>
    private static (SceneObject ControlStep, SceneObject SteeringChoice) BuildControlStep(UiKit ui, SceneObject canvas, GameplayManager race)
    {
        var root = ui.Node(canvas, "ControlSelectionPanel");
        var window = ui.Window(root, "Window", "", new Vector2(1100, 640));
        ui.Translate(window.Title, "race.chooseControls");
        var marks = root.AddComponent<ChoiceMarks>();
        var choices = ui.Node(window.Content, "Choices").Place(UiAnchor.Top, 0, 0, 980, UiTheme.ButtonHeight);
        // The value given to ControlsSet is the one the mark's condition compares with below.
        // Change them together, or the gold frame would stand on the wrong button.
        var hold = Choice(ui, choices, "race.holdToRace", race.ControlsSet, StartSequence.HoldToRace).Place(UiAnchor.Left, 0, 0, 470, UiTheme.ButtonHeight);
        var tap = Choice(ui, choices, "race.tapBoost", race.ControlsSet, StartSequence.TapBoost).Place(UiAnchor.Right, 0, 0, 470, UiTheme.ButtonHeight);
        // The condition is a closure, so race.Starter is read when the mark is checked and not
        // while the panel is built. The frame therefore follows the setting itself, even if
        // something other than these buttons changed it.
        marks.Add(Mark(ui, hold), () => race.Starter.ControlOption == StartSequence.HoldToRace);
        marks.Add(Mark(ui, tap), () => race.Starter.ControlOption == StartSequence.TapBoost);

        var steering = ui.Node(window.Content, "InputSelectionBtnPanel").Place(UiAnchor.Top, 0, 150, 980, UiTheme.ButtonHeight);
        // Here true stands for buttons and false for tilt, matching race.Steering.Buttons. The two
        // conditions below are exact opposites, so one steering mark applies at a time.
        var buttons = Choice(ui, steering, "race.steerButtons", race.SlectControls, true).Place(UiAnchor.Left, 0, 0, 470, UiTheme.ButtonHeight);
        var tilt = Choice(ui, steering, "race.steerTilt", race.SlectControls, false).Place(UiAnchor.Right, 0, 0, 470, UiTheme.ButtonHeight);
        marks.Add(Mark(ui, buttons), () => race.Steering.Buttons);
        marks.Add(Mark(ui, tilt), () => !race.Steering.Buttons);
        // Activating the panel's root does not reveal this row; it needs its own SetActive(true)
        // through the returned reference.
        steering.SetActive(false);

        ui.Translate(ui.Label(window.Content, "Hint", "", UiTheme.Body, color: UiTheme.TextMuted), "race.startsSoon").Place(UiAnchor.Bottom, 0, 140, 980, 60);
        ui.Translate(ui.PrimaryButton(window.Content, "", race.LetsStart, 420), "race.startNow").Place(UiAnchor.Bottom, 0, 0, 420, UiTheme.ButtonHeight);
        root.SetActive(false);
        return (root, steering);
    }

    /// <summary>The gold frame that marks the chosen option.</summary>
    internal static SceneObject Mark(UiKit ui, Button choice)
    {
        // Negative insets push the frame 8 units beyond the button on each side. It is the
        // button's child, so it moves with it, and it takes no pointer hits itself.
        var frame = ui.Image(choice.Owner, "Selected", UiTheme.Gold, ui.Atlas.Frame(UiTheme.ButtonRadius)).Stretch(-8, -8, -8, -8);
        frame.RaycastTarget = false;
        return frame.Owner;
    }

    /// <summary>
    /// Binds a handler to a fixed argument, so one method serves both buttons of a pair; T is
    /// inferred, a bool for steering. The button comes back, which lets callers chain Place.
    /// </summary>
    private static Button Choice<T>(UiKit ui, SceneObject parent, string key, Action<T> handler, T argument) =>
        ui.Translate(UiKit.Wire(ui.Button(parent, "Button", "", ButtonStyle.Secondary, 470), handler, argument), key);

    private static SceneObject BuildStartMessage(UiKit ui, SceneObject canvas, GameplayManager race, RaceMode mode)
    {
        var root = ui.Node(canvas, "showtutsMsg");
        var window = ui.Window(root, "Window", "", new Vector2(1100, 560));
        ui.Translate(window.Title, "race.howToRace");
        // The text is chosen once from the mode given at build time. The inset of 150 at the
        // bottom keeps it out of the strip where the button stands.
        ui.Translate(ui.Label(window.Content, "Message", "", UiTheme.Body), StartMessage(mode)).Stretch(20, 0, 20, 150);
        ui.Translate(ui.PrimaryButton(window.Content, "", race.CloseStartMessage, 380), "race.gotIt").Place(UiAnchor.Bottom, 0, 0, 380, UiTheme.ButtonHeight);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Returns a translation key, not the text. Manual has no arm of its own and shares the default
    /// with any value not listed, while ModeName falls back to auto, so a new mode needs an arm in
    /// both.
    /// </summary>
    private static string StartMessage(RaceMode mode) => mode switch
    {
        RaceMode.Auto => "race.howTo.auto",
        RaceMode.SemiAuto => "race.howTo.semiAuto",
        _ => "race.howTo.manual",
    };

    /// <summary>
    /// A hint without a button or dimmer, for showing during play; it takes no pointer hits, so it
    /// does not get in the way of the controls.
    /// </summary>
    private static SceneObject BuildBoostLesson(UiKit ui, SceneObject canvas)
    {
        var root = ui.Panel(canvas, "NewTutorialMsgBG", UiTheme.Night.WithAlpha(0.92f), 32).Place(UiAnchor.BottomRight, 60, 480, 760, 150);
        root.RaycastTarget = false;
        ui.Translate(ui.Label(root.Owner, "Message", "", UiTheme.Body, color: UiTheme.Gold, bold: true), "race.boostLesson").Stretch(24, 10, 24, 10);
        root.Owner.SetActive(false);
        return root.Owner;
    }
}
