/*
 * Follows the player over the finish line and checks the money, the board and the result screen,
 * then the pause and the way back to the menu. Most result tests start from Finished, which writes
 * the wager, jockey and coins, runs to the gun and sends the riders placed ahead of the player
 * over the line first. No frame runs after that crossing, so assertions made straight away see
 * what the crossing itself did, while panels and ads that come later are awaited with Until.
 * Buttons of the result and pause screens are pressed by calling the Companion's methods.
 */
using Furlong.Engine.UI;
using Furlong.Game.Ads;

namespace Furlong.Game.Tests.Multiplayer;

/// <summary>The player's finish: the payout by wager tier and jockey, the consolation, the board, the result screen with its ads, pause and exits.</summary>
public class MpResultTests
{
    private static MpFixture Finished(int wager, int jockey, int place, int coins = 100, int memoryMb = 4096)
    {
        var f = new MpFixture(s =>
        {
            s.Multiplayer.Wager = wager;
            s.Jockeys.CurrentJockey = jockey;
            s.Currency.TotalBucks = coins;
        }, memoryMb);
        // The riders must have spawned before the finish, because PlayerFinishes takes those ahead
        // of the player from the field by index.
        f.ToGun();
        f.PlayerFinishes(place);
        return f;
    }

    private static string Shown(Text text) => text.Value;

    private static void PressBack(MpFixture f)
    {
        // The key is held for one frame and released for the next, so a second call counts as a
        // new press.
        f.Runtime.Input.SetKey(Engine.Input.Key.Escape, true);
        f.Frames(1);
        f.Runtime.Input.SetKey(Engine.Input.Key.Escape, false);
        f.Frames(1);
    }

    [Fact]
    public void A_win_on_wager_5000_with_jockey_1_pays_27000_at_the_finish()
    {
        using var f = Finished(5000, 1, 1);
        var result = f.Race.Screen.Result;
        // The wager's prize of 25000 and the fame bonus of 2000 make 27000, added to the 100 coins
        // of the save.
        Assert.Equal(100 + 27_000, f.Save.Currency.TotalBucks);
        Assert.Equal(("25000", "2000", "27000"), (Shown(result.winningbonus), Shown(result.FameBonus), Shown(result.Total)));
        Assert.True(result.youwinPanel.ActiveSelf);
        // The first result of a run opens the shuffle reward over the result screen.
        Assert.True(f.Until(() => f.Shuffle.HiddenPanel == result.LevelCompletePanel, 3f));
        Assert.False(result.GetWiningReward.ActiveSelf);
    }

    /// <summary>
    /// Third place loses the wager but still pays 7000. The consolation then adds 10000, the size
    /// of the wager, and hides its own button; the second call changes nothing, so the total stays
    /// at 17000.
    /// </summary>
    [Fact]
    public void A_lost_wager_of_10000_with_jockey_2_pays_7000_and_the_consolation_10000_more_once()
    {
        using var f = Finished(10_000, 2, 3);
        var result = f.Race.Screen.Result;
        Assert.Equal(100 + 7000, f.Save.Currency.TotalBucks);
        Assert.True(result.GetWiningReward.ActiveSelf);
        f.Companion.GiveWinningReward();
        f.Companion.GiveWinningReward();
        Assert.Equal(100 + 17_000, f.Save.Currency.TotalBucks);
        Assert.Equal("17000", Shown(result.Total));
        Assert.False(result.GetWiningReward.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 4096)]
    [InlineData(5000, 1024)]
    public void No_consolation_without_a_wager_or_on_a_1024_MB_device(int wager, int memoryMb)
    {
        // Second place with jockey 0 pays 500 in both cases. GiveWinningReward is called although
        // its button is hidden, to show that the method itself refuses and not only the screen.
        using var f = Finished(wager, 0, 2, memoryMb: memoryMb);
        Assert.False(f.Race.Screen.Result.GetWiningReward.ActiveSelf);
        f.Companion.GiveWinningReward();
        Assert.Equal(100 + 500, f.Save.Currency.TotalBucks);
    }

    [Fact]
    public void The_board_numbers_the_player_from_its_place_before_the_riders_spawned_and_only_the_first_crossing_pays()
    {
        using var f = Finished(1000, 0, 2);
        var rows = f.Race.Screen.Board.Rows;
        // A horse's number is its index in the field plus one. The rider at index 1 crosses first
        // and shows 2, while the player at index 0 crosses second and shows 1.
        Assert.Equal(("2", false), (rows[0].HorseNo.Value, rows[0].You.ActiveSelf));
        Assert.Equal(("1", true), (rows[1].HorseNo.Value, rows[1].You.ActiveSelf));
        int paid = f.Save.Currency.TotalBucks;
        // A second crossing of the same horse, now in third place, must leave the balance alone.
        f.Race.CheckPosition(3, f.Race.Field.Player!);
        Assert.Equal(paid, f.Save.Currency.TotalBucks);
    }

    [Fact]
    public void Results_alternate_between_the_shuffle_reward_and_the_box_banner()
    {
        bool first;
        using (var f = Finished(0, 0, 1))
        {
            // The flag is read before the result screen has opened its extra, since it flips at
            // that point. Reading it here lets the test hold whichever of the two is due first.
            first = f.Runtime.Services.Get<AdRhythm>().showAdThisTime;
            Assert.True(f.Until(() => f.Shuffle.Opened + f.Ads.Count("showBox") > 0, 4f));
            Assert.Equal(first ? 1 : 0, f.Shuffle.Opened);
            Assert.NotEqual(first, f.Runtime.Services.Get<AdRhythm>().showAdThisTime);
        }
    }

    [Fact]
    public void The_back_key_pauses_and_the_pause_holds_through_the_background_and_focus_changes_until_it_resumes()
    {
        using var f = new MpFixture();
        f.ToGun();
        PressBack(f);
        Assert.True(f.Race.Screen.Pause.ActiveSelf);
        // The application goes to the background and returns while the player's own pause is open;
        // the return must not set the time running again.
        f.Runtime.NotifyApplicationPause(true);
        f.Runtime.NotifyApplicationFocus(false);
        f.Runtime.NotifyApplicationPause(false);
        f.Runtime.NotifyApplicationFocus(true);
        f.Frames(3);
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        Assert.False(f.Race.Screen.Controls.OptionalPanels[0].ActiveSelf);
        PressBack(f);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.True(f.Race.Screen.Controls.OptionalPanels[0].ActiveSelf);
        // Resuming brings back panel 0 but not panel 4, so the panels are not simply all switched
        // on.
        Assert.False(f.Race.Screen.Controls.OptionalPanels[4].ActiveSelf);
    }

    [Fact]
    public void A_pause_during_the_countdown_leaves_the_controls_to_come_up_at_the_gun()
    {
        using var f = new MpFixture();
        // ToGun is not used here because the pause has to fall between the start press and the
        // gun.
        f.Seconds(1f);
        f.Race.StartTheRace();
        f.Seconds(1f);
        f.Companion.PauseBtn();
        f.Companion.ResumeBtn();
        Assert.True(f.Until(() => f.Race.raceStart, 8f));
        f.Frames(1);
        var controls = f.Race.Screen.Controls;
        Assert.True(f.Runtime.Ui.IsVisible(controls.Tap.Owner), "no boost after the gun");
        Assert.True(f.Runtime.Ui.IsVisible(controls.OptionalPanels[3]), "no pause button after the gun");
    }

    [Fact]
    public void The_menu_exit_clears_the_race_hand_over_and_loads_the_menu()
    {
        using var f = Finished(0, 0, 1);
        // A value other than 0 is planted first, so that the 0 at the end proves the exit cleared
        // it.
        f.Save.MenuToRace.Balance = 1;
        f.Companion.LoadMainMenu();
        Assert.True(f.Until(() => f.Runtime.Scenes.ActiveSceneName == Common.SceneNames.MainMenu, 10f));
        Assert.Equal(0, f.Save.MenuToRace.Balance);
    }
}
