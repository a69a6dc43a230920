using Furlong.Engine;
using Furlong.Engine.Locomotion;

namespace Furlong.Game.Race.World;

/// <summary>
/// The lane fields of a level record that its <see cref="LevelTrack"/> fills when it builds: one
/// spawn point and one path per lane (lanes 0 to <see cref="opponents"/>), the waypoints the player's
/// horse resumes from after the finish, the starting gate's opening and the finishing volume.
/// </summary>
public interface ILevelTrackTarget
{
    /// <summary>Opponents in the race; the course is built for opponents + 1 lanes.</summary>
    int opponents { get; }

    List<Transform> Spawnpoints { get; }
    List<WaypointPath> WayPoints { get; }
    int EndingWaypoint1No { get; set; }
    int EndingWaypoint2No { get; set; }

    /// <summary>The starting gate's opening; disabled until the race enables it at "Go".</summary>
    Behaviour? anim { get; set; }

    SceneObject? FinishingCollider { get; set; }
}
