/*
 * Checks how layers decide which colliders affect each other, for trigger notices and for blocking
 * movement, and how layer names map to numbers and masks. The physics tests change the ignore
 * matrix or an object's layer and then look at what was heard or how far a body got. Layer changes
 * made while the scene is running must take effect too.
 */
using System.Numerics;
using Furlong.Engine.Physics;

namespace Furlong.Engine.Tests.Physics;

public class LayerTests
{
    [Theory]
    [InlineData(21, 0, false, true)]
    [InlineData(21, 8, true, false)]
    [InlineData(8, 21, true, false)]   // the matrix is symmetric
    [InlineData(21, 21, false, true)]
    [InlineData(9, 20, true, false)]
    public void IgnoredPairsSendNoTriggerNotices(int bodyLayer, int volumeLayer, bool ignore, bool heard)
    {
        using var f = new PhysicsFixture();
        // Passing ignore through means the rows with false also make the call, and must leave the
        // pairs active.
        f.Physics.Layers.IgnoreLayerCollision(TestLayers.Hurdle, TestLayers.Horse, ignore);
        f.Physics.Layers.IgnoreLayerCollision(TestLayers.Rider, TestLayers.Animal, ignore);
        f.Listen(f.Box("volume", Vector3.Zero, Vector3.One, trigger: true, layer: volumeLayer));
        // The ball starts clear of the volume and is then placed inside it, so a notice can come
        // only from the second frame.
        var ball = f.Ball("ball", new Vector3(0f, 0f, -3f), layer: bodyLayer);
        f.Run(1);
        ball.Transform.Position = Vector3.Zero;
        f.Run(1);

        Assert.Equal(heard, f.Heard.Count == 1);
    }

    [Fact]
    public void MovingIntoAnIgnoredLayerWhileInsideEndsThePair()
    {
        using var f = new PhysicsFixture();
        f.Physics.Layers.IgnoreLayerCollision(8, 21);
        f.Listen(f.Box("volume", Vector3.Zero, Vector3.One, trigger: true, layer: 21));
        var ball = f.Ball("ball", Vector3.Zero);
        f.Run(2);
        // Nothing moves here: the overlap ends because the pair becomes ignored, and begins again
        // once the ball is back on layer 0. The two frames before this give a single enter, as
        // staying inside is not reported again.
        ball.Layer = 8;
        f.Run(1);
        ball.Layer = 0;
        f.Run(1);

        Assert.Equal(["volume enter ball", "volume exit ball", "volume enter ball"], f.Heard);
    }

    [Fact]
    public void APartMovedToASuppressedLayerNoLongerBlocks()
    {
        using var f = new PhysicsFixture();
        f.Physics.Layers.IgnoreLayerCollision(TestLayers.Hurdle, TestLayers.Horse);
        var hurdle = f.Box("hurdle", Vector3.Zero, new Vector3(4f, 1f, 0.2f));
        var bar = hurdle.CreateChild("bar");
        // The bar's front face is at -0.05, just behind the hurdle's at -0.1. It has a layer of
        // its own, so changing only the parent would leave the bar in the horse's way.
        bar.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.1f, 0.1f);
        var horse = f.Ball("horse", new Vector3(0f, 0f, -2f), radius: 0.5f, layer: TestLayers.Horse);
        var mover = horse.GetComponent<KinematicMover>()!;
        f.Run(1);

        mover.Move(new Vector3(0f, 0f, 3f));
        float blockedAt = horse.Transform.Position.Z;
        hurdle.SetLayerRecursively(TestLayers.Hurdle);
        mover.Move(new Vector3(0f, 0f, 3f));

        // The hurdle's face at -0.1 and the radius of 0.5 put contact at -0.6, with a gap of up to
        // 0.03 allowed. The second move then covers its full 3 m.
        Assert.InRange(blockedAt, -0.63f, -0.6f);
        Assert.Equal(blockedAt + 3f, horse.Transform.Position.Z, 4);
    }

    [Fact]
    public void NamesAndMasks()
    {
        var layers = new PhysicsLayers();
        layers.SetLayerName(12, "Coin");
        layers.SetLayerName(TestLayers.Animal, "Animal");
        layers.SetLayerName(TestLayers.Horse, "Horse");

        Assert.Equal(20, layers.NameToLayer("Animal"));
        Assert.Equal(21, layers.NameToLayer("Horse"));
        Assert.Equal(-1, layers.NameToLayer("Nope"));
        Assert.Equal("Default", layers.LayerToName(PhysicsLayers.Default));
        Assert.Equal("Coin", layers.LayerToName(12));
        // A name with no layer adds no bit to the mask, although NameToLayer gives -1 for it.
        Assert.Equal((1 << 12) | (1 << 21), layers.GetMask("Coin", "Horse", "Nope"));
        Assert.Throws<ArgumentOutOfRangeException>(() => layers.IgnoreLayerCollision(32, 0));
    }
}
