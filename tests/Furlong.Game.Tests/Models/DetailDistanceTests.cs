using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Engine.Rendering.Pipeline;
using Furlong.Game.Models;

namespace Furlong.Game.Tests.Models;

public class DetailDistanceTests
{
    // The horse stands side on, this far from a camera looking along +Z; low quality scales every
    // distance by 0.6 (ears 21 m, reins 15 m, far meshes from 10.8 m).
    [Theory]
    [InlineData(8f, 2, true, true, false)]
    [InlineData(8f, 0, true, true, false)]
    [InlineData(13f, 2, true, true, false)]
    [InlineData(13f, 0, true, true, true)]
    [InlineData(19f, 2, true, true, true)]  // just past the swap: hooves go with their legs
    [InlineData(22f, 2, true, true, true)]
    [InlineData(22f, 0, false, false, true)]
    [InlineData(30f, 2, true, false, true)]
    [InlineData(60f, 2, false, false, true)]
    public void Small_parts_drop_out_and_coarse_meshes_stand_in_with_distance_sooner_at_low_quality(
        float distance, int quality, bool ears, bool reins, bool farBody)
    {
        int earCount = 0, hoofCount = 0, farCount = 0, nearCount = 0;
        bool reinsDrawn = false;
        float lowestFar = float.MaxValue;
        foreach (var item in Queued(distance, quality))
        {
            if (item.Mesh.Name == "horse-ear") earCount++;
            else if (item.Mesh.Name == "horse-reins") reinsDrawn = true;
            else if (item.Mesh.Name == "horse-hoof") hoofCount++;
            else if (item.Mesh.Name.EndsWith("-far", StringComparison.Ordinal))
            {
                farCount++;
                lowestFar = MathF.Min(lowestFar, item.Mesh.LocalBounds.Transformed(item.World).Min.Y);
            }
            else nearCount++;
        }
        Assert.Equal(ears ? 2 : 0, earCount);
        Assert.Equal(reins, reinsDrawn);
        // Every part of horse and rider but the saddle cloth has a far mesh, and all switch together;
        // from afar the lower legs carry the hooves, which reach the ground.
        Assert.InRange(nearCount + farCount, 16, 40);
        Assert.Equal(farBody ? 1 : nearCount + farCount, nearCount);
        Assert.Equal(farBody ? 0 : 4, hoofCount);
        if (farBody) Assert.InRange(lowestFar, -0.05f, 0.05f);
    }

    // Distant meshes from 60 m at low quality and 100 m at high (the side-on horse's near flank is 0.4 m nearer).
    [Theory]
    [InlineData(58f, 0, "-far")]
    [InlineData(62f, 0, "-distant")]
    [InlineData(98f, 2, "-far")]
    [InlineData(102f, 2, "-distant")]
    public void Far_off_the_whole_figure_swaps_to_its_distant_meshes_which_still_reach_the_ground(float distance, int quality, string suffix)
    {
        var (names, _, lowest) = Seen(distance, quality);
        Assert.All(names.Where(n => n != "horse-saddle-cloth"), n => Assert.EndsWith(suffix, n, StringComparison.Ordinal));
        Assert.InRange(names.Count, 16, 30);
        Assert.InRange(lowest, -0.05f, 0.05f);
    }

    [Fact]
    public void A_distant_figure_costs_about_half_the_triangles_of_a_far_one()
    {
        int far = Seen(50f, 0).Triangles, distant = Seen(70f, 0).Triangles;
        Assert.InRange(distant, far / 4, far * 6 / 10);
    }

    /// <summary>What the queue draws of a ridden horse standing side on at a distance: mesh names, triangles, its lowest point.</summary>
    private static (List<string> Names, int Triangles, float Lowest) Seen(float distance, int quality)
    {
        var names = new List<string>();
        int triangles = 0;
        float lowest = float.MaxValue;
        foreach (var item in Queued(distance, quality))
        {
            names.Add(item.Mesh.Name);
            triangles += item.Mesh.TriangleCount;
            lowest = MathF.Min(lowest, item.Mesh.LocalBounds.Transformed(item.World).Min.Y);
        }
        return (names, triangles, lowest);
    }

    /// <summary>The opaque draws of a ridden horse standing side on, this far along +Z from the camera.</summary>
    private static DrawItem[] Queued(float distance, int quality)
    {
        using var stage = new ModelStage();
        var camera = stage.Runtime.CreateObject("camera").AddComponent<Camera>();
        camera.FarClip = 300f;
        var horse = HorseBuilder.Build(stage.Runtime, "Horse");
        RiderBuilder.Build(stage.Runtime, 2, 0).SitOn(horse);
        horse.Owner.Transform.Position = new Vector3(0, 0, distance);
        horse.Owner.Transform.Rotation = Furlong.Engine.MathUtil.FromEuler(0, 90f, 0);
        stage.Frames(1);
        var queue = new RenderQueue();
        queue.Build(stage.Runtime.Render, camera, 16f / 9f, quality);
        return queue.Opaque.ToArray();
    }
}
