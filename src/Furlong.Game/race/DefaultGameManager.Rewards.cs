using Furlong.Engine;
using Furlong.Game.Ads;
using Furlong.Game.Progress;

namespace Furlong.Game.Race;

// The result screen's rewards: the prize button, the double prize and the level skip by rewarded ad.
public sealed partial class DefaultGameManager
{
    /// <summary>The double-prize button: a rewarded ad that pays the prize again.</summary>
    public void showAdForWinningReward()
    {
        if (AdsManager.Live(Runtime) is { } ads) ads.ShowRewardedVideAdMust(RewardKeys.DoubleWinningPrize);
        else adNotAvailable();
    }

    /// <summary>The skip-level button: a rewarded ad that unlocks the next level.</summary>
    public void ShowAdForSkipLevel()
    {
        if (AdsManager.Live(Runtime) is { } ads) ads.ShowRewardedVideAdGeneric(RewardKeys.SkipLevel);
        else adNotAvailable();
    }

    /// <summary>The prize button: the finish has paid the prize, so it takes it and closes both prize offers.</summary>
    public void GiveWinningReward() => ClosePrizeOffers();

    /// <summary>The double-prize ad's grant: the prize once more (once), and the offers close.</summary>
    public void AdGiveWinningRewardDouble()
    {
        gm?.Result.PayPrizeAgain();
        ClosePrizeOffers();
    }

    private void ClosePrizeOffers()
    {
        var result = Screen.Result;
        result.DoublePrize.SetActive(false);
        result.ClaimPrize.SetActive(false);
    }

    /// <summary>The skip-level ad's grant: the next level opens and its panel waits over a paused race.</summary>
    public void RewardedNextLevel()
    {
        gm?.Result.RaiseLevels();
        ShowLoadingPanel();
        if (gm != null) _save.MenuToRace.CurrentLevel = gm.Level.Number + 1;
        var skipped = Screen.Dialogs.SkippedLevel;
        skipped.SetAsLastSibling();
        if (skipped.ActiveSelf) return;
        skipped.SetActive(true);
        Time.TimeScale = 0f;
        Pause.AfterFrame = true;
    }

    public void adNotAvailable()
    {
        var noAd = Screen.Dialogs.NoAd;
        noAd.SetActive(true);
        noAd.SetAsLastSibling();
    }

    /// <summary>The no-ad message's close button.</summary>
    public void CloseNoAd() => Screen.Dialogs.NoAd.SetActive(false);
}
