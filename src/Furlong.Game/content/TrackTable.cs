using System.Text.Json.Serialization;

namespace Furlong.Game.Content;

/// <summary>How a course is laid out; every course is a closed loop run in one direction.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<TrackShape>))]
public enum TrackShape
{
    /// <summary>Two straights joined by left-hand turns (<c>straight</c>, <c>radius</c>).</summary>
    Oval,

    /// <summary>An oval whose home straight holds the whole race, start and finish.</summary>
    LongStraight,

    /// <summary>Two loops of <c>radius</c>, <c>loopSpacing</c> apart, joined by straights that cross.</summary>
    FigureEight,

    /// <summary>A closed polygon of <c>points</c> with its corners rounded to <c>cornerRadius</c>.</summary>
    CrossCountry,
}

/// <summary>The running surface a course shows until the day/night variation picks another.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<RunningSurface>))]
public enum RunningSurface { Sand, Turf, WetTurf, Dirt }

/// <summary>The surroundings a course is dressed in.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<TrackTheme>))]
public enum TrackTheme { Desert, Mountains, Metropolis, Tropical, Palace, Hills }

/// <summary><paramref name="Count"/> coins in one lane, from <paramref name="At"/> metres after the start, <paramref name="Spacing"/> apart.</summary>
public sealed record CoinLine(float At, int Lane, int Count = 5, float Spacing = 4f);

/// <summary>A magnet pickup <paramref name="At"/> metres after the start.</summary>
public sealed record MagnetSpot(float At, int Lane);

/// <summary>
/// One race course: its shape and size, the race distance from the starting gate to the winning post,
/// the lane width, surface and surroundings, and what stands on it (hurdles, coins, magnets), all
/// placed by metres after the start. Lanes beyond a level's horse count keep their pickups in the
/// outermost lane that is run.
/// </summary>
public sealed record TrackEntry(
    string Id,
    string Name,
    int Country,
    TrackShape Shape,
    float Length,
    float LaneWidth,
    RunningSurface Surface,
    TrackTheme Theme,
    float Straight = 0f,
    float Radius = 0f,
    float LoopSpacing = 0f,
    IReadOnlyList<float[]>? Points = null,
    float CornerRadius = 0f,
    IReadOnlyList<float>? Hurdles = null,
    IReadOnlyList<CoinLine>? Coins = null,
    IReadOnlyList<MagnetSpot>? Magnets = null)
{
    public IReadOnlyList<float> HurdleDistances => Hurdles ?? [];
    public IReadOnlyList<CoinLine> CoinLines => Coins ?? [];
    public IReadOnlyList<MagnetSpot> MagnetSpots => Magnets ?? [];
    public bool HasHurdles => HurdleDistances.Count > 0;
}

/// <summary>The race courses, looked up by id from the level tables.</summary>
public sealed record TrackTable(IReadOnlyList<TrackEntry> Tracks)
{
    public const string File = "tracks.json";
    public const int MaxLanes = 8;
    public const float MinLength = 400f, MaxLength = 1500f;

    public int Count => Tracks.Count;

    public TrackEntry? Find(string id)
    {
        for (int i = 0; i < Tracks.Count; i++)
            if (Tracks[i].Id == id) return Tracks[i];
        return null;
    }

    /// <summary>The course with this id; a missing one names the id.</summary>
    public TrackEntry Get(string id) =>
        Find(id) ?? throw new ContentException(File, id, "id", "no track has this id");

    /// <summary>Checks every field, then lays every course out (a course that cannot be built names the field at fault).</summary>
    public void Validate(int countryCount, Func<TrackEntry, (string Field, string Problem)?> layoutCheck)
    {
        var check = new ContentCheck(File, "tracks");
        check.Count(Tracks, 1, "tracks");
        var ids = new HashSet<string>();
        for (int i = 0; i < Tracks.Count; i++)
        {
            var t = Tracks[i];
            var c = check.Entry($"tracks[{i}] {t.Id}");
            c.NotEmpty(t.Id, "id");
            c.Require(ids.Add(t.Id), "id", "is used by an earlier track");
            c.NotEmpty(t.Name, "name");
            c.Range(t.Country, 0, countryCount - 1, "country");
            c.Range(t.Length, MinLength, MaxLength, "length");
            c.Range(t.LaneWidth, 1.3f, 2.2f, "laneWidth");
            CheckShape(c, t);
            CheckPlacements(c, t);
            if (layoutCheck(t) is { } fault) c.Fail(fault.Field, fault.Problem);
        }
    }

    private static void CheckShape(ContentCheck c, TrackEntry t)
    {
        switch (t.Shape)
        {
            case TrackShape.Oval or TrackShape.LongStraight:
                c.Range(t.Straight, 80f, 1400f, "straight");
                c.Range(t.Radius, 30f, 200f, "radius");
                break;
            case TrackShape.FigureEight:
                c.Range(t.Radius, 35f, 200f, "radius");
                c.Range(t.LoopSpacing, t.Radius * 2.2f, 1200f, "loopSpacing");
                break;
            default:
                c.Count(t.Points, 3, "points");
                for (int p = 0; p < t.Points!.Count; p++)
                    c.Require(t.Points[p] is { Length: 2 } xz && float.IsFinite(xz[0]) && float.IsFinite(xz[1]),
                        $"points[{p}]", "needs two numbers, x and z");
                c.Range(t.CornerRadius, 25f, 300f, "cornerRadius");
                break;
        }
    }

    private static void CheckPlacements(ContentCheck c, TrackEntry t)
    {
        var hurdles = t.HurdleDistances;
        for (int h = 0; h < hurdles.Count; h++)
        {
            c.Range(hurdles[h], 40f, t.Length - 60f, $"hurdles[{h}]");
            if (h > 0) c.Require(hurdles[h] >= hurdles[h - 1] + 30f, $"hurdles[{h}]", "must lie at least 30 m after the one before");
        }
        var coins = t.CoinLines;
        for (int k = 0; k < coins.Count; k++)
        {
            var line = coins[k];
            c.Range(line.Lane, 0, MaxLanes - 1, $"coins[{k}].lane");
            c.Range(line.Count, 1, 20, $"coins[{k}].count");
            c.Range(line.Spacing, 1.5f, 20f, $"coins[{k}].spacing");
            c.Range(line.At, 10f, t.Length - 10f - line.Spacing * (line.Count - 1), $"coins[{k}].at");
        }
        var magnets = t.MagnetSpots;
        for (int m = 0; m < magnets.Count; m++)
        {
            c.Range(magnets[m].Lane, 0, MaxLanes - 1, $"magnets[{m}].lane");
            c.Range(magnets[m].At, 10f, t.Length - 10f, $"magnets[{m}].at");
        }
    }
}
