using System.Numerics;

namespace Furlong.Engine.Locomotion;

/// <summary>A path group: an ordered loop of world points that one lane's horse follows.</summary>
public sealed class WaypointPath : Component
{
    public List<Vector3> Points { get; } = new();
}
