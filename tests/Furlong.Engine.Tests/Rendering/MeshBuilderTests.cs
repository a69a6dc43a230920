/*
 * Checks the geometry MeshBuilder produces: which way triangles and normals face, how texture
 * coordinates spread and which faces a box gets. Make turns a shape name into a mesh, and the
 * first two tests run over the same list of names. They judge a mesh by its finished arrays, so
 * they hold for any way of building the shape.
 */
using System.Numerics;
using Furlong.Engine.Rendering;

namespace Furlong.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// A name added here needs its own arm in Make, because any unlisted name builds the turned
    /// box.
    /// </summary>
    public static TheoryData<string> Solids => new() { "box", "cylinder", "cone", "sphere", "capsule", "turned box" };

    /// <summary>
    /// The turned box is scaled by -1 in z, which mirrors it and would reverse its winding unless
    /// the builder makes up for that.
    /// </summary>
    private static Mesh Make(string shape) => shape switch
    {
        "box" => new MeshBuilder().Box(new Vector3(1, 2, 3), Color.White).ToMesh(shape),
        "cylinder" => new MeshBuilder().Cylinder(0.5f, 0.3f, 2f, 10, Color.White).ToMesh(shape),
        "cone" => new MeshBuilder().Cone(0.6f, 1.5f, 9, Color.White).ToMesh(shape),
        "sphere" => new MeshBuilder { Faceted = false }.Sphere(1f, 12, 8, Color.White).ToMesh(shape),
        "capsule" => new MeshBuilder().Capsule(0.5f, 2f, 10, Color.White).ToMesh(shape),
        _ => new MeshBuilder().Box(Vector3.One, Color.White, Matrix4x4.CreateScale(1, 1, -1) * Matrix4x4.CreateRotationY(0.7f)).ToMesh(shape),
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solids_wind_every_triangle_clockwise_seen_from_outside(string shape)
    {
        // Clockwise from outside in a left-handed space: the triangle's cross product points away from the centre.
        var mesh = Make(shape);
        // Judging by the centre suits these shapes because they are convex; a hollow or bent one
        // could have correct faces that point towards it.
        var centre = mesh.LocalBounds.Center;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // Only the sign matters, so the cross product is not normalised; a triangle without
            // area gives 0 and fails too.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f - centre) > 0f, $"{shape} triangle {t / 3} faces inward");
            Assert.True(Vector3.Dot(face, mesh.Normals[mesh.Indices[t]]) > 0f, $"{shape} triangle {t / 3} disagrees with its normal");
        }
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solids_are_texture_mapped_all_over(string shape)
    {
        var mesh = Make(shape);
        var distinct = new HashSet<Vector2>();
        foreach (var uv in mesh.Uvs)
        {
            Assert.InRange(uv.X, 0f, 1f);
            Assert.InRange(uv.Y, 0f, 1f);
            distinct.Add(uv);
        }
        Assert.True(distinct.Count >= 4, $"{shape} uses only {distinct.Count} texture coordinates");
        // No end of the shape collapses onto one texel: the top and bottom fifths each span a range of u.
        foreach (var (lo, hi) in new[] { (0.8f, 1f), (0f, 0.2f) })
        {
            // The range starts inside out, so a band without vertices gives 0 - 1 = -1 and fails
            // instead of passing unseen.
            float minU = 1, maxU = 0, y0 = mesh.LocalBounds.Min.Y, h = mesh.LocalBounds.Size.Y;
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                // Height as a share of the whole, 0 at the bottom and 1 at the top: with a lowest
                // y of -1 and a height of 2, a vertex at y = 1 gives 1.
                float band = (mesh.Positions[i].Y - y0) / h;
                if (band < lo || band > hi) continue;
                minU = MathF.Min(minU, mesh.Uvs[i].X);
                maxU = MathF.Max(maxU, mesh.Uvs[i].X);
            }
            Assert.True(maxU - minU > 0.3f, $"{shape} between heights {lo} and {hi} maps to u {minU}..{maxU}");
        }
    }

    [Theory]
    [InlineData(BoxFaces.All)]
    [InlineData(BoxFaces.All & ~BoxFaces.Bottom)]
    [InlineData(BoxFaces.Front | BoxFaces.Top | BoxFaces.Left)]
    [InlineData(BoxFaces.Back | BoxFaces.Right)]
    public void A_box_has_exactly_the_faces_asked_for_each_facing_its_own_way(BoxFaces faces)
    {
        // The outward direction of each requested face, which serves for the face count, the
        // normals and the positions below.
        var expected = new List<Vector3>();
        if (faces.HasFlag(BoxFaces.Left)) expected.Add(-Vector3.UnitX);
        if (faces.HasFlag(BoxFaces.Right)) expected.Add(Vector3.UnitX);
        if (faces.HasFlag(BoxFaces.Bottom)) expected.Add(-Vector3.UnitY);
        if (faces.HasFlag(BoxFaces.Top)) expected.Add(Vector3.UnitY);
        if (faces.HasFlag(BoxFaces.Back)) expected.Add(-Vector3.UnitZ);
        if (faces.HasFlag(BoxFaces.Front)) expected.Add(Vector3.UnitZ);

        var mesh = new MeshBuilder().Box(new Vector3(1, 2, 3), Color.White, faces: faces).ToMesh("box");

        // Two triangles make a face, so all six faces give 12.
        Assert.Equal(expected.Count * 2, mesh.Indices.Length / 3);
        // Rounding removes float noise that would make one direction count as several.
        var seen = mesh.Normals.Select(n => new Vector3(MathF.Round(n.X), MathF.Round(n.Y), MathF.Round(n.Z))).Distinct().ToList();
        // Both sides are sorted, as the order in which the builder adds faces does not matter.
        Assert.Equal(expected.OrderBy(v => (v.X, v.Y, v.Z)), seen.OrderBy(v => (v.X, v.Y, v.Z)));
        // The box is 1 by 2 by 3 around the origin, so its sides lie 0.5, 1 and 1.5 out; 0.49 sits
        // just under the nearest.
        foreach (var n in expected)
            Assert.All(Enumerable.Range(0, mesh.VertexCount).Where(i => mesh.Normals[i] == n), i =>
                Assert.True(Vector3.Dot(mesh.Positions[i], n) > 0.49f, $"the face facing {n} is not on that side"));
    }
}
