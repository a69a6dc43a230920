using Furlong.Engine.Prefs;

namespace Furlong.Game.Progress;

/// <summary>What the menu writes just before it loads a play scene, and the play scene reads once.</summary>
public sealed class MenuToRaceSection(IPreferences store)
{
    private readonly CheckedReads _read = new(store);

    /// <summary>The level to race as the race start and the intro cut scene read it: 1 when absent.</summary>
    public int CurrentLevelAtRaceStart => _read.Int(ProgressKeys.CurrentLevel, 1, 1, ProgressKeys.HighestLevel);

    /// <summary>The level to race as every other reader sees it (race result, level lists, menu guide): 0 when absent.</summary>
    public int CurrentLevel { get => _read.Int(ProgressKeys.CurrentLevel, 0, 0, ProgressKeys.HighestLevel); set => store.SetInt(ProgressKeys.CurrentLevel, value); }

    /// <summary>Country 0 to 5, or <see cref="ProgressKeys.ExpertList"/> for the expert list.</summary>
    public int CurrentCountry { get => _read.Int(ProgressKeys.CurrentCountry, 0, 0, ProgressKeys.ExpertList); set => store.SetInt(ProgressKeys.CurrentCountry, value); }

    /// <summary>1 for a level of the expert list, as the race reads it from start to result: 0 when absent.</summary>
    public int ExpertNormalModeAtRaceStart => _read.Flag(ProgressKeys.ExpertNormalMode);

    public void SetExpertNormalMode(int mode) => store.SetInt(ProgressKeys.ExpertNormalMode, mode);

    /// <summary>The saved expert mark, or null when the key is absent.</summary>
    public int? ExpertNormalModeSaved => store.HasKey(ProgressKeys.ExpertNormalMode) ? store.GetInt(ProgressKeys.ExpertNormalMode) : null;

    /// <summary>The chosen country as the menu counts it.</summary>
    public int EnvironmentNo { get => _read.Natural(ProgressKeys.EnvironmentNo); set => store.SetInt(ProgressKeys.EnvironmentNo, value); }

    /// <summary>1 when the race was started from the menu's level lists.</summary>
    public int CurrentMode { get => _read.Flag(ProgressKeys.CurrentMode); set => store.SetInt(ProgressKeys.CurrentMode, value); }

    public int BeginnerModeBool { get => _read.Flag(ProgressKeys.BeginnerModeBool); set => store.SetInt(ProgressKeys.BeginnerModeBool, value); }

    /// <summary>0 in the shipped flow; anything else switches the race to its second control and unlock flow.</summary>
    public int BeginnerModeStart { get => store.GetInt(ProgressKeys.BeginnerModeStart); set => store.SetInt(ProgressKeys.BeginnerModeStart, value); }

    /// <summary>1 when the player starts a level with a horse below its requirements.</summary>
    public int Balance { get => _read.Flag(ProgressKeys.Balance); set => store.SetInt(ProgressKeys.Balance, value); }

    /// <summary>0 automatic, 1 manual controls.</summary>
    public int ManualControls { get => _read.Flag(ProgressKeys.ManualControls); set => store.SetInt(ProgressKeys.ManualControls, value); }
}
