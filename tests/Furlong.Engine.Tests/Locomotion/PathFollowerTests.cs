/*
 * Checks how a PathFollower steps through waypoints, first alone with positions passed in by hand,
 * then steering horses around circular lanes. The small tests share a helper that builds a
 * three-point path with computed points. The lane test instead gives each horse a Stepper, which
 * advances the waypoint from the horse's own position on every update, while the test measures
 * lane error and steering reversals frame by frame.
 */
using System.Numerics;
using Furlong.Engine.Locomotion;
using Furlong.Engine.Tests.Physics;

namespace Furlong.Engine.Tests.Locomotion;

public class PathFollowerTests
{
    /// <summary>
    /// The path is assigned before ComputePath, which fills PathPoints from it; the tests read
    /// those points straight after.
    /// </summary>
    private static PathFollower Follower(PhysicsFixture f, params Vector3[] points)
    {
        var path = f.Runtime.CreateObject("lane").AddComponent<WaypointPath>();
        path.Points.AddRange(points);
        var follower = f.Runtime.CreateObject("ai").AddComponent<PathFollower>();
        follower.Path = path;
        follower.StoppingDistance = 2f;
        follower.ComputePath();
        return follower;
    }

    [Theory]
    [InlineData(0, 1.9f, 1)]
    [InlineData(0, 2f, 1)]     // at exactly the stopping distance
    [InlineData(0, 2.1f, 0)]
    [InlineData(1, 1f, 2)]
    [InlineData(2, 0f, 0)]     // the last wraps to the first
    public void AdvanceIfReachedStepsAndWraps(int current, float distance, int expected)
    {
        using var f = new PhysicsFixture();
        var follower = Follower(f, new(0, 0, 0), new(10, 0, 0), new(10, 0, 10));
        follower.CurrentWaypoint = current;
        // Scaling a unit diagonal makes the offset's length equal to distance, with equal shares
        // on X, Y and Z. A check that ignored height would see 2.1 as about 1.71 and wrongly
        // advance.
        var offset = Vector3.Normalize(new Vector3(1f, 1f, 1f)) * distance; // straight-line, in three dimensions

        follower.AdvanceIfReached(follower.PathPoints[current] + offset);

        Assert.Equal(expected, follower.CurrentWaypoint);
    }

    [Fact]
    public void ContinueFromComputesThePathAndRejectsUnknownIndices()
    {
        using var f = new PhysicsFixture();
        var follower = Follower(f, new(0, 0, 0), new(10, 0, 0), new(10, 0, 10));
        // Emptying the computed points means the count of 3 below can come only from ContinueFrom
        // computing them again.
        follower.PathPoints.Clear();

        follower.ContinueFrom(2);

        Assert.Equal(3, follower.PathPoints.Count);
        Assert.Equal(2, follower.CurrentWaypoint);
        Assert.Throws<ArgumentOutOfRangeException>(() => follower.ContinueFrom(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => follower.ContinueFrom(-1));
    }

    /// <summary>Does what the race's horse component does every frame: step the waypoint when reached.</summary>
    private sealed class Stepper : Behaviour
    {
        protected override void Update() => GetComponent<PathFollower>()!.AdvanceIfReached(Transform.Position);
    }

    [Theory]
    [InlineData(40f, 0.1f)]
    [InlineData(40f, 1f / 60f)]
    [InlineData(12f, 1f / 60f)]
    public void FollowersKeepToTheirLanesAtSpeed(float speed, float frame)
    {
        using var f = new PhysicsFixture();
        float[] lanes = [60f, 63f];
        var horses = new List<HorseController>();
        foreach (var radius in lanes)
        {
            var path = f.Runtime.CreateObject($"lane {radius}").AddComponent<WaypointPath>();
            for (int i = 0; i < 36; i++)
            {
                // Points lie 10 degrees apart, starting at (0, 0, radius) and moving toward +X.
                // The horse starts on point 0 with heading 90, already along the circle, so its
                // first target is point 1.
                float a = MathF.Tau * i / 36f;
                path.Points.Add(new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * radius);
            }
            var horse = f.Horse($"horse {radius}", new Vector3(0f, 0f, radius), heading: 90f);
            horse.RunSpeed = speed;
            horse.Acceleration = 100f;
            // At 40 m/s a circle of radius 60 needs about 38 degrees of turn per second, so 120
            // leaves room to correct.
            horse.TurnRate = 120f;
            var follower = horse.Owner.AddComponent<PathFollower>();
            follower.Path = path;
            follower.StoppingDistance = 6f;
            follower.CurrentWaypoint = 1;
            horse.Owner.AddComponent<Stepper>();
            horses.Add(horse);
        }

        f.RunSeconds(2f, frame); // settle onto the lane
        var worst = new float[lanes.Length];
        int flips = 0;
        float lastTurn = 0f, lastHeading = horses[0].Transform.EulerAngles.Y;
        for (float t = 0f; t < 20f; t += frame)
        {
            f.Run(1, frame);
            for (int k = 0; k < lanes.Length; k++)
            {
                var p = horses[k].Transform.Position;
                worst[k] = MathF.Max(worst[k], MathF.Abs(MathF.Sqrt(p.X * p.X + p.Z * p.Z) - lanes[k]));
            }
            float heading = horses[0].Transform.EulerAngles.Y;
            // Takes the shortest signed turn across the 360 seam: from 359 to 1 the difference is
            // -358, plus 180 is -178, wrapped is 182, minus 180 is 2.
            float turn = MathUtil.Wrap360(heading - lastHeading + 180f) - 180f;
            // A negative product means the turn changed sign since the last frame. A frame without
            // any turn gives zero and does not count.
            if (turn * lastTurn < 0f) flips++;
            lastTurn = turn;
            lastHeading = heading;
        }

        // The lanes are 3 m apart, so staying within 1.2 m of each keeps the two horses' centres
        // from crossing over.
        Assert.All(worst, w => Assert.True(w < 1.2f, $"strayed {w} m from the lane"));
        Assert.True(flips < 4, $"the steering reversed {flips} times");
        Assert.Equal(speed, horses[0].Speed, 3);
    }
}
