/*
 * Builds each course with each lane count and checks that the start record handed to the race
 * agrees with the gate, lanes and coins of the track. Shard numbers all pairs of course and lane
 * count and returns those of one shard, and the four classes at the end each run one shard through
 * Check. Each case builds on its own stage, disposed of afterwards.
 */
using System.Numerics;
using Furlong.Game.Race.World.Course;

namespace Furlong.Game.Tests.RaceWorld;

/// <summary>
/// Every lane of every course, for every lane count, starts in its stall facing its first waypoint.
/// The cases come in shards (the classes below) that run side by side.
/// </summary>
public abstract class LaneStartTests : IDisposable
{
    /// <summary>
    /// Tied to the classes below, which ask for shards 0 to 3; change both together.
    /// </summary>
    private const int Shards = 4;
    private readonly CourseStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>The (course, lane count) cases of one shard.</summary>
    public static TheoryData<string, int> Shard(int shard)
    {
        var data = new TheoryData<string, int>();
        // Runs on across courses without a reset, which spreads the cases evenly. On the first
        // course shard 0 takes lane counts 1 and 5, numbered 0 and 4.
        int n = 0;
        foreach (var t in CourseStage.Tracks)
            for (int lanes = 1; lanes <= TrackLayout.MaxLanes; lanes++, n++)
                if (n % Shards == shard) data.Add(t.Id, lanes);
        return data;
    }

    protected void Check(string id, int lanes)
    {
        var (track, record) = _stage.Build(id, lanes);
        var layout = track.Layout!;
        var gate = track.Gate!.Transform;

        Assert.Equal(lanes, record.Spawnpoints.Count);
        Assert.Equal(lanes, record.WayPoints.Count);
        for (int lane = 0; lane < lanes; lane++)
        {
            var spawn = record.Spawnpoints[lane];
            // In the gate's own space X runs across the stalls and Z along them, so the limits
            // hold wherever a course puts its gate.
            var inGate = gate.InverseTransformPoint(spawn.Position);
            Assert.InRange(inGate.X, layout.LaneOffset(lane) - 0.1f, layout.LaneOffset(lane) + 0.1f);
            Assert.InRange(inGate.Z, -1.7f, 1.3f);
            var toFirst = record.WayPoints[lane].Points[0] - spawn.Position;
            // A dot product above 0.99 between unit vectors allows about 8 degrees of error.
            Assert.True(Vector3.Dot(Vector3.Normalize(toFirst), spawn.Forward) > 0.99f, $"lane {lane} does not face its first waypoint");
        }
        Assert.Same(track.GateDoors, record.anim);
        // The doors must start disabled, because enabling them is what opens the gate.
        Assert.False(record.anim!.Enabled);
        Assert.Same(track.FinishingCollider, record.FinishingCollider);
        Assert.Equal("finishing", record.FinishingCollider!.Tag);
        foreach (var coin in track.CoinPickups)
        {
            // DistanceToLoop flattens the loop but not the point, so the coin's height has to be
            // removed here.
            var at = coin.Transform.Position with { Y = 0f };
            // Only the lanes in this build count. With one lane, each coin must lie within 0.3 m
            // of that single path.
            Assert.True(record.WayPoints.Any(path => LevelTrackTests.DistanceToLoop(at, path.Points) < 0.3f), $"coin at {at} lies off every lane that is run");
        }
    }
}

public sealed class LaneStartShard0Tests : LaneStartTests
{
    [Theory]
    [MemberData(nameof(Shard), 0)]
    public void Every_lane_starts_in_its_stall_facing_its_first_waypoint(string id, int lanes) => Check(id, lanes);
}

public sealed class LaneStartShard1Tests : LaneStartTests
{
    [Theory]
    [MemberData(nameof(Shard), 1)]
    public void Every_lane_starts_in_its_stall_facing_its_first_waypoint(string id, int lanes) => Check(id, lanes);
}

public sealed class LaneStartShard2Tests : LaneStartTests
{
    [Theory]
    [MemberData(nameof(Shard), 2)]
    public void Every_lane_starts_in_its_stall_facing_its_first_waypoint(string id, int lanes) => Check(id, lanes);
}

public sealed class LaneStartShard3Tests : LaneStartTests
{
    [Theory]
    [MemberData(nameof(Shard), 3)]
    public void Every_lane_starts_in_its_stall_facing_its_first_waypoint(string id, int lanes) => Check(id, lanes);
}
