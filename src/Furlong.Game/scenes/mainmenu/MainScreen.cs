using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Scenes.Ui;
using Furlong.Game.Widgets;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>
/// The main screen: the play button and the stable, jockeys, open world and mini game buttons along
/// the bottom, the daily reward, daily tasks and extra coins on the left, the web pages on the right (the three other
/// games in one slot, in turn).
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
        Big(kit, dock, "menu.stable", UiIcon.HorseHead, ButtonStyle.Secondary, m.OpenStable,
            MenuKit.Switch([main], [screens.Stable, screens.StatCard]), m.checkHorse);
        Big(kit, dock, "menu.jockeys", UiIcon.Trophy, ButtonStyle.Secondary, m.OpenJokeySelectionTitle,
            MenuKit.Switch([main], [screens.Jockeys]), m.OpenJokeySelection);
        var play = Big(kit, dock, "menu.play", UiIcon.ArrowRight, ButtonStyle.Primary, m.OpenGameSelection, MenuKit.Switch([main], [screens.GameSelection]));
        RectTransform.Of(play.Owner).SizeDelta = new System.Numerics.Vector2(420, 150);
        Big(kit, dock, "menu.openWorld", UiIcon.Star, ButtonStyle.Success, m.LoadOpenWorldGame);
        Big(kit, dock, "menu.miniGame", UiIcon.Timer, ButtonStyle.Gold, m.LoadMiniGame);

        var left = Column(ui, main, "LeftColumn", UiAnchor.TopLeft);
        Side(kit, left, "menu.dailyReward", UiIcon.Star, ButtonStyle.Gold, m.OpenDailyReward);
        Side(kit, left, "menu.dailyTasks", UiIcon.Check, ButtonStyle.Secondary, m.OpenDailyTask);
        Side(kit, left, "menu.freeRewards", UiIcon.Timer, ButtonStyle.Primary, m.OpenFreeRewards);
        Side(kit, left, "menu.spinWheel", UiIcon.Star, ButtonStyle.Primary, m.OpenSpinWheel);
        var free = Side(kit, left, null, UiIcon.Coin, ButtonStyle.Success, m.givecoins);
        MenuKit.TranslateNumbered(ui, free, "menu.freeCoins", m.Content.Menu.CoinPacks.ExtraCoins);
        m.Store.givecoinsButton = free.Owner;

        var right = Column(ui, main, "RightColumn", UiAnchor.TopRight);
        Side(kit, right, "menu.moreGames", UiIcon.ArrowRight, ButtonStyle.Secondary, m.OpenMoreGames);
        var games = m.Content.Menu.Links.CrossPromotion;
        // The other games share one slot, shown in turn; they keep their names in every language.
        var promotions = ui.Node(right, "CrossPromotion");
        RectTransform.Of(promotions).SizeDelta = new System.Numerics.Vector2(380, 104);
        Action[] opens = [m.OpenCrossPromotion1, m.OpenCrossPromotion2, m.OpenCrossPromotion3];
        var loop = new IconLoop();
        for (int i = 0; i < opens.Length; i++)
            loop.Icons.Add(Side(kit, promotions, null, UiIcon.Star, ButtonStyle.Secondary, opens[i], label: games[i].Title).Owner.Stretch());
        promotions.AddComponent(loop); // added once it has its icons: enabling starts the loop
        Side(kit, right, "menu.privacy", UiIcon.Lock, ButtonStyle.Secondary, m.showPrivacyClicked);

    }

    private static Button Big(MenuKit kit, SceneObject dock, string key, UiIcon icon, ButtonStyle style, Action handler,
        Action? before = null, Action? after = null)
    {
        var button = kit.On(kit.Ui.Translate(kit.Ui.Button(dock, "Button", "", style, 330, icon), key), handler, before, after);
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

    /// <summary>A side button captioned with translated text <paramref name="key"/>, or with <paramref name="label"/> as it is when the key is null.</summary>
    private static Button Side(MenuKit kit, SceneObject column, string? key, UiIcon icon, ButtonStyle style, Action handler, string label = "")
    {
        var button = kit.On(kit.Ui.Button(column, "Button", label, style, 380, icon), handler);
        if (key != null) kit.Ui.Translate(button, key);
        RectTransform.Of(button.Owner).SizeDelta = new System.Numerics.Vector2(380, 104);
        return button;
    }
}
