using System.Text.Json.Serialization;
using Furlong.Game.Common;

namespace Furlong.Game.Content;

/// <summary>
/// One career level: its track, the field (opponents and their base speed in race units), the start
/// camera, the control scheme, the prize, and whether it starts with a message or the control step.
/// </summary>
public sealed record LevelEntry(
    int Level,
    string Track,
    int Opponents,
    float OpponentmaxSpeed,
    int StartingCameraPosition,
    [property: JsonConverter(typeof(JsonStringEnumConverter<RaceMode>))] RaceMode RacingModes,
    int WinningPrice,
    bool StartMsg = false,
    bool Setcontrols = true);

/// <summary>The normal and the expert level tables, each with one entry per level number 1 to 45.</summary>
public sealed record LevelTable(IReadOnlyList<LevelEntry> Normal, IReadOnlyList<LevelEntry> Expert)
{
    public const string File = "levels.json";
    public const int Levels = 45;
    public const int MinOpponents = 3;
    public const int MaxOpponents = 7;

    /// <summary>The entry of level <paramref name="level"/> (1 to 45) in the normal or the expert table.</summary>
    public LevelEntry Entry(int level, bool expert) => (expert ? Expert : Normal)[level - 1];

    /// <summary>Every level present in order, with a field the courses hold, on a known course; manual levels jump hurdles.</summary>
    public void Validate(TrackTable tracks)
    {
        Check(Normal, "normal", tracks);
        Check(Expert, "expert", tracks);
    }

    private static void Check(IReadOnlyList<LevelEntry> table, string name, TrackTable tracks)
    {
        var check = new ContentCheck(File, name);
        check.Require(table is { Count: Levels }, name, $"needs exactly {Levels} levels");
        for (int i = 0; i < table.Count; i++)
        {
            var e = table[i];
            var c = check.Entry($"{name}[{i}]");
            c.Require(e.Level == i + 1, "level", $"is {e.Level}, expected {i + 1} (entries go in level order)");
            c.NotEmpty(e.Track, "track");
            var track = tracks.Find(e.Track);
            c.Require(track != null, "track", $"'{e.Track}' is not a course of {TrackTable.File}");
            c.Range(e.Opponents, MinOpponents, MaxOpponents, "opponents");
            c.Range(e.OpponentmaxSpeed, 1.2f, 3.2f, "opponentmaxSpeed");
            c.Range(e.StartingCameraPosition, 0, 4, "startingCameraPosition");
            c.Require(Enum.IsDefined(e.RacingModes), "racingModes", $"{e.RacingModes} is not a mode");
            c.Range(e.WinningPrice, 1, 1_000_000, "winningPrice");
            c.Require(e.RacingModes != RaceMode.Manual || track!.HasHurdles, "racingModes", $"a manual level needs a course with hurdles, not '{e.Track}'");
        }
    }
}
