/*
 * Runs the race autopilot in the GamePlay scene in two ways. AutoplayTests lets it in only once
 * the finish line has been crossed by direct calls, and checks which way out it presses. The
 * classes derived from AutopilotWinsTests hand it whole races through Wins, which saves the horse,
 * hooks the autopilot to BeforeFrame, activates the scene and then waits in turn for the start,
 * the decision and the quit request.
 */
using Furlong.Engine.Prefs;
using Furlong.Game.Autoplay;
using Furlong.Game.Common;
using Furlong.Game.Content;
using Furlong.Game.Race;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Race;

/// <summary>
/// The race autopilot plays the real race scene (courses, hurdles, coins) through its buttons: with a
/// horse that just meets a level's requirements it wins, takes every hurdle, and ends the run a few
/// seconds after its finish.
/// </summary>
public class AutoplayTests
{
    private static readonly GameContent Content = GameRuntime.Content;

    [Theory]
    [InlineData(RaceExit.Retry, false)]
    [InlineData(RaceExit.Retry, true)]
    [InlineData(RaceExit.Menu, false)]
    [InlineData(RaceExit.Next, true)]
    public void After_the_finish_the_autopilot_presses_the_shown_way_out_though_another_shares_its_name(string way, bool won)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("CurrentLevel", 2);
        // With this key at 1 the first boost lesson counts as done, so it does not stop game time
        // during the run.
        prefs.SetInt("NewTutorial1stTime1", 1);
        using var f = new RaceFixture(prefs);
        f.ToGunshot();
        var line = f.Runtime.FindAll<FinishLine>()[0];
        // The order of the calls makes the result: for a loss a rival crosses before the player.
        if (!won) line.CheckPosition(f.Race.Field.Horses.First(h => h != f.Race.Field.Player));
        line.CheckPosition(f.Race.Field.Player!);
        f.Autoplay(RaceExit.Parse(way));
        Assert.True(f.Until(() => f.Runtime.Summary.Get("exit") != null, 40f), "the autopilot never pressed a way out");
        Assert.Equal(way, f.Runtime.Summary.Get("exit"));
    }
}

/// <summary>A horse that meets a level's requirements, driven by the race autopilot, wins it; the levels come in groups (below) that run side by side.</summary>
public abstract class AutopilotWinsTests
{
    private static readonly GameContent Content = GameRuntime.Content;

    protected static void Wins(int level, bool expert, int seed)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("CurrentLevel", level);
        prefs.SetInt("ExpertNormalMode", expert ? 1 : 0);
        var needs = Content.Requirements.For(level);
        prefs.SetFloat("horse0speed", needs.Defaultspeed);
        prefs.SetFloat("horse0maxspeed", needs.MaximumSpeed);
        prefs.SetFloat("horse0stamina", needs.TotalStamina);
        // StaminaTime is stored under the power key; the other three requirements go to the speed,
        // maxspeed and stamina keys.
        prefs.SetFloat("horse0power", needs.StaminaTime);
        prefs.SetInt("FirstTime", 1);
        using var game = new GameRuntime(prefs, seed: seed);
        // Hooked before the scene is activated, so the autopilot is already called on the scene's
        // first frame.
        game.Host.BeforeFrame += Autopilots.Create(Autopilots.Race, game.Runtime, Content)!.BeforeFrame;
        game.Runtime.Scenes.ActivateNow(SceneNames.GamePlay);
        // The limit counts frames and not seconds: 60 * 15 is 15 s at 60 frames a second. RunUntil
        // gives false when it runs out.
        Assert.True(game.Host.RunUntil(() => GameplayManager.Live(game.Runtime) is { Starter.Started: true }, 60 * 15));
        var race = GameplayManager.Live(game.Runtime)!;
        int jumps = 0;
        race.Field.Player!.Horse!.Jumped += () => jumps++;
        double gun = game.Runtime.Time.Time;

        Assert.True(game.Host.RunUntil(() => race.Result.Decided, 60 * 120), "the autopilot did not finish");
        // Two clocks are in use: the race is timed in game time, but the wait for the quit in real
        // time, because the finishing shot slows game time down.
        double raced = game.Runtime.Time.Time - gun, finishedAt = game.Runtime.Time.RealtimeSinceStartup;
        Assert.True(game.Host.RunUntil(() => game.Runtime.Device.QuitRequested, 60 * 10));
        Assert.InRange(game.Runtime.Time.RealtimeSinceStartup - finishedAt, 2.5, 4.0);

        var entry = Content.Levels.Entry(level, expert);
        Assert.Equal(entry.RacingModes, race.Mode);
        Assert.Equal("1", game.Runtime.Summary.Get("place"));
        // The player is not among the entry's opponents, hence the added one.
        Assert.Equal((entry.Opponents + 1).ToString(), game.Runtime.Summary.Get("horses"));
        Assert.InRange(raced, 30.0, 90.0);
        // An equal count fails both on a hurdle missed and on a jump made where there is none.
        Assert.Equal(Content.Tracks.Get(entry.Track).HurdleDistances.Count, jumps);
        Assert.True(race.Stamina.Left < needs.TotalStamina - 3f, "the autopilot hardly boosted");
    }
}

/// <summary>
/// By default xUnit runs the cases of one class in turn and separate classes in parallel, so moving
/// these long races into a single class would make them wait for one another.
/// </summary>
public sealed class AutopilotWinsEarlyLevelsTests : AutopilotWinsTests
{
    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(2, false, 5)]
    public void A_horse_meeting_the_requirements_driven_by_the_autopilot_wins(int level, bool expert, int seed) => Wins(level, expert, seed);
}

public sealed class AutopilotWinsMiddleLevelsTests : AutopilotWinsTests
{
    [Theory]
    [InlineData(4, false, 2)]
    [InlineData(7, false, 3)]
    public void A_horse_meeting_the_requirements_driven_by_the_autopilot_wins(int level, bool expert, int seed) => Wins(level, expert, seed);
}

public sealed class AutopilotWinsLateLevelsTests : AutopilotWinsTests
{
    [Theory]
    [InlineData(8, true, 6)]
    [InlineData(13, true, 4)]
    public void A_horse_meeting_the_requirements_driven_by_the_autopilot_wins(int level, bool expert, int seed) => Wins(level, expert, seed);
}
