using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Race.World.Meshes;

namespace Furlong.Game.Race.World.Building;

/// <summary>
/// The finish: a white line painted across the course, the winning post with its round board on the
/// inside, a chequered arch over the course, the "finishline" trigger across every lane as a child
/// of the finish line object, and the "finishing" trigger <see cref="TrackLayout.FinishingLead"/> m before it.
/// </summary>
internal static class FinishBuilder
{
    public const string FinishLineTag = "finishline", FinishingTag = "finishing";
    public const float TriggerDepth = 1f, TriggerHeight = 3.2f;

    private static readonly Color White = Color.Rgb(250, 250, 248);
    private static readonly Color Red = Color.Rgb(214, 40, 48);

    public static (SceneObject Line, SceneObject Finishing) Build(TrackBuild build)
    {
        var layout = build.Layout;
        var line = build.Root.CreateChild("FinishLine");
        Parts.Place(line, layout.FrameAt(layout.RaceLength).Placement());
        Parts.Box(line, "FinishTrigger", Across(layout), TriggerSize(layout), trigger: true, FinishLineTag);

        var look = new MeshBuilder();
        look.Box(new Vector3(layout.Width + 0.8f, 0.02f, 0.3f), White, Matrix4x4.CreateTranslation(layout.Width / 2f, 0.055f, 0f));
        WinningPost(look);
        Arch(look, layout.Width);
        Parts.Mesh(line, "Finish look", look.ToMesh(layout.Entry.Id + " finish"), build.Materials.Props);

        var finishing = Parts.Box(build.Root, "Finishing", layout.FrameAt(layout.RaceLength - TrackLayout.FinishingLead).Placement(layout.Width / 2f, TriggerHeight / 2f),
            TriggerSize(layout), trigger: true, FinishingTag);
        return (line, finishing.Owner);
    }

    /// <summary>A trigger's placement in the frame of its line: centred across the course, standing on the ground.</summary>
    private static Matrix4x4 Across(TrackLayout layout) => Matrix4x4.CreateTranslation(layout.Width / 2f, TriggerHeight / 2f, 0f);

    /// <summary>Rail to rail and a metre beyond, so a horse pressed against a rail still counts.</summary>
    private static Vector3 TriggerSize(TrackLayout layout) => new(layout.Width + 2f, TriggerHeight, TriggerDepth);

    private static void WinningPost(MeshBuilder b)
    {
        const float x = -1.3f;
        b.Cylinder(0.09f, 0.08f, 4.4f, 8, White, Matrix4x4.CreateTranslation(x, 2.2f, 0f));
        var face = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        b.Cylinder(0.55f, 0.55f, 0.08f, 16, Red, face * Matrix4x4.CreateTranslation(x, 4.6f, 0f));
        b.Cylinder(0.3f, 0.3f, 0.09f, 16, White, face * Matrix4x4.CreateTranslation(x, 4.6f, 0f));
    }

    /// <summary>Two pylons outside the rails and a chequered banner spanning the course.</summary>
    private static void Arch(MeshBuilder b, float width)
    {
        const float top = 7.2f, band = 1.1f;
        float x0 = -2.6f, x1 = width + 2.6f;
        foreach (float x in (ReadOnlySpan<float>)[x0, x1])
        {
            b.Box(new Vector3(0.6f, top + band, 0.6f), White, Matrix4x4.CreateTranslation(x, (top + band) / 2f, 0f));
            b.Box(new Vector3(0.66f, 0.5f, 0.66f), Red, Matrix4x4.CreateTranslation(x, top + band + 0.25f, 0f));
        }
        int squares = (int)((x1 - x0) / 0.55f);
        float size = (x1 - x0) / squares;
        for (int i = 0; i < squares; i++)
        for (int row = 0; row < 2; row++)
        {
            var c = (i + row) % 2 == 0 ? Color.Rgb(24, 24, 28) : White;
            b.Box(new Vector3(size, band / 2f, 0.2f), c, Matrix4x4.CreateTranslation(x0 + (i + 0.5f) * size, top + band * (0.25f + 0.5f * row), 0f));
        }
    }
}
