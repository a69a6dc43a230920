/*
 * Builds a test stage entirely from generated meshes and textures, one helper method per feature
 * to be checked. Both registered scenes go through the same Build and differ only in the night
 * flag. Nearly everything visible passes through Place, which turns a mesh and a material into a
 * child object, while lights and particles get their own objects. The helpers for the track, the
 * lamps and the rain return what they made, because the controls need those to switch the stage at
 * run time. Two path helpers at the end supply the oval and the evenly spaced rail posts.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.Rendering.Textures;
using Furlong.Engine.Scenes;

namespace Furlong.Game.Scenes;

/// <summary>
/// A development stage for the renderer: lit primitives, boxes whose six faces have their own colours
/// (turned and raised so every face shows), the track surfaces, coats and silks, a ribbon track with
/// rails and a thousand batched fence posts, the six flags, street lamps, glass, confetti, rain and
/// quality-dependent props. "RenderCheck" opens by day, "RenderCheckNight" at night; keys switch them at run time
/// (see <see cref="RenderCheckControls"/>).
/// </summary>
public static class RenderCheckScene
{
    public const string Name = "RenderCheck";
    public const string NightName = "RenderCheckNight";

    public static void Register(SceneRegistry registry)
    {
        // Only delegates are stored here; a stage is built when its delegate is run with a
        // runtime.
        registry.Add(Name, null, rt => Build(rt, night: false));
        registry.Add(NightName, null, rt => Build(rt, night: true));
    }

    private static void Build(Runtime runtime, bool night)
    {
        var root = runtime.CreateObject(Name);
        var render = runtime.Render;
        // Fog is complete at 260, before the camera's far clip at 300, so objects fade out before
        // they would be cut off. Keep that order when changing either.
        render.FogStart = 60f;
        render.FogEnd = 260f;

        var sun = root.CreateChild("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(48, -35, 0);
        sun.AddComponent<Light>().Color = Color.Rgb(255, 244, 228);

        var camera = root.CreateChild("Camera");
        var cam = camera.AddComponent<Camera>();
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
        // Setup hands over the parts that the controls work on, so it has to follow the helpers
        // that create them and precede ApplyNight, which puts the stage into its opening state.
        controls.Setup(cam, sun, lamps, rain, trackMaterial);
        controls.ApplyNight(night);
    }

    /// <summary>
    /// Position and angles are local to the parent. The renderer is returned so that a caller can
    /// set more on it, as the quality props do. Pass isStatic only for things that stay put, since
    /// it marks them as fixed for the renderer.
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
        // Centred on z = 20, the plane covers z from -110 to 150, which takes in the track and the
        // fence behind it.
        Place(root, "Ground", new MeshBuilder().Plane(260, 260, 8, Color.White, uvTile: 6f).ToMesh("ground"), grass,
            new Vector3(0, 0, 20), isStatic: true);
    }

    private static void Primitives(SceneObject root)
    {
        // One white-tinted material serves all the lit shapes, because their colours are in the
        // meshes.
        var paint = new Material("paint");
        // A builder collects every shape added to it into one mesh, so each primitive starts a new
        // one. This one turns faceting off, to set a smooth sphere beside the faceted one.
        var smooth = new MeshBuilder { Faceted = false };
        // Shapes are centred on their origin, so one 1.6 high needs y = 0.8 to rest on the ground.
        Place(root, "Box", new MeshBuilder().Box(new Vector3(1.6f, 1.6f, 1.6f), Color.Rgb(230, 90, 60)).ToMesh("box"), paint, new Vector3(-7, 0.8f, 0), new Vector3(0, 30, 0));
        Place(root, "Cylinder", new MeshBuilder().Cylinder(0.8f, 0.8f, 1.8f, 12, Color.Rgb(70, 140, 230)).ToMesh("cylinder"), paint, new Vector3(-4, 0.9f, 0));
        Place(root, "Cone", new MeshBuilder().Cone(0.9f, 1.8f, 10, Color.Rgb(250, 200, 60)).ToMesh("cone"), paint, new Vector3(-1, 0.9f, 0));
        Place(root, "Sphere", new MeshBuilder().Sphere(0.9f, 12, 8, Color.Rgb(120, 200, 110)).ToMesh("sphere"), paint, new Vector3(2, 0.9f, 0));
        Place(root, "Smooth sphere", smooth.Sphere(0.9f, 24, 16, Color.Rgb(200, 120, 220)).ToMesh("smooth sphere"), paint, new Vector3(5, 0.9f, 0));
        Place(root, "Capsule", new MeshBuilder().Capsule(0.6f, 2f, 10, Color.Rgb(240, 240, 240)).ToMesh("capsule"), paint, new Vector3(8, 1f, 0), new Vector3(0, 0, 90));
        var glowing = new Material("beacon", Color.Rgb(255, 90, 60)) { Unlit = true };
        // Hangs above the cone, whose tip is at 1.8; the sphere's lowest point is 2.3 - 0.35 =
        // 1.95.
        Place(root, "Beacon", new MeshBuilder().Sphere(0.35f, 10, 6, Color.White).ToMesh("beacon"), glowing, new Vector3(-1, 2.3f, 0));
    }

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
        // The pale core is a unit cube. Each coloured plate is 0.02 thick and centred on a face at
        // 0.5, so it stands 0.01 proud and does not flicker against the core. At 0.96 wide it
        // leaves a pale border of 0.02 on each side.
        b.Box(Vector3.One, Color.Rgb(235, 235, 235));
        foreach (var (offset, size, color) in faces) b.Box(size, color, Matrix4x4.CreateTranslation(offset));
        var mesh = b.ToMesh("face check");
        var material = new Material("face check");
        // Quarter turns bring the four side faces to the front one after another, at x = -6, -2, 2
        // and 6.
        for (int i = 0; i < 4; i++)
            Place(root, "Face check " + i, mesh, material, new Vector3(-6 + i * 4, 3.2f, 4), new Vector3(0, i * 90, 0));
        // Raised to 9.5 so that its underside can be seen from below, which the lower boxes show
        // less well.
        Place(root, "Face check high", mesh, material, new Vector3(0, 9.5f, -8), new Vector3(0, 45, 0));
    }

    private static void SurfaceTiles(SceneObject root)
    {
        var surfaces = Enum.GetValues<TrackSurface>();
        // The row follows the enum, so a new surface adds a tile on the right. Tiles are 4.5 wide
        // and 5 apart, leaving gaps of 0.5, and lie 0.02 above the grass to keep the two planes
        // from flickering.
        for (int i = 0; i < surfaces.Length; i++)
        {
            var material = new Material("tile " + surfaces[i], texture: TrackTextures.Create(surfaces[i]));
            Place(root, "Surface " + surfaces[i], new MeshBuilder().Plane(4.5f, 4.5f, 1, Color.White).ToMesh("tile"), material,
                new Vector3(-7.5f + i * 5f, 0.02f, -5), isStatic: true);
        }
    }

    /// <summary>An oval turf track with white rails and posts; returns the track's shared material.</summary>
    private static Material Track(SceneObject root)
    {
        // The centre line runs along z = 2 and z = 50, with bends of radius 24 around x = -35 and
        // x = 35. The ribbon, the rails and the posts all use this one path, so they stay aligned
        // if it changes.
        var path = Oval(new Vector3(0, 0, 26), straight: 70f, radius: 24f, step: 2f);
        var turf = new Material("track", texture: TrackTextures.Create(TrackSurface.Turf));
        Place(root, "Track", new MeshBuilder().Ribbon(path, 10f, Color.White, closed: true, lift: 0.03f, uvTile: 10f).ToMesh("track"), turf,
            Vector3.Zero, isStatic: true);
        var rail = new Material("rail", Color.Rgb(245, 245, 245));
        // The track is 10 wide, so its edges are 5 from the centre line and rails at 5.4 stand 0.4
        // outside them. The posts below must use the same offset.
        var rails = new MeshBuilder()
            .Wall(path, 0.85f, 1.0f, -5.4f, Color.White, closed: true)
            .Wall(path, 0.85f, 1.0f, 5.4f, Color.White, closed: true);
        Place(root, "Rails", rails.ToMesh("rails"), rail, Vector3.Zero, isStatic: true);
        // Raised by half its height inside the mesh, so the origin is at the foot and path points
        // at ground level can be used as they are.
        var post = new MeshBuilder().Box(new Vector3(0.1f, 1f, 0.1f), Color.White, Matrix4x4.CreateTranslation(0, 0.5f, 0)).ToMesh("post");
        var posts = root.CreateChild("Rail posts");
        foreach (var side in new[] { -5.4f, 5.4f })
        foreach (var at in AlongPath(path, spacing: 1.5f, side))
            Place(posts, "Post", post, rail, at, isStatic: true);
        return turf;
    }

    /// <summary>A long wooden paddock fence beyond the track: hundreds of posts that must batch into a few draws.</summary>
    private static void PaddockFence(SceneObject root)
    {
        var wood = new Material("wood", texture: NatureTextures.Wood());
        var post = new MeshBuilder().Box(new Vector3(0.16f, 1.3f, 0.16f), Color.White, Matrix4x4.CreateTranslation(0, 0.65f, 0)).ToMesh("paddock post");
        var fence = root.CreateChild("Paddock fence");
        // Posts run from x = -100 to 99.6 in steps of 0.4. All share one mesh and one material and
        // are static, which is what lets them be batched; a mesh or material per post would defeat
        // the check.
        for (int i = 0; i < 500; i++)
            Place(fence, "Post", post, wood, new Vector3(-100 + i * 0.4f, 0, 56), isStatic: true);
        var boards = new MeshBuilder()
            .Box(new Vector3(200, 0.14f, 0.05f), Color.White, Matrix4x4.CreateTranslation(0, 0.5f, 0))
            .Box(new Vector3(200, 0.14f, 0.05f), Color.White, Matrix4x4.CreateTranslation(0, 1.05f, 0));
        // The boards are 0.05 deep and centred at 55.9, so they reach forward to 55.875, just in
        // front of the post faces at 55.92, and lie against them without a gap.
        Place(fence, "Boards", boards.ToMesh("boards"), wood, new Vector3(0, 0, 55.9f), isStatic: true);
    }

    private static void Flags(SceneObject root)
    {
        var pole = new MeshBuilder().Cylinder(0.06f, 0.05f, 5f, 8, Color.Rgb(200, 200, 205), Matrix4x4.CreateTranslation(0, 2.5f, 0)).ToMesh("flag pole");
        var metal = new Material("pole");
        // A plane stood upright facing -Z (towards the camera), v running downwards so the image is upright.
        var upright = Matrix4x4.CreateScale(1, 1, -1) * Matrix4x4.CreateRotationX(-MathF.PI / 2f);
        // The matrix scales first, then rotates: the plane's edge at z = 0.6 goes to -0.6 and then
        // to y = -0.6, the bottom of the flag, while its upward normal turns to -Z.
        var cloth = new MeshBuilder().Plane(1.8f, 1.2f, 1, Color.White, upright).ToMesh("flag");
        for (int i = 0; i < FlagTextures.CountryCount; i++)
        {
            var x = -12.5f + i * 5f;
            Place(root, "Flag pole " + i, pole, metal, new Vector3(x, 0, 12));
            var material = new Material("flag " + i, texture: FlagTextures.Create(i)) { DoubleSided = true };
            // The cloth is 1.8 wide, so a centre at x + 0.95 puts its near edge at x + 0.05,
            // touching the pole. In height it spans 3.7 to 4.9, just under the pole's top at 5.
            Place(root, "Flag " + i, cloth, material, new Vector3(x + 0.95f, 4.3f, 12));
        }
    }

    /// <summary>Standing cylinders in every coat (socks at the bottom) and every silks pattern.</summary>
    private static void Showcases(SceneObject root)
    {
        var leg = new MeshBuilder { Faceted = false }.Cylinder(0.45f, 0.45f, 1.6f, 16, Color.White).ToMesh("coat swatch");
        for (int i = 0; i < CoatTextures.Standard.Count; i++)
        {
            // The seed comes from the index, so each coat has its own and gets the same one on
            // every run.
            var coat = new Material("coat " + i, texture: CoatTextures.Create(CoatTextures.Standard[i], seed: i + 1));
            // Swatches are 1.3 apart from x = -13, and the silks begin at 1.5. Eleven coats end at
            // x = 0; a twelfth would stand at 1.3 and run into the first silks.
            Place(root, "Coat " + CoatTextures.Standard[i].Name, leg, coat, new Vector3(-13 + i * 1.3f, 0.8f, 8));
        }
        var torso = new MeshBuilder { Faceted = false }.Cylinder(0.4f, 0.32f, 0.9f, 16, Color.White).ToMesh("silks swatch");
        var patterns = Enum.GetValues<SilksPattern>();
        for (int i = 0; i < patterns.Length; i++)
        {
            var silks = new Material("silks " + i, texture: SilksTextures.Create(patterns[i], Color.Rgb(30, 60, 170), Color.Rgb(250, 210, 40)));
            Place(root, "Silks " + patterns[i], torso, silks, new Vector3(1.5f + i * 1.1f, 0.45f, 8), new Vector3(0, 180, 0));
        }
    }

    private static void Glass(SceneObject root)
    {
        // The fourth colour value is the opacity, and Transparent must be set as well for
        // blending. Both panes stand at z = -2.2, in front of the primitives at z = 0, so there is
        // something to see through them.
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
        // Shifted up by half its height so the flower stands on the ground at y = 0.
        var flower = new MeshBuilder().Cone(0.25f, 0.5f, 6, Color.Rgb(240, 110, 170), Matrix4x4.CreateTranslation(0, 0.25f, 0)).ToMesh("flower");
        for (int i = 0; i < 12; i++)
        {
            // Bushes are 3 apart and the flowers are offset by 1.5, so they alternate along the
            // row. The limits are set per renderer, which is why the returned one is used here.
            Place(root, "Bush", bush, leaves, new Vector3(-16 + i * 3f, 0.4f, -9), isStatic: true).MinQuality = 1;
            var f = Place(root, "Flower", flower, leaves, new Vector3(-14.5f + i * 3f, 0, -8.5f), isStatic: true);
            f.MinQuality = 2;
            f.DrawDistance = 40f;
        }
    }

    /// <summary>Street lamps along the near straight; returns the parent of their lights (shown at night).</summary>
    private static SceneObject Lamps(SceneObject root)
    {
        var postMesh = new MeshBuilder()
            .Cylinder(0.09f, 0.07f, 4.6f, 8, Color.Rgb(60, 62, 70), Matrix4x4.CreateTranslation(0, 2.3f, 0))
            .Box(new Vector3(0.9f, 0.08f, 0.1f), Color.Rgb(60, 62, 70), Matrix4x4.CreateTranslation(0.4f, 4.55f, 0))
            .ToMesh("lamp post");
        var head = new MeshBuilder().Box(new Vector3(0.42f, 0.16f, 0.3f), Color.White).ToMesh("lamp head");
        var metal = new Material("lamp post");
        var glow = new Material("lamp glow", Color.Rgb(255, 226, 160)) { Emission = 1f };
        // The point lights get a parent of their own so that they can be switched together,
        // leaving the posts and glowing heads, which hang from the root, in place.
        var lights = root.CreateChild("Street lights");
        for (int i = 0; i < 6; i++)
        {
            var at = new Vector3(-25 + i * 10f, 0, -0.5f);
            Place(root, "Lamp post " + i, postMesh, metal, at, isStatic: true);
            Place(root, "Lamp head " + i, head, glow, at + new Vector3(0.8f, 4.45f, 0));
            var lamp = lights.CreateChild("Lamp " + i);
            // The light sits at 4.3, just below the head, whose underside is at 4.45 - 0.08 =
            // 4.37. Both use the same 0.8 sideways shift, near the end of the post's arm at 0.85.
            lamp.Transform.LocalPosition = at + new Vector3(0.8f, 4.3f, 0);
            var light = lamp.AddComponent<Light>();
            light.Kind = LightKind.Point;
            light.Color = Color.Rgb(255, 214, 150);
            light.Range = 12f;
            light.Intensity = 1.2f;
        }
        return lights;
    }

    private static void Confetti(SceneObject root)
    {
        var o = root.CreateChild("Confetti");
        o.Transform.LocalPosition = new Vector3(0, 4.5f, -3);
        var e = o.AddComponent<ParticleEmitter>();
        e.Shape = ParticleShape.Flake;
        e.MaxParticles = 250;
        e.BoxSize = new Vector3(5, 0.5f, 2);
        e.Velocity = new Vector3(0, -1.3f, 0);
        e.VelocityJitter = new Vector3(0.6f, 0.3f, 0.6f);
        // At 1.3 per second a flake falls about 3.9 in 3 s, from a height of 4.5 to near the
        // ground. Change height, speed and lifetime together.
        e.Lifetime = 3f;
        e.Size = 0.12f;
        e.Color = Color.White;
        e.Palette = [Color.Rgb(240, 70, 70), Color.Rgb(250, 200, 50), Color.Rgb(70, 160, 240), Color.Rgb(90, 210, 110), Color.Rgb(240, 240, 240)];
    }

    /// <summary>Rain around the camera, shown at night.</summary>
    private static SceneObject Rain(SceneObject root)
    {
        var o = root.CreateChild("Rain");
        var e = o.AddComponent<ParticleEmitter>();
        e.FollowCamera = true;
        e.MaxParticles = 1500;
        e.BoxSize = new Vector3(36, 14, 36);
        // In its 0.9 s a drop falls 16 × 0.9 = 14.4, about the height of the 14 high box, so the
        // rain fills the whole box. A shorter lifetime or slower fall would leave the lower part
        // thin.
        e.Velocity = new Vector3(1.2f, -16f, 0.6f);
        e.VelocityJitter = new Vector3(0.3f, 2f, 0.3f);
        e.Lifetime = 0.9f;
        e.Size = 0.025f;
        e.StreakLength = 0.8f;
        return o;
    }

    /// <summary>
    /// Lists the points of a closed oval: near straight towards +X, right bend, far straight back,
    /// left bend. Each part leaves out its end point because the next part starts there, so no
    /// point is doubled, and the last one joins the first without being repeated.
    /// </summary>
    private static List<Vector3> Oval(Vector3 center, float straight, float radius, float step)
    {
        var points = new List<Vector3>();
        // Rounds down to whole steps. With 70, 24 and 2 this gives 35 per straight and 37 per
        // bend, 144 points in all. A straight that is not a multiple of the step ends with one
        // longer segment.
        int straightSteps = (int)(straight / step), arcSteps = (int)(MathF.PI * radius / step);
        for (int i = 0; i < straightSteps; i++) points.Add(center + new Vector3(-straight / 2 + i * step, 0, -radius));
        for (int i = 0; i < arcSteps; i++)
        {
            // Sweeps half a circle from -90 towards 90 degrees, dividing by the step count so the
            // points are even whatever the rounding; the other bend carries on from 90 to 270.
            float a = -MathF.PI / 2 + MathF.PI * i / arcSteps;
            points.Add(center + new Vector3(straight / 2 + MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius));
        }
        for (int i = 0; i < straightSteps; i++) points.Add(center + new Vector3(straight / 2 - i * step, 0, radius));
        for (int i = 0; i < arcSteps; i++)
        {
            float a = MathF.PI / 2 + MathF.PI * i / arcSteps;
            points.Add(center + new Vector3(-straight / 2 + MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius));
        }
        return points;
    }

    /// <summary>Points every <paramref name="spacing"/> metres along a closed path, offset sideways.</summary>
    private static IEnumerable<Vector3> AlongPath(List<Vector3> path, float spacing, float side)
    {
        // Both are distances from the start of the path and carry over from segment to segment, so
        // spacing does not restart at corners. With 2 m segments and 1.5 spacing, points fall at 0
        // and 1.5, then at 3, halfway along the second segment.
        float next = 0f, travelled = 0f;
        for (int i = 0; i < path.Count; i++)
        {
            var a = path[i];
            // The modulo joins the last point back to the first and so closes the loop.
            var b = path[(i + 1) % path.Count];
            float len = Vector3.Distance(a, b);
            // One sideways offset serves the whole segment. Spacing is measured on the centre
            // line, so on bends the posts of the outer rail stand further apart than those of the
            // inner one.
            var offset = MeshBuilder.Side(path, i, closed: true) * side;
            // A segment may give several points or none. Spacing must be above 0, or this loop
            // would not end.
            while (next <= travelled + len)
            {
                yield return Vector3.Lerp(a, b, (next - travelled) / len) + offset;
                next += spacing;
            }
            travelled += len;
        }
    }
}
