using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Race.World.Meshes;

namespace Furlong.Game.Race.World.Building;

/// <summary>
/// The course itself, in chunks of <see cref="ChunkLength"/> metres so culling works: the running
/// surface in the shared track material, white post-and-rail fences on both sides (gapped where the
/// course crosses itself, every few posts a painted head), the solid volumes that keep horses between
/// the rails, distance posts counting down to the finish at every quality, and on ovals a lawn inside
/// the inner rail. Rail posts, a few pixels wide from afar, are drawn within <see cref="PostDrawDistance"/>;
/// the rail bars beyond it.
/// </summary>
internal static class CourseSurfaceBuilder
{
    public const float ChunkLength = 60f;
    public const float PostSpacing = 2.5f, ColliderPiece = 4f;
    public const float PostDrawDistance = 70f;
    public const float RailHeight = 1.08f, RailOutside = 0.2f;

    /// <summary>The strip of beaten ground outside each rail.</summary>
    public const float VergeWidth = 4f;

    private static readonly Color RailWhite = Color.Rgb(248, 248, 246);
    private static readonly Color PostBand = Color.Rgb(28, 104, 60);

    /// <summary>Every how many rail posts one wears a painted head, and how deep the paint is.</summary>
    public const int BandEvery = 4;
    private const float BandHeight = 0.24f;
    private static readonly Color Verge = Color.Rgb(158, 144, 116);
    private static readonly float TurnStep = MathUtil.Rad(3f);

    public static void Build(TrackBuild build)
    {
        var layout = build.Layout;
        var course = build.Course;
        var root = build.Root.CreateChild("Course");
        var rails = new[] { new RailPlan(layout, -RailOutside), new RailPlan(layout, layout.Width + RailOutside) };
        float lap = layout.LapLength;
        float Lift(float s) => layout.SurfaceLift(s);

        int chunk = 0;
        for (float c = 0f; c < lap - 0.5f; c += ChunkLength, chunk++)
        {
            float span = MathF.Min(ChunkLength, lap - c);
            var at = course.Samples(c, span, 12f, TurnStep);
            var surface = new StripWriter();
            surface.Band(course, at, -0.4f, layout.Width + 0.4f, Lift, Color.White, vTile: 12f);
            Parts.Mesh(root, "Surface " + chunk, surface.ToMesh($"{layout.Entry.Id} surface {chunk}"), build.Materials.Track);

            var bars = new MeshBuilder();
            var posts = new MeshBuilder();
            foreach (var rail in rails) Rail(bars, posts, course, rail, c, span, at);
            Parts.Mesh(root, "Rails " + chunk, bars.ToMesh($"{layout.Entry.Id} rails {chunk}"), build.Materials.Props);
            if (posts.VertexCount > 0)
                Parts.Mesh(root, "Rail posts " + chunk, posts.ToMesh($"{layout.Entry.Id} rail posts {chunk}"), build.Materials.Props,
                    drawDistance: PostDrawDistance);
        }

        RailVolumes(root.CreateChild("Rail volumes"), course, rails, lap);
        DistancePosts(root, build);
        if (layout.Entry.Shape is Content.TrackShape.Oval or Content.TrackShape.LongStraight) Infield(root, build);
    }

    private static void Rail(MeshBuilder bars, MeshBuilder posts, CourseLine course, RailPlan rail, float from, float span, List<float> coarse)
    {
        var at = rail.IsOpen(from, from + span) ? coarse : course.Samples(from, span, RailPlan.Resolution, TurnStep);
        var strip = new StripWriter();
        var run = new List<float>();
        for (int i = 0; i < at.Count; i++)
        {
            bool open = i + 1 < at.Count && rail.IsOpen((at[i] + at[i + 1]) / 2f);
            if (open || run.Count > 0) run.Add(at[i]);
            if (open) continue;
            if (run.Count > 1)
            {
                strip.Bar(course, run, rail.Lateral, RailHeight - 0.12f, RailHeight, 0.09f, RailWhite);
                strip.Bar(course, run, rail.Lateral, 0.52f, 0.6f, 0.06f, RailWhite);
                // The verge runs from the edge of the surface outward, on the rail's side.
                float inner = rail.Lateral < 0f ? -0.4f - VergeWidth : rail.Lateral + 0.2f;
                strip.Band(course, run, inner, inner + VergeWidth, _ => VenuePlan.VergeLevel, Verge, vTile: 8f);
            }
            run.Clear();
        }
        if (!strip.IsEmpty) bars.Append(strip.ToMesh("rail bars"), Matrix4x4.Identity);
        for (float s = from; s < from + span; s += PostSpacing)
        {
            if (!rail.IsOpen(s)) continue;
            var frame = course.FrameAt(s);
            Shapes.Box(posts, new Vector3(0.1f, RailHeight, 0.1f), RailWhite, frame.Placement(rail.Lateral, RailHeight / 2f),
                BoxFaces.All & ~BoxFaces.Bottom);
            // Every few posts a painted head: a beat the eye can count as the rail streams past.
            if ((int)MathF.Round(s / PostSpacing) % BandEvery == 0)
                Shapes.Box(posts, new Vector3(0.13f, BandHeight, 0.13f), PostBand, frame.Placement(rail.Lateral, RailHeight + 0.02f - BandHeight / 2f));
        }
    }

    /// <summary>Solid boxes along both rails, chord by chord, so a steered horse slides along the rail instead of leaving the course.</summary>
    private static void RailVolumes(SceneObject root, CourseLine course, RailPlan[] rails, float lap)
    {
        int n = 0;
        foreach (var rail in rails)
        for (float s = 0f; s < lap - 0.01f; s += ColliderPiece)
        {
            float e = MathF.Min(s + ColliderPiece, lap);
            if (!rail.IsOpen(s, e)) continue;
            var a = course.FrameAt(s).Offset(rail.Lateral);
            var b = course.FrameAt(e).Offset(rail.Lateral);
            var chord = b - a;
            float heading = MathF.Atan2(chord.X, chord.Z);
            Parts.Box(root, "Rail volume " + n++, Parts.At((a + b) / 2f + new Vector3(0f, 0.6f, 0f), heading),
                new Vector3(0.15f, 1.2f, chord.Length() + 0.05f), trigger: false);
        }
    }

    /// <summary>A post with a coloured disc every 100 m before the winning post, beside the inner rail.</summary>
    private static void DistancePosts(SceneObject root, TrackBuild build)
    {
        var layout = build.Layout;
        var posts = new MeshBuilder();
        for (int k = 1; k * 100f < layout.RaceLength - 20f; k++)
        {
            var frame = layout.FrameAt(layout.RaceLength - k * 100f);
            var disc = k % 2 == 0 ? Color.Rgb(40, 160, 80) : Color.Rgb(220, 40, 48);
            posts.Cylinder(0.08f, 0.08f, 2.8f, 6, RailWhite, frame.Placement(-0.9f, 1.4f));
            var face = Matrix4x4.CreateRotationX(MathF.PI / 2f) * frame.Placement(-0.9f, 2.95f);
            posts.Cylinder(0.5f, 0.5f, 0.06f, 12, disc, face);
            posts.Cylinder(0.3f, 0.3f, 0.07f, 12, RailWhite, face);
        }
        Parts.Mesh(root, "Distance posts", posts.ToMesh(layout.Entry.Id + " distance posts"), build.Materials.Props, drawDistance: 220f);
    }

    /// <summary>A lawn filling the inside of a convex course, just inside the inner rail.</summary>
    private static void Infield(SceneObject root, TrackBuild build)
    {
        var course = build.Course;
        var at = course.Samples(0f, course.Length, 12f, TurnStep);
        var rim = new List<Vector3>(at.Count);
        var centre = Vector3.Zero;
        foreach (float s in at)
        {
            var p = course.FrameAt(s).Offset(-1.2f, VenuePlan.LawnLevel);
            rim.Add(p);
            centre += p;
        }
        centre /= rim.Count;
        var lawn = new StripWriter();
        lawn.Fan(centre, rim, Color.White, uvTile: 7f);
        Parts.Mesh(root, "Infield", lawn.ToMesh(build.Layout.Entry.Id + " infield"), build.Materials.Lawn);
    }
}
