/*
 * Builds the daily reward calendar and the rating prompt, and returns the component that runs
 * each. Both methods follow one pattern: the component goes on the canvas, the visible window goes
 * in a child panel, and that panel is stored on the component and hidden. Hiding the panel thus
 * leaves the component's own object active, ready to show it again. Day makes one calendar cell
 * for each reward.
 */
using System.Globalization;
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Menus;
using Furlong.Game.Rewards;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>The panels of the rating prompt and the daily reward calendar, each on its own canvas above the menu.</summary>
internal static class PlatformPanels
{
    private const int CalendarSortOrder = 10;
    /// <summary>
    /// One above the calendar, so the rating prompt draws on top if both are open.
    /// </summary>
    private const int RatingSortOrder = 11;

    public static DailyRewardCalendar Calendar(UiKit ui, IReadOnlyList<int> rewards, Func<string, string> text)
    {
        var canvas = ui.Canvas("DailyRewardCalendar", CalendarSortOrder).Owner;
        var calendar = canvas.AddComponent<DailyRewardCalendar>();
        calendar.Rewards = rewards;
        // Looks the text up at each call, so the caption follows the language in use at that time.
        calendar.ClaimCaption = claimed => text(claimed ? "rewards.comeBack" : "rewards.claim");
        var panel = ui.Node(canvas, "DailyRewardPanel");
        ui.Dimmer(panel);
        var window = ui.Window(panel, "Window", "", new Vector2(1700, 700), calendar.CloseDailyReward);
        ui.Translate(window.Title, "menu.dailyReward");
        var grid = ui.Node(window.Content, "Days").Place(UiAnchor.Top, 0, 0, 1620, 380).AddComponent<GridLayout>();
        grid.CellSize = new Vector2(210, 360);
        // All days stand in one row. Seven take 7 * 210 + 6 * 18 = 1578 of the 1620 available; an
        // eighth would need 1806.
        grid.Columns = rewards.Count;
        grid.Spacing = 18;
        // Cells are added in reward order, so Days[d] belongs to rewards[d].
        for (int d = 0; d < rewards.Count; d++) calendar.Days.Add(Day(ui, grid.Owner, d, rewards[d]));
        var claim = ui.Button(window.Content, "Button", "CLAIM", ButtonStyle.Primary, 560, UiIcon.Coin);
        UiKit.Wire(claim, calendar.ClaimDailyReward).Place(UiAnchor.Bottom, 0, 0, 560, UiTheme.ButtonHeight);
        // Set after Wire, which names the object after the handler.
        claim.Owner.Name = "ClaimDay";
        calendar.ClaimButton = claim;
        calendar.ClaimLabel = UiNames.LabelOf(claim);
        calendar.Panel = panel;
        panel.SetActive(false);
        return calendar;
    }

    private static CalendarDayCell Day(UiKit ui, SceneObject grid, int day, int coins)
    {
        // The day counts from zero, while the object's name and the title count from one: day 0
        // becomes "Day1".
        var card = ui.Panel(grid, "Day" + (day + 1).ToString(CultureInfo.InvariantCulture), UiTheme.PanelLight);
        card.RaycastTarget = false;
        var cell = card.Owner.AddComponent<CalendarDayCell>();
        cell.Card = card;
        cell.TodayColour = UiTheme.Teal;
        cell.OtherColour = UiTheme.PanelLight;
        MenuKit.TranslateNumbered(ui, ui.Label(card.Owner, "Title", "", UiTheme.Body, bold: true).Place(UiAnchor.Top, 0, 20, 200, 56), "rewards.day", day + 1);
        ui.Icon(card.Owner, UiIcon.Coin, 110).Place(UiAnchor.Center, 0, 10, 110, 110);
        ui.Label(card.Owner, "Coins", coins.ToString(CultureInfo.InvariantCulture), UiTheme.Heading, TextAnchor.MiddleCenter, UiTheme.Gold, bold: true)
            .Place(UiAnchor.Bottom, 0, 30, 200, 64);
        var tick = ui.Image(card.Owner, "Claimed", UiTheme.Night.WithAlpha(0.6f), ui.Atlas.Panel(UiTheme.PanelRadius));
        tick.RaycastTarget = false;
        ui.Icon(tick.Owner, UiIcon.Check, 120, UiTheme.Green);
        // The check icon is a child of this veil, so switching the one object shows or hides both.
        cell.Tick = tick.Owner;
        // Negative insets draw the frame 8 outside the card on each side, which stays within the
        // grid's spacing of 18.
        var glow = ui.Image(card.Owner, "Today", UiTheme.Gold, ui.Atlas.Frame(UiTheme.PanelRadius)).Stretch(-8, -8, -8, -8);
        glow.RaycastTarget = false;
        cell.Glow = glow.Owner;
        return cell;
    }

    public static RatingPrompt Rating(UiKit ui, Func<string, string> text)
    {
        var canvas = ui.Canvas("RatingPrompt", RatingSortOrder).Owner;
        var prompt = canvas.AddComponent<RatingPrompt>();
        prompt.Translated = text;
        prompt.StarOn = UiTheme.Gold;
        prompt.StarOff = UiTheme.Track;
        var panel = ui.Node(canvas, "RatePanel");
        ui.Dimmer(panel);
        var window = ui.Window(panel, "Window", "", new Vector2(1100, 560), prompt.CloseRatePrompt);
        ui.Translate(window.Title, "rating.title");
        prompt.Message = ui.Label(window.Content, "Message", "", UiTheme.Body).Place(UiAnchor.Top, 0, 20, 1000, 80);
        // Five stars of 160 with four gaps of 10 take 840 of the 850 here.
        var row = ui.Node(window.Content, "Stars").Place(UiAnchor.Bottom, 0, 30, 5 * 170, 170);
        var stack = row.AddComponent<StackLayout>();
        stack.Vertical = false;
        stack.Spacing = 10f;
        // Starts at 1 because n is the rating passed to RateStars; the star for rating n is
        // therefore Stars[n - 1].
        for (int n = 1; n <= 5; n++)
        {
            var star = ui.IconButton(row, "Button", UiIcon.Star, ButtonStyle.Secondary, 160);
            UiKit.Wire(star, prompt.RateStars, n);
            var face = UiNames.FaceOf(star);
            face.GetComponent<Image>()!.Color = UiTheme.Night;
            // Finds the icon by its enum name, "Star", and keeps its image so the prompt can
            // colour it with StarOn or StarOff. If the icon's object had another name, this would
            // throw during the build.
            prompt.Stars.Add(face.Find(UiIcon.Star.ToString())!.GetComponent<Image>()!);
        }
        prompt.Panel = panel;
        panel.SetActive(false);
        return prompt;
    }
}
