/*
 * Checks that Services holds values by type, separately for each runtime.
 */
namespace Furlong.Engine.Tests.Core;

public sealed class RuntimeServicesTests
{
    private sealed class Flag { public bool On; }

    [Fact]
    public void Each_runtime_keeps_its_own_values()
    {
        using var a = new Runtime();
        using var b = new Runtime();
        a.Services.Get<Flag>().On = true;

        Assert.True(a.Services.Get<Flag>().On);
        // Nothing was set on b, so Get must create the value on first request.
        Assert.False(b.Services.Get<Flag>().On);
    }

    [Fact]
    public void Clear_removes_only_the_value_it_names()
    {
        using var runtime = new Runtime();
        var first = new Flag();
        var second = new Flag();
        runtime.Services.Set(first);
        runtime.Services.Set(second);

        runtime.Services.Clear(first);
        // The second Set replaced the first value, so clearing the first must leave the second in
        // place.
        Assert.Same(second, runtime.Services.Find<Flag>());

        runtime.Services.Clear(second);
        Assert.Null(runtime.Services.Find<Flag>());
    }
}
