/*
 * Checks the prefs command: list, get, set, export and import, with their output and exit codes.
 * Run passes the words to PrefsCommand with an in-memory store and two string writers, and the
 * tests compare the exit code, the text and the store's entries. Exit code 0 means done, 1 an
 * absent key and 2 a refusal, which must say why in one line and leave the store unchanged. xUnit
 * builds a new instance for every test case, so store and writers start afresh.
 */
using Furlong.Engine.Prefs;

namespace Furlong.Engine.Tests.Prefs;

public sealed class PrefsCommandTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryPreferences _store = new();
    private readonly StringWriter _stdout = new();
    private readonly StringWriter _stderr = new();

    public PrefsCommandTests()
    {
        // One entry of each kind; many cases below rely on these keys already having a kind.
        _store.SetInt("TotalBucks", 500);
        _store.SetFloat("horse0speed", 0.1f);
        _store.SetString("playerName", "Jocky");
    }

    public void Dispose() => _folder.Dispose();

    private int Run(params string[] args) => PrefsCommand.Run(args, _store, _stdout, _stderr);

    private string[] StderrLines => _stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void List_prints_one_key_kind_value_line_per_entry_sorted_by_key()
    {
        Assert.Equal(0, Run("list"));
        // The order is by character code, so the capital T comes before the small h.
        Assert.Equal("TotalBucks int 500\nhorse0speed float 0.1\nplayerName string Jocky\n", _stdout.ToString());
    }

    [Theory]
    [InlineData("TotalBucks", "int", "-2147483648", "-2147483648")]
    [InlineData("horse10maxspeed", "float", "12.75", "12.75")]
    [InlineData("horse10maxspeed", "float", "1e-3", "0.001")]
    [InlineData("playerName", "string", "Guest; O'Brien \"the\" rider", "Guest; O'Brien \"the\" rider")]
    public void Set_then_get_returns_the_value(string key, string kind, string value, string printed)
    {
        // Set must print nothing to stdout, since the final comparison covers the output of both
        // commands.
        Assert.Equal(0, Run("set", key, kind, value));
        Assert.Equal(0, Run("get", key));
        Assert.Equal(printed + "\n", _stdout.ToString());
    }

    /// <summary>
    /// 2147483648 is one above the largest int, and 1e39 is beyond the largest float, about 3.4e38.
    /// The last three valid-looking numbers fail only because the stored key has another kind.
    /// </summary>
    [Theory]
    [InlineData("TotalBucks", "int", "abc")]
    [InlineData("TotalBucks", "int", "2147483648")]
    [InlineData("TotalBucks", "int", "1.5")]
    [InlineData("horse0speed", "float", "NaN")]
    [InlineData("horse0speed", "float", "1e39")]
    [InlineData("horse0speed", "float", "1,5")]
    [InlineData("TotalBucks", "long", "5")]
    [InlineData("TotalBucks", "float", "5")] // a stored key keeps its kind
    [InlineData("horse0speed", "int", "1")]
    [InlineData("playerName", "int", "3")]
    public void Set_with_a_value_that_is_not_of_its_kind_changes_nothing_and_exits_2(string key, string kind, string value)
    {
        var before = _store.Entries();

        Assert.Equal(2, Run("set", key, kind, value));

        Assert.Equal(before, _store.Entries());
        Assert.Single(StderrLines);
    }

    [Fact]
    public void Get_of_an_absent_key_exits_1_with_a_message()
    {
        Assert.Equal(1, Run("get", "horse9speed"));
        Assert.Equal("", _stdout.ToString());
        Assert.Contains("horse9speed", Assert.Single(StderrLines));
    }

    [Fact]
    public void Export_then_import_into_an_empty_store_gives_back_every_entry_exactly()
    {
        // Epsilon, the largest float and one third come back equal only if written with enough
        // digits. NaN has no JSON number form, yet it must survive too, although set refuses it.
        _store.SetFloat("tiny", float.Epsilon);
        _store.SetFloat("huge", float.MaxValue);
        _store.SetFloat("third", 1f / 3f);
        _store.SetFloat("broken", float.NaN);
        _store.SetString("quoted", "say \"hi\"\n\ttab; naïve 🐎");
        _store.SetInt("lowest", int.MinValue);
        var file = _folder.File("save.json");

        Assert.Equal(0, Run("export", file));
        var copy = new MemoryPreferences();
        Assert.Equal(0, PrefsCommand.Run(["import", file], copy, _stdout, _stderr));

        Assert.Equal(_store.Entries(), copy.Entries());
    }

    /// <summary>
    /// The second value is the text that the message must contain. An entry with an empty key, or
    /// one that is not an object, can be named only by its position.
    /// </summary>
    public static TheoryData<string, string> BadSecondEntries => new()
    {
        { """{"key":"TotalBucks","kind":"int","value":"lots"}""", "TotalBucks" },
        { """{"key":"TotalBucks","kind":"int","value":2147483648}""", "TotalBucks" },
        { """{"key":"TotalBucks","kind":"int","value":5.5}""", "TotalBucks" },
        { """{"key":"horse0speed","kind":"float","value":1e39}""", "horse0speed" },
        { """{"key":"playerName","kind":"string","value":7}""", "playerName" },
        { """{"key":"playerName","kind":"text","value":"x"}""", "playerName" },
        { """{"key":"playerName","kind":"string"}""", "playerName" },
        { """{"key":"","kind":"int","value":1}""", "entries[1]:" },
        { "[1, 2]", "entries[1]:" },
    };

    /// <summary>Imports a file whose second entry is <paramref name="badEntry"/>: exit 2, nothing changed, one line said.</summary>
    private string RefusedImportLine(string badEntry)
    {
        var file = _folder.File("bad.json");
        // The first entry is valid and would change TotalBucks from 500 to 9999. An import that
        // applied entries as it read them would therefore fail the comparison below.
        File.WriteAllText(file, $$"""{"entries":[{"key":"TotalBucks","kind":"int","value":9999},{{badEntry}}]}""");
        var before = _store.Entries();

        Assert.Equal(2, Run("import", file));

        Assert.Equal(before, _store.Entries());
        return Assert.Single(StderrLines);
    }

    [Theory]
    [MemberData(nameof(BadSecondEntries))]
    public void Import_of_a_file_with_one_bad_entry_changes_nothing_and_names_it(string badEntry, string named)
    {
        var line = RefusedImportLine(badEntry);
        Assert.Contains("entries[1]", line);
        Assert.Contains(named, line);
    }

    /// <summary>
    /// In turn: JSON cut short, an object without "entries", and a list where an object is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData("{\"entries\": [")]
    [InlineData("{\"items\": []}")]
    [InlineData("[]")]
    public void Import_of_a_file_that_is_not_an_entry_list_exits_2(string content)
    {
        var file = _folder.File("bad.json");
        File.WriteAllText(file, content);

        Assert.Equal(2, Run("import", file));
        Assert.Single(StderrLines);
    }

    /// <summary>
    /// The bare InlineData passes no words at all, which covers a missing verb.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("frobnicate")]
    [InlineData("list", "extra")]
    [InlineData("get")]
    [InlineData("set", "TotalBucks", "int")]
    [InlineData("export")]
    [InlineData("import", "a.json", "b.json")]
    public void A_wrong_verb_or_argument_count_prints_one_line_and_exits_2(params string[] args)
    {
        var before = _store.Entries();

        Assert.Equal(2, Run(args));

        Assert.Equal(before, _store.Entries());
        Assert.Single(StderrLines);
    }

    /// <summary>
    /// Besides the save itself these are the names SQLite gives its companion files, a lock file,
    /// and two other ways to reach the save.
    /// </summary>
    public static TheoryData<string> PartsOfTheSave => new() { "prefs.db", "prefs.db-wal", "prefs.db-shm", "prefs.db-journal", "prefs.db.lock", "link to the save", "hard link to the save" };

    [Theory]
    [MemberData(nameof(PartsOfTheSave))]
    public void Export_onto_the_live_save_or_its_companions_is_refused_and_leaves_them_as_they_were(string target)
    {
        var save = _folder.File("prefs.db");
        File.WriteAllText(save, "the live save");
        // The links are created on disk here. A hard link is a second name for the same file and
        // does not point to a path, so comparing paths, even resolved ones, would not reveal it.
        var path = target switch
        {
            "link to the save" => File.CreateSymbolicLink(_folder.File("link.json"), save).FullName,
            "hard link to the save" => HardLink(save, _folder.File("hard.json")),
            _ => _folder.File(target),
        };

        // The last argument tells the command which file is the live save.
        Assert.Equal(2, PrefsCommand.Run(["export", path], _store, _stdout, _stderr, save));

        Assert.Contains("is the save itself", Assert.Single(StderrLines));
        Assert.Equal("the live save", File.ReadAllText(save));
        // The save and both links existed beforehand and must remain. The companions did not, so
        // the refused export must not have created them.
        Assert.Equal(target is "prefs.db" or "link to the save" or "hard link to the save", File.Exists(path));
    }

    /// <summary>
    /// These are raw strings, so the backslash escapes reach the file as written and turn into
    /// surrogates or control characters only when the JSON is parsed.
    /// </summary>
    public static TheoryData<string, string> RefusedImports => new()
    {
        { """{"key":"bad\ud800key","kind":"int","value":1}""", "lone surrogate" },
        { """{"key":"playerName","kind":"string","value":"\udc00"}""", "is not a string" },
        { """{"key":"line\nbreak","kind":"int","value":1}""", "control character" },
        { """{"key":"bell\u0007","kind":"int","value":1}""", "control character" },
    };

    [Theory]
    [MemberData(nameof(RefusedImports))]
    public void Import_of_a_key_or_text_that_is_not_sound_text_is_one_line_and_exit_2(string badEntry, string said)
    {
        var line = RefusedImportLine(badEntry);
        Assert.Contains(said, line);
        // The refused text may hold control characters, but the message that reports it must not
        // repeat them raw.
        Assert.DoesNotContain(line, char.IsControl);
    }

    /// <summary>
    /// The escape case is a terminal sequence that would clear the screen if it were printed as it
    /// is.
    /// </summary>
    [Theory]
    [InlineData("line\nbreak", "control character")]
    [InlineData("tab\tkey", "control character")]
    [InlineData("esc\u001b[2J", "control character")]
    [InlineData("", "the key is empty")]
    public void Set_refuses_a_key_with_control_characters(string key, string said)
    {
        var before = _store.Entries();

        Assert.Equal(2, Run("set", key, "int", "1"));

        Assert.Equal(before, _store.Entries());
        var line = Assert.Single(StderrLines);
        Assert.Contains(said, line);
        Assert.DoesNotContain(line, char.IsControl);
    }

    [Fact]
    public void A_refusal_quotes_at_most_200_characters_of_what_it_refuses()
    {
        // The value is 10,001 characters long and ends in an escape character. The message must
        // hold a run of exactly MaxQuoted nines, and the limit of 400 leaves room for the words
        // around it.
        Assert.Equal(2, Run("set", "TotalBucks", "int", new string('9', 10_000) + "\u001b"));

        var line = Assert.Single(StderrLines);
        Assert.Contains(new string('9', Printable.MaxQuoted), line);
        Assert.DoesNotContain(new string('9', Printable.MaxQuoted + 1), line);
        Assert.True(line.Length < 400, line);
    }

    private static string HardLink(string existing, string link)
    {
        using var ln = System.Diagnostics.Process.Start("ln", [existing, link]);
        // The link must exist before the export is tried, so this waits for ln to finish.
        ln.WaitForExit();
        return link;
    }
}
