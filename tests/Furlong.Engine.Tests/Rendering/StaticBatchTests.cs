/*
 * Checks how static renderers are merged into batches and when those batches are made again. Tests
 * place static boxes, call Build and inspect the queue's AllBatches, often through FindBatch. Two
 * kinds of change are told apart by object identity: hiding a member keeps the batch and replaces
 * its mesh, while adding or altering a static renderer regroups the batches. Whatever is compared
 * across builds must therefore come from the same fixture.
 */
using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Engine.Rendering.Pipeline;

namespace Furlong.Engine.Tests.Rendering;

public class StaticBatchTests
{
    /// <summary>
    /// The unit for the vertex sums below: each post adds exactly this many to its batch.
    /// </summary>
    private static readonly int PostVertices = RenderFixture.UnitBox.VertexCount;

    /// <summary>A row of 1,000 static posts 0.2 m apart running away from the camera from z = 2.</summary>
    private static List<MeshRenderer> Row(RenderFixture f, int count = 1000, Func<int, Material>? material = null)
    {
        var posts = new List<MeshRenderer>();
        for (int i = 0; i < count; i++) posts.Add(f.Box(new Vector3(0, 0, 2 + i * 0.2f), material?.Invoke(i), isStatic: true));
        return posts;
    }

    [Fact]
    public void A_thousand_posts_become_a_few_batches_that_still_cull_by_cell()
    {
        using var f = new RenderFixture();
        // The fixture's 100 m would cut off half the row, and the number of drawn items could not
        // match the number of batches.
        f.Camera.FarClip = 300f;
        Row(f);
        var q = f.Build();
        var batches = q.Batches.AllBatches;

        Assert.InRange(batches.Count, 2, 12);
        int vertices = 0;
        foreach (var b in batches) vertices += b.Mesh!.VertexCount;
        // An exact total shows that no post was lost or merged twice.
        Assert.Equal(1000 * PostVertices, vertices);
        Assert.Equal(batches.Count, q.Opaque.Length); // posts are drawn only through their batches

        f.Camera.FarClip = 20f; // the row runs out to 202 m: far cells drop out
        // The upper bound proves that some batch was culled, the lower one that the near end of
        // the row is still drawn.
        Assert.InRange(f.Build().Opaque.Length, 1, batches.Count - 1);
    }

    [Fact]
    public void Batches_never_mix_materials_and_put_geometry_in_world_space()
    {
        using var f = new RenderFixture();
        var red = new Material("red");
        var blue = new Material("blue");
        // The colours alternate along one row, so neighbours share a cell and grouping by place
        // alone would mix them.
        var posts = Row(f, 100, i => i % 2 == 0 ? red : blue);
        // Ten metres tall and centred on y = 0, it reaches 5 m up only if the scale is baked into
        // the vertices.
        posts[0].Owner.Transform.LocalScale = new Vector3(1, 10, 1);
        f.Build();

        foreach (var b in f.Queue.Batches.AllBatches)
            foreach (var m in b.Members) Assert.Same(b.Material, m.Material);
        var first = FindBatch(f, posts[0]);
        Assert.Equal(5f, first.Bounds.Max.Y, 3); // the scaled post reaches 5 m up
        // Post 0 stands at z = 2 and is half a metre deep on its near side.
        Assert.Equal(2f - 0.5f, first.Bounds.Min.Z, 3);
    }

    [Fact]
    public void Hiding_a_post_rebuilds_only_its_batch_and_showing_it_restores_it()
    {
        using var f = new RenderFixture();
        var posts = Row(f);
        f.Build();
        var batch = FindBatch(f, posts[500]);
        // Holds the mesh references of all other batches, in order, to compare after the rebuild.
        var others = new List<Mesh?>();
        foreach (var b in f.Queue.Batches.AllBatches) if (b != batch) others.Add(b.Mesh);
        int before = batch.Mesh!.VertexCount;

        posts[500].Owner.SetActive(false);
        f.Build();
        // The batch object found earlier is still in use; only its mesh has changed, by one post's
        // vertices.
        Assert.Equal(before - PostVertices, batch.Mesh!.VertexCount);
        var untouched = new List<Mesh?>();
        foreach (var b in f.Queue.Batches.AllBatches) if (b != batch) untouched.Add(b.Mesh);
        Assert.Equal(others, untouched);

        posts[500].Owner.SetActive(true);
        f.Build();
        // The post returns to the same batch, with no regrouping needed.
        Assert.Equal(before, batch.Mesh!.VertexCount);
    }

    [Fact]
    public void A_crowded_cell_splits_at_the_vertex_limit()
    {
        using var f = new RenderFixture();
        // Rounded down to whole boxes, as a box is not split between batches.
        int perBatch = StaticBatcher.MaxVertices / PostVertices;
        // Ten boxes to a row, with rows only 1 cm apart in height, crowd everything together so
        // that the vertex limit and not the cell forces the split.
        for (int i = 0; i < perBatch * 2 + 10; i++) f.Box(new Vector3(i % 10 * 0.5f, i / 10 * 0.01f, 10), isStatic: true);
        f.Build();
        var batches = f.Queue.Batches.AllBatches;
        // Two full batches and a third for the ten left over.
        Assert.Equal(3, batches.Count);
        foreach (var b in batches) Assert.InRange(b.Mesh!.VertexCount, 1, StaticBatcher.MaxVertices);
    }

    [Fact]
    public void Moving_things_coming_and_going_leave_the_batches_as_built_and_a_new_post_regroups_them()
    {
        using var f = new RenderFixture();
        Row(f, 50);
        var built = f.Build().Batches.AllBatches[0];

        // Not static, so its arrival and removal change the set of renderers but not what is
        // batched.
        var runner = f.Box(new Vector3(1, 0, 5));
        f.Build();
        runner.Owner.Destroy();
        f.Runtime.Tick(1f / 60f);
        Assert.Same(built, f.Build().Batches.AllBatches[0]);

        f.Box(new Vector3(0, 0, 1), isStatic: true);
        // Regrouping makes new batch objects, even where most of the members are the same.
        Assert.NotSame(built, f.Build().Batches.AllBatches[0]);
    }

    [Fact]
    public void Changing_a_static_renderer_after_the_build_regroups_it()
    {
        using var f = new RenderFixture();
        var posts = Row(f, 10);
        f.Build();
        var gold = new Material("gold");
        // The material decides the batch, so this post can no longer stay with the other nine.
        posts[3].Material = gold;
        var late = f.Box(new Vector3(0, 0, 3));
        late.IsStatic = true; // flagged after it joined the scene

        var q = f.Build();
        Assert.Same(gold, FindBatch(f, posts[3]).Material);
        Assert.Contains(late, FindBatch(f, late).Members);
        // Nine posts and the late box share the fixture's paint in one batch, and the gold post
        // makes the second.
        Assert.Equal(2, q.Opaque.Length);
    }

    /// <summary>
    /// Throws when the renderer is in no batch, so calling it is also a check that the renderer was
    /// batched.
    /// </summary>
    private static StaticBatch FindBatch(RenderFixture f, MeshRenderer member)
    {
        foreach (var b in f.Queue.Batches.AllBatches) if (b.Members.Contains(member)) return b;
        throw new InvalidOperationException($"{member} is in no batch");
    }
}
