/*
 * Checks that merging the posed parts of a ridden horse into batches loses and moves nothing. A
 * figure is posed in mid-stride, the render queue picks its visible parts, and the batches are
 * built from that queue. The same parts are then transformed one by one, and triangle count and
 * bounds are compared between the two.
 */
using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Engine.Rendering.Pipeline;
using Furlong.Game.Models;

namespace Furlong.Game.Tests.Models;

public class MergedFigureTests
{
    [Theory]
    [InlineData(6f)]   // near meshes, ears, reins and hooves
    [InlineData(16f)]  // far meshes at low quality
    public void A_ridden_horse_merges_into_one_draw_per_texture_covering_every_part_where_it_stands(float distance)
    {
        using var stage = new ModelStage();
        var camera = stage.Runtime.CreateObject("camera").AddComponent<Camera>();
        camera.FarClip = 200f;
        var horse = HorseBuilder.Build(stage.Runtime, "Horse");
        var rider = RiderBuilder.Build(stage.Runtime, 2, 0);
        rider.SitOn(horse);
        horse.Owner.Transform.Position = new Vector3(0, 0, distance);
        horse.Owner.Transform.Rotation = Furlong.Engine.MathUtil.FromEuler(0, 70f, 0);
        horse.SetGroundSpeed(14f);
        stage.Frames(20); // mid-stride: legs, neck and rider away from their rest pose

        var queue = new RenderQueue();
        queue.Build(stage.Runtime.Render, camera, 16f / 9f, 0);
        using var posed = new PosedBatches();
        // Needs the queue already built, as it reads both the opaque items and the rig from it.
        posed.Build(queue.Opaque, queue.Rig);

        // Coat, silks, and the saddle cloth's plain colour.
        Assert.Equal(3, posed.Draws.Count);
        // Null stands for the saddle cloth, which has a colour but no texture.
        Assert.Equal(new HashSet<TextureData?> { horse.CoatMaterial.Texture, rider.Character.mesh!.Material!.Texture, null },
            posed.Draws.Select(d => d.Texture).ToHashSet());
        int triangles = 0;
        var drawnApart = new List<Vector3>();
        for (int i = 0; i < queue.Opaque.Length; i++)
        {
            var item = queue.Opaque[i];
            // Merged takes the item's index in the opaque queue, so the loop must follow that
            // order.
            Assert.True(posed.Merged(i), item.Mesh.Name);
            triangles += item.Mesh.TriangleCount;
            foreach (var p in item.Mesh.Positions) drawnApart.Add(Vector3.Transform(p, item.World));
        }
        Assert.Equal(triangles, posed.Draws.Sum(d => d.TriangleCount));
        var parts = Bounds.FromPoints(drawnApart.ToArray());
        var merged = Bounds.FromPoints(posed.Vertices.Select(v => v.Position).ToArray());
        // Compares only the outer corners, to within a millimetre; a batch placed with the wrong
        // transform would generally shift them.
        Assert.True(Vector3.Distance(merged.Min, parts.Min) < 1e-3f && Vector3.Distance(merged.Max, parts.Max) < 1e-3f,
            $"merged {merged} against parts {parts}");
    }
}
