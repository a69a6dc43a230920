/*
 * Stands the rider in a tight spot, asks for horses through the selection panel and checks where
 * each one lands. A test places and turns the rider with the fixture, steps a frame, then calls
 * OpenHorseSelection and SelectHorse and steps again before it looks at SpawnedHorses. The first
 * test covers crowding against a house, the second the fallback when there is no free side.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Physics;
using Furlong.Game.Common;
using Furlong.Game.OpenWorld;

namespace Furlong.Game.Tests.OpenWorld;

/// <summary>A horse chosen on foot appears beside the rider, never inside a house, wall or another horse.</summary>
public class HorseSpawnTests
{
    /// <summary>The east row of the main street: a house stands just east of the rider on the pavement.</summary>
    private static readonly Vector3 BesideHouse = new(8.4f, 0f, -93f);

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(270f)]
    public void Horses_chosen_against_a_house_stand_clear_of_it_and_of_each_other(float yaw)
    {
        using var f = new OpenWorldFixture();
        f.PutRider(BesideHouse);
        f.Rider.Transform.Rotation = MathUtil.FromEuler(0f, yaw, 0f);
        f.Step();
        // The rider does not move between choices, so the second and third horses also have to
        // find room around those already standing there.
        for (int i = 0; i < 3; i++)
        {
            f.World.OpenHorseSelection();
            f.World.SelectHorse();
            f.Step();
        }
        var horses = f.World.SpawnedHorses;
        Assert.Equal(3, horses.Count);
        var solids = Solids(f.Runtime);
        for (int i = 0; i < horses.Count; i++)
        {
            var body = horses[i].Owner.GetComponent<BoxCollider>()!.Bounds;
            Assert.True(Vector3.Distance(horses[i].Transform.Position, BesideHouse) < 7.5f);
            Assert.DoesNotContain(solids, s => s.Bounds.Intersects(body));
            // Solids leaves horses out, so they are compared here. Starting j below i tests each
            // pair once: 1 with 0, then 2 with 0 and 2 with 1.
            for (int j = 0; j < i; j++) Assert.False(horses[j].Owner.GetComponent<BoxCollider>()!.Bounds.Intersects(body), $"horses {j} and {i} overlap");
        }
    }

    [Fact]
    public void Walled_in_on_every_side_the_horse_appears_where_the_rider_stands()
    {
        using var f = new OpenWorldFixture();
        f.PutRider(BesideHouse);
        f.Rider.Transform.Rotation = Quaternion.Identity;
        // Four walls 0.2 thick stand 1.2 from the rider, so their inner faces are 1.1 away. At 20
        // long they cross at the corners and leave no gap.
        foreach (var (at, size) in new[] { (new Vector3(1.2f, 1.5f, 0f), new Vector3(0.2f, 3f, 20f)), (new Vector3(-1.2f, 1.5f, 0f), new Vector3(0.2f, 3f, 20f)), (new Vector3(0f, 1.5f, -1.2f), new Vector3(20f, 3f, 0.2f)), (new Vector3(0f, 1.5f, 1.2f), new Vector3(20f, 3f, 0.2f)) })
        {
            var wall = f.Runtime.CreateObject("Wall");
            wall.Transform.Position = BesideHouse + at;
            wall.AddComponent<BoxCollider>().Size = size;
        }
        f.Step();
        f.World.OpenHorseSelection();
        f.World.SelectHorse();
        f.Step();
        // Half a unit is less than the 1.1 to the walls, so a horse put beyond one of them would
        // fail.
        Assert.True(Vector3.Distance(f.World.SpawnedHorses[0].Transform.Position, f.Rider.Transform.Position) < 0.5f);
    }

    /// <summary>Every solid thing above the ground that is neither the rider nor a horse.</summary>
    private static List<Collider> Solids(Runtime runtime) => runtime.FindAll<Collider>()
        .Where(c => !c.IsTrigger && c.Layer != GameLayers.Rider && c.Layer != GameLayers.Horse && c.Bounds.Max.Y > 0.2f)
        .ToList();
}
