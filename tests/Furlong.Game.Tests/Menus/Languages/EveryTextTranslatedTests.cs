using Furlong.Game.Content;

namespace Furlong.Game.Tests.Menus.Languages;

public class EveryTextTranslatedTests
{
    /// <summary>Every screen walked, in every language. Other areas add their openers' tables here.</summary>
    private static IEnumerable<ScreenOpener> Screens => MenuScreenOpeners.All;

    public static TheoryData<string> Cases => new(Screens.Select(s => s.Screen));

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_screen_shows_only_texts_of_the_chosen_language_and_names_and_numbers(string name)
    {
        var screen = Screens.Single(s => s.Screen == name);
        var unknown = new List<string>();
        for (int language = 0; language < TranslationTable.LanguageCount; language++)
        {
            using var game = screen.Open(language);
            var texts = new ScreenTexts(GameRuntime.Content, language);
            unknown.AddRange(texts.Unknown(game.Runtime).Select(t => $"[{language}] \"{t}\""));
        }
        Assert.True(unknown.Count == 0, $"{screen.Screen}: " + string.Join(", ", unknown));
    }

    [Fact]
    public void Every_equipment_step_has_its_name_in_the_table_in_its_english_spelling()
    {
        var table = GameRuntime.Content.Translations;
        var steps = GameRuntime.Content.Upgrades.Horses.SelectMany(h => Enum.GetValues<Furlong.Game.Progress.UpgradePart>().SelectMany(h.Steps)).ToList();
        Assert.NotEmpty(steps);
        Assert.All(steps, step => Assert.Equal(step.Name, table.Text(step.TextKey, 0)));
    }
}
