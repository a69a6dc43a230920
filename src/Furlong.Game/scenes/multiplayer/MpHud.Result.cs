/*
 * Creates the two panels that close a multiplayer race and hands back the parts whose state
 * depends on the outcome. BuildResult makes the results window, gets its win and loss headings
 * from Title, then calls BuildConsolation, which puts its panel later on the same canvas. Buttons
 * bind directly to methods of the companion, so that component must exist first. Both panels are
 * left inactive, and no amounts are filled in here.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Multiplayer;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Multiplayer;

// The result: the level-complete panel with prize, fame and total, and the consolation panel.
internal static partial class MpHud
{
    private static MpResultScreen BuildResult(UiKit ui, SceneObject canvas, MultiplayerDGM companion)
    {
        var root = ui.Node(canvas, "LevelCompletePanel");
        ui.Dimmer(root).Color = UiTheme.Dim.WithAlpha(0.45f);
        var window = ui.Window(root, "Window", "", new Vector2(980, 760));
        window.Root.Place(UiAnchor.Center, -240, 0, 980, 760);
        ui.Translate(window.Title, "race.results");
        var win = Title(ui, window.Content, "youwinPanel", "race.youWin", UiTheme.Green);
        var loss = Title(ui, window.Content, "youloosePanel", "race.youLose", UiTheme.Red);
        var prize = Row(ui, window.Content, "Prize", "race.prize", 0, 110);
        var fame = Row(ui, window.Content, "Fame", "race.fameBonus", 0, 210);
        var total = Row(ui, window.Content, "Total", "race.bonusTotal", 0, 330);
        ui.Translate(ui.SecondaryButton(window.Content, "", companion.RestartLevel, 400), "multiplayer.raceAgain").Place(UiAnchor.BottomLeft, 0, 0, 400, UiTheme.ButtonHeight);
        ui.Translate(ui.PrimaryButton(window.Content, "", companion.LoadMainMenu, 400), "race.continue").Place(UiAnchor.BottomRight, 0, 0, 400, UiTheme.ButtonHeight);
        // Deactivated only after its content is complete; the consolation panel below is a sibling
        // under the canvas, so showing one does not show the other.
        root.SetActive(false);

        var (consolation, amount) = BuildConsolation(ui, canvas, companion);
        // The last list starts empty because the particles are built outside the HUD:
        // MultiplayerScene.Build copies this record with Particles filled in before it attaches
        // the screen to the controllers.
        return new MpResultScreen(root, win, loss, prize, fame, total, consolation, amount, []);
    }

    /// <summary>
    /// Both headings take the same place at the top, so each starts inactive and showing both would
    /// overlap them. The owner object is returned rather than the text, since the caller needs to
    /// switch it, not rewrite it.
    /// </summary>
    private static SceneObject Title(UiKit ui, SceneObject parent, string name, string key, Engine.Rendering.Color colour)
    {
        var title = ui.Translate(ui.Label(parent, name, "", UiTheme.Title, color: colour, bold: true), key).Place(UiAnchor.Top, 0, 0, 800, 100);
        title.Owner.SetActive(false);
        return title.Owner;
    }

    /// <summary>After a lost wagered race: the wager back as a consolation, or not now.</summary>
    private static (SceneObject Panel, Text Amount) BuildConsolation(UiKit ui, SceneObject canvas, MultiplayerDGM companion)
    {
        var root = ui.Node(canvas, "GetWiningReward");
        ui.Dimmer(root);
        // Unlike the results window, this one is given a close handler, so declining the coins
        // goes through CloseWinningReward while the button below goes through GiveWinningReward.
        var window = ui.Window(root, "Window", "", new Vector2(900, 600), companion.CloseWinningReward);
        ui.Translate(window.Title, "multiplayer.consolationTitle");
        ui.Translate(ui.Label(window.Content, "Message", "", UiTheme.Body), "multiplayer.consolation").Place(UiAnchor.Top, 0, 0, 800, 130);
        ui.Icon(window.Content, UiIcon.Coin, 90).Place(UiAnchor.Top, -120, 160, 90, 90);
        var amount = ui.Label(window.Content, "Amount", "", UiTheme.Title, TextAnchor.MiddleLeft, UiTheme.Gold, bold: true).Place(UiAnchor.Top, 80, 150, 300, 110);
        ui.Translate(ui.PrimaryButton(window.Content, "", companion.GiveWinningReward, 420, UiIcon.Coin), "multiplayer.collect").Place(UiAnchor.Bottom, 0, 0, 420, UiTheme.ButtonHeight);
        root.SetActive(false);
        return (root, amount);
    }
}
