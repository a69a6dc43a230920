/*
 * Checks which countries and game modes are open for given saved progress. Each test seeds
 * preference keys through CareerFixture.Menu, then compares the stored unlock keys with what the
 * menu objects show. The unlock is itself saved, so later tests lower the progress or call Start
 * again on the same fixture to see what survives a new menu visit. The rest follow expert mode:
 * opened by a rewarded video with or without services, counted as a daily task, or explained by a
 * timed info panel.
 */
using Furlong.Game.Tests.Menus;

namespace Furlong.Game.Tests.Career;

public class LockTests
{
    /// <summary>
    /// The rows sit on both sides of the thresholds. Four Dubai levels open country 1 and six add
    /// countries 2 and 4, while four Pakistan levels open country 3 and six India levels country 5.
    /// Pakistan 3 opens expert mode but no country. The video is offered at Dubai 2 and no longer
    /// at Dubai 4, where the mode is already open.
    /// </summary>
    public static TheoryData<string, (string, int)[], bool[], bool, bool, bool> Progress => new()
    {
        // name, saved progress, countries 0-5 open, expert open, expert video offered, multiplayer open
        { "fresh", [], [true, false, false, false, false, false], false, false, false },
        { "dubai 2", [("dubailevels", 2)], [true, false, false, false, false, false], false, true, false },
        { "dubai 4", [("dubailevels", 4)], [true, true, false, false, false, false], true, false, false },
        { "dubai 6", [("dubailevels", 6)], [true, true, true, false, true, false], true, false, false },
        { "pakistan 3", [("pakistanlevels", 3)], [true, false, false, false, false, false], true, false, false },
        { "pakistan 4", [("pakistanlevels", 4)], [true, false, false, true, false, false], true, false, false },
        { "india 6", [("Indialevels", 6)], [true, false, false, false, false, true], true, false, false },
        { "expert 3", [("expertlevels", 3)], [true, false, false, false, false, false], false, false, false },
        { "expert 4", [("expertlevels", 4)], [true, false, false, false, false, false], false, false, true },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void Locks_follow_the_saved_progress(string _, (string, int)[] keys, bool[] countries, bool expert, bool expertVideo, bool multiplayer)
    {
        using var f = CareerFixture.Menu(keys: keys);
        var m = f.Menu;
        for (int i = 0; i < countries.Length; i++)
        {
            // A country's state must agree in four places: the saved key, the iamLock flag, the
            // first child object and the lock object. A change that updates only some of them
            // fails here.
            Assert.Equal(countries[i], f.Game.Prefs.GetInt($"country{i}") == 1);
            Assert.Equal(!countries[i], m.Countries.modesCountry[i].iamLock);
            Assert.Equal(countries[i], m.Countries.modesCountry[i].Owner.GetChild(0).ActiveSelf);
            Assert.Equal(!countries[i], m.Countries.modesCountry[i].myLock!.ActiveSelf);
        }
        Assert.Equal(expert, m.Modes.ExpertModeButton!.Interactable);
        Assert.Equal(!expert, m.Modes.ExpertLock!.ActiveSelf);
        Assert.Equal(expert ? 1 : 0, f.Game.Prefs.GetInt("expertmodeunlocked"));
        Assert.Equal(expertVideo, m.Modes.ExperModeAdButton!.ActiveSelf);
        Assert.Equal(multiplayer, m.Modes.MultiplayerModeButton!.Interactable);
        Assert.Equal(!multiplayer, m.Modes.multiplayerLock!.ActiveSelf);
    }

    [Fact]
    public void An_unlock_key_once_written_stays_although_the_progress_that_opened_it_is_gone()
    {
        using var f = CareerFixture.Menu(keys: ("dubailevels", 6));
        // Six levels had already opened countries 1, 2 and 4. With the progress cut to 1 and the
        // menu started again, only countries 3 and 5 stay locked, because the countryN keys are
        // still 1.
        f.Game.Prefs.SetInt("dubailevels", 1);
        f.Start();
        Assert.Equal([false, false, false, true, false, true], f.Menu.Countries.modesCountry.Select(c => c.iamLock));
    }

    [Fact]
    public void Without_an_ads_facade_the_expert_video_opens_expert_mode_at_once()
    {
        // Two Dubai levels are the progress at which the video button is offered, so it can be
        // pressed.
        using var f = CareerFixture.Menu(keys: ("dubailevels", 2));
        f.Press("OpenGameSelection");
        f.Press("GameSelectionBtn(0)");
        f.Press("ExperModeAdButton");

        Assert.Equal(1, f.Game.Prefs.GetInt("expertmodeunlocked"));
        Assert.True(f.Menu.Modes.ExpertModeButton!.Interactable);
        Assert.False(f.Menu.Modes.ExpertLock!.ActiveSelf);
        Assert.False(f.Menu.Modes.ExperModeAdButton!.ActiveSelf);
    }

    [Fact]
    public void With_an_ads_facade_the_expert_video_only_asks_for_the_ad_and_the_grant_opens_the_mode_without_counting_the_task()
    {
        using var f = CareerFixture.Menu(withServices: true, keys: ("dubailevels", 2));
        f.Menu.WatchVideoUnlockExpert();
        // Asking for the ad must leave the saved key at 0; only the reward call below turns it to
        // 1.
        Assert.Equal(["rewarded7"], f.Ads!.Calls.Where(c => c.StartsWith("rewarded", StringComparison.Ordinal)));
        Assert.Equal(0, f.Game.Prefs.GetInt("expertmodeunlocked"));

        f.Menu.RewardWatchVideoUnlockExpert();
        Assert.Equal(1, f.Game.Prefs.GetInt("expertmodeunlocked"));
        Assert.True(f.Menu.Modes.ExpertModeButton!.Interactable);
        Assert.DoesNotContain("UnlockExpert", f.Tasks!.Increments);
    }

    [Fact]
    public void An_open_mode_counts_its_daily_task_once_per_menu_visit()
    {
        // Four levels of each kind open both expert and multiplayer, so both tasks can be counted.
        using var f = CareerFixture.Menu(withServices: true, keys: [("dubailevels", 4), ("expertlevels", 4)]);
        f.Menu.OpenGameSelection();
        f.Menu.OpenGameSelection();
        Assert.Equal(1, f.Tasks!.Increments.Count(t => t == "UnlockExpert"));
        Assert.Equal(1, f.Tasks.Increments.Count(t => t == "UnlockMultiplayer"));
        // Start begins another menu visit, which lifts the total from 1 to 2.
        f.Start();
        Assert.Equal(2, f.Tasks.Increments.Count(t => t == "UnlockExpert"));
    }

    [Fact]
    public void The_locked_expert_card_explains_its_lock_for_three_seconds()
    {
        using var f = CareerFixture.Menu();
        f.Press("OpenGameSelection");
        f.Press("GameSelectionBtn(0)");
        f.Press("ExpertModeLockclick");
        Assert.True(f.Shown(f.Menu.Modes.ExpertModeInfoPanel));
        // The two waits, 2.9 s and then 0.2 s, bracket the three-second limit at 3.1 s.
        f.RunSeconds(2.9f);
        Assert.True(f.Shown(f.Menu.Modes.ExpertModeInfoPanel));
        f.RunSeconds(0.2f);
        Assert.False(f.Shown(f.Menu.Modes.ExpertModeInfoPanel));
    }
}
