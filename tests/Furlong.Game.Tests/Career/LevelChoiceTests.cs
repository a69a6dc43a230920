/*
 * Tests what follows from choosing a level: whether Play appears, what is saved for the race, and
 * which horse warnings and remedies show. Most tests store progress before the menu starts, give a
 * horse known stats with SetHorse, then call a level setter on the menu and read the details
 * panel. Level 3 is the usual yardstick, and 1.6, 2.4, 14 and 0.9 are stats that fall short of it
 * throughout.
 */
using Furlong.Game.Menus.MainMenu;
using Furlong.Game.Tests.Menus;

namespace Furlong.Game.Tests.Career;

public class LevelChoiceTests
{
    /// <summary>
    /// Each row gives a label, the choice, the saved counters and whether Play shows. A list's
    /// first level needs no counter; later ones need the counter to reach their place in the list,
    /// so level 32, second in a list that starts at 31, needs 2. Lists do not share counters: a
    /// beginner counter of 9 does not open expert level 4.
    /// </summary>
    public static TheoryData<string, Action<MainMenuManager>, (string, int)[], bool> PlayButton => new()
    {
        { "first level, fresh", m => m.SetDubaiLevel(1), [], true },
        { "third level before it is reached", m => m.SetDubaiLevel(3), [("DubaiLevelsUnlocked", 2)], false },
        { "third level once reached", m => m.SetDubaiLevel(3), [("DubaiLevelsUnlocked", 3)], true },
        { "expert first level", m => m.SetExpertDubaiLevel(1), [], true },
        { "expert by its own counter", m => m.SetExpertDubaiLevel(4), [("DubaiLevelsUnlocked", 9)], false },
        { "expert once reached", m => m.SetExpertDubaiLevel(4), [("ExpertDubaiLevelsUnlocked", 4)], true },
        { "australia first", m => m.SetAustrailaLevel(16), [], true },
        { "australia second", m => m.SetAustrailaLevel(17), [("AusLevelsUnlocked", 1)], false },
        { "royal court first", m => m.SetRoyalCourtLevel(31), [], true },
        { "royal court second, counter 1", m => m.SetRoyalCourtLevel(32), [("BritishLevelsUnlocked", 1)], false },
        { "royal court second, counter 2", m => m.SetRoyalCourtLevel(32), [("BritishLevelsUnlocked", 2)], true },
        { "expert royal court by its own counter", m => m.SetExpertRoyalCourtLevel(32), [("BritishLevelsUnlocked", 2)], false },
        { "expert australia", m => m.SetExpertAustrailaLevel(18), [("ExpertAusLevelsUnlocked", 3)], true },
    };

    [Theory]
    [MemberData(nameof(PlayButton))]
    public void The_play_button_shows_when_the_list_counter_reaches_the_level(string _, Action<MainMenuManager> choose, (string, int)[] keys, bool shown)
    {
        using var f = CareerFixture.Menu(keys: keys);
        choose(f.Menu);
        Assert.Equal(shown, f.Menu.Levels.PlayLevelBtn!.ActiveSelf);
    }

    [Theory]
    [InlineData("beginner", 0)]
    [InlineData("expert", 1)]
    public void Choosing_a_level_hands_it_over_and_never_starts_a_race_by_itself(string list, int expertMode)
    {
        // Neither list stores 7, so reading 0 or 1 afterwards proves that the choice wrote the
        // mark.
        using var f = CareerFixture.Menu(keys: ("ExpertNormalMode", 7));
        if (expertMode == 1) f.Menu.SetExpertDubaiLevel(5); else f.Menu.SetDubaiLevel(5);

        Assert.Equal(5, f.Menu.Levels.CurrentLevel);
        Assert.Equal(5, f.Game.Prefs.GetInt("CurrentLevel"));
        Assert.Equal(1, f.Game.Prefs.GetInt("currentMode"));
        Assert.Equal(expertMode, f.Game.Prefs.GetInt("ExpertNormalMode"));
        Assert.False(f.Menu.RaceStartScheduled, list);
        // Nine seconds give a wrongly scheduled race time to start and change the scene.
        f.RunSeconds(9f);
        Assert.Equal("MainMenu", f.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_older_lists_leave_the_expert_mark_as_it_was()
    {
        // The mark starts at 1, because a wrongly written 0 would otherwise look the same as an
        // untouched default.
        using var f = CareerFixture.Menu(keys: ("ExpertNormalMode", 1));
        f.Menu.SetRoyalCourtLevel(33);
        Assert.Equal(1, f.Game.Prefs.GetInt("ExpertNormalMode"));
        Assert.Equal(33, f.Game.Prefs.GetInt("CurrentLevel"));
    }

    /// <summary>
    /// A stat is low only when strictly below the level's, so equal values give no warning. The raw
    /// values decide, not the shown ones: power 0.96 against 0.97 warns although both show as 38.
    /// </summary>
    public static TheoryData<string, float[], bool[], int[]> Stats => new()
    {
        // horse 0's speed, top speed, stamina, power against level 3 (1.7, 2.55, 14.5, 0.97)
        { "meets all", [1.7f, 2.55f, 14.5f, 0.97f], [false, false, false, false], [] },
        { "speed short", [1.65f, 2.6f, 15f, 1f], [true, false, false, false], [73] },
        { "stamina and power short", [1.8f, 2.6f, 14.4f, 0.96f], [false, false, true, true], [57, 38] },
        { "all short", [1.6f, 2.4f, 14f, 0.9f], [true, true, true, true], [72, 88, 56, 36] },
    };

    [Theory]
    [MemberData(nameof(Stats))]
    public void Each_stat_below_the_level_shows_its_warning_with_the_horse_value_on_the_menu_scale(string _, float[] horse, bool[] low, int[] shown)
    {
        using var f = CareerFixture.Menu();
        var m = f.Menu;
        SetHorse(f, 0, horse);
        m.SetDubaiLevel(3);

        Assert.Equal("74", m.Details.levelspeed!.Value);
        Assert.Equal("91", m.Details.levelMaxSpeed!.Value);
        Assert.Equal("58", m.Details.LevelStamina!.Value);
        Assert.Equal("38", m.Details.LevelPower!.Value);
        Assert.Equal("1500 POINTS", m.Details.levelPriceInfo!.Value);
        Assert.Equal(low, new[] { m.Details.lowspeed, m.Details.lowMaxspeed, m.Details.LowStamina, m.Details.LowPower });
        var warnings = new[] { (m.Details.horseSpeedObj, m.Details.horseSpeed), (m.Details.HorseMaxspeedObj, m.Details.MaxHorseSpeed), (m.Details.HorseStaminaObj, m.Details.HorseStamina), (m.Details.HorsePowerObj, m.Details.HorsePower) };
        Assert.Equal(low, warnings.Select(w => w.Item1!.ActiveSelf));
        // Only active warnings are read, in the order speed, top speed, stamina, power, so the
        // expected array is empty when nothing is low.
        Assert.Equal(shown.Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            warnings.Where(w => w.Item1!.ActiveSelf).Select(w => w.Item2!.Value));
        Assert.Equal(low.Any(l => l), m.Details.showmsg);
    }

    /// <summary>
    /// The horse falls short in each row, so only the list and its counter differ. At counter 4,
    /// level 3 is no longer the newest; in environments 1 and 2 the Dubai counter does not bring
    /// the button up.
    /// </summary>
    [Theory]
    [InlineData(0, 3, true)]
    [InlineData(0, 4, false)]
    [InlineData(1, 3, false)]
    [InlineData(2, 3, false)]
    public void The_quick_upgrade_shows_only_at_the_newest_level_of_the_list_the_menu_started_in(int environment, int dubaiUnlocked, bool shown)
    {
        using var f = CareerFixture.Menu(keys: [("enviornmentno", environment), ("DubaiLevelsUnlocked", dubaiUnlocked)]);
        f.Start();
        SetHorse(f, 0, [1.6f, 2.4f, 14f, 0.9f]);
        f.Menu.SetDubaiLevel(3);
        Assert.Equal(shown, f.Menu.Details.horseUpgrade2Btn!.ActiveSelf);
    }

    [Fact]
    public void Outside_the_three_lists_the_quick_upgrade_keeps_its_state_until_the_horse_meets_the_level()
    {
        using var f = CareerFixture.Menu(keys: ("enviornmentno", 5));
        f.Start();
        var m = f.Menu;
        SetHorse(f, 0, [1.6f, 2.4f, 14f, 0.9f]);
        // Switched on by hand so that a kept state can be told from the hidden one. Level 3 leaves
        // it alone, and level 1, which this horse meets, turns it off.
        m.Details.horseUpgrade2Btn!.SetActive(true);
        m.SetDubaiLevel(3);
        Assert.True(m.Details.horseUpgrade2Btn.ActiveSelf);
        m.SetDubaiLevel(1);
        Assert.False(m.Details.horseUpgrade2Btn.ActiveSelf);
        Assert.False(m.Details.showmsg);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_level_for_better_horses_offers_the_stable_instead_of_the_upgrade(int selectedHorse, bool warned)
    {
        using var f = CareerFixture.Menu(keys: ("DubaiLevelsUnlocked", 8));
        // SetHorse leaves horse 0 browsed in both rows, so the saved SelectedHorse alone makes the
        // difference.
        f.Game.Prefs.SetInt("SelectedHorse", selectedHorse);
        var m = f.Menu;
        SetHorse(f, 0, [1.6f, 2.4f, 14f, 0.9f]);
        m.SetDubaiLevel(8);

        Assert.Equal(warned, m.Details.showHorseSelection);
        Assert.Equal(warned, m.Details.HorseSelectionbtn!.ActiveSelf);
        if (warned)
        {
            Assert.Equal(1, m.Details.requiredHorseLevel);
            Assert.False(m.Details.horseUpgrade2Btn!.ActiveSelf);
        }
    }

    // Horse 0 falls short of level 3 on every stat, horse 1 meets it.
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 0, false)]
    public void The_warnings_compare_the_horse_that_races_not_the_one_last_browsed(int racing, int browsed, bool warned)
    {
        using var f = CareerFixture.Menu(keys: ("DubaiLevelsUnlocked", 3));
        SetHorse(f, 0, [1.6f, 2.4f, 14f, 0.9f]);
        SetHorse(f, 1, [1.8f, 2.7f, 16f, 1f]);
        f.Game.Prefs.SetInt("SelectedHorse", racing);
        // Must follow the SetHorse calls, since each of them changes the browsed horse and the
        // second would leave it at 1.
        f.Menu.Stable.selectedHorse = browsed;
        f.Menu.SetDubaiLevel(3);

        Assert.Equal(warned, f.Menu.Details.showmsg);
        Assert.Equal(warned, f.Menu.Details.horseSpeedObj!.ActiveSelf);
        if (warned) Assert.Equal("72", f.Menu.Details.horseSpeed!.Value);
    }

    [Fact]
    public void Nothing_is_compared_while_the_second_flow_is_on()
    {
        // The horse is short on each stat, so without this key the same choice would raise
        // warnings.
        using var f = CareerFixture.Menu(keys: ("BeginnerModeStart", 1));
        SetHorse(f, 0, [1.6f, 2.4f, 14f, 0.9f]);
        f.Menu.SetDubaiLevel(3);
        Assert.False(f.Menu.Details.showmsg);
        Assert.False(f.Menu.Details.horseSpeedObj!.ActiveSelf);
    }

    /// <summary>
    /// Saves four stats, in the order speed, top speed, stamina, power, under keys such as
    /// horse0speed, then has the menu update from them. The array needs at least four values. The
    /// horse becomes the browsed one, but SelectedHorse, which decides who races, is left for the
    /// test to set.
    /// </summary>
    internal static void SetHorse(MenuFixture f, int horse, float[] stats)
    {
        string[] names = ["speed", "maxspeed", "stamina", "power"];
        for (int i = 0; i < 4; i++) f.Game.Prefs.SetFloat($"horse{horse}{names[i]}", stats[i]);
        f.Menu.UpdateStatus();
        f.Menu.Stable.selectedHorse = horse;
    }
}
