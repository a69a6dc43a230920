using Furlong.Engine;

namespace Furlong.Game.Ads;

/// <summary>
/// The ads facade as the game's screens call it: interstitials, rewarded videos with a reward key,
/// and the three banners. The live facade publishes itself in <see cref="instance"/> when it wakes;
/// callers test <c>AdsManager.instance.IsAlive()</c> and skip the call otherwise, so every screen
/// works without ads.
/// </summary>
public abstract class AdsManager : Behaviour
{
    /// <summary>The live facade, or a reference that tests as gone.</summary>
    public static AdsManager? instance;

    /// <summary>The first interstitial.</summary>
    public abstract void ShowGenericVideoAd();

    /// <summary>The second interstitial.</summary>
    public abstract void ShowGenericVideoAdSecond();

    /// <summary>A rewarded video; on completion the grant of <paramref name="rewardKey"/> (0 to 14) runs.</summary>
    public abstract void ShowRewardedVideAdGeneric(int rewardKey);

    /// <summary>A rewarded video that is shown even when the normal rewarded cooldown is running.</summary>
    public abstract void ShowRewardedVideAdMust(int rewardKey);

    /// <summary>The app-open ad, through the ad service layer (the splash shows it from the second launch on).</summary>
    public abstract void ShowAppOpenAd();

    /// <summary>Loads every ad format through the ad service layer.</summary>
    public abstract void LoadAllAds();

    public abstract void showBoxBanner();
    public abstract void hideBoxBanner();
    public abstract void showBannerTopRight();
    public abstract void hideBannerTopRight();
    public abstract void showSecondBanner();
    public abstract void HideSecondBanner();

    /// <summary>The live facade when there is one.</summary>
    public static AdsManager? Live => instance.IsAlive() ? instance : null;
}
