/*
 * Checks the analytics store kept in a SQLite file, the command that lists, exports and clears it,
 * and the parsing of that command from the launch arguments. Store tests log events through Open
 * and read them back with Read; command tests go through Run, which captures the exit code and
 * both output streams. Every test that touches the disk has its own TempFolder, declared before
 * the store so that the store is disposed first and the folder after it.
 */
using System.Text.Json;
using Furlong.Engine.Diagnostics;
using Furlong.Engine.Hosting;
using Furlong.Engine.Platform;
using Furlong.Engine.Tests.Prefs;

namespace Furlong.Engine.Tests.Platform;

public class SqliteAnalyticsTests
{
    private static readonly DateTime Noon = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The clock is fixed at Noon, which lets tests compare whole timestamps.
    /// </summary>
    private static SqliteAnalytics Open(TempFolder folder, int cap = SqliteAnalytics.DefaultCap) =>
        new(folder.File(SqliteAnalytics.FileName), new Log(), cap, () => Noon);

    private static AnalyticsParameter P(string name, object value) => new(name, value);

    [Fact]
    public void Past_the_cap_the_oldest_events_go_and_what_is_kept_survives_a_reopen()
    {
        using var folder = new TempFolder();
        // Five events against a cap of 3 leave e3 to e5. The inner using closes the store, so what
        // follows is read from the file and not from memory.
        using (var events = Open(folder, cap: 3))
            for (int i = 1; i <= 5; i++) events.LogEvent($"e{i}", P("n", i));

        using var reopened = Open(folder, cap: 3);
        Assert.Equal(["e3", "e4", "e5"], reopened.Read().Select(r => r.Name));
        // The cap also counts events kept from before the reopen: adding e6 pushes out e3.
        reopened.LogEvent("e6");
        Assert.Equal(["e4", "e5", "e6"], reopened.Read().Select(r => r.Name));
        Assert.Equal("{}", reopened.Read("e6").Single().Parameters);
    }

    [Fact]
    public void An_event_keeps_its_parameters_in_order_with_numbers_as_numbers_and_text_as_given()
    {
        using var folder = new TempFolder();
        using var events = Open(folder);
        events.LogEvent("video_ad_impression", P("ad_format", "rewarded"), P("value", 0.25), P("count", 3), P("quote", "a\"b'); DROP TABLE events;--"));

        var kept = events.Read().Single();
        Assert.Equal(("2026-05-01T12:00:00.000Z", "video_ad_impression"), (kept.At, kept.Name));
        Assert.Equal("""{"ad_format":"rewarded","value":0.25,"count":3,"quote":"a\u0022b\u0027); DROP TABLE events;--"}""", kept.Parameters);
    }

    [Fact]
    public async Task A_file_that_cannot_be_opened_keeps_nothing_says_so_once_and_answers_unavailable()
    {
        using var folder = new TempFolder();
        var lines = new List<string>();
        // The folder "missing" is never created, so the database file cannot be opened.
        using var events = new SqliteAnalytics(folder.File("missing/" + SqliteAnalytics.FileName), new Log((_, line) => lines.Add(line)));
        events.LogEvent("a");
        events.LogEvent("b");

        Assert.NotNull(events.Problem);
        // Two events were logged, yet only one line may appear: the failure is reported once, not
        // per event.
        Assert.Single(lines);
        Assert.Empty(events.Read());
        var answered = new TaskCompletionSource<bool>();
        events.CheckAvailable(answered.SetResult);
        // The answer arrives through a callback; the time limit turns one that never comes into a
        // failure instead of a hang.
        Assert.False(await answered.Task.WaitAsync(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void List_export_and_clear_show_write_and_drop_the_kept_events()
    {
        using var folder = new TempFolder();
        using var events = Open(folder);
        events.LogEvent("video_ad_impression", P("value", 0.0));
        events.LogEvent("start");
        events.LogEvent("video_ad_impression", P("value", 1.5));

        var (code, output, _) = Run(events, folder, "list", "video_ad_impression");
        Assert.Equal(0, code);
        // The filter keeps the stored ids, so the unlisted "start" event leaves a gap at 2. The
        // double 0.0 is written as 0.
        Assert.Equal(["1 2026-05-01T12:00:00.000Z video_ad_impression {\"value\":0}", "3 2026-05-01T12:00:00.000Z video_ad_impression {\"value\":1.5}"], Lines(output));
        Assert.Equal(3, Lines(Run(events, folder, "list").Output).Length);

        string file = folder.File("events.jsonl");
        Assert.Equal(0, Run(events, folder, "export", file).Code);
        // The export holds one JSON object per line, with parameters as a nested object and not as
        // a string of JSON.
        var exported = File.ReadAllLines(file).Select(line => JsonDocument.Parse(line).RootElement).ToArray();
        Assert.Equal(["video_ad_impression", "start", "video_ad_impression"], exported.Select(e => e.GetProperty("name").GetString()));
        Assert.Equal(1.5, exported[2].GetProperty("parameters").GetProperty("value").GetDouble());
        Assert.Equal(3, exported[2].GetProperty("id").GetInt64());

        // The count in the message is the number of events dropped, and a list afterwards prints
        // nothing at all.
        var cleared = Run(events, folder, "clear");
        Assert.Equal((0, "cleared 3 events"), (cleared.Code, cleared.Output.Trim()));
        Assert.Equal("", Run(events, folder, "list").Output);
    }

    [Theory]
    [InlineData("analytics: missing verb")]
    [InlineData("analytics: unknown verb \"send\"", "send")]
    [InlineData("analytics list: wrong number of arguments", "list", "a", "b")]
    [InlineData("analytics export: wrong number of arguments", "export")]
    [InlineData("analytics clear: wrong number of arguments", "clear", "all")]
    [InlineData("is one of the game's own files", "export", "<analytics>")]
    [InlineData("is one of the game's own files", "export", "<analytics>-wal")]
    [InlineData("is one of the game's own files", "export", "<save>")]
    [InlineData("is a folder", "export", "<folder>")]
    public void Bad_use_says_why_in_one_line_exits_2_and_changes_nothing(string says, params string[] args)
    {
        using var folder = new TempFolder();
        using var events = Open(folder);
        events.LogEvent("kept");
        // The paths exist only once the test runs, so the inline data carries placeholders that
        // are swapped here. The "-wal" case names SQLite's write-ahead log beside the database.
        // The save, prefs.db, is refused although this test never creates it.
        string[] words = args.Select(a => a
            .Replace("<analytics>", events.Path)
            .Replace("<save>", folder.File("prefs.db"))
            .Replace("<folder>", folder.FullPath)).ToArray();

        var (code, output, errors) = Run(events, folder, words);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Contains(says, Assert.Single(Lines(errors)));
        // The event logged before the command must still be there, which shows that the refused
        // call did not clear or alter the store.
        Assert.Equal("kept", events.Read().Single().Name);
    }

    [Fact]
    public void The_command_line_takes_the_analytics_verb_with_options_around_it()
    {
        // The option and its value are taken out of the verb's arguments even when they come last.
        var o = LaunchOptions.Parse(["analytics", "list", "video_ad_impression", "--data-dir", "/tmp/x"]);
        Assert.Equal(("/tmp/x", null), (o.DataDir, o.PrefsArgs));
        Assert.Equal(["list", "video_ad_impression"], o.AnalyticsArgs);
        // After a bare "--" the words are no longer read as options, so "--out" reaches export as
        // an ordinary argument.
        Assert.Equal(["export", "--out"], LaunchOptions.Parse(["--", "analytics", "export", "--out"]).AnalyticsArgs);
        Assert.Equal("analytics needs a verb: list, export or clear", Assert.Throws<LaunchOptionsException>(() => LaunchOptions.Parse(["analytics"])).Message);
        Assert.Throws<LaunchOptionsException>(() => LaunchOptions.Parse(["analytics", "list", "--headless", "prefs", "list"]));
    }

    private static (int Code, string Output, string Errors) Run(SqliteAnalytics events, TempFolder folder, params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // The last argument lists the files that export must not overwrite: the save and the
        // analytics database.
        int code = AnalyticsCommand.Run(args, events, stdout, stderr, [folder.File("prefs.db"), events.Path]);
        return (code, stdout.ToString(), stderr.ToString());
    }

    /// <summary>
    /// Trimming removes a carriage return, so the result does not depend on the platform's line
    /// ending.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
