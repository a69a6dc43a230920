using Furlong.Engine.Diagnostics;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Furlong.Engine.Prefs;

/// <summary>
/// The preferences store of the game: an in-memory copy for reads, loaded when opened, in front of a
/// SQLite file to which every write is committed before the call returns. Inside a batch the writes
/// are committed together when the outermost batch ends. A damaged file is moved aside, the store
/// starts fresh and the log gets one line naming where the old file went. A save that cannot be
/// written (a read-only file or folder, a folder or a pipe where the file should be, a link to
/// nowhere, a failing disk) is never waited on or written around: the store keeps what it could read,
/// plays on in memory and says why in <see cref="Problem"/>.
/// Not thread-safe: use it from the main thread.
/// </summary>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    public const string FileName = "prefs.db";

    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);
    private readonly string _path;
    private PreferencesDatabase? _database;
    private int _batchDepth;
    private bool _disposed;

    /// <param name="writeRefusal">
    /// Set when the caller already knows the file must not be written (why, with the path): the store
    /// then only reads it.
    /// </param>
    public SqlitePreferences(string path, Log log, string? writeRefusal = null)
    {
        _path = path;
        if (FileKind.Refusal(path) is { } refusal)
        {
            Problem = $"{path} {refusal}";
            return;
        }
        Loaded = true;
        if (writeRefusal != null)
        {
            Problem = writeRefusal;
            LoadReadOnly();
            return;
        }
        try
        {
            _database = OpenOrStartFresh(path, log, _values);
        }
        catch (Exception e) when (IsUnwritable(e))
        {
            Problem = $"{path} cannot be written: {Reason(e)}";
            LoadReadOnly();
        }
    }

    private SqlitePreferences(string problem)
    {
        _path = "";
        Problem = problem;
    }

    /// <summary>Opens the store in the game's data folder; a folder that cannot be made gives a store in memory.</summary>
    public static SqlitePreferences Open(DataFolder folder, Log log, string? writeRefusal = null) =>
        folder.Problem is { } problem ? new SqlitePreferences(problem) : new SqlitePreferences(folder.PreferencesFile, log, writeRefusal);

    /// <summary>Why progress is not being saved, with the path; null while every write reaches the file.</summary>
    public string? Problem { get; private set; }

    /// <summary>The file's entries were read (or there was no file yet); false when the path could not be read at all.</summary>
    public bool Loaded { get; private set; }

    public StoreReaders Readers { get; } = new();

    /// <summary>Raised once, with <see cref="Problem"/>, when a write fails and the store goes on in memory.</summary>
    public event Action<string>? WritesStopped;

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
        if (_batchDepth == 0 && _database != null) Guarded(_database.Checkpoint);
    }

    public IDisposable BeginBatch()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_batchDepth == 0 && _database is { } database) Guarded(database.BeginTransaction);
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
            if (_batchDepth > 0) _database?.Commit();
        }
        finally
        {
            _batchDepth = 0;
            _database?.Dispose();
        }
    }

    private void Write(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        // Disk first: if the write fails, memory still matches the file until the store goes on in memory.
        if (_database is { } database) Guarded(() => database.Upsert(key, value));
        _values[key] = value;
        Readers.Written(key);
    }

    private void EndBatch()
    {
        if (_disposed || --_batchDepth > 0 || _database is not { } database) return;
        try
        {
            database.Commit();
        }
        catch
        {
            // The batch was rolled back: drop its writes from memory too.
            database.LoadInto(_values);
            throw;
        }
    }

    private static PreferencesDatabase OpenOrStartFresh(string path, Log log, Dictionary<string, StoredValue> values)
    {
        try
        {
            return PreferencesDatabase.Open(path, values);
        }
        catch (Exception e) when (PreferencesDatabase.IsUnreadable(e))
        {
            var movedTo = CorruptFile.MoveAside(path, DateTime.UtcNow);
            log.Warn($"preferences: {path} could not be read ({e.Message}); moved it to {movedTo} and started a fresh store");
            return PreferencesDatabase.Open(path, values);
        }
    }

    /// <summary>Keeps what an unwritable file holds, so the run plays on with the player's progress.</summary>
    private void LoadReadOnly()
    {
        if (!File.Exists(_path)) return;
        try
        {
            PreferencesDatabase.LoadReadOnly(_path, _values);
        }
        catch (Exception e) when (IsUnwritable(e) || PreferencesDatabase.IsUnreadable(e))
        {
            _values.Clear();
            Loaded = false;
            Problem = $"{_path} cannot be read: {Reason(e)}";
        }
    }

    /// <summary>Runs a database step; a failure to write ends writing for this run and is said once.</summary>
    private void Guarded(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e) when (IsUnwritable(e))
        {
            _database!.Dispose();
            _database = null;
            Problem = $"{_path} cannot be written: {Reason(e)}";
            WritesStopped?.Invoke(Problem);
        }
    }

    private static bool IsUnwritable(Exception e) => e is SqliteException or IOException or UnauthorizedAccessException;

    private static string Reason(Exception e) =>
        e is SqliteException s ? raw.sqlite3_errstr(s.SqliteErrorCode).utf8_to_string() : e.Message;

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
