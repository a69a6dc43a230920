/*
 * Checks the level-complete panel: claiming the prize, asking for a rewarded ad, doubling the
 * prize and skipping a level. Shown plays a race to its result and waits until the panel is up,
 * after which tests either tap a button with a simulated finger or call the grant on Companion
 * directly. Balances are compared before and after, because the finish itself has already paid by
 * the time the panel appears. The level skip is tested without a finish.
 */
namespace Furlong.Game.Tests.Race.Results;

/// <summary>The level-complete panel's rewards: the prize button, the double prize and the level skip by rewarded ad.</summary>
public class RewardTests
{
    private const int Level = 2;

    private static ResultRace WonAndShown(bool ads = false) => Shown(won: true, ads);

    /// <summary>
    /// Wins with no rival ahead or loses behind one, then waits 9.2 seconds for the panel and
    /// asserts that it is visible, so a late panel fails here and not in a later tap. The caller
    /// must dispose the race.
    /// </summary>
    private static ResultRace Shown(bool won, bool ads)
    {
        var r = new ResultRace(Level, p => p.SetInt("PlayservicesAvailable", 1), ads: ads);
        r.Finish(won ? 0 : 1);
        r.F.Seconds(9.2f);
        Assert.True(r.Visible(r.Companion.Screen.Result.Panel));
        return r;
    }

    [Fact]
    public void The_prize_button_pays_nothing_more_than_the_finish_and_both_prize_buttons_go()
    {
        using var r = WonAndShown();
        // The balance is read after the finish, so it already includes the prize, and the tap must
        // leave it unchanged.
        int before = r.Prefs.GetInt("TotalBucks"), prize = r.Race.Level.Prize;
        var finger = r.F.Finger();
        // The button object carries the name of the method it calls, which is why nameof finds it;
        // renaming the method alone would break this lookup.
        Assert.True(finger.Tap(r.F.Runtime.FindObject(nameof(Furlong.Game.Race.DefaultGameManager.GiveWinningReward))));
        r.F.Frames(2);
        Assert.Contains("ButtonClick", ((Furlong.Engine.Audio.SilentAudioBackend)r.F.Runtime.Audio.Backend).Started);
        Assert.Equal(before, r.Prefs.GetInt("TotalBucks"));
        Assert.Equal(r.Race.Result.Bonus.ToString(), r.Race.Screen.Result.Total!.Value);
        Assert.Equal(prize.ToString(), r.Race.Screen.Result.Prize!.Value);
        Assert.False(r.Visible(r.Companion.Screen.Result.ClaimPrize));
        Assert.False(r.Visible(r.Companion.Screen.Result.DoublePrize));
    }

    /// <summary>
    /// The two buttons are tested on opposite results: the prize ad after a win, the level skip
    /// after a loss.
    /// </summary>
    [Theory]
    [InlineData(nameof(Furlong.Game.Race.DefaultGameManager.showAdForWinningReward), true, "rewardedMust9")]
    [InlineData(nameof(Furlong.Game.Race.DefaultGameManager.ShowAdForSkipLevel), false, "rewarded8")]
    public void The_ad_buttons_ask_for_their_rewarded_ad_or_say_there_is_none(string button, bool won, string request)
    {
        using (var withAds = Shown(won, ads: true))
        {
            Assert.True(withAds.F.Finger().Tap(withAds.F.Runtime.FindObject(button)));
            withAds.F.Frames(2);
            // Compares the whole filtered list, so a second rewarded request or a different one
            // would fail as well.
            Assert.Equal([request], withAds.Ads!.Calls.Where(c => c.StartsWith("rewarded")));
            Assert.False(withAds.Visible(withAds.Companion.Screen.Dialogs.NoAd));
        }
        using var without = Shown(won, ads: false);
        Assert.True(without.F.Finger().Tap(without.F.Runtime.FindObject(button)));
        without.F.Frames(2);
        Assert.True(without.Visible(without.Companion.Screen.Dialogs.NoAd));
        Assert.True(without.F.Finger().Tap(without.F.Runtime.FindObject(nameof(Furlong.Game.Race.DefaultGameManager.CloseNoAd))));
        without.F.Frames(2);
        Assert.False(without.Visible(without.Companion.Screen.Dialogs.NoAd));
    }

    /// <summary>
    /// The grant is called twice, but only one extra prize may be paid: the gain is twice the
    /// prize, plus fame, plus the coins of one pickup. The panel's total leaves the coins out, so
    /// it must be twice the prize plus fame.
    /// </summary>
    [Fact]
    public void The_double_prize_grant_pays_one_more_prize_once_and_the_panel_shows_what_was_paid()
    {
        const int startingBucks = 300;
        using var r = new ResultRace(Level, p =>
        {
            p.SetInt("PlayservicesAvailable", 1);
            p.SetInt("TotalBucks", startingBucks);
        }, ads: true);
        r.Race.AddExtraCoins();
        r.Finish();
        r.F.Seconds(9.2f);
        int prize = r.Race.Level.Prize, fame = r.Race.Result.Fame(r.Race.Field.JockeyNo);
        r.Companion.AdGiveWinningRewardDouble();
        r.Companion.AdGiveWinningRewardDouble();
        var panel = r.Race.Screen.Result;
        int paid = r.Prefs.GetInt("TotalBucks") - startingBucks;
        Assert.Equal(2 * prize + fame + int.Parse(panel.Coins!.Value), paid);
        Assert.Equal((2 * prize).ToString(), panel.Prize!.Value);
        Assert.Equal((2 * prize + fame).ToString(), panel.Total!.Value);
        Assert.False(panel.DoublePrize!.ActiveSelf);
        Assert.False(panel.ClaimPrize!.ActiveSelf);
    }

    [Fact]
    public void After_a_loss_the_double_prize_grant_pays_nothing()
    {
        using var r = Shown(won: false, ads: true);
        // Read after the lost finish, so fame is already in the balance and only a wrongly paid
        // prize could change it.
        int before = r.Prefs.GetInt("TotalBucks");
        r.Companion.AdGiveWinningRewardDouble();
        Assert.Equal(before, r.Prefs.GetInt("TotalBucks"));
        Assert.Equal("0", r.Race.Screen.Result.Prize!.Value);
    }

    [Fact]
    public void A_skipped_level_raises_the_counter_opens_the_next_level_and_waits_over_a_stopped_race()
    {
        using var r = new ResultRace(Level, p => p.SetInt("ExpertNormalMode", 0));
        r.Companion.RewardedNextLevel();
        r.F.Frames(2);
        // The default of 1 is what an unwritten counter would give, so reading 2 shows that the
        // skip stored a raised value.
        Assert.Equal(2, r.Prefs.GetInt("dubailevels", 1));
        Assert.Equal(Level + 1, r.Prefs.GetInt("CurrentLevel"));
        // The race is frozen by a time scale of 0 while the dialog waits.
        Assert.Equal(0f, r.F.Runtime.Time.TimeScale);
        Assert.True(r.Companion.Pause.AfterFrame);
        Assert.True(r.Visible(r.Companion.Screen.Dialogs.SkippedLevel));
        Assert.True(r.Companion.Screen.Loading.Panel!.ActiveSelf);
        // The loading panel is active too, so the dialog needs the higher sibling index to stand
        // over it.
        Assert.True(r.Companion.Screen.Dialogs.SkippedLevel!.SiblingIndex > r.Companion.Screen.Loading.Panel.SiblingIndex);
    }
}
