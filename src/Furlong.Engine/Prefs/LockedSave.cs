using Furlong.Engine.Diagnostics;

namespace Furlong.Engine.Prefs;

/// <summary>
/// The save as a run opens it: the lock first, then the store. While another live run holds the lock,
/// a run that writes (the game, <c>prefs set</c>, <c>prefs import</c>) gets no store, only
/// <see cref="InUse"/>. A run that only reads never takes the lock and gets the store read-only. A save
/// that cannot be written gives a store in memory that says why.
/// </summary>
public sealed class LockedSave : IDisposable
{
    private readonly SaveLock? _lock;

    private LockedSave(SqlitePreferences? store, SaveLock? saveLock, string? inUse)
    {
        Store = store;
        _lock = saveLock;
        InUse = inUse;
    }

    /// <summary>The store; for a run that writes, null when <see cref="InUse"/> is set.</summary>
    public SqlitePreferences? Store { get; }

    /// <summary>"… prefs.db is in use by process 1234" while another live run writes the save.</summary>
    public string? InUse { get; }

    public static LockedSave Open(DataFolder folder, Log log, bool writes = true)
    {
        var path = folder.PreferencesFile;
        // A folder or a file that cannot hold the save: the store alone says what is wrong, without a lock file.
        if (folder.Problem != null || FileKind.Refusal(path) != null) return new(SqlitePreferences.Open(folder, log), null, null);

        // A reader takes no lock and creates nothing: holding the lock even for a moment, or making the
        // file, could turn away a game starting at the same time.
        if (!writes) return new(new SqlitePreferences(path, log, $"{path} is only read here"), null, null);

        SaveLock? held;
        try
        {
            held = SaveLock.TryTake(path, out var holder);
            if (held == null)
            {
                var inUse = $"{path} is in use by {holder}";
                return new(null, null, inUse);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(new SqlitePreferences(path, log, $"{path} cannot be written: {e.Message}"), null, null);
        }

        try
        {
            return new(new SqlitePreferences(path, log), held, null);
        }
        catch
        {
            held.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        Store?.Dispose();
        _lock?.Dispose();
    }
}
