/*
 * Pins the exact text of the preference keys that ProgressKeys builds, its refusal of bad parts,
 * and the absence of allocation when SaveData reads through indexed keys. The table of valid keys
 * holds finished strings, while the table of bad parts holds delegates, so that the exception is
 * raised inside the assertion and not while the table is built. The allocation test reads through
 * SaveData over a MemoryPreferences store and measures only after a warm-up.
 */
using Furlong.Engine.Prefs;
using Furlong.Game.Progress;
using Furlong.Tests;

namespace Furlong.Game.Tests.Progress;

[Collection(AllocationCounting.Name)]
public sealed class ProgressKeysTests
{
    /// <summary>
    /// The spellings are irregular and must stay so: Halter gives halterLevel but Reins gives
    /// ReinsLevel, and the jockey colour key begins with jocky. A tidied spelling would no longer
    /// find values saved under the present one.
    /// </summary>
    public static TheoryData<string, string> ComposedKeys => new()
    {
        { ProgressKeys.HorseStatKey(10, HorseStat.Speed), "horse10speed" },
        { ProgressKeys.HorseStatKey(0, HorseStat.MaxSpeed), "horse0maxspeed" },
        { ProgressKeys.HorseStatKey(3, HorseStat.Stamina), "horse3stamina" },
        { ProgressKeys.HorseStatKey(100, HorseStat.Power), "horse100power" },
        { ProgressKeys.HorseOwned(7), "horse7" },
        { ProgressKeys.UpgradeLevel(1, UpgradePart.Halter), "horse1halterLevel" },
        { ProgressKeys.UpgradeLevel(2, UpgradePart.Reins), "horse2ReinsLevel" },
        { ProgressKeys.UpgradeLevel(5, UpgradePart.Bit), "horse5BitLevel" },
        { ProgressKeys.JockeyOwned(4), "jockey4" },
        { ProgressKeys.JockeyColor(3), "jockyColor3" },
        { ProgressKeys.CountryUnlocked(5), "country5" },
        { ProgressKeys.LevelFinished(12), "firsttime12" },
        { ProgressKeys.LevelFinished(64), "firsttime64" },
        { ProgressKeys.PlayableLevels(2), "USAlevels" },
        { ProgressKeys.PlayableLevels(5), "Barazillevels" },
        { ProgressKeys.PlayableLevels(ProgressKeys.ExpertList), "expertlevels" },
        { ProgressKeys.TaskProgress("win_3_races"), "win_3_races_Progress" },
        { ProgressKeys.TaskClaimed("win_3_races"), "win_3_races_Claimed" },
        { ProgressKeys.HighScore("MiniMainGame"), "MiniMainGame_HighScore" },
    };

    [Theory]
    [MemberData(nameof(ComposedKeys))]
    public void Composed_keys_splice_a_plain_decimal_index_or_text_between_fixed_parts(string composed, string expected) =>
        Assert.Equal(expected, composed);

    public static TheoryData<string, Func<string>> InvalidParts => new()
    {
        { "negative horse", () => ProgressKeys.HorseStatKey(-1, HorseStat.Speed) },
        { "negative jockey", () => ProgressKeys.JockeyColor(-3) },
        { "list beyond expert", () => ProgressKeys.PlayableLevels(7) },
        { "empty task id", () => ProgressKeys.TaskProgress("") },
    };

    /// <summary>
    /// ThrowsAny also accepts subclasses of ArgumentException, so a range error for an index and a
    /// plain argument error for a text both pass.
    /// </summary>
    [Theory]
    [MemberData(nameof(InvalidParts))]
    public void A_negative_index_or_an_empty_text_is_refused(string _, Func<string> compose) =>
        Assert.ThrowsAny<ArgumentException>(compose);

    [Fact]
    public void Reading_indexed_keys_every_frame_allocates_nothing()
    {
        var store = new MemoryPreferences();
        var save = new SaveData(store);
        // Only the speeds are stored; power and colour stay unwritten, so the measured reads cover
        // both stored values and defaults.
        for (var n = 0; n < 8; n++) save.Horses.SetStat(n, HorseStat.Speed, n + 0.5f);
        float ReadAFrame()
        {
            var sum = 0f;
            for (var n = 0; n < 8; n++)
                sum += save.Horses.Speed(n, StatReader.CareerRace) + save.Horses.Power(n, StatReader.CareerRace) + save.Jockeys.Color(n);
            return sum + save.Currency.TotalBucks;
        }
        // Warm past tiered compilation, which promotes hot code after a delay and may allocate on this thread.
        var warming = System.Diagnostics.Stopwatch.StartNew();
        while (warming.ElapsedMilliseconds < 600) ReadAFrame();

        // A frame makes 25 reads (8 × 3 + 1), so 1000 frames make 25,000. The delegate is created
        // before During is entered.
        long allocated = Allocations.During(() => { for (var frame = 0; frame < 1000; frame++) ReadAFrame(); });

        Assert.Equal(0, allocated);
    }
}
