using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Race.World.Effects;
using Furlong.Game.Race.World.Environment;
using Furlong.Game.Race;

namespace Furlong.Game.Scenes.Gameplay;

/// <summary>
/// The race camera under the follow view's pivot, low and close behind the rider, its view feeling the
/// pace; and the device class that sets its far clip.
/// </summary>
internal static class RaceCameras
{
    public static void Build(Runtime runtime, SceneObject manager, GameplayManager race, Surroundings surroundings)
    {
        race.Cameras = CreateRig(runtime);
        var cam = race.Cameras.Cam;

        var device = manager.AddComponent<PerformanceCheck>();
        device.cameras.Add(cam);
        device.lightPoles.AddRange(surroundings.LightPoles);
        device.rain = surroundings.Rain;
    }

    /// <summary>The race camera under the follow view's pivot, feeling the pace.</summary>
    public static RaceCameraRig CreateRig(Runtime runtime)
    {
        var pivot = runtime.CreateObject("PivotCam");
        var follow = pivot.AddComponent<FollowCamera>();
        follow.Distance = 5.4f;
        follow.Height = 1.05f;
        var lens = pivot.CreateChild("Main Camera");
        var cam = lens.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        cam.NearClip = 0.2f;
        var view = lens.AddComponent<SpeedView>();
        view.Camera = cam;
        view.FollowPivot = pivot;
        return new RaceCameraRig(cam, follow);
    }

    /// <summary>
    /// Side camera offsets per lane: between the second and third lane out and above the riders' heads,
    /// so the camera never sits inside a horse running beside the player; a little higher for the outer
    /// lanes, so more of the field stays in view.
    /// </summary>
    public static void AddLaneOffsets(RaceField field, int lanes)
    {
        for (int i = 0; i < lanes; i++)
        {
            float height = 2.9f + 0.08f * i;
            field.SideCameraOffsets.Add(new Vector3(4f, height, 0.6f));
            field.OppositeCameraOffsets.Add(new Vector3(-4f, height, 0.6f));
        }
    }
}
