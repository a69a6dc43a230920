using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Locomotion;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;
using Furlong.Game.Models;
using Furlong.Game.Race.World;

namespace Furlong.Game.Scenes;

/// <summary>
/// The preview's field: a ridden horse standing in every stall of the gate, under the level object so
/// it goes with its course. <see cref="Start"/> sends them round their lanes as the race's opponents
/// run, jumping at the markers.
/// </summary>
internal static class TrackPreviewField
{
    public static List<HorseController> Build(Runtime runtime, LevelTrack track, IReadOnlyList<Material> coats)
    {
        var field = new List<HorseController>();
        var root = track.Owner.CreateChild("Field");
        for (int lane = 0; lane < track.Spawnpoints.Count; lane++)
        {
            var horse = HorseBuilder.Build(runtime, "Horse " + lane, coats[lane % coats.Count], root);
            var o = horse.Owner;
            o.Tag = ColliderData.HorseTag;
            o.SetLayerRecursively(PhysicsLayers.Horse);
            o.Transform.Position = track.Spawnpoints[lane].Position;
            o.Transform.Rotation = track.Spawnpoints[lane].Rotation;
            var capsule = o.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.45f;
            capsule.Height = 2.2f;
            capsule.Center = new Vector3(0f, 1.1f, 0f);

            var controller = o.AddComponent<HorseController>();
            controller.RunSpeed = 13f + 0.6f * ((lane * 5) % 7);
            controller.Acceleration = 6f;
            controller.TurnRate = 110f;
            var follower = o.AddComponent<PathFollower>();
            follower.Path = track.WayPoints[lane];
            follower.AutoAdvance = true;
            follower.StoppingDistance = 3f;
            follower.Enabled = false;
            o.AddComponent<RiderMount>();
            o.AddComponent<PaddockJumper>();

            horse.SetSaddleClothColor(SilksPalette.BootsStripColor[lane]);
            horse.Animator.CycleOffset = lane * 0.37f;
            var rider = RiderBuilder.Build(runtime, lane % HumanBuild.Riders.Count, lane);
            rider.SitOn(horse);
            o.AddComponent<HorseAnimationDriver>().Rider = rider;
            field.Add(controller);
        }
        return field;
    }

    /// <summary>Lets every horse of the field go: its follower takes it round its lane.</summary>
    public static void Start(List<HorseController> field)
    {
        foreach (var horse in field) horse.Follower!.Enabled = true;
    }
}
