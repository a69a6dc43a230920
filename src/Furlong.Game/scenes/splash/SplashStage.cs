using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.Rendering.Textures;
using Furlong.Game.Art;
using Furlong.Game.Models;
using Furlong.Game.Race.World.Meshes;
using Furlong.Game.Splash;

namespace Furlong.Game.Scenes.Splash;

/// <summary>
/// The 3D scene behind the game logo: a jockey galloping along the rail of a turf course under a
/// summer sky, seen side-on by a camera that rides along. The course repeats every
/// <see cref="Period"/> metres, so the run can wrap back without a visible jump.
/// </summary>
internal static class SplashStage
{
    public const float Period = 40f;
    public const float GallopSpeed = 14f;

    /// <summary>How far either side of the runner the repeating course reaches.</summary>
    private const float Behind = 160f, Ahead = 280f;

    private const float RailZ = 4.2f;
    private static readonly Color RailWhite = Color.Rgb(248, 248, 244);

    public static SceneObject Build(Runtime runtime)
    {
        var root = runtime.CreateObject("SplashStage");
        var render = runtime.Render;
        render.SkyTop = Color.Rgb(64, 138, 226);
        render.SkyHorizon = Color.Rgb(206, 232, 250);
        render.FogColor = render.SkyHorizon;
        render.FogStart = 60f;
        render.FogEnd = 320f;
        render.Ambient = Color.Rgb(122, 130, 148);

        var sun = root.CreateChild("Sun");
        sun.Transform.EulerAngles = new Vector3(42f, -28f, 0f);
        sun.AddComponent<Light>().Intensity = 1.1f;

        BuildCourse(root);
        BuildRunner(runtime, root);
        return root;
    }

    private static void BuildCourse(SceneObject root)
    {
        float length = Behind + Ahead, middle = (Ahead - Behind) * 0.5f;
        var grass = new Material("Grass", Color.White, NatureTextures.Grass(seed: 3));
        Parts.Mesh(root, "Grass", new MeshBuilder().Plane(length, 700f, 8, Color.Rgb(120, 180, 100),
            Matrix4x4.CreateTranslation(middle, 0f, 300f), uvTile: 0.25f).ToMesh("splash-grass"), grass);
        var turf = new Material("Turf", new Color(0.8f, 0.86f, 0.8f), TrackTextures.Create(TrackSurface.Turf, seed: 5));
        Parts.Mesh(root, "Track", new MeshBuilder().Plane(length, 16f, 8, Color.White,
            Matrix4x4.CreateTranslation(middle, 0.02f, -2f), uvTile: 0.125f).ToMesh("splash-track"), turf);

        var rails = new MeshBuilder();
        rails.Box(new Vector3(length, 0.1f, 0.08f), RailWhite, Matrix4x4.CreateTranslation(middle, 1.02f, RailZ));
        rails.Box(new Vector3(length, 0.06f, 0.06f), RailWhite, Matrix4x4.CreateTranslation(middle, 0.6f, RailZ));
        for (float x = -Behind; x <= Ahead; x += 2f)
            rails.Box(new Vector3(0.1f, 1.05f, 0.1f), RailWhite, Matrix4x4.CreateTranslation(x, 0.525f, RailZ));
        Parts.Mesh(root, "Rail", rails.ToMesh("splash-rail"), new Material("Rail"));

        var trees = new MeshBuilder();
        var random = new Random(17);
        var pattern = new (float X, float Z, float Height, int Shade)[14];
        for (int i = 0; i < pattern.Length; i++)
            pattern[i] = (Period * i / pattern.Length + (float)random.NextDouble() * 2f, 26f + (float)random.NextDouble() * 60f,
                4.5f + (float)random.NextDouble() * 4f, i % 3);
        for (float copy = -Behind; copy < Ahead; copy += Period)
            foreach (var t in pattern) Tree(trees, new Vector3(copy + t.X, 0f, t.Z), t.Height, t.Shade);
        Parts.Mesh(root, "Trees", trees.ToMesh("splash-trees"), new Material("Trees"));
    }

    private static void Tree(MeshBuilder trees, Vector3 at, float height, int shade)
    {
        trees.Cylinder(0.3f, 0.22f, height * 0.4f, 6, Color.Rgb(120, 84, 52), Matrix4x4.CreateTranslation(at + new Vector3(0, height * 0.2f, 0)));
        var leaves = Color.Rgb(52, 118 + shade * 16, 58);
        trees.Sphere(height * 0.3f, 8, 6, leaves, Matrix4x4.CreateScale(1f, 1.15f, 1f) * Matrix4x4.CreateTranslation(at + new Vector3(0, height * 0.68f, 0)));
    }

    /// <summary>The horse and jockey, the camera beside them and the far hills, all moved together by <see cref="GallopRun"/>.</summary>
    private static void BuildRunner(Runtime runtime, SceneObject root)
    {
        var runner = root.CreateChild("Runner");
        var horse = HorseBuilder.Build(runtime, "SplashHorse", CoatPalette.CreateMaterial(CoatPalette.Coats[0]), runner);
        horse.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        horse.SetSaddleClothColor(SilksPalette.BootsStripColor[1]);
        var rider = RiderBuilder.Build(runtime, 0, 1, runner);
        rider.SitOn(horse);
        rider.Animator.SetFloat(RiderAnimator.Speed, GallopSpeed);
        horse.Owner.AddComponent<BlobShadow>().Radius = 1.3f;

        var camera = runner.CreateChild("Main Camera");
        camera.AddComponent<Camera>().FieldOfView = 42f;
        // Low beside the horse and looking a little up, so it gallops below the title with sky above it.
        camera.Transform.LocalPosition = new Vector3(1.4f, 2.0f, -10.5f);
        camera.Transform.LookAt(new Vector3(1.1f, 2.35f, 0f));

        // Hills far enough away that they should not slide past: they travel with the runner.
        var hills = new MeshBuilder();
        for (int i = 0; i < 9; i++)
        {
            float x = -260f + 65f * i, r = 55f + 18f * (i % 3);
            hills.Sphere(r, 14, 8, Color.Rgb(92, 150 - 8 * (i % 2), 96),
                Matrix4x4.CreateScale(1.6f, 0.32f, 1f) * Matrix4x4.CreateTranslation(x, -2f, 250f + 20f * (i % 2)));
        }
        runner.CreateChild("Hills").AddComponent(new MeshRenderer { Mesh = hills.ToMesh("splash-hills"), Material = new Material("Hills") });

        var run = runner.AddComponent<GallopRun>();
        run.Horse = horse;
        run.Speed = GallopSpeed;
        run.Period = Period;
    }
}
