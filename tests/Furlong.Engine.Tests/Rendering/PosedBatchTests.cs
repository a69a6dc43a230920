/*
 * Checks PosedBatches, which takes the opaque queue and the light rig and merges moving parts into
 * shared vertices and indices with few draws. The tests work out each corner again from the queue
 * item's world matrix and the source mesh, then compare it with the merged one. Merged(i) refers
 * to position i in the same queue, so queue and batches must come from the same Build.
 */
using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Engine.Rendering.Pipeline;

namespace Furlong.Engine.Tests.Rendering;

public class PosedBatchTests
{
    private static void Sun(RenderFixture f)
    {
        var sun = f.Runtime.CreateObject("sun");
        sun.Transform.LocalEulerAngles = new Vector3(50, 30, 0);
        sun.AddComponent<Light>().Intensity = 1.6f; // with ambient and fill, brighter than 1 on faces towards it
    }

    private static Color Unpack(uint c) => Color.FromRgba32(c);

    [Fact]
    public void Merged_corners_lie_where_each_part_is_drawn_and_carry_the_light_it_would_get()
    {
        using var f = new RenderFixture();
        Sun(f);
        var paint = new Material("paint", Color.Rgb(250, 200, 120));
        var ball = new MeshBuilder().Sphere(0.5f, 6, 4, Color.White, Matrix4x4.Identity).ToMesh("ball");
        var upright = f.Box(new Vector3(-1, 0, 10), paint);
        var turned = f.Box(new Vector3(2, 1, 12), paint);
        turned.Transform.LocalRotation = MathUtil.FromEuler(20, 45, 10);
        turned.Transform.LocalScale = new Vector3(1, 1, 3); // stretched like the reins
        // With one source mesh for both parts, a merged triangle can be traced back by its number
        // alone.
        upright.Mesh = turned.Mesh = ball;
        var q = f.Build(0);
        using var posed = new PosedBatches();
        posed.Build(q.Opaque, q.Rig);

        var draw = Assert.Single(posed.Draws);
        Assert.Equal(2 * ball.TriangleCount, draw.TriangleCount);
        Assert.True(posed.Merged(0) && posed.Merged(1));
        var vertices = posed.Vertices.AsSpan();
        var indices = posed.Indices.AsSpan();
        // Allocated once outside the loop, since stackalloc memory is not released until the
        // method returns; Fill is called again for each triangle.
        Span<LightSlot> slots = stackalloc LightSlot[LightRig.SlotCount];
        var tones = new HashSet<float>();
        float brightest = 0f;
        // Triangles come part by part in queue order: each corner is the part's own corner posed and lit.
        for (int t = 0; t < draw.TriangleCount; t++)
        {
            // The first TriangleCount triangles belong to part 0 and the rest to part 1, so
            // triangle number TriangleCount is part 1's local triangle 0.
            var item = q.Opaque[t < ball.TriangleCount ? 0 : 1];
            int local = t % ball.TriangleCount;
            q.Rig.Fill(item.Lamps, item.Center, slots);
            Matrix4x4.Invert(item.World, out var inverse);
            for (int k = 0; k < 3; k++)
            {
                int src = ball.Indices[local * 3 + k];
                // Indices count from the draw's first vertex, so both offsets are needed to reach
                // the corner.
                var corner = vertices[draw.FirstVertex + indices[draw.FirstIndex + t * 3 + k]];
                var expected = Vector3.Transform(ball.Positions[src], item.World);
                Assert.True(Vector3.Distance(expected, corner.Position) < 1e-4f, $"triangle {t} corner {k}");
                // Normals need the inverse transpose: one part is stretched three times along z,
                // and its plain world matrix would tilt them.
                var normal = Vector3.Normalize(Vector3.TransformNormal(ball.Normals[src], Matrix4x4.Transpose(inverse)));
                var lit = ball.Colors[src] * paint.Color * q.Rig.Irradiance(normal, slots);
                // The packed colour has 8 bits a channel and cannot exceed 1, so the draw's scale
                // brings back the brighter light.
                var drawn = Unpack(corner.Color).Scale(draw.Scale);
                // One 8-bit step is 1/255, enlarged by the draw's scale; the tolerance is one and
                // a half such steps.
                Assert.Equal(lit.R, drawn.R, 1.5f / 255f * draw.Scale);
                Assert.Equal(lit.B, drawn.B, 1.5f / 255f * draw.Scale);
                tones.Add(MathF.Round(drawn.R, 2));
                // Dividing by the paint and mesh colours leaves the light alone, so a dark paint
                // cannot hide a value above 1.
                brightest = MathF.Max(brightest, lit.R / paint.Color.R / ball.Colors[src].R);
            }
        }
        Assert.True(tones.Count >= 6, "faces keep distinct tones");
        Assert.True(brightest > 1f, "light above 1 is carried by the draw colour, not clipped");
    }

    [Fact]
    public void One_draw_per_texture_and_face_mode_while_static_glowing_and_large_meshes_draw_as_before()
    {
        using var f = new RenderFixture();
        Sun(f);
        var coat = new TextureData("coat", 2, 2);
        var plain = new Material("plain");
        var tinted = new Material("tinted", Color.Rgb(40, 90, 200));
        var coated = new Material("coated", texture: coat);
        var coatedToo = new Material("coated too", Color.Rgb(250, 10, 10), coat);
        var flag = new Material("flag") { DoubleSided = true };
        var lamp = new Material("lamp") { Emission = 0.5f };
        var glow = new Material("glow") { Unlit = true };
        var big = new MeshBuilder().Sphere(1f, 48, 32, Color.White, Matrix4x4.Identity).ToMesh("big");

        var boxes = new[]
        {
            f.Box(new Vector3(-4, 0, 10), plain), f.Box(new Vector3(-2, 0, 10), tinted), f.Box(new Vector3(0, 0, 10), glow),
            f.Box(new Vector3(2, 0, 10), coated), f.Box(new Vector3(4, 0, 10), coatedToo), f.Box(new Vector3(6, 0, 10), flag),
            f.Box(new Vector3(-6, 0, 10), lamp), f.Box(new Vector3(0, 3, 10), plain, isStatic: true), f.Box(new Vector3(0, -3, 10), plain),
        };
        // The last box shares the plain material and moves, so its size is the one reason for it
        // to stay unmerged.
        boxes[^1].Mesh = big;
        var q = f.Build(0);
        using var posed = new PosedBatches();
        posed.Build(q.Opaque, q.Rig);

        Assert.Equal(3, posed.Draws.Count);
        // The three are plain, tinted and glow: differing colours, and even an unlit material, do
        // not split a draw. The two coated boxes share a texture and the flag stands alone as
        // double-sided, which makes three draws.
        Assert.Equal(3 * RenderFixture.UnitBox.TriangleCount, posed.Draws.Single(d => d.Texture == null && !d.DoubleSided).TriangleCount);
        Assert.Equal(2 * RenderFixture.UnitBox.TriangleCount, posed.Draws.Single(d => d.Texture == coat).TriangleCount);
        Assert.Single(posed.Draws, d => d.DoubleSided);
        var keptApart = new List<string>();
        // Collects what was left out: the lamp for its emission, the large sphere and the static
        // box, whose material appears in the queue as "plain (baked)".
        for (int i = 0; i < q.Opaque.Length; i++)
            if (!posed.Merged(i)) keptApart.Add(q.Opaque[i].Material.Name + (q.Opaque[i].Moving ? "" : " (static)"));
        keptApart.Sort(StringComparer.Ordinal);
        Assert.Equal(["lamp", "plain", "plain (baked) (static)"], keptApart);
    }

    [Fact]
    public void The_same_scene_merges_into_the_same_corners_every_time()
    {
        using var f = new RenderFixture();
        Sun(f);
        for (int i = 0; i < 5; i++) f.Box(new Vector3(i - 2, 0, 8 + i)).Transform.LocalEulerAngles = new Vector3(0, i * 17, 0);
        var q = f.Build(0);
        using var posed = new PosedBatches();
        posed.Build(q.Opaque, q.Rig);
        // Copied out so that the second Build on the same object has something separate to be
        // compared with.
        var first = posed.Vertices.ToArray();
        posed.Build(q.Opaque, q.Rig);
        Assert.Equal(first, posed.Vertices.ToArray());
        // Counted after two builds, so the total for five boxes shows that the second replaced the
        // first instead of adding to it.
        Assert.Equal(5 * RenderFixture.UnitBox.TriangleCount * 3, posed.Indices.Count);
    }

    [Fact]
    public void A_field_large_enough_to_share_the_posing_out_merges_into_the_same_corners_every_time()
    {
        using var f = new RenderFixture();
        Sun(f);
        var ball = new MeshBuilder().Sphere(0.3f, 8, 6, Color.White, Matrix4x4.Identity).ToMesh("ball");
        for (int i = 0; i < 160; i++)
        {
            // Lays the parts out in 16 columns and 10 rows at depths 20 to 26, each turned
            // differently below so that no two have the same corners.
            var part = f.Box(new Vector3(i % 16 - 8, i / 16 - 5, 20 + i % 7));
            part.Mesh = ball;
            part.Transform.LocalEulerAngles = new Vector3(i * 7, i * 17, 0);
        }
        var q = f.Build(0);
        using var posed = new PosedBatches();
        posed.Build(q.Opaque, q.Rig);
        var first = posed.Vertices.ToArray();
        // Guards the test itself: if the ball or the count is made smaller, the scene must still
        // pass 4096 corners to exercise the shared work.
        Assert.True(first.Length > 4096, "shared with the helper threads");
        var indices = posed.Indices.AsSpan();
        var draw = Assert.Single(posed.Draws);
        for (int t = 0; t < draw.TriangleCount; t++)
        {
            var item = q.Opaque[t / ball.TriangleCount];
            // Compares the first corner of each triangle, enough to show that each part landed in
            // its own place in queue order. With a single draw, the indices are read from the
            // start without the draw's offsets.
            var expected = Vector3.Transform(ball.Positions[ball.Indices[t % ball.TriangleCount * 3]], item.World);
            Assert.True(Vector3.Distance(expected, first[indices[t * 3]].Position) < 1e-4f, $"triangle {t}");
        }
        // Corners must match in order as well as in value, so the result may not depend on which
        // thread finishes first.
        posed.Build(q.Opaque, q.Rig);
        Assert.Equal(first, posed.Vertices.ToArray());
    }
}
