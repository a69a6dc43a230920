/*
 * Checks the jockey screen: browsing, buying, colours and confirming a rider. Riders are counted
 * from 0, the key jockey followed by the number marks one as owned, and currentJockey holds the
 * player's choice. Tests drive the menu's own methods and then compare the figure on show, the
 * panels and the saved values. Looking at a locked rider must leave the saved choice alone, while
 * an owned one becomes the choice at once.
 */
using Furlong.Engine.Prefs;

namespace Furlong.Game.Tests.Menus;

public class JockeyTests
{
    /// <summary>
    /// Opens the panel directly, without the menu's buttons. It must be active for checkJockey to
    /// act, as the last test shows.
    /// </summary>
    private static MenuFixture OpenJockeys(IPreferences? store = null, bool withServices = false)
    {
        var f = new MenuFixture(store, withServices: withServices);
        f.Menu.Jockeys.jockySelectionPanel!.SetActive(true);
        return f;
    }

    /// <summary>
    /// Gives the index of the first visible figure, or -1 when none is.
    /// </summary>
    private static int Shown(MenuFixture f) => f.Menu.Jockeys.TotalJockeys.FindIndex(j => j.ActiveSelf);

    // Presses (N next, P previous) from a fresh visit; after each: the figure shown, "currentJockey", buy panel shown.
    [Theory]
    [InlineData(0, "N", "1", "0", "B")]
    [InlineData(0, "NNNNN", "12340", "00000", "BBBBC")]
    [InlineData(0, "P", "4", "0", "B")]
    [InlineData(1, "NN", "12", "11", "CB")]
    [InlineData(1, "P", "4", "1", "B")]
    [InlineData(3, "PN", "40", "30", "BC")]
    public void Browsing_follows_the_count_from_rider_zero_and_owned_riders_become_the_players(
        int savedRider, string presses, string shown, string current, string panels)
    {
        var store = new MemoryPreferences();
        store.SetInt("currentJockey", savedRider);
        // Marks the saved rider as owned before the menu starts, so that returning to that rider
        // shows the colour panel.
        store.SetInt($"jockey{savedRider}", 1);
        using var f = OpenJockeys(store);
        Assert.Equal(savedRider, Shown(f));

        for (int i = 0; i < presses.Length; i++)
        {
            if (presses[i] == 'N') f.Menu.changeJockeyNext(); else f.Menu.changeJockeyPrev();
            Assert.Equal(shown[i] - '0', Shown(f));
            Assert.Equal(current[i] - '0', store.GetInt("currentJockey"));
            Assert.Equal(panels[i] == 'B', f.Menu.Jockeys.buyJockey!.ActiveSelf);
            Assert.Equal(panels[i] == 'C', f.Menu.Jockeys.JockeyColorPanel!.ActiveSelf);
        }
    }

    /// <summary>
    /// Name, wins and price follow the content table, while the odds, fame and initials are written
    /// out to pin how they are formatted. The invariant culture keeps the expected digits
    /// independent of the machine's settings.
    /// </summary>
    [Fact]
    public void A_locked_rider_shows_its_record_price_and_portrait()
    {
        using var f = OpenJockeys();
        var rider = GameRuntime.Content.Jockeys.Jockeys[2];
        f.Menu.changeJockey(2);

        Assert.Equal(rider.Name, f.Menu.Jockeys.horsenameText!.Value);
        Assert.Equal(rider.Wins.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Menu.Jockeys.winsText!.Value);
        Assert.Equal("36.5%", f.Menu.Jockeys.avgWinsOddsText!.Value);
        Assert.Equal("7000", f.Menu.Jockeys.TotalFameText!.Value);
        Assert.Equal(rider.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Menu.Jockeys.jockeyPricetext!.Value);
        Assert.Equal("OH", f.Menu.Jockeys.defaultMainSprite!.Initials!.Value);
    }

    /// <summary>
    /// This is the state from which browsing counts: rider 4 stands on the screen, but the text
    /// still belongs to rider 0.
    /// </summary>
    [Fact]
    public void At_menu_start_the_record_is_rider_zeros_while_the_figure_is_the_saved_rider()
    {
        var store = new MemoryPreferences();
        store.SetInt("currentJockey", 4);
        store.SetInt("jockey4", 1);
        using var f = OpenJockeys(store);
        Assert.Equal(4, Shown(f));
        Assert.Equal(GameRuntime.Content.Jockeys.Jockeys[0].Name, f.Menu.Jockeys.horsenameText!.Value);
    }

    [Fact]
    public void Buying_rider_three_for_exactly_its_price_makes_it_the_players_rider()
    {
        var store = new MemoryPreferences();
        using var f = OpenJockeys(store, withServices: true);
        int price = GameRuntime.Content.Jockeys.Jockeys[3].Price;
        // Set after the fixture is made, because the first run writes its own welcome coins.
        // Holding exactly the price proves that the purchase may bring the balance to 0.
        store.SetInt("TotalBucks", price);
        f.Menu.changeJockey(3);

        f.Menu.BuyJockey();

        Assert.Equal(0, store.GetInt("TotalBucks", -1));
        Assert.Equal(1, store.GetInt("jockey3"));
        Assert.Equal(3, store.GetInt("currentJockey"));
        Assert.Equal(["UnlockJockey3"], f.Tasks!.Increments.Where(t => t.StartsWith("UnlockJockey", StringComparison.Ordinal)));
        Assert.True(f.Menu.Jockeys.JockeyColorPanel!.ActiveSelf);
        Assert.False(f.Menu.Jockeys.buyJockey!.ActiveSelf);
    }

    [Fact]
    public void Too_few_coins_opens_the_shuffle_reward_and_the_rewarded_rider_is_free()
    {
        var store = new MemoryPreferences();
        using var f = OpenJockeys(store, withServices: true);
        // Only the 1000 welcome coins are in the store, too few for rider 4, so the purchase opens
        // the shuffle panel and saves nothing.
        f.Menu.changeJockey(4);
        f.Menu.BuyJockey();
        Assert.Equal(1, f.Shuffle!.Opened);
        Assert.False(store.HasKey("jockey4"));
        Assert.Equal(0, store.GetInt("currentJockey"));

        f.Menu.RewardWatchVideoToUnlockJokey();

        Assert.Equal(1, store.GetInt("jockey4"));
        Assert.Equal(4, store.GetInt("currentJockey"));
        // The rewarded rider costs no coins, and it does not count towards the unlock task as a
        // bought one does.
        Assert.Equal(1000, store.GetInt("TotalBucks"));
        Assert.DoesNotContain(f.Tasks!.Increments, t => t.StartsWith("UnlockJockey", StringComparison.Ordinal));
    }

    [Fact]
    public void Colours_are_kept_per_rider_and_reapplied_at_every_start()
    {
        var store = new MemoryPreferences();
        using var f = OpenJockeys(store);
        store.SetInt("TotalBucks", 1_000_000);
        // Rider 0 is chosen at this point, so the colour goes to jockyColor0; after buying rider 1
        // the same call writes jockyColor1.
        f.Menu.changejockeycolor(2);
        f.Menu.changeJockey(1);
        f.Menu.BuyJockey();
        f.Menu.changejockeycolor(1);

        Assert.Equal(2, store.GetInt("jockyColor0"));
        Assert.Equal(1, store.GetInt("jockyColor1"));

        // Rider 3 is not owned, yet the next start must still apply the saved colour 5 to that
        // figure.
        store.SetInt("jockyColor3", 5);
        f.Start();
        Assert.Equal([2, 1, 0, 5, 0], f.Menu.Jockeys.jockeyFigures.Select(j => j.CurrentColour));
        Assert.Equal(GameRuntime.Content.Jockeys.Jockeys[0].Name, f.Menu.Jockeys.horsenameText!.Value);
    }

    [Fact]
    public void Confirming_shows_an_owned_rider_only_while_the_jockey_screen_is_open()
    {
        var store = new MemoryPreferences();
        store.SetInt("jockey2", 1);
        using var f = OpenJockeys(store);
        // Sets the browsing position directly, so that checkJockey alone decides whether owned
        // rider 2 becomes the saved one.
        f.Menu.Jockeys.currentjockeyno = 2;
        f.Menu.Jockeys.jockySelectionPanel!.SetActive(false);
        f.Menu.checkJockey();
        Assert.Equal(0, store.GetInt("currentJockey"));

        f.Menu.Jockeys.jockySelectionPanel.SetActive(true);
        f.Menu.checkJockey();
        Assert.Equal(2, store.GetInt("currentJockey"));
        Assert.Equal(2, Shown(f));
    }
}
