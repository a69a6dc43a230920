/*
 * Builds the settings card and fills the lists through which the menu's Settings object shows
 * tabs, pages and chosen values. Each tab or choice gets a hidden gold frame from Highlight, and
 * that frame, not the button, goes into a list. ChoicePage and LanguagePage build their pages
 * hidden, with ChoiceRow supplying a heading and a row of buttons. The lists are matched by
 * position, so the order of the Add calls matters. Once they are filled, Build runs the sound
 * tab's handler.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Ads.Services;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>
/// The settings card: four tabs on the left (sound and notifications, graphics, controls, languages),
/// each with its page of choices on the right; the chosen value of each page carries a gold frame. The top bar names
/// the screen, so the card has no title of its own.
/// </summary>
internal static class SettingsScreen
{
    public static void Build(MenuKit kit, MenuScreens screens)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var settings = m.Settings;
        var root = screens.Settings;
        var card = root.CreateChild("SettingsWindow").Place(UiAnchor.Center, 0, -60, 1500, 800);
        ui.Shadow(card).Stretch(-28, -20, -28, -40);
        ui.Panel(card, "Body", UiTheme.Panel);
        ui.Image(card, "Edge", UiTheme.PanelEdge.WithAlpha(0.8f), ui.Atlas.Frame(UiTheme.PanelRadius)).RaycastTarget = false;
        var content = ui.Node(card, "Content").Stretch(36, 60, 36, 36);

        var tabs = ui.Node(content, "Tabs").Place(UiAnchor.TopLeft, 0, 0, 380, 640);
        var tabStack = tabs.AddComponent<StackLayout>();
        tabStack.Vertical = true;
        tabStack.Spacing = 20f;
        tabStack.StretchCross = true;
        // Tabs and pages are added in the same order, sound, graphics, controls, languages, so
        // index 2 means controls in both selectedbar and settingpanel. A new tab needs its page at
        // the same position.
        settings.selectedbar.Add(Tab(kit, tabs, "settings.sound", UiIcon.SoundOn, m.SoundBtn));
        settings.selectedbar.Add(Tab(kit, tabs, "settings.graphics", UiIcon.Star, m.GraphicBtn));
        settings.selectedbar.Add(Tab(kit, tabs, "settings.controls", UiIcon.Gear, m.controlsBtn));
        settings.selectedbar.Add(Tab(kit, tabs, "settings.languages", UiIcon.Check, m.LanguagesBtn));

        var pages = ui.Node(content, "Pages").Stretch(420, 0, 0, 0);
        // The frames follow the order of the choices, not their values: On is frame 0 with value
        // 1, and Off is frame 1 with value 0. On the graphics and controls pages position and
        // value agree.
        var sound = ChoicePage(kit, pages, "SoundPage", "settings.soundHeading", settings.soundseletedbar, m.SoundTabBtn, ("settings.on", 1), ("settings.off", 0));
        settings.settingpanel.Add(sound);
        var notifications = sound.AddComponent<NotificationSetting>();
        // The notification row shares the sound page but keeps its frames in its own component's
        // list, so the two rows are highlighted independently. It starts at 290, below the sound
        // row, which begins at 120.
        ChoiceRow(kit, sound, 290, "services.notificationsHeading", notifications.Highlights, notifications.SetNotifications, ("settings.on", 1), ("settings.off", 0));
        settings.settingpanel.Add(ChoicePage(kit, pages, "GraphicsPage", "settings.graphicsHeading", settings.GraphicSelectedBar, m.GraphicsTabBtn,
            ("settings.low", 0), ("settings.medium", 1), ("settings.high", 2)));
        settings.settingpanel.Add(ChoicePage(kit, pages, "ControlsPage", "settings.controlsHeading", settings.controslSeletedBar, m.ManualControlsTabBtn,
            ("settings.automatic", 0), ("settings.manual", 1)));
        settings.settingpanel.Add(LanguagePage(kit, pages));

        // These two buttons belong to the container and not to one page, so they stay visible
        // whichever tab is open. The second is inset by 450, the first one's width of 420 plus a
        // gap of 30.
        kit.On(ui.Translate(ui.Button(pages, "Button", "", ButtonStyle.Secondary, 420, UiIcon.Lock), "menu.privacyPolicy"), m.showPrivacyClicked)
            .Place(UiAnchor.BottomRight, 0, 0, 420, UiTheme.ButtonHeight);
        kit.On(ui.Translate(ui.Button(pages, "Button", "", ButtonStyle.Secondary, 420, UiIcon.HorseHead), "menu.riderName"), m.OpenNamePanel,
            before: MenuKit.Switch([], [screens.NamePanel])).Place(UiAnchor.BottomRight, 450, 0, 420, UiTheme.ButtonHeight);

        // All pages and frames were created hidden, so the sound tab's handler is called directly
        // to open one. It comes last because the lists must be complete by then.
        m.SoundBtn();
    }

    /// <summary>
    /// Returns the tab's frame for the caller's list; the button itself stays reachable only as the
    /// frame's parent.
    /// </summary>
    private static SceneObject Tab(MenuKit kit, SceneObject tabs, string key, UiIcon icon, Action handler)
    {
        var ui = kit.Ui;
        var tab = kit.On(ui.Translate(ui.Button(tabs, "Button", "", ButtonStyle.Secondary, 380, icon), key), handler);
        RectTransform.Of(tab.Owner).SizeDelta = new Vector2(380, UiTheme.ButtonHeight);
        return Highlight(ui, tab.Owner);
    }

    /// <summary>A gold frame around a control, hidden until the menu shows it.</summary>
    private static SceneObject Highlight(UiKit ui, SceneObject control)
    {
        // Negative insets push the frame 10 units past each edge, so a 320-wide button gets a
        // 340-wide frame, which still fits in the gap of 30 between choices.
        var glow = ui.Image(control, "Selected", UiTheme.Gold, ui.Atlas.Frame(UiTheme.ButtonRadius)).Stretch(-10, -10, -10, -10);
        // The frame lies over its button and would otherwise take the clicks meant for it.
        glow.RaycastTarget = false;
        glow.Owner.SetActive(false);
        return glow.Owner;
    }

    /// <summary>A page with a heading and a row of choices calling <paramref name="choose"/>; each adds its highlight to <paramref name="highlights"/>.</summary>
    private static SceneObject ChoicePage(MenuKit kit, SceneObject pages, string name, string headingKey, List<SceneObject> highlights,
        Action<int> choose, params (string Key, int Value)[] choices)
    {
        var page = kit.Ui.Node(pages, name);
        ChoiceRow(kit, page, 0, headingKey, highlights, choose, choices);
        page.SetActive(false);
        return page;
    }

    /// <summary>A heading <paramref name="top"/> units down the page and its row of choices below it.</summary>
    private static void ChoiceRow(MenuKit kit, SceneObject page, float top, string headingKey, List<SceneObject> highlights,
        Action<int> choose, params (string Key, int Value)[] choices)
    {
        var ui = kit.Ui;
        ui.Translate(ui.Label(page, "Heading", "", UiTheme.Heading, TextAnchor.UpperLeft, bold: true).Place(UiAnchor.TopLeft, 0, top, 1000, 70), headingKey);
        // Three choices, the widest row used here, take 3 * 320 + 2 * 30 = 1020 of the 1040 units;
        // a fourth would not fit.
        var row = ui.Node(page, "Choices").Place(UiAnchor.TopLeft, 0, top + 120, 1040, UiTheme.ButtonHeight + 20);
        var stack = row.AddComponent<StackLayout>();
        stack.Vertical = false;
        stack.Spacing = 30f;
        foreach (var (key, value) in choices)
        {
            var button = ui.Translate(ui.PrimaryButton(row, "", choose, value, 320), key);
            // The sound is read at click time, so a sound assigned later still plays, and a
            // missing one is skipped.
            button.OnClick.AddListener(() => kit.Menu.Context.Sounds.selectedSound?.Play());
            highlights.Add(Highlight(ui, button.Owner));
        }
    }

    private static SceneObject LanguagePage(MenuKit kit, SceneObject pages)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var page = ui.Node(pages, "LanguagePage");
        ui.Translate(ui.Label(page, "Heading", "", UiTheme.Heading, TextAnchor.UpperLeft, bold: true).Place(UiAnchor.TopLeft, 0, 0, 1000, 70), "settings.languageHeading");
        // Three columns take 3 * 320 + 2 * 24 = 1008 of 1020 units, and four rows take 4 * 110 + 3
        // * 24 = 512 of 520, so the page holds up to 12 languages.
        var grid = ui.Node(page, "Languages").Place(UiAnchor.TopLeft, 0, 100, 1020, 520).AddComponent<GridLayout>();
        grid.CellSize = new Vector2(320, 110);
        grid.Columns = 3;
        grid.Spacing = 24;
        var names = m.Content.Menu.Languages;
        for (int n = 0; n < names.Count; n++)
        {
            // The handlers need their own copy. They would otherwise share the loop variable and
            // all pass names.Count, its value after the loop.
            int language = n;
            // The name is shown as it stands in the content, without a translation key, so it
            // reads the same in whichever language is active.
            var button = ui.PrimaryButton(grid.Owner, names[n], m.LanguageTabBtn, language, 320);
            button.OnClick.AddListener(() => m.setLanguage(language));
            button.OnClick.AddListener(() => m.Context.Sounds.selectedSound?.Play());
            // One frame is added per language, in list order, so a frame's position equals the
            // language index.
            m.Settings.languageSlectedBar.Add(Highlight(ui, button.Owner));
        }
        page.SetActive(false);
        return page;
    }
}
