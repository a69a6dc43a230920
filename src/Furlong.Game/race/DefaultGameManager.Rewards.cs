using Furlong.Engine;
using Furlong.Game.Ads;
using Furlong.Game.Progress;

namespace Furlong.Game.Race;

// The result screen's rewards: the prize button, the double prize and the level skip by rewarded ad.
public sealed partial class DefaultGameManager
{
    /// <summary>Message shown when no ad can be played.</summary>
    public SceneObject? NoAd;

    /// <summary>Shown after a skipped level, over a paused race.</summary>
    public SceneObject? newlevelcomplete;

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

    /// <summary>The prize button: the level's prize once more.</summary>
    public void GiveWinningReward() => PayPrizeAgain();

    /// <summary>The double-prize ad's grant.</summary>
    public void AdGiveWinningRewardDouble() => PayPrizeAgain();

    private void PayPrizeAgain()
    {
        if (gm == null) return;
        int prize = gm.LevelPrize;
        _save.Currency.TotalBucks += prize;
        gm.Total?.SetNumber(gm.totalBonus + prize);
        gm.winningbonus?.SetNumber(prize);
        get2xReward?.SetActive(false);
        GetWiningReward?.SetActive(false);
    }

    /// <summary>The skip-level ad's grant: the next level opens and its panel waits over a paused race.</summary>
    public void RewardedNextLevel()
    {
        gm?.UpdateLevel();
        ShowLoadingPanel();
        if (gm != null) _save.MenuToRace.CurrentLevel = gm.currentLevel + 1;
        if (newlevelcomplete == null) return;
        newlevelcomplete.SetAsLastSibling();
        if (newlevelcomplete.ActiveSelf) return;
        newlevelcomplete.SetActive(true);
        Time.TimeScale = 0f;
        IsAlreadyPaused = true;
    }

    public void adNotAvailable()
    {
        if (NoAd == null) return;
        NoAd.SetActive(true);
        NoAd.SetAsLastSibling();
    }

    /// <summary>The no-ad message's close button.</summary>
    public void CloseNoAd() => NoAd?.SetActive(false);
}
