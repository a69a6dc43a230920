using System.Globalization;

namespace Furlong.Game.Content;

/// <summary>A country's opening rule: it opens once <paramref name="Country"/> has <paramref name="Levels"/> playable levels.</summary>
public sealed record CountryUnlock(int Country, int Levels)
{
    public bool HeldBy(int playableLevels) => playableLevels >= Levels;
}

/// <summary>
/// One career country: its card title, its name in a sentence, the name on its lock notice, and the rule
/// that opens it (none: always open).
/// </summary>
public sealed record Country(string Title, string Name, string LockName, CountryUnlock? OpensAfter = null);

/// <summary>The six career countries in their fixed order (0 to 5); expert mode counts as country 6.</summary>
public sealed record CountryTable(IReadOnlyList<Country> Countries)
{
    public const string File = "countries.json";
    public const int CareerCountries = 6;
    /// <summary>Levels on a country's list, and on the expert list.</summary>
    public const int LevelsPerCountry = 15;

    public void Validate()
    {
        var check = new ContentCheck(File, "countries");
        check.Require(Countries is { Count: CareerCountries }, "countries", $"needs exactly {CareerCountries} entries");
        for (int i = 0; i < Countries.Count; i++)
        {
            var c = check.Entry($"countries[{i}]");
            c.NotEmpty(Countries[i].Title, "title");
            c.NotEmpty(Countries[i].Name, "name");
            if (Countries[i].OpensAfter is not { } rule) continue;
            // An earlier country opens each one, so every country can be reached from the first.
            c.Range(rule.Country, 0, i - 1, "opensAfter.country");
            c.Range(rule.Levels, 1, LevelsPerCountry, "opensAfter.levels");
        }
        check.Require(Countries[0].OpensAfter == null, "countries[0].opensAfter", "the first country is always open");
    }
}
