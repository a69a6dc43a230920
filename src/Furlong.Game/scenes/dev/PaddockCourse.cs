using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;
using Furlong.Game.Dev;
using Furlong.Game.Race.World.Meshes;

namespace Furlong.Game.Scenes.Dev;

/// <summary>
/// The paddock's oval: two straights along Z joined by half circles, run anticlockwise seen from
/// above. Distances across the track are measured outward from the inner rail.
/// </summary>
internal static class PaddockCourse
{
    public const float InnerRadius = 16f;
    public const float Straight = 50f;
    public const float LaneWidth = 1.8f;
    public const int Lanes = 6;
    public const float Width = Lanes * LaneWidth + 1.2f;
    public const float HurdleHeight = 1.0f;

    private static readonly Color Grass = Color.Rgb(62, 122, 50);
    private static readonly Color Turf = Color.Rgb(168, 140, 96);
    private static readonly Color RailWhite = Color.Rgb(248, 248, 244);
    private static readonly Color Brush = Color.Rgb(60, 120, 50);
    private static readonly Color Wood = Color.Rgb(150, 100, 60);

    /// <summary>Points around the oval at <paramref name="offset"/> metres out from the inner rail, about <paramref name="spacing"/> apart.</summary>
    public static List<Vector3> Loop(float offset, float spacing)
    {
        float r = InnerRadius + offset, half = Straight / 2f;
        var points = new List<Vector3>();
        int straightSteps = (int)MathF.Ceiling(Straight / spacing);
        int arcSteps = (int)MathF.Ceiling(MathF.PI * r / spacing);
        for (int i = 0; i < straightSteps; i++) points.Add(new Vector3(r, 0, -half + Straight * i / straightSteps));
        for (int i = 0; i < arcSteps; i++)
        {
            float a = MathF.PI * i / arcSteps;
            points.Add(new Vector3(r * MathF.Cos(a), 0, half + r * MathF.Sin(a)));
        }
        for (int i = 0; i < straightSteps; i++) points.Add(new Vector3(-r, 0, half - Straight * i / straightSteps));
        for (int i = 0; i < arcSteps; i++)
        {
            float a = MathF.PI + MathF.PI * i / arcSteps;
            points.Add(new Vector3(r * MathF.Cos(a), 0, -half + r * MathF.Sin(a)));
        }
        return points;
    }

    public static float LaneOffset(int lane) => 1.0f + LaneWidth * (lane + 0.5f);

    /// <summary>Grass, the turf band of the track and both rails with their posts, as static meshes.</summary>
    public static void BuildGround(SceneObject root)
    {
        var ground = new MeshBuilder().Plane(260f, 260f, 8, Grass);
        Parts.Mesh(root, "Grass", ground.ToMesh("paddock-grass"), new Material("Grass"));

        var turf = new MeshBuilder().Ribbon(Loop(Width / 2f, 2f), Width, Turf, closed: true, lift: 0.02f);
        Parts.Mesh(root, "Track", turf.ToMesh("paddock-track"), new Material("Track"));

        var rails = new MeshBuilder();
        foreach (float offset in new[] { 0f, Width })
        {
            var path = Loop(offset, 2f);
            rails.Wall(path, 0.95f, 1.05f, 0f, RailWhite, closed: true);
            for (int i = 0; i < path.Count; i += 2)
                rails.Box(new Vector3(0.1f, 1.05f, 0.1f), RailWhite, Matrix4x4.CreateTranslation(path[i] + new Vector3(0, 0.525f, 0)));
        }
        Parts.Mesh(root, "Rails", rails.ToMesh("paddock-rails"), new Material("Rails"));
        BuildTrees(root);
    }

    /// <summary>
    /// A hurdle across the straight at <paramref name="z"/> on the side <paramref name="side"/> (+1 right,
    /// -1 left), with a jump marker ahead of it for horses running that way. Each lane's rail is its own
    /// knockable piece.
    /// </summary>
    public static void BuildHurdle(SceneObject root, string name, float side, float z)
    {
        var hurdle = root.CreateChild(name);
        var frame = new MeshBuilder();
        float inner = side * InnerRadius, outer = side * (InnerRadius + Width);
        foreach (float x in new[] { inner, outer })
            frame.Box(new Vector3(0.16f, 1.3f, 0.16f), Wood, Matrix4x4.CreateTranslation(x, 0.65f, z));
        frame.Box(new Vector3(Width, 0.45f, 0.5f), Brush, Matrix4x4.CreateTranslation((inner + outer) / 2f, 0.225f, z));
        Parts.Mesh(hurdle, "Frame", frame.ToMesh(name + "-frame"), new Material("Frame"));

        var railMesh = new MeshBuilder()
            .Box(new Vector3(LaneWidth, 0.12f, 0.12f), RailWhite)
            .Box(new Vector3(LaneWidth * 0.5f, 0.125f, 0.125f), Color.Rgb(220, 40, 40))
            .ToMesh("hurdle-rail");
        var railMaterial = new Material("Hurdle rail");
        for (int lane = 0; lane < Lanes; lane++)
        {
            var rail = hurdle.CreateChild("Rail" + lane);
            rail.Transform.Position = new Vector3(side * (InnerRadius + LaneOffset(lane)), HurdleHeight - 0.06f, z);
            rail.AddComponent(new MeshRenderer { Mesh = railMesh, Material = railMaterial });
            var box = rail.AddComponent<BoxCollider>();
            box.Size = new Vector3(LaneWidth, 0.12f, 0.3f);
            box.IsTrigger = true;
            rail.AddComponent<KnockableRail>().RailTop = HurdleHeight;
        }

        // Horses on this straight run toward +Z on the right side and toward -Z on the left.
        var marker = hurdle.CreateChild("JumpMarker");
        marker.Tag = PaddockJumper.JumpMarkerTag;
        marker.Transform.Position = new Vector3((inner + outer) / 2f, 1f, z - side * 3.4f);
        var trigger = marker.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(Width, 2f, 0.4f);
        trigger.IsTrigger = true;
    }

    private static void BuildTrees(SceneObject root)
    {
        var trees = new MeshBuilder();
        var random = new Random(11);
        for (int i = 0; i < 40; i++)
        {
            float a = MathF.Tau * i / 40f + (float)random.NextDouble() * 0.1f;
            float d = 55f + (float)random.NextDouble() * 45f;
            var at = new Vector3(MathF.Sin(a) * d * 0.8f, 0, MathF.Cos(a) * d);
            float h = 4f + (float)random.NextDouble() * 3f;
            trees.Cylinder(0.25f, 0.2f, h * 0.4f, 6, Wood, Matrix4x4.CreateTranslation(at + new Vector3(0, h * 0.2f, 0)));
            trees.Cone(h * 0.32f, h * 0.75f, 7, Color.Rgb(46, 120 + i % 3 * 15, 56), Matrix4x4.CreateTranslation(at + new Vector3(0, h * 0.4f + h * 0.37f, 0)));
        }
        Parts.Mesh(root, "Trees", trees.ToMesh("paddock-trees"), new Material("Trees"));
    }
}
