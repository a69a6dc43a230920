/*
 * Surrounds a course with high valley scenery, working from the peaks through the foothills and
 * village to trees and rocks. The earlier, larger pieces claim ground with Take, so the order
 * decides who gets the space. Tries without a clear spot are dropped, which makes the loop counts
 * upper limits.
 */
using System.Numerics;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Race.World.Scenery;

/// <summary>High valley surroundings: a ring of snow-capped peaks behind brown foothills, rows of poplars, a village of flat-roofed houses.</summary>
internal static class MountainScenery
{
    public static void Build(Scatter s)
    {
        for (int i = 0; i < 18; i++)
            if (s.AroundCourse(140f, 240f, 60f) is { } at)
            {
                // The claim is smaller than the base radius of 80 to 130, so neighbouring peaks
                // can merge into a range.
                s.Take(at, 60f);
                // Drawn once and kept, because the same height also decides the snow: 150 gets a
                // cap, 130 stays bare.
                float height = s.Range(110f, 210f);
                Nature.Mountain(s.At(at, Scatter.Layer.Backdrop), at, s.Range(80f, 130f), height, snow: height > 140f, Color.Rgb(128, 112, 98).Scale(s.Range(0.85f, 1.1f)));
            }
        for (int i = 0; i < 22; i++)
            if (s.AroundCourse(30f, 130f, 30f) is { } at)
            {
                s.Take(at, 30f);
                Nature.Hill(s.At(at, Scatter.Layer.Backdrop), at, s.Range(35f, 60f), s.Range(10f, 24f), Color.Rgb(124, 140, 78).Scale(s.Range(0.9f, 1.08f)));
            }

        var village = Scatter.OnGround(s.Centre + new Vector3(s.Radius * 0.7f, 0f, s.Radius + 45f));
        for (int i = 0; i < 10; i++)
        {
            var at = village + new Vector3(s.Range(-45f, 45f), 0f, s.Range(-20f, 20f));
            // These positions are computed here rather than picked by Scatter, so they need their
            // own check; a blocked house is dropped, not moved.
            if (!s.IsClear(at, 6f)) continue;
            s.Take(at, 6f);
            Structures.House(s.At(at), at, s.Range(6f, 9f), s.Range(-0.3f, 0.3f), Color.Rgb(226, 210, 180), Color.Rgb(170, 150, 120));
        }

        for (int i = 0; i < 80; i++)
            if (s.BesideCourse(5f, 30f, 1.5f) is { } at) Nature.SlimTree(s.At(at), at, s.Range(9f, 14f), Color.Rgb(76, 132, 58).Scale(s.Range(0.9f, 1.1f)));
        for (int i = 0; i < 20; i++)
            if (s.BesideCourse(-30f, -6f, 1.5f) is { } at) Nature.SlimTree(s.At(at), at, s.Range(8f, 12f), Color.Rgb(84, 140, 62));
        for (int i = 0; i < 60; i++)
            if (s.BesideCourse(3f, 60f, 1f) is { } at) Nature.Rock(s.At(at, Scatter.Layer.Detail), at, s.Range(0.5f, 1.6f), s.Random);
    }
}
