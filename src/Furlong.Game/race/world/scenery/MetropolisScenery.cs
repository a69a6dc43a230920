/*
 * Builds the city round a course, starting with the two pieces that have fixed positions. The
 * second stand and the tote board each check their ground, claim it with Take, or are left out if
 * it is not clear; only then do the towers take random spots. Trees come last and claim nothing
 * here. Most shapes go into builders from Scatter, but the board's lamps form a mesh of their own.
 */
using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Race.World.Meshes;

namespace Furlong.Game.Race.World.Scenery;

/// <summary>
/// City surroundings: a tall second grandstand past the winning post, a skyline all round, a tote
/// board with lit figures in the infield and park trees along the course.
/// </summary>
internal static class MetropolisScenery
{
    /// <summary>
    /// Wall and glass are drawn independently, giving twelve pairings. Entries can be added freely,
    /// but an empty array would make the index throw.
    /// </summary>
    private static readonly Color[] Walls = [Color.Rgb(200, 204, 212), Color.Rgb(226, 214, 192), Color.Rgb(150, 160, 176), Color.Rgb(236, 236, 232)];
    private static readonly Color[] Glass = [Color.Rgb(92, 140, 190), Color.Rgb(70, 110, 150), Color.Rgb(120, 170, 200)];

    public static void Build(Scatter s)
    {
        BigStand(s);
        ToteBoard(s);
        for (int i = 0; i < 56; i++)
            if (s.AroundCourse(80f, 250f, 16f) is { } at)
            {
                s.Take(at, 16f);
                Structures.Tower(s.At(at, Scatter.Layer.Backdrop), at, s.Range(14f, 28f), s.Range(14f, 28f), s.Range(25f, 130f), s.Range(0f, 1.5f),
                    Walls[s.Random.Next(Walls.Length)], Glass[s.Random.Next(Glass.Length)], spire: i % 9 == 0);
            }
        for (int i = 0; i < 60; i++)
            if (s.BesideCourse(5f, 40f, 3f) is { } at) Nature.RoundTree(s.At(at), at, s.Range(6f, 10f), s.Random, Color.Rgb(72, 146, 64));
        for (int i = 0; i < 24; i++)
            if (s.BesideCourse(-35f, -6f, 3f) is { } at) Nature.RoundTree(s.At(at), at, s.Range(5f, 8f), s.Random, Color.Rgb(80, 154, 70));
    }

    /// <summary>A steep stand of many rows beyond the main grandstand, packed with spectators (from quality 1).</summary>
    private static void BigStand(Scatter s)
    {
        // With the main stand ending at x = 28 and its front at z = −27, this one spans x 40 to
        // 120 and starts at z = −29.
        const float x0 = VenuePlan.StandMaxX + 12f, length = 80f, front = VenuePlan.StandFrontZ - 2f, floor = VenuePlan.ApronLevel;
        var centre = new Vector3(x0 + length / 2f, floor, front - 12f);
        if (!s.IsClearFootprint(x0, x0 + length, front - 26f, front + 2f)) return;
        // The radius covers the checked footprint: its corners lie 40 along and 14 across from the
        // centre, about 42.4 away.
        s.Take(centre, 45f);
        var b = s.At(centre);
        var crowd = s.At(centre, Scatter.Layer.Detail);
        var concrete = Color.Rgb(206, 200, 190);
        const int rows = 16;
        for (int r = 0; r < rows; r++)
        {
            // Every row is a solid block from the floor to its step, so no risers are needed; tops
            // climb from 1.5 to 18 while z runs back from −29.75 to −52.25.
            float top = 1.5f + r * 1.1f, z = front - 1.5f * (r + 0.5f);
            b.Box(new Vector3(length, top, 1.5f), concrete.Scale(r % 2 == 0 ? 1f : 0.95f), Matrix4x4.CreateTranslation(x0 + length / 2f, floor + top / 2f, z));
            // There are 71 places in a row, each filled with a chance of 0.55, so 16 rows hold
            // about 625 spectators. Shapes.Box keeps that many boxes cheap.
            for (float x = x0 + 1f; x < x0 + length - 1f; x += 1.1f)
                if (s.Random.NextDouble() < 0.55)
                    Shapes.Box(crowd, new Vector3(0.5f, 0.7f, 0.4f), CrowdColour(s.Random), Matrix4x4.CreateTranslation(x, floor + top + 0.35f, z));
        }
        float back = front - 1.5f * rows;
        b.Box(new Vector3(length, 22f, 1f), concrete, Matrix4x4.CreateTranslation(x0 + length / 2f, floor + 11f, back - 0.5f));
        // The roof lies 22.7 to 23.3 above the floor, 4 clear of the heads in the top row (18 +
        // 0.7).
        b.Box(new Vector3(length + 4f, 0.6f, 1.5f * rows + 4f), Color.Rgb(40, 70, 140), Matrix4x4.CreateTranslation(x0 + length / 2f, floor + 23f, front - 1.5f * rows / 2f + 1f));
    }

    /// <summary>A big board on legs inside the home straight, its lamps glowing in a grid.</summary>
    private static void ToteBoard(Scatter s)
    {
        // Positive z is inside the inner rail and negative x is before the winning post.
        var at = Scatter.OnGround(new Vector3(-45f, 0f, 38f));
        if (!s.IsClear(at, 16f)) return;
        s.Take(at, 16f);
        var b = s.At(at);
        b.Box(new Vector3(28f, 8f, 1.2f), Color.Rgb(30, 40, 60), Matrix4x4.CreateTranslation(at + new Vector3(0f, 9f, 0f)));
        foreach (float x in (ReadOnlySpan<float>)[-11f, 11f])
            b.Box(new Vector3(0.8f, 5f, 0.8f), Color.Rgb(210, 210, 214), Matrix4x4.CreateTranslation(at + new Vector3(x, 2.5f, 0f)));
        var lights = new MeshBuilder();
        // The test leaves one diagonal in five dark: row 0 skips columns 0, 5, 10 and 15, row 1
        // skips 1, 6 and 11. Of 80 cells, 64 are lit.
        for (int row = 0; row < 5; row++)
        for (int col = 0; col < 16; col++)
            if ((row * 7 + col * 3) % 5 != 0)
                lights.Box(new Vector3(1f, 0.8f, 0.1f), Color.White, Matrix4x4.CreateTranslation(at + new Vector3(-12f + col * 1.6f, 6.4f + row * 1.3f, -0.65f)),
                    BoxFaces.Back); // the lit face, towards the home straight
        // The lamps need the glow material and their own quality limit, hence a separate object.
        // Their positions are already in the vertices, so the child is not moved.
        Parts.Mesh(s.Root, "Tote board lights", lights.ToMesh(s.Layout.Entry.Id + " tote lights"), s.Materials.Glow, minQuality: 1);
    }

    /// <summary>
    /// The last arm catches only 4; a new colour needs a larger argument to Next as well as its own
    /// arm.
    /// </summary>
    private static Color CrowdColour(Random random) => random.Next(5) switch
    {
        0 => Color.Rgb(220, 60, 60),
        1 => Color.Rgb(50, 100, 200),
        2 => Color.Rgb(240, 240, 240),
        3 => Color.Rgb(240, 200, 60),
        _ => Color.Rgb(60, 60, 70),
    };
}
