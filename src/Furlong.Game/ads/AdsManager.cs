using Furlong.Engine;

namespace Furlong.Game.Ads;

/// <summary>
/// The ads facade as the game's screens call it: interstitials, rewarded videos with a reward key,
/// and the three banners. The live facade publishes itself in its runtime's services when it wakes;
/// callers look it up with <see cref="Live"/> and skip the call when there is none, so every screen
/// works without ads.
/// </summary>
public abstract class AdsManager : Behaviour
{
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

    /// <summary>The live facade of <paramref name="runtime"/> when there is one.</summary>
    public static AdsManager? Live(Runtime runtime) => runtime.Services.Live<AdsManager>();

    protected override void Awake() => Runtime.Services.Publish<AdsManager>(this);

    protected override void OnDestroy() => Runtime.Services.Clear<AdsManager>(this);
}
