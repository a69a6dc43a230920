/*
 * Checks that two screens, once warmed up, run 120 frames with zero allocations. Each test first
 * steps past the work of opening its screen, then counts only what happens inside AllocatedOver.
 */
using Furlong.Game.Common;
using Furlong.Game.Scenes;
using Furlong.Tests;

namespace Furlong.Game.Tests.Splash;

[Collection(AllocationCounting.Name)]
public class FrameAllocationTests
{
    private static long AllocatedOver(GameRuntime game, int frames) => Allocations.During(() => game.Host.RunFrames(frames));

    [Fact]
    public void The_galloping_start_panel_allocates_nothing_between_the_sequence_steps()
    {
        using var run = new SplashRun();
        run.RunUntil(9.5); // the start panel is up; the next step is at 12 s
        Assert.Equal(0, AllocatedOver(run.Game, 120));
    }

    [Fact]
    public void The_loading_screen_allocates_nothing_while_it_waits()
    {
        using var game = new GameRuntime();
        game.Runtime.Scenes.ActivateNow(SceneNames.Loading);
        // These ten frames keep one-time start-up work out of the count.
        game.Host.RunFrames(10);
        Assert.Equal(0, AllocatedOver(game, 120));
    }
}
