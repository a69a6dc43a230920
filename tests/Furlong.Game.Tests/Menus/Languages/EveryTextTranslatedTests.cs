/*
 * Opens each listed screen in one language and fails if it shows a text that ScreenTexts does not
 * recognise for that language. The abstract class holds the theory, and each sealed subclass
 * supplies a language index through the constructor, so every case runs once per subclass.
 * EquipmentStepNameTests guards the set of subclasses and the English names of the equipment
 * steps.
 */
using Furlong.Game.Content;

namespace Furlong.Game.Tests.Menus.Languages;

/// <summary>
/// Every screen walked in one language; one class per language (below), so the languages run side by
/// side.
/// </summary>
public abstract class EveryTextTranslatedTests(int language)
{
    /// <summary>Every screen walked, in every language. Other areas add their openers' tables here.</summary>
    private static IEnumerable<ScreenOpener> Screens =>
        MenuScreenOpeners.All.Concat(Tutorial.TutorialScreenOpeners.All).Concat(MiniGame.MiniGameScreenOpeners.All)
            .Concat(OpenWorld.OpenWorldScreenOpeners.All).Concat(Multiplayer.MultiplayerScreenOpeners.All);

    /// <summary>
    /// Passes only the names; the test looks the opener up again by name.
    /// </summary>
    public static TheoryData<string> Cases => new(Screens.Select(s => s.Screen));

    [Theory]
    [MemberData(nameof(Cases), MemberType = typeof(EveryTextTranslatedTests))]
    public void A_screen_shows_only_texts_of_the_chosen_language_and_names_and_numbers(string name)
    {
        // Single throws on a duplicate, so a screen name must be unique across all the openers'
        // tables.
        var screen = Screens.Single(s => s.Screen == name);
        using var game = screen.Open(language);
        var texts = new ScreenTexts(GameRuntime.Content, language);
        var unknown = texts.Unknown(game.Runtime).Select(t => $"[{language}] \"{t}\"").ToList();
        Assert.True(unknown.Count == 0, $"{screen.Screen}: " + string.Join(", ", unknown));
    }
}

/// <summary>
/// The index picks the language in the translation table, with English at 0.
/// </summary>
public sealed class EveryTextTranslatedInEnglishTests() : EveryTextTranslatedTests(0);

public sealed class EveryTextTranslatedInSpanishTests() : EveryTextTranslatedTests(1);

public sealed class EveryTextTranslatedInFrenchTests() : EveryTextTranslatedTests(2);

public sealed class EveryTextTranslatedInGermanTests() : EveryTextTranslatedTests(3);

public sealed class EveryTextTranslatedInPortugueseTests() : EveryTextTranslatedTests(4);

public sealed class EveryTextTranslatedInTurkishTests() : EveryTextTranslatedTests(5);

public sealed class EveryTextTranslatedInIndonesianTests() : EveryTextTranslatedTests(6);

public class EquipmentStepNameTests
{
    /// <summary>
    /// Counts the subclasses by reflection, so a language added to the table without a class of its
    /// own fails here.
    /// </summary>
    [Fact]
    public void The_walk_runs_in_every_language_of_the_table()
    {
        var walks = typeof(EveryTextTranslatedTests).Assembly.GetTypes().Count(t => t.IsSubclassOf(typeof(EveryTextTranslatedTests)));
        Assert.Equal(TranslationTable.LanguageCount, walks);
    }

    [Fact]
    public void Every_equipment_step_has_its_name_in_the_table_in_its_english_spelling()
    {
        var table = GameRuntime.Content.Translations;
        var steps = GameRuntime.Content.Upgrades.Horses.SelectMany(h => Enum.GetValues<Furlong.Game.Progress.UpgradePart>().SelectMany(h.Steps)).ToList();
        // Assert.All passes on an empty list, so this line keeps the check from succeeding with
        // nothing to compare.
        Assert.NotEmpty(steps);
        Assert.All(steps, step => Assert.Equal(step.Name, table.Text(step.TextKey, 0)));
    }
}
