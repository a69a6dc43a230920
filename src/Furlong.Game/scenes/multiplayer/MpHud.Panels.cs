/*
 * Builds the multiplayer race's start screen and results board and returns them as MpStartScreen
 * and MpBoard, records of the parts that change during play. Nothing here runs the race: buttons
 * call into MultiplayerGM, and texts and panels that are not needed yet are left switched off for
 * the holder of those records to show. Row and SteeringChoice fill the start window, the latter
 * only when the room is steered.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Multiplayer;
using Furlong.Game.Race;
using Furlong.Game.Scenes.Gameplay;
using Furlong.Game.Scenes.Ui;
using Furlong.Game.Widgets;

namespace Furlong.Game.Scenes.Multiplayer;

// The searching and start panels, the countdown text, the results board and the pause screen.
internal static partial class MpHud
{
    /// <summary>
    /// The searching panel and the start window are left visible, while the countdown is hidden.
    /// The fade object is made by the caller and only passed through into the result.
    /// </summary>
    private static MpStartScreen BuildStart(UiKit ui, SceneObject canvas, MultiplayerGM race, MpRoomInfo room, SceneObject fade)
    {
        var searching = ui.Panel(canvas, "SearchingPanel", UiTheme.Night.WithAlpha(0.85f), 40).Place(UiAnchor.Top, 0, 40, 1100, 150);
        ui.Translate(ui.Label(searching.Owner, "Title", "", UiTheme.Heading, TextAnchor.MiddleLeft, UiTheme.Gold, bold: true), "multiplayer.findingRivals").Place(UiAnchor.TopLeft, 40, 14, 820, 70);
        ui.Translate(ui.Label(searching.Owner, "Note", "", UiTheme.Small, TextAnchor.MiddleLeft, UiTheme.TextMuted), "multiplayer.computerRiders").Place(UiAnchor.BottomLeft, 40, 14, 820, 56);
        ui.Icon(searching.Owner, UiIcon.Timer, 70, UiTheme.Gold).Place(UiAnchor.Right, 150, 0, 70, 70);
        var timerText = ui.Label(searching.Owner, "searchingTimerText", "15", UiTheme.Title, TextAnchor.MiddleRight, bold: true).Place(UiAnchor.Right, 30, 0, 110, 100);

        var startRoot = ui.Node(canvas, "StartPanel");
        // A steered room needs 120 more height for the steering buttons, which sit at 205, below
        // the two rows that end at 190.
        var window = ui.Window(startRoot, "Window", "", new Vector2(900, room.Steered ? 640 : 520));
        // Moves the window to the bottom of the screen, clear of the searching panel at the top.
        // The size is repeated here and must match the one above.
        window.Root.Place(UiAnchor.Bottom, 0, 60, 900, room.Steered ? 640 : 520);
        ui.Translate(window.Title, "multiplayer.raceTitle");
        Row(ui, window.Content, "Wager", "multiplayer.wager", room.Wager, 0);
        Row(ui, window.Content, "Prize", "race.prize", room.Prize, 100);
        if (room.Steered) SteeringChoice(ui, window.Content, race);
        ui.Translate(ui.PrimaryButton(window.Content, "", race.StartTheRace, 460), "race.startRace").Place(UiAnchor.Bottom, 0, 0, 460, UiTheme.ButtonHeight);

        var countdown = ui.Label(canvas, "StartingText", "", 240f, color: UiTheme.Gold, bold: true).Place(UiAnchor.Center, 0, 80, 1200, 320);
        countdown.ShadowOffset = new Vector2(6f, -8f);
        countdown.Owner.SetActive(false);
        return new MpStartScreen(searching.Owner, timerText, startRoot, countdown, fade);
    }

    /// <summary>Steering by the arrows or by tilting, the chosen one framed.</summary>
    private static void SteeringChoice(UiKit ui, SceneObject parent, MultiplayerGM race)
    {
        var row = ui.Node(parent, "InputSelectionBtnPanel").Place(UiAnchor.Top, 0, 205, 800, 100);
        var marks = row.AddComponent<ChoiceMarks>();
        // Both buttons call the same method and differ in the value wired to them: true picks the
        // arrows, false picks tilting.
        var buttons = ui.Translate(UiKit.Wire(ui.Button(row, "", "", ButtonStyle.Secondary, 380), race.SlectControls, true), "race.steerButtons").Place(UiAnchor.Left, 0, 0, 380, 96);
        var tilt = ui.Translate(UiKit.Wire(ui.Button(row, "", "", ButtonStyle.Secondary, 380), race.SlectControls, false), "race.steerTilt").Place(UiAnchor.Right, 0, 0, 380, 96);
        // The two conditions read the race's current steering and are exact opposites, so one mark
        // applies at a time, including before the first press.
        marks.Add(RaceHud.Mark(ui, buttons), () => race.Steering.Buttons);
        marks.Add(RaceHud.Mark(ui, tilt), () => !race.Steering.Buttons);
    }

    /// <summary>A caption on the left and a coin amount on the right, <paramref name="top"/> from the top.</summary>
    private static Text Row(UiKit ui, SceneObject parent, string name, string key, int amount, float top)
    {
        var row = ui.Node(parent, name).Place(UiAnchor.Top, 0, top, 700, 90);
        // Caption and amount are set by fractions of the row's width, 0 to 0.55 and 0.62 to 1, and
        // the coin sits about the gap between them.
        ui.Translate(ui.Label(row, "Caption", "", UiTheme.Heading, TextAnchor.MiddleLeft, bold: true), key).Across(0f, 0.55f);
        ui.Icon(row, UiIcon.Coin, 70).Place(UiAnchor.Center, 60, 0, 70, 70);
        var value = ui.Label(row, "Amount", "", UiTheme.Heading, TextAnchor.MiddleRight, UiTheme.Gold, bold: true).Across(0.62f, 1f);
        value.SetNumber(amount);
        return value;
    }

    /// <summary>The results board: six rows of place and horse number; "you" marks the player's.</summary>
    private static MpBoard BuildBoard(UiKit ui, SceneObject canvas)
    {
        var panel = ui.Panel(canvas, "scorePanel", UiTheme.Night.WithAlpha(0.88f), 40).Place(UiAnchor.Right, 40, 0, 460, 760);
        ui.Translate(ui.Label(panel.Owner, "Title", "", UiTheme.Heading, color: UiTheme.Gold, bold: true), "race.standings").Place(UiAnchor.Top, 0, 20, 420, 80);
        var rows = new List<MpBoardRow>();
        // One row for each rival and one for the player. Rows step by 102, so the sixth starts at
        // 630 and ends at 716, inside the panel's 760; a seventh would end at 818 and stick out.
        for (int i = 0; i < MpRules.Riders + 1; i++)
        {
            var row = ui.Panel(panel.Owner, "Row" + (i + 1), UiTheme.PanelLight.WithAlpha(0.8f), 24).Place(UiAnchor.Top, 0, 120 + i * 102, 400, 86);
            ui.Label(row.Owner, "Place", (i + 1) + ".", UiTheme.Heading, TextAnchor.MiddleLeft, bold: true).Place(UiAnchor.Left, 24, 0, 80, 80);
            ui.Icon(row.Owner, UiIcon.HorseHead, 56, UiTheme.TextMuted).Place(UiAnchor.Left, 110, 0, 56, 56);
            var number = ui.Label(row.Owner, "HorseNo", "", UiTheme.Heading, TextAnchor.MiddleLeft, bold: true).Place(UiAnchor.Left, 180, 0, 80, 80);
            var you = ui.Panel(row.Owner, "You", UiTheme.Gold, 20).Place(UiAnchor.Right, 16, 0, 120, 56);
            ui.Translate(ui.Label(you.Owner, "Label", "", UiTheme.Small, color: UiTheme.TextDark, bold: true), "race.you");
            // The badge has its own switch apart from the row's, so a row can be shown without
            // marking it as the player's.
            you.Owner.SetActive(false);
            row.Owner.SetActive(false);
            rows.Add(new MpBoardRow(row.Owner, number, you.Owner));
        }
        panel.Owner.SetActive(false);
        // The rows are handed over in order of place, so index 0 is the row labelled "1.".
        return new MpBoard(panel.Owner, rows);
    }
}
