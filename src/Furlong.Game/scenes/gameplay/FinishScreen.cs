using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;
using Furlong.Game.Race;

namespace Furlong.Game.Scenes.Gameplay;

/// <summary>
/// A big screen on two legs beyond the outer pylon of the finish arch, facing the horses as they come
/// in, showing the six countries' flags in turn.
/// </summary>
internal static class FinishScreen
{
    private const float Width = 6.4f, Height = 3.6f, Legs = 3.2f, Beyond = 7f;
    private const float FlagSeconds = 2.5f;
    private static readonly Color Frame = Color.Rgb(36, 40, 48);

    public static void Build(SceneObject finishLine, IReadOnlyList<TextureData> flags)
    {
        if (flags.Count == 0 || finishLine.GetComponentInChildren<BoxCollider>() is not { } trigger) return;
        float across = trigger.Size.X;
        var screen = finishLine.CreateChild("FinishScreen");
        screen.Transform.LocalPosition = new Vector3(trigger.Center.X + across / 2f + Beyond, 0f, 0f);
        screen.Transform.LocalRotation = MathUtil.FromEuler(0f, 180f + 20f, 0f);

        var frame = new MeshBuilder()
            .Box(new Vector3(0.25f, Legs, 0.25f), Frame, Matrix4x4.CreateTranslation(-Width / 2f + 0.4f, Legs / 2f, 0f))
            .Box(new Vector3(0.25f, Legs, 0.25f), Frame, Matrix4x4.CreateTranslation(Width / 2f - 0.4f, Legs / 2f, 0f))
            .Box(new Vector3(Width + 0.4f, Height + 0.4f, 0.3f), Frame, Matrix4x4.CreateTranslation(0f, Legs + Height / 2f, 0.1f));
        Part(screen, "Frame", frame.ToMesh("finish screen frame"), new Material("Finish screen frame"));

        // The picture stands just in front of the frame on the side the horses come from (+Z here), its
        // texture upright and unmirrored for them: the plane's x runs to their right (-X), its z down.
        var upright = new Matrix4x4(-1f, 0f, 0f, 0f, 0f, 0f, -1f, 0f, 0f, -1f, 0f, 0f, 0f, 0f, 0f, 1f);
        var face = upright * Matrix4x4.CreateTranslation(0f, Legs + Height / 2f, 0.3f);
        var picture = new Material("Finish screen", Color.White, flags[0]) { Unlit = true, DoubleSided = true };
        Part(screen, "Picture", new MeshBuilder().Plane(Width, Height, 1, Color.White, face).ToMesh("finish screen"), picture);

        var changer = screen.AddComponent<TextureChanger>();
        changer.material = picture;
        changer.textures.AddRange(flags);
        changer.changeInterval = FlagSeconds;
    }

    private static void Part(SceneObject parent, string name, Mesh mesh, Material material)
    {
        var renderer = parent.CreateChild(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
