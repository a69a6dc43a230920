/*
 * Fills the welcome and name roots that MenuScreens made earlier, and creates the exit dialogue,
 * notices, toast and loading overlays on the canvas itself. Build is the entry point and runs the
 * private builders in turn. What it makes is stored on the menu manager's Shell, Loading and
 * Context.Notices, which is how the menu's own code reaches these panels later. The toast goes on
 * the kit, so kit.Toast stays null until Build has run.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Scenes.Ui;
using Furlong.Game.Widgets;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>The menu's dialogues and notices, drawn over the screens: welcome, name entry, exit, the short notices and the loading overlays.</summary>
internal static class MenuDialogs
{
    public static void Build(MenuKit kit, MenuScreens screens)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var shell = m.Shell;
        var loading = m.Loading;
        var notices = m.Context.Notices;
        // These roots were created before the multiplayer screen, so they are moved to the end to
        // draw over it. The name panel goes last because the welcome window stays open beneath it.
        screens.Welcome.SetAsLastSibling();
        screens.NamePanel.SetAsLastSibling();
        Welcome(kit, screens);
        shell.CountryPanel = screens.Welcome;
        NamePanel(kit, screens.NamePanel);
        shell.GetNamePAnel = screens.NamePanel;

        // Staying is the dialogue's main answer: NO (stay), YES (quit).
        var exit = ui.Dialog(kit.Canvas, "exitPanel", "", "", "", m.CloseExitPanel, "", m.QuitGame);
        // The texts were passed to Dialog empty and are filled from keys here. Each caption must
        // match its handler: Confirm runs CloseExitPanel and so reads no, Cancel runs QuitGame and
        // so reads yes.
        ui.Translate(exit.Title, "menu.quit");
        ui.Translate(exit.Message, "menu.exitMessage");
        ui.Translate(exit.Confirm, "menu.no");
        ui.Translate(exit.Cancel!, "menu.yes");
        shell.exitPanel = exit.Root;

        notices.NoAd = Notice(kit, "NoAd", "race.noAdMessage");
        notices.NoInternentpanel = Notice(kit, "NoInternentpanel", "menu.noInternet");
        notices.Noreward = Notice(kit, "Noreward", "menu.noReward");
        notices.NotEnoughCoins = Notice(kit, "NotEnoughCoins", "multiplayer.notEnoughPoints");
        kit.Toast = ui.Toast(kit.Canvas);

        var miniGame = ui.LoadingOverlay(kit.Canvas, "loadingnew", "loadingnewText", "");
        ui.Translate(miniGame.Line, "menu.loadingMiniGame");
        loading.loadingnew = miniGame.Root;
        loading.loadingnew.SetActive(false);
        // The menu writes this line in the player's language each time it shows the panel.
        var connecting = ui.LoadingOverlay(kit.Canvas, "connectingPanel", "loadingConnectingText", "");
        loading.connectingPanel = connecting.Root;
        // The label itself is handed over, without a translation key, because its text is written
        // at run time.
        loading.loadingConnectingText = connecting.Line;
        connecting.Root.SetActive(false);
    }

    /// <summary>The very first launch: the welcome gift and the rider's name, then into the stable.</summary>
    private static void Welcome(MenuKit kit, MenuScreens screens)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var root = screens.Welcome;
        ui.Dimmer(root);
        var window = ui.Window(root, "Window", "", new Vector2(1100, 640));
        ui.Translate(window.Title, "welcome.title");
        // The gift: a coin with its amount, and what it is for.
        var gift = ui.Node(window.Content, "Gift").Place(UiAnchor.Top, 0, 0, 600, 130);
        ui.Icon(gift, UiIcon.Coin, 120).Place(UiAnchor.Left, 110, 0, 120, 120);
        // Needs at least one entry in WelcomeGifts, or the index throws while the menu is built.
        // An amount of 500 reads "+500". The left inset of 250 clears the coin, which ends at 110
        // + 120 = 230.
        ui.Label(gift, "Amount", "+" + m.Content.Menu.WelcomeGifts[0].ToString(System.Globalization.CultureInfo.InvariantCulture), UiTheme.Title,
            TextAnchor.MiddleLeft, UiTheme.Gold, bold: true).Stretch(250, 0, 0, 0);
        ui.Translate(ui.Label(window.Content, "GiftLine", "", UiTheme.Body).Place(UiAnchor.Top, 0, 150, 960, 110), "welcome.gift");
        // Hides nothing, so closing the name panel brings the player back to this window.
        kit.On(ui.Translate(ui.Button(window.Content, "Button", "", ButtonStyle.Secondary, 380), "welcome.changeName"), m.OpenNamePanel,
            before: MenuKit.Switch([], [screens.NamePanel])).Place(UiAnchor.Bottom, -220, 0, 380, UiTheme.ButtonHeight);
        var go = ui.Translate(ui.Button(window.Content, "Button", "", ButtonStyle.Primary, 380, UiIcon.ArrowRight), "welcome.ride");
        kit.On(go, m.OpenMainMenu, before: MenuKit.Switch([root], [screens.Main])).Place(UiAnchor.Bottom, 220, 0, 380, UiTheme.ButtonHeight);
    }

    private static void NamePanel(MenuKit kit, SceneObject root)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        ui.Dimmer(root);
        var window = ui.Window(root, "Window", "", new Vector2(1000, 520), m.CloseNamePanel);
        ui.Translate(window.Title, "name.title");
        m.Shell.nametext = ui.InputField(window.Content, "nametext", "", characterLimit: 14).Place(UiAnchor.Top, 0, 30, 760, 110);
        ui.Translate(UiNames.PlaceholderOf(m.Shell.nametext), "name.placeholder");
        ui.Translate(ui.Label(window.Content, "Hint", "", UiTheme.Small, TextAnchor.MiddleCenter, UiTheme.TextMuted)
            .Place(UiAnchor.Top, 0, 160, 760, 50), "name.hint");
        // No panel change is wired here, so closing the panel after a name is entered is left to
        // NameConfirmBtn.
        kit.On(ui.Translate(ui.Button(window.Content, "Button", "", ButtonStyle.Primary, 380, UiIcon.Check), "name.confirm"), m.NameConfirmBtn)
            .Place(UiAnchor.Bottom, 0, 0, 380, UiTheme.ButtonHeight);
    }

    /// <summary>A short message near the bottom that hides itself after a few seconds.</summary>
    private static SceneObject Notice(MenuKit kit, string name, string messageKey)
    {
        var ui = kit.Ui;
        var root = ui.Panel(kit.Canvas, name, UiTheme.Night.WithAlpha(0.94f), 48).Place(UiAnchor.Bottom, 0, 260, 1200, 120);
        // The panel and its edge ignore presses, so the buttons beneath a notice stay usable while
        // it shows.
        root.RaycastTarget = false;
        ui.Image(root.Owner, "Edge", UiTheme.Gold, ui.Atlas.Frame(48)).RaycastTarget = false;
        ui.Translate(ui.Label(root.Owner, "Message", "", UiTheme.Body, bold: true).Stretch(40, 0, 40, 0), messageKey);
        var hide = root.Owner.AddComponent<TimedHide>();
        hide.Seconds = 2.5f;
        // The 2.5 seconds count in real time, not game time. The notice starts hidden, and its
        // owner only has to be activated to show it.
        hide.RealTime = true;
        root.Owner.SetActive(false);
        return root.Owner;
    }
}
