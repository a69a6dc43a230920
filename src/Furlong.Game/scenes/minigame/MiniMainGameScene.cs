/*
 * Assembles the lane-crossing game: light, controller, camera rig, characters, storm line, lane
 * supply, starting meadow and HUD. Build creates a BroxGameController early, then the helpers
 * either fill it directly or return an object for it to hold. Touch effects are wired by name and
 * tag: a volume carries a block whose TouchFunction names the method and the tag it is meant for.
 * The HUD comes last, when the controller it receives has its characters, lanes, lives and sounds.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;
using Furlong.Game.Audio;
using Furlong.Game.Common;
using Furlong.Game.MiniGame;
using Furlong.Game.MiniGame.Audio;
using Furlong.Game.MiniGame.Look;
using Furlong.Game.Scenes.Ui;
using static Furlong.Game.Scenes.MiniGame.MiniGameStage;

namespace Furlong.Game.Scenes.MiniGame;

/// <summary>
/// "MiniMainGame": the lane-crossing game. A tilted camera follows the chosen hopping horse over
/// lanes laid ahead of it, the storm line creeps after it, and the screens wait on the start screen.
/// </summary>
public static class MiniMainGameScene
{
    /// <summary>Lanes laid ahead of the camera; this many are in view.</summary>
    public const int LanesAhead = 30;

    /// <summary>Lanes before the finish.</summary>
    public const int LanesToVictory = 150;

    /// <summary>Where the camera sits from the point it follows: behind, above and to the right, looking ahead and across.</summary>
    private static readonly Vector3 CameraOffset = new(-6.4f, 12f, -4.3f);

    /// <summary>
    /// The plain entry point, giving the standard length; the other overload does the work.
    /// </summary>
    public static void Build(Runtime runtime) => Build(runtime, LanesToVictory);

    /// <summary>The scene with the finish after <paramref name="lanesToVictory"/> lanes (0: an endless road).</summary>
    public static void Build(Runtime runtime, int lanesToVictory)
    {
        var stage = new MiniGameStage(runtime);
        var root = runtime.CreateObject(SceneNames.MiniMainGame);
        stage.Light(root);

        var controllerObject = root.CreateChild("GameController");
        controllerObject.Tag = MiniGameTags.GameController;
        var sounds = MiniGameSounds.Shared;
        var music = controllerObject.AddComponent(new AudioSource { Clip = sounds.MusicClip, Loop = true, PlayOnAwake = true, Volume = 1f });
        var game = controllerObject.AddComponent<BroxGameController>();

        // The controller is given the rig, not the camera, so the rig can be moved to follow a
        // point while the camera keeps its local offset and tilt.
        var rig = root.CreateChild("CameraRig");
        var camera = rig.CreateChild("Main Camera");
        camera.Tag = MiniGameTags.MainCamera;
        camera.AddComponent(new Camera { FieldOfView = 38f, FarClip = 120f });
        camera.Transform.LocalPosition = CameraOffset;
        camera.Transform.LookAt(new Vector3(1.6f, 0, 0));
        game.cameraObject = rig;

        BuildCharacters(stage, root, game);
        game.deathLineObject = DeathLine(stage, root);

        var supply = game.laneSupply;
        LaneTemplates.AddTo(supply, stage);
        MiniGamePickups.AddDrops(supply, stage);
        supply.precreateLanes = LanesAhead;
        supply.lanesToVictory = lanesToVictory;
        // Zero or a negative count takes the finish lane away altogether, which is what leaves the
        // road endless.
        if (lanesToVictory <= 0) supply.victoryLane = null;
        StartingMeadow(stage, root);

        game.lives = 3;
        game.stopPowerupsOnDeath = true;
        game.soundLevelUp = SoundBank.Shared.Get(SoundNames.Reward);
        game.soundGameOver = SoundBank.Shared.Get(SoundNames.LossSting);
        game.soundVictory = SoundBank.Shared.Get(SoundNames.Fanfare);
        MiniGameHud.Build(new UiKit(runtime), game, music);
    }

    private static void BuildCharacters(MiniGameStage stage, SceneObject root, BroxGameController game)
    {
        // One instance goes to every character and to the respawn marker, so what one of them
        // writes there the others read.
        var share = new HopShare();
        var sounds = MiniGameSounds.Shared;
        var deaths = new List<ObjectTemplate>();
        MiniGamePickups.AddDeathEffects(deaths, stage);
        for (int i = 0; i < MiniGameCast.Characters.Count; i++)
        {
            var (o, model) = MiniGameCast.Horse(stage.Runtime, root, "Player" + i, i);
            o.Tag = MiniGameTags.Player;
            o.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
            Volume(o, new Vector3(0.5f, 0.7f, 0.5f), new Vector3(0, 0.4f, 0));
            var player = o.AddComponent<BroxPlayer>();
            player.shared = share;
            player.animatorObject = model;
            player.deathEffect.AddRange(deaths);
            // Kept in the same order as the templates from AddDeathEffects, so that one death type
            // picks a matching look and sound: index 1 is the splash in both lists.
            player.deathSound.AddRange([sounds.SquashClip, sounds.SplashClip, sounds.CrashClip]);
            player.soundMove.Add(sounds.HopClip);
            player.soundCoin.Add(sounds.CoinClip);
            // Added in cast order, so a position in playerObjects is also the character's index in
            // MiniGameCast.Characters.
            game.playerObjects.Add(o);
        }
        // The marker takes the look of character 0 whichever horse is played. It is a BroxPlayer
        // too, so it can hop like one, but it is made invulnerable and gets no Player tag, body or
        // touch volume here.
        var (marker, markerModel) = MiniGameCast.Horse(stage.Runtime, root, "RespawnMarker", 0);
        MiniGameCast.Ghostly(markerModel.Owner, stage.Ghost);
        var ghost = marker.AddComponent<BroxPlayer>();
        ghost.shared = share;
        ghost.isInvulnerable = true;
        ghost.animatorObject = markerModel;
        ghost.soundMove.Add(sounds.HopClip);
        game.respawnObject = marker;
    }

    /// <summary>The storm that creeps after the character; its front is a few lanes behind the line's own x.</summary>
    private static SceneObject DeathLine(MiniGameStage stage, SceneObject root)
    {
        var line = root.CreateChild("DeathLine");
        line.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        // The line starts at x = -3 and its front 5 further back, so the storm begins at x = -8,
        // over the last lane of the starting meadow. Moving the line carries mesh and volume
        // along.
        line.Transform.Position = new Vector3(-3f, 0, 0);
        var front = line.CreateChild("StormFront");
        front.Transform.LocalPosition = new Vector3(-5f, 0, 0);
        stage.Mesh(front, "Storm", VoxelMeshes.Storm(new MeshBuilder()).ToMesh("storm"), stage.Storm);
        // Half the height as the centre puts the volume's foot on the ground, from y = 0 to 3, and
        // twice the half width spans the lanes from side to side.
        Volume(front, new Vector3(1f, 3f, VoxelMeshes.HalfWidth * 2f), new Vector3(0, 1.5f, 0));
        Block(front, new TouchFunction("Die", MiniGameTags.Player, DeathTypes.Road));
        return line;
    }

    /// <summary>The safe meadow the run starts on, behind the first laid lane.</summary>
    private static void StartingMeadow(MiniGameStage stage, SceneObject root)
    {
        var b = new MeshBuilder();
        // Nine lanes from -8 to 0. The test x & 1 also works for negative numbers, where x % 2
        // would give -1 for odd ones, so the two greens alternate throughout.
        for (int x = -8; x <= 0; x++)
        {
            var lane = new MeshBuilder();
            VoxelMeshes.Ground(lane, (x & 1) == 0 ? VoxelPalette.Grass : VoxelPalette.GrassDark);
            // Trees stand on lanes -8 to -2, leaving -1 and 0 open. As z moves in steps of 2, x +
            // z keeps its parity along a lane, so the last argument, 2 or 3, changes from lane to
            // lane and not within one.
            if (x < -1)
                for (int z = -(int)VoxelMeshes.PlayableHalfWidth; z <= VoxelMeshes.PlayableHalfWidth; z += 2) VoxelMeshes.Tree(lane, z, 2 + ((x + z) & 1));
            b.Append(lane.ToMesh("meadow lane"), Matrix4x4.CreateTranslation(x, 0, 0));
        }
        var meadow = root.CreateChild("StartMeadow");
        meadow.AddComponent(new MeshRenderer { Mesh = b.ToMesh("start meadow"), Material = stage.Voxel, IsStatic = true });
        var hedge = meadow.CreateChild("Hedge");
        hedge.Transform.Position = new Vector3(-2f, 0, 0);
        // An invisible barrier on the first lane with trees, reaching from x = -2.35 to -1.65;
        // touching it cancels the player's move, which keeps the horse from hopping back into the
        // trees.
        Volume(hedge, new Vector3(0.7f, 1f, VoxelMeshes.HalfWidth * 2f), new Vector3(0, 0.5f, 0));
        Block(hedge, new TouchFunction("CancelMove", MiniGameTags.Player, 0.1f));
    }
}
