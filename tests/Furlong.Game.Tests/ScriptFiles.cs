using Furlong.Game.Tests.Architecture;

namespace Furlong.Game.Tests;

/// <summary>The play scripts under tests/scripts, which the tests and the windowed checks both run.</summary>
internal static class ScriptFiles
{
    public static string PathOf(string file) => Path.Combine(RepositoryRoot.Find(), "tests", "scripts", file);
}
