/*
 * Checks that a SqlitePreferences store keeps values, kinds and keys exactly, commits batches at
 * the right moment and lets go of its file. Most tests write through one store, dispose it and
 * open a second on the same path, so the asserts read what reached the disk and not what the first
 * store remembered. The batch test instead looks in through SqliteFile, whose separate connection
 * sees committed rows alone.
 */
using Furlong.Engine.Diagnostics;
using Furlong.Engine.Prefs;

namespace Furlong.Engine.Tests.Prefs;

public sealed class SqlitePreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees another's database.
    /// </summary>
    private readonly TempFolder _folder = new();

    private string DbPath => _folder.File(SqlitePreferences.FileName);

    private SqlitePreferences Open() => new(DbPath, new Log());

    public void Dispose() => _folder.Dispose();

    public static TheoryData<object> StoredValues => new()
    {
        0, -1, int.MinValue, int.MaxValue,
        0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.NaN, float.NegativeInfinity,
        "", " ", "Jocky", "naïve 🐎 «ügé»", "line one\nline two",
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void A_value_reads_back_exactly_after_reopening(object value)
    {
        // The block form closes the first store here; a using declaration would keep it open
        // beside the second.
        using (var store = Open()) Write(store, "k", value);

        using var reopened = Open();
        switch (value)
        {
            case int i: Assert.Equal(i, reopened.GetInt("k", 12345)); break;
            // Bits are compared because -0f and 0f are equal as floats, so a lost sign would go
            // unnoticed.
            case float f: Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(reopened.GetFloat("k", 12345f))); break;
            default: Assert.Equal((string)value, reopened.GetString("k", "absent")); break;
        }
    }

    [Fact]
    public void A_key_read_as_another_kind_reads_as_absent_and_a_rewrite_changes_its_kind()
    {
        using (var store = Open())
        {
            Assert.Equal((7, 2.5f, "none", false), (store.GetInt("k", 7), store.GetFloat("k", 2.5f), store.GetString("k", "none"), store.HasKey("k")));
            store.SetInt("k", 5);
            // The key now holds an int, so the other getters return their fallbacks although
            // HasKey is true.
            Assert.Equal((2.5f, "none", true), (store.GetFloat("k", 2.5f), store.GetString("k", "none"), store.HasKey("k")));
            store.SetString("k", "five");
        }

        using var reopened = Open();
        Assert.Equal((7, 2.5f, "five"), (reopened.GetInt("k", 7), reopened.GetFloat("k", 2.5f), reopened.GetString("k", "none")));
        // A single entry shows that the rewrite replaced the int instead of adding a second row.
        Assert.Equal([new PrefEntry("k", PrefKind.String, "five")], reopened.Entries());
    }

    [Theory]
    [InlineData("it's")]
    [InlineData("say \"hi\"")]
    [InlineData("x'; DROP TABLE prefs; --")]
    [InlineData("\"); DELETE FROM prefs; SELECT (\"")]
    public void Keys_and_values_with_quotes_and_semicolons_are_stored_verbatim(string text)
    {
        using (var store = Open())
        {
            store.SetInt("TotalBucks", 500);
            store.SetString(text, text);
        }

        using var reopened = Open();
        PrefEntry[] expected = [new("TotalBucks", PrefKind.Int, "500"), new(text, PrefKind.String, text)];
        // Only the expected side is sorted, so this also checks that Entries comes in ordinal key
        // order.
        Assert.Equal(expected.OrderBy(e => e.Key, StringComparer.Ordinal), reopened.Entries());
    }

    [Fact]
    public void Nested_batches_commit_once_when_the_outer_one_ends()
    {
        using var store = Open();
        var outer = store.BeginBatch();
        var inner = store.BeginBatch();
        store.SetInt("a", 1);
        inner.Dispose();
        // The second dispose must not count as ending the outer batch, or "a" would be committed
        // too early.
        inner.Dispose();

        Assert.Equal(1, store.GetInt("a"));
        Assert.False(SqliteFile.HasCommittedKey(DbPath, "a"));

        outer.Dispose();
        Assert.True(SqliteFile.HasCommittedKey(DbPath, "a"));

        store.SetInt("b", 2);
        Assert.True(SqliteFile.HasCommittedKey(DbPath, "b"));
    }

    [Fact]
    public void Dispose_closes_the_file_and_removes_its_wal()
    {
        var store = Open();
        store.SetFloat("horse0speed", 10.5f);
        // Shows that there is a WAL to remove, without which the check after Dispose would prove
        // nothing.
        Assert.True(File.Exists(DbPath + "-wal"));

        store.Dispose();

        Assert.False(File.Exists(DbPath + "-wal"));
        Assert.DoesNotContain(OpenFilesOfThisProcess(), target => target.StartsWith(DbPath, StringComparison.Ordinal));
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("late", 1));
    }

    private static void Write(IPreferences store, string key, object value)
    {
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            default: store.SetString(key, (string)value); break;
        }
    }

    /// <summary>
    /// Reads the links in /proc/self/fd, so it needs Linux; an entry without a target becomes an
    /// empty string.
    /// </summary>
    private static IEnumerable<string> OpenFilesOfThisProcess() =>
        new DirectoryInfo("/proc/self/fd").EnumerateFileSystemInfos().Select(fd => fd.LinkTarget ?? "");
}
