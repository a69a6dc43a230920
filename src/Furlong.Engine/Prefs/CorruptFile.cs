namespace Furlong.Engine.Prefs;

/// <summary>Moves a damaged database out of the way, keeping it and its WAL and shared-memory files.</summary>
internal static class CorruptFile
{
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm"];

    /// <summary>
    /// Renames <paramref name="path"/> to "path.corrupt-yyyyMMdd-HHmmss" (with "-2", "-3", … when taken) and
    /// its companions alongside, so SQLite can still open the kept copy. Returns the new path.
    /// </summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var stem = $"{path}.corrupt-{utcNow:yyyyMMdd-HHmmss}";
        var target = stem;
        for (var n = 2; Taken(target); n++) target = $"{stem}-{n}";

        if (File.Exists(path)) File.Move(path, target);
        foreach (var suffix in CompanionSuffixes)
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        return target;
    }

    private static bool Taken(string target)
    {
        if (File.Exists(target)) return true;
        foreach (var suffix in CompanionSuffixes)
            if (File.Exists(target + suffix)) return true;
        return false;
    }
}
