using Furlong.Game.Ads;
using Furlong.Game.Ads.Network;

namespace Furlong.Game.Tests.Ads;

/// <summary>A rewarded ad pays its key's grant once, and only when watched to its end by the screen that asked.</summary>
public sealed class RewardedGrantTests
{
    [Fact]
    public void A_coin_pack_video_watched_to_its_end_pays_once()
    {
        using var run = new AdsRun();
        int before = run.Save.Currency.TotalBucks;
        run.Menu.watchVideoGetCoinsPack1();
        run.RunSeconds(5f);
        Assert.True(run.Visible("AdScreen"));
        // The seconds still to watch show beside the way out.
        Assert.True(run.Visible("AdClose"));
        Assert.InRange(int.Parse(run.Screen.AdCountdown!.Value, System.Globalization.CultureInfo.InvariantCulture), 9, 12);
        Assert.True(run.Visible("AdCountdown"));
        Assert.Equal(before, run.Save.Currency.TotalBucks);
        run.RunSeconds(15f);
        Assert.False(run.Visible("AdScreen"));
        Assert.Equal(before + GameRuntime.Content.Menu.CoinPacks.Pack1, run.Save.Currency.TotalBucks);

        // A second completion of the same request (a repeated notice) grants nothing more.
        run.Ads.rewardOfRewardedVideo();
        Assert.Equal(before + GameRuntime.Content.Menu.CoinPacks.Pack1, run.Save.Currency.TotalBucks);
    }

    [Fact]
    public void Closed_before_its_end_it_pays_nothing_and_the_game_below_was_paused()
    {
        using var run = new AdsRun();
        int before = run.Save.Currency.TotalBucks;
        run.Menu.watchVideoGetCoinsPack1();
        run.RunSeconds(3f);
        Assert.Equal(0f, run.Runtime.Time.TimeScale);
        run.Click("AdClose");
        run.RunSeconds(20f);
        Assert.Equal(before, run.Save.Currency.TotalBucks);
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Offline_there_is_no_video_the_notice_shows_and_nothing_is_granted()
    {
        using var run = new AdsRun(offline: true);
        int before = run.Save.Currency.TotalBucks;
        Assert.Null(run.Service.rewardedAd);
        Assert.Equal(0, run.Service.rewardedReloadRequests);
        run.Menu.watchVideoGetCoinsPack1();
        run.Step();
        Assert.True(run.Visible("NoRewardedAdAvailableScreen"));
        run.RunSeconds(3.2f);
        Assert.False(run.Visible("NoRewardedAdAvailableScreen"));
        Assert.Equal(before, run.Save.Currency.TotalBucks);
        // The request found the counter at 0: one load (which fails offline), the counter set to 2 and spent to 0.
        Assert.Equal(0, run.Service.rewardedReloadRequests);
    }

    [Fact]
    public void A_missed_video_keeps_its_retry_counter_until_spent()
    {
        using var run = new AdsRun(t => t with { Units = t.Units with { Rewarded = t.Units.Rewarded with { Fill = 0f } } });
        // The first load failed, one retry after 25 s was spent.
        run.RunSeconds(30f);
        Assert.Equal(0, run.Service.rewardedReloadRequests);
        run.Menu.watchVideoGetCoinsPack1();
        run.Step();
        Assert.True(run.Visible("NoRewardedAdAvailableScreen"));
        Assert.Equal(2, run.Service.rewardedReloadRequests);
    }

    public static TheoryData<int, string> KeysWithoutTarget => new()
    {
        { RewardKeys.SkipLevel, "the race's grant, asked in the menu" },
        { 10, "the mini game's extra life" },
        { 11, "the shuffle again" },
        { 12, "the spin again" },
        { 14, "the journey slot" },
    };

    [Theory]
    [MemberData(nameof(KeysWithoutTarget))]
    public void A_key_whose_screen_is_not_alive_grants_nothing(int key, string what)
    {
        using var run = new AdsRun();
        int before = run.Save.Currency.TotalBucks;
        run.Ads.ShowRewardedVideAdGeneric(key);
        run.RunSeconds(20f);
        Assert.False(run.Visible("AdScreen"));
        Assert.True(before == run.Save.Currency.TotalBucks, what);
    }

    [Fact]
    public void A_stale_key_grants_nothing_into_a_screen_that_did_not_ask()
    {
        using var run = new AdsRun();
        int before = run.Save.Currency.TotalBucks;
        // Key 0 saved by an earlier run; this run's ad completes without a request of its own.
        run.Save.Rewards.RewardKey = RewardKeys.CoinsPack1;
        run.Ads.rewardOfRewardedVideo();
        Assert.Equal(before, run.Save.Currency.TotalBucks);
        // Asked with key 5 while no ad was loaded, then key 0 with one: only key 0 pays.
        Assert.NotNull(run.Service.rewardedAd);
        run.Menu.watchVideoGetCoinsPack1();
        run.RunSeconds(20f);
        Assert.Equal(before + GameRuntime.Content.Menu.CoinPacks.Pack1, run.Save.Currency.TotalBucks);
    }
}
