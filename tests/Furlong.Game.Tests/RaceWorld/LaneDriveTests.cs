/*
 * Drives probe horses round built courses and checks which volumes they enter and which objects
 * they hit. CourseDriving owns the stage, and its Drive method builds a course, spawns a probe on
 * one lane and runs frames until the probe has finished. The derived classes only choose the cases
 * and judge the returned probe. LaneFinishTests deals its cases out by number to the four shard
 * classes, each of which passes its own shard number to Shard and hands the cases to Check.
 */
using Furlong.Game.Common;
using Furlong.Game.Race.World.Components;
using Furlong.Game.Race.World.Course;

namespace Furlong.Game.Tests.RaceWorld;

/// <summary>Horses driven round the courses by their path followers, as the race's opponents run.</summary>
public abstract class CourseDriving : IDisposable
{
    private readonly CourseStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private protected CourseStage Stage => _stage;

    /// <summary>Runs a probe horse from its spawn point until two seconds after it crosses the line (outer lanes run further, so the limit is generous).</summary>
    private protected ProbeHorse Drive(string id, int lane, float speed, bool jumps)
    {
        var (track, record) = _stage.Build(id);
        var probe = ProbeHorse.Spawn(_stage.Runtime, record.Spawnpoints[lane], record.WayPoints[lane], speed, jumps);
        // Frames for 1.4 times the ideal duration: 1000 m at 16 m/s takes 62.5 s, so the limit is
        // 5250 frames, or 87.5 s. A probe that never arrives ends here too, and the caller's
        // asserts have to notice it.
        int limit = (int)(1.4f * track.RaceLength / speed * 60f);
        _stage.Game.Host.RunUntil(() => probe.Count("finishline") > 0, limit);
        // Running on lets a second crossing or a late collision be recorded.
        _stage.Game.Host.RunSeconds(2f);
        return probe;
    }
}

public sealed class LaneDriveTests : CourseDriving
{
    public static TheoryData<string, int, float> HurdleDrives()
    {
        var data = new TheoryData<string, int, float>();
        // Three cases for each course with hurdles, from a slow inner lane to a fast outer one.
        // Lane 7 needs a course of at least eight lanes.
        foreach (var t in CourseStage.Tracks.Where(t => t.HasHurdles))
        foreach (var (lane, speed) in new[] { (0, 9f), (3, 16f), (7, 23f) })
            data.Add(t.Id, lane, speed);
        return data;
    }

    [Theory]
    [MemberData(nameof(HurdleDrives))]
    public void A_horse_that_jumps_at_the_markers_clears_every_hurdle(string id, int lane, float speed)
    {
        var probe = Drive(id, lane, speed, jumps: true);

        // One marker entry per hurdle, so a marker that was missed or entered twice fails as well.
        Assert.Equal(CourseStage.Track(id).HurdleDistances.Count, probe.Count("jump"));
        Assert.Empty(probe.Hit);
    }

    [Fact]
    public void A_horse_that_never_jumps_knocks_its_own_lanes_panel_off_and_runs_on()
    {
        const int lane = 2;
        var probe = Drive("dubai-hurdles", lane, 15f, jumps: false);

        // The same part can be hit more than once, so parts are counted rather than contacts.
        var knocked = probe.Hit.Distinct().ToList();
        Assert.Equal(CourseStage.Track("dubai-hurdles").HurdleDistances.Count, knocked.Count);
        Assert.All(knocked, part =>
        {
            // Panels carry their lane number in their name, so "Panel 2" proves that no
            // neighbouring lane's panel was struck.
            Assert.Equal("Panel " + lane, part.Name);
            Assert.True(part.GetComponent<ColliderData>()!.hit);
            Assert.Equal(GameLayers.KnockedHurdle, part.Layer);
        });
        Assert.Equal(1, probe.Count("finishline"));
    }
}

/// <summary>The inner and outer lanes of every course run to the line; the cases come in shards (the classes below) that run side by side.</summary>
public abstract class LaneFinishTests : CourseDriving
{
    /// <summary>
    /// Has to equal the number of shard classes below. With 5 here and four classes, the cases with
    /// remainder 4 would silently not run.
    /// </summary>
    private const int Shards = 4;

    public static TheoryData<string, int, float> Shard(int shard)
    {
        var data = new TheoryData<string, int, float>();
        // Counts cases, not courses: the first course takes numbers 0 and 1, the second 2 and 3.
        // Both increments must run for each course, whichever shard is asked for. Shards 0 and 2
        // therefore get the inner lane and shards 1 and 3 the outer one.
        int n = 0;
        foreach (var t in CourseStage.Tracks)
        {
            if (n++ % Shards == shard) data.Add(t.Id, 0, 22f);
            if (n++ % Shards == shard) data.Add(t.Id, TrackLayout.MaxLanes - 1, 14f);
        }
        return data;
    }

    protected void Check(string id, int lane, float speed)
    {
        var probe = Drive(id, lane, speed, jumps: true);

        // Filtering keeps the order of entry, so the list comparison checks both the sequence and
        // that each volume was entered once.
        var finishes = probe.Entered.Where(t => t is "finishing" or "finishline").ToList();
        Assert.Equal(["finishing", "finishline"], finishes);
        // Touching a hurdle is tolerated here; hitting anything else, such as a rail, fails.
        Assert.DoesNotContain(probe.Hit, o => o.Tag != "hurdle");
    }
}

/// <summary>
/// By default xUnit makes each test class its own collection and runs collections in parallel,
/// which is why the shards are classes and not just further cases.
/// </summary>
public sealed class LaneFinishShard0Tests : LaneFinishTests
{
    [Theory]
    [MemberData(nameof(Shard), 0)]
    public void A_horse_on_its_lane_meets_the_finishing_volume_then_the_line_once_each_and_never_a_rail(string id, int lane, float speed) => Check(id, lane, speed);
}

public sealed class LaneFinishShard1Tests : LaneFinishTests
{
    [Theory]
    [MemberData(nameof(Shard), 1)]
    public void A_horse_on_its_lane_meets_the_finishing_volume_then_the_line_once_each_and_never_a_rail(string id, int lane, float speed) => Check(id, lane, speed);
}

public sealed class LaneFinishShard2Tests : LaneFinishTests
{
    [Theory]
    [MemberData(nameof(Shard), 2)]
    public void A_horse_on_its_lane_meets_the_finishing_volume_then_the_line_once_each_and_never_a_rail(string id, int lane, float speed) => Check(id, lane, speed);
}

public sealed class LaneFinishShard3Tests : LaneFinishTests
{
    [Theory]
    [MemberData(nameof(Shard), 3)]
    public void A_horse_on_its_lane_meets_the_finishing_volume_then_the_line_once_each_and_never_a_rail(string id, int lane, float speed) => Check(id, lane, speed);
}
