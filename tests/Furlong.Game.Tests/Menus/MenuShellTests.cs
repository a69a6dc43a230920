/*
 * Tests the parts of the main menu around the horse choice: banners, exit and name panels, coin
 * counters, links to other games and web pages, and the store. Each test starts its own menu
 * fixture, calls the manager's button methods directly, then reads panels, labels, preferences or
 * the recorded ad calls. Rules that depend on earlier visits are tested by starting the menu again
 * on the same preferences, so the number and order of starts matter.
 */
using Furlong.Engine;
using Furlong.Engine.Input;
using Furlong.Engine.Platform;
using Furlong.Engine.Prefs;
using Furlong.Game.Menus.MainMenu;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Menus;

public class MenuShellTests
{
    [Fact]
    public void The_second_banner_stays_hidden_on_the_first_two_menu_starts_and_shows_from_the_third()
    {
        using var f = new MenuFixture(withServices: true);
        var seen = new List<string>();
        for (int visit = 1; visit <= 4; visit++)
        {
            // The fixture's constructor already made the first visit.
            if (visit > 1) f.Start();
            // Drops the calls of the starting frame, so only those of the next 2.1 s are counted.
            f.Ads!.Calls.Clear();
            f.RunSeconds(2.1f);
            seen.Add(f.Ads.Count("showSecond") == 1 ? "show" : f.Ads.Count("hideSecond") == 1 ? "hide" : "none");
            Assert.Equal(1, f.Ads.Count("showTopRight"));
        }
        Assert.Equal(["hide", "hide", "show", "show"], seen);
        // After four visits the stored count is still 2, so it stops rising once the banner shows.
        Assert.Equal(2, f.Game.Prefs.GetInt("FirstSecondBanner"));
    }

    [Fact]
    public void The_box_banner_is_hidden_at_start_and_again_a_second_later()
    {
        using var f = new MenuFixture(withServices: true);
        Assert.Equal(1, f.Ads!.Count("hideBox"));
        f.RunSeconds(1.05f);
        // The list was not cleared, so this total is the call at start plus the one a second
        // later.
        Assert.Equal(2, f.Ads.Count("hideBox"));
    }

    [Fact]
    public void The_first_two_scene_loads_hide_the_second_banner_and_later_loads_show_it()
    {
        using var f = new MenuFixture(withServices: true);
        var seen = new List<string>();
        for (int load = 1; load <= 3; load++)
        {
            // Each load is pressed on a freshly started menu, the first one included; only the
            // preferences carry the count from one load to the next.
            f.Start();
            f.Ads!.Calls.Clear();
            f.Menu.LoadMultiplayerLevel();
            seen.Add(f.Ads.Count("hideSecond") == 1 ? "hide" : f.Ads.Count("showSecond") == 1 ? "show" : "none");
            Assert.Equal(1, f.Ads.Count("showBox"));
        }
        Assert.Equal(["hide", "hide", "show"], seen);
        Assert.Equal(2, f.Game.Prefs.GetInt("MainMenuBannerHide"));
    }

    [Fact]
    public void Holding_escape_opens_the_exit_panel_once_and_closing_it_shows_one_interstitial()
    {
        using var f = new MenuFixture(withServices: true);
        f.Ads!.Calls.Clear();
        f.Runtime.Input.SetKey(Key.Escape, true);
        // The key stays down for 30 frames, so a panel that opened again on each held frame would
        // add further calls and fail the exact list below.
        f.Step(30);
        f.Runtime.Input.SetKey(Key.Escape, false);
        f.Step();

        Assert.True(f.Menu.Shell.exitPanel!.ActiveSelf);
        Assert.Equal(["hideSecond", "showBox"], f.Ads.Calls);

        f.Menu.CloseExitPanel();
        Assert.False(f.Menu.Shell.exitPanel.ActiveSelf);
        // The calls of the opening are still in the list, but it made neither of these two, so
        // both counts come from closing.
        Assert.Equal(1, f.Ads.Count("interstitial"));
        Assert.Equal(1, f.Ads.Count("hideBox"));
    }

    [Fact]
    public void Quitting_from_the_exit_panel_ends_the_app()
    {
        using var f = new MenuFixture();
        f.Menu.OpenExitPanel();
        f.Menu.QuitGame();
        Assert.True(f.Runtime.Device.QuitRequested);
    }

    [Fact]
    public void Coins_changed_by_another_component_show_on_every_counter_the_next_frame()
    {
        using var f = new MenuFixture();
        // Adds an unrelated label to the counters, to show that the redraw reaches each label in
        // the list and not just the main one.
        f.Menu.Context.Coins.AllBucks.Add(f.Menu.Stable.Card.horseNameText!);
        // Written straight to the preferences, past the menu's own coin methods, so the menu has
        // to notice the change itself.
        f.Game.Prefs.SetInt("TotalBucks", 123456);

        f.Step();

        Assert.Equal("123456", f.Menu.Context.Coins.TotalBucks!.Value);
        Assert.Equal("123456", f.Menu.Stable.Card.horseNameText!.Value);
    }

    [Theory]
    [InlineData("", "Guest")]
    [InlineData("Star Rider", "Star Rider")]
    public void Confirming_a_name_saves_it_and_pays_no_second_welcome_gift(string typed, string saved)
    {
        using var f = new MenuFixture();
        int gift = GameRuntime.Content.Menu.WelcomeGifts[0];
        f.Menu.OpenNamePanel();
        Assert.Equal(1, f.Game.Prefs.GetInt("InName"));
        f.Menu.Shell.nametext!.SetTextWithoutNotify(typed);

        // Confirmed twice on purpose: the balance below must still equal a single gift.
        f.Menu.NameConfirmBtn();
        f.Menu.NameConfirmBtn();

        Assert.Equal(saved, f.Game.Prefs.GetString("playerName"));
        Assert.Equal(saved, f.Menu.Shell.showName!.Value);
        Assert.Equal(gift, f.Game.Prefs.GetInt("TotalBucks"));
        // The default of -1 tells a stored 0 from a key that is missing.
        Assert.Equal(0, f.Game.Prefs.GetInt("InName", -1));
        Assert.False(f.Menu.Shell.GetNamePAnel!.ActiveSelf);
    }

    [Fact]
    public void The_other_games_take_turns_in_one_slot_every_3_s_of_game_time()
    {
        var returning = new MemoryPreferences();
        returning.SetInt("FirstTime", 1);
        using var f = new MenuFixture(returning);
        var slot = f.Runtime.FindObject("CrossPromotion")!;
        // Joins the indexes of the visible children, so two pictures showing at once would read
        // "0,1" and fail.
        string Shown() => string.Join(",", Enumerable.Range(0, slot.ChildCount).Where(i => f.Visible(slot.GetChild(i))));
        var seen = new List<string> { Shown() };
        for (int turn = 1; turn <= 3; turn++)
        {
            f.RunSeconds(3f);
            seen.Add(Shown());
        }
        // Three turns over three pictures lead back to the first.
        Assert.Equal(["0", "1", "2", "0"], seen);

        // Paused menus hold the turn.
        f.Runtime.Time.TimeScale = 0f;
        // Six seconds would be two turns, ending on "2", if the slot ran on real time.
        f.RunSeconds(6f);
        Assert.Equal("0", Shown());
    }

    public static TheoryData<string, Action<MainMenuManager>, string> OfflinePages => new()
    {
        { "privacy", m => m.showPrivacyClicked(), "https://example.com/furlong/privacy" },
        { "more games", m => m.OpenMoreGames(), "https://example.com/games" },
        { "third game", m => m.OpenCrossPromotion3(), "https://example.com/games/sky-regatta" },
    };

    [Theory]
    [MemberData(nameof(OfflinePages))]
    public void Web_pages_open_online_and_show_the_no_internet_notice_offline(string _, Action<MainMenuManager> open, string address)
    {
        using var f = new MenuFixture();
        var urls = (RecordingUrlOpener)f.Runtime.Device.Urls;

        open(f.Menu);
        Assert.Equal([address], urls.Opened);

        f.Runtime.Device.NetworkReachable = false;
        open(f.Menu);
        // Still one request after the second press, so the menu does not even ask for the page
        // when offline.
        Assert.Single(urls.Requested);
        Assert.True(f.Menu.Context.Notices.NoInternentpanel!.ActiveSelf);
    }

    [Fact]
    public void The_extra_coins_offer_needs_play_services_and_otherwise_says_no_video()
    {
        var store = new MemoryPreferences();
        // The test keeps hold of the store so that it can change a flag between two visits of the
        // same player.
        using var f = new MenuFixture(store);
        Assert.False(f.Menu.Store.givecoinsButton!.ActiveSelf);
        f.Menu.givecoins();
        Assert.True(f.Menu.Context.Notices.NoAd!.ActiveSelf);
        Assert.Equal(1000, store.GetInt("TotalBucks"));

        store.SetInt("PlayservicesAvailable", 1);
        // The menu is started again after the flag is written, before the button is checked.
        f.Start();
        Assert.True(f.Menu.Store.givecoinsButton!.ActiveSelf);
        f.Menu.givecoins();
        // The offer adds 5000 to the 1000 the save already held.
        Assert.Equal(6000, store.GetInt("TotalBucks"));
    }

    [Fact]
    public void Store_packs_pay_their_coins_and_packs_two_and_three_give_the_fourth_horse()
    {
        using var f = new MenuFixture();
        f.Menu.RewardofPack1();
        f.Menu.RewardofPack2Bucks();
        Assert.Equal(1000 + 1500 + 3000, f.Game.Prefs.GetInt("TotalBucks"));
        // Horses count from zero, so 3 is the fourth. The coins-only version of pack two must not
        // give it.
        Assert.False(f.Save.Horses.IsOwned(3));

        f.Menu.RewardofPack2();
        f.Menu.RewardofPack3();

        Assert.True(f.Save.Horses.IsOwned(3));
        Assert.Equal(1000 + 1500 + 3000 + 2500 + 3500, f.Game.Prefs.GetInt("TotalBucks"));
        // Read without running another frame, so the payment itself must bring the label up to
        // date. The sum is 11500.
        Assert.Equal("11500", f.Menu.Context.Coins.TotalBucks!.Value);
    }

    [Fact]
    public void Store_requests_ask_the_ads_facade_with_their_reward_keys()
    {
        using var f = new MenuFixture(withServices: true);
        f.Ads!.Calls.Clear();
        f.Menu.watchVideoGetCoinsPack1();
        f.Menu.watchVideoGetCoinsPack2();
        f.Menu.watchVideoGetCoinsPack3();
        f.Menu.WatchAdGetCoinsPack2Buck();
        f.Menu.BuyHorseRewardAd();
        f.Menu.WatchVideoToUnlockJokey();
        // Compares keys and order together; the fake only records the requests and pays nothing
        // out.
        Assert.Equal(["rewarded0", "rewarded1", "rewarded2", "rewarded13", "rewarded5", "rewarded3"], f.Ads.Calls);
    }
}
