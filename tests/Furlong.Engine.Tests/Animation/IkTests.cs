/*
 * Checks the two ways a joint chain is bent toward a goal. The leg solver is called directly on
 * three transforms, and its result is read back from their world positions at once. The look-at
 * solver is a component, so it needs a frame to run before the head's direction is read. Expected
 * values come from plain geometry: two bones of 1 m with the hip at the origin, and a head that
 * starts out facing +Z.
 */
using System.Numerics;
using Furlong.Engine.Animation;

namespace Furlong.Engine.Tests.Animation;

public class IkTests
{
    /// <summary>A straight leg hanging down from the origin: hip, knee 1 m below, foot 1 m below that.</summary>
    private sealed class Leg : IDisposable
    {
        public Leg(Quaternion hipTurn)
        {
            // The Runtime property's initialiser runs before this body, so objects can already be
            // created here. Each joint is made as a child of the one above, so turning the hip
            // carries the knee and foot along.
            Hip = Runtime.Runtime.CreateObject("hip").Transform;
            Hip.LocalRotation = hipTurn;
            Knee = Hip.Owner.CreateChild("knee").Transform;
            Knee.LocalPosition = new Vector3(0, -1, 0);
            Foot = Knee.Owner.CreateChild("foot").Transform;
            Foot.LocalPosition = new Vector3(0, -1, 0);
        }

        public TestRuntime Runtime { get; } = new();
        public Transform Hip { get; }
        public Transform Knee { get; }
        public Transform Foot { get; }
        public void Dispose() => Runtime.Dispose();
    }

    /// <summary>
    /// The targets lie less than 2 m from the hip, the summed bone length. The last, at 1.99 m,
    /// leaves the knee about 0.1 m off the straight line.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Reachable => new()
    {
        { new Vector3(0.5f, -1.2f, 0.3f), new Vector3(0, -1, 2) },   // knee forward
        { new Vector3(0.5f, -1.2f, 0.3f), new Vector3(0, -1, -2) },  // knee backward
        { new Vector3(-0.3f, -0.4f, 0.9f), new Vector3(-2, 0, 0) },  // tightly folded, bending sideways
        { new Vector3(0f, -1.99f, 0f), new Vector3(0, -1, 1) },      // almost straight
    };

    [Theory]
    [MemberData(nameof(Reachable))]
    public void A_reachable_target_is_reached_with_the_knee_bent_toward_the_pole(Vector3 target, Vector3 pole)
    {
        using var leg = new Leg(MathUtil.FromEuler(10, 20, 0));
        TwoBoneIk.Solve(leg.Hip, leg.Knee, leg.Foot, target, pole, 1f);

        Assert.True(Vector3.Distance(leg.Foot.Position, target) < 1e-3f, $"foot at {leg.Foot.Position}, target {target}");
        // Reaching the target must come from turning joints, not from stretching, so both bones
        // keep their length of 1 m.
        Assert.Equal(1f, Vector3.Distance(leg.Hip.Position, leg.Knee.Position), 4);
        Assert.Equal(1f, Vector3.Distance(leg.Knee.Position, leg.Foot.Position), 4);

        // The knee sits in the plane of hip, target and pole, on the pole's side of the reach line.
        var dir = Vector3.Normalize(target);
        // Taking away the part along the reach line leaves the sideways offset. Comparing the
        // knee's offset with the pole's shows which way the leg bends.
        var kneeOff = leg.Knee.Position - dir * Vector3.Dot(leg.Knee.Position, dir);
        var poleOff = pole - dir * Vector3.Dot(pole, dir);
        // The offset of a straight leg is close to zero and has no usable direction, so the side
        // is checked just when there is a measurable bend.
        if (kneeOff.Length() > 1e-3f)
        {
            Assert.True(Vector3.Dot(kneeOff, poleOff) > 0f, "knee bends away from the pole");
            // The cross product is the normal of the plane through hip, target and pole. With the
            // hip at the origin, a knee in that plane has a zero dot product with it.
            Assert.Equal(0f, Vector3.Dot(Vector3.Cross(dir, poleOff), leg.Knee.Position), 3);
        }
    }

    [Theory]
    [InlineData(0f, -5f, 0f)]
    [InlineData(3f, 0f, 4f)]
    public void An_unreachable_target_straightens_the_leg_toward_it(float x, float y, float z)
    {
        using var leg = new Leg(Quaternion.Identity);
        var target = new Vector3(x, y, z);
        TwoBoneIk.Solve(leg.Hip, leg.Knee, leg.Foot, target, new Vector3(0, 0, 1), 1f);
        // Full reach is 2 m along the target's direction: (3, 0, 4) is 5 m away, so the foot
        // should stop at (1.2, 0, 1.6).
        var expected = Vector3.Normalize(target) * 2f;
        Assert.True(Vector3.Distance(leg.Foot.Position, expected) < 2e-3f, $"foot at {leg.Foot.Position}");
        // The knee gets a looser tolerance than the foot because a reach only 1 mm short of 2 m
        // already pushes it about 3 cm sideways.
        Assert.True(Vector3.Distance(leg.Knee.Position, expected * 0.5f) < 0.05f, $"knee at {leg.Knee.Position}");
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    public void The_weight_moves_the_foot_part_of_the_way(float weight, float share)
    {
        using var leg = new Leg(Quaternion.Identity);
        var start = leg.Foot.Position;
        var target = new Vector3(0f, -1.2f, 0.8f);
        TwoBoneIk.Solve(leg.Hip, leg.Knee, leg.Foot, target, new Vector3(0, -1, 2), weight);
        // The foot travels on a straight line from its start at (0, -2, 0): weight 0.5 puts it at
        // (0, -1.6, 0.4).
        var expected = Vector3.Lerp(start, target, share);
        Assert.True(Vector3.Distance(leg.Foot.Position, expected) < 1e-3f);
    }

    [Theory]
    [InlineData(90f, 45f)]  // target at 45 degrees, within the limit: faced exactly
    [InlineData(20f, 20f)]  // limited to 20 degrees from the animated pose
    public void Look_at_turns_a_joint_toward_its_target_within_the_limit(float maxAngle, float expectedTurn)
    {
        using var t = new TestRuntime();
        var head = t.Runtime.CreateObject("head");
        var target = t.Runtime.CreateObject("target");
        target.Transform.Position = new Vector3(5, 0, 5);
        var look = head.AddComponent<LookAtIk>();
        look.Joint = head.Transform;
        look.Target = target.Transform;
        look.MaxAngle = maxAngle;
        t.Frames(1);
        var forward = head.Transform.Forward;
        // Rounding can lift the dot product of two unit vectors slightly above 1, where Acos
        // returns NaN, hence the clamp.
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(forward, Vector3.UnitZ), -1f, 1f)) * MathUtil.Rad2Deg;
        Assert.Equal(expectedTurn, turned, 0);
        // The angle from Acos has no sign, so a turn to the wrong side would pass the check above
        // without this one.
        Assert.True(forward.X > 0f, "turned away from the target");
    }
}
