using Furlong.Engine;

namespace Furlong.Game.Race.World.Components;

/// <summary>
/// The starting gate's doors. Disabled until the start: each time it is enabled the doors begin closed
/// and swing forward, away from the horses, to <see cref="OpenAngle"/> degrees over
/// <see cref="OpenSeconds"/> seconds of game time, then stay open.
/// </summary>
public sealed class StartingGate : Behaviour
{
    public const float OpenSeconds = 0.6f, OpenAngle = 100f;
    private readonly List<(Transform Leaf, float ClosedHeading, float Swing)> _doors = new();
    private float _elapsed;

    /// <summary>0 closed to 1 fully open.</summary>
    public float Openness { get; private set; }

    public int DoorCount => _doors.Count;

    /// <summary>A door leaf at rest <paramref name="closedHeading"/> degrees, opening by turning <paramref name="swing"/> (+1 or −1) times <see cref="OpenAngle"/>.</summary>
    internal void AddDoor(Transform leaf, float closedHeading, float swing)
    {
        _doors.Add((leaf, closedHeading, swing));
        Pose(leaf, closedHeading);
    }

    protected override void OnEnable()
    {
        _elapsed = 0f;
        Apply(0f);
    }

    protected override void Update()
    {
        if (Openness >= 1f) return;
        _elapsed += Time.DeltaTime;
        Apply(MathUtil.Clamp01(_elapsed / OpenSeconds));
    }

    private void Apply(float t)
    {
        Openness = t;
        float eased = 1f - (1f - t) * (1f - t) * (1f - t);
        for (int i = 0; i < _doors.Count; i++)
        {
            var (leaf, closed, swing) = _doors[i];
            Pose(leaf, closed + swing * OpenAngle * eased);
        }
    }

    private static void Pose(Transform leaf, float heading) => leaf.LocalRotation = MathUtil.FromEuler(0f, heading, 0f);
}
