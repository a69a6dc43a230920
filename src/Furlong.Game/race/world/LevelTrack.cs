using Furlong.Engine;
using Furlong.Engine.Locomotion;
using Furlong.Game.Content;
using Furlong.Game.Race.World.Building;
using Furlong.Game.Race.World.Components;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Race.World.Environment;
using Furlong.Game.Race.World.Scenery;

namespace Furlong.Game.Race.World;

/// <summary>
/// A level's course. The first time its object is activated it builds the course described by
/// <see cref="Track"/> under that object (which stands at the world origin) for the lanes the level
/// runs (opponents + 1 of the sibling <see cref="ILevelTrackTarget"/>, eight without one), fills the
/// target's lane fields, dresses the shared <see cref="RaceEnvironment"/> for it and raises
/// <see cref="Built"/>. Deactivating the object hides what it added to the environment; destroying
/// it removes it.
/// </summary>
public sealed class LevelTrack : Component
{
    private readonly List<SceneObject> _environmentParts = new();
    private List<Transform> _spawns = new();
    private List<WaypointPath> _paths = new();
    private List<SceneObject> _flyBy = new(), _hurdleParts = new(), _markers = new();
    private List<CoinAnim> _coins = new();

    public TrackEntry? Track { get; set; }

    /// <summary>The shared surroundings; found in the scene when not given.</summary>
    public RaceEnvironment? Environment { get; set; }

    public bool IsBuilt { get; private set; }
    public TrackLayout? Layout { get; private set; }
    public int LaneCount { get; private set; }
    public float RaceLength => Layout?.RaceLength ?? 0f;

    /// <summary>The starting gate; the race deactivates it a few seconds after the start.</summary>
    public SceneObject? Gate { get; private set; }

    /// <summary>The gate's doors (the level record's <c>anim</c>), disabled until the start.</summary>
    public StartingGate? GateDoors { get; private set; }

    /// <summary>The finish line; its child trigger is tagged "finishline" and spans every lane.</summary>
    public SceneObject? FinishLineObject { get; private set; }

    /// <summary>The trigger tagged "finishing" across the course before the line.</summary>
    public SceneObject? FinishingCollider { get; private set; }

    public int EndingWaypoint { get; private set; }

    public IReadOnlyList<Transform> Spawnpoints => _spawns;
    public IReadOnlyList<WaypointPath> WayPoints => _paths;

    /// <summary>The fly-by shots, inactive, each with a <see cref="FlyByDolly"/> that restarts when re-enabled.</summary>
    public IReadOnlyList<SceneObject> FlyByPoints => _flyBy;

    /// <summary>Every knockable part of every hurdle (tagged "hurdle", each with a <see cref="ColliderData"/>).</summary>
    public IReadOnlyList<SceneObject> HurdleParts => _hurdleParts;

    /// <summary>The "jump" triggers, one before each hurdle, in running order.</summary>
    public IReadOnlyList<SceneObject> JumpMarkers => _markers;

    public IReadOnlyList<CoinAnim> CoinPickups => _coins;

    /// <summary>Raised once, right after the course is built and the target filled.</summary>
    public event Action<LevelTrack>? Built;

    protected override void OnEnable()
    {
        if (IsBuilt) ShowEnvironmentParts(true);
        else Build();
    }

    protected override void OnDisable() => ShowEnvironmentParts(false);

    protected override void OnDestroy()
    {
        for (int i = 0; i < _environmentParts.Count; i++) _environmentParts[i].Destroy();
        _environmentParts.Clear();
    }

    private void Build()
    {
        if (Track == null)
        {
            Runtime.Log.Error($"LevelTrack on '{Owner.Name}' has no track to build.");
            return;
        }
        var environment = Environment ?? Runtime.FindFirst<RaceEnvironment>(includeInactive: true);
        if (environment == null)
        {
            Runtime.Log.Error($"LevelTrack on '{Owner.Name}' found no race environment to build '{Track.Id}' in.");
            return;
        }
        if (Owner.Transform.Position.LengthSquared() > 1e-6f)
            Runtime.Log.Warn($"LevelTrack on '{Owner.Name}' is not at the origin; its course will not meet the grandstand.");

        var target = GetComponent<ILevelTrackTarget>();
        LaneCount = Math.Clamp((target?.opponents ?? TrackLayout.MaxLanes - 1) + 1, 1, TrackLayout.MaxLanes);
        Layout = TrackLayout.Create(Track);
        Environment = environment;
        var build = new TrackBuild(Owner, Layout, environment, LaneCount);

        CourseSurfaceBuilder.Build(build);
        (Gate, GateDoors) = GateBuilder.Build(build);
        (FinishLineObject, FinishingCollider) = FinishBuilder.Build(build);
        (_hurdleParts, _markers) = HurdleBuilder.Build(build);
        (_coins, _) = PickupBuilder.Build(build);
        (_spawns, _paths, int ending) = LaneBuilder.Build(build);
        EndingWaypoint = ending;
        _flyBy = FlyByBuilder.Build(build);
        ThemeScenery.Build(build);
        _environmentParts.AddRange(CourseLampsBuilder.Build(Layout)
            .AddTo(environment.StreetLightBase, environment.StreetLights, environment.Materials, Track.Id));
        ThemeLook.Apply(Runtime.Render, environment, Track);

        if (target != null) Fill(target);
        IsBuilt = true;
        Built?.Invoke(this);
    }

    private void Fill(ILevelTrackTarget target)
    {
        target.Spawnpoints.Clear();
        target.Spawnpoints.AddRange(_spawns);
        target.WayPoints.Clear();
        target.WayPoints.AddRange(_paths);
        target.EndingWaypoint1No = EndingWaypoint;
        target.EndingWaypoint2No = EndingWaypoint;
        target.anim = GateDoors;
        target.FinishingCollider = FinishingCollider;
    }

    private void ShowEnvironmentParts(bool show)
    {
        for (int i = 0; i < _environmentParts.Count; i++) _environmentParts[i].SetActive(show);
    }
}
