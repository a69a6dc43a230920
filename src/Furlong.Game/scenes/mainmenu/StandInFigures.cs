/*
 * Builds simple horse and rider figures for the stable out of primitive solids merged into meshes.
 * Horse and Rider each make a root with a Pose child, hang renderers under the pose and finish in
 * Figure, which puts a StableFigure on the root and tells it which transform to pose and which
 * renderer is the body. The horse uses the material it is given, while the rider makes its own and
 * also fills the figure's colour list. Part positions are written from a point on the ground, so
 * their y values read as heights above the floor.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Menus;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>
/// Simple horse and rider shapes for the stable while the animated models are not in the build: the
/// coat or silks colour is the material's colour, shading comes from the vertex colours.
/// </summary>
internal static class StandInFigures
{
    public static readonly Color[] CoatColours =
    [
        Color.Rgb(146, 78, 38), Color.Rgb(184, 92, 40), Color.Rgb(44, 40, 46),
        Color.Rgb(196, 198, 204), Color.Rgb(226, 176, 92), Color.Rgb(240, 238, 232),
    ];

    public static readonly Color[] SilksColours =
    [
        Color.Rgb(214, 40, 48), Color.Rgb(36, 84, 200), Color.Rgb(30, 150, 80), Color.Rgb(255, 200, 30),
        Color.Rgb(130, 60, 190), Color.Rgb(255, 128, 24), Color.Rgb(110, 190, 245), Color.Rgb(230, 40, 130),
    ];

    private static readonly Color Hair = Color.Rgb(60, 56, 54);
    private static readonly Color Hoof = Color.Rgb(70, 66, 64);
    private static readonly Color Skin = Color.Rgb(232, 182, 140);
    private static readonly Color Breeches = Color.Rgb(246, 246, 242);
    private static readonly Color Boots = Color.Rgb(30, 26, 26);

    /// <summary>
    /// Makes new materials on each call, in the order of CoatColours, so one coat index picks the
    /// same entry in both lists.
    /// </summary>
    public static List<Material> CoatMaterials()
    {
        var list = new List<Material>(CoatColours.Length);
        for (int i = 0; i < CoatColours.Length; i++) list.Add(new Material("Coat " + i, CoatColours[i]));
        return list;
    }

    /// <summary>A horse facing +Z, standing on the origin; it rears about its hind legs.</summary>
    public static StableFigure Horse(SceneObject parent, string name, Material coat)
    {
        var root = parent.CreateChild(name);
        var pose = root.CreateChild("Pose");
        pose.Transform.LocalPosition = Vector3.Zero;
        // The pivot: the hind legs stand at z -0.7, so each part is built relative to this point
        // and the pose is moved onto it afterwards. A part added without the subtraction would end
        // up 0.7 too far back.
        var hip = new Vector3(0f, 0f, -0.7f);
        var m = new MeshBuilder();
        // A quarter turn about X lays the upright capsule along Z to make the trunk.
        m.Capsule(0.42f, 2.1f, 12, Color.White, At(Matrix4x4.CreateRotationX(MathF.PI / 2f), new Vector3(0f, 1.3f, 0.05f) - hip));
        m.Capsule(0.2f, 0.95f, 10, Color.White, At(Matrix4x4.CreateRotationX(0.62f), new Vector3(0f, 1.78f, 1.0f) - hip));
        m.Box(new Vector3(0.26f, 0.3f, 0.62f), Color.White, At(Matrix4x4.CreateRotationX(0.35f), new Vector3(0f, 2.12f, 1.38f) - hip));
        m.Box(new Vector3(0.06f, 0.5f, 0.7f), Hair, At(Matrix4x4.CreateRotationX(0.62f), new Vector3(0f, 1.95f, 0.9f) - hip));
        m.Cone(0.05f, 0.18f, 6, Color.White, At(Matrix4x4.Identity, new Vector3(-0.09f, 2.32f, 1.2f) - hip));
        m.Cone(0.05f, 0.18f, 6, Color.White, At(Matrix4x4.Identity, new Vector3(0.09f, 2.32f, 1.2f) - hip));
        m.Capsule(0.08f, 0.8f, 6, Hair, At(Matrix4x4.CreateRotationX(-0.35f), new Vector3(0f, 1.1f, -1.15f) - hip));
        foreach (var (x, z) in new[] { (-0.22f, 0.75f), (0.22f, 0.75f), (-0.22f, -0.7f), (0.22f, -0.7f) })
        {
            // The legs are 1.0 tall around y 0.62 and span 0.12 to 1.12; the hooves span 0 to
            // 0.14, so they touch the ground and overlap the legs by 0.02.
            m.Cylinder(0.09f, 0.12f, 1.0f, 8, Color.White, At(Matrix4x4.Identity, new Vector3(x, 0.62f, z) - hip));
            m.Cylinder(0.1f, 0.1f, 0.14f, 8, Hoof, At(Matrix4x4.Identity, new Vector3(x, 0.07f, z) - hip));
        }
        // Cancels the offset built into the mesh: a front leg at z 0.75 was built at 0.75 + 0.7 =
        // 1.45 and now lands at 1.45 - 0.7 = 0.75. Turning the pose therefore swings the body
        // about the hind legs.
        pose.Transform.LocalPosition = hip;
        var body = pose.CreateChild("Body").AddComponent<MeshRenderer>();
        body.Mesh = m.ToMesh(name);
        body.Material = coat;
        return Figure(root, pose, body);
    }

    /// <summary>A rider standing on the origin facing −Z (towards the camera), in colour list order of <see cref="SilksColours"/>.</summary>
    public static StableFigure Rider(SceneObject parent, string name, float height)
    {
        var root = parent.CreateChild(name);
        // The shapes are modelled about 1.6 units tall, so a height of 1.6 gives scale 1 and 1.76
        // gives 1.1, equal on all axes.
        root.Transform.LocalScale = new Vector3(height / 1.6f);
        var pose = root.CreateChild("Pose");
        // Two meshes, because the jacket, sleeves and cap take the material's colour, while skin,
        // breeches and boots keep their own vertex colours under a white material.
        var silks = new MeshBuilder();
        silks.Capsule(0.2f, 0.62f, 10, Color.White, At(Matrix4x4.Identity, new Vector3(0f, 1.12f, 0f)));
        silks.Capsule(0.06f, 0.5f, 6, Color.White, At(Matrix4x4.CreateRotationZ(0.2f), new Vector3(-0.25f, 1.1f, 0f)));
        silks.Capsule(0.06f, 0.5f, 6, Color.White, At(Matrix4x4.CreateRotationZ(-0.2f), new Vector3(0.25f, 1.1f, 0f)));
        // The cap is squashed to 0.7 of its height before it is moved, so its position is not
        // scaled.
        silks.Sphere(0.125f, 12, 6, Color.White, At(Matrix4x4.CreateScale(1f, 0.7f, 1f), new Vector3(0f, 1.56f, 0f)));
        silks.Box(new Vector3(0.16f, 0.03f, 0.12f), Color.White, At(Matrix4x4.Identity, new Vector3(0f, 1.53f, -0.14f)));
        var rest = new MeshBuilder();
        rest.Sphere(0.115f, 12, 8, Skin, At(Matrix4x4.Identity, new Vector3(0f, 1.5f, 0f)));
        rest.Capsule(0.075f, 0.5f, 6, Breeches, At(Matrix4x4.Identity, new Vector3(-0.09f, 0.62f, 0f)));
        rest.Capsule(0.075f, 0.5f, 6, Breeches, At(Matrix4x4.Identity, new Vector3(0.09f, 0.62f, 0f)));
        rest.Cylinder(0.07f, 0.08f, 0.36f, 8, Boots, At(Matrix4x4.Identity, new Vector3(-0.09f, 0.18f, 0f)));
        rest.Cylinder(0.07f, 0.08f, 0.36f, 8, Boots, At(Matrix4x4.Identity, new Vector3(0.09f, 0.18f, 0f)));
        var body = pose.CreateChild("Silks").AddComponent<MeshRenderer>();
        body.Mesh = silks.ToMesh(name + " silks");
        // Each rider gets a material of its own, so recolouring one does not touch another; it
        // starts on the first entry of the list added below.
        body.Material = new Material(name + " silks", SilksColours[0]);
        var limbs = pose.CreateChild("Body").AddComponent<MeshRenderer>();
        limbs.Mesh = rest.ToMesh(name + " body");
        limbs.Material = new Material(name + " body", Color.White);
        // The silks renderer is the one handed over as the body; the limbs are not known to the
        // figure.
        var figure = Figure(root, pose, body);
        figure.Colours.AddRange(SilksColours);
        return figure;
    }

    private static StableFigure Figure(SceneObject root, SceneObject pose, MeshRenderer body)
    {
        var figure = root.AddComponent<StableFigure>();
        figure.Pose = pose.Transform;
        figure.Body = body;
        return figure;
    }

    /// <summary>
    /// System.Numerics transforms row vectors, so the left matrix acts first: the part turns about
    /// its own centre and is then moved. Swapped, the offset itself would be rotated.
    /// </summary>
    private static Matrix4x4 At(Matrix4x4 rotation, Vector3 position) => rotation * Matrix4x4.CreateTranslation(position);
}
