/*
 * Drives a HorseController through whole physics frames and checks what it does on open ground, on
 * a turn, over a hurdle and against one. Each test builds its own PhysicsFixture, sets the horse's
 * inputs, runs frames and then reads position, speed or recorded contacts. Inputs persist between
 * frames, so a test sets them once and they hold until changed.
 */
using System.Numerics;
using Furlong.Engine.Locomotion;
using Furlong.Engine.Physics;
using Furlong.Engine.Tests.Physics;

namespace Furlong.Engine.Tests.Locomotion;

public class HorseControllerTests
{
    [Theory]
    [InlineData(Gait.Run, 10f, 1f, 10f)]
    [InlineData(Gait.Walk, 10f, 1f, 2f)]
    [InlineData(Gait.Walk, 1.5f, 1f, 1.5f)]
    [InlineData(Gait.Run, 10f, 0.5f, 5f)]
    [InlineData(Gait.Run, 10f, 0f, 0f)]
    public void SpeedSettlesAtTheGaitsTarget(Gait gait, float runSpeed, float vertical, float expected)
    {
        // The horse first gets up to a run, so the rows test settling from a moving start: slowing
        // to a walk or a halt as well as holding speed. The walk rows expect the lower of 2 and
        // RunSpeed, which is why a RunSpeed of 1.5 gives 1.5, while the run rows expect RunSpeed
        // times Vertical, 10 × 0.5 = 5.
        using var f = new PhysicsFixture();
        var horse = f.Horse("horse", Vector3.Zero);
        horse.RunSpeed = 10f;
        horse.Vertical = 1f;
        f.RunSeconds(4f);

        horse.SetGait(gait);
        horse.RunSpeed = runSpeed;
        horse.Vertical = vertical;
        f.RunSeconds(4f);

        Assert.Equal(expected, horse.Speed, 3);
        Assert.Equal(gait, horse.Gait);
    }

    [Fact]
    public void SteeringTurnsAtTheTurnRate()
    {
        using var f = new PhysicsFixture();
        var horse = f.Horse("horse", Vector3.Zero);
        horse.TurnRate = 90f;
        horse.Acceleration = 100f;
        horse.Vertical = 1f;
        horse.Horizontal = 1f;
        f.RunSeconds(1f);
        horse.Horizontal = 0f;
        f.RunSeconds(1f);

        // One second at 90 degrees per second gives a heading of 90, which faces +X. The second
        // without steering then carries the horse about one second's travel along X.
        Assert.Equal(90f, horse.Transform.EulerAngles.Y, 0);
        Assert.True(horse.Transform.Position.X > horse.Speed * 0.9f, "heads along +X after a right turn");
    }

    [Fact]
    public void AJumpFromTheMarkerClearsAHurdleOfOneMetreThirty()
    {
        using var f = new PhysicsFixture();
        const float hurdleZ = 20f;
        // Centred at 0.65 with a height of 1.3, the hurdle stands on the ground and its top is at
        // 1.3.
        var hurdle = f.Box("hurdle", new Vector3(0f, 0.65f, hurdleZ), new Vector3(6f, 1.3f, 0.2f));
        var hurdleHits = f.Listen(hurdle);
        var marker = f.Box("jump", new Vector3(0f, 1f, hurdleZ - 3.4f), new Vector3(6f, 2f, 0.2f), trigger: true);
        var horse = f.Horse("horse", Vector3.Zero);
        horse.RunSpeed = 10f;
        // The marker makes the horse jump on contact, 3.4 m before the bar; an entrant without a
        // HorseController is ignored.
        f.Listen(marker).OnEnter = other => other.Owner.GetComponent<HorseController>()?.Jump();
        int jumped = 0, landed = 0;
        horse.Jumped += () => jumped++;
        horse.Landed += () => landed++;
        bool rejumped = false;
        float lowestOverHurdle = float.PositiveInfinity, highest = 0f;

        horse.Vertical = 1f;
        for (int i = 0; i < 400 && horse.Transform.Position.Z < hurdleZ + 10f; i++)
        {
            f.Run(1);
            var p = horse.Transform.Position;
            highest = MathF.Max(highest, p.Y);
            // The foot's height matters while the capsule can overlap the bar in Z, that is within
            // its radius plus half the hurdle's 0.2 depth: 0.6 m either side.
            if (MathF.Abs(p.Z - hurdleZ) <= HorseFixture.Radius + 0.1f) lowestOverHurdle = MathF.Min(lowestOverHurdle, p.Y);
            // Asks for another jump on each airborne frame; one accepted request would leave
            // rejumped true.
            if (horse.IsJumping) rejumped |= horse.Jump();
        }

        Assert.True(lowestOverHurdle > 1.3f, $"the foot was {lowestOverHurdle} m up over the bar");
        Assert.Equal(horse.JumpHeight, highest, 1);
        Assert.Empty(hurdleHits.Collisions);
        Assert.True(horse.Transform.Position.Z > hurdleZ + 5f);
        Assert.Equal((1, 1), (jumped, landed));
        Assert.False(rejumped);
        Assert.Equal(0f, horse.Transform.Position.Y);
    }

    [Fact]
    public void AWalkingHorseIsStoppedByAHurdleUntilTheHurdleIsKnocked()
    {
        using var f = new PhysicsFixture();
        // The hurdle is built on layer 0, so this rule does not affect it until its layer is
        // changed below.
        f.Physics.Layers.IgnoreLayerCollision(TestLayers.Hurdle, TestLayers.Horse);
        var hurdle = f.Box("hurdle", new Vector3(0f, 0.65f, 5f), new Vector3(6f, 1.3f, 0.2f));
        hurdle.Tag = "hurdle";
        var hurdleSide = f.Listen(hurdle);
        var horse = f.Horse("horse", Vector3.Zero);
        var horseSide = f.Listen(horse.Owner);
        horse.SetGait(Gait.Walk);
        horse.Vertical = 1f;

        f.RunSeconds(5f);
        // The near face is at 4.9, and the capsule's radius puts the horse's centre at 4.4 when
        // they touch. The range allows a gap of up to 0.02.
        float front = 5f - 0.1f - HorseFixture.Radius;
        Assert.InRange(horse.Transform.Position.Z, front - 0.02f, front);
        Assert.True(horse.Speed < 0.1f);
        var hit = Assert.Single(horseSide.Collisions);
        Assert.Same(hurdle, hit.Object);
        Assert.Equal(-1f, hit.Normal.Z, 3);
        Assert.Same(horse.Owner, Assert.Single(hurdleSide.Collisions).Object);

        // What the race does with a hit hurdle: move it out of the horses' way and knock it over.
        hurdle.SetLayerRecursively(TestLayers.Hurdle);
        // The unrotated hurdle's forward is +Z, so it is pushed away from the horse.
        hurdle.AddComponent<Rigidbody>().AddForce(hurdle.Transform.Forward * 5f, ForceMode.VelocityChange);
        f.RunSeconds(3f);

        Assert.True(horse.Transform.Position.Z > 8f, $"walked on to {horse.Transform.Position.Z}");
        Assert.Single(horseSide.Collisions);
    }
}
