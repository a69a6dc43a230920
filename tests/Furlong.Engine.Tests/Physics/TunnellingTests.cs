/*
 * Checks that bodies moving several metres per frame neither skip a 1 m trigger nor cross a 1 m
 * solid. Launch puts a ball of radius 0.1 about 12 m before the cube at the origin and gives it a
 * Runner, which moves it in every update. The trigger test moves the transform directly and reads
 * the notices; the solid test goes through KinematicMover.Move and measures how near the ball's
 * centre came.
 */
using System.Numerics;
using Furlong.Engine.Physics;

namespace Furlong.Engine.Tests.Physics;

/// <summary>Moves its body at a fixed velocity in every update, by transform or through the mover.</summary>
internal sealed class Runner : Behaviour
{
    public Vector3 Velocity;
    public bool UseMove;

    protected override void Update()
    {
        var delta = Velocity * Time.DeltaTime;
        if (UseMove) GetComponent<KinematicMover>()!.Move(delta);
        else Transform.Position += delta;
    }
}

public class TunnellingTests
{
    /// <summary>
    /// At 40 m/s a frame of 0.1 s covers 4 m, four times the cube's width. With phase 3.1 the
    /// unhindered frame positions are -8.9, -4.9, -0.9 and 3.1, so none lies inside.
    /// </summary>
    private const float Speed = 40f;
    private const float LongestFrame = 0.1f;

    // Heading (degrees from +Z), sideways offset of the line of travel and where along it the body
    // starts, chosen so frame positions fall before, inside and just past the 1 m cube.
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 0f, 1.7f)]
    [InlineData(0f, 0.58f, 3.1f)]
    [InlineData(30f, -0.4f, 0.9f)]
    [InlineData(45f, 0.55f, 2.3f)]
    [InlineData(90f, 0.2f, 3.9f)]
    [InlineData(170f, 0f, 0.35f)]
    public void FastBodiesEnterAOneMetreTrigger(float heading, float offset, float phase)
    {
        using var f = new PhysicsFixture();
        f.Listen(f.Box("gate", Vector3.Zero, Vector3.One, trigger: true));
        var ball = Launch(f, heading, offset, phase, useMove: false);

        f.Run(8, LongestFrame);

        Assert.Equal(["gate enter ball", "gate exit ball"], f.Heard);
        Assert.True(Vector3.Dot(ball.Transform.Position, Direction(heading)) > 10f, "the ball carried on");
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 0.58f, 3.1f)]  // clips the edge and slides round it
    [InlineData(45f, 0.55f, 2.3f)]
    [InlineData(90f, -0.2f, 1.3f)]
    public void FastBodiesNeverPassThroughAOneMetreSolid(float heading, float offset, float phase)
    {
        using var f = new PhysicsFixture();
        var recorder = f.Listen(f.Box("wall", Vector3.Zero, Vector3.One));
        var ball = Launch(f, heading, offset, phase, useMove: true);
        var last = ball.Transform.Position;
        float deepest = float.PositiveInfinity;

        for (int frame = 0; frame < 8; frame++)
        {
            f.Run(1, LongestFrame);
            var now = ball.Transform.Position;
            // Frame ends alone could straddle the cube, so the straight line between them is
            // sampled at 101 points, 4 cm apart for a full 4 m move.
            for (int k = 0; k <= 100; k++) deepest = MathF.Min(deepest, DistanceToUnitCube(Vector3.Lerp(last, now, k / 100f)));
            last = now;
        }

        Assert.True(deepest >= 0.1f, $"the ball's centre came within {deepest} m of the cube (radius 0.1)");
        Assert.Single(recorder.Collisions);
    }

    /// <summary>
    /// Signed distance from p to a cube of side 1 at the origin: (0.7, 0, 0) gives 0.2 and (0.3, 0,
    /// 0) gives -0.2. The var pattern matches every value and serves to name q, so the last branch
    /// is never taken.
    /// </summary>
    private static float DistanceToUnitCube(Vector3 p) => (Vector3.Abs(p) - new Vector3(0.5f)) is var q
        ? Vector3.Max(q, Vector3.Zero).Length() + MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f)
        : 0f;

    private static Vector3 Direction(float heading) => Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(0f, heading, 0f));

    private static SceneObject Launch(PhysicsFixture f, float heading, float offset, float phase, bool useMove)
    {
        var dir = Direction(heading);
        // For heading 0 the side is +X, so offset 0.58 puts the ball's near edge at 0.48, just
        // inside the cube's face at 0.5.
        var side = Vector3.Cross(Vector3.UnitY, dir);
        var ball = f.Ball("ball", dir * -(12f - phase) + side * offset, radius: 0.1f);
        var runner = ball.AddComponent<Runner>();
        runner.Velocity = dir * Speed;
        runner.UseMove = useMove;
        return ball;
    }
}
