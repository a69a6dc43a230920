/*
 * Scatters tropical props round a course through one shared Scatter, the widest clearances first.
 * Volcanoes, hills and the temple reserve their ground with Take, so whatever is placed later
 * through AroundCourse or BesideCourse keeps off it. Only the lagoon's water and shore become
 * meshes here; the other props go into Scatter's cell builders, which the caller must finish
 * afterwards.
 */
using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Game.Content;
using Furlong.Game.Race.World.Building;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Race.World.Meshes;

namespace Furlong.Game.Race.World.Scenery;

/// <summary>Tropical surroundings: a lagoon with palm islands inside the course, volcanoes and a stepped temple beyond, lush bushes and palms everywhere.</summary>
internal static class TropicalScenery
{
    public static void Build(Scatter s)
    {
        if (s.Layout.Entry.Shape is TrackShape.Oval or TrackShape.LongStraight) Lagoon(s);
        // AroundCourse gives null when its twelve random tries all fail, so three is an upper
        // limit. Two volcanoes stand at least 90 + 90 = 180 m apart.
        for (int i = 0; i < 3; i++)
            if (s.AroundCourse(170f, 260f, 90f) is { } at)
            {
                s.Take(at, 90f);
                Structures.Volcano(s.At(at, Scatter.Layer.Backdrop), at, s.Range(90f, 130f), s.Range(90f, 150f));
            }
        for (int i = 0; i < 16; i++)
            if (s.AroundCourse(40f, 150f, 30f) is { } at)
            {
                s.Take(at, 30f);
                Nature.Hill(s.At(at, Scatter.Layer.Backdrop), at, s.Range(30f, 55f), s.Range(14f, 30f), Color.Rgb(60, 140, 70).Scale(s.Range(0.85f, 1.1f)));
            }
        if (s.AroundCourse(25f, 60f, 20f) is { } temple)
        {
            s.Take(temple, 20f);
            Structures.SteppedTemple(s.At(temple), temple, 22f, Color.Rgb(150, 140, 126));
        }
        // Palms and bushes reserve nothing, so they may crowd one another but keep off the ground
        // taken above.
        for (int i = 0; i < 60; i++)
            if (s.BesideCourse(5f, 45f, 2f) is { } at) Nature.Palm(s.At(at), at, s.Range(7f, 12f), s.Random);
        for (int i = 0; i < 90; i++)
            if (s.BesideCourse(3f, 50f, 1.2f) is { } at) Nature.Bush(s.At(at, Scatter.Layer.Detail), at, s.Range(0.7f, 1.6f), Color.Rgb(46, 130, 60).Scale(s.Range(0.85f, 1.15f)));
    }

    /// <summary>Water filling most of the infield, ringed by a sandy shore, with two palm islands.</summary>
    private static void Lagoon(Scatter s)
    {
        const float shore = -9f, waterEdge = -14f;
        var layout = s.Layout;
        var rim = new List<Vector3>();
        var centre = Vector3.Zero;
        // The same distances drive the water's rim and the sand band, so the two meet along
        // waterEdge.
        var along = layout.Course.Samples(0f, layout.LapLength, 8f, 0.08f);
        foreach (float d in along)
        {
            var f = layout.Course.FrameAt(d);
            rim.Add(f.Offset(waterEdge, VenuePlan.WaterLevel));
            centre += f.Position;
        }
        // Each sample added one rim point and one course position, so rim.Count is the divisor for
        // the average.
        centre /= rim.Count;
        var water = new StripWriter();
        water.Fan(centre with { Y = VenuePlan.WaterLevel }, rim, Color.White, uvTile: 10f);
        Parts.Mesh(s.Root, "Lagoon", water.ToMesh(layout.Entry.Id + " lagoon"), s.Materials.Water);
        var sand = new StripWriter();
        sand.Band(layout.Course, along, waterEdge, shore, _ => VenuePlan.WaterLevel, Color.Rgb(236, 214, 160), vTile: 10f);
        Parts.Mesh(s.Root, "Shore", sand.ToMesh(layout.Entry.Id + " shore"), s.Materials.Props);
        s.Take(centre, Vector3.Distance(centre, rim[0]) * 0.6f);

        var (_, radius) = layout.Extent();
        for (int i = -1; i <= 1; i += 2)
        {
            // Placed without IsClear, which could reject the spot for the ground just taken; a
            // radius of 200 m puts the islands 60 m either side of centre along X.
            var island = Scatter.OnGround(centre + new Vector3(i * radius * 0.3f, 0f, 0f));
            var b = s.At(island);
            Nature.Hill(b, island, 9f, 2.2f, Color.Rgb(236, 214, 160));
            for (int p = 0; p < 3; p++)
                Nature.Palm(b, island + new Vector3(s.Range(-4f, 4f), 1.6f, s.Range(-3f, 3f)), s.Range(6f, 9f), s.Random);
        }
    }
}
