/*
 * Runs one verb against the kept events and turns the outcome into an exit code. Run refuses a
 * missing or unknown verb first, then a store that reports a problem, and only then matches the
 * verb together with its argument count. The chosen method reads or empties the store, which stays
 * open for the caller to dispose. Results go to stdout and refusals to stderr.
 */
using System.Text.Json;
using Furlong.Engine.Prefs;

namespace Furlong.Engine.Platform;

/// <summary>
/// The <c>analytics</c> verbs of the executable, which look into the kept events: <c>list [NAME]</c>
/// (one <c>id time name parameters</c> line an event), <c>export FILE</c> (JSON Lines, one object an
/// event) and <c>clear</c>. Exit codes: 0 done, 2 bad arguments or a file that cannot be used.
/// </summary>
public static class AnalyticsCommand
{
    private const string Usage = "usage: analytics list [NAME] | export FILE | clear";

    /// <param name="args">The arguments after <c>analytics</c>.</param>
    /// <param name="keptFiles">Files an export must not overwrite (the save, the events' own file), with their companions.</param>
    public static int Run(IReadOnlyList<string> args, SqliteAnalytics events, TextWriter stdout, TextWriter stderr, IReadOnlyList<string> keptFiles)
    {
        if (args.Count == 0) return Refuse(stderr, $"analytics: missing verb; {Usage}");
        if (args[0] is not ("list" or "export" or "clear"))
            return Refuse(stderr, $"analytics: unknown verb \"{Printable.Quote(args[0])}\"; {Usage}");
        // Once the store has stopped keeping events, Read gives an empty list and Clear gives 0,
        // so without this check a broken file would look like an empty one.
        if (events.Problem is { } problem) return Refuse(stderr, $"analytics {args[0]}: {problem}");
        // The count includes the verb: "list race" is ("list", 2), while "clear now" matches no
        // arm and is refused with the events untouched.
        return (args[0], args.Count) switch
        {
            ("list", 1) => List(events.Read(), stdout),
            ("list", 2) => List(events.Read(args[1]), stdout),
            ("export", 2) => Export(events, args[1], keptFiles, stdout, stderr),
            ("clear", 1) => Clear(events, stdout),
            _ => Refuse(stderr, $"analytics {args[0]}: wrong number of arguments; {Usage}"),
        };
    }

    private static int List(IReadOnlyList<AnalyticsRecord> records, TextWriter stdout)
    {
        foreach (var r in records) stdout.WriteLine($"{r.Id} {r.At} {r.Name} {r.Parameters}");
        return PrefsCommand.Done;
    }

    private static int Export(SqliteAnalytics events, string path, IReadOnlyList<string> keptFiles, TextWriter stdout, TextWriter stderr)
    {
        // These refusals must come before File.Create, which empties an existing file as soon as
        // it opens it.
        foreach (var kept in keptFiles)
            if (PrefsCommand.IsPartOfSave(path, kept))
                return Refuse(stderr, $"analytics export: {Printable.Quote(path)} is one of the game's own files; export to another file");
        if (FileKind.Refusal(path) is { } refusal) return Refuse(stderr, $"analytics export: {Printable.Quote(path)} {refusal}");
        // Read in full before the target is created, so a failing read leaves an existing file as
        // it was.
        var records = events.Read();
        try
        {
            using var file = File.Create(path);
            foreach (var r in records)
            {
                // Each event gets its own writer, since one writer accepts a single top-level
                // value by default. Disposing it flushes the object to the file before the newline
                // is written directly.
                using (var json = new Utf8JsonWriter(file))
                {
                    json.WriteStartObject();
                    json.WriteNumber("id", r.Id);
                    json.WriteString("at", r.At);
                    json.WriteString("name", r.Name);
                    json.WritePropertyName("parameters");
                    // The parameters are already JSON text, so {"lap":3} goes in as a nested
                    // object; WriteString would turn it into a quoted string.
                    json.WriteRawValue(r.Parameters);
                    json.WriteEndObject();
                }
                file.WriteByte((byte)'\n');
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse(stderr, $"analytics export: cannot write {Printable.Quote(path)}: {e.Message}");
        }
        stdout.WriteLine($"exported {records.Count} events to {Printable.Quote(path)}");
        return PrefsCommand.Done;
    }

    private static int Clear(SqliteAnalytics events, TextWriter stdout)
    {
        stdout.WriteLine($"cleared {events.Clear()} events");
        return PrefsCommand.Done;
    }

    private static int Refuse(TextWriter stderr, string line)
    {
        stderr.WriteLine(line);
        return PrefsCommand.Refused;
    }
}
