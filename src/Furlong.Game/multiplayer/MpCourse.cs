using Furlong.Engine;
using Furlong.Engine.Locomotion;
using Furlong.Game.Race.World;

namespace Furlong.Game.Multiplayer;

/// <summary>
/// One race length's course: six lanes (the player's and five riders'), filled by the course when it is
/// first activated; its finish line, fly-by and gate arrive through <see cref="Built"/>.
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

    /// <summary>The finish line (its child trigger spans every lane), the fly-by shots and the gate, once built.</summary>
    public SceneObject? FinishLine;
    public readonly List<SceneObject> FlyByPoints = new();

    /// <summary>The "jump" triggers, one before each hurdle, in running order.</summary>
    public readonly List<SceneObject> JumpMarkers = new();
    public SceneObject? Gate;
}
