/*
 * Reads the game's real sources and fails, listing each circle with its files, when namespaces
 * import each other round.
 */
namespace Furlong.Game.Tests.Architecture;

public class GameNamespaceTests
{
    [Fact]
    public void The_game_namespaces_import_one_way()
    {
        var cycles = NamespaceGraph.FindCycles(NamespaceGraph.ReadSources(RepositoryRoot.GameSources()));
        Assert.True(cycles.Count == 0,
            "Game namespaces import each other in a circle; turn one import round:\n" + string.Join("\n", cycles));
    }
}
