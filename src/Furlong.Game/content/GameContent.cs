namespace Furlong.Game.Content;

/// <summary>
/// Every content table of the game, read from the embedded JSON and validated once at start-up. A bad
/// table stops the game with a <see cref="ContentException"/> naming the file, the entry and the field.
/// </summary>
public sealed class GameContent
{
    public required CountryTable Countries { get; init; }
    public required HorseTable Horses { get; init; }
    public required JockeyTable Jockeys { get; init; }
    public required UpgradeTable Upgrades { get; init; }
    public required MenuTable Menu { get; init; }
    public required TrackTable Tracks { get; init; }
    public required LevelTable Levels { get; init; }
    public required RequirementTable Requirements { get; init; }
    public required OpponentNameTable OpponentNames { get; init; }

    /// <summary>The translated texts; the shared table, read and validated when the first content is made.</summary>
    public TranslationTable Translations { get; init; } = TranslationTable.Shared;

    /// <summary>
    /// Reads and validates every table. <paramref name="trackLayoutCheck"/> lays a course out and names the
    /// field at fault when it cannot be raced (the race world's <c>TrackLayout.Check</c>).
    /// </summary>
    public static GameContent Load(Func<TrackEntry, (string Field, string Problem)?> trackLayoutCheck)
    {
        var content = new GameContent
        {
            Countries = ContentReader.Read<CountryTable>(CountryTable.File),
            Horses = ContentReader.Read<HorseTable>(HorseTable.File),
            Jockeys = ContentReader.Read<JockeyTable>(JockeyTable.File),
            Upgrades = ContentReader.Read<UpgradeTable>(UpgradeTable.File),
            Menu = ContentReader.Read<MenuTable>(MenuTable.File),
            Tracks = ContentReader.Read<TrackTable>(TrackTable.File),
            Levels = ContentReader.Read<LevelTable>(LevelTable.File),
            Requirements = ContentReader.Read<RequirementTable>(RequirementTable.File),
            OpponentNames = ContentReader.Read<OpponentNameTable>(OpponentNameTable.File),
        };
        content.Countries.Validate();
        content.Horses.Validate(Models.CoatPalette.Coats.Count);
        content.Jockeys.Validate(Models.HumanBuild.Riders.Count);
        content.Upgrades.Validate(content.Horses.Count);
        content.Menu.Validate(content.Horses.Count);
        content.Tracks.Validate(content.Countries.Countries.Count, trackLayoutCheck);
        content.Levels.Validate(content.Tracks);
        content.Requirements.Validate(content.Levels, content.Horses.Count);
        content.OpponentNames.Validate();
        return content;
    }
}
