/*
 * Measures that 120 frames of walking, and then 120 of riding, allocate no memory.
 */
using System.Numerics;
using Furlong.Engine.Input;
using Furlong.Tests;

namespace Furlong.Game.Tests.OpenWorld;

/// <summary>
/// Tests in the same xUnit collection do not run in parallel with each other, which keeps their
/// allocation counts apart.
/// </summary>
[Collection(AllocationCounting.Name)]
public class FrameAllocationTests
{
    [Fact]
    public void Walking_among_the_pedestrians_and_riding_allocate_nothing_per_frame()
    {
        using var f = new OpenWorldFixture();
        f.Runtime.Input.GamepadStick = new Vector2(0.3f, 1f);
        f.Runtime.Input.SetKey(Key.LeftShift, true);
        // A second of running first lets one-time allocations happen before the count begins; the
        // same is done after mounting.
        f.RunSeconds(1f);
        Assert.Equal(0, Allocations.During(() => f.Game.Host.RunFrames(120)));

        f.Runtime.Input.GamepadStick = Vector2.Zero;
        f.Runtime.Input.SetKey(Key.LeftShift, false);
        f.MountWaitingHorse();
        f.Runtime.Input.GamepadStick = new Vector2(0.2f, 1f);
        f.RunSeconds(1f);
        Assert.Equal(0, Allocations.During(() => f.Game.Host.RunFrames(120)));
    }
}
