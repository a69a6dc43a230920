/*
 * Checks the guide that leads a player by pointing hands from the menu to the stable, on to the
 * next horse and then to its buy button. Its state lives in two preferences: stable is 1 while the
 * guide is armed and 2 once it has ended, and pointerOn becomes 1 when the first hand has been
 * shown. While it runs, the guide disables stable buttons that would lead away, so each way of
 * ending it must also make them clickable again.
 */
using Furlong.Engine.UI;
using Furlong.Game.Menus;
using Furlong.Game.Tests.Menus;

namespace Furlong.Game.Tests.Career;

public class StableGuideTests
{
    private static Stabletutoria Guide(MenuFixture f) => f.Menu.GetComponent<Stabletutoria>()!;

    /// <summary>
    /// The order is upgrade, select, previous, back, free coins, next; the expected arrays below
    /// depend on it.
    /// </summary>
    private static bool[] Clickable(Stabletutoria g) =>
        new[] { g.upgradebutton, g.select, g.prev, g.back, g.getfreecoinbutton, g.next }.Select(b => b!.Interactable).ToArray();

    [Fact]
    public void The_armed_guide_points_at_the_stable_on_one_menu_visit_only()
    {
        using var f = CareerFixture.Menu(keys: ("stable", 1));
        Assert.True(f.Shown(Guide(f).stablepointer));
        Assert.Equal(1, f.Game.Prefs.GetInt("pointerOn"));

        // On the second visit pointerOn is already 1, so the first hand stays hidden, but stable
        // remains 1 and the guide is still armed.
        f.Start();
        Assert.False(Guide(f).stablepointer!.ActiveSelf);
        Assert.Equal(1, f.Game.Prefs.GetInt("stable"));
    }

    [Fact]
    public void The_hands_lead_from_the_stable_to_the_next_horse_to_its_buy_button_and_buying_ends_the_guide_even_when_coins_are_short()
    {
        using var f = CareerFixture.Menu(withServices: true, keys: ("stable", 1));
        var g = Guide(f);
        f.Press("OpenStable");
        Assert.False(g.stablepointer!.ActiveSelf);
        Assert.True(f.Shown(g.nextpointer));
        // Only the next button works, so the player cannot leave before moving to another horse.
        Assert.Equal([false, false, false, false, false, true], Clickable(g));

        f.Press("nextHorseBtn");
        Assert.False(g.nextpointer!.ActiveSelf);
        Assert.True(f.Shown(g.unlockpointer));
        // Previous and free coins are clickable again, while upgrade, select and back stay off
        // until the buy button is pressed.
        Assert.Equal([false, false, true, false, true, true], Clickable(g));

        f.Press("unlockhorse");
        // With too few coins the press opens the shuffle instead of buying, and the guide still
        // ends with stable at 2.
        Assert.Equal(1, f.Shuffle!.Opened);
        Assert.Equal(2, f.Game.Prefs.GetInt("stable"));
        Assert.False(g.unlockpointer!.ActiveSelf);
        Assert.All(Clickable(g), Assert.True);
    }

    /// <summary>
    /// Horse 0 has no entry here, and the guide counts nothing as left to buy once these five keys
    /// are 1.
    /// </summary>
    private static readonly (string, int)[] EveryHorseOwned = [("horse1", 1), ("horse2", 1), ("horse3", 1), ("horse4", 1), ("horse5", 1)];

    /// <summary>
    /// Both values matter: the guide must end whether or not the first hand was shown on an earlier
    /// visit. Otherwise the back button would stay disabled with no horse to buy.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void With_no_horse_left_to_buy_the_guide_ends_and_the_stable_can_be_left(int pointerOn)
    {
        using var f = CareerFixture.Menu(keys: [("stable", 1), ("pointerOn", pointerOn), .. EveryHorseOwned]);
        var g = Guide(f);
        Assert.False(g.stablepointer!.ActiveSelf);
        f.Press("OpenStable");
        Assert.Equal(2, f.Game.Prefs.GetInt("stable"));
        Assert.False(g.nextpointer!.ActiveSelf);
        Assert.All(Clickable(g), Assert.True);
        f.Press("HorseStableBackButton");
        Assert.True(f.Shown(f.Menu.Shell.thingsToENable[0]));
    }

    [Fact]
    public void The_guide_ends_when_the_last_horse_to_buy_is_granted_on_the_way()
    {
        // The first four entries leave horse 5 as the only one to buy, so the guide starts
        // normally and disables the back button.
        using var f = CareerFixture.Menu(keys: [("stable", 1), .. EveryHorseOwned[..4]]);
        var g = Guide(f);
        f.Press("OpenStable");
        Assert.False(g.back!.Interactable);
        f.Menu.Stable.selectedHorse = 5;
        // The reward grants horse 5 in mid-guide. The next press then finds nothing to point at,
        // and must end the guide instead of showing the buy hand.
        f.Menu.BuyHorse_ViaReward();
        f.Press("nextHorseBtn");

        Assert.Equal(2, f.Game.Prefs.GetInt("stable"));
        Assert.False(f.Shown(g.unlockpointer));
        Assert.All(Clickable(g), Assert.True);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Without_an_armed_guide_the_buttons_do_only_their_own_work(int stable)
    {
        // The coins cover the purchase, so buying goes through its normal path and stable must
        // keep its value of 0 or 2.
        using var f = CareerFixture.Menu(keys: [("stable", stable), ("TotalBucks", 50000)]);
        var g = Guide(f);
        Assert.False(g.stablepointer!.ActiveSelf);
        f.Press("OpenStable");
        f.Press("nextHorseBtn");
        Assert.False(g.nextpointer!.ActiveSelf);
        Assert.False(g.unlockpointer!.ActiveSelf);
        Assert.All(Clickable(g), Assert.True);
        f.Press("unlockhorse");
        Assert.Equal(stable, f.Game.Prefs.GetInt("stable"));
        Assert.Equal(0, f.Game.Prefs.GetInt("pointerOn"));
    }

    /// <summary>
    /// Skipping writes 2 even from 0, so a guide that was not yet armed is ended as well.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Skipping_ends_the_guide_for_good(int stable)
    {
        using var f = CareerFixture.Menu(keys: ("stable", stable));
        Guide(f).CancelTutorial();
        Assert.Equal(2, f.Game.Prefs.GetInt("stable"));
        Assert.False(Guide(f).stablepointer!.ActiveSelf);
    }

    [Fact]
    public void The_skip_button_beside_the_first_hand_cancels_the_guide()
    {
        using var f = CareerFixture.Menu(keys: ("stable", 1));
        f.Press("CancelTutorial");
        Assert.Equal(2, f.Game.Prefs.GetInt("stable"));
        Assert.False(f.Shown(Guide(f).stablepointer));
    }

    [Fact]
    public void A_hand_bobs_toward_its_button_and_comes_back()
    {
        using var f = CareerFixture.Menu(keys: ("stable", 1));
        var hand = RectTransform.Of(Guide(f).stablepointer!);
        // One step runs first, so that home is read from a hand that is already placed.
        f.Step();
        var home = hand.AnchoredPosition;
        float lowest = home.Y;
        for (int i = 0; i < 60; i++)
        {
            f.Step();
            lowest = MathF.Min(lowest, hand.AnchoredPosition.Y);
        }
        // Over 60 frames the hand must dip 15 to 30 units below its starting height, while its X
        // stays the same.
        Assert.InRange(home.Y - lowest, 15f, 30f);
        Assert.Equal(home.X, hand.AnchoredPosition.X);
    }
}
