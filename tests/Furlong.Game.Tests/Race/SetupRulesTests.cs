/*
 * These tests call the static race setup rules directly, without a running game: the player's
 * lane, opponents' speeds, rider colours, coats, the first waypoint and the speed scale between
 * lanes. Random rules are run over many seeds or draws and checked against their whole range. The
 * colour and coat rules keep their place in a cursor passed by reference, so a test must deal from
 * one variable in sequence.
 */
using System.Numerics;
using Furlong.Engine.Randomness;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Race;

public class SetupRulesTests
{
    /// <summary>
    /// Lanes run from 0 to the number of opponents, so 7 opponents give lanes 0 to 7 and the player
    /// gets 1 to 6. With one opponent there is no inner lane and the player takes 1; alone, the
    /// player takes 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 1)]
    [InlineData(7, 1, 6)]
    public void The_player_keeps_off_lane_0_and_off_the_last_lane(int opponents, int lowest, int highest)
    {
        var seen = new HashSet<int>();
        for (int seed = 1; seed <= 300; seed++) seen.Add(RaceSetupRules.PlayerLane(opponents, new GameRandom(seed)));
        // Comparing the whole set over 300 seeds proves both that no lane outside the range is
        // drawn and that each one inside it turns up.
        Assert.Equal(Enumerable.Range(lowest, highest - lowest + 1), seen.Order());
    }

    [Theory]
    [InlineData(5, 3, 0, 2.0f)]        // two lanes out: the base speed
    [InlineData(1, 3, 0, 2.0f)]
    [InlineData(4, 3, 0, 2.0f / 1.1f)] // adjacent
    [InlineData(2, 3, 0, 2.0f / 1.1f)]
    [InlineData(5, 3, 1, 3.0f)]        // a horse below the requirements: the near lanes run 1.5 times as fast
    [InlineData(4, 3, 1, 2.0f / 1.1f * 1.5f)]
    public void Near_lanes_run_at_fixed_shares_of_the_base_speed(int lane, int player, int balance, float expected) =>
        Assert.Equal(expected, RaceSetupRules.OpponentSpeed(lane, player, 2f, balance, new GameRandom(3)), 5);

    /// <summary>
    /// Lane 7 is six lanes from the player's lane 1, so the divisor lies between 1.2 and 1.4: a
    /// base of 2 gives about 1.43 to 1.67. Balance 1 multiplies this by 1.3, less than the 1.5 of
    /// near lanes.
    /// </summary>
    [Theory]
    [InlineData(0, 2f / 1.4f, 2f / 1.2f)]
    [InlineData(1, 2f / 1.4f * 1.3f, 2f / 1.2f * 1.3f)]
    public void Far_lanes_run_slower_by_a_drawn_divisor(int balance, float slowest, float fastest)
    {
        var speeds = new List<float>();
        var random = new GameRandom(11);
        for (int i = 0; i < 200; i++) speeds.Add(RaceSetupRules.OpponentSpeed(7, 1, 2f, balance, random));
        Assert.All(speeds, s => Assert.InRange(s, slowest - 1e-4f, fastest + 1e-4f));
        Assert.True(speeds.Max() - speeds.Min() > 0.2f * (fastest - slowest), "the divisor is drawn afresh for every horse");
    }

    /// <summary>
    /// Five opponents share six colours less the player's, so no colour repeats. From a draw of 4
    /// with player colour 0, the cursor deals 4 and 5, wraps, passes over 0 and goes on with 1.
    /// </summary>
    [Theory]
    [InlineData(2, 6, 2, new[] { 3, 4, 5, 0, 1 })] // the first draw is the player's colour: the next one is taken
    [InlineData(4, 6, 0, new[] { 4, 5, 1, 2, 3 })] // the wrap to 0 skips the player's colour 0
    [InlineData(6, 6, 3, new[] { 0, 1, 2, 4, 5 })] // a draw past the last colour starts at 0
    public void Opponent_colours_run_on_from_the_draw_and_skip_the_players(int start, int colours, int player, int[] expected)
    {
        int next = start;
        var dealt = new int[expected.Length];
        for (int i = 0; i < dealt.Length; i++) dealt[i] = RaceSetupRules.NextRiderColour(ref next, colours, player);
        Assert.Equal(expected, dealt);
    }

    [Theory]
    [InlineData(-12f, 0f, 0)]  // behind the first point: make for it
    [InlineData(0.5f, 0f, 1)]  // on a point: the next one
    [InlineData(4f, 0f, 1)]    // between two: the one ahead
    [InlineData(4f, 15f, 2)]   // with a lead: the first more than 15 m on
    public void A_horse_makes_for_the_first_waypoint_ahead_of_it(float z, float lead, int expected)
    {
        var points = new List<Vector3>();
        // Points lie 10 m apart, so from z = 4 the next are 6 m and 16 m ahead; a lead of 15 m
        // rejects the first and takes index 2.
        for (int i = 0; i < 10; i++) points.Add(new Vector3(0f, 0f, i * 10f));
        Assert.Equal(expected, RaceSetupRules.WaypointAhead(points, new Vector3(0.5f, 0f, z), Vector3.UnitZ, lead));
    }

    [Theory]
    [InlineData(3, new[] { 0, 1, 2, 0, 0 })]
    [InlineData(2, new[] { 0, 1, 0, 0, 1 })]
    public void Coat_0_serves_twice_at_every_wrap(int coats, int[] expected)
    {
        int next = 0;
        var dealt = new int[expected.Length];
        for (int i = 0; i < dealt.Length; i++) dealt[i] = RaceSetupRules.NextCoat(ref next, coats);
        Assert.Equal(expected, dealt);
    }
    [Fact]
    public void Horses_on_every_lane_of_a_bend_take_the_same_time_at_the_same_base_speed()
    {
        var lanes = new List<IReadOnlyList<Vector3>>();
        foreach (float radius in new[] { 60f, 63f, 66f, 69f }) lanes.Add(HalfCircle(radius));
        var times = new List<float>();
        for (int lane = 0; lane < lanes.Count; lane++)
        {
            float length = 0f;
            for (int i = 1; i < lanes[lane].Count; i++) length += Vector3.Distance(lanes[lane][i - 1], lanes[lane][i]);
            // Time is length over speed, so equal times mean the scale grows in proportion to the
            // lane's length: above 1 on the outermost lane, below 1 on the innermost.
            times.Add(length / (10f * RaceSetupRules.LaneSpeedScale(lanes, lane)));
        }
        Assert.All(times, t => Assert.Equal(times[0], t, 3));
        Assert.True(RaceSetupRules.LaneSpeedScale(lanes, 3) > 1f && RaceSetupRules.LaneSpeedScale(lanes, 0) < 1f);
        // Lanes without points have no length to compare, and the scale must then be a neutral 1.
        Assert.Equal(1f, RaceSetupRules.LaneSpeedScale([[], []], 1));
    }

    private static List<Vector3> HalfCircle(float radius)
    {
        var points = new List<Vector3>();
        // Both ends are included: 33 points make 32 chords of 5.625 degrees. Chords fall short of
        // the true arc by the same factor at each radius, so the ratios between lanes stay exact.
        for (int i = 0; i <= 32; i++)
        {
            float a = MathF.PI * i / 32f;
            points.Add(new Vector3(radius * MathF.Cos(a), 0f, radius * MathF.Sin(a)));
        }
        return points;
    }
}
