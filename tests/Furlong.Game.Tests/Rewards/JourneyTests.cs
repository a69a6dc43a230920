/*
 * Exercises the free reward journey: one free slot that starts a timer, then video slots that open
 * one after another until the timer runs out and the journey begins again. State lives in the
 * preferences as a ready flag, the number claimed, the seconds left and the moment of saving. The
 * tests either play through the panel or write those keys before the run starts. Videos are
 * replaced by direct grants, and time away by moving the clock.
 */
using Furlong.Engine.Prefs;
using Furlong.Game.Ads;
using Furlong.Game.Content;
using Furlong.Game.Rewards.Journey;

namespace Furlong.Game.Tests.Rewards;

public class JourneyTests
{
    private static readonly JourneyTable Table = RewardTable.Shared.Journey;

    private static FreeRewardHandler Open(RewardsRun run, float timer = 30f)
    {
        run.Menu.OpenFreeRewards();
        var handler = run.Menu.freeRewardHandler!;
        // Set after the panel is open and before a claim, so that the next claim starts a timer of
        // this length instead of the table's.
        handler.DefaultTimerOFReset = timer;
        return handler;
    }

    [Fact]
    public void The_free_slot_starts_the_timer_which_counts_down_to_READY_and_a_fresh_journey()
    {
        using var run = new RewardsRun();
        var handler = Open(run);
        Assert.Equal("READY!", handler.Timer1!.Value);
        int coins = run.Coins;
        run.Press("ClaimFreeReward");
        Assert.Equal(coins + Table.Amounts[0], run.Coins);
        Assert.Equal(0, run.Save.Rewards.RewardReady);
        Assert.Equal(30f, run.Save.Rewards.TimerSeconds);
        Assert.False(run.Runtime.FindObject("ClaimFreeReward")!.GetComponent<Engine.UI.Button>()!.Interactable);

        run.RunSeconds(0.5f);
        // 29.5 seconds are left, and the display drops the fraction.
        Assert.Equal("00:00:29", handler.Timer1.Value);
        // Half a second past the end in total, so the timer has surely reached zero.
        run.RunSeconds(30f);
        Assert.Equal("READY!", handler.Timer1.Value);
        Assert.Equal(1, run.Save.Rewards.RewardReady);
        Assert.Equal(SingleReward.Claimable, handler.Rewardss[0].Status);
        Assert.All(handler.Rewardss.Skip(1), s => Assert.Equal(SingleReward.Locked, s.Status));
    }

    // Leaves the panel with 20 s left; wall-clock seconds later it opens again, in the same visit or
    // after a restart. Null: the journey has started over.
    [Theory]
    [InlineData(5.0, false, 15f)]
    [InlineData(25.0, false, null)]
    [InlineData(5.0, true, 15f)]
    [InlineData(25.0, true, null)]
    [InlineData(-3600.0, true, 20f)]
    public void Time_away_is_taken_off_on_every_opening_and_never_adds_time(double away, bool restart, float? left)
    {
        // Kept outside the runs, because this store is what carries the journey over a restart.
        var prefs = new MemoryPreferences();
        DateTime leftAt;
        using (var run = new RewardsRun(prefs))
        {
            var handler = Open(run);
            run.Press("ClaimFreeReward");
            // Ten of the thirty seconds pass with the panel open, which leaves 20. Five away give
            // 15, twenty-five use it up, and a clock set back an hour leaves 20.
            run.RunSeconds(10f);
            handler.CloseFreeRewards();
            leftAt = run.Now;
            if (!restart)
            {
                run.Away(away);
                // A journey that has started over shows as a timer of zero.
                Assert.Equal(left ?? 0f, Reopened(run).currentTimer, 1);
                return;
            }
        }
        // The first run is disposed by now, so this one knows only what was saved.
        using var again = new RewardsRun(prefs, leftAt.AddSeconds(away));
        var reopened = Reopened(again);
        Assert.Equal(left ?? 0f, reopened.currentTimer, 1);
        Assert.Equal(left == null, reopened.RewardReady);

        static FreeRewardHandler Reopened(RewardsRun run)
        {
            var handler = Open(run);
            // One frame runs after opening, so the time is read once the handler has had an
            // update.
            run.Step();
            return handler;
        }
    }

    [Theory]
    [InlineData("not a moment")]
    [InlineData("99999999999999999999")]
    [InlineData("-1")]
    public void An_unreadable_saved_moment_starts_the_journey_over_and_is_written_sound(string saved)
    {
        var prefs = new MemoryPreferences();
        // A journey under way with 20 seconds left: with no readable moment the time away is
        // unknown, so it counts as finished.
        prefs.SetInt("RewardReady", 0);
        prefs.SetFloat("TimerSeconds", 20f);
        prefs.SetString("SavedTimes", saved);
        using var run = new RewardsRun(prefs);
        var handler = Open(run);
        run.Step();
        Assert.True(handler.RewardReady);
        handler.CloseFreeRewards();
        // Closing the panel replaces the bad text with the present moment. The millisecond allows
        // for rounding in the saved form.
        Assert.Equal(run.Now, SavedMoment.Read(run.Save.Rewards.SavedTimes)!.Value, TimeSpan.FromMilliseconds(1));
    }

    [Fact]
    public void A_saved_timer_longer_than_the_journeys_is_cut_to_it()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("RewardReady", 0);
        prefs.SetFloat("TimerSeconds", 1e9f);
        prefs.SetString("SavedTimes", SavedMoment.Write(RewardsRun.Start));
        using var run = new RewardsRun(prefs);
        // The panel is opened directly, because the Open helper would put 30 seconds in place of
        // the table's reset time.
        run.Menu.OpenFreeRewards();
        Assert.Equal(Table.ResetSeconds, run.Menu.freeRewardHandler!.currentTimer, 1);
    }

    [Fact]
    public void Each_video_slot_pays_once_in_its_turn()
    {
        using var run = new RewardsRun();
        var handler = Open(run);
        run.Press("ClaimFreeReward");
        int coins = run.Coins;
        // Forgets calls made on the way here, so that the next checks see only what the slots ask
        // for.
        run.Ads.Calls.Clear();

        // Slot 1 is next in turn, so asking for slot 3 must not even start a video.
        handler.ClaimRewardedAdReward(3);
        Assert.Empty(run.Ads.Calls);
        run.Press("ClaimRewardedAdReward(1)");
        Assert.Equal(["rewardedMust" + RewardKeys.FreeRewardSlot], run.Ads.Calls);
        run.Grant(RewardKeys.FreeRewardSlot);
        // A second grant for the same video finds no slot waiting and pays nothing.
        run.Grant(RewardKeys.FreeRewardSlot);
        Assert.Equal(coins + Table.Amounts[1], run.Coins);
        Assert.Equal(2, run.Save.Rewards.RewardsClaimed);
        Assert.Equal([SingleReward.Claimed, SingleReward.Claimed, SingleReward.Claimable, SingleReward.Locked, SingleReward.Locked],
            handler.Rewardss.Select(s => s.Status));

        // Each slot must be asked for before its grant, since the grant key is the same for all of
        // them.
        for (int slot = 2; slot < FreeRewardHandler.SlotCount; slot++)
        {
            handler.ClaimRewardedAdReward(slot);
            run.Grant(RewardKeys.FreeRewardSlot);
        }
        Assert.Equal(5, run.Save.Rewards.RewardsClaimed);
        Assert.All(handler.Rewardss, s => Assert.Equal(SingleReward.Claimed, s.Status));
        Assert.All(handler.JourneyStages, s => Assert.False(s.ActiveSelf));
        // The coins were counted after the free slot had paid, so its amount is skipped.
        Assert.Equal(coins + Table.Amounts.Skip(1).Sum(), run.Coins);
    }

    [Fact]
    public void Opening_with_two_taken_shows_them_claimed_and_the_third_claimable()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("RewardReady", 0);
        prefs.SetInt("RewardsClaimed", 2);
        prefs.SetFloat("TimerSeconds", 100f);
        // Saved at the very moment the run starts, so no time comes off and the 100 seconds keep
        // the journey under way.
        prefs.SetString("SavedTimes", SavedMoment.Write(RewardsRun.Start));
        using var run = new RewardsRun(prefs);
        run.Menu.OpenFreeRewards();
        Assert.Equal([SingleReward.Claimed, SingleReward.Claimed, SingleReward.Claimable, SingleReward.Locked, SingleReward.Locked],
            run.Menu.freeRewardHandler!.Rewardss.Select(s => s.Status));
    }
}
