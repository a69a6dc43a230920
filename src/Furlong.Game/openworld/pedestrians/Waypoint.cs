using Furlong.Engine;

namespace Furlong.Game.OpenWorld.Pedestrians;

/// <summary>A point of a closed pedestrian route (a small trigger tagged "Waypoint"); its next point follows it in the manager's list, the first after the last.</summary>
public sealed class Waypoint : Behaviour
{
    public const string Tag = "Waypoint";

    public PedestrianSystemManager manager = null!;
    public Waypoint? nextWaypoint;

    protected override void Start() => nextWaypoint = manager.NextOf(this);

    public Waypoint? GetNextWaypoint() => nextWaypoint;

    public void Instatiate_Pedestrian() => manager.Create(this);
}
