/*
 * Builds the results board, hidden at first, and returns a BoardScreen through which its rows can
 * be filled. BuildBoard makes the window, asks BoardRow for each place in order, then adds the
 * sectional chart and the continue button below. The rows come with empty texts apart from the
 * place number, and each is inactive until it is shown.
 */
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Menus.Profile;
using Furlong.Game.Race;
using Furlong.Game.Race.Screen;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Gameplay;

// The results board: one row per place with the rider's picture, colour and name, the horse's number, the
// time, the gap and "you"; under the rows the sectional chart of the player's race.
internal static partial class RaceHud
{
    /// <summary>
    /// The row count also sets where the chart starts: 8 rows of 52 + 4 units end at 448, and 6
    /// more put the chart at 454.
    /// </summary>
    private const int BoardRows = 8;
    private const float BoardWidth = 880f, BoardHeight = 1010f, BoardRowWidth = 830f, RowHeight = 52f, RowGap = 4f;

    private static BoardScreen BuildBoard(UiKit ui, SceneObject canvas, GameplayManager race)
    {
        var root = ui.Node(canvas, "scorePanel");
        var window = ui.Window(root, "Window", "", new System.Numerics.Vector2(BoardWidth, BoardHeight));
        ui.Translate(window.Title, "race.results");
        window.Root.Place(UiAnchor.Right, 24, 0, BoardWidth, BoardHeight);
        // Leaves 150 units of the window's content free of the rows' node.
        var rows = ui.Node(window.Content, "positonPanel").Stretch(0, 0, 0, 150);
        var boardRows = new BoardRow[BoardRows];
        for (int i = 0; i < BoardRows; i++) boardRows[i] = BoardRow(ui, rows, i);
        BuildSectionalChart(ui, window.Content, canvas, race, BoardRows * (RowHeight + RowGap) + 6f);
        ui.Translate(ui.PrimaryButton(window.Content, "CONTINUE", race.Continue, 380), "race.continue").Place(UiAnchor.Bottom, 0, 0, 380, UiTheme.ButtonHeight);
        root.AddComponent<RunningRows>().Race = race;
        root.SetActive(false);
        return new BoardScreen(root, boardRows, ProfilePictures.Shared.Avatars);
    }

    /// <summary>
    /// Index counts from zero, so index 0 shows "1" in gold and index 2 starts 2 * 56 = 112 units
    /// down. The left-hand columns run place 6 to 66, picture 70 to 116, colour 124 to 138 and
    /// number 144 to 200; moving one means checking its neighbours.
    /// </summary>
    private static BoardRow BoardRow(UiKit ui, SceneObject rows, int index)
    {
        var row = ui.Panel(rows, "Row" + (index + 1), (index % 2 == 0 ? UiTheme.PanelLight : UiTheme.Panel).WithAlpha(0.9f), 16)
            .Place(UiAnchor.Top, 0, index * (RowHeight + RowGap), BoardRowWidth, RowHeight);
        row.RaycastTarget = false;
        var r = row.Owner;
        ui.Label(r, "Place", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), UiTheme.Body, color: index == 0 ? UiTheme.Gold : UiTheme.Text, bold: true)
            .Place(UiAnchor.Left, 6, 0, 60, RowHeight);
        var avatar = ui.Image(r, "Avatar", Engine.Rendering.Color.White).Place(UiAnchor.Left, 70, 0, 46, 46);
        avatar.RaycastTarget = false;
        var data = r.AddComponent<playerpanelData>();
        data.colorImage = ui.Panel(r, "colorImage", UiTheme.Gold, 6).Place(UiAnchor.Left, 124, 0, 14, 40);
        data.colorImage.RaycastTarget = false;
        var horseNo = ui.Label(r, "HorseNoText", "", UiTheme.Small, TextAnchor.MiddleCenter, UiTheme.TextMuted, bold: true).Place(UiAnchor.Left, 144, 0, 56, RowHeight);
        // The name fills what the fixed columns leave: it starts at 212, after the number, and
        // stops 370 from the right, just clear of the time column, which reaches 228 + 140 = 368.
        // A long name shrinks to fit.
        data.NameText = ui.Label(r, "NameText", "", UiTheme.Small, TextAnchor.MiddleLeft, bold: true).Stretch(212, 0, 370, 0);
        data.NameText.Overflow = TextOverflow.Shrink;
        var time = ui.Label(r, "Time", "", UiTheme.Small, TextAnchor.MiddleRight, bold: true).Place(UiAnchor.Right, 228, 0, 140, RowHeight);
        // Spans 104 to 224 from the right, between the time at 228 and the "you" tag, which ends
        // at 100.
        var gap = ui.Label(r, "Gap", "", UiTheme.Small, TextAnchor.MiddleRight, UiTheme.TextMuted, bold: true).Place(UiAnchor.Right, 104, 0, 120, RowHeight);
        var you = ui.Panel(r, "you", UiTheme.Orange, 16).Place(UiAnchor.Right, 6, 0, 94, 42);
        you.RaycastTarget = false;
        ui.Translate(ui.Label(you.Owner, "Label", "", UiTheme.Tiny, bold: true), "race.you");
        // The tag is hidden apart from its row, so showing a row doesn't mark it as the player's.
        you.Owner.SetActive(false);
        r.SetActive(false);
        return new BoardRow(data, horseNo, you.Owner, avatar, time, gap);
    }
}
