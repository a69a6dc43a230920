/*
 * Builds the level-complete panel and returns the parts that the result code fills and switches as
 * one ResultScreen. BuildLevelComplete first makes what both outcomes share, the titles' bar, the
 * info line and four amount rows, then a winner's and a loser's lower part with separate exits. It
 * does not choose between them: ShowUiWithMe receives both parts, and the two titles, the
 * congratulation and the double prize start hidden. The helpers each make one element and keep no
 * state, and ExitButton also serves the skipped-level panel.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Menus;
using Furlong.Game.Race;
using Furlong.Game.Race.Screen;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Gameplay;

// The level-complete panel: win or loss title, the place, prize, fame, total and coin rows, the rewards and the ways on.
internal static partial class RaceHud
{
    // The window stands left of the results board (860 wide, 50 from the right) without covering it.
    private static readonly Vector2 ResultWindow = new(960, 940);
    /// <summary>
    /// Three of these fit in an ExitRow: the row is 960 - 72 = 888 wide, and 3 * 280 = 840 leaves
    /// 24 between neighbours.
    /// </summary>
    private const float ExitButtonWidth = 280f;
    /// <summary>
    /// The row height plus a gap of 8 gives the step of 94 used by the score rows, their container
    /// and the congratulation panel, so a new gap has to be changed in all three.
    /// </summary>
    private const float RowWidth = 820f, ResultRowHeight = 86f;

    private static ResultScreen BuildLevelComplete(UiKit ui, SceneObject canvas, GameplayManager race, DefaultGameManager companion)
    {
        var root = ui.Node(canvas, "LevelCompletePanel");
        // Switched off first, not last, so the components below are added and given their fields
        // while the panel is inactive.
        root.SetActive(false);
        ui.Dimmer(root);
        var window = ui.Window(root, "Window", "", ResultWindow);
        window.Root.Place(UiAnchor.Left, 40, 0, ResultWindow.X, ResultWindow.Y);
        // Both titles hang on the window's title bar, reached as the parent of the window's own
        // title label, which was given an empty text. This relies on ui.Window nesting that label
        // inside the bar.
        var bar = window.Title.Owner.Parent!;
        var winTitle = Title(ui, bar, "youwinPanel", "race.youWin", UiTheme.Gold, null);
        var lossTitle = Title(ui, bar, "youloosePanel", "race.youLose", UiTheme.Text, UiTheme.RedDark);
        var content = window.Content;

        var infoLine = ui.Label(content, "levelCompleteInfoText", "", UiTheme.Heading, bold: true).Place(UiAnchor.Top, 0, 0, 880, 70);
        // The line's wording depends on how the race went, so a component gets the race, the label
        // and the translations in place of one fixed key.
        root.AddComponent<ResultInfoLine>().Init(race, infoLine, ui.Translations);

        // Four steps of 94 make 376 units, starting 90 down and so clear of the 70 high info line
        // above.
        var rows = ui.Node(content, "ScoreandWinningPanel").Place(UiAnchor.Top, 0, 90, RowWidth, 4 * (ResultRowHeight + 8f));
        var prize = ScoreRow(ui, rows, 0, "Prize", "race.prize", UiTheme.PanelLight);
        var fame = ScoreRow(ui, rows, 1, "Fame", "race.fameBonus", UiTheme.PanelLight);
        var total = ScoreRow(ui, rows, 2, "Total", "race.bonusTotal", UiTheme.TealDark);
        var coins = ScoreRow(ui, rows, 3, "Coins", "race.coinsCollected", UiTheme.PanelLight);
        var congratulation = Congratulation(ui, content);

        // The winner's part: the prize buttons and the next level; the loser's: the upgrade hint and the
        // level skip by ad. Each has its own way home.
        var winner = ui.Node(content, "WinnerUI");
        var rewards = ui.Node(winner, "Rewards");
        var claim = UiKit.Wire(ui.Button(rewards, "GetWiningReward", "", ButtonStyle.Gold, 360, UiIcon.Trophy), companion.GiveWinningReward);
        ui.Translate(claim, "race.claimPrize");
        var doublePrize = DoublePrize(ui, rewards, companion);
        // The prize buttons sit side by side, centred whichever of them is shown.
        rewards.Place(UiAnchor.Bottom, 0, 160, 760, UiTheme.ButtonHeight);
        // Two 360 wide buttons and the spacing of 40 make up the 760 given to the row above.
        rewards.AddComponent(new StackLayout { Vertical = false, StretchCross = false, FitContent = true, Spacing = 40f });
        var winnerWays = ExitRow(ui, winner);
        ExitButton(ui, winnerWays, companion.LoadMainMenu, "race.menu", ButtonStyle.Secondary, UiAnchor.Left);
        ExitButton(ui, winnerWays, companion.RetryLevel, "race.retry", ButtonStyle.Secondary, UiAnchor.Center);
        ExitButton(ui, winnerWays, companion.NextLevel, "race.nextLevel", ButtonStyle.Primary, UiAnchor.Right);

        var loser = ui.Node(content, "LooserUI");
        // Stands 175 up, above the exits at the bottom of the loser's part.
        var hint = ui.Panel(loser, "horseUpgradeOption", UiTheme.Night.WithAlpha(0.8f), 28).Place(UiAnchor.Bottom, 0, 175, 880, 110);
        hint.RaycastTarget = false;
        ui.Icon(hint.Owner, UiIcon.HorseHead, 80, UiTheme.Gold).Place(UiAnchor.Left, 24, 0, 80, 80);
        ui.Translate(ui.Label(hint.Owner, "Message", "", UiTheme.Body, TextAnchor.MiddleLeft, UiTheme.Gold, bold: true).Stretch(124, 0, 20, 0), "race.upgradeHint");
        var loserWays = ExitRow(ui, loser);
        // A loss goes to the menu through LoadMainMenuFromLevelFail, where a win uses
        // LoadMainMenu; keep the two apart when changing the exits.
        ExitButton(ui, loserWays, companion.LoadMainMenuFromLevelFail, "race.menu", ButtonStyle.Secondary, UiAnchor.Left);
        ExitButton(ui, loserWays, companion.RetryLevel, "race.retry", ButtonStyle.Primary, UiAnchor.Right);
        // Built by hand because ExitButton offers neither an icon nor a name of its own. It takes
        // the middle slot between menu and retry.
        var skip = UiKit.Wire(ui.Button(loserWays, "ShowAdForSkipLevel", "", ButtonStyle.Gold, ExitButtonWidth, UiIcon.ArrowRight), companion.ShowAdForSkipLevel);
        ui.Translate(skip, "race.skipLevel").Place(UiAnchor.Center, 0, 0, ExitButtonWidth, UiTheme.ButtonHeight);

        var resultSwitch = root.AddComponent<ShowUiWithMe>();
        resultSwitch.WinnerUI = winner;
        resultSwitch.LooserUI = loser;
        // The hint already lies inside the loser's part, but is passed on its own so that it can
        // be switched separately.
        resultSwitch.horseUpgradeOption = hint.Owner;
        // The arguments go by position and neighbours share types: two titles are SceneObject and
        // four amounts are Text, so swapped ones would still compile.
        return new ResultScreen(root, resultSwitch, winTitle, lossTitle, infoLine, prize, fame, total, coins, rows, congratulation, claim.Owner, doublePrize);
    }

    /// <summary>The title bar's result: gold between two trophies for a win, white on a red bar for a loss.</summary>
    private static SceneObject Title(UiKit ui, SceneObject bar, string name, string key, Color colour, Color? barColour)
    {
        var root = ui.Node(bar, name);
        // A bar colour selects the loss look, and null the trophies. The bar is created before the
        // title label, so it is drawn behind the text.
        if (barColour is { } red) ui.Panel(root, "Bar", red).RaycastTarget = false;
        else
        {
            ui.Icon(root, UiIcon.Trophy, 80, UiTheme.Gold).Place(UiAnchor.Left, 150, 0, 80, 80);
            ui.Icon(root, UiIcon.Trophy, 80, UiTheme.Gold).Place(UiAnchor.Right, 150, 0, 80, 80);
        }
        var title = ui.Translate(ui.Label(root, "Title", "", UiTheme.Title, color: colour, bold: true).Stretch(240, 0, 240, 0), key);
        title.ShadowOffset = new Vector2(3f, -4f);
        root.SetActive(false);
        return root;
    }

    /// <summary>One row of the score: a caption, a coin and the amount the result writes.</summary>
    private static Text ScoreRow(UiKit ui, SceneObject rows, int index, string name, string key, Color colour)
    {
        // The index sets the height: the total, index 2, starts at 2 * 94 = 188. Two rows with the
        // same index would cover each other.
        var row = ui.Panel(rows, name, colour.WithAlpha(0.9f), 20).Place(UiAnchor.Top, 0, index * (ResultRowHeight + 8f), RowWidth, ResultRowHeight);
        row.RaycastTarget = false;
        ui.Translate(ui.Label(row.Owner, "Caption", "", UiTheme.Body, TextAnchor.MiddleLeft, UiTheme.TextMuted, bold: true).Stretch(30, 0, 360, 0), key);
        ui.Icon(row.Owner, UiIcon.Coin, 62).Place(UiAnchor.Right, 300, 0, 62, 62);
        // Only the amount is returned, since the caption and the coin stay as they are. It is
        // right-aligned in 820 - 480 - 30 = 310 units, so longer numbers grow towards the coin.
        return ui.Label(row.Owner, "Amount", "0", UiTheme.Heading, TextAnchor.MiddleRight, UiTheme.Gold, bold: true).Stretch(480, 0, 30, 0);
    }

    private static SceneObject Congratulation(UiKit ui, SceneObject content)
    {
        // Has the same anchor, offset and size as ScoreandWinningPanel, so it covers the score
        // rows exactly; move or resize both together. It is created after them and so lies on top.
        var panel = ui.Panel(content, "CongratulationPanel", UiTheme.TealDark.WithAlpha(0.95f), 28).Place(UiAnchor.Top, 0, 90, RowWidth, 4 * (ResultRowHeight + 8f));
        panel.RaycastTarget = false;
        ui.Icon(panel.Owner, UiIcon.Trophy, 150, UiTheme.Gold).Place(UiAnchor.Top, 0, 30, 150, 150);
        ui.Translate(ui.Label(panel.Owner, "Title", "", UiTheme.Title, color: UiTheme.Gold, bold: true).Place(UiAnchor.Top, 0, 200, 780, 80), "race.congratulations");
        ui.Translate(ui.Label(panel.Owner, "Message", "", UiTheme.Body, bold: true).Place(UiAnchor.Top, 0, 290, 780, 60), "race.newModes");
        panel.Owner.SetActive(false);
        return panel.Owner;
    }

    /// <summary>The double prize for a rewarded ad, with its ten-second offer bar across the top of the button.</summary>
    private static SceneObject DoublePrize(UiKit ui, SceneObject row, DefaultGameManager companion)
    {
        var button = UiKit.Wire(ui.Button(row, "get2xReward", "", ButtonStyle.Success, 360, UiIcon.Star), companion.showAdForWinningReward);
        ui.Translate(button, "race.doublePrize");
        // Offsets from the top count downwards, so -30 lifts the 22 high bar above the button and
        // ends it 8 short of the edge.
        var bar = button.Owner.CreateChild("RewardSlider").Place(UiAnchor.Top, 0, -30, 320, 22);
        var back = ui.Panel(bar, "Back", UiTheme.Night.WithAlpha(0.85f), 10);
        back.RaycastTarget = false;
        var fill = ui.Panel(bar, "Fill", UiTheme.Gold, 10);
        fill.RaycastTarget = false;
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = RectTransform.Of(fill.Owner);
        slider.Interactable = false;
        // The bar starts full, with the whole offer time still to run.
        slider.Value = 1f;
        var timer = bar.AddComponent<RewardSlider>();
        timer.rewardSlider = slider;
        // The timer sits on the bar but is given the whole button, so it can act on the offer
        // itself and not only on its bar.
        timer.offer = button.Owner;
        button.Owner.SetActive(false);
        return button.Owner;
    }

    /// <summary>The bottom row of the window: menu on the left, the way on (next level, or retry after a loss) on the right.</summary>
    private static SceneObject ExitRow(UiKit ui, SceneObject parent) => ui.Node(parent, "Exits").Place(UiAnchor.Bottom, 0, 0, ResultWindow.X - 72f, UiTheme.ButtonHeight);

    /// <summary>
    /// The anchor alone picks the slot, as the offsets are zero: a row holds one button each at
    /// left, centre and right, and two with the same anchor would overlap.
    /// </summary>
    private static Button ExitButton(UiKit ui, SceneObject row, Action handler, string key, ButtonStyle style, UiAnchor anchor)
    {
        var button = UiKit.Wire(ui.Button(row, "Button", "", style, ExitButtonWidth), handler);
        ui.Translate(button, key).Place(anchor, 0, 0, ExitButtonWidth, UiTheme.ButtonHeight);
        return button;
    }
}
