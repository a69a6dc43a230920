using Furlong.Engine.Diagnostics;

namespace Furlong.Engine.Prefs;

/// <summary>
/// The preferences store of the game: an in-memory copy for reads, loaded when opened, in front of a
/// SQLite file to which every write is committed before the call returns. Inside a batch the writes
/// are committed together when the outermost batch ends. A damaged file is moved aside, the store
/// starts fresh and the log gets one line naming where the old file went.
/// Not thread-safe: use it from the main thread.
/// </summary>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    public const string FileName = "prefs.db";

    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);
    private readonly PreferencesDatabase _database;
    private int _batchDepth;
    private bool _disposed;

    public SqlitePreferences(string path, Log log)
    {
        try
        {
            _database = PreferencesDatabase.Open(path, _values);
        }
        catch (Exception e) when (PreferencesDatabase.IsUnreadable(e))
        {
            var movedTo = CorruptFile.MoveAside(path, DateTime.UtcNow);
            log.Warn($"preferences: {path} could not be read ({e.Message}); moved it to {movedTo} and started a fresh store");
            _database = PreferencesDatabase.Open(path, _values);
        }
    }

    /// <summary>Opens the store in the game's data folder.</summary>
    public static SqlitePreferences Open(DataFolder folder, Log log) => new(folder.PreferencesFile, log);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? v.Text! : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value) => Write(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Write(key, StoredValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, StoredValue.Of(value));
    }

    /// <summary>Checkpoints the WAL into the main file. Inside a batch the batch's own commit is the flush.</summary>
    public void Save()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_batchDepth == 0) _database.Checkpoint();
    }

    public IDisposable BeginBatch()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_batchDepth == 0) _database.BeginTransaction();
        _batchDepth++;
        return new Batch(this);
    }

    public IReadOnlyList<PrefEntry> Entries()
    {
        var entries = new List<PrefEntry>(_values.Count);
        foreach (var (key, value) in _values) entries.Add(value.ToEntry(key));
        entries.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return entries;
    }

    /// <summary>Commits a batch still open, then closes the file; its WAL is removed on close.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            if (_batchDepth > 0) _database.Commit();
        }
        finally
        {
            _batchDepth = 0;
            _database.Dispose();
        }
    }

    private void Write(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        // Disk first: if the write fails, memory still matches the file.
        _database.Upsert(key, value);
        _values[key] = value;
    }

    private void EndBatch()
    {
        if (_disposed || --_batchDepth > 0) return;
        try
        {
            _database.Commit();
        }
        catch
        {
            // The batch was rolled back: drop its writes from memory too.
            _database.LoadInto(_values);
            throw;
        }
    }

    private sealed class Batch(SqlitePreferences store) : IDisposable
    {
        private bool _ended;

        public void Dispose()
        {
            if (_ended) return;
            _ended = true;
            store.EndBatch();
        }
    }
}
