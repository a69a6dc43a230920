using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Locomotion;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Models;
using Furlong.Game.Race.World.Components;

namespace Furlong.Game.Dev;

/// <summary>
/// A ridden horse of the development scenes: on the horse layer with a body volume, a controller, a
/// follower round <c>path</c>, the hurdle jumper, the lane's silks on rider and saddle cloth, and its
/// gait offset so the field does not stride in step. The caller places it and tunes its speed and jump.
/// </summary>
internal static class PaddockRunner
{
    public static (HorseModel Horse, HorseController Controller, PathFollower Follower) Build(
        Runtime runtime, SceneObject root, string name, Material coat, int lane, WaypointPath path)
    {
        var horse = HorseBuilder.Build(runtime, name, coat, root);
        var o = horse.Owner;
        o.Tag = ColliderData.HorseTag;
        o.SetLayerRecursively(GameLayers.Horse);
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.45f;
        capsule.Height = 2.2f;
        capsule.Center = new Vector3(0f, 1.1f, 0f);

        var controller = o.AddComponent<HorseController>();
        controller.Acceleration = 6f;
        controller.TurnRate = 110f;
        var follower = o.AddComponent<PathFollower>();
        follower.Path = path;
        follower.AutoAdvance = true;
        follower.StoppingDistance = 3f;
        o.AddComponent<RiderMount>();
        o.AddComponent<PaddockJumper>();

        horse.SetSaddleClothColor(SilksPalette.BootsStripColor[lane]);
        horse.Animator.CycleOffset = lane * 0.37f;
        var rider = RiderBuilder.Build(runtime, lane % HumanBuild.Riders.Count, lane);
        rider.SitOn(horse);
        o.AddComponent<HorseAnimationDriver>().Rider = rider;
        return (horse, controller, follower);
    }
}
