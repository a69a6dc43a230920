/*
 * Checks that a mounted rider matches the saddle's position and rotation on every frame while the
 * horse turns, jumps and changes gait, and that dismounting leaves the rider where it was. Mount
 * needs a saddle object below the horse, found by RiderMount.SaddleName, and throws without one.
 */
using System.Numerics;
using Furlong.Engine.Locomotion;
using Furlong.Engine.Tests.Physics;

namespace Furlong.Engine.Tests.Locomotion;

public class RiderMountTests
{
    [Fact]
    public void TheRiderStaysOnTheSaddleThroughGaitsTurnsAndJumps()
    {
        using var f = new PhysicsFixture();
        var horse = f.Horse("horse", Vector3.Zero);
        var saddle = horse.Owner.CreateChild("Body").CreateChild(RiderMount.SaddleName);
        saddle.Transform.LocalPosition = new Vector3(0f, 1.6f, -0.2f);
        var rider = f.Runtime.CreateObject("rider");
        // Starting 30 m away shows that mounting itself brings the rider to the saddle.
        rider.Transform.Position = new Vector3(30f, 0f, 0f);
        var mount = horse.Owner.AddComponent<RiderMount>();
        mount.Mount(rider);
        horse.Vertical = 1f;
        horse.Horizontal = 0.3f;

        float worst = 0f, highest = 0f;
        for (int i = 0; i < 240; i++)
        {
            if (i == 60) horse.Jump();
            if (i == 150) horse.SetGait(Gait.Walk);
            f.Run(1);
            worst = MathF.Max(worst, Vector3.Distance(rider.Transform.Position, saddle.Transform.Position));
            // A quaternion and its negative are the same rotation, so the absolute dot product is
            // 1 when the two agree and the error is its shortfall from 1.
            worst = MathF.Max(worst, 1f - MathF.Abs(Quaternion.Dot(rider.Transform.Rotation, saddle.Transform.Rotation)));
            highest = MathF.Max(highest, rider.Transform.Position.Y);
        }

        Assert.True(mount.IsMounted);
        Assert.True(worst < 1e-4f, $"drifted {worst}");
        // The saddle rides at 1.6, so passing 2.6 needs more than 1 m of jump.
        Assert.True(highest > 1.6f + 1f, "rode the jump");

        var at = rider.Transform.Position;
        mount.Dismount();
        Assert.False(mount.IsMounted);
        Assert.Null(rider.Parent);
        Assert.Equal(at, rider.Transform.Position);
    }

    [Fact]
    public void MountingNeedsASaddle()
    {
        using var f = new PhysicsFixture();
        var mount = f.Horse("horse", Vector3.Zero).Owner.AddComponent<RiderMount>();
        Assert.Throws<InvalidOperationException>(() => mount.Mount(f.Runtime.CreateObject("rider")));
    }
}
