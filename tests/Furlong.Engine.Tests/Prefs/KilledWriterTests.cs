/*
 * Checks that preferences written by another process survive its sudden death. The test starts a
 * writer program that prints a key after its write has returned, kills it after 300 lines, and
 * collects what is left in the pipe. It then opens the same database itself and looks up each
 * printed key. The child must have exited before the store is opened, so that no other writer is
 * left.
 */
using System.Diagnostics;
using Furlong.Engine.Diagnostics;
using Furlong.Engine.Prefs;

namespace Furlong.Engine.Tests.Prefs;

public sealed class KilledWriterTests
{
    private const int KillAfterLines = 300;
    /// <summary>
    /// A process ended by a signal reports 128 plus the signal number, here 137. Any other code
    /// means the writer ended in some other way.
    /// </summary>
    private const int SigKillExitCode = 128 + 9;

    [Fact]
    public async Task Every_write_that_returned_survives_a_SIGKILL_of_the_writer()
    {
        using var folder = new TempFolder();
        var path = folder.File(SqlitePreferences.FileName);
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(120));
        // The count is far above 300, so the writer is still busy when it is killed.
        using var child = StartWriter(path, count: 1_000_000);

        var printed = new List<string>();
        while (printed.Count < KillAfterLines && await child.StandardOutput.ReadLineAsync(timeout.Token) is { } line)
            printed.Add(line);
        child.Kill(); // SIGKILL on Unix: no handler, no flush, no close.
        // Lines still in the pipe were printed after their writes returned too.
        while (await child.StandardOutput.ReadLineAsync(timeout.Token) is { } late) printed.Add(late);
        await child.WaitForExitAsync(timeout.Token);

        // If the writer stops early, the first loop ends on a null line and its error output
        // becomes the failure message.
        Assert.True(printed.Count >= KillAfterLines, await child.StandardError.ReadToEndAsync(timeout.Token));
        Assert.Equal(SigKillExitCode, child.ExitCode);
        Assert.True(File.Exists(path + "-wal"), "the writer was killed with its store open");

        var log = new Log();
        using var store = new SqlitePreferences(path, log);
        Assert.Empty(log.Tail);
        // The value is the number in the key, so "key17" must hold 17; -1 marks a lost write.
        Assert.All(printed, key => Assert.Equal(int.Parse(key["key".Length..]), store.GetInt(key, -1)));
    }

    private static Process StartWriter(string path, int count)
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "Furlong.StoreWriter.dll");
        var start = new ProcessStartInfo(DotnetHost(), [writer, path, count.ToString()])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        return Process.Start(start) ?? throw new InvalidOperationException("could not start the store writer");
    }

    /// <summary>The dotnet host that runs this test: three folders above the shared runtime.</summary>
    private static string DotnetHost()
    {
        var runtime = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        return Path.GetFullPath(Path.Combine(runtime, "..", "..", "..", "dotnet"));
    }
}
