namespace Furlong.Game.Tests;

/// <summary>The play scripts under tests/scripts, which the tests and the windowed checks both run.</summary>
internal static class ScriptFiles
{
    public static string PathOf(string file)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Furlong.sln"))) return Path.Combine(dir.FullName, "tests", "scripts", file);
        throw new FileNotFoundException("The repository root (Furlong.sln) is not above the test binaries.");
    }
}
