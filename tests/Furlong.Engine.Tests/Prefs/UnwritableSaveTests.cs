/*
 * Opens saves through LockedSave when the path is blocked, read-only or locked by another process,
 * and checks what the store reports, what it keeps in memory and what is left on disk. WriteSave
 * lays down a good save holding 500, while Make, MakeImmutable and HoldLock set up the trouble.
 * Snapshot lists the whole root before and after, so any file created or changed shows up as a
 * difference.
 */
using System.Diagnostics;
using Furlong.Engine.Diagnostics;
using Furlong.Engine.Prefs;

namespace Furlong.Engine.Tests.Prefs;

/// <summary>Saves that cannot be written, made on the real file system: the run is told why and plays on in memory.</summary>
public sealed class UnwritableSaveTests : IDisposable
{
    private readonly TempFolder _root = new();
    /// <summary>
    /// Paths whose immutable flag is still set, the latest first; Dispose clears them in that
    /// order.
    /// </summary>
    private readonly List<string> _immutable = [];

    public void Dispose()
    {
        // The flags must go before the folder does, because an immutable entry cannot be deleted.
        foreach (var path in _immutable) ImmutableFiles.Set(path, false);
        _root.Dispose();
    }

    /// <summary>
    /// The data folder is not created up front: each test decides whether it is missing, a folder
    /// or a plain file.
    /// </summary>
    private string Save => _root.File("save");
    private string SaveFile => Path.Combine(Save, SqlitePreferences.FileName);

    /// <summary>What stands where the save should be, and the words the problem uses for it.</summary>
    public static TheoryData<string, string> Obstacles => new()
    {
        { "folder in place of the file", "prefs.db is a folder" },
        { "link to nowhere", "prefs.db is a link to nowhere" },
        { "named pipe", "prefs.db is a named pipe" },
        { "file as the data folder", "save is not a folder" },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void An_obstacle_at_the_save_path_is_refused_at_once_and_nothing_is_written(string obstacle, string said)
    {
        Make(obstacle);
        // Taken once the obstacle stands, so the later comparison covers just what opening and
        // using the store did.
        var before = Snapshot();

        using (var save = LockedSave.Open(DataFolder.Resolve(Save), new Log()))
        {
            var store = save.Store!;
            Assert.Contains(said, store.Problem);
            Assert.False(store.Loaded);
            // A single write, a batch and an explicit Save are all tried, as each must work in
            // memory without touching the disk.
            store.SetInt("TotalBucks", 9);
            using (store.BeginBatch()) store.SetString("playerName", "Guest");
            store.Save();
            Assert.Equal((9, "Guest"), (store.GetInt("TotalBucks"), store.GetString("playerName")));
        }

        Assert.Equal(before, Snapshot());
        // Creating a database through the dangling link would make its target appear here.
        Assert.False(File.Exists(_root.File("nowhere")));
    }

    public static TheoryData<string> ReadOnlyParts => new() { "file", "folder" };

    [ImmutableFilesTheory]
    [MemberData(nameof(ReadOnlyParts))]
    public void A_read_only_save_keeps_its_progress_in_memory_and_the_file_as_it_was(string part)
    {
        WriteSave();
        // In the "folder" case the file itself carries no flag, but nothing can be created beside
        // it.
        MakeImmutable(part == "file" ? SaveFile : Save);
        var before = Snapshot();

        using (var save = LockedSave.Open(DataFolder.Resolve(Save), new Log()))
        {
            var store = save.Store!;
            Assert.Contains($"{SaveFile} cannot be written", store.Problem);
            Assert.Equal(500, store.GetInt("TotalBucks"));
            store.SetInt("TotalBucks", 900);
            Assert.Equal(900, store.GetInt("TotalBucks"));
        }

        // Only the lock file may appear, and only beside a read-only file in a writable folder.
        Assert.Equal(before, Snapshot().Where(f => !f.StartsWith("save/prefs.db.lock", StringComparison.Ordinal)));
        // The flag is still set at this point, since Dispose is what clears it, so the file is
        // read back with a write refusal given. It must hold the old 500 and not the 900 kept in
        // memory.
        using var reopened = new SqlitePreferences(SaveFile, new Log(), writeRefusal: "reading back");
        Assert.Equal(500, reopened.GetInt("TotalBucks"));
    }

    [Fact]
    public void A_save_locked_by_another_live_process_turns_writers_away_and_opens_read_only_for_readers()
    {
        WriteSave();
        // HoldLock returns once the lock is taken, so the writer below cannot get in first.
        using var holder = HoldLock(SaveFile + SaveLock.Suffix);

        using (var writer = LockedSave.Open(DataFolder.Resolve(Save), new Log()))
        {
            Assert.Null(writer.Store);
            Assert.Equal($"{SaveFile} is in use by process {holder.Id}", writer.InUse);
        }
        // Opened while the holder still has the lock: with writes off, the save must be readable
        // all the same.
        using (var reader = LockedSave.Open(DataFolder.Resolve(Save), new Log(), writes: false))
            Assert.Equal(500, reader.Store!.GetInt("TotalBucks"));

        // End of input ends the holder, and the system drops its lock as it exits. Without the
        // wait, the next Open could still find the lock held.
        holder.StandardInput.Close();
        holder.WaitForExit();
        using var after = LockedSave.Open(DataFolder.Resolve(Save), new Log());
        Assert.Null(after.InUse);
        Assert.Null(after.Store!.Problem);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reader_takes_no_lock_and_creates_nothing_so_a_game_starting_meanwhile_is_not_turned_away(bool saveExists)
    {
        if (saveExists) WriteSave();
        else Directory.CreateDirectory(Save);
        // Clears any lock file so that one found later must come from the reader. The folder
        // exists on both branches, which matters because File.Delete ignores a missing file but
        // throws on a missing folder.
        File.Delete(SaveFile + SaveLock.Suffix);

        using (var reader = LockedSave.Open(DataFolder.Resolve(Save), new Log(), writes: false))
        {
            Assert.True(reader.Store!.Loaded);
            // With no save on disk the store still counts as loaded, and the missing key reads as
            // 0.
            Assert.Equal(saveExists ? 500 : 0, reader.Store.GetInt("TotalBucks"));
            Assert.False(File.Exists(SaveFile + SaveLock.Suffix));
            Assert.Equal(saveExists, File.Exists(SaveFile));

            // Opened inside the reader's using block, so the two overlap as they would when a game
            // starts during a read.
            using var game = LockedSave.Open(DataFolder.Resolve(Save), new Log());
            Assert.Null(game.InUse);
        }
    }

    [Fact]
    public void A_lock_file_left_by_a_dead_process_does_not_block()
    {
        Directory.CreateDirectory(Save);
        // The file names a process but nobody holds a lock on it, so its presence and text alone
        // must not count as in use.
        File.WriteAllText(SaveFile + SaveLock.Suffix, "999999\n");

        using var save = LockedSave.Open(DataFolder.Resolve(Save), new Log());

        Assert.Null(save.InUse);
        save.Store!.SetInt("TotalBucks", 1);
        // The new owner has replaced the old number with its own process id, read here while the
        // save is still open.
        Assert.Equal($"{Environment.ProcessId}", File.ReadAllText(SaveFile + SaveLock.Suffix).Trim());
    }

    private void WriteSave()
    {
        Directory.CreateDirectory(Save);
        using var first = new SqlitePreferences(SaveFile, new Log());
        first.SetInt("TotalBucks", 500);
    }

    /// <summary>A second process that holds the save's lock, as a running game does, until its input closes.</summary>
    private static Process HoldLock(string lockPath)
    {
        // Locks the first byte exclusively and without waiting, so a failure ends the script
        // before it prints "locked". Mode "a+" creates the file if needed and does not empty it
        // before the lock is held.
        const string Holder = """
            import fcntl, os, sys
            f = open(sys.argv[1], "a+")
            fcntl.lockf(f, fcntl.LOCK_EX | fcntl.LOCK_NB, 1, 0)
            f.truncate(0); f.write(str(os.getpid()) + "\n"); f.flush()
            print("locked", flush=True)
            sys.stdin.read()
            """;
        var process = Process.Start(new ProcessStartInfo("python3", ["-c", Holder, lockPath])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        // Waits for the lock to be held; if the script died, ReadLine returns null and the test
        // stops here.
        Assert.Equal("locked", process.StandardOutput.ReadLine());
        return process;
    }

    private void Make(string obstacle)
    {
        switch (obstacle)
        {
            case "folder in place of the file":
                Directory.CreateDirectory(SaveFile);
                break;
            case "link to nowhere":
                Directory.CreateDirectory(Save);
                File.CreateSymbolicLink(SaveFile, _root.File("nowhere"));
                break;
            case "named pipe":
                Directory.CreateDirectory(Save);
                // Waiting for mkfifo makes sure the pipe exists before the snapshot is taken.
                using (var mkfifo = Process.Start("mkfifo", [SaveFile])) mkfifo.WaitForExit();
                break;
            case "file as the data folder":
                File.WriteAllText(Save, "not a folder");
                break;
        }
    }

    private void MakeImmutable(string path)
    {
        ImmutableFiles.Set(path, true);
        // Recorded after the flag is set, so Dispose does not try to clear one that could not be
        // set.
        _immutable.Insert(0, path);
    }

    /// <summary>Every path under the root, with the size and time of change of each file.</summary>
    private List<string> Snapshot() =>
        Directory.EnumerateFileSystemEntries(_root.FullPath, "*", SearchOption.AllDirectories)
            .Select(p => new FileInfo(p))
            .Select(f => Path.GetRelativePath(_root.FullPath, f.FullName)
                         + (f.Attributes.HasFlag(FileAttributes.Directory) || f.LinkTarget != null ? "" : $" {f.Length} {f.LastWriteTimeUtc.Ticks}"))
            .Order(StringComparer.Ordinal)
            .ToList();
}
