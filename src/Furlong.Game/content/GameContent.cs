namespace Furlong.Game.Content;

/// <summary>
/// Every content table of the game, read from the embedded JSON and validated once at start-up. A bad
/// table stops the game with a <see cref="ContentException"/> naming the file, the entry and the field.
/// </summary>
public sealed class GameContent
{
    /// <summary>Coats and rider models the models offer (the tables index into them).</summary>
    public const int CoatCount = 6;
    public const int RiderModelCount = 5;

    public required CountryTable Countries { get; init; }
    public required HorseTable Horses { get; init; }
    public required JockeyTable Jockeys { get; init; }
    public required TranslationTable Translations { get; init; }

    public static GameContent Load()
    {
        var content = new GameContent
        {
            Countries = ContentReader.Read<CountryTable>(CountryTable.File),
            Horses = ContentReader.Read<HorseTable>(HorseTable.File),
            Jockeys = ContentReader.Read<JockeyTable>(JockeyTable.File),
            Translations = TranslationTable.Shared,
        };
        content.Countries.Validate();
        content.Horses.Validate(CoatCount);
        content.Jockeys.Validate(RiderModelCount);
        return content;
    }
}
