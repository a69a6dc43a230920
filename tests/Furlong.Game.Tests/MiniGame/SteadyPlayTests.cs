/*
 * Plays the real game scene for minutes of game time to check that a long run settles: no
 * allocation per frame, and lanes reused instead of built anew. Run prepares an endless game with
 * a character that cannot die, and its Play method advances the game second by second. Each test
 * first plays a long warm-up, so that copies and buffers exist before anything is measured, and
 * then compares a shorter or equal stretch with that state.
 */
using System.Numerics;
using Furlong.Game.Common;
using Furlong.Game.MiniGame;
using Furlong.Tests;

namespace Furlong.Game.Tests.MiniGame;

/// <summary>
/// Tests that share a collection do not run in parallel with each other, which keeps their
/// allocations out of one another's counts.
/// </summary>
[Collection(AllocationCounting.Name)]
public class SteadyPlayTests
{
    private sealed class Run : IDisposable
    {
        public Run()
        {
            Game.Runtime.Scenes.ActivateNow(SceneNames.MiniMainGame);
            Game.Host.RunFrames(2);
            Controller = BroxGameController.Live(Game.Runtime)!;
            // Without a finish lane the supply goes on laying lanes for as long as the test plays.
            Controller.laneSupply.victoryLane = null;
            Controller.Unpause();
            Player = Controller.ActiveCharacter!.GetComponent<BroxPlayer>()!;
            Player.isInvulnerable = true;
        }

        public GameRuntime Game { get; } = new();
        public BroxGameController Controller { get; }
        public BroxPlayer Player { get; }

        /// <summary>A second per lane: the horse moves on (when <paramref name="advance"/>), scores and hops to a side and back.</summary>
        public void Play(int seconds, bool advance)
        {
            for (int i = 0; i < seconds; i++)
            {
                // Moves exactly one unit by setting the position, so progress does not depend on a
                // forward hop being accepted.
                if (advance) Player.Transform.Position += Vector3.UnitX;
                Controller.ChangeScore(1);
                Player.Move(i % 2 == 0 ? MoveDirections.Left : MoveDirections.Right);
                Game.Host.RunFrames(60);
            }
        }

        /// <summary>
        /// Counts the copies built from the lane and item templates; while it stands still, lanes
        /// and items are being reused.
        /// </summary>
        public int CopiesMade =>
            Controller.laneSupply.lanes.Sum(l => l.laneObject!.Made) + Controller.laneSupply.objectDrops.Sum(d => d.droppedObject!.Made);

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void A_warm_run_allocates_nothing_per_frame_while_its_cars_logs_and_trains_go_by_and_the_horse_hops_and_scores()
    {
        using var run = new Run();
        run.Play(120, advance: true);
        run.Play(20, advance: false);

        // The horse stays in its lane here, so this measures traffic, hops and scoring without any
        // lane being laid.
        long allocated = Allocations.During(() => run.Play(8, advance: false));

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The horse stands beside the road, so only the lanes work: laid, run, passed through volumes and
    /// recycled. A second in which a lane kind needs one more copy than ever before may build it; no other may allocate.
    /// </summary>
    [Fact]
    public void A_warm_run_lays_runs_and_recycles_lanes_without_allocating()
    {
        using var run = new Run();
        run.Player.Transform.Position = new Vector3(0f, 0f, 40f);
        run.Play(600, advance: true);

        var allocating = new List<string>();
        for (int second = 0; second < 60; second++)
        {
            int copies = run.CopiesMade;
            long allocated = Allocations.During(() => run.Play(1, advance: true));
            // A second that built a copy is excused; one that allocated with the count unchanged
            // is recorded with its size.
            if (allocated > 0 && run.CopiesMade == copies) allocating.Add($"second {second}: {allocated} B");
        }

        Assert.Empty(allocating);
    }

    [Fact]
    public void An_endless_run_reuses_the_lanes_left_behind_so_its_objects_stop_growing()
    {
        using var run = new Run();
        run.Play(300, advance: true);
        int copies = run.CopiesMade, objects = run.Game.Runtime.Roots.Count, laid = run.Controller.laneSupply.lanesCreated;
        run.Play(300, advance: true);

        // At one lane a second, 300 seconds lay about 300 lanes, while the copies may grow by 15
        // at most.
        Assert.InRange(run.Controller.laneSupply.lanesCreated - laid, 295, 305);
        Assert.InRange(run.CopiesMade, copies, copies + 15);
        Assert.InRange(run.Game.Runtime.Roots.Count, objects - 20, objects + 20);
        Assert.True(copies < 160, $"{copies} copies for about 40 lanes in play");
    }
}
