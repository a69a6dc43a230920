using Furlong.Engine;

namespace Furlong.Game.OpenWorld.Pedestrians;

public enum SpawnType { SPAWNER = 0, AUTO = 1 }

/// <summary>
/// The scene's pedestrians: the routes' waypoints in order, the templates, and the cap on how many
/// walk at once. Spawner volumes create them; in <see cref="SpawnType.AUTO"/> mode the manager
/// itself creates one every <see cref="timeDelay"/> seconds.
/// </summary>
public sealed class PedestrianSystemManager : Behaviour
{
    public SpawnType spawnType = SpawnType.SPAWNER;
    public float timeDelay = 5f, time;
    public int maxSpawnLimit = 12;
    public int curPedestiansSpawned;
    public List<Waypoint> waypointObjects = new();

    /// <summary>The templates: builds template i at a place; <see cref="Templates"/> of them.</summary>
    public Func<int, Pedestrian> pedestrians = null!;
    public int Templates = 1;

    protected override void Start() => time = timeDelay;

    public Waypoint? NextOf(Waypoint waypoint)
    {
        int i = waypointObjects.IndexOf(waypoint);
        return i < 0 || waypointObjects.Count == 0 ? null : waypointObjects[(i + 1) % waypointObjects.Count];
    }

    public int Get_Pedestrian() => Runtime.Random.Range(0, Templates);

    public bool CanSpawnPedi() => curPedestiansSpawned < maxSpawnLimit;

    /// <summary>A random template at the waypoint, walking to the next one; nothing once the cap is reached.</summary>
    public Pedestrian? Create(Waypoint at)
    {
        if (!CanSpawnPedi()) return null;
        var pedestrian = pedestrians(Get_Pedestrian());
        pedestrian.Transform.SetPositionAndRotation(at.Transform.Position, at.Transform.Rotation);
        pedestrian.target = at.GetNextWaypoint();
        curPedestiansSpawned++;
        return pedestrian;
    }

    public void InstantiateAutoPedestrian()
    {
        if (waypointObjects.Count == 0) return;
        Create(waypointObjects[Runtime.Random.Range(0, Math.Max(1, waypointObjects.Count - 1))]);
    }

    protected override void Update()
    {
        if (spawnType != SpawnType.AUTO) return;
        time -= Time.DeltaTime;
        if (time > 0f) return;
        time = timeDelay;
        InstantiateAutoPedestrian();
    }

    /// <summary>A pedestrian leaves the world: counted off once.</summary>
    internal void Removed() => curPedestiansSpawned = Math.Max(0, curPedestiansSpawned - 1);
}
