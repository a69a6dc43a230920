using Furlong.Engine.Prefs;

namespace Furlong.Game.Progress;

/// <summary>The day/night alternation and the last track texture.</summary>
public sealed class ScenerySection(IPreferences store)
{
    private readonly CheckedReads _read = new(store);

    /// <summary>1 when the last visit was at night (1 when absent, so the first visit is by day), 0 by day.</summary>
    public int DayNightSwitch { get => _read.Flag(ProgressKeys.DayNightSwitch, 1); set => store.SetInt(ProgressKeys.DayNightSwitch, value); }

    /// <summary>Index of the track texture shown last; -1 when absent.</summary>
    public int SavedRandomNumber { get => _read.Int(ProgressKeys.SavedRandomNumber, -1, -1, int.MaxValue); set => store.SetInt(ProgressKeys.SavedRandomNumber, value); }
}
