using System.Text.Json.Serialization;
using Furlong.Game.Common;

namespace Furlong.Game.Content;

/// <summary>
/// One career level: its track, the field (opponents and their base speed in race units), the start
/// camera, the control scheme, whether it starts with a message or the control step, and its quirks:
/// <see cref="AiTakeover"/>, the AI runs the player's horse from the end of the countdown;
/// <see cref="JumpLesson"/>, the first jump ends the hold and jump lessons.
/// </summary>
public sealed record LevelEntry(
    int Level,
    string Track,
    int Opponents,
    float OpponentmaxSpeed,
    int StartingCameraPosition,
    [property: JsonConverter(typeof(JsonStringEnumConverter<RaceMode>))] RaceMode RacingModes,
    bool StartMsg = false,
    bool Setcontrols = true,
    bool AiTakeover = false,
    bool JumpLesson = false);

/// <summary>
/// The prize a win pays by level number (the same in every list and either table), and the normal and
/// the expert level tables, each with one entry per level number 1 to 45.
/// </summary>
public sealed record LevelTable(IReadOnlyList<int> Prizes, IReadOnlyList<LevelEntry> Normal, IReadOnlyList<LevelEntry> Expert)
{
    public const string File = "levels.json";
    public const int Levels = 45;
    public const int MinOpponents = 3;
    public const int MaxOpponents = 7;

    /// <summary>The entry of level <paramref name="level"/> (1 to 45) in the normal or the expert table.</summary>
    public LevelEntry Entry(int level, bool expert) => (expert ? Expert : Normal)[level - 1];

    /// <summary>The prize a win of level <paramref name="level"/> pays; 0 off the table.</summary>
    public int Prize(int level) => level >= 1 && level <= Prizes.Count ? Prizes[level - 1] : 0;

    /// <summary>
    /// A prize per level; every level present in order, with a field the courses hold, on a known course;
    /// manual and jump-lesson levels jump hurdles; the AI takes over only a level it steers anyway.
    /// </summary>
    public void Validate(TrackTable tracks)
    {
        var prizes = new ContentCheck(File, "prizes");
        prizes.Require(Prizes is { Count: Levels }, "prizes", $"needs exactly {Levels} prizes");
        for (int i = 0; i < Prizes.Count; i++) prizes.Entry($"prizes[{i}]").Range(Prizes[i], 1, 1_000_000, "prizes");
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
            c.Range(e.OpponentmaxSpeed, 1.2f, 3.6f, "opponentmaxSpeed");
            c.Range(e.StartingCameraPosition, 0, 4, "startingCameraPosition");
            c.Require(Enum.IsDefined(e.RacingModes), "racingModes", $"{e.RacingModes} is not a mode");
            c.Require(e.RacingModes != RaceMode.Manual || track!.HasHurdles, "racingModes", $"a manual level needs a course with hurdles, not '{e.Track}'");
            c.Require(!e.JumpLesson || track!.HasHurdles, "jumpLesson", $"a jump lesson needs a course with hurdles, not '{e.Track}'");
            c.Require(!e.AiTakeover || e.RacingModes == RaceMode.Auto, "aiTakeover", $"the AI takes over only a hold-to-race level, not a {e.RacingModes} one");
        }
    }
}
