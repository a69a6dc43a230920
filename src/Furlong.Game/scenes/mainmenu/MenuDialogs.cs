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
        screens.Welcome.SetAsLastSibling();
        screens.NamePanel.SetAsLastSibling();
        Welcome(kit, screens);
        shell.CountryPanel = screens.Welcome;
        NamePanel(kit, screens.NamePanel);
        shell.GetNamePAnel = screens.NamePanel;

        var exit = ui.Dialog(kit.Canvas, "exitPanel", "LEAVING SO SOON?", "Your horses will miss you. Quit the game?",
            "STAY", m.CloseExitPanel, "QUIT", m.QuitGame);
        shell.exitPanel = exit.Root;

        notices.NoAd = Notice(kit, "NoAd", "No video is ready right now. Try again soon.");
        notices.NoInternentpanel = Notice(kit, "NoInternentpanel", "No internet connection. Check your network and try again.");
        notices.Noreward = Notice(kit, "Noreward", "No reward is due yet.");
        notices.NotEnoughCoins = Notice(kit, "NotEnoughCoins", "Not Enough Points");
        kit.Toast = ui.Toast(kit.Canvas);

        loading.loadingnew = ui.LoadingOverlay(kit.Canvas, "loadingnew", "loadingnewText", "LOADING MINI GAME...").Root;
        loading.loadingnew.SetActive(false);
        var connecting = ui.LoadingOverlay(kit.Canvas, "connectingPanel", "loadingConnectingText", "CONNECTING...");
        loading.connectingPanel = connecting.Root;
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
        var window = ui.Window(root, "Window", "WELCOME TO THE STABLE", new Vector2(1100, 640));
        ui.Icon(window.Content, UiIcon.Coin, 150).Place(UiAnchor.Top, 0, 10, 150, 150);
        int gift = m.Content.Menu.WelcomeGifts[0];
        ui.Label(window.Content, "Gift", $"Here are {gift} coins to start your racing career.", UiTheme.Body)
            .Place(UiAnchor.Top, 0, 180, 960, 110);
        kit.On(ui.Button(window.Content, "Button", "CHANGE NAME", ButtonStyle.Secondary, 380), m.OpenNamePanel,
            before: MenuKit.Switch([], [screens.NamePanel])).Place(UiAnchor.Bottom, -220, 0, 380, UiTheme.ButtonHeight);
        var go = ui.Button(window.Content, "Button", "LET'S RIDE", ButtonStyle.Primary, 380, UiIcon.ArrowRight);
        kit.On(go, m.OpenMainMenu, before: MenuKit.Switch([root], [screens.Main])).Place(UiAnchor.Bottom, 220, 0, 380, UiTheme.ButtonHeight);
    }

    private static void NamePanel(MenuKit kit, SceneObject root)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        ui.Dimmer(root);
        var window = ui.Window(root, "Window", "YOUR RIDER NAME", new Vector2(1000, 520), m.CloseNamePanel);
        m.Shell.nametext = ui.InputField(window.Content, "nametext", "Type a name", characterLimit: 14).Place(UiAnchor.Top, 0, 30, 760, 110);
        ui.Label(window.Content, "Hint", "This name shows on the race boards.", UiTheme.Small, TextAnchor.MiddleCenter, UiTheme.TextMuted)
            .Place(UiAnchor.Top, 0, 160, 760, 50);
        kit.On(ui.Button(window.Content, "Button", "CONFIRM", ButtonStyle.Primary, 380, UiIcon.Check), m.NameConfirmBtn)
            .Place(UiAnchor.Bottom, 0, 0, 380, UiTheme.ButtonHeight);
    }

    /// <summary>A short message near the bottom that hides itself after a few seconds.</summary>
    private static SceneObject Notice(MenuKit kit, string name, string message)
    {
        var ui = kit.Ui;
        var root = ui.Panel(kit.Canvas, name, UiTheme.Night.WithAlpha(0.94f), 48).Place(UiAnchor.Bottom, 0, 260, 1200, 120);
        root.RaycastTarget = false;
        ui.Image(root.Owner, "Edge", UiTheme.Gold, ui.Atlas.Frame(48)).RaycastTarget = false;
        ui.Label(root.Owner, "Message", message, UiTheme.Body, bold: true).Stretch(40, 0, 40, 0);
        var hide = root.Owner.AddComponent<TimedHide>();
        hide.Seconds = 2.5f;
        hide.RealTime = true;
        root.Owner.SetActive(false);
        return root.Owner;
    }
}
