/*
 * Checks the motion of a Rigidbody: pushed parts fly and settle, falling ones land on solids, and
 * kinematic ones stay put. Each test adds the body to a box that already has a collider, runs long
 * enough for motion to end, and reads the resting place.
 */
using System.Numerics;
using Furlong.Engine.Physics;

namespace Furlong.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(-35f)]
    [InlineData(120f)]
    public void AVelocityChangeAlongForwardKnocksAPartOffAndItComesToRest(float yaw)
    {
        using var f = new PhysicsFixture();
        var part = f.Box("bar", new Vector3(5f, 1.2f, 5f), new Vector3(2f, 0.1f, 0.1f));
        part.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        f.Box("post", new Vector3(5f, 0.6f, 5f), new Vector3(0.1f, 1.2f, 0.1f)); // the bar starts resting in it
        f.Run(1);

        var body = part.AddComponent<Rigidbody>();
        body.Mass = 3f;
        body.AddForce(part.Transform.Forward * 5f, ForceMode.VelocityChange);
        f.RunSeconds(3f);

        var travel = part.Transform.Position - new Vector3(5f, 1.2f, 5f);
        // Height is dropped because the bar also falls from 1.2 to the ground; the push is judged
        // on horizontal travel alone.
        var flat = new Vector3(travel.X, 0f, travel.Z);
        Assert.True(Vector3.Dot(flat, part.Transform.Forward) > 1.5f, $"flew {flat}");
        // Length minus the part along forward is 0 for a perfectly straight flight and grows with
        // any sideways drift.
        Assert.True(flat.Length() - Vector3.Dot(flat, part.Transform.Forward) < 0.01f, "straight along its forward");
        Assert.Equal(0f, part.GetComponent<BoxCollider>()!.Bounds.Min.Y, 2);
        Assert.True(body.Velocity.Length() < 1e-3f);
        Assert.True(body.IsGrounded);
    }

    [Fact]
    public void FallsOntoAStaticSolidAndRestsThereReportingOneContact()
    {
        using var f = new PhysicsFixture();
        var table = f.Box("table", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f));
        var recorder = f.Listen(table);
        var crate = f.Box("crate", new Vector3(0.3f, 6f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        crate.AddComponent<Rigidbody>();
        f.RunSeconds(3f);

        // The table's top is at 1, and the crate rests with a small gap above it.
        Assert.InRange(crate.GetComponent<BoxCollider>()!.Bounds.Min.Y, 1.005f, 1.02f);
        // Three seconds include many frames at rest, so a lasting contact is reported once, when
        // it begins.
        Assert.Single(recorder.Collisions);
        Assert.Equal(1f, recorder.Collisions[0].Normal.Y * -1f, 3); // from the crate toward the table
    }

    [Fact]
    public void AKinematicBodyIgnoresGravity()
    {
        using var f = new PhysicsFixture();
        var o = f.Box("lift", new Vector3(0f, 3f, 0f), Vector3.One);
        o.AddComponent<Rigidbody>().IsKinematic = true;
        f.RunSeconds(1f);

        // Exact equality: one second of gravity must not move it at all.
        Assert.Equal(3f, o.Transform.Position.Y);
    }
}
