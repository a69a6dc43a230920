/*
 * Exercises the horse stable: browsing, buying with coins or through an ad, selecting, coats, the
 * stunt and the stat bars. Most tests begin with OpenStable, which returns a fixture with the
 * stable showing and its buttons refreshed, then set selectedHorse directly and call the handler
 * that a button would. Results are read both from the preference store and from the scene.
 * Balances are set after the fixture starts, unless FirstTime is already in the store, because the
 * first start writes its own coins.
 */
using Furlong.Game.Scenes.MainMenu;
using Furlong.Engine.Prefs;

namespace Furlong.Game.Tests.Menus;

public class StableTests
{
    /// <summary>
    /// The selection panel is switched on by hand before the stable opens, and checkHorse comes
    /// last so buttons and price match the current horse. The caller owns the fixture and must
    /// dispose it.
    /// </summary>
    private static MenuFixture OpenStable(IPreferences? store = null, bool withServices = false)
    {
        var f = new MenuFixture(store, withServices: withServices);
        f.Menu.Stable.horseselectionPanel!.SetActive(true);
        f.Menu.OpenStable();
        f.Menu.checkHorse();
        return f;
    }

    // Until the shuffle reward exists, short coins show the same notice as the upgrades.
    [Theory]
    [InlineData("horse")]
    [InlineData("jockey")]
    public void Buying_without_enough_coins_and_without_a_shuffle_reward_shows_the_coins_notice(string what)
    {
        var store = new MemoryPreferences();
        // Marks the store as already started, so the 100 coins survive; a fresh store would begin
        // with 1000.
        store.SetInt("FirstTime", 1);
        store.SetInt("TotalBucks", 100);
        using var f = new MenuFixture(store);
        var m = f.Menu;
        if (what == "horse")
        {
            m.Stable.horseselectionPanel!.SetActive(true);
            // One press moves from horse 0, which is owned from the start, to horse 1, which is
            // locked.
            m.nextHorseBtn();
            m.unlockHorse();
        }
        else
        {
            m.changeJockeyNext();
            m.BuyJockey();
        }

        Assert.True(f.Visible(m.Context.Notices.NotEnoughCoins));
        Assert.Equal(100, f.Game.Prefs.GetInt("TotalBucks"));
        // The key is built from the case name, giving "horse1" or "jockey1", the item one press
        // away from the first.
        Assert.Equal(0, f.Game.Prefs.GetInt(what + "1"));
    }

    [Theory]
    [InlineData(0, "previous", 5)]
    [InlineData(5, "next", 0)]
    [InlineData(2, "next", 3)]
    [InlineData(2, "previous", 1)]
    public void Browsing_wraps_at_both_ends_and_flies_the_camera_without_selecting(int from, string press, int to)
    {
        using var f = OpenStable();
        // Setting the index directly skips the browsing needed to get there. With six horses,
        // previous from 0 gives 5 and next from 5 gives 0.
        f.Menu.Stable.selectedHorse = from;
        if (press == "next") f.Menu.nextHorseBtn(); else f.Menu.previousHorseBtn();

        Assert.Equal(to, f.Menu.Stable.selectedHorse);
        Assert.Same(f.Menu.Stable.camsPos[to], f.Menu.Context.Camera.CurrentPosCamera);
        Assert.True(f.Menu.Context.Sounds.horsechangeSound!.IsPlaying);
        Assert.True(f.Menu.Stable.horseFigures[to].Animating);
        Assert.False(f.Menu.Stable.horseFigures[from].Animating);
        // Browsing must leave the saved choice alone; selectHorse is what writes it.
        Assert.Equal(0, f.Game.Prefs.GetInt("SelectedHorse"));
    }

    [Fact]
    public void The_camera_glides_to_the_anchor_of_the_browsed_horse()
    {
        using var f = OpenStable();
        f.Menu.nextHorseBtn();
        var anchor = f.Menu.Stable.camsPos[1].Position;
        // Measured after the press but before any frame runs, while the camera is still at its old
        // place.
        float before = System.Numerics.Vector3.Distance(f.Menu.Context.Camera.realCam!.Position, anchor);
        f.RunSeconds(4f);
        // The limit is relative, one hundredth of the starting distance, so the camera need not
        // land exactly on the anchor. The strict comparison also fails if the camera was there
        // from the outset.
        Assert.True(System.Numerics.Vector3.Distance(f.Menu.Context.Camera.realCam.Position, anchor) < before * 0.01f);
    }

    [Fact]
    public void Horse_zero_is_owned_on_a_fresh_store_and_a_locked_horse_offers_its_price()
    {
        using var f = OpenStable();
        var m = f.Menu;
        // The order is unlock, buy by reward, upgrade, select: an owned horse offers the last two
        // and a locked one the first two.
        Assert.Equal([false, false, true, true], new[] { m.Stable.unlockhorse, m.Stable.BuyHorseRewardBtn, m.Stable.upgradeHorse, m.Stable.selecthorse }.Select(b => b!.Owner.ActiveSelf));

        m.nextHorseBtn();
        Assert.Equal([true, true, false, false], new[] { m.Stable.unlockhorse, m.Stable.BuyHorseRewardBtn, m.Stable.upgradeHorse, m.Stable.selecthorse }.Select(b => b!.Owner.ActiveSelf));
        Assert.Equal(GameRuntime.Content.Horses.Horses[1].Price.ToString(System.Globalization.CultureInfo.InvariantCulture), m.Stable.priceText!.Value);
    }

    [Theory]
    [InlineData(2, "UnlockHorse2")]
    [InlineData(4, "UnlockHorse4")]
    [InlineData(5, null)]
    public void Buying_a_horse_for_exactly_the_balance_leaves_no_coins_and_counts_its_task(int horse, string? task)
    {
        var store = new MemoryPreferences();
        using var f = OpenStable(store, withServices: true);
        // Set after the stable has opened, since the first start would overwrite it. The exact
        // price is the smallest balance that must still succeed.
        store.SetInt("TotalBucks", GameRuntime.Content.Horses.Horses[horse].Price);
        f.Menu.Stable.selectedHorse = horse;

        f.Menu.unlockHorse();

        // With -1 as the default, a 0 here has to be a stored balance.
        Assert.Equal(0, store.GetInt("TotalBucks", -1));
        Assert.Equal(1, store.GetInt($"horse{horse}"));
        // A null task means the purchase must report nothing, as for horse 5.
        Assert.Equal(task == null ? [] : [task], f.Tasks!.Increments.Where(t => t.StartsWith("UnlockHorse", StringComparison.Ordinal)));
        Assert.True(f.Menu.Stable.selecthorse!.Owner.ActiveSelf);
        Assert.Equal(0, f.Shuffle!.Opened);
    }

    [Fact]
    public void Too_few_coins_opens_the_shuffle_reward_and_buys_nothing()
    {
        var store = new MemoryPreferences();
        using var f = OpenStable(store, withServices: true);
        // One coin short is the closest balance that must be refused.
        store.SetInt("TotalBucks", GameRuntime.Content.Horses.Horses[3].Price - 1);
        f.Menu.Stable.selectedHorse = 3;

        f.Menu.unlockHorse();

        Assert.Equal(1, f.Shuffle!.Opened);
        // Testing for the key is stricter than reading 0: a refused purchase may not write the
        // horse at all.
        Assert.False(store.HasKey("horse3"));
        Assert.Equal(GameRuntime.Content.Horses.Horses[3].Price - 1, store.GetInt("TotalBucks"));
    }

    [Fact]
    public void The_rewarded_horse_is_the_one_browsed_when_the_ad_completes_and_costs_nothing()
    {
        using var f = OpenStable(withServices: true);
        f.Menu.Stable.selectedHorse = 1;
        f.Menu.BuyHorseRewardAd();
        // The player moves on from horse 1 to horse 4 while the ad runs. The next call stands for
        // its completion and uses the horse browsed at that time, not the one the ad was asked
        // for.
        f.Menu.Stable.selectedHorse = 4;
        f.Menu.BuyHorse_ViaReward();

        Assert.True(f.Save.Horses.IsOwned(4));
        Assert.False(f.Save.Horses.IsOwned(1));
        // The opening balance of a fresh store is untouched.
        Assert.Equal(1000, f.Game.Prefs.GetInt("TotalBucks"));
        Assert.DoesNotContain(f.Tasks!.Increments, t => t.StartsWith("UnlockHorse", StringComparison.Ordinal));
    }

    [Fact]
    public void Selecting_writes_the_horse_at_once_and_a_coat_choice_is_saved()
    {
        using var f = OpenStable();
        f.Menu.Stable.selectedHorse = 3;
        f.Menu.selectHorse();
        f.Menu.changeHorseTexture(2);

        Assert.Equal(3, f.Game.Prefs.GetInt("SelectedHorse"));
        Assert.Equal(2, f.Game.Prefs.GetInt("HorseTexture"));
        // Compared by reference, once on the horse and once on its renderer, so both the recorded
        // coat and the drawn one are covered.
        Assert.Same(f.Menu.Stable.horseMats[2], f.Menu.Stable.horseFigures[3].Horse!.CoatMaterial);
        Assert.Same(f.Menu.Stable.horseMats[2], f.Menu.Stable.horseFigures[3].Horse!.BodyRenderer.Material);
    }

    [Fact]
    public void The_stunt_fires_hehe_on_the_browsed_horse()
    {
        using var f = OpenStable();
        f.Menu.Stable.selectedHorse = 2;
        f.Menu.DoStuntHorse();
        // Half a second gives the animator time to enter the stunt; horse 3 serves as the control
        // that stays idle.
        f.RunSeconds(0.5f);
        Assert.Equal("Stunt", f.Menu.Stable.horseFigures[2].Animator!.CurrentStateName);
        Assert.Equal("Idle", f.Menu.Stable.horseFigures[3].Animator!.CurrentStateName);
    }

    /// <summary>
    /// Columns are four stats, four bar values and four numbers, in the order speed, top speed,
    /// stamina, power. The rows fit 40 + 20 × stat for both speeds, 4 × stamina and 40 × power.
    /// Bars cut stamina and power to whole units before scaling, numbers do not: stamina 12.5 gives
    /// a bar of 4 × 12 = 48 but the number 50, and power 0.6 gives a bar of 0 but the number 24.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 2.0f, 12.5f, 0.6f, 60, 80, 48, 0, 60, 80, 50, 24)]
    [InlineData(1.6f, 2.4f, 14f, 0.9f, 72, 88, 56, 0, 72, 88, 56, 36)]
    [InlineData(2.6f, 3.6f, 25f, 1.5f, 92, 112, 100, 40, 92, 112, 100, 60)]
    public void Bars_and_numbers_use_the_menu_scale_with_their_own_truncation(float speed, float max, float stamina, float power,
        int speedBar, int maxBar, int staminaBar, int powerBar, int speedNumber, int maxNumber, int staminaNumber, int powerNumber)
    {
        var store = new MemoryPreferences();
        using var f = OpenStable(store);
        var m = f.Menu;
        store.SetFloat("horse0speed", speed);
        store.SetFloat("horse0maxspeed", max);
        store.SetFloat("horse0stamina", stamina);
        store.SetFloat("horse0power", power);

        // The stats were written straight to the store, so both refreshes are needed before the
        // bars are read.
        m.UpdateStatus();
        m.UpdateSliders();

        var bars = new[] { (f.Bar("SpeedSlider"), StatCard.SpeedBarMax), (f.Bar("maxSpeedSlider"), StatCard.MaxSpeedBarMax),
            (f.Bar("StaminaSlider"), StatCard.StaminaBarMax), (f.Bar("PowerSlider"), StatCard.PowerBarMax) };
        // The fraction times the bar's maximum gives back menu units; rounding absorbs the float
        // error of that division.
        Assert.Equal([speedBar, maxBar, staminaBar, powerBar], bars.Select(b => (int)MathF.Round(b.Item1.Fraction * b.Item2)));
        Assert.Equal([speedNumber, maxNumber, staminaNumber, powerNumber], bars.Select(b => int.Parse(b.Item1.Number!.Value, System.Globalization.CultureInfo.InvariantCulture)));
    }
}
