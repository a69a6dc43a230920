using Furlong.Engine.Prefs;

namespace Furlong.Game.Progress;

/// <summary>The day/night alternation and the last track texture.</summary>
public sealed class ScenerySection(IPreferences store)
{
    /// <summary>1 when the last visit was at night (1 when absent, so the first visit is by day), 0 by day.</summary>
    public int DayNightSwitch { get => store.GetInt(ProgressKeys.DayNightSwitch, 1); set => store.SetInt(ProgressKeys.DayNightSwitch, value); }

    /// <summary>Index of the track texture shown last; -1 when absent.</summary>
    public int SavedRandomNumber { get => store.GetInt(ProgressKeys.SavedRandomNumber, -1); set => store.SetInt(ProgressKeys.SavedRandomNumber, value); }
}
