/*
 * Registers one build routine under two scene names and assembles the stage in a single pass
 * beneath one root object. Build sets fog, sun and camera first, then calls one method per
 * station; the primitives, face boxes, surface tiles, glass and props all go through Place. Track,
 * Lamps and Rain return what they made, and Build hands those results, with the sun and camera, to
 * the controls component. That component therefore comes last, and the opening day or night state
 * is applied through it.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.Rendering.Textures;
using Furlong.Engine.Scenes;
using Furlong.Game.Art;
using Furlong.Game.Dev;

namespace Furlong.Game.Scenes.Dev;

/// <summary>
/// A development stage for the renderer: lit primitives, boxes whose six faces have their own colours
/// (turned and raised so every face shows), the track surfaces, coats and silks, a ribbon track with
/// rails and a thousand batched fence posts, the six flags, street lamps, glass, confetti, rain and
/// quality-dependent props. "RenderCheck" opens by day, "RenderCheckNight" at night; keys switch
/// them at run time (see <see cref="RenderCheckControls"/>).
/// </summary>
public static partial class RenderCheckScene
{
    public const string Name = "RenderCheck";
    public const string NightName = "RenderCheckNight";

    /// <summary>
    /// Both entries run the same Build and differ only in the night argument, so a station added
    /// there appears in both scenes.
    /// </summary>
    public static void Register(SceneRegistry registry)
    {
        registry.Add(Name, null, rt => Build(rt, night: false));
        registry.Add(NightName, null, rt => Build(rt, night: true));
    }

    private static void Build(Runtime runtime, bool night)
    {
        // The root is called "RenderCheck" in the night scene too, so its name does not tell which
        // entry was opened.
        var root = runtime.CreateObject(Name);
        var render = runtime.Render;
        render.FogStart = 60f;
        render.FogEnd = 260f;

        var sun = root.CreateChild("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(48, -35, 0);
        sun.AddComponent<Light>().Color = Color.Rgb(255, 244, 228);

        var camera = root.CreateChild("Camera");
        var cam = camera.AddComponent<Camera>();
        // The far plane at 300 lies beyond the end of the fog at 260, so distant geometry has
        // faded into the fog before it is cut off.
        cam.FarClip = 300f;

        Ground(root);
        Primitives(root);
        FaceCheck(root);
        SurfaceTiles(root);
        var trackMaterial = Track(root);
        PaddockFence(root);
        Flags(root);
        Showcases(root);
        Glass(root);
        QualityProps(root);
        var lamps = Lamps(root);
        Confetti(root);
        var rain = Rain(root);

        var controls = root.AddComponent<RenderCheckControls>();
        // Setup supplies the objects before ApplyNight is called. ApplyNight runs for the day
        // scene as well, so both openings go through the same code.
        controls.Setup(cam, sun, lamps, rain, trackMaterial);
        controls.ApplyNight(night);
    }

    /// <summary>
    /// Creates one child with its own renderer while mesh and material may be shared between calls.
    /// The renderer is returned so that callers can add a shadow or set quality and distance
    /// limits.
    /// </summary>
    private static MeshRenderer Place(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position,
        Vector3 euler = default, bool isStatic = false)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = euler;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.IsStatic = isStatic;
        return r;
    }

    private static void Ground(SceneObject root)
    {
        var grass = new Material("grass", texture: NatureTextures.Grass());
        Place(root, "Ground", new MeshBuilder().Plane(260, 260, 8, Color.White, uvTile: 6f).ToMesh("ground"), grass,
            new Vector3(0, 0, 20), isStatic: true);
    }

    /// <summary>The five primitives, smooth and faceted, with blob shadows; an unlit beacon above the cone.</summary>
    private static void Primitives(SceneObject root)
    {
        // This material is given no colour, so the shapes take theirs from the mesh. The beacon
        // below does the reverse: a white mesh coloured by its material.
        var paint = new Material("paint");
        var smooth = new MeshBuilder { Faceted = false };
        Shadowed(Place(root, "Box", new MeshBuilder().Box(new Vector3(1.6f, 1.6f, 1.6f), Color.Rgb(230, 90, 60)).ToMesh("box"), paint, new Vector3(-7, 0.8f, 0), new Vector3(0, 30, 0)), 1.1f);
        Shadowed(Place(root, "Cylinder", new MeshBuilder().Cylinder(0.8f, 0.8f, 1.8f, 12, Color.Rgb(70, 140, 230)).ToMesh("cylinder"), paint, new Vector3(-4, 0.9f, 0)), 1f);
        Shadowed(Place(root, "Cone", new MeshBuilder().Cone(0.9f, 1.8f, 10, Color.Rgb(250, 200, 60)).ToMesh("cone"), paint, new Vector3(-1, 0.9f, 0)), 1f);
        Shadowed(Place(root, "Sphere", new MeshBuilder().Sphere(0.9f, 12, 8, Color.Rgb(120, 200, 110)).ToMesh("sphere"), paint, new Vector3(2, 0.9f, 0)), 1f);
        Shadowed(Place(root, "Smooth sphere", smooth.Sphere(0.9f, 24, 16, Color.Rgb(200, 120, 220)).ToMesh("smooth sphere"), paint, new Vector3(5, 0.9f, 0)), 1f);
        // The 90 degree turn about Z lays the capsule on its side, which is why its shadow radius,
        // 1.2, is twice the body's radius.
        Shadowed(Place(root, "Capsule", new MeshBuilder().Capsule(0.6f, 2f, 10, Color.Rgb(240, 240, 240)).ToMesh("capsule"), paint, new Vector3(8, 1f, 0), new Vector3(0, 0, 90)), 1.2f);
        var glowing = new Material("beacon", Color.Rgb(255, 90, 60)) { Unlit = true };
        Place(root, "Beacon", new MeshBuilder().Sphere(0.35f, 10, 6, Color.White).ToMesh("beacon"), glowing, new Vector3(-1, 2.3f, 0));
    }

    /// <summary>
    /// The shadow goes on the same object as the renderer, so it belongs to the shape it darkens
    /// the ground for.
    /// </summary>
    private static void Shadowed(MeshRenderer r, float radius) => r.Owner.AddComponent<BlobShadow>().Radius = radius;

    /// <summary>Boxes with one colour per face (+X red, −X dark red, +Y green, −Y dark green, +Z blue, −Z dark blue).</summary>
    private static void FaceCheck(SceneObject root)
    {
        var b = new MeshBuilder();
        var faces = new (Vector3 Offset, Vector3 Size, Color Color)[]
        {
            (new(0.5f, 0, 0), new(0.02f, 0.96f, 0.96f), Color.Rgb(230, 40, 40)), (new(-0.5f, 0, 0), new(0.02f, 0.96f, 0.96f), Color.Rgb(110, 20, 20)),
            (new(0, 0.5f, 0), new(0.96f, 0.02f, 0.96f), Color.Rgb(40, 220, 60)), (new(0, -0.5f, 0), new(0.96f, 0.02f, 0.96f), Color.Rgb(20, 100, 30)),
            (new(0, 0, 0.5f), new(0.96f, 0.96f, 0.02f), Color.Rgb(50, 90, 240)), (new(0, 0, -0.5f), new(0.96f, 0.96f, 0.02f), Color.Rgb(20, 30, 110)),
        };
        // The pale unit box reaches 0.5 from its centre. Each coloured plate is 0.02 thick and
        // centred on that plane, so it stands out by 0.01 and does not flicker against the box. At
        // 0.96 wide it leaves a pale rim of 0.02 along each edge.
        b.Box(Vector3.One, Color.Rgb(235, 235, 235));
        foreach (var (offset, size, color) in faces) b.Box(size, color, Matrix4x4.CreateTranslation(offset));
        var mesh = b.ToMesh("face check");
        var material = new Material("face check");
        // Four copies share one mesh at x = -6, -2, 2 and 6, turned 0, 90, 180 and 270 degrees, so
        // each side face points towards the viewer on one of them.
        for (int i = 0; i < 4; i++)
            Shadowed(Place(root, "Face check " + i, mesh, material, new Vector3(-6 + i * 4, 3.2f, 4), new Vector3(0, i * 90, 0)), 0.8f);
        // Raised to 9.5 so the dark green underside can be seen from below; the 45 degree turn
        // shows two side faces at once.
        Place(root, "Face check high", mesh, material, new Vector3(0, 9.5f, -8), new Vector3(0, 45, 0));
    }

    private static void SurfaceTiles(SceneObject root)
    {
        var surfaces = Enum.GetValues<TrackSurface>();
        // One tile per enum value, so a new surface lengthens the row by itself. Tiles are 4.5
        // wide and 5 apart, starting at x = -7.5, which leaves gaps of 0.5. The height of 0.02
        // keeps them from sharing a plane with the ground.
        for (int i = 0; i < surfaces.Length; i++)
        {
            var material = new Material("tile " + surfaces[i], texture: TrackTextures.Create(surfaces[i]));
            Place(root, "Surface " + surfaces[i], new MeshBuilder().Plane(4.5f, 4.5f, 1, Color.White).ToMesh("tile"), material,
                new Vector3(-7.5f + i * 5f, 0.02f, -5), isStatic: true);
        }
    }

    private static void Glass(SceneObject root)
    {
        // The white mesh leaves the tint to the material, whose fourth colour value is the
        // opacity: 110 of 255 is about 43 percent, and 140 for the sphere about 55 percent.
        var glass = new Material("glass", Color.Rgb(120, 190, 255, 110)) { Transparent = true };
        Place(root, "Glass box", new MeshBuilder().Box(new Vector3(2.4f, 1.6f, 0.3f), Color.White).ToMesh("pane"), glass, new Vector3(-3, 0.8f, -2.2f));
        var tinted = new Material("tinted", Color.Rgb(255, 120, 160, 140)) { Transparent = true };
        Place(root, "Glass sphere", new MeshBuilder().Sphere(0.7f, 14, 10, Color.White).ToMesh("bubble"), tinted, new Vector3(3.2f, 1.2f, -2.2f));
    }

    /// <summary>Bushes shown from quality 1, flowers from quality 2 and only within 40 m.</summary>
    private static void QualityProps(SceneObject root)
    {
        var leaves = new Material("leaves");
        var bush = new MeshBuilder().Sphere(0.7f, 7, 5, Color.Rgb(60, 130, 50)).ToMesh("bush");
        // The cone is 0.5 high and centred on its origin, so lifting it by 0.25 inside the mesh
        // puts its base at zero and lets the flowers be placed at ground height.
        var flower = new MeshBuilder().Cone(0.25f, 0.5f, 6, Color.Rgb(240, 110, 170), Matrix4x4.CreateTranslation(0, 0.25f, 0)).ToMesh("flower");
        // Bushes stand every 3 units from x = -16 to 17. Flowers start 1.5 further along, so they
        // fall halfway between the bushes.
        for (int i = 0; i < 12; i++)
        {
            Place(root, "Bush", bush, leaves, new Vector3(-16 + i * 3f, 0.4f, -9), isStatic: true).MinQuality = 1;
            var f = Place(root, "Flower", flower, leaves, new Vector3(-14.5f + i * 3f, 0, -8.5f), isStatic: true);
            f.MinQuality = 2;
            f.DrawDistance = 40f;
        }
    }
}
