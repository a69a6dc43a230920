/*
 * Dresses a course as desert by drawing into the mesh builders that the Scatter hands out, large
 * shapes before small ones. Dunes and towers claim their ground with Take, while palms and bushes
 * only ask for a spot. Loop counts are tries rather than totals, since a pick that yields no spot
 * is skipped.
 */
using System.Numerics;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Race.World.Scenery;

/// <summary>Desert surroundings: dunes on every side, a skyline of glass towers on the horizon, palms round a green infield.</summary>
internal static class DesertScenery
{
    private static readonly Color Sand = Color.Rgb(232, 200, 146);

    public static void Build(Scatter s)
    {
        for (int i = 0; i < 34; i++)
            if (s.AroundCourse(60f, 270f, 35f) is { } at)
            {
                s.Take(at, 35f);
                Nature.Dune(s.At(at, Scatter.Layer.Backdrop), at, s.Range(30f, 60f), s.Range(6f, 16f), s.Range(0f, MathF.PI), Sand.Scale(s.Range(0.92f, 1.04f)));
            }

        // The towers share one patch, 220 by 80, around this point; with a Radius of 200 it lies
        // 60 toward −X and 400 toward +Z from Centre.
        var skyline = Scatter.OnGround(s.Centre + new Vector3(-s.Radius * 0.3f, 0f, s.Radius + 200f));
        for (int i = 0; i < 14; i++)
        {
            var at = skyline + new Vector3(s.Range(-110f, 110f), 0f, s.Range(-40f, 40f));
            if (!s.IsClear(at, 14f)) continue;
            s.Take(at, 14f);
            // The first tower is the landmark, so if its spot is not clear the skyline goes
            // without the 230 height.
            float height = i == 0 ? 230f : s.Range(45f, 140f);
            Structures.Tower(s.At(at, Scatter.Layer.Backdrop), at, s.Range(14f, 24f), s.Range(14f, 24f), height, s.Range(0f, 1.5f),
                Color.Rgb(214, 220, 228), Color.Rgb(110, 160, 204), spire: i == 0 || i % 4 == 1);
        }

        for (int i = 0; i < 44; i++)
            if (s.BesideCourse(5f, 40f, 2f) is { } at) Nature.Palm(s.At(at), at, s.Range(7f, 11f), s.Random);
        for (int i = 0; i < 36; i++)
            if (s.BesideCourse(-40f, -5f, 2f) is { } at) Nature.Palm(s.At(at), at, s.Range(6f, 10f), s.Random);
        for (int i = 0; i < 70; i++)
            if (s.BesideCourse(4f, 70f, 1f) is { } at) Nature.Bush(s.At(at, Scatter.Layer.Detail), at, s.Range(0.5f, 1.1f), Color.Rgb(140, 150, 80));
    }
}
