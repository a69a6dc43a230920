/*
 * Checks SaveData against an in-memory preference store from two sides: what a reader returns when
 * nothing has been saved, and which key, kind and text a write leaves behind. The tables are
 * static while _save belongs to the instance, so their rows hold delegates that receive the
 * SaveData when the case runs. Writes made through _save are observed in _store, which both
 * fields' tests rely on.
 */
using Furlong.Engine.Prefs;
using Furlong.Game.Progress;

namespace Furlong.Game.Tests.Progress;

public sealed class SaveDataTests
{
    /// <summary>
    /// xUnit constructs the class anew for every test case, so each case starts with an empty store
    /// and no case sees another's writes.
    /// </summary>
    private readonly MemoryPreferences _store = new();
    private readonly SaveData _save;

    public SaveDataTests() => _save = new SaveData(_store);

    /// <summary>
    /// The default belongs to the reader and not to the key: an unsaved horse speed reads 10 in a
    /// career race but 20 in a multiplayer race, and the current level reads 1 at race start but 0
    /// elsewhere. Horse 0 and jockey 0 count as owned without any write. The expected values are
    /// boxed, so a literal must have the reader's own type: 10f, not 10.
    /// </summary>
    public static TheoryData<string, Func<SaveData, object>, object> FreshStoreReads => new()
    {
        { "level at race start", s => s.MenuToRace.CurrentLevelAtRaceStart, 1 },
        { "level elsewhere", s => s.MenuToRace.CurrentLevel, 0 },
        { "expert flag at race start", s => s.MenuToRace.ExpertNormalModeAtRaceStart, 0 },
        { "career race speed", s => s.Horses.Speed(0, StatReader.CareerRace), 10f },
        { "career race power", s => s.Horses.Power(4, StatReader.CareerRace), 10f },
        { "multiplayer speed", s => s.Horses.Speed(1, StatReader.MultiplayerRace), 20f },
        { "multiplayer top speed", s => s.Horses.MaxSpeed(1, StatReader.MultiplayerRace), 40f },
        { "multiplayer stamina", s => s.Horses.Stamina(1, StatReader.MultiplayerRace), 20f },
        { "multiplayer power", s => s.Horses.Power(1, StatReader.MultiplayerRace), 12f },
        { "menu top speed", s => s.Horses.MaxSpeed(2, StatReader.Menu), 0f },
        { "horse 0 owned", s => s.Horses.IsOwned(0), true },
        { "horse 1 not owned", s => s.Horses.IsOwned(1), false },
        { "jockey 0 owned", s => s.Jockeys.IsOwned(0), true },
        { "jockey 2 not owned", s => s.Jockeys.IsOwned(2), false },
        { "coat", s => s.Horses.HorseTexture, 1 },
        { "country 0 levels", s => s.Career.PlayableLevels(0), 1 },
        { "expert levels", s => s.Career.PlayableLevels(ProgressKeys.ExpertList), 1 },
        { "from the game exists", s => s.RaceToMenu.FromTheGameExists, false },
        { "profile name", s => s.Currency.ProfileName, "Player" },
        { "rider name", s => s.Currency.RiderName, "" },
        { "free reward ready", s => s.Rewards.RewardReady, 1 },
        { "saved times", s => s.Rewards.SavedTimes, " " },
        { "day/night", s => s.Scenery.DayNightSwitch, 1 },
        { "last track texture", s => s.Scenery.SavedRandomNumber, -1 },
        { "mini game character", s => s.MiniGame(new MiniGameKeys()).Character(2), 2 },
        { "mini game sound", s => s.MiniGame(new MiniGameKeys()).SoundState(0.75f), 0.75f },
        { "never written gate", s => s.FirstRun.PlayservicesAvailable, 0 },
    };

    /// <summary>
    /// The label in the first column is not used by the test body; it tells the cases apart in a
    /// report, where a delegate shows only its type.
    /// </summary>
    [Theory]
    [MemberData(nameof(FreshStoreReads))]
    public void A_fresh_store_reads_each_readers_default(string _, Func<SaveData, object> read, object expected) =>
        Assert.Equal(expected, read(_save));

    /// <summary>
    /// Each row pairs one write with the entry it must leave. The rider name and the profile name
    /// differ only in the case of their first letter (playerName and PlayerName), so keys must be
    /// compared by case. Odd spellings such as enviornmentno and DeafaultBannerHide are part of the
    /// saved format. The coins row reads before it writes: the unsaved balance counts as 0, so
    /// adding 500 stores 500. The LaneCoins row shows that a mini game can replace one key name
    /// through MiniGameKeys.
    /// </summary>
    public static TheoryData<string, Action<SaveData>, PrefEntry> Writes => new()
    {
        { "coins", s => s.Currency.TotalBucks += 500, new("TotalBucks", PrefKind.Int, "500") },
        { "rider name", s => s.Currency.RiderName = "Jocky", new("playerName", PrefKind.String, "Jocky") },
        { "profile name", s => s.Currency.ProfileName = "Ann", new("PlayerName", PrefKind.String, "Ann") },
        { "board avatar", s => s.Currency.BoardAvatar = 3, new("dp", PrefKind.Int, "3") },
        { "horse stat", s => s.Horses.SetStat(10, HorseStat.Speed, 12.5f), new("horse10speed", PrefKind.Float, "12.5") },
        { "saddle", s => s.Horses.SetUpgradeLevel(2, UpgradePart.Saddle, 4), new("horse2SaddleLevel", PrefKind.Int, "4") },
        { "horse bought", s => s.Horses.MarkOwned(6), new("horse6", PrefKind.Int, "1") },
        { "jockey", s => s.Jockeys.CurrentJockey = 2, new("currentJockey", PrefKind.Int, "2") },
        { "jockey colour", s => s.Jockeys.SetColor(3, 1), new("jockyColor3", PrefKind.Int, "1") },
        { "brazil levels", s => s.Career.SetPlayableLevels(5, 7), new("Barazillevels", PrefKind.Int, "7") },
        { "usa levels", s => s.Career.SetPlayableLevels(2, 3), new("USAlevels", PrefKind.Int, "3") },
        { "multiplayer unlocked", s => s.Career.MultiplayerModeUnlocked = 1, new("Multiplayermodeunlocked", PrefKind.Int, "1") },
        { "level finished", s => s.Career.SetLevelFinished(12, 1), new("firsttime12", PrefKind.Int, "1") },
        { "environment", s => s.MenuToRace.EnvironmentNo = 4, new("enviornmentno", PrefKind.Int, "4") },
        { "expert flag", s => s.MenuToRace.SetExpertNormalMode(1), new("ExpertNormalMode", PrefKind.Int, "1") },
        { "controls", s => s.MenuToRace.ManualControls = 1, new("manualcontrols", PrefKind.Int, "1") },
        { "stable guide", s => s.RaceToMenu.Stable = 1, new("stable", PrefKind.Int, "1") },
        { "wager", s => s.Multiplayer.Wager = 5000, new("wager", PrefKind.Int, "5000") },
        { "language", s => s.Settings.Language = 3, new("language", PrefKind.Int, "3") },
        { "boost lesson", s => s.Tutorials.FirstBoostLessonDone = 1, new("NewTutorial1stTime1", PrefKind.Int, "1") },
        { "default banner", s => s.FirstRun.DefaultBannerHide = 1, new("DeafaultBannerHide", PrefKind.Int, "1") },
        { "rate prompt", s => s.FirstRun.StableCheckRateUs = 1, new("StableCheckRateUS", PrefKind.Int, "1") },
        { "task", s => s.Rewards.SetTaskProgress("win_3_races", 2), new("win_3_races_Progress", PrefKind.Int, "2") },
        { "spin cooldown", s => s.Rewards.SpinCooldown = 86400.5f, new("SpinCooldown", PrefKind.Float, "86400.5") },
        { "analytics", s => s.Services.AnalyticsUnavailable = 1, new("FireBaseDB", PrefKind.Int, "1") },
        { "high score", s => s.MiniGame(new MiniGameKeys()).SetHighScore("MiniMainGame", 40), new("MiniMainGame_HighScore", PrefKind.Int, "40") },
        { "mini coins", s => s.MiniGame(new MiniGameKeys()).Coins = 9, new("Coins", PrefKind.Int, "9") },
        { "renamed mini coins", s => s.MiniGame(new MiniGameKeys(Coins: "LaneCoins")).Coins = 9, new("LaneCoins", PrefKind.Int, "9") },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_write_lands_under_the_saved_key_exactly_as_spelled(string _, Action<SaveData> write, PrefEntry expected)
    {
        write(_save);
        // The whole content of the store is compared, so a write that also touched a second key,
        // or a read that stored its default, would fail here.
        Assert.Equal([expected], _store.Entries());
    }

    /// <summary>
    /// Presence is judged by the key and not by its value: the fresh-store table expects false when
    /// nothing is written, and here a stored 0 gives true. Testing the value against 0 instead
    /// would merge the two states.
    /// </summary>
    [Fact]
    public void From_the_game_exists_once_written_even_as_zero()
    {
        _save.RaceToMenu.FromTheGame = 0;
        Assert.True(_save.RaceToMenu.FromTheGameExists);
    }
}
