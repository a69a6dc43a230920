using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;
using Furlong.Game.Content;
using Furlong.Game.Race.World.Components;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Race.World.Meshes;

namespace Furlong.Game.Race.World.Building;

/// <summary>
/// Hurdles across the course where the description puts them, each made of knockable parts tagged
/// "hurdle" with solid volumes: a panel per lane (rail over brush; flies off when hit) and posts
/// between the lanes (fall when hit). A "jump" trigger across the course stands
/// <see cref="MarkerLead"/> m before each hurdle, with a painted take-off line.
/// </summary>
internal static class HurdleBuilder
{
    public const string HurdleTag = "hurdle", JumpTag = "jump";
    public const float Height = 1.0f, Thickness = 0.16f;

    /// <summary>
    /// Metres from a jump marker's centre to its hurdle's. A horse takes off about a body's radius and one
    /// frame's travel before the marker's centre, so with the default 6 m jump it is at the top of its arc
    /// over the hurdle.
    /// </summary>
    public const float MarkerLead = 2.4f, MarkerDepth = 0.6f, MarkerHeight = 3.2f;

    private static readonly Color Rail = Color.Rgb(250, 250, 248);
    private static readonly Color RailStripe = Color.Rgb(214, 40, 48);
    private static readonly Color Post = Color.Rgb(246, 246, 240);
    private static readonly Color PostCap = Color.Rgb(40, 90, 200);
    private static readonly Color Line = Color.Rgb(250, 214, 60);

    public static (List<SceneObject> Parts, List<SceneObject> Markers) Build(TrackBuild build)
    {
        var layout = build.Layout;
        var parts = new List<SceneObject>();
        var markers = new List<SceneObject>();
        var hurdles = layout.Entry.HurdleDistances;
        if (hurdles.Count == 0) return (parts, markers);

        var root = build.Root.CreateChild("Hurdles");
        var markerRoot = build.Root.CreateChild("JumpMarkers");
        bool hedge = layout.Entry.Theme == TrackTheme.Hills;
        var panel = PanelMesh(layout.LaneWidth - 0.16f, hedge);
        var post = new MeshBuilder()
            .Box(new Vector3(0.14f, Height + 0.12f, 0.14f), Post, Matrix4x4.CreateTranslation(0f, (Height + 0.12f) / 2f, 0f))
            .Box(new Vector3(0.18f, 0.1f, 0.18f), PostCap, Matrix4x4.CreateTranslation(0f, Height + 0.15f, 0f))
            .ToMesh("hurdle post");
        var lines = new MeshBuilder();

        for (int h = 0; h < hurdles.Count; h++)
        {
            var hurdle = root.CreateChild("Hurdle " + h);
            Parts.Place(hurdle, layout.FrameAt(hurdles[h]).Placement());
            for (int lane = 0; lane < TrackLayout.MaxLanes; lane++)
                parts.Add(Part(hurdle, build, "Panel " + lane, panel, new Vector3(layout.LaneOffset(lane), 0f, 0f),
                    new Vector3(layout.LaneWidth - 0.16f, Height, Thickness), ColliderData.Type.Simple, mass: 1f));
            for (int j = 0; j <= TrackLayout.MaxLanes; j++)
                parts.Add(Part(hurdle, build, "Post " + j, post, new Vector3(TrackLayout.RailGap + j * layout.LaneWidth, 0f, 0f),
                    new Vector3(0.14f, Height + 0.12f, 0.14f), ColliderData.Type.Advance, mass: 3f));

            var frame = layout.FrameAt(hurdles[h] - MarkerLead);
            var marker = Parts.Box(markerRoot, "JumpMarker " + h, frame.Placement(layout.Width / 2f, MarkerHeight / 2f),
                new Vector3(layout.Width + 2f, MarkerHeight, MarkerDepth), trigger: true, JumpTag);
            markers.Add(marker.Owner);
            lines.Box(new Vector3(layout.Width, 0.02f, 0.22f), Line, frame.Placement(layout.Width / 2f, 0.06f));
        }
        Parts.Mesh(markerRoot, "Take-off lines", lines.ToMesh(layout.Entry.Id + " take-off lines"), build.Materials.Props);
        return (parts, markers);
    }

    private static SceneObject Part(SceneObject hurdle, TrackBuild build, string name, Mesh mesh, Vector3 at, Vector3 size,
        ColliderData.Type type, float mass)
    {
        var renderer = Parts.Mesh(hurdle, name, mesh, build.Materials.Props, isStatic: false, drawDistance: 150f);
        var part = renderer.Owner;
        part.Tag = HurdleTag;
        part.Transform.LocalPosition = at;
        var box = part.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y / 2f, 0f);
        var data = part.AddComponent<ColliderData>();
        data.type = type;
        data.mass = mass;
        return part;
    }

    /// <summary>One lane's panel, standing on its local origin: a striped top rail over a brush fence or white boards.</summary>
    private static Mesh PanelMesh(float width, bool hedge)
    {
        var b = new MeshBuilder();
        var lower = hedge ? Color.Rgb(62, 128, 54) : Rail;
        b.Box(new Vector3(width, 0.62f, Thickness * 0.8f), lower, Matrix4x4.CreateTranslation(0f, 0.36f, 0f));
        if (hedge) b.Box(new Vector3(width, 0.12f, Thickness), Color.Rgb(84, 156, 64), Matrix4x4.CreateTranslation(0f, 0.72f, 0f));
        const int stripes = 4;
        for (int i = 0; i < stripes; i++)
            b.Box(new Vector3(width / stripes, 0.16f, Thickness), i % 2 == 0 ? Rail : RailStripe,
                Matrix4x4.CreateTranslation(-width / 2f + (i + 0.5f) * width / stripes, Height - 0.08f, 0f));
        return b.ToMesh(hedge ? "hedge panel" : "hurdle panel");
    }
}
