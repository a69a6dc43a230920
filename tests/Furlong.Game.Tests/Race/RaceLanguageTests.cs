using System.Text.RegularExpressions;
using Furlong.Engine;
using Furlong.Engine.Prefs;
using Furlong.Engine.UI;
using Furlong.Game.Autoplay;
using Furlong.Game.Common;
using Furlong.Game.Content;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Race;

/// <summary>
/// Every text of the race scene in the chosen language: the intro's card, the start panel, the how-to,
/// the countdown, the controls and read-outs, the boost grade, the pause panel, the results and their
/// dialogs. A label passes when it shows a text of the table in that language (alone or followed by a
/// number), a number, or a name from the data (horses, riders); anything else is a fixed text left over.
/// One class per language (below), so the languages run side by side.
/// </summary>
public abstract partial class RaceLanguageTests(int language)
{
    private static readonly GameContent Content = GameRuntime.Content;
    private const string PlayerName = "Jo";

    [GeneratedRegex(@"^[\d\s.,:%/+\-!m]*$")]
    private static partial Regex NumberLike();

    [Fact]
    public void Every_label_of_the_race_scene_shows_the_table_in_the_chosen_language_or_data()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("CurrentLevel", 7); // steered and jumped: every control shows
        prefs.SetInt("language", language);
        prefs.SetInt("NewTutorial1stTime1", 1);
        prefs.SetString("playerName", PlayerName);
        using var game = new GameRuntime(prefs);
        game.Runtime.Scenes.ActivateNow(SceneNames.GamePlay);
        var host = game.Host;
        var seen = new HashSet<string>();
        Assert.True(host.RunUntil(() => { Collect(game.Runtime, seen); return GameplayManager.Live(game.Runtime) is { } r && r.Screen.Start.StartingPanel.ActiveInHierarchy; }, 60 * 15));
        var race = GameplayManager.Live(game.Runtime)!;
        race.BeginRace();
        host.RunFrames(2);
        Collect(game.Runtime, seen);
        race.CloseStartMessage();
        Assert.True(host.RunUntil(() => { Collect(game.Runtime, seen); return race.Starter.Started; }, 60 * 6));
        host.RunFrames(70);
        race.ShowIcons();
        race.Boost();
        host.RunFrames(2);
        Collect(game.Runtime, seen);
        race.Companion!.PauseBtn();
        host.RunFrames(2);
        Collect(game.Runtime, seen);
        race.Companion.ResumeBtn();
        var line = game.Runtime.FindAll<FinishLine>()[0];
        line.CheckPosition(race.Field.Horses.First(h => h != race.Field.Player));
        line.CheckPosition(race.Field.Player!);
        host.RunUntil(() => { Collect(game.Runtime, seen); return race.Screen.Result.Panel.ActiveInHierarchy; }, 60 * 12);
        race.Companion.adNotAvailable();
        host.RunFrames(2);
        Collect(game.Runtime, seen);

        var names = Names();
        var table = Content.Translations.Texts.Select(e => e.Texts[language]).ToList();
        var leftOver = seen.Where(text => !FromTable(text, table) && !NumberLike().IsMatch(text) && !names.Contains(text)).ToList();
        Assert.True(leftOver.Count == 0, $"language {language}: fixed texts {string.Join(" | ", leftOver)}");
        Assert.Contains(Content.Translations.Text("race.paused", language), seen);
        Assert.Contains(Content.Translations.Text("race.startRace", language), seen);
    }

    /// <summary>Texts of every visible label (trimmed, blank ones skipped).</summary>
    private static void Collect(Runtime runtime, HashSet<string> into)
    {
        foreach (var text in runtime.FindAll<Text>())
        {
            if (string.IsNullOrWhiteSpace(text.Value) || !runtime.Ui.IsVisible(text.Owner)) continue;
            into.Add(text.Value.Trim());
        }
    }

    private static bool FromTable(string text, List<string> table) =>
        table.Any(t => t.Trim() == text || (text.StartsWith(t.TrimEnd(), StringComparison.Ordinal) && NumberLike().IsMatch(text[t.TrimEnd().Length..])));

    private static HashSet<string> Names()
    {
        var names = new HashSet<string>(StringComparer.Ordinal) { PlayerName };
        foreach (var lane in Content.OpponentNames.Lanes) names.UnionWith(lane.Names);
        foreach (var j in Content.Jockeys.Jockeys) names.Add(j.Name);
        foreach (var h in Content.Horses.Horses) names.Add(h.Name);
        return names;
    }
}

public sealed class RaceLanguageInEnglishTests() : RaceLanguageTests(0);

public sealed class RaceLanguageInSpanishTests() : RaceLanguageTests(1);

public sealed class RaceLanguageInFrenchTests() : RaceLanguageTests(2);

public sealed class RaceLanguageInGermanTests() : RaceLanguageTests(3);

public sealed class RaceLanguageInPortugueseTests() : RaceLanguageTests(4);

public sealed class RaceLanguageInTurkishTests() : RaceLanguageTests(5);

public sealed class RaceLanguageInIndonesianTests() : RaceLanguageTests(6);

public class RaceLanguageCoverageTests
{
    [Fact]
    public void The_race_walk_runs_in_every_language_of_the_table()
    {
        var walks = typeof(RaceLanguageTests).Assembly.GetTypes().Count(t => t.IsSubclassOf(typeof(RaceLanguageTests)));
        Assert.Equal(TranslationTable.LanguageCount, walks);
    }
}
