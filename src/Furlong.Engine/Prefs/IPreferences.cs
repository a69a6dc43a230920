namespace Furlong.Engine.Prefs;

public enum PrefKind { Int, Float, String }

public readonly record struct PrefEntry(string Key, PrefKind Kind, string Text);

/// <summary>
/// The persistent key-value store: ints, floats and strings under string keys. Reads come from memory
/// and name a default for absent keys; a key read as another kind than it holds reads as absent.
/// Every write is durable when the call returns.
/// </summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);

    /// <summary>Makes every write so far durable (writes already are; kept for callers that ask).</summary>
    void Save();

    /// <summary>Groups the writes of one game event into one durable commit, made when the scope ends.</summary>
    IDisposable BeginBatch();

    /// <summary>Every entry, sorted by key (ordinal).</summary>
    IReadOnlyList<PrefEntry> Entries();

    /// <summary>What this store's readers share; a store that keeps none gives an empty one each time.</summary>
    StoreReaders Readers => new();
}
