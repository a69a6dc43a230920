using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Animation;
using Furlong.Engine.Audio;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Game.Audio;
using Furlong.Game.Content;
using Furlong.Game.Models;
using Furlong.Game.Race.World.Environment;
using Furlong.Game.Race;
using Furlong.Game.Race.Intro;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Gameplay;

/// <summary>
/// The race's intro film, inactive until the race starts it: a field of horses with riders in silks
/// walking into the level's starting gate, one camera cut from a low tracking shot to a wide one
/// beside the gate and a high one behind it, and a screen with a black title card that fades, film
/// bars, and a skip button.
/// </summary>
internal static class CutSceneStage
{
    public const float TrackingShotAt = 0f, SideShotAt = 2.5f, BehindShotAt = 4.4f;
    private const float WalkPace = 2.4f;

    public static SceneObject Build(Runtime runtime, GameContent content, GameplayManager race)
    {
        var root = runtime.CreateObject(nameof(GameplayManager.CutScene));
        root.SetActive(false);
        var show = root.AddComponent<CutSceneShow>();
        show.race = race;
        var lineup = root.AddComponent<GateLineup>();
        lineup.race = race;
        lineup.show = show;
        lineup.shots = Camera(root, race);

        var walk = HorseAnimator.Create();
        var stand = Standing();
        var coats = CoatPalette.CreateMaterials();
        var controllers = new List<CutSceneController>();
        for (int i = 0; i < OpponentNameTable.LaneCount; i++)
        {
            var controller = Horse(runtime, content, root, i, coats[i % coats.Count], walk, stand);
            controller.cutsceneManager = show;
            controllers.Add(controller);
            show.TotalHorses.Add(controller.Owner);
            var stop = root.CreateChild("StallStop" + i);
            stop.Tag = CutSceneController.StopTag;
            var box = stop.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.6f, 1f, 0.3f);
            box.IsTrigger = true;
            lineup.stops.Add(stop);
        }
        lineup.showHorse = ShowHorse(controllers[0]);

        // The film ends in place on the race's 6 s schedule; only SKIP loads the race afresh without it, since a
        // reload at every film's end would run the race's setup and the day/night visit twice.
        var screen = CutSceneScreen.Build(new UiKit(runtime), root, race.Level.Number, controllers[0].LoadGamePlay);
        show.BlackScreenPanel = screen.BlackScreen;
        for (int i = 0; i < controllers.Count; i++) controllers[i].LoadingScreen = screen.Loading;
        race.CutScene = root;
        return root;
    }

    private static CutSceneShots Camera(SceneObject root, GameplayManager race)
    {
        var eye = root.CreateChild("CutSceneCamera");
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 48f;
        camera.NearClip = 0.2f;
        camera.Depth = 1;
        race.GetComponent<PerformanceCheck>()?.cameras.Add(camera);
        var shots = eye.AddComponent<CutSceneShots>();
        shots.Length = CutSceneShow.BlackScreenSeconds * 2f;
        foreach (float at in (ReadOnlySpan<float>)[TrackingShotAt, SideShotAt, BehindShotAt])
            shots.Shots.Add(new CutSceneShots.Shot { StartsAt = at });
        return shots;
    }

    /// <summary>A horse in coat <paramref name="coat"/> with a rider in silks, walking on its body, stopping at its stall.</summary>
    private static CutSceneController Horse(Runtime runtime, GameContent content, SceneObject root, int lane, Material coat,
        AnimatorController walk, AnimatorController stand)
    {
        var horse = HorseBuilder.Build(runtime, "CutSceneHorse" + lane, coat, root);
        horse.Animator.Controller = walk;
        horse.Animator.CycleOffset = lane * 0.37f;
        int figure = content.Jockeys.Jockeys[lane % content.Jockeys.Count].Model;
        int silks = (lane * 3 + 1) % SilksPalette.BootsStripColor.Count;
        var rider = RiderBuilder.Build(runtime, figure, silks);
        rider.SitOn(horse);
        horse.SetSaddleClothColor(SilksPalette.BootsStripColor[silks]);

        var o = horse.Owner;
        o.AddComponent<BlobShadow>().Radius = 1.3f;
        var body = o.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var chest = o.AddComponent<BoxCollider>();
        chest.IsTrigger = true;
        chest.Size = new Vector3(0.6f, 1f, 0.4f);
        chest.Center = new Vector3(0f, 1.2f, 0.9f);
        var pace = o.AddComponent<ParadeWalk>();
        pace.Pace = WalkPace;
        pace.HorseAnimator = horse.Animator;
        pace.RiderAnimator = rider.Animator;

        var controller = o.AddComponent<CutSceneController>();
        controller.Horses = o;
        controller.HorseAnimator = horse.Animator;
        controller.Anim1 = walk;
        controller.Anim2 = stand;
        return controller;
    }

    /// <summary>Standing in the stall: the idle fidget and nothing else.</summary>
    private static AnimatorController Standing()
    {
        var controller = new AnimatorController("Stall");
        controller.DefaultState = controller.AddState(HorseAnimator.IdleState, HorseActions.Idle());
        return controller;
    }

    /// <summary>The lead horse's walk and hoofbeats, started and stopped together.</summary>
    private static horsecustomeRunning ShowHorse(CutSceneController lead)
    {
        var hooves = lead.Owner.AddComponent<AudioSource>();
        hooves.Clip = SoundBank.Shared.Get(SoundNames.GallopTurf);
        hooves.Loop = true;
        hooves.Pitch = 0.5f;
        hooves.Volume = 0.5f;
        var running = lead.Owner.AddComponent<horsecustomeRunning>();
        running.anim = lead.HorseAnimator;
        running.audioSource = hooves;
        return running;
    }
}
