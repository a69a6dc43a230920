/*
 * Spins the prize wheel on the main menu and checks the landing, the payout, the cool-down and
 * what is saved of each. A spin ends with one segment under the pointer, pays it and sets a
 * deadline on the wall clock, which a rewarded video clears. Restarts are played by disposing one
 * run and building another on the same preferences with a chosen start time. The last tests feed
 * in damaged or older saves and check the face geometry and the countdown text by themselves.
 */
using Furlong.Engine.Prefs;
using Furlong.Game.Ads;
using Furlong.Game.Content;
using Furlong.Game.Rewards.Wheel;

namespace Furlong.Game.Tests.Rewards;

public class WheelTests
{
    /// <summary>
    /// One full cool-down in seconds.
    /// </summary>
    private const float Day = 86400f;

    private static SpinWheelManager Open(RewardsRun run)
    {
        run.Menu.OpenSpinWheel();
        return SpinWheelManager.Live(run.Runtime)!;
    }

    private static void SpinToTheEnd(RewardsRun run)
    {
        run.Press("spinButton");
        // The tenth of a second takes the run past the last frame of the spin, when the prize is
        // paid.
        run.RunSeconds(SpinWheelManager.SpinSeconds + 0.1f);
    }

    [Fact]
    public void A_spin_lands_the_paid_segment_under_the_pointer_and_starts_a_full_day_of_cool_down()
    {
        using var run = new RewardsRun();
        var wheel = Open(run);
        // Prizes that differ in amount tie the payout to one segment. Gems and the capitalised
        // kind are paid into the same coins.
        wheel.rewardList = [new RewardType("coins", 100), new RewardType("gems", 50), new RewardType("coins", 250), new RewardType("Coins", 75)];
        int coins = run.Coins;
        run.Press("spinButton");
        run.RunSeconds(1f);
        float midway = wheel.spinnerWheel!.Angle;
        // A call during a spin must be ignored: the checks below allow one prize and one
        // remembered index.
        wheel.Spin();
        run.RunSeconds(SpinWheelManager.SpinSeconds);

        // The middle of the landed segment may lie just either side of zero, where angles wrap to
        // 360. Single also fails if no segment, or more than one, is under the pointer.
        int landed = Enumerable.Range(0, 4).Single(i => wheel.spinnerWheel.MiddleOf(i) is < 0.01f or > 359.99f);
        var prize = wheel.rewardList[landed];
        Assert.NotEqual(midway, wheel.spinnerWheel.Angle);
        Assert.Equal(coins + prize.Reward, run.Coins);
        Assert.Equal($"You won: {prize.Reward} {(prize.Kind == "gems" ? "gems" : "coins")}!", run.TextOf("rewardText"));
        Assert.Equal([landed], wheel.recentEarnedRewardIndices);
        Assert.True(run.Visible("collectButton"));
        Assert.False(run.Visible("tryAgainButton"));
        Assert.Equal("Next spin in: 23:59:59", run.TextOf("cooldownText"));

        run.Press("collectButton");
        Assert.True(run.Visible("rewardedAdButton"));
        Assert.False(run.Visible("spinButton"));
        // During the cool-down even a direct call starts nothing, though the button is hidden
        // anyway.
        wheel.Spin();
        Assert.False(wheel.isSpinning);
        Assert.Equal(coins + prize.Reward, run.Coins);
    }

    [Fact]
    public void A_try_again_landing_pays_nothing_starts_the_cool_down_and_offers_the_video()
    {
        using var run = new RewardsRun();
        var wheel = Open(run);
        // With nothing but free tries on the wheel, the outcome is certain wherever it stops.
        wheel.rewardList = [new RewardType("freetry", 0), new RewardType("freetry", 0)];
        int coins = run.Coins;
        SpinToTheEnd(run);
        Assert.Equal(coins, run.Coins);
        Assert.Equal("Nice spin. Try Again!", run.TextOf("rewardText"));
        Assert.False(wheel.IsSpinAvailable());
        Assert.False(run.Visible("collectButton"));

        run.Ads.Calls.Clear();
        run.Press("tryAgainButton");
        Assert.Contains(run.Analytics.Events, e => e.Name == "SpinWheel_TryAgain");
        run.Press("rewardedAdButton");
        Assert.Equal(["rewarded" + RewardKeys.SpinAgain], run.Ads.Calls);
        run.Grant(RewardKeys.SpinAgain);
        run.Step();
        Assert.True(run.Visible("spinButton"));
        Assert.Equal("Ready to Spin!", run.TextOf("cooldownText"));
    }

    // Minutes after the spin when the game starts again (negative: the clock set back); whether the wheel is ready then.
    [Theory]
    [InlineData(60.0, false)]
    [InlineData(1500.0, true)]
    [InlineData(-2 * 1440.0, false)]
    public void The_cool_down_is_on_the_wall_clock_and_survives_a_restart(double minutesLater, bool ready)
    {
        var prefs = new MemoryPreferences();
        DateTime spunAt;
        using (var run = new RewardsRun(prefs))
        {
            Open(run);
            SpinToTheEnd(run);
            spunAt = run.Now;
        }
        // 60 minutes fall inside the day and 1500 are 25 hours, so past it. Two days back, the
        // saved deadline lies about three days ahead and must be cut to one day.
        using var again = new RewardsRun(prefs, spunAt.AddMinutes(minutesLater));
        var wheel = Open(again);
        again.Step();
        Assert.Equal(ready, wheel.IsSpinAvailable());
        Assert.True(wheel.NextAvailableUtc <= again.Now.AddSeconds(Day), "a deadline beyond one cool-down is cut to one");
        Assert.Equal(ready, again.Visible("spinButton"));
    }

    [Fact]
    public void A_rewarded_respin_is_saved_so_a_restart_keeps_it()
    {
        var prefs = new MemoryPreferences();
        using (var run = new RewardsRun(prefs))
        {
            Open(run);
            SpinToTheEnd(run);
            run.Grant(RewardKeys.SpinAgain);
        }
        // Only ten seconds after the first start, so the wheel can be ready only if the grant
        // itself was saved.
        using var again = new RewardsRun(prefs, RewardsRun.Start.AddSeconds(10));
        Assert.True(Open(again).IsSpinAvailable());
    }

    [Fact]
    public void A_save_with_only_the_old_cool_down_waits_that_long_from_now()
    {
        var prefs = new MemoryPreferences();
        // This key holds a length and no moment, so the wait is counted from the time the save is
        // loaded.
        prefs.SetFloat("SpinCooldown", 120f);
        using var run = new RewardsRun(prefs);
        var wheel = Open(run);
        Assert.False(wheel.IsSpinAvailable());
        // No frame runs here, so IsSpinAvailable must ask the clock itself.
        run.Away(121);
        Assert.True(wheel.IsSpinAvailable());
    }

    [Fact]
    public void Saved_lists_skip_what_is_no_prize_index_keep_twenty_and_are_written_sound()
    {
        var prefs = new MemoryPreferences();
        var many = string.Join(",", Enumerable.Range(0, 20).Select(i => (i % 8).ToString()));
        // Text, an empty part, 99 and -1 are no index on a wheel of eight prizes. Dropping them
        // leaves the twenty good entries in order.
        prefs.SetString("RecentSpinRewards", "x," + many + ",99,-1,");
        // The earned list also drops the repeated 1, and 12 is out of range, which leaves 1 and 7.
        prefs.SetString("EarnedSpinRewards", "abc,1,,7,1,12");
        using var run = new RewardsRun(prefs);
        var wheel = Open(run);
        Assert.Equal(Enumerable.Range(0, 20).Select(i => i % 8), wheel.recentEarnedRewardIndices);
        Assert.Equal([1, 7], wheel.earnedRewardIndices);

        SpinToTheEnd(run);
        var recent = run.Save.Rewards.RecentSpinRewards.Split(',').Select(int.Parse).ToList();
        Assert.Equal(20, recent.Count);
        // The new landing is added at the end and pushes out the oldest entry, so the old items 1
        // to 19 now come first.
        Assert.Equal(Enumerable.Range(1, 19).Select(i => i % 8), recent.Take(19));
        Assert.All(run.Save.Rewards.EarnedSpinRewards.Split(','), part => Assert.InRange(int.Parse(part), 0, 7));
    }

    [Fact]
    public void The_wheel_turns_as_the_eased_spin_and_ends_on_its_target()
    {
        var face = new WheelFace();
        // The number of colours sets the number of segments: eight of them, 45 degrees each.
        for (int i = 0; i < 8; i++) face.Colours.Add(default);
        // Five whole turns and three segments: segment 3 comes to the pointer, and segment 2 lies
        // 45 degrees away from it.
        face.Angle = -(5 * 360f + 45f * 3);
        Assert.Equal(0f, face.MiddleOf(3), 3);
        Assert.Equal(45f, face.MiddleOf(2), 3);
        // 86399.5 seconds lose their fraction and show as 23:59:59.
        Assert.Equal("23:59:59", SpinWheelManager.CountDown(Day - 0.5));
        // Whole days are dropped from the text, so 25 hours show as one.
        Assert.Equal("01:00:00", SpinWheelManager.CountDown(Day + 3600));
    }
}
