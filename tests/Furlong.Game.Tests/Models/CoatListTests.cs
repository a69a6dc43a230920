/*
 * Checks that the coat palette offers at least six coats and that no two of them share a name.
 */
using Furlong.Game.Models;

namespace Furlong.Game.Tests.Models;

public class CoatListTests
{
    [Fact]
    public void There_are_at_least_six_distinct_coats()
    {
        var names = new HashSet<string>();
        foreach (var c in CoatPalette.Coats) names.Add(c.Name);
        Assert.True(names.Count >= 6);
        Assert.Equal(CoatPalette.Coats.Count, names.Count);
    }
}
