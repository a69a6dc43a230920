using System.Globalization;
using Furlong.Engine.Prefs;

namespace Furlong.Game.Progress;

/// <summary>
/// Reads of saved values checked against what their key may hold: a value outside it is clamped into
/// it (a number) or replaced by the reader's default brought into it (a float below it or not a number),
/// and reported once
/// on the store's log, naming the key. Nothing is written: the next write of the key makes it sound.
/// </summary>
internal sealed class CheckedReads(IPreferences store)
{
    private readonly StoreReaders _readers = store.Readers;

    /// <summary>The catalogue's bounds when the run attached them.</summary>
    public SaveLimits? Limits => _readers.Facts.Find<SaveLimits>();

    public int Int(string key, int fallback, int min, int max)
    {
        int value = store.GetInt(key, fallback);
        if ((value >= min && value <= max) || !store.HasKey(key)) return value;
        int used = Math.Clamp(value, min, max);
        _readers.ReportUnusable(key, Format(value), $"{Format(min)} to {Format(max)}", Format(used));
        return used;
    }

    /// <summary>A flag: 0 or 1.</summary>
    public int Flag(string key, int fallback = 0) => Int(key, fallback, 0, 1);

    /// <summary>A count or index that is never negative.</summary>
    public int Natural(string key, int fallback = 0) => Int(key, fallback, 0, int.MaxValue);

    /// <summary>An index into a catalogue of <paramref name="count"/> entries (any natural number when the size is unknown).</summary>
    public int Index(string key, int? count, int fallback = 0) => Int(key, fallback, 0, count is { } n ? n - 1 : int.MaxValue);

    public float Float(string key, float fallback, float min, float max)
    {
        float value = store.GetFloat(key, fallback);
        // An absent key reads its reader's default, whatever the catalogue says.
        if ((value >= min && value <= max) || !store.HasKey(key)) return value;
        float used = float.IsNaN(value) || value < min ? Math.Clamp(fallback, min, max) : max;
        _readers.ReportUnusable(key, Format(value), $"{Format(min)} to {Format(max)}", Format(used));
        return used;
    }

    private static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
    private static string Format(float value) => PrefText.FormatFloat(value);
}
