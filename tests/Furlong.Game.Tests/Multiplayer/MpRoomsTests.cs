/*
 * Drives the multiplayer part of the menu through its buttons: choosing a room, choosing a wager
 * and finding rivals. OpenRooms prepares the balance and the owned horse, waits out the connecting
 * panel and then activates the rooms panel. Press looks up a button by the call it makes, such as
 * checkMode(2), and invokes it only if a player could press it. The outcome is read from the save,
 * which is where the menu leaves the room's and the wager's choices for the race.
 */
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Multiplayer.Matchmaking;
using Furlong.Game.Tests.Menus;

namespace Furlong.Game.Tests.Multiplayer;

/// <summary>The menu's rooms, wager selector and matchmaking, pressed through their buttons.</summary>
public class MpRoomsTests
{
    private static MenuFixture OpenRooms(int coins = 0, bool horse2 = false)
    {
        var f = new MenuFixture(withServices: true);
        // Balance and ownership are written before the panel opens, so its first frames already
        // see them.
        f.Save.Currency.TotalBucks = coins;
        if (horse2) f.Save.Horses.MarkOwned(2);
        f.RunSeconds(1.1f); // the connecting panel of the menu's start
        f.Runtime.FindObject("MultiplayerRoomsPanel")!.SetActive(true);
        f.Step(2);
        return f;
    }

    private static void Press(MenuFixture f, string button)
    {
        var control = Engine.Hosting.ScriptTargets.Find(f.Runtime, button)?.GetComponent<Button>();
        // A hidden or disabled button fails the test here; OnClick.Invoke alone would not check
        // whether it is on screen.
        Assert.True(control is { Interactable: true } && f.Visible(control.Owner), button + " is not on screen");
        control!.OnClick.Invoke();
        f.Step();
    }

    private static Text Info(MenuFixture f) => f.Runtime.FindObject("infoPanelText")!.GetComponent<Text>()!;

    /// <summary>
    /// Horse indices start at 0, so room 2 needs horse 2, which the message calls the 3rd. With
    /// that horse the room writes wager 5000, horse 2 and race length 1; without it the wager and
    /// horse stay at 0.
    /// </summary>
    [Theory]
    [InlineData(2, true, 5000, 2, "")]
    [InlineData(2, false, 0, 0, "Need To Unlock 3rd Horse")]
    [InlineData(0, false, 0, 0, "")]
    public void A_room_whose_horse_is_owned_writes_its_wager_and_horse_and_another_says_which_horse_it_needs(
        int room, bool horse2, int wager, int horse, string message)
    {
        using var f = OpenRooms(horse2: horse2);
        // Cleared after the rooms have opened, so that a wager already in the save cannot pass for
        // the room's.
        f.Save.Multiplayer.Wager = 0;
        Press(f, $"checkMode({room})");
        Assert.Equal(wager, f.Save.Multiplayer.Wager);
        Assert.Equal(horse, f.Save.Multiplayer.MpSelectedHorse);
        Assert.Equal(message.Length > 0, f.Visible(f.Runtime.FindObject("infoPanel")));
        if (message.Length > 0) Assert.Equal(message, Info(f).Value);
        else Assert.Equal(room == 2 ? 1 : 0, f.Save.Multiplayer.RaceLength);
    }

    /// <summary>
    /// The balance may equal the wager: 10000 coins allow the 10000 entry, while 4999 falls one
    /// short of 5000 and blocks entries 2 and 3. A blocked entry can still be pressed, but writes
    /// no wager and lights no highlight.
    /// </summary>
    [Theory]
    [InlineData(4999, new[] { false, false, true, true }, 2, 0)]
    [InlineData(10_000, new[] { false, false, false, false }, 3, 10_000)]
    public void Wagers_above_the_balance_read_not_enough_points_and_do_nothing(int coins, bool[] notEnough, int pressed, int written)
    {
        using var f = OpenRooms(coins);
        var bet = f.Runtime.FindFirst<SelectBet>()!;
        for (int k = 0; k < notEnough.Length; k++) Assert.Equal(notEnough[k], bet.wager[k].Value == "Not Enough Points");
        Assert.Equal("1000", bet.wager[1].Value);
        Press(f, $"buttonNo({pressed})");
        Assert.Equal(written, f.Save.Multiplayer.Wager);
        Assert.Equal(written > 0, bet.HighlightedPanel[pressed].ActiveSelf);
        // Choosing a wager only records it; the coins are not taken here.
        Assert.Equal(coins, f.Save.Currency.TotalBucks);
    }

    [Fact]
    public void A_room_chosen_after_a_wager_overwrites_it()
    {
        using var f = OpenRooms(20_000, horse2: true);
        Press(f, "buttonNo(3)");
        Assert.Equal(10_000, f.Save.Multiplayer.Wager);
        // Room and selector write the same saved wager, so the later choice wins: 10000 gives way
        // to the room's 5000.
        Press(f, "checkMode(2)");
        Assert.Equal(5000, f.Save.Multiplayer.Wager);
    }

    [Fact]
    public void The_matchmaking_settles_slot_3_first_then_loads_the_race_without_touching_the_coins()
    {
        using var f = OpenRooms(3000);
        Press(f, "FindRivals");
        var panel = f.Runtime.FindFirst<MatchMakingPanel>()!;
        Assert.Equal(1, f.Ads!.Count("interstitial2"));
        // After 5.3 seconds the third slot, index 2, has its final name; one second later it must
        // still read the same.
        f.RunSeconds(5.3f);
        string third = panel.OppNameTexts[2].Value;
        f.RunSeconds(1f);
        Assert.Equal(third, panel.OppNameTexts[2].Value);
        // Allows up to 600 frames, ten seconds at 60 frames a second, for the race scene to become
        // active.
        Assert.True(f.Game.Host.RunUntil(() => f.Runtime.Scenes.ActiveSceneName == SceneNames.MultiPlayerLevel, 60 * 10));
        Assert.Equal(0, f.Save.MenuToRace.CurrentLevel);
        // Another 60 steps let the race scene start up, so a charge made on entering it would show
        // as well.
        f.Step(60);
        Assert.Equal(3000, f.Save.Currency.TotalBucks);
    }
}
