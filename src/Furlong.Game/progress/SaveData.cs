using Furlong.Engine.Prefs;

namespace Furlong.Game.Progress;

/// <summary>
/// Typed access to every saved key, grouped like the save's catalogue: <c>save.Currency.TotalBucks += prize</c>,
/// <c>save.Horses.Speed(n, StatReader.CareerRace)</c>. Reads go to the store each time (nothing is cached
/// across scenes); where readers of one key expect different defaults, the member says which reader it serves.
/// </summary>
public sealed class SaveData(IPreferences store)
{
    public CurrencySection Currency { get; } = new(store);
    public HorseSection Horses { get; } = new(store);
    public JockeySection Jockeys { get; } = new(store);
    public CareerSection Career { get; } = new(store);
    public MenuToRaceSection MenuToRace { get; } = new(store);
    public RaceToMenuSection RaceToMenu { get; } = new(store);
    public MultiplayerSection Multiplayer { get; } = new(store);
    public SettingsSection Settings { get; } = new(store);
    public TutorialSection Tutorials { get; } = new(store);
    public FirstRunSection FirstRun { get; } = new(store);
    public RewardSection Rewards { get; } = new(store);
    public ServiceSection Services { get; } = new(store);
    public ScenerySection Scenery { get; } = new(store);
    public CalendarSection Calendar { get; } = new(store);

    /// <summary>The mini game's keys under the names its scene is configured with.</summary>
    public MiniGameSection MiniGame(MiniGameKeys keys) => new(store, keys);

    /// <summary>Groups the writes of one game event into one commit, made when the scope ends.</summary>
    public IDisposable BeginBatch() => store.BeginBatch();

    /// <summary>Flushes the store to storage, as the daily tasks, free rewards, spin wheel and profile ask after writing.</summary>
    public void Flush() => store.Save();
}
