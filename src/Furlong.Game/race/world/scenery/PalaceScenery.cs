/*
 * Lays out palace grounds round a course, with the palace first because it needs by far the
 * largest clear circle. Palace finds the spot and the heading, then Draw builds the model in local
 * coordinates and turns it into place. Hills claim their ground next, and trees and flower beds
 * follow without claiming any here.
 */
using System.Numerics;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Race.World.Scenery;

/// <summary>Palace surroundings: a domed palace pavilion with minarets facing the course, formal gardens, cypress rows, great shade trees and far hills.</summary>
internal static class PalaceScenery
{
    private static readonly Color Cream = Color.Rgb(246, 230, 200);
    private static readonly Color Sandstone = Color.Rgb(214, 124, 96);
    private static readonly Color Gold = Color.Rgb(236, 190, 70);

    public static void Build(Scatter s)
    {
        Palace(s);
        for (int i = 0; i < 16; i++)
            if (s.AroundCourse(120f, 240f, 50f) is { } at)
            {
                s.Take(at, 50f);
                Nature.Hill(s.At(at, Scatter.Layer.Backdrop), at, s.Range(50f, 90f), s.Range(20f, 40f), Color.Rgb(140, 150, 90).Scale(s.Range(0.9f, 1.1f)));
            }
        for (int i = 0; i < 50; i++)
            if (s.BesideCourse(6f, 45f, 5f) is { } at) Nature.RoundTree(s.At(at), at, s.Range(8f, 13f), s.Random, Color.Rgb(62, 128, 54));
        for (int i = 0; i < 40; i++)
            if (s.BesideCourse(-40f, -6f, 2f) is { } at) Nature.SlimTree(s.At(at), at, s.Range(8f, 12f), Color.Rgb(44, 100, 52));
        for (int i = 0; i < 30; i++)
            if (s.BesideCourse(3f, 40f, 3f) is { } at) Nature.Flowers(s.At(at, Scatter.Layer.Detail), at, s.Range(3f, 6f), s.Random);
    }

    /// <summary>The palace on the clear spot nearest the course on its far side (as the grandstand sees it), facing the course.</summary>
    private static void Palace(Scatter s)
    {
        // The circle must hold the whole model: the plinth's corners are about 50.3 from the
        // middle and the pool's far end about 49.2.
        const float radius = 58f;
        // Without a clear circle of this size the course simply has no palace.
        if (s.NearestClear(bearing: 0f, radius) is not { } at) return;
        s.Take(at, radius);
        // The model's front is +Z, so the angle is measured from +Z with X as the first argument;
        // a centre straight toward −Z gives a half turn.
        var toCentre = s.Centre - at;
        Draw(s.At(at), at, MathF.Atan2(toCentre.X, toCentre.Z));
    }

    /// <summary>A two-storey arcaded pavilion with a great dome, four smaller domes and corner minarets; its front faces +Z before turning.</summary>
    private static void Draw(MeshBuilder b, Vector3 at, float heading)
    {
        var turn = Matrix4x4.CreateRotationY(heading) * Matrix4x4.CreateTranslation(at);
        // P yields a turned point for the Structures calls, which receive no heading; Local yields
        // a full placement, so boxes turn with the building.
        Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), turn);
        Matrix4x4 Local(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z) * turn;

        // The storeys stack from the ground: plinth 0 to 2, lower walls 2 to 11, upper walls 11 to
        // 18. The two thin slabs hide the joints and reach 18.7, the height the domes start from,
        // so changing one height means shifting those above.
        b.Box(new Vector3(96f, 2f, 30f), Sandstone, Local(0f, 1f, 0f));
        b.Box(new Vector3(90f, 9f, 24f), Cream, Local(0f, 6.5f, 0f));
        b.Box(new Vector3(80f, 7f, 20f), Cream.Scale(0.97f), Local(0f, 14.5f, 0f));
        b.Box(new Vector3(92f, 0.8f, 26f), Sandstone, Local(0f, 11.2f, 0f));
        b.Box(new Vector3(82f, 0.8f, 22f), Sandstone, Local(0f, 18.3f, 0f));
        for (int i = 0; i < 15; i++)
        {
            float x = -42f + i * 6f;
            // The panel's front is at 12.2 and the wall's at 12, so the arch shows instead of
            // being buried.
            b.Box(new Vector3(3.4f, 6f, 0.3f), Sandstone.Scale(0.6f), Local(x, 5.5f, 12.05f));
            // A cylinder stands upright by default; the quarter turn about X points it at the
            // viewer. Centred on the panel's top edge at 8.5 and just as wide, it forms the round
            // arch head.
            b.Cylinder(1.7f, 1.7f, 0.3f, 8, Sandstone.Scale(0.6f), Matrix4x4.CreateRotationX(MathF.PI / 2f) * Local(x, 8.5f, 12.05f));
        }
        // Starting at −33 sets the windows midway between the arches below, which stand at −36,
        // −30 and so on.
        for (int i = 0; i < 12; i++)
            b.Box(new Vector3(2.4f, 3.6f, 0.3f), Sandstone.Scale(0.65f), Local(-33f + i * 6f, 14.5f, 10.05f));
        Structures.Dome(b, P(0f, 18.7f, 0f), 9f, Cream, Gold);
        foreach (float x in (ReadOnlySpan<float>)[-28f, -14f, 14f, 28f])
            Structures.Dome(b, P(x, 18.7f, 2f), 3.4f, Cream, Gold);
        // Minarets rise from the plinth's top at 2, outside the lower walls (45 by 12) but within
        // the plinth's edge (48 by 15).
        foreach (float x in (ReadOnlySpan<float>)[-46f, 46f])
        foreach (float z in (ReadOnlySpan<float>)[-13f, 13f])
            Structures.Minaret(b, P(x, 2f, z), 30f, Cream, Sandstone);
        for (int i = -3; i <= 3; i++)
            b.Box(new Vector3(5f, 0.6f, 1.6f), Color.Rgb(70, 130, 60), Local(i * 12f, 0.3f, 22f));
        // The pool runs from z = 19 to 49, starting 4 in front of the plinth.
        b.Box(new Vector3(8f, 0.4f, 30f), Color.Rgb(90, 160, 210), Local(0f, 0.2f, 34f));
    }
}
