/*
 * Moves a CharacterController by direct Move calls and checks where its capsule ends up against
 * walls, the ground and a raised step. Expected positions come from the geometry plus a small gap
 * that the controller keeps from solid surfaces.
 */
using System.Numerics;
using Furlong.Engine.Physics;

namespace Furlong.Engine.Tests.Physics;

public class CharacterControllerTests
{
    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(-45f)]
    public void SlidesAlongAWallItWalksInto(float angle)
    {
        using var f = new PhysicsFixture();
        f.Box("wall", new Vector3(0f, 1f, 2f), new Vector3(40f, 2f, 1f));
        var walker = f.Runtime.CreateObject("walker");
        walker.Transform.Position = new Vector3(0f, 1f, 0f);
        var cc = walker.AddComponent<CharacterController>();
        cc.Radius = 0.4f;
        cc.Height = 1.8f;
        f.Run(1);

        var dir = Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(0f, angle, 0f));
        // Forty moves of 0.25 ask for 10 m in total, far more than the distance to the wall, so
        // most of the way is spent sliding.
        for (int i = 0; i < 40; i++) cc.Move(dir * 0.25f);

        var p = walker.Transform.Position;
        // The wall's near face is at 1.5 and the radius is 0.4, so contact would be at 1.1; the
        // walker stops about 0.01 short.
        Assert.InRange(p.Z, 1.5f - 0.4f - 0.016f, 1.5f - 0.4f - 0.009f);
        Assert.Equal(MathF.Sign(dir.X), MathF.Sign(p.X));
        Assert.True(MathF.Abs(p.X) > 10f * MathF.Abs(dir.X) * 0.9f - 1f, $"slid to {p.X}");
    }

    [Fact]
    public void StandsOnTheGroundPlaneAndOnSolids()
    {
        using var f = new PhysicsFixture();
        f.Box("step", new Vector3(5f, 0.25f, 0f), new Vector3(2f, 0.5f, 2f));
        var walker = f.Runtime.CreateObject("walker");
        walker.Transform.Position = new Vector3(0f, 3f, 0f);
        var cc = walker.AddComponent<CharacterController>();
        f.Run(1);

        var fall = new Vector3(0f, -0.5f, 0f);
        for (int i = 0; i < 10; i++) cc.Move(fall);
        Assert.True(cc.IsGrounded);
        Assert.Equal(1f, walker.Transform.Position.Y, 3); // a 2 m capsule centred on its object

        walker.Transform.Position = new Vector3(5f, 3f, 0f);
        for (int i = 0; i < 10; i++) cc.Move(fall);
        Assert.True(cc.IsGrounded);
        // The step's top is at 0.5 and the capsule's half height is 1, which gives 1.5 plus the
        // gap.
        Assert.InRange(walker.Transform.Position.Y, 1.5f, 1.52f);

        cc.Move(new Vector3(0f, 1f, 0f));
        Assert.False(cc.IsGrounded);
    }
}
