/*
 * Drives the main menu through MenuFixture over an in-memory preference store and checks what
 * leaves it: task increments, a UI event, the ad personalisation value and daily reward coins.
 * Building the fixture already starts the menu, and f.Start() starts it again on the same store,
 * so saved state carries over while the calendar is looked up again. The calendar tests replace
 * its Today delegate, which makes a claim depend on a chosen date and not on the clock.
 */
using Furlong.Engine.Prefs;
using Furlong.Game.Rewards;

namespace Furlong.Game.Tests.Menus;

public class ServicesTests
{
    [Theory]
    [InlineData(1, new string[0])]
    [InlineData(3, new string[0])]
    [InlineData(4, new[] { "UnlockPakcup" })]
    [InlineData(6, new[] { "UnlockPakcup", "UnlockUSAcup" })]
    public void Every_menu_start_reports_the_country_cup_tasks_by_the_first_countrys_levels(int dubaiLevels, string[] tasks)
    {
        // The level count goes in before the fixture is built, because the constructor already
        // runs the menu start that reports the tasks.
        var store = new MemoryPreferences();
        store.SetInt("dubailevels", dubaiLevels);
        using var f = new MenuFixture(store, withServices: true);
        Assert.Equal(tasks, f.Tasks!.Increments.Where(t => t.EndsWith("cup", StringComparison.Ordinal)));

        f.Start();
        // Increments keeps growing across starts, so a second start doubles the count: 6 levels
        // give 2 entries, then 4.
        Assert.Equal(2 * tasks.Length, f.Tasks.Increments.Count(t => t.EndsWith("cup", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_the_services_every_handler_that_calls_them_still_works()
    {
        using var f = new MenuFixture();
        var m = f.Menu;
        m.OpenMainMenuMode();
        m.ShowInter();
        m.watchVideoGetCoinsPack1();
        m.OpenExitPanel();
        m.CloseExitPanel();
        m.OpenDailyTask();
        // Zero coins send unlockHorse down its cannot-pay path, which is where the shuffle reward
        // would be asked for.
        m.Save.Currency.TotalBucks = 0;
        m.Stable.selectedHorse = 3;
        m.unlockHorse();
        m.ShowTopbanner();
        // Three seconds of frames let delayed work begun by the handlers run, so a failure there
        // also fails the test.
        f.RunSeconds(3f);
        Assert.False(m.Save.Horses.IsOwned(3));
    }

    [Fact]
    public void The_daily_tasks_button_raises_the_event_for_a_listening_panel()
    {
        using var f = new MenuFixture();
        var sources = new List<int>();
        void Listen(int source) => sources.Add(source);
        f.Runtime.Services.Get<UIEventDispatcher>().OnDailyTask += Listen;
        // The finally block removes the listener even if the call throws, so it does not stay
        // subscribed.
        try { f.Menu.OpenDailyTask(); }
        finally { f.Runtime.Services.Get<UIEventDispatcher>().OnDailyTask -= Listen; }
        Assert.Equal([1], sources);
    }

    [Fact]
    public void Policy_answers_set_the_ad_personalisation_and_restart_time()
    {
        using var f = new MenuFixture();
        // Time is stopped first, otherwise a scale of 1 afterwards would prove nothing.
        f.Runtime.Time.TimeScale = 0f;
        f.Menu.OnUserClickCanclePolicy();
        Assert.Equal(1, f.Game.Prefs.GetInt("npa"));
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        f.Menu.OnUserClickAcceptPolicy();
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, f.Game.Prefs.GetInt("npa", -1));
    }
}

public class DailyRewardCalendarTests
{
    private static readonly DateOnly Monday = new(2025, 3, 3);

    // Claims on these day offsets from a Monday; after each: the calendar day paid (0 to 6).
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 0, 1, 3 }, new[] { 0, 1, 0 })]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, new[] { 0, 1, 2, 3, 4, 5, 6, 0 })]
    public void Consecutive_days_walk_the_week_and_a_missed_day_starts_over(int[] claimDays, int[] paidDays)
    {
        var store = new MemoryPreferences();
        using var f = new MenuFixture(store);
        var calendar = DailyRewardCalendar.Live(f.Runtime)!;
        var rewards = GameRuntime.Content.Menu.DailyCalendar;
        // Read after the fixture has started, because a start on a fresh store sets the opening
        // balance.
        int coins = store.GetInt("TotalBucks");
        for (int i = 0; i < claimDays.Length; i++)
        {
            var today = Monday.AddDays(claimDays[i]);
            // The local is declared inside the loop, so each delegate captures its own date.
            calendar.Today = () => today;
            // Checked before the claim. With claims on offsets 0, 1 and 3, day 2 is missed and
            // offset 3 is back at calendar day 0; offset 7 also gives 0, after a full week.
            Assert.Equal(paidDays[i], calendar.CurrentDay);
            calendar.ClaimDailyReward();
            coins += rewards[paidDays[i]];
            Assert.Equal(coins, store.GetInt("TotalBucks"));
        }
    }

    [Fact]
    public void A_day_pays_once_and_the_claim_survives_a_new_visit()
    {
        var store = new MemoryPreferences();
        using var f = new MenuFixture(store);
        DailyRewardCalendar.Live(f.Runtime)!.Today = () => Monday;
        f.Menu.OpenDailyReward();
        Assert.True(DailyRewardCalendar.Live(f.Runtime)!.Panel!.ActiveSelf);
        DailyRewardCalendar.Live(f.Runtime)!.ClaimDailyReward();
        int afterClaim = store.GetInt("TotalBucks");

        f.Start();
        // Looked up again after the restart, with the date set again, so what remains of the first
        // claim has to come from the store.
        var calendar = DailyRewardCalendar.Live(f.Runtime)!;
        calendar.Today = () => Monday;
        calendar.Open();
        calendar.ClaimDailyReward();

        Assert.Equal(afterClaim, store.GetInt("TotalBucks"));
        Assert.True(calendar.ClaimedToday);
        Assert.False(calendar.ClaimButton!.Interactable);
        Assert.Equal("COME BACK TOMORROW", calendar.ClaimLabel!.Value);
        // Only the claimed first day may be ticked; the second is still ahead.
        Assert.True(calendar.Days[0].Tick!.ActiveSelf);
        Assert.False(calendar.Days[1].Tick!.ActiveSelf);
    }
}
