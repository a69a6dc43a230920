using Furlong.Engine;
using Furlong.Engine.Locomotion;
using Furlong.Game.Common;
using Furlong.Game.Race.World;

namespace Furlong.Game.Race;

/// <summary>
/// One career level, a component on its level object. The composition fills the table values from
/// levels.json; the level's track fills the lanes (<see cref="Spawnpoints"/>, <see cref="WayPoints"/>,
/// the end waypoints, the gate and the finishing volume) when the level object is first activated.
/// Lane lists run from 0 to <see cref="opponents"/>.
/// </summary>
public sealed class levelData : Component, ILevelTrackTarget
{
    /// <summary>Opponents in the race; the race has opponents + 1 horses.</summary>
    public int opponents;

    /// <summary>Starting place and heading of every lane.</summary>
    public List<Transform> Spawnpoints = new();

    /// <summary>The path the horse of each lane follows.</summary>
    public List<WaypointPath> WayPoints = new();

    /// <summary>Base run speed of the opponents, in race units.</summary>
    public float opponentmaxSpeed = 2f;

    /// <summary>Camera angle at the start: 1, 3 or 4 select that angle, anything else the follow view.</summary>
    public int StartingCameraPosition;

    public RaceMode racingModes;

    /// <summary>The AI runs the player's horse from the end of the countdown.</summary>
    public bool aiTakeover;

    /// <summary>The first jump ends the hold and jump lessons.</summary>
    public bool jumpLesson;

    /// <summary>Waypoint the player's horse continues from after the finish when it started in lane 0.</summary>
    public int EndingWaypoint1No;

    /// <summary>The same for every other lane.</summary>
    public int EndingWaypoint2No;

    /// <summary>Show a message panel instead of starting the countdown at once.</summary>
    public bool startMsg;

    /// <summary>Start through the control-selection step.</summary>
    public bool setcontrols = true;

    /// <summary>The starting gate's opening, disabled until "Go".</summary>
    public Behaviour? anim;

    /// <summary>Trigger volume shortly before the line; switched off 10 s after the player finishes.</summary>
    public SceneObject? FinishingCollider;

    // Authoring values of the level; the race itself does not read them.
    public bool showtutorial;
    public SceneObject? rainobj;
    public SceneObject? snowobj;
    public bool StartCutScene;

    // The lane fields the level's course fills when it is built.
    int ILevelTrackTarget.opponents => opponents;
    List<Transform> ILevelTrackTarget.Spawnpoints => Spawnpoints;
    List<WaypointPath> ILevelTrackTarget.WayPoints => WayPoints;
    int ILevelTrackTarget.EndingWaypoint1No { get => EndingWaypoint1No; set => EndingWaypoint1No = value; }
    int ILevelTrackTarget.EndingWaypoint2No { get => EndingWaypoint2No; set => EndingWaypoint2No = value; }
    Behaviour? ILevelTrackTarget.anim { get => anim; set => anim = value; }
    SceneObject? ILevelTrackTarget.FinishingCollider { get => FinishingCollider; set => FinishingCollider = value; }
}
