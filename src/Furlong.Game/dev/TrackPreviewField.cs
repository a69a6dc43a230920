using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Locomotion;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;
using Furlong.Game.Models;
using Furlong.Game.Race.World;

namespace Furlong.Game.Dev;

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
            var (horse, controller, follower) = PaddockRunner.Build(runtime, root, "Horse " + lane, coats[lane % coats.Count], lane, track.WayPoints[lane]);
            horse.Owner.Transform.SetPositionAndRotation(track.Spawnpoints[lane].Position, track.Spawnpoints[lane].Rotation);
            controller.RunSpeed = 13f + 0.6f * ((lane * 5) % 7);
            follower.Enabled = false;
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
