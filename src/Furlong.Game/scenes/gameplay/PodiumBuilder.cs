using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Content;
using Furlong.Game.Models;
using Furlong.Game.Race;
using Furlong.Game.Race.World.Course;

namespace Furlong.Game.Scenes.Gameplay;

/// <summary>
/// The winners' podium on the apron in front of the grandstand, with its own camera: one standing,
/// cheering rider per jockey on the top step, one podium per jockey with the player's horse beside it
/// (built the first time that podium shows), and four confetti showers.
/// </summary>
internal static class PodiumBuilder
{
    /// <summary>Between two apron lamps, in front of the stand, facing the course.</summary>
    private static readonly Vector3 Place = new(8f, VenuePlan.ApronLevel, -22f);
    /// <summary>First, second and third; the camera looks along −Z, so +X is the viewer's left.</summary>
    private static readonly (float X, float Height, Color Front)[] Steps =
    [
        (0f, 1.05f, Color.Rgb(255, 197, 61)),
        (1.7f, 0.7f, Color.Rgb(200, 210, 222)),
        (-1.7f, 0.45f, Color.Rgb(214, 140, 80)),
    ];
    private const float StepWidth = 1.6f, StepDepth = 1.5f;
    private static readonly Color[] ConfettiColours =
        [Color.Rgb(240, 70, 70), Color.Rgb(250, 200, 50), Color.Rgb(70, 160, 240), Color.Rgb(90, 210, 110), Color.Rgb(245, 245, 245)];

    public static SceneObject Build(Runtime runtime, GameContent content, int playerHorse)
    {
        var root = runtime.CreateObject("stageComplete");
        root.SetActive(false);
        root.Transform.Position = Place;
        var stage = root.AddComponent<Stage>();
        AddCamera(root);

        var podium = PodiumMesh();
        var props = new Material("Podium") { Color = Color.White };
        int coat = playerHorse >= 0 && playerHorse < content.Horses.Count ? content.Horses.Horses[playerHorse].Coat : 0;
        var coatMaterial = CoatPalette.CreateMaterial(CoatPalette.Coats[Math.Clamp(coat, 0, CoatPalette.Coats.Count - 1)]);
        for (int j = 0; j < content.Jockeys.Count; j++)
        {
            var rider = RiderBuilder.Build(runtime, content.Jockeys.Jockeys[j].Model, 0, root);
            rider.Transform.LocalPosition = new Vector3(0f, Steps[0].Height, 0f);
            rider.SetCheering(true);
            rider.Owner.SetActive(false);
            stage.players.Add(rider.Character);

            var stand = root.CreateChild("Podium" + j);
            var renderer = stand.CreateChild("Steps").AddComponent<MeshRenderer>();
            renderer.Mesh = podium;
            renderer.Material = props;
            var horse = stand.AddComponent<PodiumHorse>();
            horse.Coat = coatMaterial;
            stand.SetActive(false);
            stage.horses.Add(stand);
        }
        stage.particle1 = Confetti(root, "particle1", new Vector3(-1.6f, 5.5f, 0f), 1);
        stage.particle2 = Confetti(root, "particle2", new Vector3(1.6f, 5.8f, 0.4f), 2);
        stage.particle3 = Confetti(root, "particle3", new Vector3(0f, 6.2f, -0.4f), 3);
        stage.particle4 = Confetti(root, "particle4", new Vector3(0f, 5.5f, 1f), 4);
        return root;
    }

    /// <summary>
    /// In front of the podium at a standing eye height, looking back at it and the stand, with the podium
    /// in the left part of the picture (the results board stands on the right).
    /// </summary>
    private static void AddCamera(SceneObject root)
    {
        var o = root.CreateChild("PodiumCamera");
        o.Transform.LocalPosition = new Vector3(-2.5f, 2.1f, 7.8f);
        o.Transform.LocalRotation = MathUtil.FromEuler(6f, 180f, 0f);
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = 44f;
        camera.NearClip = 0.2f;
        camera.Depth = 5;
    }

    private static Mesh PodiumMesh()
    {
        var b = new MeshBuilder();
        var body = Color.Rgb(246, 246, 250);
        foreach (var (x, height, front) in Steps)
        {
            b.Box(new Vector3(StepWidth, height, StepDepth), body, Matrix4x4.CreateTranslation(x, height / 2f, 0f));
            b.Box(new Vector3(StepWidth + 0.02f, 0.12f, StepDepth + 0.02f), front, Matrix4x4.CreateTranslation(x, height - 0.06f, 0f));
            b.Box(new Vector3(0.5f, 0.34f, 0.02f), front, Matrix4x4.CreateTranslation(x, height * 0.5f, StepDepth / 2f + 0.01f));
        }
        b.Box(new Vector3(3 * StepWidth + 1.2f, 0.08f, StepDepth + 1.6f), Color.Rgb(170, 30, 40), Matrix4x4.CreateTranslation(0f, 0.04f, 0.3f));
        return b.ToMesh("podium");
    }

    internal static SceneObject Confetti(SceneObject root, string name, Vector3 at, int seed)
    {
        var o = root.CreateChild(name);
        o.Transform.LocalPosition = at;
        var e = o.AddComponent<ParticleEmitter>();
        e.Shape = ParticleShape.Flake;
        e.MaxParticles = 220;
        e.BoxSize = new Vector3(4.5f, 0.6f, 2.5f);
        e.Velocity = new Vector3(0f, -1.4f, 0f);
        e.VelocityJitter = new Vector3(0.7f, 0.3f, 0.7f);
        e.Lifetime = 3f;
        e.Size = 0.11f;
        e.Color = Color.White;
        e.Palette = ConfettiColours;
        e.Lit = false;
        e.Seed = seed;
        o.SetActive(false);
        return o;
    }
}
