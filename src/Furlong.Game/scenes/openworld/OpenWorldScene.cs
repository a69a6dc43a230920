/*
 * Puts the open world together in dependency order: light and scenery first, then the rider,
 * cameras and first horse, then the screen, and finally the manager's references. The cast must be
 * complete before the HUD is built, because the HUD binds buttons to the rider's components. The
 * HUD's controls are then passed back to the mount component.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Audio;
using Furlong.Game.Common;
using Furlong.Game.Content;
using Furlong.Game.OpenWorld;
using Furlong.Game.Race.World.Environment;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.OpenWorld;

/// <summary>
/// Builds "OpenWorld": the town and the country, the coins, the rider on foot in the town square, the
/// horse waiting in the stable yard, the pedestrians, the two cameras and the screen, and the manager
/// that holds them together.
/// </summary>
public static class OpenWorldScene
{
    public static void Build(Runtime runtime, GameContent content)
    {
        Daylight(runtime.Render);
        var root = runtime.CreateObject(SceneNames.OpenWorld);
        var sun = root.CreateChild("Sun");
        var light = sun.AddComponent<Light>();
        light.Color = Color.Rgb(255, 246, 228);
        light.Intensity = 1.05f;
        sun.Transform.LocalEulerAngles = new Vector3(50f, 35f, 0f);

        var materials = new RaceMaterials();
        TownBuilder.Build(root, materials);
        CountryBuilder.Build(root, materials);
        CoinsBuilder.Build(root, materials);

        var manager = root.CreateChild("OpenWorldManager").AddComponent<OpenWorldManager>();
        var coats = new OpenWorldCoats(content.Horses);
        var cast = new OpenWorldCast(runtime, root, coats);
        cast.BuildRider(WorldPlan.RiderStart, 0f, silks: 0);
        cast.BuildCameras();
        // The horse is built at the scene's root and not moved here. The manager receives it
        // together with the start transform, which lies at (-36, 0, -22) and faces +X, toward the
        // yard's gate.
        var waiting = cast.Horse();
        var start = root.CreateChild("horsePosStart").Transform;
        start.SetPositionAndRotation(WorldPlan.StableYard + new Vector3(6f, 0f, 0f), MathUtil.FromEuler(0f, 90f, 0f));

        var selection = root.CreateChild("HorseSelection").AddComponent<HorseSelectionOpenWorld>();
        selection.PlayerHorse = cast.ShowHorse;
        selection.camsPos = cast.CoatSpots;
        selection.coatNames = coats.Names;
        // The selection object must exist by now, since this call fills in its coat label and
        // change sound.
        var (screen, controls) = OpenWorldHud.Build(new UiKit(runtime), manager, cast, selection);
        // Closes a circle: the buttons needed the mount component first, and the mount component
        // needs the finished controls.
        cast.Mount.Controls = controls;

        manager.player = cast.Mount;
        manager.cameraControler = cast.FootCamera;
        manager.horseCam = cast.HorseCamera;
        manager.controls = controls;
        manager.screen = screen;
        manager.horseSelection = selection;
        manager.camTransformHorseSelection = cast.PanelCameraSpot;
        // Passes the method itself, not a horse: each call the manager makes builds another one.
        manager.horses = cast.Horse;
        manager.horseSpawnPoint = cast.SpawnPoint;
        manager.horsesinEnv = waiting;
        manager.horsePosStart = start;
        manager.coinClip = SoundBank.Shared.Get(SoundNames.Coin);
        manager.normalAudioSource = cast.RiderVoice;
        manager.pedestrianSystem = PedestriansBuilder.Build(runtime, root);
        var tour = root.AddComponent<TourRoute>();
        tour.WalkToHorse.AddRange(WorldPlan.WalkToHorse);
        // Ride gives 4 approach points and 25 on the track, the last repeating the first track
        // point to close the lap.
        tour.Ride.AddRange(WorldPlan.Ride());
    }

    private static void Daylight(RenderSettings render)
    {
        // Reset comes first; after the assignments it would wipe them out.
        render.Reset();
        render.SkyTop = Color.Rgb(82, 152, 230);
        render.SkyHorizon = Color.Rgb(212, 230, 244);
        render.Ambient = Color.Rgb(120, 124, 138);
        render.Fog = true;
        // The same colour as the horizon, so distant ground fades into the sky. The fog ends at
        // 460, well inside the cameras' far clip of 800, which hides the cut-off.
        render.FogColor = Color.Rgb(212, 230, 244);
        render.FogStart = 120f;
        render.FogEnd = 460f;
    }
}
