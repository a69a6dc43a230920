/*
 * Damages a save file in several ways, opens SqlitePreferences on it and checks that the file is
 * moved aside unchanged, with one log line, while an empty store takes its place. Damage makes the
 * broken file, either from raw bytes or by spoiling a valid store through SqliteFile. Snapshot
 * then compares the content before the opening with that of the moved file.
 */
using Furlong.Engine.Diagnostics;
using Furlong.Engine.Prefs;

namespace Furlong.Engine.Tests.Prefs;

public sealed class StoreRecoveryTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string DbPath => _folder.File(SqlitePreferences.FileName);

    public void Dispose() => _folder.Dispose();

    /// <summary>Ways a save file can be unusable, each made at the given path.</summary>
    public static TheoryData<string> Damages => new()
    {
        "garbage", "one byte", "garbage with wal", "foreign schema", "future schema version", "undecodable int", "unknown kind", "int beyond 32 bits",
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_kept_aside_and_a_fresh_store_starts_with_one_log_line(string damage)
    {
        Damage(damage);
        // Taken before the store opens, since opening moves the file away from DbPath.
        var originals = Snapshot(DbPath);
        var log = new Log();

        using (var store = new SqlitePreferences(DbPath, log))
        {
            Assert.Empty(store.Entries());
            store.SetInt("TotalBucks", 500);
        }

        var line = Assert.Single(log.Tail);
        // The pattern also matches a WAL or shared-memory file moved along with the database, so
        // those are filtered out to leave the main file.
        var movedTo = Assert.Single(Directory.GetFiles(_folder.FullPath, "prefs.db.corrupt-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        Assert.Contains(movedTo, line);
        // Snapshot looks for the WAL at the moved name plus "-wal", so a WAL with content must
        // have moved under the matching name.
        Assert.Equal(originals, Snapshot(movedTo));

        var again = new Log();
        using var reopened = new SqlitePreferences(DbPath, again);
        Assert.Equal(500, reopened.GetInt("TotalBucks"));
        // An empty log on the second opening shows that the replacement is itself a valid store
        // and is not set aside again.
        Assert.Empty(again.Tail);
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_does_not_overwrite_the_first()
    {
        var log = new Log();
        File.WriteAllText(DbPath, "first garbage, not a database at all.................................................");
        new SqlitePreferences(DbPath, log).Dispose();
        File.WriteAllText(DbPath, "second garbage, not a database either...............................................");
        new SqlitePreferences(DbPath, log).Dispose();

        // Sorting by content puts "first" before "second", whatever names the two files were
        // given.
        var kept = Directory.GetFiles(_folder.FullPath, "prefs.db.corrupt-*").Select(File.ReadAllText).Order().ToList();
        Assert.Equal(2, kept.Count);
        Assert.StartsWith("first", kept[0]);
        Assert.StartsWith("second", kept[1]);
    }

    /// <summary>
    /// The cases that begin with WriteValidStore change one thing in a good store, so the refusal
    /// can be traced to that change.
    /// </summary>
    private void Damage(string damage)
    {
        switch (damage)
        {
            case "garbage":
                File.WriteAllBytes(DbPath, Garbage(4096));
                break;
            case "one byte":
                File.WriteAllText(DbPath, "x");
                break;
            case "garbage with wal":
                File.WriteAllBytes(DbPath, Garbage(4096));
                File.WriteAllBytes(DbPath + "-wal", Garbage(1000));
                break;
            case "foreign schema":
                SqliteFile.Execute(DbPath, "CREATE TABLE scores (name TEXT, points INTEGER)");
                break;
            case "future schema version":
                WriteValidStore();
                SqliteFile.Execute(DbPath, "PRAGMA user_version = 9");
                break;
            case "undecodable int":
                WriteValidStore();
                SqliteFile.Execute(DbPath, "UPDATE prefs SET value = 'lots' WHERE key = 'TotalBucks'");
                break;
            case "unknown kind":
                WriteValidStore();
                SqliteFile.Execute(DbPath, "UPDATE prefs SET kind = 'double' WHERE key = 'TotalBucks'");
                break;
            case "int beyond 32 bits":
                WriteValidStore();
                // 4294967296 is 2^32: it fits SQLite's 64-bit integer but not an int, and an
                // unchecked cast would turn it into 0.
                SqliteFile.Execute(DbPath, "UPDATE prefs SET value = 4294967296 WHERE key = 'TotalBucks'");
                break;
            default:
                // A name without a case fails here instead of testing an undamaged store.
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }

    /// <summary>
    /// The store is closed on return, so the raw SQL that follows works on a file nobody else has
    /// open.
    /// </summary>
    private void WriteValidStore()
    {
        using var store = new SqlitePreferences(DbPath, new Log());
        store.SetInt("TotalBucks", 77);
    }

    private static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        // Seeding with the length gives the same bytes on each run, so a failure can be repeated.
        new Random(length).NextBytes(bytes);
        return bytes;
    }

    /// <summary>The bytes of a database file and of its WAL (an empty WAL, as a reader leaves it, counts as none).</summary>
    private static (string Main, string Wal) Snapshot(string path) =>
        (Convert.ToHexString(File.ReadAllBytes(path)),
         File.Exists(path + "-wal") ? Convert.ToHexString(File.ReadAllBytes(path + "-wal")) : "");
}
