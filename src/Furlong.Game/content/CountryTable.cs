namespace Furlong.Game.Content;

/// <summary>One career country: its card title, the name on its lock notice and the hint that tells how to open it.</summary>
public sealed record Country(string Title, string LockName, string UnlockHint);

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
            c.NotEmpty(Countries[i].UnlockHint, "unlockHint");
        }
    }
}
