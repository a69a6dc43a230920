/*
 * Checks the settings screen, the top bar and the rating prompt by calling menu handlers or
 * pressing shown buttons, then comparing saved preferences with the highlights and objects that
 * are switched on. Several tests call f.Start() afterwards to prove that the screen is rebuilt
 * from the store; objects read from the menu before that call must be fetched again. The top bar
 * test runs one check over a table of handlers, with the back button and title expected for each.
 */
using Furlong.Engine;
using Furlong.Game.Menus.MainMenu;
using Furlong.Game.Tests.Career;

namespace Furlong.Game.Tests.Menus;

public class SettingsAndTopBarTests
{
    /// <summary>
    /// Copies the active flags in list order, so an expected array reads as position by position,
    /// and a saved result does not change when the highlights do.
    /// </summary>
    private static bool[] States(List<SceneObject> highlights) => highlights.Select(h => h.ActiveSelf).ToArray();

    [Fact]
    public void Out_of_range_graphics_and_language_choices_change_nothing()
    {
        using var f = new MenuFixture();
        // Both valid choices are made first, so a refused one can be told from a reset to some
        // default.
        f.Menu.GraphicsTabBtn(1);
        f.Menu.LanguageTabBtn(4);
        var graphics = States(f.Menu.Settings.GraphicSelectedBar);
        var languages = States(f.Menu.Settings.languageSlectedBar);

        // These lie just outside the ranges: graphics 0 to 2, and languages 0 to 6 for the seven
        // highlights.
        f.Menu.GraphicsTabBtn(3);
        f.Menu.GraphicsTabBtn(-1);
        f.Menu.LanguageTabBtn(7);

        Assert.Equal(1, f.Game.Prefs.GetInt("GraphicQuality"));
        Assert.Equal(4, f.Game.Prefs.GetInt("SelectedLanguage"));
        Assert.Equal(graphics, States(f.Menu.Settings.GraphicSelectedBar));
        Assert.Equal([false, false, false, false, true, false, false], States(f.Menu.Settings.languageSlectedBar));
        Assert.Equal(languages, States(f.Menu.Settings.languageSlectedBar));
    }

    [Fact]
    public void A_graphics_choice_reaches_the_device_at_once()
    {
        // This memory size starts the device at quality 0, so going 2, 1, 0 makes every step a
        // real change.
        using var f = new MenuFixture(memoryMb: 1024);
        Assert.Equal(0, f.Runtime.Device.QualityLevel);
        foreach (int quality in new[] { 2, 1, 0 })
        {
            f.Menu.GraphicsTabBtn(quality);
            Assert.Equal(quality, f.Runtime.Device.QualityLevel);
        }
    }

    [Fact]
    public void The_settings_screen_names_itself_once()
    {
        using var f = Career.CareerFixture.Menu();
        Career.CareerFixture.PressShown(f, "settingButton");
        f.Step();
        // Filtering by visibility counts what the player sees, so a matching text on a hidden
        // screen does not disturb the result.
        var shown = f.Runtime.FindAll<Engine.UI.Text>().Where(t => f.Visible(t.Owner) && t.Value == "SETTINGS");
        Assert.Single(shown);
    }

    [Fact]
    public void The_notifications_switch_shows_and_keeps_the_permission_so_the_prompt_is_not_asked_again()
    {
        using var f = Career.CareerFixture.Menu();
        f.PressShown("settingButton");
        f.Step();
        var highlights = f.Runtime.FindFirst<Furlong.Game.Ads.Services.NotificationSetting>()!.Highlights;
        // The first highlight means on and the second off; before any answer the switch shows off.
        Assert.Equal([false, true], States(highlights));

        f.PressShown("SetNotifications(1)");
        Assert.Equal(1, f.Game.Prefs.GetInt("notificationPermission"));
        // Switching on writes two keys, the permission itself and the mark that the question was
        // asked, and the second is what keeps the prompt away.
        Assert.Equal(1, f.Game.Prefs.GetInt(Furlong.Game.Ads.Services.NotificationManager.AskedKey));
        Assert.Equal([true, false], States(highlights));

        f.PressShown("SetNotifications(0)");
        Assert.Equal(0, f.Game.Prefs.GetInt("notificationPermission", -1));
        Assert.Equal([false, true], States(highlights));
    }

    [Fact]
    public void Sound_off_silences_music_and_clicks_but_not_the_horse_and_effect_sources()
    {
        using var f = new MenuFixture();
        var m = f.Menu;
        m.SoundTabBtn(0);
        Assert.Equal(0, f.Game.Prefs.GetInt("Sound", -1));
        // The first four sources are silenced; the last two, horse change and effects, stay at
        // full volume.
        Assert.Equal([0f, 0f, 0f, 0f, 1f, 1f], new[] { m.Context.Sounds.musicAudioSource!, m.Context.Sounds.buttonclickAudiosource!, m.Context.Sounds.buttonbackClick!, m.Context.Sounds.selectedSound!, m.Context.Sounds.horsechangeSound!, m.Context.Sounds.GfxSounds! }.Select(s => s.Volume));
        Assert.Equal([false, true], States(m.Settings.soundseletedbar));

        // After a restart the silence has to come from the stored value, and the menu is fetched
        // again.
        f.Start();
        m = f.Menu;
        Assert.Equal(0f, m.Context.Sounds.musicAudioSource!.Volume);
        // An argument of 5 is stored as 1 and lights the first highlight, so the argument itself
        // is not what gets saved. Music returns at 0.6, the back click at 1.
        m.SoundTabBtn(5);
        Assert.Equal(0.6f, m.Context.Sounds.musicAudioSource.Volume);
        Assert.Equal(1f, m.Context.Sounds.buttonbackClick!.Volume);
        Assert.Equal(1, f.Game.Prefs.GetInt("Sound"));
        Assert.Equal([true, false], States(m.Settings.soundseletedbar));
    }

    [Fact]
    public void Controls_and_language_are_saved_for_the_race_and_the_translated_texts()
    {
        using var f = new MenuFixture();
        // The argument counts from one: 2 is stored as 1 and lights the highlight at index 1.
        f.Menu.ManualControlsTabBtn(2);
        Assert.Equal(1, f.Game.Prefs.GetInt("manualcontrols"));
        Assert.Equal([false, true], States(f.Menu.Settings.controslSeletedBar));
        // This writes the key "language", separate from "SelectedLanguage", which LanguageTabBtn
        // writes.
        f.Menu.setLanguage(3);
        Assert.Equal(3, f.Game.Prefs.GetInt("language"));

        f.Start();
        Assert.Equal([false, true], States(f.Menu.Settings.controslSeletedBar));
    }

    [Fact]
    public void Each_settings_tab_shows_its_own_page_and_highlight()
    {
        using var f = new MenuFixture();
        // The order must match the order of the pages and highlights, because the loop index is
        // also the index expected to be on.
        var tabs = new Action[] { f.Menu.SoundBtn, f.Menu.GraphicBtn, f.Menu.controlsBtn, f.Menu.LanguagesBtn };
        for (int page = 0; page < tabs.Length; page++)
        {
            tabs[page]();
            var expected = Enumerable.Range(0, 4).Select(i => i == page).ToArray();
            Assert.Equal(expected, States(f.Menu.Settings.settingpanel));
            Assert.Equal(expected, States(f.Menu.Settings.selectedbar));
        }
    }

    /// <summary>
    /// Each row holds a handler, its back button and its title. The main menu has neither, so the
    /// settings and profile buttons take those two places. Using nameof makes a renamed handler
    /// fail at compile time instead of in the reflection call.
    /// </summary>
    public static TheoryData<string, string, string> TopBarScreens => new()
    {
        { nameof(MainMenuManager.OpenMainMenu), "settingButton", "ProfilePanelButton" },
        { nameof(MainMenuManager.OpenStable), "HorseStableBackButton", "HorseStableTitle" },
        { nameof(MainMenuManager.OpenHorseUpgrade), "HorseUpgradeBackButton", "HorseUpgradeTitle" },
        { nameof(MainMenuManager.OpenJokeySelectionTitle), "jokeyselectionbackButton", "jokeySelectionTitle" },
        { nameof(MainMenuManager.OpenSetting), "SettingBackButton", "SettingTitle" },
        { nameof(MainMenuManager.OpenGameSelection), "GameSelectionBackButton", "GameSelectionTitle" },
        { nameof(MainMenuManager.OpenModeSelection), "ModeSelectionBackButton", "ModeSelectionTitle" },
        { nameof(MainMenuManager.OpenBeginnerExpert), "BeginnerExpertBackButton", "BeginnerExpertTitle" },
        { nameof(MainMenuManager.OpenLevelSelection), "LevelSelectionBackButton", "LevelSelectionTitle" },
        { nameof(MainMenuManager.OpenExpertLevelSelection), "ExpertLevelSelectionBackButton", "ExpertLevelSelectionTitle" },
    };

    [Theory]
    [MemberData(nameof(TopBarScreens))]
    public void Each_screen_shows_exactly_one_back_button_and_one_title(string handler, string back, string title)
    {
        using var f = new MenuFixture();
        // Starting from the stable leaves a back button and title showing, which the next handler
        // has to replace.
        f.Menu.OpenStable();
        // The lookup by name needs a public method without parameters and without overloads.
        typeof(MainMenuManager).GetMethod(handler)!.Invoke(f.Menu, null);

        var bar = f.Runtime.FindObject("TopBar")!;
        // The suffix match is case-sensitive, so "jokeyselectionbackButton", with its small b, has
        // to be named separately, as does "settingButton".
        var backs = bar.Children.Where(c => c.ActiveSelf && (c.Name.EndsWith("BackButton", StringComparison.Ordinal) || c.Name is "settingButton" or "jokeyselectionbackButton"));
        var titles = bar.Children.Where(c => c.ActiveSelf && (c.Name.EndsWith("Title", StringComparison.Ordinal) || c.Name == "ProfilePanelButton"));
        // Comparing the full list, not just looking for the name, also catches a second button
        // left on.
        Assert.Equal([back], backs.Select(c => c.Name));
        Assert.Equal([title], titles.Select(c => c.Name));
    }

    [Fact]
    public void The_rating_prompt_shows_once_on_the_first_stable_visit_after_mode_selection_was_opened()
    {
        using var f = new MenuFixture();
        var prompt = f.Menu.ratePrompt!;
        // The first visit comes before mode selection was opened, so it must not prompt.
        f.Menu.OpenStable();
        Assert.False(prompt.IsShowing);

        f.Menu.OpenModeSelection();
        f.Menu.OpenStable();
        Assert.True(prompt.IsShowing);
        // The mark is saved when the prompt appears, before any star is given, so closing it
        // without rating would count as shown too.
        Assert.Equal(1, f.Game.Prefs.GetInt("RateOneTime"));

        prompt.RateStars(4);
        Assert.Equal(4, prompt.Rating);
        Assert.Equal("Thank you for rating us!", prompt.Message!.Value);
        // The thanks stay on screen for a moment; 1.6 seconds is enough for the prompt to close
        // itself.
        f.RunSeconds(1.6f);
        Assert.False(prompt.IsShowing);

        // The saved mark must hold back the prompt after a restart, on the newly fetched menu.
        f.Start();
        f.Menu.OpenStable();
        Assert.False(f.Menu.ratePrompt!.IsShowing);
    }
}
