/*
 * Checks how the town's pedestrians are created, walk, react to the sword and are replaced, with
 * the manager's maxSpawnLimit as the fixed point. The scene is already full after the fixture's
 * first frames, so tests make room by removing, striking or moving someone and then watch the
 * count return. Strikes are raised by calling OnTriggerEnter with the rider's two hit volumes,
 * without a real swing. The waits are chosen just before and just after a delay, so changing a
 * delay in the game means changing them here.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Physics;
using Furlong.Game.OpenWorld.Pedestrians;

namespace Furlong.Game.Tests.OpenWorld;

public class PedestrianTests
{
    /// <summary>
    /// Skips pedestrians already marked destroyed, so the count does not depend on whether their
    /// objects can still be found.
    /// </summary>
    private static int Alive(OpenWorldFixture f) => f.Runtime.FindAll<Pedestrian>().Count(p => !p.isDestroyed);

    [Fact]
    public void The_spawner_fills_the_town_up_to_the_cap_and_waypoints_entering_then_create_nothing()
    {
        using var f = new OpenWorldFixture();
        var manager = f.Runtime.FindFirst<PedestrianSystemManager>()!;
        Assert.Equal(manager.maxSpawnLimit, manager.curPedestiansSpawned);
        Assert.Equal(manager.maxSpawnLimit, Alive(f));
        manager.waypointObjects[0].Instatiate_Pedestrian();
        f.Step();
        Assert.Equal(manager.maxSpawnLimit, Alive(f));

        // One place is now free, and the same waypoint call must end exactly at the cap, neither
        // one short nor one over.
        f.Runtime.FindAll<Pedestrian>()[0].DestroyPedestrian(manager);
        f.Step();
        manager.waypointObjects[0].Instatiate_Pedestrian();
        f.Step();
        Assert.Equal(manager.maxSpawnLimit, Alive(f));
    }

    [Fact]
    public void Pedestrians_walk_their_route_from_waypoint_to_waypoint()
    {
        using var f = new OpenWorldFixture();
        var walker = f.Runtime.FindAll<Pedestrian>()[0];
        var first = walker.target;
        Assert.NotNull(first);
        // The frame limit only ends a walk that never arrives; the wait normally stops in the
        // first frame with a new target.
        Assert.True(f.Game.Host.RunUntil(() => walker.target != first, 60 * 40));
        Assert.Same(first!.GetNextWaypoint(), walker.target);
    }

    [Fact]
    public void Two_strikes_within_five_seconds_pay_twice_and_one_swing_with_both_volumes_pays_once()
    {
        using var f = new OpenWorldFixture();
        var pedestrian = f.Runtime.FindAll<Pedestrian>()[0];
        var blade = f.Movement.col1!;
        var tip = f.Movement.col2!;
        pedestrian.OnTriggerEnter(blade);
        // The second volume touches in the same frame as the first. It belongs to the same swing,
        // so the total stays at one payment of 50.
        pedestrian.OnTriggerEnter(tip);
        Assert.Equal(50, f.Save.Currency.TotalBucks);
        Assert.True(pedestrian.shouldStop);
        // A second later the same blade counts as a new strike and pays another 50, although the
        // pedestrian is still in its five seconds.
        f.RunSeconds(1f);
        pedestrian.OnTriggerEnter(blade);
        Assert.Equal(100, f.Save.Currency.TotalBucks);
        Assert.Equal(2, pedestrian.Strikes);
    }

    [Fact]
    public void A_struck_pedestrian_is_replaced_once_after_its_five_seconds()
    {
        using var f = new OpenWorldFixture();
        var manager = f.Runtime.FindFirst<PedestrianSystemManager>()!;
        var pedestrian = f.Runtime.FindAll<Pedestrian>()[0];
        pedestrian.OnTriggerEnter(f.Movement.col1!);
        f.RunSeconds(1f);
        pedestrian.OnTriggerEnter(f.Movement.col1!);
        // 1 + 3.9 puts this at 4.9 seconds after the first strike, so the pedestrian is still
        // there. At 5.2 it is gone: the first strike sets the time, since counting from the second
        // would give 6.
        f.RunSeconds(3.9f);
        Assert.True(pedestrian.IsAlive());
        f.RunSeconds(0.3f);
        Assert.False(pedestrian.IsAlive());
        Assert.Equal(manager.maxSpawnLimit - 1, Alive(f));
        // 6.4 seconds after the first strike the replacement, which comes about a second after the
        // removal, has arrived.
        f.RunSeconds(1.2f);
        Assert.Equal(manager.maxSpawnLimit, Alive(f));
        // The second strike's turn comes and goes: nobody is removed or added twice.
        f.RunSeconds(3f);
        Assert.Equal(manager.maxSpawnLimit, Alive(f));
        Assert.Equal(manager.maxSpawnLimit, manager.curPedestiansSpawned);
    }

    [Fact]
    public void A_pedestrian_walking_out_of_the_spawner_is_removed_and_replaced_a_second_later()
    {
        using var f = new OpenWorldFixture();
        var manager = f.Runtime.FindFirst<PedestrianSystemManager>()!;
        var leaver = f.Runtime.FindAll<Pedestrian>()[0];
        // The town's pedestrians have negative Z, so Z = 40 is well outside the spawner.
        leaver.Transform.Position = new Vector3(4f, 0f, 40f);
        f.Step(2);
        Assert.False(leaver.IsAlive());
        Assert.Equal(manager.maxSpawnLimit - 1, Alive(f));
        f.RunSeconds(0.8f);
        Assert.Equal(manager.maxSpawnLimit - 1, Alive(f));
        f.RunSeconds(0.4f);
        Assert.Equal(manager.maxSpawnLimit, Alive(f));
        // The leaver stood at Z = 40, so this also shows that the replacement started inside the
        // town.
        Assert.All(f.Runtime.FindAll<Pedestrian>(), p => Assert.True(p.Transform.Position.Z < 0f));
    }

    [Fact]
    public void In_automatic_mode_the_manager_adds_one_every_delay_up_to_the_cap()
    {
        using var f = new OpenWorldFixture();
        var manager = f.Runtime.FindFirst<PedestrianSystemManager>()!;
        var walkers = f.Runtime.FindAll<Pedestrian>();
        walkers[0].DestroyPedestrian(manager);
        walkers[1].DestroyPedestrian(manager);
        manager.spawnType = SpawnType.AUTO;
        manager.timeDelay = 0.5f;
        // Starting the countdown at a full delay makes the first frame add nobody, so the two gaps
        // are still open.
        manager.time = 0.5f;
        f.Step();
        Assert.Equal(manager.maxSpawnLimit - 2, Alive(f));
        // 0.55 passes the first delay of 0.5 and the next 0.5 passes the second, so the count
        // rises by one each time.
        f.RunSeconds(0.55f);
        Assert.Equal(manager.maxSpawnLimit - 1, Alive(f));
        f.RunSeconds(0.5f);
        Assert.Equal(manager.maxSpawnLimit, Alive(f));
        // Three more delays go by with the town full, and none of them may add anyone.
        f.RunSeconds(1.5f);
        Assert.Equal(manager.maxSpawnLimit, Alive(f));
    }
}
