/*
 * Sets out a line-up of models, then keeps it moving. The builder places horses, riders, walkers
 * and cubes under one root and puts the horses, the cubes and the mounted rider into the
 * director's lists. The director sets the lasting states once in Start and drives the repeating
 * ones from its own clock in Update. It picks models by their index in those lists, so the order
 * in which they are added decides what each one does.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Animation;
using Furlong.Engine.Rendering;
using Furlong.Game.Models;

namespace Furlong.Game.Scenes;

/// <summary>
/// Development scene "ModelShowcase": one horse per coat, each in another state (idle, the gaits,
/// neigh, stunt, jump, and one carrying a jockey), the jockey builds standing and cheering in their
/// silks, pedestrians, and cube horses hopping and squashed.
/// </summary>
public static class ModelShowcaseScene
{
    public const string Name = "ModelShowcase";

    public static void Build(Runtime runtime)
    {
        var root = runtime.CreateObject(Name);
        runtime.Render.Reset();
        var sun = root.CreateChild("Sun");
        sun.Transform.EulerAngles = new Vector3(45f, -30f, 0f);
        sun.AddComponent<Light>();
        root.CreateChild("Ground").AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder().Plane(80f, 60f, 4, Color.Rgb(86, 140, 64)).ToMesh("showcase-ground"),
            Material = new Material("Ground"),
            IsStatic = true,
        });

        var director = root.AddComponent<ShowcaseDirector>();
        var coats = CoatPalette.CreateMaterials();
        for (int i = 0; i < coats.Count; i++)
        {
            var horse = HorseBuilder.Build(runtime, "Horse " + CoatPalette.Coats[i].Name, coats[i], root);
            // Horses stand 2.8 apart, so seven of them run from x = -8.4 to 8.4 with the fourth at
            // 0.
            horse.Transform.Position = new Vector3(-8.4f + 2.8f * i, 0, 0);
            horse.Transform.EulerAngles = new Vector3(0, 90f, 0);
            // Indexed by coat, so the palette needs at least one colour per coat.
            horse.SetSaddleClothColor(SilksPalette.BootsStripColor[i]);
            director.Horses.Add(horse);
        }
        var mounted = RiderBuilder.Build(runtime, 2, 5);
        // Index 3 is the horse that Start sets galloping at 12; the rider's animator gets the same
        // speed there. At least four coats must exist.
        mounted.SitOn(director.Horses[3]);
        director.Rider = mounted;

        for (int i = 0; i < HumanBuild.Riders.Count; i++)
        {
            var rider = RiderBuilder.Build(runtime, i, i, root);
            rider.Transform.Position = new Vector3(-6.6f + 1.1f * i, 0, -5f);
            rider.Transform.EulerAngles = new Vector3(0, 180f, 0);
            if (i == HumanBuild.Riders.Count - 1) rider.SetCheering(true);
        }
        for (int i = 0; i < 3; i++)
        {
            var walker = PedestrianBuilder.Build(runtime, i, i * 2, root);
            walker.Transform.Position = new Vector3(-0.6f + 1.1f * i, 0, -5f);
            // Turns the three walkers to 150, 180 and 210 degrees, so they are seen from slightly
            // different sides.
            walker.Transform.EulerAngles = new Vector3(0, 180f + 30f * (i - 1), 0);
            walker.SetInteger(PedestrianAnimator.MoveState, i);
        }
        for (int i = 0; i < 3; i++)
        {
            // Takes coats 0, 2 and 4, so the palette needs at least five.
            var cube = BlockyHorse.Build(runtime, CoatPalette.Coats[i * 2], root);
            cube.Transform.Position = new Vector3(3.4f + 1.15f * i, 0, -5.5f);
            cube.Transform.EulerAngles = new Vector3(0, 90f, 0);
            director.Cubes.Add(cube);
        }

        var camera = root.CreateChild("Main Camera");
        camera.AddComponent<Camera>().FieldOfView = 50f;
        camera.Transform.Position = new Vector3(0, 2.8f, -13f);
        camera.Transform.LookAt(new Vector3(0, 1.1f, -1.5f));
    }
}

/// <summary>Keeps the showcase moving: each horse in its state, jumps timed in a loop, cubes hopping.</summary>
internal sealed class ShowcaseDirector : Behaviour
{
    private const float JumpSeconds = 1.2f;
    private float _clock;
    /// <summary>
    /// Starts at -1 so that beat 0 already counts as a change and the first update sets off the
    /// neigh and the stunt.
    /// </summary>
    private int _beat = -1;

    public List<HorseModel> Horses { get; } = new();
    public List<Animator> Cubes { get; } = new();
    public RiderModel? Rider { get; set; }

    protected override void Start()
    {
        // Coats in order: idle, walk, canter, gallop with a jockey, neigh, stunt, jump.
        float[] speeds = [0f, HorseAnimator.WalkSpeed, HorseAnimator.CanterSpeed, 12f, 0f, 0f, HorseAnimator.GallopSpeed];
        // Speeds are matched to horses by index; a horse beyond the seventh keeps the state it was
        // built with.
        for (int i = 0; i < Horses.Count && i < speeds.Length; i++) Horses[i].SetGroundSpeed(speeds[i]);
        Rider?.Animator.SetFloat(RiderAnimator.Speed, 12f);
        if (Cubes.Count > 2) Cubes[2].SetTrigger(BlockyHorse.DieTrigger);
    }

    protected override void Update()
    {
        _clock += Time.DeltaTime;
        // A beat lasts 3 s: the neigh comes on each new beat, the stunt on even ones, so every 6
        // s.
        int beat = (int)(_clock / 3f);
        if (beat != _beat)
        {
            _beat = beat;
            if (Horses.Count > 4) Horses[4].Animator.SetTrigger(HorseAnimator.Neigh);
            if (Horses.Count > 5 && beat % 2 == 0) Horses[5].Animator.SetTrigger(HorseAnimator.Stunt);
        }
        if (Horses.Count > 6)
        {
            var jumper = Horses[6].Animator;
            // The loop is 2.4 s long, 1.2 s in the air and 1.2 s on the ground.
            float phase = _clock % (JumpSeconds * 2f);
            bool inAir = phase < JumpSeconds;
            // Triggered only near take-off and not while already jumping, so a jump that ends
            // early is not restarted in mid-air.
            if (inAir && !jumper.IsInState(HorseAnimator.JumpState) && phase < 0.1f) jumper.SetTrigger(HorseAnimator.Jump);
            jumper.SetFloat(HorseAnimator.JumpProgress, inAir ? phase / JumpSeconds : 1f);
            jumper.SetBool(HorseAnimator.Grounded, !inAir);
            var t = Horses[6].Transform;
            // Half a sine wave: 0 at take-off, 1.4 at 0.6 s, and back to 0 at 1.2 s.
            float lift = inAir ? 1.4f * MathF.Sin(MathF.PI * phase / JumpSeconds) : 0f;
            t.Position = new Vector3(t.Position.X, lift, t.Position.Z);
        }
        // The last cube is left out because Start sent it the die trigger. The remainder is below
        // the frame time only in the frame that passes a multiple of 1.2 s, which gives one hop
        // per cycle; the 0.4 s shift per cube staggers them, cube 0 at 1.2 s and cube 1 at 0.8 s.
        for (int i = 0; i < Cubes.Count - 1; i++)
            if (!Cubes[i].IsInState(BlockyHorse.JumpState) && (_clock + i * 0.4f) % 1.2f < Time.DeltaTime) Cubes[i].SetTrigger(BlockyHorse.JumpTrigger);
    }
}
