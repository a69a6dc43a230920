namespace Furlong.Engine.Tests;

/// <summary>
/// Tests that count a thread's heap allocations run with no other test beside them: a collection that
/// another test's thread starts retires this thread's allocation block, which then reads as some
/// kilobytes it never allocated.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCounting
{
    public const string Name = "allocation counting";
}
