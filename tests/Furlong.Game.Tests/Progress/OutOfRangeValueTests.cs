/*
 * Puts bad values straight into an in-memory store and checks what SaveData reads from them and
 * what it logs. The constructor gives the store's readers the log and the content limits before
 * any SaveData is built, and each SaveData over that store shares them. Cases lists the stored and
 * expected values, and Readers turns a case's first column into the accessor to call. Store and
 * Stored go round SaveData to write and see the raw entry. The last test instead drives the coin
 * balance through its own setter.
 */
using Furlong.Engine.Diagnostics;
using Furlong.Engine.Prefs;
using Furlong.Game.Content;
using Furlong.Game.Progress;

namespace Furlong.Game.Tests.Progress;

/// <summary>Saved values outside what their key may hold, as a hand-edited or damaged save has them.</summary>
public sealed class OutOfRangeValueTests
{
    private static readonly SaveLimits Limits = CatalogueSaveLimits.Of(GameRuntime.Content);
    /// <summary>
    /// Static fields are initialised in the order they are written, so this has to stay below
    /// Limits or it would use a null.
    /// </summary>
    private static readonly float SpeedCeiling = Limits.StatCeiling(0, HorseStat.Speed);

    private readonly MemoryPreferences _store = new();
    private readonly Log _log = new();
    private readonly SaveData _save;

    public OutOfRangeValueTests()
    {
        _store.Readers.Log = _log;
        // The upper ends depend on the game's content, such as how many horses there are, so the
        // readers must have the limits before anything is read.
        _store.Readers.Facts.Set(Limits);
        _save = new SaveData(_store);
    }

    /// <summary>An accessor, the key it reads, a value stored there, and what the accessor reads instead.</summary>
    public static TheoryData<string, string, object, object> Cases => new()
    {
        { "selected horse", "SelectedHorse", -1, 0 },
        { "selected horse beyond the stable", "SelectedHorse", 9999, GameRuntime.Content.Horses.Count - 1 },
        { "current jockey", "currentJockey", -1, 0 },
        { "current jockey beyond the riders", "currentJockey", int.MaxValue, GameRuntime.Content.Jockeys.Count - 1 },
        { "jockey colour", "jockyColor0", -1, 0 },
        { "level", "CurrentLevel", 9999, 45 },
        { "level", "CurrentLevel", -5, 0 },
        { "level at race start", "CurrentLevel", int.MaxValue, 45 },
        { "level at race start", "CurrentLevel", -5, 1 },
        { "country", "CurrentCountry", 7, 6 },
        { "playable levels", "dubailevels", 0, 1 },
        { "playable levels", "dubailevels", 99, 15 },
        { "upgrade level", "horse0halterLevel", 999, Limits.UpgradeCap(0, UpgradePart.Halter) },
        { "career speed", "horse0speed", -1f, SpeedCeiling },
        { "career speed", "horse0speed", 3e38f, SpeedCeiling },
        { "career speed", "horse0speed", float.NaN, SpeedCeiling },
        { "multiplayer power", "horse0power", -3f, Limits.StatCeiling(0, HorseStat.Power) },
        { "menu speed", "horse0speed", float.PositiveInfinity, SpeedCeiling },
        { "coins", "TotalBucks", -40, 0 },
        { "sound", "Sound", 5, 1 },
        { "graphic quality", "GraphicQuality", -1, 0 },
        { "room", "MpSelectedHorse", 4, 3 },
        { "reward key", "RewardKey", 15, 14 },
        { "free rewards taken", "RewardsClaimed", 6, 5 },
        { "spin cooldown", "SpinCooldown", float.NaN, 0f },
        { "calendar streak", "DailyCalendarStreak", 8, 7 },
        { "last track texture", "SavedRandomNumber", -2, -1 },
    };

    /// <summary>
    /// A name in Cases that is missing here fails with KeyNotFoundException. Names are finer than
    /// keys because two accessors may treat one key differently: CurrentLevel stored as -5 reads 0
    /// as the level but 1 at race start.
    /// </summary>
    private static readonly Dictionary<string, Func<SaveData, object>> Readers = new()
    {
        ["selected horse"] = s => s.Horses.SelectedHorse,
        ["selected horse beyond the stable"] = s => s.Horses.SelectedHorse,
        ["current jockey"] = s => s.Jockeys.CurrentJockey,
        ["current jockey beyond the riders"] = s => s.Jockeys.CurrentJockey,
        ["jockey colour"] = s => s.Jockeys.Color(0),
        ["level"] = s => s.MenuToRace.CurrentLevel,
        ["level at race start"] = s => s.MenuToRace.CurrentLevelAtRaceStart,
        ["country"] = s => s.MenuToRace.CurrentCountry,
        ["playable levels"] = s => s.Career.PlayableLevels(0),
        ["upgrade level"] = s => s.Horses.UpgradeLevel(0, UpgradePart.Halter),
        ["career speed"] = s => s.Horses.Speed(0, StatReader.CareerRace),
        ["menu speed"] = s => s.Horses.Speed(0, StatReader.Menu),
        ["multiplayer power"] = s => s.Horses.Power(0, StatReader.MultiplayerRace),
        ["coins"] = s => s.Currency.TotalBucks,
        ["sound"] = s => s.Settings.Sound,
        ["graphic quality"] = s => s.Settings.GraphicQuality,
        ["room"] = s => s.Multiplayer.MpSelectedHorse,
        ["reward key"] = s => s.Rewards.RewardKey,
        ["free rewards taken"] = s => s.Rewards.RewardsClaimed,
        ["spin cooldown"] = s => s.Rewards.SpinCooldown,
        ["calendar streak"] = s => s.Calendar.Streak,
        ["last track texture"] = s => s.Scenery.SavedRandomNumber,
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_value_outside_its_key_reads_clamped_or_as_the_default_and_is_logged_once_by_name(
        string accessor, string key, object stored, object expected)
    {
        Store(key, stored);
        var read = Readers[accessor];

        Assert.Equal(expected, read(_save));
        // A second SaveData over the same store must agree and add no line, so the memory of what
        // was logged cannot live in the SaveData object.
        Assert.Equal(expected, read(new SaveData(_store)));

        var line = Assert.Single(_log.Tail);
        Assert.Contains($"\"{key}\"", line);
        // Reading corrects only the answer. The entry keeps its bad text: a level stored as 9999
        // reads 45 while the store still holds 9999.
        Assert.Equal(Stored(key), stored is float f ? PrefText.FormatFloat(f) : stored.ToString());
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Writing_a_sound_value_makes_the_save_sound_and_a_later_bad_value_is_logged_again(
        string accessor, string key, object stored, object expected)
    {
        Store(key, stored);
        var read = Readers[accessor];
        read(_save);

        // The expected value is itself stored here, so its type picks the setter. A float key
        // needs a float in that column, as spin cooldown has 0f and not 0.
        Store(key, expected);
        Assert.Equal(expected, read(_save));
        Assert.Single(_log.Tail);

        // The same bad value is back after a good one. It counts as new damage and gets a second
        // line, where repeated reads without the good value in between would not.
        Store(key, stored);
        Assert.Equal(expected, read(_save));
        Assert.Equal(2, _log.Tail.Count);
    }

    [Fact]
    public void Values_inside_their_keys_and_absent_keys_read_as_they_are_and_log_nothing()
    {
        // Nothing has been stored for this key, so 12 is the default, and a missing entry is not
        // reported as a bad one.
        Assert.Equal(12f, _save.Horses.Power(0, StatReader.MultiplayerRace));
        // These are the highest values allowed, which shows that the limits are inclusive. Coins
        // may use the whole int range upwards.
        _store.SetInt("SelectedHorse", GameRuntime.Content.Horses.Count - 1);
        _store.SetInt("CurrentLevel", 45);
        _store.SetFloat("horse0speed", SpeedCeiling);
        _store.SetInt("TotalBucks", int.MaxValue);

        Assert.Equal(GameRuntime.Content.Horses.Count - 1, _save.Horses.SelectedHorse);
        Assert.Equal(45, _save.MenuToRace.CurrentLevel);
        Assert.Equal(SpeedCeiling, _save.Horses.Speed(0, StatReader.CareerRace));
        Assert.Equal(int.MaxValue, _save.Currency.TotalBucks);
        Assert.Empty(_log.Tail);
    }

    [Theory]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 10, 500, int.MaxValue)]
    [InlineData(1, int.MaxValue, int.MaxValue)]
    [InlineData(2_000_000_000, 2_000_000_000, int.MaxValue)]
    [InlineData(100, 50, 150)]
    [InlineData(100, -100, 0)]
    [InlineData(100, -150, 0)]
    [InlineData(int.MaxValue, -1, int.MaxValue - 1)]
    public void Coins_saturate_instead_of_wrapping(int balance, int change, int expected)
    {
        _save.Currency.TotalBucks = balance;

        // The sum is made before the setter sees it, and unchecked lets it wrap instead of
        // throwing. 2,000,000,000 twice arrives as -294,967,296 and must become int.MaxValue,
        // while 100 - 150 arrives as -50 and must become 0, so the sign of the new value alone
        // cannot decide.
        unchecked { _save.Currency.TotalBucks += change; }

        Assert.Equal(expected, _save.Currency.TotalBucks);
        // The store is checked as well, so the limit is applied on writing and not just when the
        // balance is read.
        Assert.Equal(expected, _store.GetInt("TotalBucks"));
    }

    private void Store(string key, object value)
    {
        // The boxed type chooses between a float and an int entry. The cast unboxes, so any other
        // number type, such as a long, would throw.
        if (value is float f) _store.SetFloat(key, f);
        else _store.SetInt(key, (int)value);
    }

    /// <summary>
    /// Reads the raw text past the range checks. Single also fails if the key is missing or listed
    /// twice.
    /// </summary>
    private string Stored(string key) => _store.Entries().Single(e => e.Key == key).Text;
}
