namespace Furlong.Game.Content;

/// <summary>One translated text: its key ("menu.play") and its strings, one per language number 0 to 6.</summary>
public sealed record TranslationEntry(string Key, IReadOnlyList<string> Texts);

/// <summary>
/// Every translated text of the game in the seven languages, in the order of the settings' language
/// tabs: 0 English, 1 Español, 2 Français, 3 Deutsch, 4 Português, 5 Türkçe, 6 Bahasa Indonesia.
/// Texts the game quotes elsewhere keep their exact spelling in English. A text ending in a space has
/// a number appended to it ("Upgrade Saddle to Level " + 6), so it ends in a space in every language.
/// The shared texts live in translations.json; each area of the game may keep its own texts in a file
/// of their own under translations/, read after it into the same table.
/// </summary>
public sealed record TranslationTable(IReadOnlyList<TranslationEntry> Texts)
{
    public const string File = "translations.json";
    public const string AreaFolder = "translations/";
    public const int LanguageCount = 7;

    private static readonly Lazy<TranslationTable> SharedTable = new(Load);

    private readonly Dictionary<string, TranslationEntry> _byKey = Index(Texts);

    /// <summary>The game's table, read and validated once (it never changes afterwards).</summary>
    public static TranslationTable Shared => SharedTable.Value;

    public static TranslationTable Load()
    {
        var texts = new List<TranslationEntry>(ContentReader.Read<TranslationTable>(File).Texts ?? []);
        foreach (var area in ContentReader.Files(AreaFolder))
            texts.AddRange(ContentReader.Read<TranslationTable>(area).Texts ?? []);
        var table = new TranslationTable(texts);
        table.Validate();
        return table;
    }

    public bool Contains(string key) => _byKey.ContainsKey(key);

    /// <summary>The seven strings of <paramref name="key"/>; an unknown key is a builder's mistake and throws, naming it.</summary>
    public IReadOnlyList<string> this[string key] =>
        _byKey.TryGetValue(key, out var entry)
            ? entry.Texts
            : throw new KeyNotFoundException($"No translated text '{key}' in content/{File}.");

    /// <summary>The text of <paramref name="key"/> in <paramref name="language"/>, English when that language is not offered.</summary>
    public string Text(string key, int language) => Pick(this[key], language)!;

    /// <summary>
    /// The string a translated text shows for <paramref name="language"/>: that entry of the list when the
    /// list has it, otherwise entry 0 (English), so a short or hand-made list never shows a blank; null
    /// only for an empty list.
    /// </summary>
    public static string? Pick(IReadOnlyList<string> texts, int language)
    {
        if (texts.Count == 0) return null;
        return (uint)language < (uint)texts.Count ? texts[language] : texts[0];
    }

    /// <summary>The entries by key; a repeated key keeps its first entry (validation reports the repeat).</summary>
    private static Dictionary<string, TranslationEntry> Index(IReadOnlyList<TranslationEntry>? texts)
    {
        var map = new Dictionary<string, TranslationEntry>(StringComparer.Ordinal);
        if (texts == null) return map;
        foreach (var entry in texts)
            if (entry?.Key != null) map.TryAdd(entry.Key, entry);
        return map;
    }

    public void Validate()
    {
        var check = new ContentCheck(File, "texts");
        check.Count(Texts, 1, "texts");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < Texts.Count; i++)
        {
            var entry = Texts[i];
            var c = check.Entry($"texts[{i}] {entry?.Key}");
            c.Require(entry != null, "(entry)", "is null");
            c.NotEmpty(entry!.Key, "key");
            c.Require(!entry.Key.Contains(' ', StringComparison.Ordinal), "key", "contains a space");
            c.Require(seen.Add(entry.Key), "key", "appears twice");
            c.Require(entry.Texts is { Count: LanguageCount }, "texts", $"needs exactly {LanguageCount} strings, has {entry.Texts?.Count ?? 0}");
            bool numberFollows = entry.Texts![0].EndsWith(' ');
            for (int language = 0; language < LanguageCount; language++)
            {
                var text = entry.Texts[language];
                string field = $"texts[{language}]";
                c.NotEmpty(text, field);
                c.Require(text.EndsWith(' ') == numberFollows, field,
                    numberFollows ? "must end in a space like the English text (a number follows)" : "ends in a space the English text lacks");
            }
        }
    }
}
