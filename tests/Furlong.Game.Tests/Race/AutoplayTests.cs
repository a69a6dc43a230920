using Furlong.Engine.Prefs;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Race;

/// <summary>The race autopilot plays levels of every mode to the finish through the real buttons.</summary>
public class AutoplayTests
{
    private static readonly float[] Markers = [90f, 190f];

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 7)]
    [InlineData(4, 2)]
    [InlineData(8, 5)]
    [InlineData(7, 3)]
    [InlineData(13, 9)]
    public void The_autopilot_finishes_the_race_and_ends_the_run_soon_after(int level, int seed)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("CurrentLevel", level);
        using var f = new RaceFixture(prefs, new StraightWorld { Length = 300f, JumpMarkersAt = Markers }, seed);
        f.Autoplay();
        int jumps = 0;
        f.Frames(1);
        f.Until(() => f.Race.currentPlayerHorse?.Horse != null, 5f);
        f.Race.currentPlayerHorse!.Horse!.Jumped += () => jumps++;

        Assert.True(f.Until(() => f.Race.LevelCompletebool, 120f), "the autopilot did not finish");
        double finishedAt = f.Runtime.Time.RealtimeSinceStartup;
        Assert.True(f.Until(() => f.Runtime.Device.QuitRequested, 10f));
        Assert.InRange(f.Runtime.Time.RealtimeSinceStartup - finishedAt, 2.5, 4.0);

        var summary = f.Runtime.Summary;
        Assert.InRange(int.Parse(summary.Get("place")!), 1, f.Race.opponentHorse.Count);
        Assert.Equal(f.Race.opponentHorse.Count.ToString(), summary.Get("horses"));
        Assert.NotNull(summary.Get("coins"));
        var mode = f.Race.Mode;
        float spent = GameRuntime.Content.Horses.Horses[0].TotalStamina - f.Race.TotalStamina;
        Assert.True(spent >= (mode == RaceMode.Auto ? 5f : 3f), $"the autopilot boosted too little ({spent} stamina)");
        Assert.Equal(Markers.Length, jumps); // on manual levels only the jump button jumps the player's horse
    }
}
