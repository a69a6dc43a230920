/*
 * Lets the seeded monkey autopilot press through a new game and judges the run by its summary
 * line. The run must get past the splash without errors, and a second run with the same seed must
 * give the identical line.
 */
using Furlong.Game.Autoplay;
using Furlong.Game.Common;

namespace Furlong.Game.Tests.Autoplay;

public class MonkeyTests
{
    /// <summary>A fresh game from the splash with the monkey pressing for two minutes of game time; the summary line it leaves.</summary>
    private static string Run(int seed)
    {
        using var game = new GameRuntime(seed: seed);
        var monkey = Autopilots.Create(Autopilots.Monkey, game.Runtime, GameRuntime.Content)!;
        game.Host.BeforeFrame += monkey.BeforeFrame;
        game.Runtime.Scenes.ActivateNow(SceneNames.Splash);
        game.Host.RunSeconds(120f);
        Assert.False(game.Runtime.Device.QuitRequested);
        return game.Runtime.Summary.Format(game.Runtime);
    }

    /// <summary>
    /// Reads the whole number between the first "key=" and the next space or the end of the line:
    /// "presses=57 scenes=3" gives 57 for presses. The key must be present.
    /// </summary>
    private static int Count(string summary, string key)
    {
        int at = summary.IndexOf(key + "=", StringComparison.Ordinal) + key.Length + 1;
        int end = summary.IndexOf(' ', at);
        return int.Parse(end < 0 ? summary[at..] : summary[at..end], System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void The_monkey_presses_its_way_past_the_splash_without_an_error_and_repeats_for_its_seed()
    {
        var first = Run(seed: 4);

        Assert.True(Count(first, "presses") > 50, first);
        Assert.True(Count(first, "scenes") >= 3, first); // splash, loading, menu at least
        Assert.Equal(0, Count(first, "errors"));
        Assert.Equal(first, Run(seed: 4));
    }
}
