using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Race.World.Components;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Race.World.Meshes;

namespace Furlong.Game.Race.World.Environment;

/// <summary>
/// Seats a low-poly crowd on the grandstand's tiers, facing the track: a shirt, a head, sometimes a hat.
/// Spectators are split into groups by stand section; each group has a calm mesh and a cheering one
/// (arms up) for <see cref="CrowdMotion"/> to bob and swap. Every camera looks at the stand from the
/// track's side, so no box has a back or an underside; beyond <see cref="FarMeshDistance"/>, where a
/// spectator is a few pixels tall, a section shows only the fronts of shirts, heads and raised arms.
/// </summary>
internal static class CrowdBuilder
{
    public const float FarMeshDistance = 40f;
    private const float SeatPitch = 0.9f;
    private const float Fill = 0.62f;
    private const BoxFaces SeenNear = BoxFaces.All & ~(BoxFaces.Back | BoxFaces.Bottom);
    private const BoxFaces SeenFar = BoxFaces.Front;

    private static readonly Color[] Shirts =
    [
        Color.Rgb(226, 60, 58), Color.Rgb(40, 110, 210), Color.Rgb(250, 204, 50), Color.Rgb(60, 170, 90), Color.Rgb(245, 245, 245),
        Color.Rgb(246, 130, 40), Color.Rgb(230, 100, 170), Color.Rgb(130, 80, 190), Color.Rgb(40, 40, 52), Color.Rgb(90, 200, 220),
    ];
    private static readonly Color[] Skins = [Color.Rgb(245, 210, 180), Color.Rgb(222, 174, 130), Color.Rgb(176, 120, 80), Color.Rgb(110, 72, 46)];
    private static readonly Color[] Hats = [Color.Rgb(250, 250, 250), Color.Rgb(30, 60, 130), Color.Rgb(200, 40, 40), Color.Rgb(240, 200, 60)];

    public static CrowdMotion Build(SceneObject parent, RaceMaterials materials, int seed)
    {
        var sections = new List<Seat>[GrandstandBuilder.Sections];
        for (int g = 0; g < sections.Length; g++) sections[g] = new List<Seat>();

        var random = new Random(seed);
        for (int r = 0; r < GrandstandBuilder.Rows; r++)
        for (float x = VenuePlan.StandMinX + 1f; x < VenuePlan.StandMaxX - 1f; x += SeatPitch)
        {
            if (GrandstandBuilder.InAisle(x) || random.NextDouble() > Fill) continue;
            int g = Math.Clamp((int)((x - VenuePlan.StandMinX) / GrandstandBuilder.SectionWidth), 0, GrandstandBuilder.Sections - 1);
            var at = new Vector3(x + (float)(random.NextDouble() - 0.5) * 0.2f, GrandstandBuilder.TierTop(r), GrandstandBuilder.RowZ(r) + 0.15f);
            var look = new Spectator(Pick(Shirts, random), Pick(Skins, random), random.NextDouble() < 0.3 ? Pick(Hats, random) : null,
                0.92f + (float)random.NextDouble() * 0.16f);
            sections[g].Add(new Seat(look, at));
        }

        var root = parent.CreateChild("Crowd");
        var motion = root.AddComponent<CrowdMotion>();
        for (int g = 0; g < sections.Length; g++)
        {
            var group = root.CreateChild("Crowd group " + g);
            var down = Renderer(group, "Calm", "crowd calm " + g, sections[g], armsUp: false, materials.Props);
            var up = Renderer(group, "Cheering", "crowd cheering " + g, sections[g], armsUp: true, materials.Props);
            up.Enabled = false;
            float sectionX = VenuePlan.StandMinX + (g + 0.5f) * GrandstandBuilder.SectionWidth;
            motion.AddGroup(group.Transform, down, up, sectionX, phase: g * 2.1f);
        }
        return motion;
    }

    private static T Pick<T>(T[] list, Random random) => list[random.Next(list.Length)];

    /// <summary>
    /// A section in one pose, seen near and from beyond <see cref="FarMeshDistance"/>. The meshes are
    /// made from the section's seats, so they can let their arrays go once the GPU holds them.
    /// </summary>
    private static MeshRenderer Renderer(SceneObject group, string name, string meshName, List<Seat> seats, bool armsUp, Material material)
    {
        var renderer = Parts.Mesh(group, name, Mesh.FromRecipe(() => Pose(seats, armsUp, SeenNear, hat: true, meshName)), material, isStatic: false);
        renderer.FarMesh = Mesh.FromRecipe(() => Pose(seats, armsUp, SeenFar, hat: false, meshName + " far"));
        renderer.FarMeshDistance = FarMeshDistance;
        return renderer;
    }

    private static Mesh Pose(List<Seat> seats, bool armsUp, BoxFaces faces, bool hat, string meshName)
    {
        var b = new MeshBuilder();
        foreach (var seat in seats) seat.Look.Add(b, seat.At, armsUp, faces, hat);
        return b.ToMesh(meshName);
    }

    private readonly record struct Seat(Spectator Look, Vector3 At);

    private readonly record struct Spectator(Color Shirt, Color Skin, Color? Hat, float Size)
    {
        public void Add(MeshBuilder b, Vector3 seat, bool armsUp, BoxFaces faces, bool hat)
        {
            float k = Size;
            Shapes.Box(b, new Vector3(0.46f, 0.56f, 0.32f) * k, Shirt, Matrix4x4.CreateTranslation(seat + new Vector3(0f, 0.42f * k, 0f)), faces);
            Shapes.Box(b, new Vector3(0.26f, 0.28f, 0.26f) * k, Skin, Matrix4x4.CreateTranslation(seat + new Vector3(0f, 0.86f * k, 0.02f)), faces);
            if (hat && Hat is { } colour)
                Shapes.Box(b, new Vector3(0.32f, 0.08f, 0.34f) * k, colour, Matrix4x4.CreateTranslation(seat + new Vector3(0f, 1.02f * k, 0.03f)), faces);
            if (!armsUp) return;
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var arm = Matrix4x4.CreateRotationZ(side * -0.35f) * Matrix4x4.CreateTranslation(seat + new Vector3(side * 0.3f * k, 0.98f * k, 0f));
                Shapes.Box(b, new Vector3(0.11f, 0.5f, 0.11f) * k, Shirt, arm, faces);
            }
        }
    }
}
