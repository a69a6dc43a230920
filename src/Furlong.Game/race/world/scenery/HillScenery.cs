/*
 * Fills green hill country from the largest shapes to the smallest: hills and farmhouses claim
 * ground with Take, the trees and cattle that follow do not. Each loop makes a fixed number of
 * tries and drops those for which Scatter returns no spot. Cattle are built here by Cow; the rest
 * is drawn by Nature and Structures.
 */
using System.Numerics;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Race.World.Scenery;

/// <summary>Green hill country: rolling hills all round, woods of broadleaf trees and firs, farmhouses and grazing cattle.</summary>
internal static class HillScenery
{
    public static void Build(Scatter s)
    {
        for (int i = 0; i < 30; i++)
            if (s.AroundCourse(30f, 230f, 45f) is { } at)
            {
                s.Take(at, 45f);
                // Nature.Hill sinks the dome by 15% of its height, so a hill of 50 rises 42.5
                // above the ground.
                Nature.Hill(s.At(at, Scatter.Layer.Backdrop), at, s.Range(55f, 120f), s.Range(18f, 50f), Color.Rgb(86, 156, 70).Scale(s.Range(0.85f, 1.12f)));
            }
        for (int i = 0; i < 4; i++)
            if (s.BesideCourse(30f, 90f, 10f) is { } at)
            {
                s.Take(at, 10f);
                Structures.Farmhouse(s.At(at), at, s.Range(7f, 10f), s.Range(0f, MathF.PI));
            }
        for (int i = 0; i < 90; i++)
            if (s.BesideCourse(5f, 60f, 3f) is { } at)
            {
                // The test counts tries, not trees, so one fir to two broadleaf trees holds only
                // roughly once some tries are dropped.
                if (i % 3 == 0) Nature.Fir(s.At(at), at, s.Range(8f, 13f));
                else Nature.RoundTree(s.At(at), at, s.Range(6f, 10f), s.Random, Color.Rgb(66, 140, 58));
            }
        for (int i = 0; i < 40; i++)
            if (s.BesideCourse(-60f, -6f, 3f) is { } at) Nature.RoundTree(s.At(at), at, s.Range(6f, 9f), s.Random, Color.Rgb(74, 150, 62));
        for (int i = 0; i < 14; i++)
            if (s.BesideCourse(12f, 60f, 2f) is { } at) Cow(s.At(at, Scatter.Layer.Detail), at, s.Range(0f, MathF.Tau), i % 2 == 0);
    }

    private static void Cow(MeshBuilder b, Vector3 foot, float heading, bool brown)
    {
        // Each part's offset is multiplied in before this matrix, so the cow turns as a whole
        // about its foot; its head points to +Z at heading 0.
        var turn = Matrix4x4.CreateRotationY(heading) * Matrix4x4.CreateTranslation(foot);
        var hide = brown ? Color.Rgb(150, 96, 60) : Color.Rgb(244, 244, 240);
        b.Box(new Vector3(0.9f, 0.8f, 1.8f), hide, Matrix4x4.CreateTranslation(0f, 1.1f, 0f) * turn);
        b.Box(new Vector3(0.5f, 0.5f, 0.6f), hide, Matrix4x4.CreateTranslation(0f, 1.35f, 1.1f) * turn);
        // At 0.92 against the body's 0.9, the patch stands 0.01 proud of each flank, so the two
        // surfaces do not flicker.
        if (!brown) b.Box(new Vector3(0.92f, 0.5f, 0.6f), Color.Rgb(40, 40, 44), Matrix4x4.CreateTranslation(0f, 1.2f, -0.2f) * turn);
        // Legs reach from 0 to 0.7, where the body's underside begins (1.1 − 0.4).
        foreach (float x in (ReadOnlySpan<float>)[-0.3f, 0.3f])
        foreach (float z in (ReadOnlySpan<float>)[-0.7f, 0.7f])
            b.Box(new Vector3(0.16f, 0.7f, 0.16f), hide.Scale(0.8f), Matrix4x4.CreateTranslation(x, 0.35f, z) * turn);
    }
}
