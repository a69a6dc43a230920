/*
 * Checks upgrading a horse's equipment: opening a piece shows its next level, price and stat
 * previews, and UpgradeBtn then buys the piece opened last. OnHorse builds a fixture on a chosen
 * horse, and WithHorse supplies content with one horse's table altered, so a test can fix the
 * numbers it depends on. The remaining expectations are read from the shipped tables and so follow
 * changes in them. Purchases are judged by the stored level, stats and coins.
 */
using Furlong.Engine.Prefs;
using Furlong.Game.Content;
using Furlong.Game.Menus.MainMenu;
using Furlong.Game.Progress;

namespace Furlong.Game.Tests.Menus;

public class UpgradeTests
{
    private static readonly GameContent Shipped = GameRuntime.Content;

    /// <summary>The shipped content with one horse's table changed.</summary>
    private static GameContent WithHorse(int horse, Func<HorseUpgrades, HorseUpgrades> change)
    {
        // The list is copied, so the change stays out of the shipped content that all tests here
        // share.
        var horses = Shipped.Upgrades.Horses.ToList();
        horses[horse] = change(horses[horse]);
        // Tables are handed over member by member; one left out here would be missing from the
        // changed content.
        return new GameContent
        {
            Countries = Shipped.Countries, Horses = Shipped.Horses, Jockeys = Shipped.Jockeys, Menu = Shipped.Menu, Tracks = Shipped.Tracks,
            Upgrades = new UpgradeTable(horses),
            Levels = Shipped.Levels, Requirements = Shipped.Requirements, OpponentNames = Shipped.OpponentNames,
        };
    }

    /// <summary>
    /// The content is swapped after the menu has started, so the start itself still uses the
    /// shipped tables. The caller disposes the fixture.
    /// </summary>
    private static MenuFixture OnHorse(int horse, IPreferences? store = null, GameContent? content = null)
    {
        var f = new MenuFixture(store);
        if (content != null) f.Menu.Content = content;
        f.Menu.Stable.selectedHorse = horse;
        return f;
    }

    [Fact]
    public void A_step_previews_only_the_stats_it_raises_on_the_menu_scale_and_adds_them_when_bought()
    {
        // After the name come the raises for speed, top speed, stamina and power, then the price.
        var step = new UpgradeStep("Test Reins", 0f, 0.5f, 0f, 0.25f, 700);
        // Just the first step is replaced, which is the one a horse with reins at level 0 is
        // offered.
        var content = WithHorse(0, u => u with { Reins = [step, .. u.Reins.Skip(1)] });
        var store = new MemoryPreferences();
        using var f = OnHorse(0, store, content);
        var m = f.Menu;

        m.ReinsBtn();

        Assert.True(m.Upgrades.upgradeInfoPanel!.ActiveSelf);
        Assert.Equal("Upgrade Reins to Level 1", m.Upgrades.UpgradeNameLevel!.Value);
        Assert.Equal("700", m.Upgrades.upgradePrice!.Value);
        // A raise of zero hides its preview, so speed and stamina stay off.
        Assert.Equal([false, true, false, true], new[] { m.Stable.Card.PrespeedText, m.Stable.Card.PremaxSpeedText, m.Stable.Card.PreStaminaText, m.Stable.Card.PrePowerText }.Select(t => t!.Owner.ActiveSelf));
        // Previews use the menu scale: 0.5 top speed × 20 and 0.25 power × 40 both come to 10.
        Assert.Equal("+10", m.Stable.Card.PremaxSpeedText!.Value);
        Assert.Equal("+10", m.Stable.Card.PrePowerText!.Value);

        m.UpgradeBtn();

        // The sums repeat the float addition of the starting stat and the raise, which lets them
        // be compared exactly.
        Assert.Equal(2.4f + 0.5f, store.GetFloat("horse0maxspeed"));
        Assert.Equal(0.9f + 0.25f, store.GetFloat("horse0power"));
        Assert.Equal(1.6f, store.GetFloat("horse0speed"));
        Assert.Equal(1, store.GetInt("horse0ReinsLevel"));
        // The opening 1000 coins less the price of 700.
        Assert.Equal(300, store.GetInt("TotalBucks"));
        Assert.False(m.Upgrades.upgradeInfoPanel.ActiveSelf);
        // The new top speed of 2.9 gives 40 + 20 × 2.9 = 98.
        Assert.Equal("98", f.Bar("maxSpeedSlider").Number!.Value);
        Assert.Equal(["0/5", "1/5", "0/5"], m.Upgrades.pieceLevelTexts.Take(3).Select(t => t.Value));
    }

    [Theory]
    [InlineData("Halter", "Halter upgraded to MAx Level")]
    [InlineData("Reins", "Reigns upgraded to MAx Level")]
    [InlineData("Saddle", "Saddle upgraded to MAx Level")]
    [InlineData("Stirrup", "Stirrup upgraded to MAx Level")]
    [InlineData("Heel", "Heel upgraded to MAx Level")]
    [InlineData("Bit", "Bit upgraded to MAx Level")]
    public void At_the_cap_the_piece_shows_its_message_and_no_buy_button(string piece, string message)
    {
        var store = new MemoryPreferences();
        // Marks the store as already started, so the level seeded below is not replaced by
        // starting values.
        store.SetInt("FirstTime", 1);
        var part = Enum.Parse<UpgradePart>(piece);
        store.SetInt(ProgressKeys.UpgradeLevel(5, part), Shipped.Upgrades[5].Caps[part]);
        using var f = OnHorse(5, store);
        // Switched on first, so finding it off afterwards proves that the handler hid it.
        f.Menu.Upgrades.UpgradeButton!.SetActive(true);

        // The handler name is built from the piece, "Halter" giving "HalterBtn", so the case names
        // must match both the methods and the UpgradePart values.
        typeof(MainMenuManager).GetMethod(piece + "Btn")!.Invoke(f.Menu, null);

        Assert.Equal(message, f.Menu.Upgrades.UpgradeNameLevel!.Value);
        Assert.False(f.Menu.Upgrades.UpgradeButton.ActiveSelf);
    }

    [Fact]
    public void Buying_the_last_step_below_the_cap_at_exactly_the_balance_closes_the_panel_and_then_shows_the_cap()
    {
        var store = new MemoryPreferences();
        using var f = OnHorse(1, store);
        var m = f.Menu;
        int cap = Shipped.Upgrades[1].Caps.Bit;
        store.SetInt("horse1BitLevel", cap - 1);
        m.UpdateStatus();
        // Steps are indexed by the current level, so the last purchase, from cap - 1 to cap, uses
        // the price at index cap - 1. With a cap of 5 that is index 4, titled level 5.
        store.SetInt("TotalBucks", Shipped.Upgrades[1].Bit[cap - 1].Price);

        m.BitBtn();
        Assert.Equal($"Upgrade Bit to Level {cap}", m.Upgrades.UpgradeNameLevel!.Value);
        m.UpgradeBtn();

        Assert.Equal(0, store.GetInt("TotalBucks", -1));
        Assert.Equal(cap, store.GetInt("horse1BitLevel"));
        Assert.False(m.Upgrades.upgradeInfoPanel!.ActiveSelf);
        // Opening the piece again must now take the cap branch, since its level has just reached
        // the cap.
        m.BitBtn();
        Assert.Equal("Bit upgraded to MAx Level", m.Upgrades.UpgradeNameLevel.Value);
        Assert.False(m.Upgrades.UpgradeButton!.ActiveSelf);
    }

    /// <summary>
    /// The starting level is 5, so a cap of 8 offers level 6, while a cap of 5 is already reached
    /// before anything is bought.
    /// </summary>
    [Theory]
    [InlineData(8, "Upgrade Saddle to Level 6")]
    [InlineData(5, "Saddle upgraded to MAx Level")]
    public void Horse_three_opens_the_saddle_at_its_starting_level_five(int cap, string title)
    {
        var content = WithHorse(3, u => u with { Caps = u.Caps with { Saddle = cap } });
        using var f = OnHorse(3, content: content);
        f.Menu.SaddleBtn();
        Assert.Equal(title, f.Menu.Upgrades.UpgradeNameLevel!.Value);
    }

    [Fact]
    public void Too_few_coins_shows_the_notice_and_changes_nothing()
    {
        var store = new MemoryPreferences();
        using var f = OnHorse(2, store);
        store.SetInt("TotalBucks", Shipped.Upgrades[2].Halter[4].Price - 1);
        // Taken after the coins are set and copied to a list, so any later write to the store, not
        // just to the coins, shows up as a difference.
        var before = store.Entries().ToList();

        f.Menu.HalterBtn();
        f.Menu.UpgradeBtn();

        Assert.True(f.Menu.Context.Notices.NotEnoughCoins!.ActiveSelf);
        Assert.Equal(before, store.Entries().ToList());
        // The notice goes away by itself within these three seconds.
        f.RunSeconds(3f);
        Assert.False(f.Menu.Context.Notices.NotEnoughCoins.ActiveSelf);
    }

    [Fact]
    public void Without_a_chosen_piece_the_buy_button_only_refreshes()
    {
        var store = new MemoryPreferences();
        using var f = OnHorse(0, store);
        var before = store.Entries().ToList();
        // No piece button was pressed, so there is nothing to buy and the store must stay as it
        // was.
        f.Menu.UpgradeBtn();
        Assert.Equal(before, store.Entries().ToList());
    }
}
