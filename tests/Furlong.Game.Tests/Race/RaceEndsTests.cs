/*
 * Runs races on saves whose level or horse stats lie outside what the tables allow, and checks the
 * values the race ends up using. The first tests write keys into an in-memory save, hand it to a
 * RaceFixture and drive it to the start panel or the gunshot before reading the race's level,
 * field and speeds. One test checks the stat limits against the horse and requirement tables
 * without running a race. The last runs a full GameRuntime under the race autopilot until a result
 * is decided.
 */
using Furlong.Engine.Prefs;
using Furlong.Game.Autoplay;
using Furlong.Game.Common;
using Furlong.Game.Content;
using Furlong.Game.Race;
using Furlong.Game.Progress;

namespace Furlong.Game.Tests.Race;

/// <summary>
/// A race always ends with a place: a level number off the tables races the nearest level, saved stats
/// out of reach race at the reachable end, and a horse too fast for its lane's bends still goes on.
/// </summary>
public class RaceEndsTests
{
    private static readonly GameContent Content = GameRuntime.Content;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-1, 1)]
    [InlineData(46, LevelTable.Levels)]
    [InlineData(1000, LevelTable.Levels)]
    public void A_level_off_the_tables_races_the_nearest_level_with_one_log_line(int saved, int raced)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("CurrentLevel", saved);
        using var f = new RaceFixture(prefs);
        f.ToGunshot();
        Assert.Equal(raced, f.Race.Level.Number);
        // Normal is indexed by level number, so a save of 46 must give the very script object at
        // LevelTable.Levels, not an equal copy.
        Assert.Same(f.Race.Level.Normal[raced], f.Race.Level.Script);
        // The player rides on top of the script's opponents, hence the extra one.
        Assert.Equal(f.Race.Level.Script!.opponents + 1, f.Race.Field.Horses.Count);
        Assert.Equal(Content.Levels.Prize(raced), f.Race.Level.Prize);
        // The save's reader reports the key once; the race does not report it again.
        Assert.Single(f.Runtime.Log.Tail, l => l.Contains("\"CurrentLevel\"") || l.Contains("is not a level"));
        // The log line names the saved number, not the level raced, so a save of 1000 must be
        // reported as 1000.
        Assert.Contains(f.Runtime.Log.Tail, l => l.Contains($"\"CurrentLevel\" holds {saved}"));
    }

    [Fact]
    public void A_level_on_the_tables_logs_nothing()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("CurrentLevel", 7);
        using var f = new RaceFixture(prefs);
        // The level is settled by the time the start panel shows, so there is no need to run on to
        // the gun.
        f.ToStartPanel();
        Assert.Equal(7, f.Race.Level.Number);
        Assert.DoesNotContain(f.Runtime.Log.Tail, l => l.Contains("is not a level"));
    }

    [Theory]
    [InlineData(30f, 30f, 500f, 30f)]
    [InlineData(0.01f, 0.01f, 0.01f, 0.01f)] // below reach; the save's reader handles negatives and NaN
    public void Saved_stats_out_of_reach_race_at_the_nearest_reachable_value(float speed, float top, float stamina, float power)
    {
        // The limits come from the same content the race uses, so the expected values move with
        // the data instead of being fixed here.
        var limits = HorseStatLimits.Of(Content.Horses, Content.Upgrades);
        var prefs = new MemoryPreferences();
        prefs.SetFloat("horse0speed", speed);
        prefs.SetFloat("horse0maxspeed", top);
        prefs.SetFloat("horse0stamina", stamina);
        prefs.SetFloat("horse0power", power);
        using var f = new RaceFixture(prefs);
        f.ToGunshot();
        // Expects one end of the range or the other: below Min gives Min, and everything else
        // gives Max. The cases must therefore lie outside the range, as 0.01 and 30 do for speed;
        // a value inside it would be expected at Max and fail.
        float Expected(HorseStat stat, float saved) => float.IsNaN(saved) || saved < limits.Min(stat) ? limits.Min(stat) : limits.Max(stat);
        Assert.Equal(Expected(HorseStat.Speed, speed), f.Race.Speed.Cruising);
        Assert.Equal(Expected(HorseStat.MaxSpeed, top), f.Race.Speed.Top);
        // Compared right at the gunshot, because the equality holds only while no stamina has been
        // spent.
        Assert.Equal(Expected(HorseStat.Stamina, stamina), f.Race.Stamina.Left);
        Assert.Equal(Expected(HorseStat.Power, power), f.Race.Speed.Power);
    }

    [Fact]
    public void The_limits_reach_from_a_quarter_of_the_weakest_horse_to_the_best_fully_equipped_one()
    {
        var limits = HorseStatLimits.Of(Content.Horses, Content.Upgrades);
        var horses = Content.Horses.Horses;
        Assert.Equal(horses.Min(h => h.Defaultspeed) / 4f, limits.Min(HorseStat.Speed));
        Assert.Equal(horses.Min(h => h.TotalStamina) / 4f, limits.Min(HorseStat.Stamina));
        for (int h = 0; h < horses.Count; h++)
        {
            // Strictly greater: upgrades must lift the ceiling above the bare value of each horse,
            // the best one included.
            Assert.True(limits.Max(HorseStat.MaxSpeed) > horses[h].MaximumSpeed);
            // HorseStat.Power is bounded by the data's StaminaTime, a pairing the names do not
            // show.
            Assert.True(limits.Max(HorseStat.Power) > horses[h].StaminaTime);
        }
        // Every level's requirements lie inside, so no honest save is cut down.
        for (int level = 1; level <= LevelTable.Levels; level++)
        {
            var needs = Content.Requirements.For(level);
            Assert.InRange(needs.MaximumSpeed, limits.Min(HorseStat.MaxSpeed), limits.Max(HorseStat.MaxSpeed));
            Assert.InRange(needs.TotalStamina, limits.Min(HorseStat.Stamina), limits.Max(HorseStat.Stamina));
        }
    }

    [Theory]
    [InlineData(1, 30f)]
    [InlineData(9, 30f)]
    public void A_horse_far_too_fast_for_its_lane_still_crosses_the_line(int level, float speed)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("CurrentLevel", level);
        prefs.SetInt("ExpertNormalMode", 0);
        prefs.SetInt("FirstTime", 1);
        using var game = new GameRuntime(prefs, seed: 2);
        // Hooked up before the scene is activated, so the autopilot is already there for the
        // scene's first frame.
        game.Host.BeforeFrame += Autopilots.Create(Autopilots.Race, game.Runtime, Content)!.BeforeFrame;
        game.Runtime.Scenes.ActivateNow(SceneNames.GamePlay);
        // Live may find no race while the scene is still coming up; the pattern then counts as not
        // started. The limit is in frames: 60 * 15 is 15 seconds at 60 a second.
        Assert.True(game.Host.RunUntil(() => GameplayManager.Live(game.Runtime) is { Starter.Started: true }, 60 * 15));
        // The speeds are forced on the running race because a save would be brought back to the
        // limits, as the saved-stats test shows.
        var race = GameplayManager.Live(game.Runtime)!;
        // Past the stats' limits, as a horse that overshoots every waypoint of a bend.
        race.Speed.Read(speed, speed, speed);
        race.Speed.Current = speed;
        // Allows 7200 frames, two minutes of race at 60 a second, before the horse counts as
        // stuck.
        Assert.True(game.Host.RunUntil(() => race.Result.Decided, 60 * 120), "the horse never crossed the line");
        Assert.InRange(race.Result.Place, 1, race.Field.Horses.Count);
    }
}
