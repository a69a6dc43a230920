/*
 * Assembles the 3D scene behind the menu and registers its parts with the menu's rooms and camera
 * context. Build sets the lighting, has StableBuilding add the building, then places horses and
 * riders from the game content, and finally creates the camera. Horses and JockeyStand fill
 * several lists in step, so one index finds the same horse or rider in each. StableLayout supplies
 * the positions, and the camera anchors are plain transforms kept for later moves.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Content;
using Furlong.Game.Menus;
using Furlong.Game.Menus.MainMenu;
using Furlong.Game.Models;
using L = Furlong.Game.Scenes.MainMenu.StableLayout;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>
/// The 3D stable behind the menu: the building, the six horses in their coats with a camera anchor
/// in front of each, the jockey stand with the rider figures, the lights and the menu camera.
/// </summary>
internal static class StableStage
{
    public static void Build(Runtime runtime, MainMenuManager menu, GameContent content)
    {
        var stage = runtime.CreateObject("Stable");
        Lighting(runtime, stage);
        StableBuilding.Build(stage);
        Horses(stage, menu.Stable, content);
        menu.Context.Camera.JokeycamPosition = JockeyStand(stage, menu.Jockeys, content);

        var cam = stage.CreateChild("Main Camera");
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.FarClip = 120f;
        // The camera starts in the same pose as the jockey anchor. Its position is set before
        // LookAt, which aims from where the camera stands.
        var (position, lookAt) = L.JockeyCamera;
        cam.Transform.Position = position;
        cam.Transform.LookAt(lookAt);
        menu.Context.Camera.realCam = cam.Transform;
    }

    /// <summary>
    /// Ambient light and fog are set on the runtime's renderer, not on the stage, so removing the
    /// stage would not undo them.
    /// </summary>
    private static void Lighting(Runtime runtime, SceneObject stage)
    {
        var render = runtime.Render;
        render.Ambient = Color.Rgb(120, 100, 84);
        render.Fog = true;
        render.FogColor = Color.Rgb(96, 72, 52);
        render.FogStart = 18f;
        render.FogEnd = 60f;
        var sun = stage.CreateChild("Sun").AddComponent<Light>();
        sun.Color = Color.Rgb(255, 236, 206);
        sun.Intensity = 0.9f;
        sun.Transform.LocalEulerAngles = new Vector3(48f, 28f, 0f);
    }

    private static void Horses(SceneObject stage, StableRoom stable, GameContent content)
    {
        // The materials must exist before the loop, which picks one by each entry's coat number.
        stable.horseMats = CoatPalette.CreateMaterials();
        var anchors = stage.CreateChild("Horse Camera Anchors");
        // Figures, prices, specs and anchors are each added once per pass, so index i means the
        // same horse in all four. The layout has six stalls and StallX does no range check: a
        // seventh horse would stand at x = 15.4, beyond the last partition at 13.2.
        for (int i = 0; i < content.Horses.Count; i++)
        {
            var entry = content.Horses.Horses[i];
            var horse = HorseBuilder.Build(stage.Runtime, "Horse " + i, stable.horseMats[entry.Coat], stage);
            // The remainder wraps the index, so horses beyond the end of the colour list start
            // again from its first colour.
            horse.SetSaddleClothColor(SilksPalette.BootsStripColor[i % SilksPalette.BootsStripColor.Count]);
            var figure = StableFigure.Of(horse);
            figure.Transform.Position = L.HorseSpot(i);
            figure.Transform.LocalEulerAngles = new Vector3(0f, L.HorseYaw, 0f);
            stable.horseFigures.Add(figure);
            stable.horsePrices.Add(entry.Price);
            stable.HorsesSpecs.Add(new HorseSpecs
            {
                defaultspeed = entry.Defaultspeed, maximumSpeed = entry.MaximumSpeed,
                TotalStamina = entry.TotalStamina, StaminaTime = entry.StaminaTime,
            });

            var anchor = anchors.CreateChild("camsPos " + i);
            // For horse 0, standing at x = -11, the camera is at x = -8.8 and looks toward x =
            // -9.45.
            var (position, lookAt) = L.HorseCamera(i);
            anchor.Transform.Position = position;
            anchor.Transform.LookAt(lookAt);
            stable.camsPos.Add(anchor.Transform);
        }
    }

    /// <summary>The jockey stand with every rider; returns the camera anchor in front of it.</summary>
    private static Transform JockeyStand(SceneObject stage, JockeyRoom room, GameContent content)
    {
        var stand = stage.CreateChild("Jockey Stand");
        stand.Transform.Position = L.JockeyStand;
        var podium = stand.CreateChild("Podium").AddComponent<MeshRenderer>();
        // The wide base fills heights 0 to 0.2 and the thinner disc 0.2 to 0.26, which is why the
        // riders below stand at 0.26.
        podium.Mesh = new MeshBuilder()
            .Cylinder(1.05f, 1.05f, 0.2f, 24, Color.Rgb(96, 62, 36), Matrix4x4.CreateTranslation(0f, 0.1f, 0f))
            .Cylinder(0.9f, 0.9f, 0.06f, 24, Color.Rgb(200, 40, 48), Matrix4x4.CreateTranslation(0f, 0.23f, 0f))
            .ToMesh("Podium");
        podium.Material = new Material("Podium", Color.White);
        podium.IsStatic = true;

        // All riders are placed on the same spot, so they overlap if more than one is visible. The
        // three lists share the content's order.
        for (int j = 0; j < content.Jockeys.Count; j++)
        {
            var entry = content.Jockeys.Jockeys[j];
            var rider = StableFigure.Of(RiderBuilder.Build(stage.Runtime, entry.Model, 0, stand));
            rider.Transform.LocalPosition = new Vector3(0f, 0.26f, 0f);
            rider.Transform.LocalEulerAngles = new Vector3(0f, 162f, 0f);
            room.TotalJockeys.Add(rider.Owner);
            room.jockeyFigures.Add(rider);
            room.jockeys.Add(entry);
        }

        // The anchor hangs from the stage and not from the stand, because JockeyCamera already
        // includes the stand's position.
        var anchor = stage.CreateChild("JokeycamPosition");
        var (position, lookAt) = L.JockeyCamera;
        anchor.Transform.Position = position;
        anchor.Transform.LookAt(lookAt);
        return anchor.Transform;
    }
}
