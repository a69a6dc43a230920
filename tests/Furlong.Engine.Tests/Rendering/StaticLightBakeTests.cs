/*
 * Checks the light baked into static batches: that it matches what the light rig gives, which
 * materials are left out, and when a bake is renewed. A baked batch carries light in its mesh's
 * vertex colours and is drawn with an unlit DrawMaterial, so what shows is the product of the two.
 * Tests hold on to a StaticBatch between builds and compare its Mesh by reference, since a new
 * bake brings a new mesh. The last test reads a mesh again after its data was released.
 */
using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Engine.Rendering.Pipeline;

namespace Furlong.Engine.Tests.Rendering;

public class StaticLightBakeTests
{
    /// <summary>A sun from above and to the side, so the box's faces get different light.</summary>
    private static Light Sun(RenderFixture f)
    {
        var sun = f.Runtime.CreateObject("sun");
        // The turn about Y as well as X keeps the light from lying square to the box's faces.
        sun.Transform.LocalEulerAngles = new Vector3(50, 30, 0);
        var light = sun.AddComponent<Light>();
        light.Intensity = 1.2f;
        return light;
    }

    private static StaticBatch BatchOf(RenderFixture f, MeshRenderer member)
    {
        foreach (var b in f.Queue.Batches.AllBatches) if (b.Members.Contains(member)) return b;
        throw new InvalidOperationException($"{member} is in no batch");
    }

    [Fact]
    public void A_lit_batch_draws_unlit_with_the_light_the_rig_would_give_each_corner()
    {
        using var f = new RenderFixture();
        Sun(f);
        var paint = new Material("paint", Color.Rgb(200, 150, 90));
        var box = f.Box(new Vector3(0, 0, 10), paint, isStatic: true);
        var q = f.Build();
        var batch = BatchOf(f, box);

        Assert.True(batch.DrawMaterial.Unlit);
        Span<LightSlot> slots = stackalloc LightSlot[LightRig.SlotCount];
        // The scene has no lamps, so None gives the same light the bake used, taken at the batch's
        // centre.
        q.Rig.Fill(LampChoice.None, batch.Bounds.Center, slots);
        var mesh = batch.Mesh!;
        var source = RenderFixture.UnitBox;
        var tones = new HashSet<float>();
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            // Index i serves both meshes because the batch has a single member and is expected to
            // keep its vertex order. The box is not rotated, so its own normals are also the world
            // normals.
            var live = q.Rig.Irradiance(Vector3.Normalize(source.Normals[i]), slots);
            // Brightness may be shared out between vertex and material colour in any way; only the
            // product has to be right.
            var drawn = mesh.Colors[i] * batch.DrawMaterial.Color;
            var expected = source.Colors[i] * live * paint.Color;
            Assert.Equal(expected.R, drawn.R, 4);
            Assert.Equal(expected.G, drawn.G, 4);
            Assert.Equal(expected.B, drawn.B, 4);
            Assert.InRange(mesh.Colors[i].R, 0f, 1f); // the scale keeps bright light from clipping
            tones.Add(MathF.Round(drawn.R, 3));
        }
        // Faces turned differently to the sun must differ; one averaged light for the whole box
        // would give a single tone.
        Assert.True(tones.Count >= 3, "flat faces keep distinct tones");
    }

    [Fact]
    public void Emissive_unlit_and_recoloured_materials_are_drawn_as_they_are_now()
    {
        using var f = new RenderFixture();
        Sun(f);
        // Even this faint emission is enough to keep the material out of the bake.
        var water = new Material("water") { Emission = 0.05f };
        var glow = new Material("glow") { Unlit = true };
        var paint = new Material("paint");
        var pond = f.Box(new Vector3(0, 0, 10), water, isStatic: true);
        var bulb = f.Box(new Vector3(30, 0, 10), glow, isStatic: true);
        var wall = f.Box(new Vector3(60, 0, 10), paint, isStatic: true);
        f.Build();
        // The very same material instance means that nothing was baked and the batch is lit as it
        // is drawn.
        Assert.Same(water, BatchOf(f, pond).DrawMaterial);
        Assert.Same(glow, BatchOf(f, bulb).DrawMaterial);

        // Changed after the bake, so the drawn material has to pick up the new colour and texture
        // on the next build.
        paint.Color = Color.Rgb(10, 200, 30);
        paint.Texture = new TextureData("t", 1, 1);
        f.Build();
        var wallBatch = BatchOf(f, wall);
        Assert.Same(paint.Texture, wallBatch.DrawMaterial.Texture);
        // The baked material's colour also carries a brightness scale, equal for all channels;
        // dividing green by red cancels it.
        Assert.Equal(paint.Color.G / paint.Color.R, wallBatch.DrawMaterial.Color.G / wallBatch.DrawMaterial.Color.R, 3);

        paint.Emission = 1f; // a window lit at dusk: the rig no longer describes it
        f.Build();
        Assert.Same(paint, BatchOf(f, wall).DrawMaterial);
    }

    [Fact]
    public void The_bake_follows_a_changed_sun_and_a_lamp_switched_on_but_not_a_lamp_passing_by()
    {
        using var f = new RenderFixture();
        var sun = Sun(f);
        var post = f.Box(new Vector3(0, 0, 10), isStatic: true);
        f.Build();
        // The batch object outlives each new bake below, so one lookup is enough and only its Mesh
        // is read again.
        var batch = BatchOf(f, post);
        var first = batch.Mesh;
        float brightness = Drawn(batch);

        f.Build();
        Assert.Same(first, batch.Mesh); // a steady scene keeps its bake

        sun.Intensity = 0.3f;
        f.Build();
        var dimmer = batch.Mesh;
        // A changed sun takes effect in the very next build, without the wait a lamp has.
        Assert.NotSame(first, dimmer);
        float dimmed = Drawn(batch);
        Assert.True(dimmed < brightness);

        var passer = f.Lamp(new Vector3(0, 2, 4), range: 8f);
        for (int frame = 0; frame < 5; frame++)
        {
            // The first pass leaves the lamp where it was made, but it is new in that frame; later
            // passes move it 0.5 m each. No two builds in a row see the same lamp, so the bake
            // must stay.
            passer.Owner.Transform.LocalPosition = new Vector3(0, 2, 4 + frame * 0.5f);
            f.Build();
            Assert.Same(dimmer, batch.Mesh);
        }

        // The lamp rests at z = 6, about 4.5 m from the post and inside its 8 m range, so the
        // renewed bake must be brighter.
        f.Build(); // it stopped: two frames alike
        Assert.NotSame(dimmer, batch.Mesh);
        Assert.True(Drawn(batch) > dimmed);
    }

    /// <summary>The red the batch shows, summed over its corners.</summary>
    private static float Drawn(StaticBatch batch)
    {
        float sum = 0f;
        // Vertex colours alone cannot be compared between bakes, because the scale in the
        // material's colour may differ; the product can.
        foreach (var c in batch.Mesh!.Colors) sum += c.R * batch.DrawMaterial.Color.R;
        return sum;
    }

    [Fact]
    public void A_baked_batch_made_again_after_release_is_lit_the_same()
    {
        using var f = new RenderFixture();
        Sun(f);
        // Standing still and present from the first build, so the bake holds lamp light as well as
        // sunlight.
        f.Lamp(new Vector3(0, 2, 10), range: 8f);
        var post = f.Box(new Vector3(0, 0, 10), isStatic: true);
        f.Build();
        var mesh = BatchOf(f, post).Mesh!;
        // Copied before the release, so the comparison does not depend on an array the mesh still
        // owns.
        var colors = (Color[])mesh.Colors.Clone();

        mesh.ReleaseData();
        f.Runtime.Render.Sun!.Intensity = 0.1f; // the light of the frame it is made again in does not matter
        // No build runs after the release, so reading Colors has to bring the data back by itself,
        // with the light of the original bake.
        Assert.Equal(colors, mesh.Colors);
    }
}
