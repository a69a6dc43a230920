using Furlong.Engine.Prefs;

namespace Furlong.Game.Progress;

/// <summary>Level counters, unlocks and finished levels of the career.</summary>
public sealed class CareerSection(IPreferences store)
{
    /// <summary>Playable levels (1 to 15) of country 0 to 5 or of the expert list; 1 when absent.</summary>
    public int PlayableLevels(int list) => store.GetInt(ProgressKeys.PlayableLevels(list), 1);

    public void SetPlayableLevels(int list, int levels) => store.SetInt(ProgressKeys.PlayableLevels(list), levels);

    /// <summary>1 when country 0 to 5 is unlocked.</summary>
    public int CountryUnlocked(int country) => store.GetInt(ProgressKeys.CountryUnlocked(country));

    public void SetCountryUnlocked(int country, int unlocked) => store.SetInt(ProgressKeys.CountryUnlocked(country), unlocked);

    /// <summary>1 once level N has been finished, won or lost.</summary>
    public int LevelFinished(int level) => store.GetInt(ProgressKeys.LevelFinished(level));

    public void SetLevelFinished(int level, int finished) => store.SetInt(ProgressKeys.LevelFinished(level), finished);

    public int ExpertModeUnlocked { get => store.GetInt(ProgressKeys.ExpertModeUnlocked); set => store.SetInt(ProgressKeys.ExpertModeUnlocked, value); }
    public int MultiplayerModeUnlocked { get => store.GetInt(ProgressKeys.MultiplayerModeUnlocked); set => store.SetInt(ProgressKeys.MultiplayerModeUnlocked, value); }

    // The older counters of the three level tracks; only the first tracks' are ever written.
    public int DubaiLevelsUnlocked { get => store.GetInt(ProgressKeys.DubaiLevelsUnlocked); set => store.SetInt(ProgressKeys.DubaiLevelsUnlocked, value); }
    public int AusLevelsUnlocked { get => store.GetInt(ProgressKeys.AusLevelsUnlocked); set => store.SetInt(ProgressKeys.AusLevelsUnlocked, value); }
    public int BritishLevelsUnlocked { get => store.GetInt(ProgressKeys.BritishLevelsUnlocked); set => store.SetInt(ProgressKeys.BritishLevelsUnlocked, value); }
    public int ExpertDubaiLevelsUnlocked { get => store.GetInt(ProgressKeys.ExpertDubaiLevelsUnlocked); set => store.SetInt(ProgressKeys.ExpertDubaiLevelsUnlocked, value); }
    public int ExpertAusLevelsUnlocked { get => store.GetInt(ProgressKeys.ExpertAusLevelsUnlocked); set => store.SetInt(ProgressKeys.ExpertAusLevelsUnlocked, value); }
    public int ExpertBritishLevelsUnlocked { get => store.GetInt(ProgressKeys.ExpertBritishLevelsUnlocked); set => store.SetInt(ProgressKeys.ExpertBritishLevelsUnlocked, value); }

    /// <summary>1 after winning level 9, 2 after level 13; nothing reads it.</summary>
    public int ModesUnlocked { get => store.GetInt(ProgressKeys.ModesUnlocked); set => store.SetInt(ProgressKeys.ModesUnlocked, value); }
    public int ExpertModesUnlocked { get => store.GetInt(ProgressKeys.ExpertModesUnlocked); set => store.SetInt(ProgressKeys.ExpertModesUnlocked, value); }
}
