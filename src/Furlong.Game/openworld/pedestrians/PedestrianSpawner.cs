using Furlong.Engine;
using Furlong.Engine.Physics;

namespace Furlong.Game.OpenWorld.Pedestrians;

/// <summary>
/// A volume pedestrians live in: a waypoint inside it gets a pedestrian when it enters (capped by the
/// manager), a pedestrian walking out is removed and another is made a second later at a random
/// waypoint inside (among all but the last one listed; the only one when there is one).
/// </summary>
public sealed class PedestrianSpawner : Behaviour, ITriggerHandler
{
    private const float RespawnDelay = 1f;
    private readonly Action _spawnInside;

    public bool instantiatePediOnEnter = true, destroyPediOnExit = true, afterKillSpawnPedi = true;
    public PedestrianSystemManager pediSystemManager = null!;
    public List<Waypoint> inTriggerWaypoints = new();

    public PedestrianSpawner() => _spawnInside = InstantiatePediOnRandomInTriggerWaypoint;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag(Waypoint.Tag) || other.Owner.GetComponent<Waypoint>() is not { } waypoint) return;
        if (!inTriggerWaypoints.Contains(waypoint)) inTriggerWaypoints.Add(waypoint);
        if (instantiatePediOnEnter) waypoint.Instatiate_Pedestrian();
    }

    public void OnTriggerExit(Collider other)
    {
        var o = other.Owner;
        if (o.CompareTag(Waypoint.Tag))
        {
            if (o.GetComponent<Waypoint>() is { } waypoint) inTriggerWaypoints.Remove(waypoint);
        }
        // A pedestrian already removed (struck and replaced) leaves the world, not the volume.
        else if (o.CompareTag(Pedestrian.Tag) && destroyPediOnExit && o.GetComponent<Pedestrian>() is { isDestroyed: false } pedestrian)
        {
            pedestrian.DestroyPedestrian(pediSystemManager);
            if (afterKillSpawnPedi) Schedule(_spawnInside, RespawnDelay);
        }
    }

    public void InstantiatePediOnRandomInTriggerWaypoint()
    {
        int count = inTriggerWaypoints.Count;
        if (count == 0) return;
        inTriggerWaypoints[count == 1 ? 0 : Runtime.Random.Range(0, count - 1)].Instatiate_Pedestrian();
    }

    /// <summary>A struck pedestrian: removed now (once), replaced a second later.</summary>
    public void RespawnPedestrainAfterDeath(Pedestrian ped)
    {
        if (ped.isDestroyed) return;
        ped.DestroyPedestrian(pediSystemManager);
        Schedule(_spawnInside, RespawnDelay);
    }
}
