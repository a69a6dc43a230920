using Furlong.Engine.Diagnostics;

namespace Furlong.Game.Ads.Services;

/// <summary>
/// The notification's big picture: shipped inside the game and copied into the data folder, where the
/// desktop's notification service reads it by path.
/// </summary>
public static class BigPicture
{
    /// <summary>
    /// Puts picture <paramref name="name"/> into <paramref name="folder"/> unless the same file is already
    /// there; its path, or null (the reason logged) when there is no such picture or it cannot be written.
    /// </summary>
    public static string? CopyTo(string folder, string name, Log log)
    {
        using var shipped = typeof(BigPicture).Assembly.GetManifestResourceStream("content/pictures/" + name);
        if (shipped == null)
        {
            log.Warn($"no notification picture '{name}' is shipped");
            return null;
        }
        var bytes = new byte[shipped.Length];
        shipped.ReadExactly(bytes);
        string path = Path.Combine(folder, name);
        try
        {
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) File.WriteAllBytes(path, bytes);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"the notification picture cannot be copied to {path}: {e.Message}");
            return null;
        }
    }
}
