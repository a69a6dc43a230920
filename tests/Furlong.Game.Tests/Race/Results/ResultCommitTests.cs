/*
 * Checks that the writes made when the player finishes reach the store as a single commit.
 * CommitLog wraps a MemoryPreferences and groups the written keys by batch, and the test hands it
 * to RaceFixture as the game's store. The test counts the commits just before the player crosses,
 * then looks only at those added afterwards.
 */
using Furlong.Engine.Prefs;

namespace Furlong.Game.Tests.Race.Results;

/// <summary>A race result reaches the save as one commit, so a game killed at the finish keeps all of it or none.</summary>
public class ResultCommitTests
{
    /// <summary>A store in memory that records the keys of each commit: a write outside a batch is a commit of its own, a batch one commit when it ends.</summary>
    private sealed class CommitLog : IPreferences
    {
        private readonly MemoryPreferences _inner = new();
        /// <summary>
        /// Holds the keys of the batch in progress and is null outside one; Wrote uses that to tell
        /// a batched write from a single one.
        /// </summary>
        private HashSet<string>? _open;
        private int _depth;

        public List<HashSet<string>> Commits { get; } = new();
        public StoreReaders Readers => _inner.Readers;

        public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
        public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);
        public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
        public void SetInt(string key, int value) { _inner.SetInt(key, value); Wrote(key); }
        public void SetFloat(string key, float value) { _inner.SetFloat(key, value); Wrote(key); }
        public void SetString(string key, string value) { _inner.SetString(key, value); Wrote(key); }
        public bool HasKey(string key) => _inner.HasKey(key);
        public void Save() { }
        public IReadOnlyList<PrefEntry> Entries() => _inner.Entries();

        /// <summary>
        /// Only the outermost batch opens a new key set; a nested one raises the depth and adds to
        /// the same set. Two nested batches take the depth 1, 2, 1, 0 and leave one commit. Values
        /// go to the inner store at once, so reads within a batch already see them.
        /// </summary>
        public IDisposable BeginBatch()
        {
            if (_depth++ == 0) _open = new HashSet<string>(StringComparer.Ordinal);
            return new End(this);
        }

        private void Wrote(string key)
        {
            if (_open != null) _open.Add(key);
            else Commits.Add([key]);
        }

        private sealed class End(CommitLog log) : IDisposable
        {
            /// <summary>
            /// Nothing is recorded until the depth is back at 0, and a batch without writes leaves
            /// no commit. Each handle must be disposed exactly once, as every call lowers the
            /// depth.
            /// </summary>
            public void Dispose()
            {
                if (--log._depth > 0) return;
                if (log._open is { Count: > 0 } keys) log.Commits.Add(keys);
                log._open = null;
            }
        }
    }

    /// <summary>
    /// A loss leaves out the two level keys, as only a win is required to write them.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "TotalBucks", "dubailevels", "DubaiLevelsUnlocked", "firsttime2", "tutorialno" })]
    [InlineData(false, new[] { "TotalBucks", "firsttime2", "tutorialno" })]
    public void The_finish_writes_its_whole_result_in_one_commit(bool win, string[] keys)
    {
        var store = new CommitLog();
        store.SetInt("CurrentLevel", 2);
        using var f = new RaceFixture(store);
        f.ToGunshot();
        var line = f.Runtime.FindAll<Furlong.Game.Race.FinishLine>()[0];
        if (!win) line.CheckPosition(f.Race.Field.Horses.First(h => h != f.Race.Field.Player));
        // Commits from the setup and from the race so far are counted here, so that they can be
        // skipped.
        int before = store.Commits.Count;

        line.CheckPosition(f.Race.Field.Player!);
        f.Frames(1);

        // Single fails both when no commit holds TotalBucks and when the payment is split over
        // two.
        var result = store.Commits.Skip(before).Single(c => c.Contains("TotalBucks"));
        Assert.All(keys, key => Assert.Contains(key, result));
        // Sets are compared by reference here, so any other commit that touches one of the keys
        // fails the test, even one with equal contents.
        Assert.DoesNotContain(store.Commits.Skip(before), c => c != result && c.Overlaps(keys));
    }
}
