/*
 * Plays the shuffle panel on the main menu: its landing rule, its single free turn, the extra turn
 * from a video, and closing it midway. The tests press the panel's buttons and let time run for
 * the circle to stop. They then compare the coins with the table entry at selectedRewardIndex. A
 * grant stands for a watched video, and loading the menu scene again begins a new visit.
 */
using Furlong.Game.Ads;
using Furlong.Game.Common;
using Furlong.Game.Content;
using Furlong.Game.Rewards;

namespace Furlong.Game.Tests.Rewards;

public class ShuffleTests
{
    /// <summary>
    /// Six items stand 60 degrees apart: a turn of 110 is nearest to two steps, which brings item 6
    /// - 2 = 4 to the top, and -60 brings item 1. With eight items, 22.5 and 337.5 lie exactly
    /// halfway between two items, and both go to item 0.
    /// </summary>
    [Theory]
    [InlineData(110f, 6, 4)]
    [InlineData(22.5f, 8, 0)]
    [InlineData(337.5f, 8, 0)]
    [InlineData(0f, 6, 0)]
    [InlineData(-60f, 6, 1)]
    public void The_item_at_the_top_is_the_nearest_to_the_circles_turn(float angle, int count, int index) =>
        Assert.Equal(index, ShuffleRewardManager.LandingIndex(angle, count));

    private static ShuffleRewardManager Shuffle(RewardsRun run) => ShuffleRewardManager.Live(run.Runtime)!;

    private static void ShuffleToTheEnd(RewardsRun run)
    {
        run.Press("shuffleButton");
        // Long enough for a shuffle to finish and pay. Shorter waits leave it turning.
        run.RunSeconds(2.1f);
    }

    [Fact]
    public void One_free_shuffle_a_visit_pays_the_top_item_then_a_video_gives_one_more()
    {
        using var run = new RewardsRun();
        var shuffle = Shuffle(run);
        shuffle.OpenShufflePanel();
        int coins = run.Coins;
        ShuffleToTheEnd(run);
        var prize = RewardTable.Shared.Shuffle[shuffle.selectedRewardIndex];
        // The paid index must agree with the angle at which the circle really stopped, so the
        // player gets what the picture shows.
        Assert.Equal(ShuffleRewardManager.LandingIndex(shuffle.rewardContainer!.Angle, RewardTable.Shared.Shuffle.Count), shuffle.selectedRewardIndex);
        Assert.Equal(coins + prize.Reward, run.Coins);
        Assert.Equal($"You won: {prize.Reward} coins!", run.TextOf("RewardText"));
        Assert.False(run.Visible("shuffleButton"));

        run.Press("CloseShufflePanel");
        // Reopening within the visit does not bring the free turn back.
        shuffle.OpenShufflePanel();
        Assert.False(run.Visible("shuffleButton"));
        run.Ads.Calls.Clear();
        run.Press("adShuffleButton");
        Assert.Equal(["rewarded" + RewardKeys.ShuffleAgain], run.Ads.Calls);
        run.Grant(RewardKeys.ShuffleAgain);
        Assert.Contains(run.Analytics.Events, e => e.Name == "ShuffleReward_RewardedAdShuffle");
        ShuffleToTheEnd(run);
        // The prize variable still holds the first win, while selectedRewardIndex now points at
        // the second, so both are added.
        Assert.Equal(coins + prize.Reward + RewardTable.Shared.Shuffle[shuffle.selectedRewardIndex].Reward, run.Coins);

        run.Runtime.Scenes.ActivateNow(SceneNames.MainMenu);
        run.Step();
        // The manager is looked up again, because the scene change has put a new menu in place of
        // the old one.
        Shuffle(run).OpenShufflePanel();
        Assert.True(run.Visible("shuffleButton"));
    }

    [Fact]
    public void Closing_during_a_shuffle_pays_nothing_uses_the_free_turn_and_brings_back_the_hidden_panel()
    {
        using var run = new RewardsRun();
        var shuffle = Shuffle(run);
        // Takes the part of the panel that opened the shuffle: it is hidden meanwhile and must
        // return on closing.
        var result = run.Runtime.CreateObject("ResultPanel");
        shuffle.OpenShufflePanel(result);
        Assert.False(result.ActiveSelf);
        int coins = run.Coins;
        run.Press("shuffleButton");
        run.RunSeconds(1f);
        run.Ads.Calls.Clear();
        run.Press("CloseShufflePanel");
        // Runs past the moment when the shuffle would have ended, so a payout still pending would
        // show in the coins.
        run.RunSeconds(2f);
        Assert.Equal(coins, run.Coins);
        Assert.True(result.ActiveSelf);
        Assert.Contains("interstitial2", run.Ads.Calls);
        shuffle.OpenShufflePanel();
        Assert.False(run.Visible("shuffleButton"));
        Assert.True(run.Visible("adShuffleButton"));
    }

    [Fact]
    public void A_horse_the_coins_do_not_cover_opens_the_shuffle()
    {
        using var run = new RewardsRun();
        // Save is a fresh view of the same preferences each time, so this write is seen by the
        // menu.
        run.Save.Currency.TotalBucks = 10;
        run.Menu.OpenStable();
        run.Menu.nextHorseBtn();
        run.Menu.unlockHorse();
        Assert.True(run.Visible("shufflePanel"));
        Assert.False(run.Save.Horses.IsOwned(1));
    }
}
