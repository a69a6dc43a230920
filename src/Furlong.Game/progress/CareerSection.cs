using Furlong.Engine.Prefs;

namespace Furlong.Game.Progress;

/// <summary>Level counters, unlocks and finished levels of the career.</summary>
public sealed class CareerSection(IPreferences store)
{
    private readonly CheckedReads _read = new(store);

    /// <summary>Playable levels (1 to 15) of country 0 to 5 or of the expert list; 1 when absent.</summary>
    public int PlayableLevels(int list) => _read.Int(ProgressKeys.PlayableLevels(list), 1, 1, ProgressKeys.LevelsPerList);

    public void SetPlayableLevels(int list, int levels) => store.SetInt(ProgressKeys.PlayableLevels(list), levels);

    /// <summary>1 when country 0 to 5 is unlocked.</summary>
    public int CountryUnlocked(int country) => _read.Flag(ProgressKeys.CountryUnlocked(country));

    public void SetCountryUnlocked(int country, int unlocked) => store.SetInt(ProgressKeys.CountryUnlocked(country), unlocked);

    /// <summary>1 once level N has been finished, won or lost.</summary>
    public int LevelFinished(int level) => _read.Flag(ProgressKeys.LevelFinished(level));

    public void SetLevelFinished(int level, int finished) => store.SetInt(ProgressKeys.LevelFinished(level), finished);

    public int ExpertModeUnlocked { get => _read.Flag(ProgressKeys.ExpertModeUnlocked); set => store.SetInt(ProgressKeys.ExpertModeUnlocked, value); }
    public int MultiplayerModeUnlocked { get => _read.Flag(ProgressKeys.MultiplayerModeUnlocked); set => store.SetInt(ProgressKeys.MultiplayerModeUnlocked, value); }

    // The older counters of the three level tracks; only the first tracks' are ever written.
    public int DubaiLevelsUnlocked { get => _read.Natural(ProgressKeys.DubaiLevelsUnlocked); set => store.SetInt(ProgressKeys.DubaiLevelsUnlocked, value); }
    public int AusLevelsUnlocked { get => _read.Natural(ProgressKeys.AusLevelsUnlocked); set => store.SetInt(ProgressKeys.AusLevelsUnlocked, value); }
    public int BritishLevelsUnlocked { get => _read.Natural(ProgressKeys.BritishLevelsUnlocked); set => store.SetInt(ProgressKeys.BritishLevelsUnlocked, value); }
    public int ExpertDubaiLevelsUnlocked { get => _read.Natural(ProgressKeys.ExpertDubaiLevelsUnlocked); set => store.SetInt(ProgressKeys.ExpertDubaiLevelsUnlocked, value); }
    public int ExpertAusLevelsUnlocked { get => _read.Natural(ProgressKeys.ExpertAusLevelsUnlocked); set => store.SetInt(ProgressKeys.ExpertAusLevelsUnlocked, value); }
    public int ExpertBritishLevelsUnlocked { get => _read.Natural(ProgressKeys.ExpertBritishLevelsUnlocked); set => store.SetInt(ProgressKeys.ExpertBritishLevelsUnlocked, value); }

    /// <summary>1 after winning level 9, 2 after level 13; nothing reads it.</summary>
    public int ModesUnlocked { get => _read.Int(ProgressKeys.ModesUnlocked, 0, 0, 2); set => store.SetInt(ProgressKeys.ModesUnlocked, value); }
    public int ExpertModesUnlocked { get => _read.Int(ProgressKeys.ExpertModesUnlocked, 0, 0, 2); set => store.SetInt(ProgressKeys.ExpertModesUnlocked, value); }
}
