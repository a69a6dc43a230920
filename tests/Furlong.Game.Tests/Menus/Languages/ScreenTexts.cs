using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Content;
using Furlong.Game.Menus.MainMenu;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Menus.Languages;

/// <summary>
/// What a player may read in one language: the table's texts in that language, the game's names
/// (horses, riders and rivals, places, other games, the languages themselves, the studio), the daily tasks' own
/// texts, and numbers with their unit symbols. A label
/// may join several of these ("LEVELS " + "3 / 15", a name + " will race next.").
/// </summary>
internal sealed class ScreenTexts
{
    private const string NumberChars = "0123456789.,:/%+-×# ";

    /// <summary>Unit symbols, the same in every language ("350 m").</summary>
    private static readonly string[] UnitSymbols = ["m"];

    private readonly List<string> _pieces;

    public ScreenTexts(GameContent content, int language)
    {
        var names = new List<string>();
        foreach (var h in content.Horses.Horses) names.AddRange([h.Name, h.Name.ToUpperInvariant()]);
        foreach (var j in content.Jockeys.Jockeys) names.AddRange([j.Name, Furlong.Game.Menus.JockeyPortrait.InitialsOf(j.Name)]);
        foreach (var c in content.Countries.Countries) names.AddRange([c.Title, c.Name, c.LockName]);
        foreach (var g in content.Menu.Links.CrossPromotion) names.Add(g.Title);
        foreach (var lane in content.OpponentNames.Lanes) names.AddRange(lane.Names);
        names.AddRange(content.Menu.Languages);
        names.AddRange([SplashScene.StudioName, SplashScene.StudioKind, SplashScene.StudioCredit, SplashScene.GameTitle]);
        names.AddRange([MenuShell.NameOnFirstRun, MenuShell.GuestName, "Player"]);
        names.AddRange(UnitSymbols);
        // A text with places for values ("You won: {0} {1}!") is known piece by piece around them.
        _pieces = content.Translations.Texts.SelectMany(t => t.Texts[language].Split(["{0}", "{1}"], StringSplitOptions.None))
            .Concat(RewardTable.Shared.Tasks.SelectMany(t => new[] { t.Heading[language], t.Description[language] }))
            .Concat(names).Where(p => p.Trim().Length > 0).Distinct().OrderByDescending(p => p.Length).ToList();
    }

    /// <summary>Whether <paramref name="text"/> is made only of known pieces and numbers.</summary>
    public bool Known(string text)
    {
        var reachable = new bool[text.Length + 1];
        reachable[0] = true;
        for (int at = 0; at < text.Length; at++)
        {
            if (!reachable[at]) continue;
            if (NumberChars.Contains(text[at])) reachable[at + 1] = true;
            foreach (var piece in _pieces)
                if (string.CompareOrdinal(text, at, piece, 0, piece.Length) == 0) reachable[at + piece.Length] = true;
        }
        return reachable[text.Length];
    }

    /// <summary>The texts of every visible label on the screen that are not known, each once.</summary>
    public List<string> Unknown(Runtime runtime)
    {
        var found = new List<string>();
        foreach (var label in runtime.FindAll<Text>())
        {
            var text = label.Value;
            if (!label.Enabled || text.Trim().Length == 0 || !runtime.Ui.IsVisible(label.Owner) || label.Color.A <= 0.01f) continue;
            if (!Known(text) && !found.Contains(text)) found.Add(text);
        }
        return found;
    }
}
