/*
 * Runs one prefs verb against an open store and turns the outcome into an exit code. Run picks a
 * handler from the verb and the argument count; each handler checks all its input before it
 * touches the store or creates a file, and a failed check goes through Refuse, which prints one
 * line to stderr and yields 2. Results go to stdout, so they stay apart from errors. Set and
 * Import both end in Write, which picks the store's setter by kind, while PrefsFile does the JSON
 * work for Export and Import.
 */
namespace Furlong.Engine.Prefs;

/// <summary>
/// The <c>prefs</c> verbs of the executable, which look into and edit the save:
/// <c>list</c>, <c>get KEY</c>, <c>set KEY int|float|string VALUE</c>, <c>export FILE</c>, <c>import FILE</c>.
/// Exit codes: 0 done, 1 the key is absent, 2 bad arguments or a bad file (nothing changed).
/// </summary>
public static class PrefsCommand
{
    public const int Done = 0;
    public const int Absent = 1;
    public const int Refused = 2;

    private const string Usage = "usage: prefs list | get KEY | set KEY int|float|string VALUE | export FILE | import FILE";

    /// <summary>True for the verbs that change the save (set, import); the others only read it.</summary>
    public static bool Writes(IReadOnlyList<string> args) => args.Count > 0 && args[0] is "set" or "import";

    /// <param name="args">The arguments after <c>prefs</c>.</param>
    /// <param name="savePath">The live save file, which an export must not overwrite (nor its companions).</param>
    public static int Run(IReadOnlyList<string> args, IPreferences store, TextWriter stdout, TextWriter stderr, string? savePath = null)
    {
        if (args.Count == 0) return Refuse(stderr, $"prefs: missing verb; {Usage}");
        // The count includes the verb, so "set KEY int 5" arrives as ("set", 4). A known verb with
        // any other count falls to the or-pattern, which must stay below the exact cases and above
        // the catch-all for unknown verbs.
        return (args[0], args.Count) switch
        {
            ("list", 1) => List(store, stdout),
            ("get", 2) => Get(store, args[1], stdout, stderr),
            ("set", 4) => Set(store, args[1], args[2], args[3], stderr),
            ("export", 2) => Export(store, args[1], savePath, stdout, stderr),
            ("import", 2) => Import(store, args[1], stdout, stderr),
            ("list" or "get" or "set" or "export" or "import", _) =>
                Refuse(stderr, $"prefs {args[0]}: wrong number of arguments; {Usage}"),
            _ => Refuse(stderr, $"prefs: unknown verb \"{Printable.Quote(args[0])}\"; {Usage}"),
        };
    }

    private static int List(IPreferences store, TextWriter stdout)
    {
        foreach (var entry in store.Entries())
            stdout.WriteLine($"{entry.Key} {PrefText.KindName(entry.Kind)} {entry.Text}");
        return Done;
    }

    private static int Get(IPreferences store, string key, TextWriter stdout, TextWriter stderr)
    {
        // Scans the entries instead of calling a typed getter, because the kind is not known here
        // and a getter of the wrong kind would hand back its default as if the key were absent.
        foreach (var entry in store.Entries())
        {
            if (entry.Key != key) continue;
            stdout.WriteLine(entry.Text);
            return Done;
        }
        stderr.WriteLine($"prefs get: no key \"{Printable.Quote(key)}\"");
        return Absent;
    }

    private static int Set(IPreferences store, string key, string kindName, string text, TextWriter stderr)
    {
        // Checks run from key to kind to value to stored kind, and the first failure ends the call
        // with the store untouched. A key that passes KeyFault has no control characters or lone
        // surrogates, which is why the later message prints it without Quote.
        if (Printable.KeyFault(key) is { } fault) return Refuse(stderr, $"prefs set: {fault}");
        if (!PrefText.TryParseKind(kindName, out var kind))
            return Refuse(stderr, $"prefs set: unknown kind \"{Printable.Quote(kindName)}\" (int, float or string)");
        if (!TryParse(kind, text, out var value))
            return Refuse(stderr, $"prefs set: \"{Printable.Quote(text)}\" is not {PrefsFile.Describe(kind)}");
        // SqlitePreferences answers a getter of another kind with the default value, so turning a
        // stored int into a string would make the game see the key as unset. A key that is not
        // stored yet may take any kind.
        if (StoredKind(store, key) is { } stored && stored != kind)
            return Refuse(stderr, $"prefs set: \"{key}\" holds {PrefsFile.Describe(stored)}; the game reads it as one, so it stays one");
        Write(store, key, value);
        return Done;
    }

    /// <summary>
    /// Null means the key is absent, so the caller's pattern match skips the kind comparison.
    /// </summary>
    private static PrefKind? StoredKind(IPreferences store, string key)
    {
        foreach (var entry in store.Entries())
            if (entry.Key == key) return entry.Kind;
        return null;
    }

    private static int Export(IPreferences store, string path, string? savePath, TextWriter stdout, TextWriter stderr)
    {
        // File.Create truncates its target, so this test has to come before it. With no savePath
        // there is nothing to compare and the test is skipped.
        if (savePath != null && IsPartOfSave(path, savePath))
            return Refuse(stderr, $"prefs export: {Printable.Quote(path)} is the save itself; export to another file");
        if (FileKind.Refusal(path) is { } refusal) return Refuse(stderr, $"prefs export: {Printable.Quote(path)} {refusal}");
        var entries = store.Entries();
        try
        {
            using var file = File.Create(path);
            PrefsFile.Write(file, entries);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse(stderr, $"prefs export: cannot write {Printable.Quote(path)}: {e.Message}");
        }
        stdout.WriteLine($"exported {entries.Count} entries to {Printable.Quote(path)}");
        return Done;
    }

    private static int Import(IPreferences store, string path, TextWriter stdout, TextWriter stderr)
    {
        if (FileKind.Refusal(path) is { } refusal) return Refuse(stderr, $"prefs import: {Printable.Quote(path)} {refusal}");
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse(stderr, $"prefs import: cannot read {Printable.Quote(path)}: {e.Message}");
        }
        // The whole file is parsed and checked before the first write: a fault in the third entry
        // means the first two are not stored either.
        if (!PrefsFile.TryRead(text, out var entries, out var error))
            return Refuse(stderr, $"prefs import: {Printable.Quote(path)}: {error}; nothing was changed");

        // One batch lets SqlitePreferences commit all entries in a single transaction instead of
        // one per entry. Entries are written in file order, so for a repeated key the last one
        // stays, though the count below includes both.
        using (store.BeginBatch())
            foreach (var (key, value) in entries) Write(store, key, value);
        stdout.WriteLine($"imported {entries.Count} entries from {Printable.Quote(path)}");
        return Done;
    }

    /// <summary>The save file, its journals and its lock, by name or as the same file under another name.</summary>
    internal static bool IsPartOfSave(string path, string savePath)
    {
        // Full paths make "./prefs.db" and "prefs.db" compare equal; SameFile covers names that
        // differ even then.
        var full = Path.GetFullPath(path);
        foreach (var suffix in SaveCompanions)
        {
            var part = savePath + suffix;
            if (full == Path.GetFullPath(part) || FileKind.SameFile(path, part)) return true;
        }
        return false;
    }

    /// <summary>
    /// The empty suffix stands for the save itself; the rest are appended to its path, as in
    /// "prefs.db-wal".
    /// </summary>
    private static readonly string[] SaveCompanions = ["", "-wal", "-shm", "-journal", SaveLock.Suffix];

    private static bool TryParse(PrefKind kind, string text, out StoredValue value)
    {
        // A case whose guard fails drops to default, so "2147483648" as int and "1e39" as float,
        // which overflows to infinity, are both refused. "NaN" is refused here as well, although
        // an import accepts it. Any text is a valid string.
        switch (kind)
        {
            case PrefKind.Int when PrefText.TryParseInt(text, out var i):
                value = StoredValue.Of(i);
                return true;
            case PrefKind.Float when PrefText.TryParseFiniteFloat(text, out var f):
                value = StoredValue.Of(f);
                return true;
            case PrefKind.String:
                value = StoredValue.Of(text);
                return true;
            default:
                value = default;
                return false;
        }
    }

    private static void Write(IPreferences store, string key, in StoredValue value)
    {
        switch (value.Kind)
        {
            case PrefKind.Int: store.SetInt(key, value.Int); break;
            case PrefKind.Float: store.SetFloat(key, value.Float); break;
            default: store.SetString(key, value.Text!); break;
        }
    }

    /// <summary>
    /// Returns the code so that a caller can print and leave in one statement.
    /// </summary>
    private static int Refuse(TextWriter stderr, string line)
    {
        stderr.WriteLine(line);
        return Refused;
    }
}
