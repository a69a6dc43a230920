/*
 * Makes horses and riders out of simple boxes, a capsule and a sphere, behind the IRaceCast
 * interface. CreateHorse assembles the mesh and its named anchor points, then passes the model to
 * HorseRig.Build, which returns the PlayerScript. Coats are materials shared between horses,
 * whereas each rider gets a material of its own; that is why a coat is changed by swapping the
 * material and silks by recolouring it.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Locomotion;
using Furlong.Engine.Rendering;
using Furlong.Game.Race;

namespace Furlong.Game.Scenes.Gameplay;

/// <summary>Block horses and riders for the race until the modelled ones are in: coats and silks are plain colours.</summary>
internal sealed class StandInCast : IRaceCast
{
    private static readonly Color[] Silks =
    [
        Color.Hex("#E8494F"), Color.Hex("#3C7CC0"), Color.Hex("#FFC53D"), Color.Hex("#45C75C"),
        Color.Hex("#9B5DE5"), Color.Hex("#FF8C1A"), Color.Hex("#F5F5F5"), Color.Hex("#14A8A2"),
    ];

    private static readonly Color[] CoatColours =
    [
        Color.Hex("#7A4A2A"), Color.Hex("#A0522D"), Color.Hex("#2B2B2B"), Color.Hex("#9A9A9A"), Color.Hex("#D9B26B"), Color.Hex("#EDE3D1"),
    ];

    private readonly Runtime _runtime;
    /// <summary>
    /// Made once in the constructor, in the order of CoatColours. Changing the colour of one of
    /// these materials changes all horses wearing it.
    /// </summary>
    private readonly List<Material> _coats = new();

    public StandInCast(Runtime runtime)
    {
        _runtime = runtime;
        for (int i = 0; i < CoatColours.Length; i++) _coats.Add(new Material("Coat " + i, CoatColours[i]));
    }

    /// <summary>
    /// All the models look alike here: CreateRider uses the number only in the object's name.
    /// </summary>
    public int RiderModels => 5;
    public IReadOnlyList<Color> SilksColours => Silks;
    public IReadOnlyList<Material> Coats => _coats;

    /// <summary>
    /// Numbers past the last coat wrap round: with 6 coats, horse 7 gets coat 1. A negative number
    /// gives a negative remainder and throws.
    /// </summary>
    public PlayerScript CreatePlayerHorse(int horse) => CreateHorse(_coats[horse % _coats.Count], player: true);

    /// <summary>
    /// Every opponent starts in the first coat; SetCoat gives it another.
    /// </summary>
    public PlayerScript CreateOpponentHorse() => CreateHorse(_coats[0], player: false);

    private PlayerScript CreateHorse(Material coat, bool player)
    {
        var model = _runtime.CreateObject("HorseModel");
        // The head points along +z and the hooves stand at y = 0: legs 1.0 high are centred at 0.5
        // and reach just into the body, which spans 0.95 to 1.75. The neck's rotation stands
        // before its translation, so it tilts about its own centre; the other way round it would
        // swing about the model's origin. The mesh is white, leaving the colour to the coat.
        var renderer = Part(model, "Body", new MeshBuilder()
            .Box(new Vector3(0.75f, 0.8f, 2.1f), Color.White, Matrix4x4.CreateTranslation(0f, 1.35f, 0f))
            .Box(new Vector3(0.4f, 0.9f, 0.45f), Color.White, Matrix4x4.CreateRotationX(-0.6f) * Matrix4x4.CreateTranslation(0f, 1.95f, 1.05f))
            .Box(new Vector3(0.35f, 0.35f, 0.75f), Color.White, Matrix4x4.CreateTranslation(0f, 2.35f, 1.45f))
            .Box(new Vector3(0.16f, 1.0f, 0.16f), Color.White, Matrix4x4.CreateTranslation(-0.25f, 0.5f, 0.8f))
            .Box(new Vector3(0.16f, 1.0f, 0.16f), Color.White, Matrix4x4.CreateTranslation(0.25f, 0.5f, 0.8f))
            .Box(new Vector3(0.16f, 1.0f, 0.16f), Color.White, Matrix4x4.CreateTranslation(-0.25f, 0.5f, -0.8f))
            .Box(new Vector3(0.16f, 1.0f, 0.16f), Color.White, Matrix4x4.CreateTranslation(0.25f, 0.5f, -0.8f)), coat);
        // The saddle lies at 1.75, the top of the body box, so a change to the body's height or
        // position must move it too. Anchors are told apart by child name, so the exact spelling
        // matters.
        Anchor(model, RiderMount.SaddleName, 0f, 1.75f, 0.1f);
        Anchor(model, "HorseCamTarget", 0f, 1.7f, 0.2f);
        Anchor(model, "HeadCameraTarget", 0f, 2.3f, 0.9f);
        Anchor(model, "sideCameraTarget", 3.5f, 1.8f, 0.6f);
        Anchor(model, "appositeSideCameraTarget", -3.5f, 1.8f, 0.6f);
        Anchor(model, "UpperCamTarget", 0f, 5.5f, -4.5f);
        Anchor(model, "SideArrowTarget", 0.9f, 2.7f, 0f);
        Anchor(model, "UparrowTarget", 0f, 3.1f, 0f);
        return HorseRig.Build(_runtime, model, renderer, player);
    }

    public SceneObject CreateRider(int model)
    {
        var rider = _runtime.CreateObject("Rider" + model);
        rider.Layer = Furlong.Engine.Physics.PhysicsLayers.Rider;
        // The child must be called "Silks", since SetRiderColour finds it by that name. The
        // material is new for each rider, so recolouring one leaves the others alone.
        Part(rider, "Silks", new MeshBuilder()
            .Capsule(0.2f, 0.8f, 10, Color.White, Matrix4x4.CreateRotationX(0.5f) * Matrix4x4.CreateTranslation(0f, 0.4f, 0.1f))
            .Sphere(0.17f, 10, 8, Color.White, Matrix4x4.CreateTranslation(0f, 0.95f, 0.35f)), new Material("Silks", Silks[0]));
        return rider;
    }

    public void Mount(PlayerScript horse, SceneObject rider)
    {
        // Reuses the horse's mount if it has one, so putting up another rider does not add a
        // second component.
        var mount = horse.GetComponent<RiderMount>() ?? horse.Owner.AddComponent<RiderMount>();
        mount.Mount(rider);
    }

    public void SetRiderColour(SceneObject rider, int colour)
    {
        // Colours wrap round the 8 silks, so 10 gives index 2. A rider without a "Silks" child,
        // renderer or material is left as it is.
        if (rider.Find("Silks")?.GetComponent<MeshRenderer>()?.Material is { } silks) silks.Color = Silks[colour % Silks.Length];
    }

    public void SetCoat(PlayerScript horse, Material coat)
    {
        // Assigns the material itself, not a copy, so the horse shares it with others in the same
        // coat.
        if (horse.horserenderer != null) horse.horserenderer.Material = coat;
    }

    private static MeshRenderer Part(SceneObject parent, string name, MeshBuilder mesh, Material material)
    {
        var renderer = parent.CreateChild(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.ToMesh(name);
        renderer.Material = material;
        return renderer;
    }

    /// <summary>
    /// The position is local to the parent, so an anchor moves and turns with its horse.
    /// </summary>
    private static void Anchor(SceneObject parent, string name, float x, float y, float z) =>
        parent.CreateChild(name).Transform.LocalPosition = new Vector3(x, y, z);
}
