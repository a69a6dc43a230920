using Furlong.Engine.Prefs;

namespace Furlong.Game.Progress;

/// <summary>The daily reward calendar: how far the current streak has come and the day of the last claim.</summary>
public sealed class CalendarSection(IPreferences store)
{
    private readonly CheckedReads _read = new(store);

    /// <summary>Days claimed in the current streak, 0 to 7.</summary>
    public int Streak { get => _read.Int(ProgressKeys.CalendarStreak, 0, 0, 7); set => store.SetInt(ProgressKeys.CalendarStreak, value); }

    /// <summary>The local date of the last claim as yyyy-MM-dd; empty before the first.</summary>
    public string LastClaim { get => store.GetString(ProgressKeys.CalendarLastClaim); set => store.SetString(ProgressKeys.CalendarLastClaim, value); }
}
