using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Race.World.Meshes;

namespace Furlong.Game.Race.World.Environment;

/// <summary>
/// Standing water on a course's running surface: flat pools, each a dark soaked patch round a pane
/// that shines with the night sky, scattered round the lap. They lie under the rain's object, so they
/// show exactly when it rains and never under a clear sky.
/// </summary>
internal static class Puddles
{
    public const string ObjectName = "Puddles";

    /// <summary>Metres of course per pool, on average.</summary>
    public const float Spacing = 7f;

    private const float AboveSurface = 0.012f, Thickness = 0.002f;
    private const int Segments = 12;
    private static readonly Color Soaked = Color.Rgb(18, 22, 34, 120), Shine = Color.Rgb(104, 118, 162, 180);

    /// <summary>Unlit and see-through, so a pool keeps the sky's glow whatever lights the scene.</summary>
    public static Material CreateMaterial() => new("Puddles") { Unlit = true, Transparent = true };

    /// <summary>Replaces the pools under <paramref name="rain"/> with ones for <paramref name="layout"/>.</summary>
    public static SceneObject Lay(SceneObject rain, TrackLayout layout, Material material)
    {
        rain.Find(ObjectName)?.Destroy();
        var pools = new MeshBuilder();
        var random = new Random(layout.Entry.Id.Length * 7919 + (int)layout.LapLength);
        float lap = layout.LapLength;
        for (float s = Spacing * 0.5f; s < lap; s += Spacing * (0.5f + (float)random.NextDouble()))
            Pool(pools, layout, s, random);
        return Parts.Mesh(rain, ObjectName, pools.ToMesh(layout.Entry.Id + " puddles"), material, isStatic: false).Owner;
    }

    /// <summary>One pool at lap position <paramref name="s"/>, somewhere across the track, longer along it than across.</summary>
    private static void Pool(MeshBuilder pools, TrackLayout layout, float s, Random random)
    {
        float across = 0.6f + (float)random.NextDouble() * 1.2f;
        float along = across * (1.2f + (float)random.NextDouble());
        float turn = ((float)random.NextDouble() - 0.5f) * 0.6f;
        // Half the pool's width across the course, turned as it is, so it stays between the rails.
        float reach = across * MathF.Cos(turn) + along * MathF.Abs(MathF.Sin(turn));
        float lateral = reach + (float)random.NextDouble() * MathF.Max(0f, layout.Width - 2f * reach);
        var frame = layout.Course.FrameAt(s);
        var place = Matrix4x4.CreateRotationY(turn) * frame.Placement(lateral, layout.SurfaceLift(s) + AboveSurface);
        pools.Cylinder(1f, 1f, Thickness, Segments, Soaked, Matrix4x4.CreateScale(across, 1f, along) * place);
        pools.Cylinder(0.72f, 0.72f, Thickness, Segments, Shine,
            Matrix4x4.CreateScale(across, 1f, along) * Matrix4x4.CreateTranslation(0f, Thickness, 0f) * place);
    }
}
