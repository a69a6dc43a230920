using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Locomotion;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Dev;
using Furlong.Game.Models;

namespace Furlong.Game.Scenes.Dev;

/// <summary>
/// Development scene "Paddock": six ridden horses gallop laps of a grass oval with rails and jump two
/// hurdles; the horse in lane 2 jumps too flat and knocks its rail off. The camera chases that horse.
/// </summary>
public static class PaddockScene
{
    public const string Name = "Paddock";
    public const int ClippingLane = 2;

    public static void Build(Runtime runtime)
    {
        var root = runtime.CreateObject(Name);
        runtime.Render.Reset();
        runtime.Render.Ambient = Color.Rgb(120, 128, 146);
        runtime.Physics.Layers.IgnoreLayerCollision(GameLayers.KnockedHurdle, GameLayers.Horse);

        var sun = root.CreateChild("Sun");
        sun.Transform.EulerAngles = new Vector3(48f, -35f, 0f);
        sun.AddComponent<Light>().Intensity = 1.1f;

        PaddockCourse.BuildGround(root);
        PaddockCourse.BuildHurdle(root, "HurdleEast", 1f, 0f);
        PaddockCourse.BuildHurdle(root, "HurdleWest", -1f, 0f);

        var coats = CoatPalette.CreateMaterials();
        HorseModel? chased = null;
        for (int lane = 0; lane < PaddockCourse.Lanes; lane++)
        {
            var horse = Runner(runtime, root, lane, coats[lane % coats.Count]);
            if (lane == ClippingLane) chased = horse;
        }

        var camera = root.CreateChild("Main Camera");
        camera.AddComponent<Camera>().FieldOfView = 55f;
        camera.AddComponent<ChaseCamera>().Target = chased!.Owner.Find(HorseAnchors.HorseCamTarget)!.Transform;
    }

    private static HorseModel Runner(Runtime runtime, SceneObject root, int lane, Material coat)
    {
        float offset = PaddockCourse.LaneOffset(lane);
        var path = root.CreateChild("Lane" + lane).AddComponent<WaypointPath>();
        path.Points.AddRange(PaddockCourse.Loop(offset, 3f));

        var (horse, controller, follower) = PaddockRunner.Build(runtime, root, "Horse" + lane, coat, lane, path);
        // Start staggered on the east straight, heading +Z toward the first hurdle.
        float startZ = -22f + lane * 0.9f;
        horse.Owner.Transform.Position = new Vector3(PaddockCourse.InnerRadius + offset, 0, startZ);
        controller.RunSpeed = 10.5f + 0.35f * ((lane * 5) % 6);
        controller.JumpLength = 6.5f;
        controller.JumpHeight = lane == ClippingLane ? 0.45f : 1.5f;
        follower.ContinueFrom(FirstWaypointAhead(path, startZ + 2f));
        return horse;
    }

    /// <summary>The first waypoint of the east straight beyond <paramref name="z"/> (the loop starts there, heading +Z).</summary>
    private static int FirstWaypointAhead(WaypointPath path, float z)
    {
        for (int i = 0; i < path.Points.Count; i++)
            if (path.Points[i].Z > z) return i;
        return 0;
    }
}
