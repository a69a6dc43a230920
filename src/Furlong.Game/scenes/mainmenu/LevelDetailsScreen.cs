/*
 * Builds the requirements window for the chosen level and the two warnings that can follow PLAY,
 * and stores the changing parts in m.Details and m.Levels. Build fills the window using Stat and
 * QuickUpgrade, then StatWarning and HorseWarning each make a pop-up through Modal. The numbers,
 * the buttons' visibility and the choice of warning are left to the menu. The ways out to the
 * upgrade and stable screens follow one pattern: close the warnings, switch screens, run the
 * menu's handler, then refresh what the new screen shows.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Menus;
using Furlong.Game.Menus.MainMenu;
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
        var details = m.Details;
        var root = screens.LevelDetails;
        m.Levels.LevelDetailsPanel = root;
        var window = ui.Window(root, "Requirements", "", new Vector2(1720, 444));
        ui.Translate(window.Title, "career.needs");
        window.Root.Place(UiAnchor.Bottom, 0, 24, 1720, 444);

        // The width is exactly four tiles and three gaps: 4 * 262 + 3 * 24 = 1120. A fifth stat or
        // a wider tile needs this changed too.
        var stats = ui.Node(window.Content, "Stats").Place(UiAnchor.Left, 0, 0, 1120, 260);
        var row = stats.AddComponent<StackLayout>();
        row.Vertical = false;
        row.Spacing = 24f;
        row.StretchCross = true;
        (details.levelspeed, details.horseSpeedObj, details.horseSpeed) = Stat(ui, stats, "stat.speed", UiTheme.Gold, "levelspeed", "horseSpeedObj", "horseSpeed");
        (details.levelMaxSpeed, details.HorseMaxspeedObj, details.MaxHorseSpeed) = Stat(ui, stats, "stat.topSpeed", UiTheme.Orange, "levelMaxSpeed", "HorseMaxspeedObj", "MaxHorseSpeed");
        (details.LevelStamina, details.HorseStaminaObj, details.HorseStamina) = Stat(ui, stats, "stat.stamina", UiTheme.Green, "LevelStamina", "HorseStaminaObj", "HorseStamina");
        (details.LevelPower, details.HorsePowerObj, details.HorsePower) = Stat(ui, stats, "stat.power", UiTheme.Teal, "LevelPower", "HorsePowerObj", "HorsePower");

        var side = ui.Node(window.Content, "Start").Place(UiAnchor.Right, 0, 0, 460, 274);
        var prize = ui.Node(side, "Prize").Place(UiAnchor.Top, 0, 0, 460, 60);
        ui.Icon(prize, UiIcon.Trophy, 56, UiTheme.Gold).Place(UiAnchor.Left, 10, 0, 56, 56);
        details.levelPriceInfo = ui.Label(prize, "levelPriceInfo", "", UiTheme.Heading, TextAnchor.MiddleLeft, UiTheme.Gold, bold: true).Stretch(left: 80);

        // This text has the same rectangle as the PLAY button below and isn't registered with the
        // menu. It is what shows while PLAY is inactive; once active, the button covers it.
        ui.Translate(ui.Label(side, "NotYet", "", UiTheme.Small, TextAnchor.MiddleCenter, UiTheme.TextMuted, bold: true)
            .Place(UiAnchor.Top, 0, 60, 440, 110), "career.notYet");
        var play = kit.On(ui.Translate(ui.Button(side, "Button", "", ButtonStyle.Primary, 440, UiIcon.ArrowRight), "menu.play"), m.LoadScene);
        play.Place(UiAnchor.Top, 0, 60, 440, 110);
        play.Owner.Name = "PlayLevelBtn";
        play.Owner.SetActive(false);
        // The menu gets the button's object rather than the button, since showing or hiding it is
        // how it says whether the level can be played.
        m.Levels.PlayLevelBtn = play.Owner;

        // The upgrade and choose-horse buttons share the 440 by 96 place at the bottom of the
        // column. Both start hidden, and showing both would stack them.
        details.horseUpgrade2Btn = QuickUpgrade(kit, side, screens, "career.upgradeHorse").Owner;
        details.horseUpgrade2Btn.Name = "horseUpgrade2Btn";
        details.horseUpgrade2Btn.SetActive(false);
        var choose = kit.On(ui.Translate(ui.Button(side, "Button", "", ButtonStyle.Gold, 440, UiIcon.HorseHead), "career.chooseHorse"), m.OpenStable,
            before: ToStable(m, screens), after: m.checkHorse);
        choose.Place(UiAnchor.Bottom, 0, 0, 440, 96);
        choose.Owner.Name = "HorseSelectionbtn";
        choose.Owner.SetActive(false);
        details.HorseSelectionbtn = choose.Owner;

        // Both warnings hang under screens.Career rather than this window, so they can cover the
        // full screen, and they vanish with it when a button switches away from the career.
        details.warningPanel = StatWarning(kit, screens);
        details.HorseSelectionWarningPanel = HorseWarning(kit, screens);
    }

    /// <summary>
    /// Returns the required value's text, the warning's object and the horse's own value inside
    /// that warning. Two of the three are Text, so swapping them here or in Build would still
    /// compile but would show the numbers in the wrong places.
    /// </summary>
    private static (Text Needed, SceneObject Warning, Text Yours) Stat(UiKit ui, SceneObject row, string labelKey, Color colour,
        string neededName, string warningName, string yoursName)
    {
        var tile = ui.Panel(row, labelKey, UiTheme.Night.WithAlpha(0.6f), 24);
        tile.RaycastTarget = false;
        RectTransform.Of(tile.Owner).SizeDelta = new Vector2(262, 260);
        ui.Panel(tile.Owner, "Band", colour, 24).Owner.Band(top: true, 12f).GetComponent<Image>()!.RaycastTarget = false;
        ui.Translate(ui.Label(tile.Owner, "Label", "", UiTheme.Small, TextAnchor.MiddleCenter, UiTheme.TextMuted, bold: true).Place(UiAnchor.Top, 0, 22, 240, 40), labelKey);
        var needed = ui.Label(tile.Owner, neededName, "0", 72f, TextAnchor.MiddleCenter, colour, bold: true).Place(UiAnchor.Top, 0, 62, 240, 90);
        var warning = ui.Panel(tile.Owner, warningName, UiTheme.Red, 24).Place(UiAnchor.Bottom, 0, 16, 226, 64);
        warning.RaycastTarget = false;
        ui.Translate(ui.Label(warning.Owner, "Caption", "", UiTheme.Tiny, TextAnchor.MiddleLeft, UiTheme.Text, bold: true).Stretch(18, 0, 0, 0), "career.yours");
        var yours = ui.Label(warning.Owner, yoursName, "0", UiTheme.Body, TextAnchor.MiddleRight, UiTheme.Text, bold: true).Stretch(0, 0, 18, 0);
        // Hides the horse's value along with the red box, as the value is its child; a tile shows
        // only the requirement until the menu turns the warning on.
        warning.Owner.SetActive(false);
        return (needed, warning.Owner, yours);
    }

    /// <summary>A button into the upgrade screen from the level flow: the requirement dots on, and back to the levels afterwards.</summary>
    private static Button QuickUpgrade(MenuKit kit, SceneObject parent, MenuScreens screens, string labelKey)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var button = kit.On(ui.Translate(ui.Button(parent, "Button", "", ButtonStyle.Secondary, 440, UiIcon.ArrowUp), labelKey), m.OpenHorseUpgrade,
            before: () =>
            {
                // The same button is also used inside the stat warning, so the warnings are closed
                // before leaving; otherwise one could still be open when the player returns to the
                // career.
                m.CloseLevelWarnings();
                MenuKit.Switch([screens.Career], [screens.Upgrades, screens.StatCard])();
                m.truenf();
            },
            after: () =>
            {
                // The sliders and the notification are refreshed after OpenHorseUpgrade has run,
                // so they reflect the upgrade screen as it was just opened.
                m.UpdateSliders();
                m.checkUpgradingLevelNotification();
            });
        // A default place that fits the details column; StatWarning places its copy again.
        button.Place(UiAnchor.Bottom, 0, 0, 440, 96);
        return button;
    }

    /// <summary>
    /// Returns an action to run at press time instead of switching now. Switch also only returns an
    /// action, hence the extra call brackets at the end; without them nothing would be switched.
    /// </summary>
    private static Action ToStable(MainMenuManager m, MenuScreens screens) => () =>
    {
        m.CloseLevelWarnings();
        MenuKit.Switch([screens.Career], [screens.Stable, screens.StatCard])();
    };

    /// <summary>
    /// Warns but doesn't block: the player can upgrade or go on through RaceAnyway. Closing the
    /// window calls the same CloseLevelWarnings that the exits use.
    /// </summary>
    private static SceneObject StatWarning(MenuKit kit, MenuScreens screens)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var (root, content) = Modal(kit, screens, "warningPanel", "career.notReady", m.CloseLevelWarnings, "career.notReadyText");
        var upgrade = QuickUpgrade(kit, content, screens, "menu.upgrade");
        // Replaces QuickUpgrade's own placing. Two buttons 420 wide, centred at -230 and 230,
        // cover -440 to -20 and 20 to 440, leaving a gap of 40.
        upgrade.Place(UiAnchor.Bottom, -230, 0, 420, UiTheme.ButtonHeight);
        upgrade.Owner.Name = "playUpgradeHorseBtn";
        m.Details.playUpgradeHorseBtn = upgrade.Owner;
        kit.On(ui.Translate(ui.Button(content, "Button", "", ButtonStyle.Primary, 420, UiIcon.ArrowRight), "career.raceAnyway"), m.RaceAnyway)
            .Place(UiAnchor.Bottom, 230, 0, 420, UiTheme.ButtonHeight);
        return root;
    }

    /// <summary>
    /// Unlike the stat warning, this one offers no way to race on: the player either closes it or
    /// goes to the stable, by the same steps as the choose-horse button.
    /// </summary>
    private static SceneObject HorseWarning(MenuKit kit, MenuScreens screens)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var (root, content) = Modal(kit, screens, "HorseSelectionWarningPanel", "career.betterHorse", m.CloseLevelWarnings, "career.betterHorseText");
        kit.On(ui.Translate(ui.Button(content, "Button", "", ButtonStyle.Gold, 460, UiIcon.HorseHead), "career.goToStable"), m.OpenStable,
            before: ToStable(m, screens), after: m.checkHorse).Place(UiAnchor.Bottom, 0, 0, 460, UiTheme.ButtonHeight);
        return root;
    }

    /// <summary>
    /// Shared frame of both warnings, returned hidden. The caller keeps Root for the menu to show
    /// and hide, and adds its buttons to Content.
    /// </summary>
    private static (SceneObject Root, SceneObject Content) Modal(MenuKit kit, MenuScreens screens, string name, string titleKey, Action close, string messageKey)
    {
        var ui = kit.Ui;
        var root = ui.Node(screens.Career, name);
        ui.Dimmer(root);
        var window = ui.Window(root, "Window", "", new Vector2(1100, 560), close);
        ui.Translate(window.Title, titleKey);
        // The bottom margin of 160 keeps the message clear of the buttons that the callers place
        // along the lower edge.
        ui.Translate(ui.Label(window.Content, "Message", "", UiTheme.Body).Stretch(20, 10, 20, 160), messageKey);
        root.SetActive(false);
        return (root, window.Content);
    }
}
