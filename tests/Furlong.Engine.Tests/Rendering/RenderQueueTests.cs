/*
 * Exercises what a built render queue holds: which renderers it takes in, which mesh each one
 * shows, the order of the items and the lamps each is given. Each test fills a fresh
 * RenderFixture, calls Build once or more and reads the Opaque, Transparent or Lamps results.
 * Depths and Find turn draw items back into something that can be compared, as an item does not
 * name its renderer here. The last test builds the same scene repeatedly and counts allocations.
 */
using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Engine.Rendering.Pipeline;
using Furlong.Tests;

namespace Furlong.Engine.Tests.Rendering;

/// <summary>
/// xUnit runs classes of one collection one after another, which keeps the allocation count below
/// apart from other tests in that collection.
/// </summary>
[Collection(AllocationCounting.Name)]
public class RenderQueueTests
{
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(1, 1, true)]
    [InlineData(2, 1, false)]
    [InlineData(2, 2, true)]
    public void Detail_is_drawn_only_from_its_quality_floor(int minQuality, int quality, bool drawn)
    {
        using var f = new RenderFixture();
        // The box stands in plain view at 10 m, so only the quality floor can keep it out.
        f.Box(new Vector3(0, 0, 10)).MinQuality = minQuality;
        Assert.Equal(drawn ? 1 : 0, f.Build(quality).Opaque.Length);
    }

    [Theory]
    [InlineData(45, 2, true)]   // within 50 m
    [InlineData(45, 1, false)]  // medium quality reaches 40 m
    [InlineData(35, 1, true)]
    [InlineData(35, 0, false)]  // low quality reaches 30 m
    [InlineData(29, 0, true)]
    public void Draw_distance_shrinks_with_quality(float distance, int quality, bool drawn)
    {
        using var f = new RenderFixture();
        f.Box(new Vector3(0, 0, distance + 0.5f)).DrawDistance = 50f; // the near face sits at the distance
        // At quality 1 the 50 m reach is scaled by 0.8 to 40 m, so 45 is dropped and 35 kept. At
        // quality 0 it is scaled by 0.6 to 30 m, so 35 is dropped and 29 kept.
        Assert.Equal(drawn ? 1 : 0, f.Build(quality).Opaque.Length);
    }

    /// <summary>
    /// The ways a renderer can drop out of the picture; the switch in
    /// Hidden_renderers_are_not_drawn carries out each one.
    /// </summary>
    public enum Hidden { ObjectInactive, ParentInactive, RendererDisabled, NoMesh, NoMaterial, Destroyed }

    [Theory]
    [InlineData(15, 2, false)] // the far mesh takes over beyond 20 m
    [InlineData(25, 2, true)]
    [InlineData(15, 0, true)]  // low quality from 12 m
    [InlineData(11, 0, false)]
    public void A_far_mesh_stands_in_beyond_its_distance_scaled_by_quality(float distance, int quality, bool far)
    {
        using var f = new RenderFixture();
        var coarse = new MeshBuilder().Box(Vector3.One, Color.White).ToMesh("coarse box");
        var box = f.Box(new Vector3(0, 0, distance + 0.5f));
        box.FarMesh = coarse;
        // Quality scales this distance as it does draw distance: 20 × 0.6 = 12 m at quality 0, so
        // 15 shows the far mesh and 11 the near one.
        box.FarMeshDistance = 20f;
        var drawn = Assert.Single(f.Build(quality).Opaque.ToArray());
        // Both meshes are the same cube, so only the reference tells which one was chosen.
        Assert.Same(far ? coarse : RenderFixture.UnitBox, drawn.Mesh);
    }

    /// <summary>
    /// Both limits are 20 m, so 15 lies inside and 25 beyond. In the first two cases the part and
    /// its neighbour fall on different sides, which shows whose distance was used.
    /// </summary>
    [Theory]
    [InlineData(15, 25, false, true)]  // its neighbour, farther off, decides: hidden and far together
    [InlineData(25, 15, true, false)]  // its neighbour is near: drawn, near mesh, though itself beyond
    [InlineData(15, 15, true, false)]
    public void A_part_measured_from_its_neighbour_hides_and_swaps_with_it(float ownDistance, float neighbourDistance, bool drawn, bool far)
    {
        using var f = new RenderFixture();
        // The three boxes stand at x = 10, 0 and -10, so the checks can tell them apart by X. The
        // sideways offset does not spoil the distances: the neighbour's nearest edge at (9.5, 15)
        // is about 17.8 m away, still under 20.
        var neighbour = f.Box(new Vector3(10, 0, neighbourDistance + 0.5f));
        var part = f.Box(new Vector3(0, 0, ownDistance + 0.5f));
        var coarse = new MeshBuilder().Box(Vector3.One, Color.White).ToMesh("coarse box");
        part.FarMesh = coarse;
        part.FarMeshDistance = 20f;
        part.DrawDistance = 20f;
        part.DistanceFrom = neighbour;
        // A far mesh without a draw distance still shows which distance decided the swap.
        var twin = f.Box(new Vector3(-10, 0, ownDistance + 0.5f));
        twin.FarMesh = coarse;
        twin.FarMeshDistance = 20f;
        twin.DistanceFrom = neighbour;

        var items = f.Build().Opaque.ToArray();
        Assert.Equal(drawn, items.Any(i => i.World.Translation.X == 0f));
        // Single throws if the twin is missing, so this also checks that it is drawn in all three
        // cases.
        Assert.Equal(far, items.Single(i => i.World.Translation.X == -10f).Mesh == coarse);
    }

    [Theory]
    [InlineData(Hidden.ObjectInactive)]
    [InlineData(Hidden.ParentInactive)]
    [InlineData(Hidden.RendererDisabled)]
    [InlineData(Hidden.NoMesh)]
    [InlineData(Hidden.NoMaterial)]
    [InlineData(Hidden.Destroyed)]
    public void Hidden_renderers_are_not_drawn(Hidden how)
    {
        using var f = new RenderFixture();
        var parent = f.Runtime.CreateObject("group");
        var r = f.Box(new Vector3(0, 0, 10), parent: parent);
        // It must survive in every case, so an empty queue cannot pass for correct hiding.
        f.Box(new Vector3(2, 0, 10)); // a visible neighbour
        switch (how)
        {
            case Hidden.ObjectInactive: r.Owner.SetActive(false); break;
            case Hidden.ParentInactive: parent.SetActive(false); break;
            case Hidden.RendererDisabled: r.Enabled = false; break;
            case Hidden.NoMesh: r.Mesh = null; break;
            case Hidden.NoMaterial: r.Material = null; break;
            // A tick runs after the destruction, so the build sees the scene as the next frame
            // would.
            case Hidden.Destroyed: f.Runtime.Destroy(r.Owner); f.Runtime.Tick(1f / 60f); break;
        }
        var opaque = f.Build().Opaque;
        Assert.Equal(1, opaque.Length);
        Assert.Equal(2f, opaque[0].World.Translation.X);
    }

    [Fact]
    public void Opaque_things_come_by_shader_and_front_to_back_and_transparent_ones_back_to_front_after_them()
    {
        using var f = new RenderFixture();
        var glass = new Material("glass") { Transparent = true };
        var printed = new Material("printed", texture: new TextureData("print", 2, 2));
        var glowing = new Material("glowing") { Unlit = true };
        // The depths are added out of order, and each material has its own offset: none for paint,
        // +1 for glass, +0.5 for printed and -0.5 for glowing. A depth alone therefore names both
        // the row and the material.
        foreach (var z in new[] { 30f, 10f, 20f })
        {
            f.Box(new Vector3(0, 0, z));
            f.Box(new Vector3(1, 0, z + 1), glass);
            f.Box(new Vector3(2, 0, z + 0.5f), printed);
            f.Box(new Vector3(3, 0, z - 0.5f), glowing);
        }
        var q = f.Build();
        // Three rising runs: plain, then textured, then unlit. The 9.5 m box comes after the 30.5
        // m one, so grouping by shader outranks depth.
        Assert.Equal([10f, 20f, 30f, 10.5f, 20.5f, 30.5f, 9.5f, 19.5f, 29.5f], Depths(q.Opaque));
        // Blending needs what lies behind to be drawn already, hence the falling depths.
        Assert.Equal([31f, 21f, 11f], Depths(q.Transparent));
    }

    private static float[] Depths(ReadOnlySpan<Furlong.Engine.Rendering.Pipeline.DrawItem> items)
    {
        var d = new float[items.Length];
        // Rounding to a millimetre removes float noise, so the lists can be compared exactly.
        for (int i = 0; i < d.Length; i++) d[i] = MathF.Round(items[i].Depth, 3);
        return d;
    }

    /// <summary>
    /// From the box at (0, 0, 10), lamp 1 is 3 m away, lamp 2 is 5 m away (a 3-4-5 triangle) and
    /// lamp 0 about 20.2 m, outside its 10 m range.
    /// </summary>
    [Fact]
    public void Things_near_lamps_take_the_two_strongest_and_large_things_take_none()
    {
        using var f = new RenderFixture();
        f.Lamp(new Vector3(0, 3, 30));              // index 0: far from the box
        f.Lamp(new Vector3(0, 3, 10));              // index 1: right above the box
        f.Lamp(new Vector3(4, 3, 10));              // index 2: beside it
        // At about 3.2 m it would beat lamp 2 to second place if inactive lamps were counted.
        f.Lamp(new Vector3(1, 3, 10)).Owner.SetActive(false); // off: not a lamp this frame
        var box = f.Box(new Vector3(0, 0, 10));
        var ground = f.Box(new Vector3(0, -1, 20));
        // The ground spans 60 m, and lamps stand above it, so it goes without because of its size
        // and not for want of lamps.
        ground.Owner.Transform.LocalScale = new Vector3(60, 1, 60);

        var q = f.Build();
        Assert.Equal(3, q.Lamps.Length);
        var boxItem = Find(q.Opaque, box);
        Assert.Equal((q.Lamps[1], q.Lamps[2]), (boxItem.Lamps.A, boxItem.Lamps.B));
        Assert.True(boxItem.Lamps.WeightA > boxItem.Lamps.WeightB);
        Assert.Equal(LampChoice.None, Find(q.Opaque, ground).Lamps);
    }

    /// <summary>
    /// Finds the item by exact world matrix, so the renderers in a scene must not share a
    /// transform. A missing item throws rather than returning a default one that might pass a later
    /// check.
    /// </summary>
    private static Furlong.Engine.Rendering.Pipeline.DrawItem Find(ReadOnlySpan<Furlong.Engine.Rendering.Pipeline.DrawItem> items, MeshRenderer r)
    {
        foreach (var item in items) if (item.World == r.Transform.WorldMatrix) return item;
        throw new InvalidOperationException($"{r} was not drawn");
    }

    [Fact]
    public void Rebuilding_a_steady_scene_allocates_nothing()
    {
        using var f = new RenderFixture();
        // Integer division puts the boxes in ten rows of twenty, from z = 5 to 32. Every other one
        // is static, so both the batched and the single path are measured.
        for (int i = 0; i < 200; i++) f.Box(new Vector3(i % 20 - 10, 0, 5 + i / 20 * 3), isStatic: i % 2 == 0);
        f.Lamp(new Vector3(0, 3, 10));
        // Warm up: lists grow, batches build, and the tiered JIT (which promotes hot code after a delay
        // and may allocate on this thread while it does) settles.
        var warming = System.Diagnostics.Stopwatch.StartNew();
        while (warming.ElapsedMilliseconds < 600) f.Build();

        // A hundred builds are counted together, so even an allocation that happens only now and
        // then shows up.
        Assert.Equal(0, Allocations.During(() => { for (int i = 0; i < 100; i++) f.Build(); }));
    }
}
