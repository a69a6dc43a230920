/*
 * Holds boxed ints, floats and strings in one dictionary that is gone when the object is. The
 * setters share Write, which stores the value and then reports the key to Readers, while the
 * getters look up directly. With nothing to persist, Save and batches do nothing.
 */
using System.Globalization;

namespace Furlong.Engine.Prefs;

/// <summary>A preferences store that lives in memory only: for tests and throw-away runs.</summary>
public sealed class MemoryPreferences : IPreferences
{
    /// <summary>
    /// The ordinal comparer gives Entries its promised order without a sort.
    /// </summary>
    private readonly SortedDictionary<string, object> _values = new(StringComparer.Ordinal);

    /// <summary>
    /// The type pattern converts nothing: after SetFloat("x", 2f), GetInt("x", 5) returns 5.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public void SetInt(string key, int value) => Write(key, value);
    public void SetFloat(string key, float value) => Write(key, value);
    public void SetString(string key, string value) => Write(key, value);
    public bool HasKey(string key) => _values.ContainsKey(key);
    public void Save() { }
    public IDisposable BeginBatch() => NoBatch.Instance;
    public StoreReaders Readers { get; } = new();

    private void Write(string key, object value)
    {
        // Replaces the old value and its kind; stored before Readers is told, so a lookup made
        // from then on finds the new value.
        _values[key] = value;
        Readers.Written(key);
    }

    public IReadOnlyList<PrefEntry> Entries()
    {
        var list = new List<PrefEntry>(_values.Count);
        foreach (var (k, v) in _values)
        {
            // The last arm's cast holds because only the three setters reach Write.
            list.Add(v switch
            {
                int i => new PrefEntry(k, PrefKind.Int, i.ToString(CultureInfo.InvariantCulture)),
                float f => new PrefEntry(k, PrefKind.Float, f.ToString("R", CultureInfo.InvariantCulture)),
                _ => new PrefEntry(k, PrefKind.String, (string)v),
            });
        }
        return list;
    }

    private sealed class NoBatch : IDisposable
    {
        public static readonly NoBatch Instance = new();
        public void Dispose() { }
    }
}
