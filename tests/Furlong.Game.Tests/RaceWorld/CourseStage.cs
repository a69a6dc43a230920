using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Locomotion;
using Furlong.Engine.Physics;
using Furlong.Game.Common;
using Furlong.Game.Content;
using Furlong.Game.Race.World;
using Furlong.Game.Race.World.Components;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Race.World.Environment;

namespace Furlong.Game.Tests.RaceWorld;

/// <summary>
/// The race environment on a headless runtime, into which tests build one course at a time as the race
/// does: an inactive level object with a level record and a <see cref="LevelTrack"/>, then activated.
/// </summary>
internal sealed class CourseStage : IDisposable
{
    private SceneObject? _level;

    public CourseStage()
    {
        Game = new GameRuntime();
        Environment = RaceEnvironmentBuilder.Build(Runtime, GameRuntime.Content);
    }

    public GameRuntime Game { get; }
    public Runtime Runtime => Game.Runtime;
    public RaceEnvironment Environment { get; }

    public static IEnumerable<TrackEntry> Tracks => GameRuntime.Content.Tracks.Tracks;
    public static TrackEntry Track(string id) => GameRuntime.Content.Tracks.Get(id);

    /// <summary>Builds <paramref name="trackId"/> for <paramref name="lanes"/> lanes, replacing the course built before.</summary>
    public (LevelTrack Track, LaneRecord Record) Build(string trackId, int lanes = TrackLayout.MaxLanes)
    {
        Clear();
        _level = Runtime.CreateObject("Level " + trackId);
        _level.SetActive(false);
        var record = _level.AddComponent(new LaneRecord { opponents = lanes - 1 });
        var track = _level.AddComponent(new LevelTrack { Track = Track(trackId) });
        _level.SetActive(true);
        return (track, record);
    }

    /// <summary>Removes the course built last (at the end of the next frame, as a destroy does).</summary>
    public void Clear()
    {
        if (_level == null) return;
        _level.Destroy();
        _level = null;
        Game.Host.Step();
    }

    public void Step(int frames = 1) => Game.Host.RunFrames(frames);

    public void Dispose() => Game.Dispose();
}

/// <summary>The lane fields of a level record, as the race's record has them.</summary>
internal sealed class LaneRecord : Component, ILevelTrackTarget
{
    public int opponents { get; set; }
    public List<Transform> Spawnpoints { get; } = new();
    public List<WaypointPath> WayPoints { get; } = new();
    public int EndingWaypoint1No { get; set; }
    public int EndingWaypoint2No { get; set; }
    public Behaviour? anim { get; set; }
    public SceneObject? FinishingCollider { get; set; }
}

/// <summary>
/// A test horse: tagged "Horse" on the horse layer with a standing capsule like the race's horses,
/// run by a <see cref="HorseController"/> along a lane path. It writes down every trigger it enters
/// and everything solid it runs into, and jumps at "jump" markers when <see cref="JumpsAtMarkers"/>.
/// </summary>
internal sealed class ProbeHorse : Behaviour, ITriggerHandler, ICollisionHandler
{
    public const float Radius = 0.45f, Height = 2.2f;

    public List<string> Entered { get; } = new();
    public List<SceneObject> Hit { get; } = new();
    public bool JumpsAtMarkers { get; set; }
    public HorseController Horse => GetComponent<HorseController>()!;
    public PathFollower Follower => GetComponent<PathFollower>()!;

    public static ProbeHorse Spawn(Runtime runtime, Transform spawn, WaypointPath path, float speed, bool jumps)
    {
        var o = runtime.CreateObject("ProbeHorse");
        o.Tag = ColliderData.HorseTag;
        o.SetLayerRecursively(GameLayers.Horse);
        o.Transform.Position = spawn.Position;
        o.Transform.Rotation = spawn.Rotation;
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = Radius;
        capsule.Height = Height;
        capsule.Center = new Vector3(0f, Height / 2f, 0f);
        var horse = o.AddComponent<HorseController>();
        horse.RunSpeed = speed;
        horse.Acceleration = 30f;
        var follower = o.AddComponent<PathFollower>();
        follower.Path = path;
        follower.AutoAdvance = true;
        follower.ComputePath();
        var probe = o.AddComponent<ProbeHorse>();
        probe.JumpsAtMarkers = jumps;
        return probe;
    }

    public void OnTriggerEnter(Collider other)
    {
        Entered.Add(other.Owner.Tag);
        if (JumpsAtMarkers && other.Owner.CompareTag("jump")) Horse.Jump();
    }

    public void OnCollisionEnter(Collision collision) => Hit.Add(collision.Object);

    public int Count(string tag) => Entered.Count(t => t == tag);
}
