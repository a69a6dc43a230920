using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Art;
using Furlong.Game.Dev;
using Furlong.Game.Models;
using Furlong.Game.Race.World.Environment;
using Furlong.Game.Scenes.Gameplay;

namespace Furlong.Game.Scenes.Dev;

/// <summary>The check stage's dressing: flags, coat and silks swatches, and the race's street lamps, confetti and rain.</summary>
public static partial class RenderCheckScene
{
    private static void Flags(SceneObject root)
    {
        var pole = new MeshBuilder().Cylinder(0.06f, 0.05f, 5f, 8, Color.Rgb(200, 200, 205), Matrix4x4.CreateTranslation(0, 2.5f, 0)).ToMesh("flag pole");
        var metal = new Material("pole");
        // A plane stood upright facing -Z (towards the camera), v running downwards so the image is upright.
        var upright = Matrix4x4.CreateScale(1, 1, -1) * Matrix4x4.CreateRotationX(-MathF.PI / 2f);
        var cloth = new MeshBuilder().Plane(1.8f, 1.2f, 1, Color.White, upright).ToMesh("flag");
        for (int i = 0; i < FlagTextures.CountryCount; i++)
        {
            var x = -12.5f + i * 5f;
            Place(root, "Flag pole " + i, pole, metal, new Vector3(x, 0, 12));
            var material = new Material("flag " + i, texture: FlagTextures.Create(i)) { DoubleSided = true };
            Place(root, "Flag " + i, cloth, material, new Vector3(x + 0.95f, 4.3f, 12));
        }
    }

    /// <summary>A horse in every coat and a jockey in every silks scheme, as the races dress them.</summary>
    private static void Showcases(SceneObject root)
    {
        var runtime = root.Runtime;
        for (int i = 0; i < CoatPalette.Coats.Count; i++)
        {
            var coat = CoatPalette.Coats[i];
            var horse = HorseBuilder.Build(runtime, "Coat " + coat.Name, CoatPalette.CreateMaterial(coat), root);
            horse.Transform.Position = new Vector3(-13 + i * 1.3f, 0, 8);
            horse.SetSaddleClothColor(SilksPalette.BootsStripColor[i % SilksPalette.BootsStripColor.Count]);
        }
        for (int i = 0; i < SilksPalette.Schemes.Count; i++)
        {
            var jockey = RiderBuilder.Build(runtime, i % HumanBuild.Riders.Count, i, root);
            jockey.Owner.Name = "Silks " + SilksPalette.Schemes[i].Name;
            jockey.Transform.Position = new Vector3(1.5f + i * 1.1f, 0, 8);
            jockey.Transform.EulerAngles = new Vector3(0, 180, 0);
        }
    }

    /// <summary>
    /// The race's street lamps along the near straight, as far apart as on the grandstand's apron;
    /// returns the parent of their lights (shown at night).
    /// </summary>
    private static SceneObject Lamps(SceneObject root)
    {
        var lamps = new StreetLamps();
        for (float x = -20f; x <= 20f; x += 20f) lamps.Add(new Vector3(x, 0, -0.5f), Vector3.UnitX);
        var lights = root.CreateChild("Street lights");
        lamps.AddTo(root, lights, new RaceMaterials(), "Check");
        return lights;
    }

    /// <summary>A shower of the podium's confetti over the middle of the stage.</summary>
    private static void Confetti(SceneObject root) =>
        PodiumBuilder.Confetti(root, "Confetti", new Vector3(0, 4.5f, -3), seed: 1).SetActive(true);

    /// <summary>The race's rain around the camera, shown at night.</summary>
    private static SceneObject Rain(SceneObject root) => RaceEnvironmentBuilder.Rain(root);
}
