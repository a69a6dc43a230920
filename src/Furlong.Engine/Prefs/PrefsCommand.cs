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

    /// <param name="args">The arguments after <c>prefs</c>.</param>
    public static int Run(IReadOnlyList<string> args, IPreferences store, TextWriter stdout, TextWriter stderr)
    {
        if (args.Count == 0) return Refuse(stderr, $"prefs: missing verb; {Usage}");
        return (args[0], args.Count) switch
        {
            ("list", 1) => List(store, stdout),
            ("get", 2) => Get(store, args[1], stdout, stderr),
            ("set", 4) => Set(store, args[1], args[2], args[3], stderr),
            ("export", 2) => Export(store, args[1], stdout, stderr),
            ("import", 2) => Import(store, args[1], stdout, stderr),
            ("list" or "get" or "set" or "export" or "import", _) =>
                Refuse(stderr, $"prefs {args[0]}: wrong number of arguments; {Usage}"),
            _ => Refuse(stderr, $"prefs: unknown verb \"{args[0]}\"; {Usage}"),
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
        foreach (var entry in store.Entries())
        {
            if (entry.Key != key) continue;
            stdout.WriteLine(entry.Text);
            return Done;
        }
        stderr.WriteLine($"prefs get: no key \"{key}\"");
        return Absent;
    }

    private static int Set(IPreferences store, string key, string kindName, string text, TextWriter stderr)
    {
        if (key.Length == 0) return Refuse(stderr, "prefs set: the key is empty");
        if (!PrefText.TryParseKind(kindName, out var kind))
            return Refuse(stderr, $"prefs set: unknown kind \"{kindName}\" (int, float or string)");
        if (!TryParse(kind, text, out var value))
            return Refuse(stderr, $"prefs set: \"{text}\" is not {PrefsFile.Describe(kind)}");
        if (StoredKind(store, key) is { } stored && stored != kind)
            return Refuse(stderr, $"prefs set: \"{key}\" holds {PrefsFile.Describe(stored)}; the game reads it as one, so it stays one");
        Write(store, key, value);
        return Done;
    }

    private static PrefKind? StoredKind(IPreferences store, string key)
    {
        foreach (var entry in store.Entries())
            if (entry.Key == key) return entry.Kind;
        return null;
    }

    private static int Export(IPreferences store, string path, TextWriter stdout, TextWriter stderr)
    {
        var entries = store.Entries();
        try
        {
            using var file = File.Create(path);
            PrefsFile.Write(file, entries);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse(stderr, $"prefs export: cannot write {path}: {e.Message}");
        }
        stdout.WriteLine($"exported {entries.Count} entries to {path}");
        return Done;
    }

    private static int Import(IPreferences store, string path, TextWriter stdout, TextWriter stderr)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse(stderr, $"prefs import: cannot read {path}: {e.Message}");
        }
        if (!PrefsFile.TryRead(text, out var entries, out var error))
            return Refuse(stderr, $"prefs import: {path}: {error}; nothing was changed");

        using (store.BeginBatch())
            foreach (var (key, value) in entries) Write(store, key, value);
        stdout.WriteLine($"imported {entries.Count} entries from {path}");
        return Done;
    }

    private static bool TryParse(PrefKind kind, string text, out StoredValue value)
    {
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

    private static int Refuse(TextWriter stderr, string line)
    {
        stderr.WriteLine(line);
        return Refused;
    }
}
