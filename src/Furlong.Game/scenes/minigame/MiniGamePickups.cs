/*
 * Supplies the mini game with templates for coins, gems and death bursts, and with the two
 * power-ups the gems start. The Add methods fill lists owned by the caller; Pickup and Burst wrap
 * the building steps in an ObjectTemplate, so meshes are made once and the objects later, when the
 * template's function runs. Gems and power-ups are tied together by index, and death bursts by
 * their place in the list, so the order of the Add calls matters.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.MiniGame;
using Furlong.Game.MiniGame.Audio;
using Furlong.Game.MiniGame.Look;
using Furlong.Game.Widgets;
using static Furlong.Game.Scenes.MiniGame.MiniGameStage;

namespace Furlong.Game.Scenes.MiniGame;

/// <summary>What lies on the lanes to pick up: coins, and gems that start the power-ups; and the three death bursts.</summary>
internal static class MiniGamePickups
{
    /// <summary>
    /// These are positions in the list AddPowerups fills, and the gems send them as the parameter
    /// of ActivatePowerup. Reordering the Add calls without changing them would make a gem start
    /// the other power-up.
    /// </summary>
    public const int DoubleScore = 0, QuickHops = 1;

    /// <summary>The power-ups by index: double points, and quicker hops.</summary>
    public static void AddPowerups(List<Powerup> into, SceneObject doubleIcon, SceneObject quickIcon)
    {
        // Double points gets an icon but no start or end function here, unlike quick hops, which
        // sets the player's speed to 1.6 and puts it back to 1 at the end.
        into.Add(new Powerup { icon = doubleIcon });
        into.Add(new Powerup
        {
            startFunctionA = "SetPlayerSpeed", startParamaterA = 1.6f, startFunctionB = "", endFunctionA = "SetPlayerSpeed", endParamaterA = 1f, endFunctionB = "",
            duration = 8f, icon = quickIcon,
        });
    }

    public static void AddDrops(LaneGenerator supply, MiniGameStage stage)
    {
        // Built outside the template's function, so all coins made from it share one mesh.
        var coin = VoxelMeshes.Coin(new MeshBuilder()).ToMesh("coin");
        supply.objectDrops.Add(new ObjectDrop
        {
            dropChance = 5,
            droppedObject = Pickup(stage, "Coin", coin, new TouchFunction("AddCoin", MiniGameTags.Player, 1f), null),
        });
        var sounds = MiniGameSounds.Shared;
        supply.objectDrops.Add(new ObjectDrop
        {
            droppedObject = Pickup(stage, "DoubleGem", VoxelMeshes.Gem(new MeshBuilder(), Color.Hex("#B15CFF")).ToMesh("gem double"),
                new TouchFunction("ActivatePowerup", MiniGameTags.GameController, DoubleScore), sounds.PowerupClip),
        });
        supply.objectDrops.Add(new ObjectDrop
        {
            droppedObject = Pickup(stage, "QuickGem", VoxelMeshes.Gem(new MeshBuilder(), Color.Hex("#2EC4B6")).ToMesh("gem quick"),
                new TouchFunction("ActivatePowerup", MiniGameTags.GameController, QuickHops), sounds.PowerupClip),
        });
    }

    /// <summary>
    /// The template's function runs per object, while the mesh, touch function and sound are
    /// captured once and shared. A null sound leaves the block silent; the coin passes null because
    /// its clip is given to the player instead.
    /// </summary>
    private static ObjectTemplate Pickup(MiniGameStage stage, string name, Mesh mesh, TouchFunction function, Furlong.Engine.Audio.AudioClip? sound) =>
        new(name, _ =>
        {
            // Body returns the object switched off, so the values set below are in place before
            // its parts wake.
            var o = stage.Body(name);
            var model = stage.Mesh(o, "Model", mesh).Owner;
            model.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
            var spin = model.AddComponent<Rotate>();
            spin.rotate = true;
            spin.rotationAxis = Rotate.Axis.y;
            spin.RotationSpeed = 120f;
            Volume(o, new Vector3(0.6f, 1f, 0.6f), new Vector3(0, 0.5f, 0));
            var block = Block(o, function);
            block.removeAfterTouches = 1;
            block.soundHit = sound;
            o.AddComponent<BroxRemoveAfterDistance>().distance = 6f;
            return o;
        });

    /// <summary>The death looks by death type: squashed flat on the road, a splash in the river, flung by the train.</summary>
    public static void AddDeathEffects(List<ObjectTemplate> into, MiniGameStage stage)
    {
        // The order must match the player's deathSound list: squash, splash, crash.
        into.Add(Burst(stage, "Squash", [Color.Hex("#D6A858"), Color.Hex("#F6E8C8"), Color.Hex("#B7B0A0")], spread: 2.2f, rise: 1.5f, push: Vector3.Zero, floor: 0.05f));
        into.Add(Burst(stage, "Splash", [Color.White, VoxelPalette.WaterLight, VoxelPalette.Water], spread: 1f, rise: 5f, push: Vector3.Zero, floor: -0.2f));
        into.Add(Burst(stage, "Crash", [Color.Hex("#D6A858"), Color.Hex("#E63946"), Color.White], spread: 2f, rise: 4f, push: new Vector3(0, 0, 7f), floor: 0.05f));
    }

    private static ObjectTemplate Burst(MiniGameStage stage, string name, Color[] colors, float spread, float rise, Vector3 push, float floor)
    {
        var chunks = new Mesh[colors.Length];
        // Chunks grow with the colour's index: three colours give sizes of 0.18, 0.24 and 0.30.
        for (int i = 0; i < colors.Length; i++) chunks[i] = VoxelMeshes.Chunk(new MeshBuilder(), colors[i], 0.18f + 0.06f * i).ToMesh(name + " chunk " + i);
        return new ObjectTemplate(name, runtime =>
        {
            var o = runtime.CreateObject(name);
            o.SetActive(false);
            // The twelve chunks cycle through the meshes, four of each for three colours. An empty
            // colour array would make the remainder divide by zero.
            for (int i = 0; i < 12; i++) stage.Mesh(o, "Chunk" + i, chunks[i % chunks.Length]);
            var burst = o.AddComponent<VoxelBurst>();
            burst.Spread = spread;
            burst.Rise = rise;
            burst.Push = push;
            burst.Floor = floor;
            o.AddComponent<BroxRemoveAfter>().removeAfter = 1.4f;
            return o;
        });
    }
}
