using System.Numerics;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>
/// Where things stand in the stable: an aisle along X with six stalls on its far side (+Z), each horse
/// tied in front of its stall door, and the jockey stand at the aisle's left end. The camera looks
/// into the stalls from the near side of the aisle.
/// </summary>
internal static class StableLayout
{
    public const int Stalls = 6;
    public const float StallWidth = 4.4f;
    public const float StallFront = 2.2f;
    public const float StallBack = 6.2f;
    public const float PartitionHeight = 1.7f;
    public const float WallHeight = 4.2f;
    public const float Ridge = 6.4f;
    public const float NearEdge = -6f;
    public const float EndX = 18f;

    public static readonly Vector3 JockeyStand = new(-15.6f, 0f, 0.6f);

    /// <summary>Centre of stall i along the aisle.</summary>
    public static float StallX(int i) => (i - (Stalls - 1) * 0.5f) * StallWidth;

    /// <summary>Where horse i stands: in front of its stall, turned to show its flank and face.</summary>
    public static Vector3 HorseSpot(int i) => new(StallX(i), 0f, 0.8f);

    public const float HorseYaw = -112f;

    /// <summary>The camera anchor of horse i: the horse sits left of centre, leaving room for the stat card.</summary>
    public static (Vector3 Position, Vector3 LookAt) HorseCamera(int i) =>
        (new Vector3(StallX(i) + 2.2f, 2.0f, -5.6f), new Vector3(StallX(i) + 1.55f, 1.1f, 0.8f));

    /// <summary>The camera anchor in front of the jockey stand.</summary>
    public static (Vector3 Position, Vector3 LookAt) JockeyCamera =>
        (JockeyStand + new Vector3(0.9f, 1.6f, -4.4f), JockeyStand + new Vector3(0.75f, 1.0f, 0f));
}
