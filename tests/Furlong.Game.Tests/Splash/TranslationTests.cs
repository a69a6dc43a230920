/*
 * Checks the translation table and the UI texts that draw on it. The table tests look up texts by
 * key and language index, or parse small JSON tables to see which entry and field validation
 * names. The UI tests build a canvas through Stage, mark labels with a key, write the language to
 * the save and step a frame, because a shown text follows the setting during a frame and not at
 * the moment of writing. Index 0 is English.
 */
using System.Text;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Content;
using Furlong.Game.Progress;
using Furlong.Game.Scenes.Ui;
using Furlong.Game.Widgets;
using Furlong.Tests;

namespace Furlong.Game.Tests.Splash;

[Collection(AllocationCounting.Name)]
public class TranslationTests
{
    private static TranslationTable Table => GameRuntime.Content.Translations;

    // English as the rest of the game quotes it, misspellings included.
    [Theory]
    [InlineData("race.tooEarly", "TOO EARLY !!")]
    [InlineData("race.perfect", "PERFECT !!")]
    [InlineData("race.late", "LATE !!")]
    [InlineData("race.go", "GO.!!")]
    [InlineData("multiplayer.notEnoughPoints", "Not Enough Points")]
    [InlineData("menu.loadingLevel", "LOADING LEVEL...")]
    [InlineData("upgrade.halter", "Upgrade Halter to Level ")]
    [InlineData("upgrade.bit", "Upgrade Bit to Level ")]
    [InlineData("upgrade.reins.max", "Reigns upgraded to MAx Level")]
    [InlineData("upgrade.stirrup.max", "Stirrup upgraded to MAx Level")]
    public void Quoted_texts_keep_their_exact_English(string key, string english) => Assert.Equal(english, Table[key][0]);

    [Fact]
    public void Every_area_file_joins_the_one_table()
    {
        // Reads each area file again on its own and looks its entries up in the joined table, so a
        // text lost or replaced by another file's entry while joining would show.
        foreach (var area in ContentReader.Files(TranslationTable.AreaFolder))
            foreach (var entry in ContentReader.Read<TranslationTable>(area).Texts)
                Assert.Equal(entry.Texts, Table[entry.Key]);
    }

    /// <summary>
    /// An entry needs seven texts, none blank. The third row fails at texts[2] because "Niveau"
    /// lacks the trailing space the other languages have, which would run a number appended to it
    /// into the word. The last row is valid alone and fails for repeating the key x.y.
    /// </summary>
    [Theory]
    [InlineData("""{ "key": "a.b", "texts": ["1", "2", "3", "4", "5", "6"] }""", "texts")]
    [InlineData("""{ "key": "a.b", "texts": ["1", "2", "3", " ", "5", "6", "7"] }""", "texts[3]")]
    [InlineData("""{ "key": "a.b", "texts": ["Level ", "Nivel ", "Niveau", "Level ", "Nível ", "Seviye ", "Level "] }""", "texts[2]")]
    [InlineData("""{ "key": "a b", "texts": ["1", "2", "3", "4", "5", "6", "7"] }""", "key")]
    [InlineData("""{ "key": "x.y", "texts": ["1", "2", "3", "4", "5", "6", "7"] }""", "key")]
    public void A_broken_entry_is_named_with_its_field(string entry, string field)
    {
        const string good = """{ "key": "x.y", "texts": ["1", "2", "3", "4", "5", "6", "7"] }""";
        // The good entry comes first, so the broken one is texts[1], and an error naming the wrong
        // entry cannot pass.
        var json = $$"""{ "texts": [ {{good}}, {{entry}} ] }""";
        // Parsing has to accept the broken entry; the error is expected from Validate, called
        // below.
        var table = ContentReader.Parse<TranslationTable>(TranslationTable.File, new MemoryStream(Encoding.UTF8.GetBytes(json)));

        var e = Assert.Throws<ContentException>(table.Validate);
        Assert.Equal(field, e.Field);
        Assert.StartsWith("texts[1]", e.Entry);
    }

    [Theory]
    [InlineData("menu.plya", typeof(KeyNotFoundException))]
    [InlineData("upgrade.saddle", typeof(ArgumentException))] // its number would be lost every frame
    public void A_label_cannot_be_marked_with_an_unknown_or_numbered_text(string key, Type error)
    {
        var (game, ui, canvas) = Stage();
        using var _ = game;
        var e = Assert.Throws(error, () => ui.Translate(ui.Label(canvas, "label", "?"), key));
        Assert.Contains(key, e.Message);
    }

    /// <summary>
    /// Builds a game with an empty canvas and no scene activated. The caller owns the game and must
    /// dispose it.
    /// </summary>
    private static (GameRuntime Game, UiKit Ui, SceneObject Canvas) Stage()
    {
        var game = new GameRuntime();
        var ui = new UiKit(game.Runtime);
        return (game, ui, ui.Canvas("Canvas").Owner);
    }

    [Fact]
    public void A_language_change_reaches_every_translated_text_on_the_next_frame()
    {
        var (game, ui, canvas) = Stage();
        using var _ = game;
        var settings = new SaveData(game.Prefs).Settings;
        var panel = ui.Node(canvas, "Panel");
        var play = ui.Translate(ui.Label(canvas, "play", "?"), "menu.play");
        var back = ui.Translate(ui.SecondaryButton(panel, "STABLE", Back), "menu.stable");
        var tip = ui.Translate(ui.Label(panel, "tip", "?"), "loading.tip.coins");
        var backLabel = UiNames.LabelOf(back);
        Assert.Equal(("PLAY", "STABLE"), (play.Value, backLabel.Value)); // shown as built, before any frame
        game.Host.Step();

        settings.Language = 2; // Français
        // Writing the setting does not touch the label; the new text arrives with the next step.
        Assert.Equal("PLAY", play.Value);
        game.Host.Step();

        Assert.Equal(("JOUER", Table["menu.stable"][2], Table["loading.tip.coins"][2]), (play.Value, backLabel.Value, tip.Value));
        // The language stays the same here, so the label can return to its translation only if the
        // text is kept up each frame and not just on a change.
        play.Value = "overwritten";
        game.Host.Step();
        Assert.Equal("JOUER", play.Value);
    }

    private static void Back() { }

    // What a hand-made list shows for a language: its own entry when it has one, else entry 0.
    [Theory]
    [InlineData(3, 1, "B")]
    [InlineData(3, 5, "A")]
    [InlineData(7, 6, "G")]
    [InlineData(7, 7, "A")]
    [InlineData(7, -1, "A")]
    [InlineData(0, 2, "as built")]
    public void A_list_without_the_chosen_language_shows_english(int entries, int language, string shown)
    {
        var (game, ui, canvas) = Stage();
        using var _ = game;
        new SaveData(game.Prefs).Settings.Language = language;
        var label = ui.Label(canvas, "label", "as built");
        var translated = label.Owner.AddComponent<Localtizationtext>();
        // Entries are named by position: three give A, B, C, so language 1 shows B and language 5,
        // past the end, falls back to A. With no entries there is nothing to fall back to and the
        // label keeps its built text.
        for (int i = 0; i < entries; i++) translated.language.Add(((char)('A' + i)).ToString());
        game.Host.Step();

        Assert.Equal(shown, label.Value);
    }

    [Fact]
    public void Translated_texts_allocate_nothing_per_frame_once_both_languages_have_shown()
    {
        var (game, ui, canvas) = Stage();
        using var _ = game;
        var settings = new SaveData(game.Prefs).Settings;
        for (int i = 0; i < 40; i++) ui.Translate(ui.Label(canvas, "t" + i, ""), i % 2 == 0 ? "menu.play" : "loading.tip.boost");
        // Shows languages 0 and 5 twice each before counting, so whatever is created on their
        // first showing is not measured.
        for (int i = 0; i < 4; i++)
        {
            settings.Language = i % 2 == 0 ? 0 : 5;
            game.Host.Step();
        }

        // Only the frames count: the setting's write is a game event, not frame work.
        long allocated = 0;
        // The warm-up ended on language 5, so the first pass measures steady frames and the next
        // two measure a switch to 0 and back to 5.
        for (int change = 0; change < 3; change++)
        {
            settings.Language = change % 2 == 0 ? 5 : 0;
            allocated += Allocations.During(() => game.Host.RunFrames(20));
        }
        Assert.Equal(0, allocated);
    }
}
