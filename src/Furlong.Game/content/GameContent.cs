namespace Furlong.Game.Content;

/// <summary>
/// Every content table of the game, read from the embedded JSON and validated once at start-up. A bad
/// table stops the game with a <see cref="ContentException"/> naming the file, the entry and the field.
/// </summary>
public sealed class GameContent
{
    public required CountryTable Countries { get; init; }

    public static GameContent Load()
    {
        var content = new GameContent
        {
            Countries = ContentReader.Read<CountryTable>(CountryTable.File),
        };
        content.Countries.Validate();
        return content;
    }
}
