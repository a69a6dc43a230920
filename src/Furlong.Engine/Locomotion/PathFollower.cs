using System.Numerics;

namespace Furlong.Engine.Locomotion;

/// <summary>
/// Steers the <see cref="HorseController"/> on its object toward <see cref="CurrentWaypoint"/> of its
/// lane's path while enabled (the horse then runs on its own). Who advances the waypoint is up to the
/// game: the race does it through <see cref="AdvanceIfReached"/>; <see cref="AutoAdvance"/> makes the
/// follower do it itself.
/// </summary>
public sealed class PathFollower : Component
{
    private int _current;

    public WaypointPath? Path { get; set; }

    /// <summary>The points being followed, copied from <see cref="Path"/> by <see cref="ComputePath"/>.</summary>
    public List<Vector3> PathPoints { get; } = new();

    public int CurrentWaypoint
    {
        get => _current;
        set => _current = value >= 0 && (PathPoints.Count == 0 || value < PathPoints.Count)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, $"The path has {PathPoints.Count} points.");
    }

    /// <summary>A waypoint counts as reached within this straight-line distance.</summary>
    public float StoppingDistance { get; set; } = 2f;

    public bool AutoAdvance { get; set; }

    /// <summary>Heading error (degrees) at which steering is at full lock; smaller errors steer in proportion.</summary>
    public float FullLockAngle { get; set; } = 20f;

    protected override void Awake()
    {
        if (GetComponent<HorseController>() is { } horse) horse.Follower ??= this;
    }

    public void ComputePath()
    {
        PathPoints.Clear();
        if (Path != null) PathPoints.AddRange(Path.Points);
        if (_current >= PathPoints.Count) _current = 0;
    }

    /// <summary>Carries on from waypoint <paramref name="index"/> (computing the path first if needed).</summary>
    public void ContinueFrom(int index)
    {
        if (PathPoints.Count == 0) ComputePath();
        CurrentWaypoint = index;
    }

    /// <summary>Within <see cref="StoppingDistance"/> of the current waypoint: go on to the next, or to 0 after the last.</summary>
    public bool AdvanceIfReached(Vector3 position)
    {
        if (PathPoints.Count == 0 || Vector3.Distance(position, PathPoints[_current]) > StoppingDistance) return false;
        _current = _current + 1 < PathPoints.Count ? _current + 1 : 0;
        return true;
    }

    /// <summary>Steering input in [-1, 1] that turns a horse at <paramref name="position"/> heading
    /// <paramref name="heading"/> degrees toward the current waypoint.</summary>
    internal float Steer(Vector3 position, float heading)
    {
        if (PathPoints.Count == 0) ComputePath();
        if (PathPoints.Count == 0) return 0f;
        if (AutoAdvance) AdvanceIfReached(position);
        var to = PathPoints[_current] - position;
        if (to.X * to.X + to.Z * to.Z < 1e-8f) return 0f;
        float wanted = MathF.Atan2(to.X, to.Z) * MathUtil.Rad2Deg;
        float error = MathUtil.DeltaAngle(heading, wanted);
        return MathUtil.Clamp(error / MathF.Max(FullLockAngle, 1e-3f), -1f, 1f);
    }
}
