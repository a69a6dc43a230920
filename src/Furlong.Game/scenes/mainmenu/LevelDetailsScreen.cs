using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Menus;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>
/// Under the level carousel: what the chosen level asks of a horse (four stats, each with a red
/// "yours" warning when the horse falls short), its prize, and PLAY; beside PLAY the quick upgrade at
/// the newest level, or the way to a better horse. PLAY's two warnings sit over the whole screen.
/// </summary>
internal static class LevelDetailsScreen
{
    public static void Build(MenuKit kit, MenuScreens screens)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var root = screens.LevelDetails;
        m.LevelDetailsPanel = root;
        var window = ui.Window(root, "Requirements", "WHAT THIS LEVEL NEEDS", new Vector2(1720, 400));
        window.Root.Place(UiAnchor.Bottom, 0, 30, 1720, 400);

        var stats = ui.Node(window.Content, "Stats").Place(UiAnchor.Left, 0, 0, 1120, 250);
        var row = stats.AddComponent<StackLayout>();
        row.Vertical = false;
        row.Spacing = 24f;
        row.StretchCross = true;
        (m.levelspeed, m.horseSpeedObj, m.horseSpeed) = Stat(ui, stats, "SPEED", UiTheme.Gold, "levelspeed", "horseSpeedObj", "horseSpeed");
        (m.levelMaxSpeed, m.HorseMaxspeedObj, m.MaxHorseSpeed) = Stat(ui, stats, "TOP SPEED", UiTheme.Orange, "levelMaxSpeed", "HorseMaxspeedObj", "MaxHorseSpeed");
        (m.LevelStamina, m.HorseStaminaObj, m.HorseStamina) = Stat(ui, stats, "STAMINA", UiTheme.Green, "LevelStamina", "HorseStaminaObj", "HorseStamina");
        (m.LevelPower, m.HorsePowerObj, m.HorsePower) = Stat(ui, stats, "POWER", UiTheme.Teal, "LevelPower", "HorsePowerObj", "HorsePower");

        var side = ui.Node(window.Content, "Start").Place(UiAnchor.Right, 0, 0, 460, 250);
        var prize = ui.Node(side, "Prize").Place(UiAnchor.Top, 0, 0, 460, 60);
        ui.Icon(prize, UiIcon.Trophy, 56, UiTheme.Gold).Place(UiAnchor.Left, 10, 0, 56, 56);
        m.levelPriceInfo = ui.Label(prize, "levelPriceInfo", "", UiTheme.Heading, TextAnchor.MiddleLeft, UiTheme.Gold, bold: true).Stretch(left: 80);

        ui.Label(side, "NotYet", "WIN THE LEVEL BEFORE", UiTheme.Small, TextAnchor.MiddleCenter, UiTheme.TextMuted, bold: true)
            .Place(UiAnchor.Center, 0, -2, 440, UiTheme.ButtonHeight);
        var play = kit.On(ui.Button(side, "Button", "PLAY", ButtonStyle.Primary, 440, UiIcon.ArrowRight), m.LoadScene);
        play.Place(UiAnchor.Center, 0, -2, 440, UiTheme.ButtonHeight);
        play.Owner.Name = nameof(MainMenuManager.PlayLevelBtn);
        play.Owner.SetActive(false);
        m.PlayLevelBtn = play.Owner;

        m.horseUpgrade2Btn = QuickUpgrade(kit, side, screens, "UPGRADE HORSE").Owner;
        m.horseUpgrade2Btn.Name = nameof(MainMenuManager.horseUpgrade2Btn);
        m.horseUpgrade2Btn.SetActive(false);
        var choose = kit.On(ui.Button(side, "Button", "CHOOSE HORSE", ButtonStyle.Gold, 440, UiIcon.HorseHead), m.OpenStable,
            before: ToStable(m, screens), after: m.checkHorse);
        choose.Place(UiAnchor.Bottom, 0, 0, 440, 100);
        choose.Owner.Name = nameof(MainMenuManager.HorseSelectionbtn);
        choose.Owner.SetActive(false);
        m.HorseSelectionbtn = choose.Owner;

        m.warningPanel = StatWarning(kit, screens);
        m.HorseSelectionWarningPanel = HorseWarning(kit, screens);
    }

    private static (Text Needed, SceneObject Warning, Text Yours) Stat(UiKit ui, SceneObject row, string label, Color colour,
        string neededName, string warningName, string yoursName)
    {
        var tile = ui.Panel(row, label, UiTheme.Night.WithAlpha(0.6f), 24);
        tile.RaycastTarget = false;
        RectTransform.Of(tile.Owner).SizeDelta = new Vector2(262, 250);
        ui.Panel(tile.Owner, "Band", colour, 24).Owner.Band(top: true, 12f).GetComponent<Image>()!.RaycastTarget = false;
        ui.Label(tile.Owner, "Label", label, UiTheme.Small, TextAnchor.MiddleCenter, UiTheme.TextMuted, bold: true).Place(UiAnchor.Top, 0, 22, 240, 40);
        var needed = ui.Label(tile.Owner, neededName, "0", 72f, TextAnchor.MiddleCenter, colour, bold: true).Place(UiAnchor.Top, 0, 62, 240, 90);
        var warning = ui.Panel(tile.Owner, warningName, UiTheme.Red, 24).Place(UiAnchor.Bottom, 0, 16, 226, 64);
        warning.RaycastTarget = false;
        ui.Label(warning.Owner, "Caption", "YOURS", UiTheme.Tiny, TextAnchor.MiddleLeft, UiTheme.Text, bold: true).Stretch(18, 0, 0, 0);
        var yours = ui.Label(warning.Owner, yoursName, "0", UiTheme.Body, TextAnchor.MiddleRight, UiTheme.Text, bold: true).Stretch(0, 0, 18, 0);
        warning.Owner.SetActive(false);
        return (needed, warning.Owner, yours);
    }

    /// <summary>A button into the upgrade screen from the level flow: the requirement dots on, and back to the levels afterwards.</summary>
    private static Button QuickUpgrade(MenuKit kit, SceneObject parent, MenuScreens screens, string label)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var button = kit.On(ui.Button(parent, "Button", label, ButtonStyle.Secondary, 440, UiIcon.ArrowUp), m.OpenHorseUpgrade,
            before: () =>
            {
                m.CloseLevelWarnings();
                MenuKit.Switch([screens.Career], [screens.Upgrades, screens.StatCard])();
                m.truenf();
            },
            after: () =>
            {
                m.UpdateSliders();
                m.checkUpgradingLevelNotification();
            });
        button.Place(UiAnchor.Bottom, 0, 0, 440, 100);
        return button;
    }

    private static Action ToStable(MainMenuManager m, MenuScreens screens) => () =>
    {
        m.CloseLevelWarnings();
        MenuKit.Switch([screens.Career], [screens.Stable, screens.StatCard])();
    };

    private static SceneObject StatWarning(MenuKit kit, MenuScreens screens)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var (root, content) = Modal(kit, screens, "warningPanel", "YOUR HORSE IS NOT READY", m.CloseLevelWarnings,
            "Your horse falls short of what this level needs. Upgrade it, or race anyway against faster rivals.");
        var upgrade = QuickUpgrade(kit, content, screens, "UPGRADE");
        upgrade.Place(UiAnchor.Bottom, -230, 0, 420, UiTheme.ButtonHeight);
        upgrade.Owner.Name = nameof(MainMenuManager.playUpgradeHorseBtn);
        m.playUpgradeHorseBtn = upgrade.Owner;
        kit.On(ui.Button(content, "Button", "RACE ANYWAY", ButtonStyle.Primary, 420, UiIcon.ArrowRight), m.RaceAnyway)
            .Place(UiAnchor.Bottom, 230, 0, 420, UiTheme.ButtonHeight);
        return root;
    }

    private static SceneObject HorseWarning(MenuKit kit, MenuScreens screens)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var (root, content) = Modal(kit, screens, "HorseSelectionWarningPanel", "A STRONGER HORSE IS NEEDED", m.CloseLevelWarnings,
            "This level is raced on a better horse than yours. Buy or choose one in the stable.");
        kit.On(ui.Button(content, "Button", "GO TO STABLE", ButtonStyle.Gold, 460, UiIcon.HorseHead), m.OpenStable,
            before: ToStable(m, screens), after: m.checkHorse).Place(UiAnchor.Bottom, 0, 0, 460, UiTheme.ButtonHeight);
        return root;
    }

    private static (SceneObject Root, SceneObject Content) Modal(MenuKit kit, MenuScreens screens, string name, string title, Action close, string message)
    {
        var ui = kit.Ui;
        var root = ui.Node(screens.Career, name);
        ui.Dimmer(root);
        var window = ui.Window(root, "Window", title, new Vector2(1100, 560), close);
        ui.Label(window.Content, "Message", message, UiTheme.Body).Stretch(20, 10, 20, 160);
        root.SetActive(false);
        return (root, window.Content);
    }
}
