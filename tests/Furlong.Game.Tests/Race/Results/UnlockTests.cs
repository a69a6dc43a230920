/*
 * Each test plays a race to its finish through ResultRace, then reads back the preferences and the
 * result panel. Starting preferences go in through the constructor's callback, and Finish takes 0
 * for a win and 1 for a loss. Two kinds of record are checked: a level counter chosen by country
 * or expert mode, and unlock keys that rise when certain levels are first won.
 */
namespace Furlong.Game.Tests.Race.Results;

/// <summary>The level counters a result raises and the older unlock keys of a first win.</summary>
public class UnlockTests
{
    /// <summary>
    /// A missing counter counts as 1, so a win gives 1 + 2 = 3; from 14 only one step fits, and 15
    /// stays. The country picks the key while expert mode is off or unset; with it on, expertlevels
    /// is used.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "dubailevels", null, true, 3)]
    [InlineData(false, 0, "dubailevels", 14, true, 15)]
    [InlineData(false, 0, "dubailevels", 15, true, 15)]
    [InlineData(false, 5, "Barazillevels", 1, true, 3)]
    [InlineData(true, 6, "expertlevels", null, true, 3)]
    [InlineData(true, 6, "expertlevels", 14, true, 15)]
    [InlineData(true, 6, "expertlevels", 15, true, 15)]
    [InlineData(false, 0, "dubailevels", 4, false, 4)]
    [InlineData(null, 0, "dubailevels", null, true, 3)]
    [InlineData(null, 2, "USAlevels", 7, true, 9)]
    public void A_win_raises_the_lists_counter_twice_up_to_15_and_a_loss_leaves_it(bool? expert, int country, string key, int? before, bool won, int after)
    {
        using var r = new ResultRace(3, p =>
        {
            if (expert is { } e) p.SetInt("ExpertNormalMode", e ? 1 : 0);
            p.SetInt("CurrentCountry", country);
            if (before is { } b) p.SetInt(key, b);
        });
        r.Finish(won ? 0 : 1);
        r.F.Frames(2);
        Assert.Equal(after, r.Prefs.GetInt(key, 1));
        if (expert != true) Assert.Equal(1, r.Prefs.GetInt("expertlevels", 1));
    }

    /// <summary>
    /// The flow alone picks between the plain and the Expert keys here. Winning level 9 lifts the
    /// unlock key to 10 and sets modes 1; level 13 gives 14 and 2. The key is not lowered: with 16
    /// stored, a win of level 9 leaves 16 and writes no modes. Flow 1 writes its keys without
    /// congratulating.
    /// </summary>
    [Theory]
    [InlineData(0, 9, 0, true, "DubaiLevelsUnlocked", 10, "ModesUnlocked", 1)]
    [InlineData(0, 9, 10, false, "DubaiLevelsUnlocked", 10, "ModesUnlocked", 0)]
    [InlineData(0, 13, 13, true, "DubaiLevelsUnlocked", 14, "ModesUnlocked", 2)]
    [InlineData(0, 9, 16, false, "DubaiLevelsUnlocked", 16, "ModesUnlocked", 0)]
    [InlineData(1, 9, 0, false, "ExpertDubaiLevelsUnlocked", 10, "ExpertModesUnlocked", 1)]
    [InlineData(1, 13, 5, false, "ExpertDubaiLevelsUnlocked", 14, "ExpertModesUnlocked", 2)]
    public void A_first_win_of_levels_9_and_13_unlocks_modes_and_congratulates_in_the_ordinary_flow(
        int flow, int level, int unlockedBefore, bool congratulation, string unlockKey, int unlockedAfter, string modesKey, int modes)
    {
        using var r = new ResultRace(level, p =>
        {
            p.SetInt("ExpertNormalMode", 0);
            p.SetInt("BeginnerModeStart", flow);
            p.SetInt(unlockKey, unlockedBefore);
        });
        r.Finish();
        Assert.Equal(unlockedAfter, r.Prefs.GetInt(unlockKey));
        Assert.Equal(modes, r.Prefs.GetInt(modesKey));
        Assert.Equal(congratulation, r.Race.Screen.Result.Congratulation!.ActiveSelf);
        // The two views exclude each other: the score gives way while the congratulation is up.
        Assert.Equal(!congratulation, r.Race.Screen.Result.Score!.ActiveSelf);
    }

    [Fact]
    public void Winning_level_9_again_neither_congratulates_nor_writes_the_modes_again()
    {
        int unlocked;
        using (var first = new ResultRace(9, p => p.SetInt("ExpertNormalMode", 0)))
        {
            first.Finish();
            Assert.True(first.Race.Screen.Result.Congratulation!.ActiveSelf);
            unlocked = first.Prefs.GetInt("DubaiLevelsUnlocked");
        }
        using var again = new ResultRace(9, p =>
        {
            p.SetInt("ExpertNormalMode", 0);
            p.SetInt("DubaiLevelsUnlocked", unlocked);
            // A first win of level 9 writes 1 here, so a surviving 7 proves that nothing was
            // written.
            p.SetInt("ModesUnlocked", 7);
        });
        again.Finish();
        Assert.False(again.Race.Screen.Result.Congratulation!.ActiveSelf);
        Assert.True(again.Race.Screen.Result.Score!.ActiveSelf);
        Assert.Equal(7, again.Prefs.GetInt("ModesUnlocked"));
        Assert.Equal(10, again.Prefs.GetInt("DubaiLevelsUnlocked"));
    }

    [Fact]
    public void Crossing_the_line_first_writes_tutorialno_win_or_lose()
    {
        using var r = new ResultRace(3);
        Assert.Equal(0, r.Prefs.GetInt("tutorialno"));
        r.Finish(1);
        Assert.Equal(1, r.Prefs.GetInt("tutorialno"));
    }
}
