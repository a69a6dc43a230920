namespace Furlong.Game.Content;

/// <summary>A content table that cannot be used, naming the file, the entry and the field.</summary>
public sealed class ContentException(string file, string entry, string field, string problem)
    : Exception($"content/{file}: {entry}: {field}: {problem}")
{
    public string File { get; } = file;
    public string Entry { get; } = entry;
    public string Field { get; } = field;
}
