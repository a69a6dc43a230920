/*
 * Claims daily rewards through the menu button while the saved date or the wall clock is varied.
 * Saved preferences are written before the run is built, and coins before and after a press show
 * whether it paid.
 */
using Furlong.Engine.Prefs;
using Furlong.Game.Rewards;

namespace Furlong.Game.Tests.Rewards;

public class CalendarTests
{
    // A saved last claim and whether today (the run's wall-clock date) may still be claimed.
    [Theory]
    [InlineData("", true)]
    [InlineData("not a date", true)]
    [InlineData("2026-13-45", true)]
    [InlineData("2999-01-01", false)]
    public void An_unreadable_last_claim_counts_as_none_and_one_in_the_future_as_today_s(string saved, bool claimable)
    {
        var prefs = new MemoryPreferences();
        prefs.SetString("DailyCalendarLastClaim", saved);
        prefs.SetInt("DailyCalendarStreak", 3);
        using var run = new RewardsRun(prefs);
        int coins = run.Coins;
        run.Menu.OpenDailyReward();
        run.Press("ClaimDay");
        Assert.Equal(claimable, run.Coins > coins);
        // True in all cases: either the press has just claimed today, or a future date already
        // counts as today's claim.
        Assert.True(DailyRewardCalendar.Live(run.Runtime)!.ClaimedToday);
    }

    [Fact]
    public void The_day_follows_the_wall_clock_a_claim_a_day()
    {
        var prefs = new MemoryPreferences();
        using var run = new RewardsRun(prefs);
        var calendar = DailyRewardCalendar.Live(run.Runtime)!;
        calendar.Open();
        run.Press("ClaimDay");
        int afterFirst = run.Coins;
        // Click answers false once today's reward is taken.
        Assert.False(run.Runtime.FindObject("ClaimDay")!.GetComponent<Engine.UI.Button>()!.Click());
        // Only the clock moves, by exactly one day with no frame run, so reopening the calendar
        // must bring it up to date.
        run.Away(86400);
        calendar.Open();
        // Days count from zero, so 1 is the second day.
        Assert.Equal(1, calendar.CurrentDay);
        run.Press("ClaimDay");
        Assert.True(run.Coins > afterFirst);
    }
}
