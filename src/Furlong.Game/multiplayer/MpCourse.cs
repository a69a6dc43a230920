using Furlong.Engine;
using Furlong.Engine.Locomotion;
using Furlong.Game.Race.World;

namespace Furlong.Game.Multiplayer;

/// <summary>
/// One course of a mode and race length: six lanes (the player's and five riders'), filled by the course
/// when it is first activated, with the gate the race hides after the start and the jump markers.
/// </summary>
public sealed class MpCourse : Component, ILevelTrackTarget
{
    public int opponents => MpRules.Riders;
    public List<Transform> Spawnpoints { get; } = new();
    public List<WaypointPath> WayPoints { get; } = new();
    public int EndingWaypoint1No { get; set; }
    public int EndingWaypoint2No { get; set; }
    public Behaviour? anim { get; set; }
    public SceneObject? FinishingCollider { get; set; }

    public SceneObject? Gate;

    /// <summary>The "jump" triggers, one before each hurdle, in running order.</summary>
    public readonly List<SceneObject> JumpMarkers = new();
}
