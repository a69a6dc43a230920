using System.Numerics;
using Furlong.Engine;

namespace Furlong.Game.OpenWorld;

/// <summary>The ways a visit of this world's sights takes (the autopilot follows them): on foot from the square to the waiting horse, and riding from the yard round the track.</summary>
public sealed class TourRoute : Component
{
    public List<Vector3> WalkToHorse { get; } = new();
    public List<Vector3> Ride { get; } = new();
}
