/*
 * Stores the spawn points, waypoints and finish data of a previewed course as plain properties
 * behind ILevelTrackTarget.
 */
using Furlong.Engine;
using Furlong.Engine.Locomotion;
using Furlong.Game.Race.World;
using Furlong.Game.Race.World.Course;

namespace Furlong.Game.Dev;

/// <summary>The preview's level record: a full field of eight lanes.</summary>
public sealed class PreviewLevel : Component, ILevelTrackTarget
{
    /// <summary>
    /// One lane is kept out of the count, so eight lanes give seven opponents.
    /// </summary>
    public int opponents => TrackLayout.MaxLanes - 1;
    public List<Transform> Spawnpoints { get; } = new();
    public List<WaypointPath> WayPoints { get; } = new();
    public int EndingWaypoint1No { get; set; }
    public int EndingWaypoint2No { get; set; }
    public Behaviour? anim { get; set; }
    public SceneObject? FinishingCollider { get; set; }
}
