/*
 * Assembles the open world's playable figures in code: the rider with sword, sounds and mounting
 * logic, the two follow cameras, the horse shown in the selection panel, and horses to ride.
 * BuildRider has to run before BuildCameras, which hangs a target on the rider and wires both
 * cameras into its components. Horse depends on neither and can be called again for each further
 * horse. Results are left in properties for the caller to wire up; they stay null, or empty for
 * CoatSpots, until the build method that fills them has run.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Locomotion;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Models;
using Furlong.Game.OpenWorld;
using Furlong.Game.OpenWorld.Rider;

namespace Furlong.Game.Scenes.OpenWorld;

/// <summary>The rider with its sword and cameras, the rideable horses and the show horse of the selection panel.</summary>
internal sealed class OpenWorldCast
{
    /// <summary>
    /// Selects both the rider's model and the measurements in _build. The saddle seat is computed
    /// from those measurements, so both must use the same index or the rider would sit at the wrong
    /// height.
    /// </summary>
    private const int RiderBuildIndex = 0;
    /// <summary>
    /// Centred 1.1 above the ground, this box spans heights 0.25 to 1.95, so it clears the ground
    /// by a quarter of a metre.
    /// </summary>
    private static readonly Vector3 HorseBox = new(0.9f, 1.7f, 2.4f);
    private readonly Runtime _runtime;
    private readonly SceneObject _root;
    private readonly OpenWorldCoats _coats;
    private readonly HumanBuild _build = HumanBuild.Riders[RiderBuildIndex];
    /// <summary>
    /// Only counts up, which keeps horse names distinct: "Horse 0", then "Horse 1".
    /// </summary>
    private int _horses;

    public OpenWorldCast(Runtime runtime, SceneObject root, OpenWorldCoats coats)
    {
        _runtime = runtime;
        _root = root;
        _coats = coats;
    }

    public RiderModel Rider { get; private set; } = null!;
    public PlayerMovement Movement { get; private set; } = null!;
    public PlayerMountHorse Mount { get; private set; } = null!;
    public CameraControllerPlayer FootCamera { get; private set; } = null!;
    public CameraControllerPlayer HorseCamera { get; private set; } = null!;
    public AudioSource RiderVoice { get; private set; } = null!;

    /// <summary>Beside the rider: where a chosen horse appears, the show horse, the panel's camera spot and one spot per coat.</summary>
    public Transform SpawnPoint { get; private set; } = null!;
    public Transform PanelCameraSpot { get; private set; } = null!;
    public HorseModel ShowHorse { get; private set; } = null!;
    public Transform[] CoatSpots { get; private set; } = [];

    /// <summary>A rideable horse standing at the scene's root.</summary>
    public OpenWorldHorse Horse()
    {
        var name = "Horse " + _horses++;
        // A new material per horse, starting on the first coat, so the coat list must hold at
        // least one texture. The character is then given the whole list.
        var model = HorseBuilder.Build(_runtime, name, new Material("Coat " + name, Color.White, _coats.Textures[0]), _root);
        model.Character.myTextures.AddRange(_coats.Textures);
        var o = model.Owner;
        var body = o.AddComponent<BoxCollider>();
        body.Size = HorseBox;
        body.Center = new Vector3(0f, 1.1f, 0f);
        var controller = o.AddComponent<HorseController>();
        controller.WalkSpeed = 3.5f;
        controller.RunSpeed = 11f;
        controller.Acceleration = 5f;
        controller.TurnRate = 100f;
        controller.JumpHeight = 1.2f;
        controller.JumpLength = 5.5f;
        controller.Vertical = 0f;
        var horse = o.AddComponent<OpenWorldHorse>();
        horse.Model = model;
        horse.Controller = controller;
        horse.Driver = o.AddComponent<HorseAnimationDriver>();
        horse.horseInputs = o.AddComponent<HorseInputs>();
        // A horse starts with its inputs off, so one that has just been built does not react to
        // the controls meant for the rider on foot.
        horse.horseInputs.Enabled = false;
        // The condition is read whenever the collector asks, not now, so collecting follows the
        // horse's state. The rider's own collector in BuildRider has the opposite condition.
        o.AddComponent<CoinCollector>().Active = () => horse.IsRidden;
        Approach(horse, OpenWorldHorse.LeftEnterTag, left: true);
        Approach(horse, OpenWorldHorse.RightEnterTag, left: false);

        horse.CamTarget = o.Find(HorseAnchors.HorseCamTarget)!.Transform;
        horse.leftStandPos = o.Find(HorseAnchors.MountLeft)!.Transform;
        horse.rightStandPos = o.Find(HorseAnchors.MountRight)!.Transform;
        horse.playerParent = model.Saddle;
        // Like stirrups let out for a longer leg: the seat sits where the rider's hips meet the saddle.
        horse.horseSitPos = Spot(model.Saddle.Owner, "SitPos", new Vector3(0f, -_build.HipHeight + (_build.Thigh + _build.Shin - 0.8f) * 0.8f, 0f));
        horse.leftHandik = model.ReinHandLeft;
        horse.rightHandik = model.ReinHandRight;
        horse.leftFootik = model.StirrupLeft;
        horse.rightFootik = model.StirrupRight;
        horse.leftKneeik = model.KneeHintLeft;
        horse.rightKneeik = model.KneeHintRight;
        horse.camTransformHorseSelection = LookingAt(o, "SelectionCamera", new Vector3(4.2f, 2.2f, 3.2f), new Vector3(0f, 1.2f, 0f));
        // Has to come after the approach volumes and the camera spot are created, because only
        // children that already exist receive the layer.
        o.SetLayerRecursively(GameLayers.Horse);
        return horse;
    }

    private static void Approach(OpenWorldHorse horse, string tag, bool left)
    {
        // Adds the trigger at one flank where the rider can mount; the tag serves as the object's
        // name too and tells the sides apart. The box is 1.6 wide and centred 1.3 out, so it
        // covers 0.5 to 2.1 from the horse's middle and starts just outside the body box, whose
        // half width is 0.45.
        var volume = horse.Owner.CreateChild(tag);
        volume.Tag = tag;
        volume.Transform.LocalPosition = new Vector3(left ? -1.3f : 1.3f, 1f, 0f);
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.6f, 2f, 2.4f);
        box.IsTrigger = true;
        var approach = volume.AddComponent<HorseApproach>();
        approach.Horse = horse;
        approach.Left = left;
    }

    public void BuildRider(Vector3 at, float heading, int silks)
    {
        Rider = RiderBuilder.Build(_runtime, RiderBuildIndex, silks, _root);
        var o = Rider.Owner;
        o.Name = "Rider";
        Rider.Animator.Controller = RiderActions.Create();
        o.Transform.SetPositionAndRotation(at, MathUtil.FromEuler(0f, heading, 0f));
        var controller = o.AddComponent<CharacterController>();
        controller.Radius = 0.35f;
        controller.Height = 1.8f;
        controller.Center = new Vector3(0f, 0.9f, 0f);
        // Footsteps get a source of their own, while RiderVoice plays the sword swing and is
        // exposed for others to use.
        var steps = o.AddComponent<AudioSource>();
        RiderVoice = o.AddComponent<AudioSource>();
        var (col1, col2) = Sword(Rider.Rig[HumanJoints.HandRight].Owner);

        var ik = o.AddComponent<PlayerIk>();
        Movement = o.AddComponent<PlayerMovement>();
        Movement.col1 = col1;
        Movement.col2 = col2;
        Movement.footStepAudioSource = steps;
        Movement.footStepClips = RiderSounds.FootSteps;
        Movement.normalAudioSource = RiderVoice;
        Movement.swordSwingSound = RiderSounds.SwordSwing;
        Mount = o.AddComponent<PlayerMountHorse>();
        Mount.animator = Rider.Animator;
        Mount.playerMovement = Movement;
        Mount.ik = ik;
        Mount.Model = Rider;
        Movement.mountHorse = Mount;
        // The local copy ties the collector to this mount component rather than to the property,
        // which could later be reassigned.
        var mount = Mount;
        o.AddComponent<CoinCollector>().Active = () => !mount.sittingOnHorse;

        // A child of the rider, so the spot, and the show horse under it, move and turn with the
        // rider: 3 to the right and 2 ahead.
        SpawnPoint = Spot(o, "HorseSpawnPoint", new Vector3(3f, 0f, 2f));
        ShowHorse = HorseBuilder.Build(_runtime, "ShowHorse", new Material("Show coat", Color.White, _coats.Textures[0]), SpawnPoint.Owner);
        ShowHorse.Character.myTextures.AddRange(_coats.Textures);
        ShowHorse.Owner.SetActive(false);
        // The spawn point's own offset raised by 1.2, in the rider's space. It must change
        // together with SpawnPoint, or the cameras will aim beside the horse.
        var centre = new Vector3(3f, 1.2f, 2f);
        PanelCameraSpot = LookingAt(o, "SelectionCamera", new Vector3(-1.5f, 2.4f, -3.5f), centre);
        CoatSpots = new Transform[OpenWorldCoats.Count];
        for (int i = 0; i < CoatSpots.Length; i++)
        {
            // The spots lie on a circle of radius 6 around the show horse, 44 degrees apart. Spot
            // 0 at -150 degrees is offset by (-3, 1.1, -5.2) from the centre, which puts it at
            // about (0, 2.3, -3.2), straight behind the rider.
            float a = MathUtil.Rad(-150f + i * 44f);
            CoatSpots[i] = LookingAt(o, "CoatSpot " + i, centre + new Vector3(MathF.Sin(a) * 6f, 1.1f, MathF.Cos(a) * 6f), centre);
        }
        // The order matters: the show horse hangs below the rider, so this call reaches it as
        // well, and the next line puts it back on the horse layer.
        o.SetLayerRecursively(GameLayers.Rider);
        ShowHorse.Owner.SetLayerRecursively(GameLayers.Horse);
    }

    /// <summary>A blade in the right hand with two hit volumes (along the blade and at its tip), off until a swing.</summary>
    private static (Collider, Collider) Sword(SceneObject hand)
    {
        var sword = hand.CreateChild("Sword");
        sword.Transform.LocalPosition = new Vector3(0f, -0.06f, 0.02f);
        // Turns the sword's own Y axis, along which the blade and both hit volumes are laid out,
        // to the hand's Z axis.
        sword.Transform.LocalRotation = MathUtil.FromEuler(90f, 0f, 0f);
        var mesh = new MeshBuilder()
            .Box(new Vector3(0.05f, 0.8f, 0.012f), Color.Rgb(214, 220, 228), Matrix4x4.CreateTranslation(0f, 0.5f, 0f))
            .Box(new Vector3(0.2f, 0.035f, 0.05f), Color.Rgb(200, 160, 60), Matrix4x4.CreateTranslation(0f, 0.09f, 0f))
            .Box(new Vector3(0.035f, 0.16f, 0.035f), Color.Rgb(80, 50, 30))
            .ToMesh("sword");
        sword.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material("Sword") });
        var blade = sword.CreateChild("SwordHitBox");
        blade.Tag = Furlong.Game.OpenWorld.Pedestrians.Pedestrian.HitBoxTag;
        var col1 = blade.AddComponent<BoxCollider>();
        // The drawn blade runs from 0.1 to 0.9 along Y. This box covers 0.05 to 0.95 and is much
        // thicker than the steel, and the sphere at the tip extends the reach to 1.2.
        col1.Size = new Vector3(0.25f, 0.9f, 0.25f);
        col1.Center = new Vector3(0f, 0.5f, 0f);
        col1.IsTrigger = true;
        var col2 = blade.AddComponent<SphereCollider>();
        col2.Radius = 0.3f;
        col2.Center = new Vector3(0f, 0.9f, 0f);
        col2.IsTrigger = true;
        // Both volumes start off, so merely carrying the sword past someone hits nobody;
        // PlayerMovement receives them in BuildRider.
        col1.Enabled = false;
        col2.Enabled = false;
        return (col1, col2);
    }

    /// <summary>
    /// Reads Rider, Movement and Mount, so it fails if BuildRider has not run. Only the foot camera
    /// starts enabled.
    /// </summary>
    public void BuildCameras()
    {
        // The on-foot view orbits a point at head height, the riding view one over the horse's withers.
        var head = Spot(Rider.Owner, "CameraTarget", new Vector3(0f, 1.6f, 0f));
        FootCamera = Follower("PlayerCamera", head, new Vector3(0f, 1.5f, -6f), view: true);
        FootCamera.ControlOn = true;
        Movement.cameraTransform = FootCamera.Transform;
        // No target yet, since nobody is riding; every horse carries its own CamTarget. Without a
        // target, Follower leaves the camera unplaced.
        HorseCamera = Follower("HorseCamera", null, new Vector3(0f, 1.5f, -8f), view: false);
        HorseCamera.followHeading = true;
        HorseCamera.currentY = 12f;
        Mount.cameraControler = FootCamera;
        Mount.horseCam = HorseCamera;
    }

    private CameraControllerPlayer Follower(string name, Transform? target, Vector3 offset, bool view)
    {
        var o = _root.CreateChild(name);
        var cam = o.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        cam.FarClip = 800f;
        cam.Enabled = view;
        var follow = o.AddComponent<CameraControllerPlayer>();
        follow.target = target;
        follow.offset = offset;
        follow.cam = cam;
        // Starts the camera behind its target instead of letting it travel there from the scene's
        // root. With heading and pitch 0, a target at (0, 1.6, -47) and the offset (0, 1.5, -6)
        // give (0, 3.1, -53).
        if (target != null)
        {
            follow.currentX = target.EulerAngles.Y;
            var rotation = MathUtil.FromEuler(follow.currentY, follow.currentX, 0f);
            o.Transform.SetPositionAndRotation(target.Position + Vector3.Transform(offset, rotation), rotation);
        }
        return follow;
    }

    private static Transform Spot(SceneObject parent, string name, Vector3 local)
    {
        var spot = parent.CreateChild(name).Transform;
        spot.LocalPosition = local;
        return spot;
    }

    /// <summary>
    /// Both points are in the parent's space and the rotation is local, so the spot keeps facing
    /// its subject when the parent moves or turns. The two points must differ, or there is no
    /// direction to look in.
    /// </summary>
    private static Transform LookingAt(SceneObject parent, string name, Vector3 local, Vector3 lookAt)
    {
        var spot = Spot(parent, name, local);
        spot.LocalRotation = MathUtil.LookRotation(lookAt - local, Vector3.UnitY);
        return spot;
    }
}
