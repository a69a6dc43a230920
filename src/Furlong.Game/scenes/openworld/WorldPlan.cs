using System.Numerics;

namespace Furlong.Game.Scenes.OpenWorld;

/// <summary>
/// Where things are in the open world (metres; +Z runs from the town out into the country). The town
/// lies south: a main street along X = 0, a cross street along Z = -55 through a paved square, houses
/// along both and a stable yard west of the main street. North of it, fields and a sand track, then
/// a river with a bridge and a meadow before the boundary; hills rise beyond it.
/// </summary>
internal static class WorldPlan
{
    public const float MinX = -110f, MaxX = 110f, MinZ = -120f, MaxZ = 195f;
    public const float StreetWidth = 10f, CrossStreetZ = -55f, TownEndZ = 0f, TownMinZ = -112f;
    public const float SquareHalf = 17f;
    public const float HouseSize = 8f;

    public static readonly Vector3 RiderStart = new(0f, 0f, -47f);
    public static readonly Vector3 StableYard = new(-42f, 0f, -22f);
    public const float StableYardHalfX = 16f, StableYardHalfZ = 10f;

    /// <summary>The track: an oval centred here with these half-widths, and its running width.</summary>
    public static readonly Vector3 TrackCentre = new(0f, 0f, 82f);
    public const float TrackRadiusX = 46f, TrackRadiusZ = 34f, TrackWidth = 8f;

    public const float RiverZ = 150f, RiverHalfWidth = 6f, BridgeHalfWidth = 4.5f;

    /// <summary>A point of the track's centre line at <paramref name="angle"/> radians (0 on the +X side, turning toward +Z).</summary>
    public static Vector3 TrackPoint(float angle, float offset = 0f) =>
        TrackCentre + new Vector3(MathF.Cos(angle) * (TrackRadiusX + offset), 0f, MathF.Sin(angle) * (TrackRadiusZ + offset));

    public static List<Vector3> TrackLoop(int points, float offset = 0f)
    {
        var loop = new List<Vector3>(points);
        for (int i = 0; i < points; i++) loop.Add(TrackPoint(MathF.Tau * i / points, offset));
        return loop;
    }

    /// <summary>The pedestrians' loop: both pavements of the main street, round the square and down the west cross street, and out past the town's end and back.</summary>
    public static readonly Vector3[] PedestrianLoop =
    [
        new(4f, 0, -104f), new(4f, 0, -74f), new(14f, 0, -69f), new(14f, 0, -41f), new(4f, 0, -36f),
        new(4f, 0, -6f), new(4f, 0, 14f), new(-4f, 0, 14f), new(-4f, 0, -36f), new(-16f, 0, -51f),
        new(-68f, 0, -51f), new(-68f, 0, -59f), new(-16f, 0, -59f), new(-4f, 0, -74f), new(-4f, 0, -104f),
    ];

    /// <summary>From the square to the yard's gate.</summary>
    public static readonly Vector3[] WalkToHorse = [new(0f, 0, -36f), new(0f, 0, -21f), new(-22f, 0, -21f)];

    /// <summary>Out of the yard, up the main street to the track's town end, then a lap of it; from index 4 on, the points are the track's.</summary>
    public static List<Vector3> Ride()
    {
        var ride = new List<Vector3> { new(-20f, 0, -21f), new(0f, 0, -19f), new(0f, 0, 10f), TrackPoint(MathF.PI * 1.5f) - new Vector3(0f, 0f, 8f) };
        const int steps = 24;
        for (int k = 0; k <= steps; k++) ride.Add(TrackPoint(MathF.PI * 1.5f + MathF.Tau * k / steps));
        return ride;
    }

    /// <summary>Single coins along the streets.</summary>
    public static readonly Vector3[] StreetCoins =
    [
        new(0f, 0, -95f), new(0f, 0, -85f), new(0f, 0, -30f), new(0f, 0, -20f), new(0f, 0, -10f),
        new(30f, 0, -55f), new(42f, 0, -55f), new(54f, 0, -55f), new(-30f, 0, -55f), new(-42f, 0, -55f),
        new(10f, 0, -62f), new(-10f, 0, -48f),
    ];

    /// <summary>Coin areas: centres of the boxes whose coins show while someone is inside.</summary>
    public static readonly (Vector3 At, float Half, int Coins)[] CoinAreas =
    [
        (TrackPoint(MathF.PI * 0.5f), 7f, 5), (TrackPoint(MathF.PI), 7f, 5), (TrackPoint(MathF.PI * 1.5f), 7f, 5),
        (new(-60f, 0, 120f), 8f, 6), (new(0f, 0, 175f), 8f, 6),
    ];
}
