/*
 * Checks that physics follows a collider when its transform or its parent changes after it was
 * first registered. A frame runs before each change, so the collider is already known at its old
 * place.
 */
using System.Numerics;
using Furlong.Engine.Physics;

namespace Furlong.Engine.Tests.Physics;

public class ColliderMembershipTests
{
    [Fact]
    public void AStaticVolumeMovedByItsTransformIsFoundAtItsNewPlace()
    {
        using var f = new PhysicsFixture();
        var volume = f.Box("volume", Vector3.Zero, Vector3.One, trigger: true);
        f.Listen(volume);
        var ball = f.Ball("ball", new Vector3(20f, 0f, 0f));
        f.Run(1);

        volume.Transform.Position = new Vector3(20f, 0f, 0f);
        f.Run(1);

        Assert.Equal(["volume enter ball"], f.Heard);
        // Being moved does not turn the volume into a body; it still has none attached.
        Assert.Null(volume.GetComponent<BoxCollider>()!.AttachedBody);
    }

    [Fact]
    public void AColliderParentedUnderABodyMovesWithIt()
    {
        using var f = new PhysicsFixture();
        f.Listen(f.Box("gate", new Vector3(0f, 0f, 10f), Vector3.One, trigger: true));
        var horse = f.Ball("horse", Vector3.Zero);
        var flag = f.Box("flag", new Vector3(0f, 0f, 3f), new Vector3(0.2f, 0.2f, 0.2f));
        f.Run(1);

        flag.SetParent(horse);
        f.Run(1);
        // The flag is 3 m ahead of the horse, so it lands at 10, in the gate's centre, while the
        // ball reaches only 7.25.
        horse.Transform.Position = new Vector3(0f, 0f, 7f); // the flag reaches the gate, the horse does not
        f.Run(1);

        Assert.Same(horse.GetComponent<KinematicMover>(), flag.GetComponent<BoxCollider>()!.AttachedBody);
        Assert.Equal(["gate enter flag"], f.Heard);
    }
}
