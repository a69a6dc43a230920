using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Rewards;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>
/// The main screen: the play button and the stable, jockeys, open world and mini game buttons along
/// the bottom, the daily reward, daily tasks and extra coins on the left, the web pages on the right.
/// </summary>
internal static class MainScreen
{
    public static void Build(MenuKit kit, MenuScreens screens)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var main = screens.Main;
        m.Shell.thingsToENable.Add(main);

        var dock = ui.Node(main, "Dock").Place(UiAnchor.Bottom, 0, 40, 1840, 170);
        var row = dock.AddComponent<StackLayout>();
        row.Vertical = false;
        row.Spacing = 24f;
        row.StretchCross = false;
        Big(kit, dock, "STABLE", UiIcon.HorseHead, ButtonStyle.Secondary, m.OpenStable,
            MenuKit.Switch([main], [screens.Stable, screens.StatCard]), m.checkHorse);
        Big(kit, dock, "JOCKEYS", UiIcon.Trophy, ButtonStyle.Secondary, m.OpenJokeySelectionTitle,
            MenuKit.Switch([main], [screens.Jockeys]), m.OpenJokeySelection);
        var play = Big(kit, dock, "PLAY", UiIcon.ArrowRight, ButtonStyle.Primary, m.OpenGameSelection, MenuKit.Switch([main], [screens.GameSelection]));
        RectTransform.Of(play.Owner).SizeDelta = new System.Numerics.Vector2(420, 150);
        Big(kit, dock, "OPEN WORLD", UiIcon.Star, ButtonStyle.Success, m.LoadOpenWorldGame);
        Big(kit, dock, "MINI GAME", UiIcon.Timer, ButtonStyle.Gold, m.LoadMiniGame);

        var left = Column(ui, main, "LeftColumn", UiAnchor.TopLeft);
        Side(kit, left, "DAILY REWARD", UiIcon.Star, ButtonStyle.Gold, m.OpenDailyReward);
        Side(kit, left, "DAILY TASKS", UiIcon.Check, ButtonStyle.Secondary, m.OpenDailyTask, after: () =>
        {
            if (!m.Runtime.Services.Get<UIEventDispatcher>().HasDailyTaskListeners) kit.Toast?.Show("Daily tasks are not open yet.");
        });
        m.Store.givecoinsButton = Side(kit, left, "FREE " + m.Content.Menu.CoinPacks.ExtraCoins.ToString(System.Globalization.CultureInfo.InvariantCulture),
            UiIcon.Coin, ButtonStyle.Success, m.givecoins).Owner;

        var right = Column(ui, main, "RightColumn", UiAnchor.TopRight);
        Side(kit, right, "MORE GAMES", UiIcon.ArrowRight, ButtonStyle.Secondary, m.OpenMoreGames);
        var games = m.Content.Menu.Links.CrossPromotion;
        Side(kit, right, games[0].Title, UiIcon.Star, ButtonStyle.Secondary, m.OpenCrossPromotion1);
        Side(kit, right, games[1].Title, UiIcon.Star, ButtonStyle.Secondary, m.OpenCrossPromotion2);
        Side(kit, right, games[2].Title, UiIcon.Star, ButtonStyle.Secondary, m.OpenCrossPromotion3);
        Side(kit, right, "PRIVACY", UiIcon.Lock, ButtonStyle.Secondary, m.showPrivacyClicked);

    }

    private static Button Big(MenuKit kit, SceneObject dock, string label, UiIcon icon, ButtonStyle style, Action handler,
        Action? before = null, Action? after = null)
    {
        var button = kit.On(kit.Ui.Button(dock, "Button", label, style, 330, icon), handler, before, after);
        RectTransform.Of(button.Owner).SizeDelta = new System.Numerics.Vector2(330, 150);
        return button;
    }

    private static SceneObject Column(UiKit ui, SceneObject main, string name, UiAnchor anchor)
    {
        var column = ui.Node(main, name).Place(anchor, 36, 190, 380, 680);
        var stack = column.AddComponent<StackLayout>();
        stack.Vertical = true;
        stack.Spacing = 18f;
        stack.StretchCross = true;
        return column;
    }

    private static Button Side(MenuKit kit, SceneObject column, string label, UiIcon icon, ButtonStyle style, Action handler, Action? after = null)
    {
        var button = kit.On(kit.Ui.Button(column, "Button", label, style, 380, icon), handler, after: after);
        RectTransform.Of(button.Owner).SizeDelta = new System.Numerics.Vector2(380, 104);
        return button;
    }
}
