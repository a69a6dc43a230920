/*
 * Presses through the career menu's country and level screens and checks what each shows, locks
 * and saves. CareerFixture prepares the save before the menu starts, so each test's keys decide
 * what is open at the outset. Waits matter in several tests, since some changes arrive after a
 * delay and must not undo a later choice.
 */
using Furlong.Game.Menus.MainMenu;
using Furlong.Game.Menus.Levels;

namespace Furlong.Game.Tests.Career;

public class CountryAndListTests
{
    [Fact]
    public void A_locked_country_shows_its_name_and_hint_and_the_video_grant_opens_it_on_the_next_press()
    {
        using var f = CareerFixture.Menu(withServices: true, keys: ("dubailevels", 4));
        f.OpenCountries();
        f.Press("setEnviornmentNo(3)");

        var m = f.Menu;
        Assert.True(f.Shown(m.Countries.UnlockCountryWithAd));
        Assert.Equal("INDO", m.Countries.locationText!.Value);
        Assert.Equal("Unlock 4 levels in Pakistan to race here.", m.Countries.modeUnlockText!.Value);
        Assert.Equal(1.175f, m.Countries.Mode[3].Transform.LocalScale.X, 3);
        Assert.True(m.Countries.Mode[3].GetComponent<CardPulse>()!.Playing);
        Assert.False(f.Shown(m.Levels.DubaiLevels));

        f.Press("UnlockCurrentCountryWithAd");
        Assert.Contains("rewarded4", f.Ads!.Calls);
        // The button press only has to request the ad, so the test runs the grant itself. The
        // grant stores country3, clears the lock and hides the offer; the level list is expected
        // only after the card is pressed again.
        m.RewardUnlockCurrentCountryWithAd();
        Assert.Equal(1, f.Game.Prefs.GetInt("country3"));
        Assert.False(m.Countries.modesCountry[3].iamLock);
        Assert.False(f.Shown(m.Countries.UnlockCountryWithAd));

        f.Press("setEnviornmentNo(3)");
        Assert.True(f.Shown(m.Levels.DubaiLevels));
        Assert.Equal(3, f.Game.Prefs.GetInt("CurrentCountry"));
        Assert.Equal(3, f.Game.Prefs.GetInt("enviornmentno"));
    }

    [Fact]
    public void Pressing_another_card_puts_the_first_back_to_size_and_stops_its_sway()
    {
        using var f = CareerFixture.Menu();
        f.OpenCountries();
        f.Press("setEnviornmentNo(2)");
        f.Press("CloseCountryLockNotice");
        f.Press("setEnviornmentNo(4)");

        // Size and rotation are compared exactly, so the sway may not leave even a small tilt
        // behind.
        Assert.Equal(1f, f.Menu.Countries.Mode[2].Transform.LocalScale.X);
        Assert.False(f.Menu.Countries.Mode[2].GetComponent<CardPulse>()!.Playing);
        Assert.Equal(System.Numerics.Quaternion.Identity, f.Menu.Countries.Mode[2].Transform.LocalRotation);
        Assert.Equal(1.175f, f.Menu.Countries.Mode[4].Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(0, "dubailevels", 5)]
    [InlineData(1, "pakistanlevels", 3)]
    [InlineData(6, "expertlevels", 2)]
    public void A_list_opens_exactly_its_playable_levels_and_locks_them_all_again_once_hidden(int country, string key, int playable)
    {
        // Keys are stored in order, so the row's own value wins when it names dubailevels too.
        // Country 1 also needs its unlock key before its card opens a list.
        using var f = CareerFixture.Menu(keys: [("dubailevels", 5), (key, playable), ("country1", 1)]);
        var m = f.Menu;
        var buttons = country == 6 ? m.Levels.ExpertDubailevelBtns : m.Levels.DubailevelBtns;
        if (country == 6)
        {
            f.Press("OpenGameSelection");
            f.Press("GameSelectionBtn(0)");
            f.Press("StartExpertMode");
        }
        else f.OpenLevels(country);

        // Pressable and locked are exact opposites over the fifteen buttons: with 3 playable,
        // indexes 0 to 2 can be pressed and 3 to 14 show the lock.
        Assert.Equal(Enumerable.Range(0, 15).Select(i => i < playable), buttons.Select(b => b.GetComponent<Engine.UI.Button>()!.Interactable));
        Assert.Equal(Enumerable.Range(0, 15).Select(i => i >= playable), buttons.Select(b => b.status!.ActiveSelf));

        f.Press(country == 6 ? "ExpertLevelSelectionBackButton" : "LevelSelectionBackButton");
        // Countries 0 and 1 use the same buttons, so any left open would carry one country's
        // progress into the next list.
        Assert.All(buttons, b => Assert.True(b.status!.ActiveSelf));
        Assert.All(buttons, b => Assert.False(b.GetComponent<Engine.UI.Button>()!.Interactable));
    }

    [Fact]
    public void Expert_mode_opens_its_own_list_under_country_six_with_the_warnings_cleared()
    {
        using var f = CareerFixture.Menu(keys: ("dubailevels", 4));
        f.Press("OpenGameSelection");
        f.Press("GameSelectionBtn(0)");
        // A warning is switched on by hand first, so the later checks prove that entering expert
        // mode clears it.
        f.Menu.Details.horseSpeedObj!.SetActive(true);
        f.Menu.Details.showmsg = true;
        f.Press("StartExpertMode");

        Assert.Equal(6, f.Game.Prefs.GetInt("CurrentCountry"));
        // The default of -1 makes sure that 0 was really written.
        Assert.Equal(0, f.Game.Prefs.GetInt("beginnerModeBool", -1));
        Assert.True(f.Shown(f.Menu.Levels.ExpertDubaiLevels));
        Assert.True(f.Shown(f.Menu.Context.TopBar.Title(MenuScreen.ExpertLevels)));
        Assert.False(f.Menu.Details.showmsg);
        Assert.False(f.Menu.Details.horseSpeedObj.ActiveSelf);
    }

    [Fact]
    public void Beginner_mode_shows_the_countries_with_their_title_along_with_its_interstitial()
    {
        using var f = CareerFixture.Menu(withServices: true);
        f.Press("OpenGameSelection");
        f.Press("GameSelectionBtn(0)");
        Assert.True(f.Shown(f.Menu.Context.TopBar.Title(MenuScreen.ModeChoice)));
        Assert.Equal(1.18f, f.Menu.Games.carrierBtn!.Transform.LocalScale.X, 3);
        Assert.Equal(1, f.Game.Prefs.GetInt("Direct"));
        f.Press("StartBeginnerMode");
        Assert.Contains("interstitial", f.Ads!.Calls);
        Assert.True(f.Shown(f.Menu.Context.TopBar.Title(MenuScreen.Countries)));
        Assert.False(f.Shown(f.Menu.Context.TopBar.Title(MenuScreen.ModeChoice)));
        // The title is checked at the press and again after the wait, so the later step that shows
        // the countries must not remove it.
        f.RunSeconds(1.1f);
        Assert.True(f.Shown(f.Menu.Context.TopBar.Title(MenuScreen.Countries)));
        Assert.True(f.Shown(f.Menu.Countries.CountrySelection));
        Assert.Equal(1, f.Game.Prefs.GetInt("beginnerModeBool"));
    }

    [Fact]
    public void A_country_chosen_at_once_keeps_the_levels_title()
    {
        using var f = CareerFixture.Menu();
        f.Press("OpenGameSelection");
        f.Press("GameSelectionBtn(0)");
        f.Press("StartBeginnerMode");
        f.Press("setEnviornmentNo(0)");
        // Two seconds outlast the delayed step that follows StartBeginnerMode, which must not put
        // the countries title back over the levels one.
        f.RunSeconds(2f);

        Assert.True(f.Shown(f.Menu.Context.TopBar.Title(MenuScreen.Levels)));
        Assert.False(f.Shown(f.Menu.Context.TopBar.Title(MenuScreen.Countries)));
        Assert.True(f.Shown(f.Menu.Levels.DubaiLevels));
    }

    // A win opens two cards while the play counter moves one on: the list centres on the level that can be started.
    [Theory]
    [InlineData(0, "dubailevels", "DubaiLevelsUnlocked", 2)]
    [InlineData(0, "dubailevels", "DubaiLevelsUnlocked", 4)]
    [InlineData(6, "expertlevels", "ExpertDubaiLevelsUnlocked", 3)]
    public void A_list_centres_on_its_newest_level_that_can_be_started(int country, string open, string counter, int playable)
    {
        // One more level is open than the counter allows: with a counter of 4, card 5 is open but
        // the list must centre on level 4. The expert row also needs its mode unlocked.
        using var f = CareerFixture.Menu(keys: [(open, playable + 1), (counter, playable), ("expertmodeunlocked", 1)]);
        if (country == 6)
        {
            f.Press("OpenGameSelection");
            f.Press("GameSelectionBtn(0)");
            f.Press("StartExpertMode");
            // Gives the carousel time for its first choice, as OpenLevels does for the other rows.
            f.RunSeconds(0.2f);
        }
        else f.OpenLevels();

        Assert.Equal(playable, f.Menu.Levels.CurrentLevel);
        Assert.True(f.Shown(f.Menu.Levels.PlayLevelBtn));
    }

    [Fact]
    public void Every_career_screen_has_a_way_back_to_the_main_screen()
    {
        // Each back button must lead exactly one screen up: levels, countries, mode choice, game
        // selection, main panel. A press fails if its button is not active, so a broken link stops
        // the walk where it occurs.
        using var f = CareerFixture.Menu();
        f.OpenLevels();
        f.Press("LevelSelectionBackButton");
        Assert.True(f.Shown(f.Menu.Countries.CountrySelection));
        f.Press("ModeSelectionBackButton");
        Assert.True(f.Shown(f.Menu.Context.TopBar.Title(MenuScreen.ModeChoice)));
        f.Press("BeginnerExpertBackButton");
        Assert.True(f.Shown(f.Menu.Games.GameSelectionPanel));
        // The mode choice must be closed as well, not merely have the game selection showing.
        Assert.False(f.Shown(f.Menu.Games.cariermodeSelectionpanel));
        f.Press("GameSelectionBackButton");
        Assert.True(f.Shown(f.Runtime.FindObject("mainPanel")));
    }

    /// <summary>
    /// The arrays hold button indexes, not level numbers. Counters 0 and 1 open none, 4 opens
    /// indexes 1 to 4, and 20 is cut to 15, which opens 1 to 14 because the last button is index
    /// 14. Index 0 keeps its lock marker in each row.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new int[0])]
    [InlineData(4, new[] { 1, 2, 3, 4 })]
    [InlineData(20, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14 })]
    public void An_older_list_opens_up_to_its_counter_held_at_fifteen(int counter, int[] open)
    {
        using var f = CareerFixture.Menu();
        var m = f.Menu;
        var buttons = m.Levels.DubailevelBtns;
        // The older list borrows the Dubai buttons, and CheckAusLevels is called directly on the
        // counter set here.
        m.Levels.AusLevelBtns = buttons;
        m.Levels.TotalAusUnlockLevels = counter;
        m.CheckAusLevels();

        Assert.Equal(Enumerable.Range(0, 15).Select(i => open.Contains(i)), buttons.Select(b => !b.status!.ActiveSelf));
        // The limit is written back to the counter, so 20 reads as 15 afterwards.
        Assert.Equal(Math.Min(counter, 15), m.Levels.TotalAusUnlockLevels);
    }
}
