using System.Reflection;
using System.Text.Json;

namespace Furlong.Game.Content;

/// <summary>
/// Reads the JSON tables embedded under content/. Property names match case-insensitively, comments
/// and trailing commas are allowed, unknown properties are an error (a misspelt field must not be
/// silently ignored).
/// </summary>
public static class ContentReader
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>Reads an embedded table, e.g. <c>Read&lt;HorseTable&gt;("horses.json")</c>.</summary>
    public static T Read<T>(string file)
    {
        using var stream = typeof(ContentReader).Assembly.GetManifestResourceStream("content/" + file)
            ?? throw new ContentException(file, "(file)", "(file)", "is not embedded in the game");
        return Parse<T>(file, stream);
    }

    /// <summary>The embedded tables under <paramref name="folder"/> ("translations/"), in name order, as <see cref="Read{T}"/> takes them.</summary>
    public static IReadOnlyList<string> Files(string folder)
    {
        const string Root = "content/";
        var files = new List<string>();
        foreach (var name in typeof(ContentReader).Assembly.GetManifestResourceNames())
            if (name.StartsWith(Root + folder, StringComparison.Ordinal) && name.EndsWith(".json", StringComparison.Ordinal))
                files.Add(name[Root.Length..]);
        files.Sort(StringComparer.Ordinal);
        return files;
    }

    /// <summary>Parses a table from a stream (tests feed broken tables through here).</summary>
    public static T Parse<T>(string file, Stream stream)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(stream, Options)
                   ?? throw new ContentException(file, "(file)", "(root)", "is empty");
        }
        catch (JsonException e)
        {
            throw new ContentException(file, e.Path ?? "(root)", $"line {(e.LineNumber ?? 0) + 1}", e.Message.Split(" Path:")[0]);
        }
    }
}
