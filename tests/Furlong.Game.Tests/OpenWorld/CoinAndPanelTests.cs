/*
 * Checks coin pickups, coin areas and the coat panel in the open world. Pickups are caused by
 * moving the rider or horse onto a coin and stepping, so that the triggers fire, and are then read
 * from the save and the on-screen label. The coat panel is opened through the world object, which
 * also confirms or cancels the choice; the coat is read from the horse's current texture. Coats
 * run from 0 to 5.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Physics;
using Furlong.Game.OpenWorld;
using Furlong.Game.OpenWorld.Rider;

namespace Furlong.Game.Tests.OpenWorld;

public class CoinAndPanelTests
{
    /// <summary>
    /// Scans the coins and keeps the closest one, the first found winning a tie. The scene has to
    /// contain a coin, since the result is handed out as non-null.
    /// </summary>
    private static Coin NearestCoin(OpenWorldFixture f, Vector3 from)
    {
        Coin? best = null;
        foreach (var c in f.Runtime.FindAll<Coin>())
            if (best == null || Vector3.Distance(c.Transform.Position, from) < Vector3.Distance(best.Transform.Position, from)) best = c;
        return best!;
    }

    [Fact]
    public void A_coin_on_foot_and_one_while_riding_each_pay_exactly_fifty_and_refresh_the_label()
    {
        using var f = new OpenWorldFixture(s => s.Currency.TotalBucks = 100);
        Assert.Equal("100", f.World.screen.currentText.Value);

        var coin = NearestCoin(f, f.Rider.Transform.Position);
        // Only the horizontal place is taken from the coin; the height is set to 0 to keep the
        // rider on the ground.
        f.PutRider(coin.Transform.Position with { Y = 0f });
        f.Step(2);
        Assert.Equal(150, f.Save.Currency.TotalBucks);
        Assert.Equal("150", f.World.screen.currentText.Value);
        // The coin is gone once it has paid, so the search below finds a different one.
        Assert.False(coin.IsAlive());

        var horse = f.MountWaitingHorse();
        var next = NearestCoin(f, horse.Transform.Position);
        horse.Transform.Position = next.Transform.Position with { Y = 0f };
        f.Step(3);
        Assert.Equal(200, f.Save.Currency.TotalBucks);
        Assert.Equal("200", f.World.screen.currentText.Value);
    }

    [Fact]
    public void A_coin_touched_by_rider_and_horse_in_one_step_pays_once()
    {
        using var f = new OpenWorldFixture();
        var coin = NearestCoin(f, Vector3.Zero);
        var rider = f.Rider.GetComponent<CoinCollector>()!;
        // A second collector on a bare object plays the horse's side. Both handlers are called
        // directly with no step between them, so the second meets the coin before the world has
        // moved on.
        var second = f.Runtime.CreateObject("Horse side").AddComponent<CoinCollector>();
        var volume = coin.GetComponent<Collider>()!;
        rider.OnTriggerEnter(volume);
        second.OnTriggerEnter(volume);
        Assert.Equal(50, f.Save.Currency.TotalBucks);
        Assert.Equal(1, f.World.CoinsCollected);
    }

    [Fact]
    public void A_coin_area_shows_its_coins_only_while_someone_is_inside()
    {
        using var f = new OpenWorldFixture();
        var area = f.Runtime.FindAll<CoinShow>()[0];
        Assert.False(area.Owner.GetChild(0).ActiveSelf);
        f.PutRider(area.Transform.Position with { Y = 0f } + new Vector3(0.5f, 0f, 0.5f));
        f.Step(2);
        Assert.True(area.Owner.GetChild(0).ActiveSelf);
        // A swing inside: the sword's volumes come and go, the rider stays, and so do the coins.
        f.Runtime.Input.SetKey(Engine.Input.Key.LeftControl, true);
        f.Step();
        f.Runtime.Input.SetKey(Engine.Input.Key.LeftControl, false);
        f.RunSeconds(1f);
        // Makes sure the swing is over, so that the check below comes after the sword's volumes
        // have left the area.
        Assert.False(f.Movement.Combo.Attacking);
        Assert.True(area.Owner.GetChild(0).ActiveSelf);
        f.PutRider(area.Transform.Position with { Y = 0f } + new Vector3(30f, 0f, 0f));
        f.Step(2);
        Assert.False(area.Owner.GetChild(0).ActiveSelf);
    }

    /// <summary>
    /// The two ends differ: next from 5 goes round to 0, while previous from 0 stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0, "previous", 0)]
    [InlineData(3, "previous", 2)]
    [InlineData(5, "next", 0)]
    [InlineData(2, "next", 3)]
    public void Coats_wrap_forward_past_the_last_and_stop_at_the_first(int from, string press, int expected)
    {
        using var f = new OpenWorldFixture();
        f.World.OpenHorseSelection();
        var panel = f.World.horseSelection;
        panel.selectedHorse = from;
        if (press == "next") panel.nextHorseBtn(); else panel.previousHorseBtn();
        Assert.Equal(expected, panel.selectedHorse);
        Assert.Equal(expected, panel.PlayerHorse.Character.CurrentTexture);
    }

    /// <summary>
    /// Browsing colours the ridden horse itself, and going back keeps the coat. While the panel is
    /// open the horse's input is off and a dismount has no effect, so the rider is still riding
    /// afterwards.
    /// </summary>
    [Fact]
    public void Browsing_while_riding_recolours_the_ridden_horse()
    {
        using var f = new OpenWorldFixture();
        var horse = f.MountWaitingHorse();
        f.World.OpenHorseSelection();
        f.World.horseSelection.nextHorseBtn();
        f.World.horseSelection.nextHorseBtn();
        Assert.Equal(2, horse.Model.Character.CurrentTexture);
        Assert.False(horse.horseInputs.Enabled);
        f.Rider.DisMountHorse();
        Assert.Equal(RiderState.Riding, f.Rider.State);
        f.World.BackFromHorsePanel();
        Assert.Equal(2, horse.Model.Character.CurrentTexture);
        Assert.True(horse.horseInputs.Enabled);
    }

    [Fact]
    public void Confirming_twice_on_foot_leaves_two_horses_side_by_side_in_the_chosen_coats()
    {
        using var f = new OpenWorldFixture();
        // The panel remembers its coat between openings, so one press of next in each round gives
        // coats 1 and then 2.
        for (int i = 0; i < 2; i++)
        {
            f.World.OpenHorseSelection();
            f.World.horseSelection.nextHorseBtn();
            f.World.SelectHorse();
            f.Step();
        }
        var spawned = f.World.SpawnedHorses;
        Assert.Equal(2, spawned.Count);
        // The second confirmation must not replace the first horse; both stay alive, more than 2
        // units apart.
        Assert.All(spawned, h => Assert.True(h.IsAlive()));
        Assert.Equal([1, 2], spawned.Select(h => h.Model.Character.CurrentTexture));
        Assert.True(Vector3.Distance(spawned[0].Transform.Position, spawned[1].Transform.Position) > 2f);
        // Confirming hides the panel's preview horse and gives the rider back control.
        Assert.False(f.World.horseSelection.PlayerHorse.Owner.ActiveSelf);
        Assert.True(f.Movement.Enabled);
    }

    /// <summary>
    /// Valid coats are 0 to 5. A saved 6, one past the end, falls back to 0, as do -4 and 99; they
    /// are not clamped to the nearest valid coat.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    [InlineData(6, 0)]
    [InlineData(-4, 0)]
    [InlineData(99, 0)]
    public void The_waiting_horse_wears_the_menus_horse_and_a_coat_out_of_range_falls_back_to_the_first(int saved, int coat)
    {
        using var f = new OpenWorldFixture(s => s.Horses.SelectedHorse = saved);
        Assert.Equal(coat, f.World.horsesinEnv.Model.Character.CurrentTexture);
        Assert.Equal(1, f.Save.RaceToMenu.FromTheGame);
    }
}
