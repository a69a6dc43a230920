using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Engine.Rendering.Pipeline;
using Furlong.Game.Models;

namespace Furlong.Game.Tests.Models;

public class DetailDistanceTests
{
    // The horse stands side on, this far from a camera looking along +Z; low quality draws to 0.6 of a distance.
    [Theory]
    [InlineData(8f, 2, true, true)]
    [InlineData(8f, 0, true, true)]
    [InlineData(22f, 2, true, true)]
    [InlineData(22f, 0, false, false)]
    [InlineData(30f, 2, true, false)]
    [InlineData(60f, 2, false, false)]
    public void Ears_and_reins_drop_out_with_distance_sooner_at_low_quality_while_the_horse_stays(float distance, int quality, bool ears, bool reins)
    {
        using var stage = new ModelStage();
        var camera = stage.Runtime.CreateObject("camera").AddComponent<Camera>();
        camera.FarClip = 200f;
        var horse = HorseBuilder.Build(stage.Runtime, "Horse");
        horse.Owner.Transform.Position = new Vector3(0, 0, distance);
        horse.Owner.Transform.Rotation = Furlong.Engine.MathUtil.FromEuler(0, 90f, 0);
        stage.Frames(1);

        var queue = new RenderQueue();
        queue.Build(stage.Runtime.Render, camera, 16f / 9f, quality);
        int earCount = 0;
        bool reinsDrawn = false, bodyDrawn = false;
        foreach (var item in queue.Opaque)
        {
            if (item.Mesh.Name == "horse-ear") earCount++;
            reinsDrawn |= item.Mesh.Name == "horse-reins";
            bodyDrawn |= item.Mesh == horse.BodyRenderer.Mesh;
        }
        Assert.True(bodyDrawn);
        Assert.Equal(ears ? 2 : 0, earCount);
        Assert.Equal(reins, reinsDrawn);
    }
}
