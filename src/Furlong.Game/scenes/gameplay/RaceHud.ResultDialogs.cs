/*
 * Builds the windows around a race result and wraps them in a DialogScreen. BuildResultDialogs
 * works in two stages: it creates its four windows at once, but returns a function that waits for
 * the pause screen before making the record. Both multiplayer boards come from one builder and
 * differ in object name and title. Buttons call DefaultGameManager, while the boards offer their
 * pictures and name labels through StatBoard's lists for other code to fill.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Menus.Profile;
using Furlong.Game.Race;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Gameplay;

// Around the level-complete panel: the skipped-level panel, the no-ad message and the multiplayer boards.
internal static partial class RaceHud
{
    private const float BoardRowHeight = 96f;

    /// <summary>The dialogs around the result, and <paramref name="pause"/> (built later, in front of them).</summary>
    private static Func<SceneObject, DialogScreen> BuildResultDialogs(UiKit ui, SceneObject canvas, DefaultGameManager companion)
    {
        var skipped = BuildSkippedLevel(ui, canvas, companion);
        var noAd = BuildNoAd(ui, canvas, companion);
        var start = BuildStatBoard(ui, canvas, "MultiplayerStartPanel", "race.riders");
        var end = BuildStatBoard(ui, canvas, "EndResultsMultiplayer", "race.standings");
        // Only the record waits for the pause screen; the windows already exist. Building them
        // inside this lambda would create them after the pause screen and so draw them over it.
        return pause => new DialogScreen(pause, skipped, noAd, start, end);
    }

    private static SceneObject BuildSkippedLevel(UiKit ui, SceneObject canvas, DefaultGameManager companion)
    {
        var root = ui.Node(canvas, "newlevelcomplete");
        ui.Dimmer(root);
        var window = ui.Window(root, "Window", "", new Vector2(1000, 600));
        ui.Translate(window.Title, "race.levelSkipped");
        ui.Icon(window.Content, UiIcon.Star, 130, UiTheme.Gold).Place(UiAnchor.Top, 0, 0, 130, 130);
        ui.Translate(ui.Label(window.Content, "Message", "", UiTheme.Body, bold: true).Place(UiAnchor.Top, 0, 150, 900, 80), "race.nextUnlocked");
        var ways = ui.Node(window.Content, "Exits").Place(UiAnchor.Bottom, 0, 0, 800, UiTheme.ButtonHeight);
        // The two handlers are the ones the winner's row uses for menu and next level, so a
        // skipped level is left the same way as a won one. At 280 each, the buttons leave 240 of
        // the 800 wide row between them.
        ExitButton(ui, ways, companion.LoadMainMenu, "race.menu", ButtonStyle.Secondary, UiAnchor.Left);
        ExitButton(ui, ways, companion.NextLevel, "race.nextLevel", ButtonStyle.Primary, UiAnchor.Right);
        root.SetActive(false);
        return root;
    }

    private static SceneObject BuildNoAd(UiKit ui, SceneObject canvas, DefaultGameManager companion)
    {
        // The dialog takes plain strings, so it starts with empty ones and each part gets its
        // translation key just below.
        var dialog = ui.Dialog(canvas, "NoAd", "", "", "", companion.CloseNoAd);
        ui.Translate(dialog.Title, "race.noAd");
        ui.Translate(dialog.Message, "race.noAdMessage");
        ui.Translate(dialog.Confirm, "race.close");
        return dialog.Root;
    }

    /// <summary>Six rows of avatar and name; avatar n is the profile's picture n, the player's slot the saved one.</summary>
    private static StatBoard BuildStatBoard(UiKit ui, SceneObject canvas, string name, string titleKey)
    {
        var root = ui.Node(canvas, name);
        var window = ui.Window(root, "Window", "", new Vector2(900, 880));
        window.Root.Place(UiAnchor.Right, 60, 0, 900, 880);
        ui.Translate(window.Title, titleKey);
        var board = root.AddComponent<StatBoard>();
        var avatars = ProfilePictures.Shared.Avatars;
        // The board gets the whole picture list, not just the ones shown, so a row's avatar can be
        // changed later by its index in the profile's pictures.
        board.profilesImgs.AddRange(avatars);
        for (int i = 0; i < StatBoard.Slots; i++)
        {
            // Rows start every 96 + 8 = 104 units, so six of them take 5 * 104 + 96 = 616.
            // Alternating shades keep neighbours apart.
            var row = ui.Panel(window.Content, "player" + (i + 1), (i % 2 == 0 ? UiTheme.PanelLight : UiTheme.Panel).WithAlpha(0.9f), 18)
                .Place(UiAnchor.Top, 0, i * (BoardRowHeight + 8f), 820, BoardRowHeight);
            row.RaycastTarget = false;
            ui.Label(row.Owner, "Place", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), UiTheme.Heading, color: i == 0 ? UiTheme.Gold : UiTheme.Text, bold: true)
                .Place(UiAnchor.Left, 10, 0, 80, BoardRowHeight);
            // The remainder starts the pictures over when there are fewer than rows: with four
            // avatars, i = 4 shows picture 0. At least one avatar must exist, since a remainder by
            // zero throws.
            var picture = ui.Image(row.Owner, "Avatar", Engine.Rendering.Color.White, avatars[i % avatars.Count]).Place(UiAnchor.Left, 100, 0, 80, 80);
            picture.RaycastTarget = false;
            // Picture and name are added in the same pass, so index i means row i in both lists;
            // code that changes one must keep the other in step.
            board.playerimgs.Add(picture);
            board.players.Add(ui.Label(row.Owner, "Name", "", UiTheme.Body, TextAnchor.MiddleLeft, bold: true).Stretch(200, 0, 20, 0));
        }
        root.SetActive(false);
        return board;
    }
}
