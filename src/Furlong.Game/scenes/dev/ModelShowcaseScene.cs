/*
 * Lays out a still line-up of models and hands some of them to a ShowcaseDirector. Horses stand in
 * a row at Z 0, with jockeys, pedestrians and cube horses in front of them, nearer the camera. The
 * director receives the horses, the mounted rider and the cubes; the standing figures get their
 * state here.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Dev;
using Furlong.Game.Models;

namespace Furlong.Game.Scenes.Dev;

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
            // Seven coats would run from -8.4 to 8.4, centred on the camera.
            horse.Transform.Position = new Vector3(-8.4f + 2.8f * i, 0, 0);
            horse.Transform.EulerAngles = new Vector3(0, 90f, 0);
            // The index is not wrapped, so the strip colours must be at least as many as the
            // coats.
            horse.SetSaddleClothColor(SilksPalette.BootsStripColor[i]);
            director.Horses.Add(horse);
        }
        var mounted = RiderBuilder.Build(runtime, 2, 5);
        // Needs the loop above to have added at least four horses.
        mounted.SitOn(director.Horses[3]);
        director.Rider = mounted;

        for (int i = 0; i < HumanBuild.Riders.Count; i++)
        {
            var rider = RiderBuilder.Build(runtime, i, i, root);
            // Six builds end at X -1.1, just short of the first walker at -0.6; a seventh would
            // stand among the walkers.
            rider.Transform.Position = new Vector3(-6.6f + 1.1f * i, 0, -5f);
            rider.Transform.EulerAngles = new Vector3(0, 180f, 0);
            if (i == HumanBuild.Riders.Count - 1) rider.SetCheering(true);
        }
        for (int i = 0; i < 3; i++)
        {
            var walker = PedestrianBuilder.Build(runtime, i, i * 2, root);
            walker.Transform.Position = new Vector3(-0.6f + 1.1f * i, 0, -5f);
            // Yaws of 150, 180 and 210 degrees fan the three walkers around the camera's
            // direction.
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
        // Aim only after placing the camera, because the direction is worked out from its
        // position.
        camera.Transform.LookAt(new Vector3(0, 1.1f, -1.5f));
    }
}
