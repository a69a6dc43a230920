using System.Runtime;

namespace Furlong.Tests;

/// <summary>
/// Tests that count a thread's heap allocations run with no other test beside them, and measure
/// through <see cref="Allocations.During"/>. Both test projects compile this file.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCounting
{
    public const string Name = "allocation counting";
}

internal static class Allocations
{
    /// <summary>
    /// The heap bytes this thread allocates while <paramref name="action"/> runs. No collection may run
    /// meanwhile: a collection, whoever starts it, retires the thread's allocation block, and the unused
    /// rest of that block would read as allocated.
    /// </summary>
    public static long During(Action action)
    {
        bool quiet = GC.TryStartNoGCRegion(16 * 1024 * 1024);
        try
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            action();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally
        {
            if (quiet && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
        }
    }
}
