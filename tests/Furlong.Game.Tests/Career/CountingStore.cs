/*
 * Passes preference reads and writes to a memory store and counts the writes, so a test can note
 * Writes, run some frames and require the same number afterwards.
 */
using Furlong.Engine.Prefs;

namespace Furlong.Game.Tests.Career;

/// <summary>A store in memory that counts its writes and its flushes.</summary>
internal sealed class CountingStore : IPreferences
{
    private readonly MemoryPreferences _inner = new();
    public int Writes { get; private set; }
    public int Flushes { get; private set; }
    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
    /// <summary>
    /// A write counts even when the value equals the stored one, so needless repeats show up.
    /// </summary>
    public void SetInt(string key, int value) { Writes++; _inner.SetInt(key, value); }
    public void SetFloat(string key, float value) { Writes++; _inner.SetFloat(key, value); }
    public void SetString(string key, string value) { Writes++; _inner.SetString(key, value); }
    public bool HasKey(string key) => _inner.HasKey(key);
    /// <summary>
    /// Only counted, not passed on.
    /// </summary>
    public void Save() => Flushes++;
    /// <summary>
    /// Writes made inside a batch still count one by one.
    /// </summary>
    public IDisposable BeginBatch() => _inner.BeginBatch();
    public IReadOnlyList<PrefEntry> Entries() => _inner.Entries();
}
