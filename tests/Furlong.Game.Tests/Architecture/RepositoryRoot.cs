namespace Furlong.Game.Tests.Architecture;

/// <summary>The repository the tests run from: the first folder above the test binaries that holds Furlong.sln.</summary>
internal static class RepositoryRoot
{
    public static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Furlong.sln"))) return dir.FullName;
        throw new FileNotFoundException("The repository root (Furlong.sln) is not above the test binaries.");
    }

    /// <summary>The game project's source folder.</summary>
    public static string GameSources() => Path.Combine(Find(), "src", "Furlong.Game");
}
