using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Race;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Gameplay;

// The results board: one row per place with the horse's number, the rider's colour and name, and "you".
internal static partial class RaceHud
{
    private const int BoardRows = 8;
    private const float RowHeight = 78f;

    private static BoardScreen BuildBoard(UiKit ui, SceneObject canvas, GameplayManager race)
    {
        var root = ui.Node(canvas, "scorePanel");
        var window = ui.Window(root, "Window", "", new Vector2(860, 960));
        ui.Translate(window.Title, "race.results");
        window.Root.Place(UiAnchor.Right, 50, 0, 860, 960);
        var rows = ui.Node(window.Content, "positonPanel").Stretch(0, 0, 0, 150);
        var boardRows = new BoardRow[BoardRows];
        for (int i = 0; i < BoardRows; i++) boardRows[i] = BoardRow(ui, rows, i);
        ui.Translate(ui.PrimaryButton(window.Content, "CONTINUE", race.Continue, 380), "race.continue").Place(UiAnchor.Bottom, 0, 0, 380, UiTheme.ButtonHeight);
        root.SetActive(false);
        return new BoardScreen(root, boardRows);
    }

    private static BoardRow BoardRow(UiKit ui, SceneObject rows, int index)
    {
        var row = ui.Panel(rows, "Row" + (index + 1), (index % 2 == 0 ? UiTheme.PanelLight : UiTheme.Panel).WithAlpha(0.9f), 16)
            .Place(UiAnchor.Top, 0, index * (RowHeight + 6f), 780, RowHeight);
        row.RaycastTarget = false;
        var r = row.Owner;
        ui.Label(r, "Place", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), UiTheme.Heading, color: index == 0 ? UiTheme.Gold : UiTheme.Text, bold: true)
            .Place(UiAnchor.Left, 10, 0, 80, RowHeight);
        var data = r.AddComponent<playerpanelData>();
        data.colorImage = ui.Panel(r, "colorImage", UiTheme.Gold, 8).Place(UiAnchor.Left, 100, 0, 54, 54);
        data.colorImage.RaycastTarget = false;
        var horseNo = ui.Label(r, "HorseNoText", "", UiTheme.Body, TextAnchor.MiddleCenter, UiTheme.TextMuted, bold: true).Place(UiAnchor.Left, 170, 0, 80, RowHeight);
        data.NameText = ui.Label(r, "NameText", "", UiTheme.Body, TextAnchor.MiddleLeft, bold: true).Stretch(270, 0, 160, 0);
        var you = ui.Panel(r, "you", UiTheme.Orange, 16).Place(UiAnchor.Right, 14, 0, 130, 56);
        you.RaycastTarget = false;
        ui.Translate(ui.Label(you.Owner, "Label", "", UiTheme.Small, bold: true), "race.you");
        you.Owner.SetActive(false);
        r.SetActive(false);
        return new BoardRow(data, horseNo, you.Owner);
    }
}
