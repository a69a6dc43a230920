using Furlong.Engine;
using Furlong.Game.Progress;

namespace Furlong.Game.Ads;

/// <summary>
/// The ads facade as the game's screens call it: interstitials (held back while the full-screen
/// cool-down runs), rewarded videos with a reward key, and the three banners, forwarded to the ad
/// layer <see cref="AdService"/>. It owns the rewarded-grant protocol: the key is saved as
/// "RewardKey" and, when the ad was watched to its end, the screen that asked gets its grant, once.
/// The live facade publishes itself in its runtime's services when it wakes; callers look it up with
/// <see cref="Live"/> and skip the call when there is none, so every screen works without ads.
/// </summary>
public class AdsManager : Behaviour
{
    /// <summary>The ad layer; the live one of the runtime when not set.</summary>
    public AdService? adService;

    /// <summary>Which screen grants which key; filled in by the screens' side.</summary>
    public RewardGrants Grants { get; set; } = new();

    private Component? _asker;
    private int _askedKey = -1;

    private AdService? Service
    {
        get
        {
            if (adService == null && AdService.Live(Runtime) is { } live)
            {
                adService = live;
                live.UserEarnedReward = rewardOfRewardedVideo;
            }
            return adService;
        }
    }

    /// <summary>The first interstitial, unless the full-screen cool-down runs.</summary>
    public virtual void ShowGenericVideoAd()
    {
        if (Service is { videoAdCoolDownActive: false } s) s.ShowInterstitialAd();
    }

    /// <summary>The second interstitial (falling back to the first), unless the full-screen cool-down runs.</summary>
    public virtual void ShowGenericVideoAdSecond()
    {
        if (Service is { videoAdCoolDownActive: false } s) s.ShowInterstitialAdSecond();
    }

    /// <summary>A rewarded video; once watched to its end the grant of <paramref name="rewardKey"/> (0 to 14) runs.</summary>
    public virtual void ShowRewardedVideAdGeneric(int rewardKey)
    {
        Ask(rewardKey);
        Service?.ShowRewardedAd();
    }

    /// <summary>The same as <see cref="ShowRewardedVideAdGeneric"/>: rewarded ads are never held back.</summary>
    public virtual void ShowRewardedVideAdMust(int rewardKey)
    {
        Ask(rewardKey);
        Service?.ShowRewardedAdMust();
    }

    /// <summary>The app-open ad, through the ad service layer (the splash shows it from the second launch on).</summary>
    public virtual void ShowAppOpenAd() => Service?.ShowAppOpenAd();

    /// <summary>Loads every ad format through the ad service layer.</summary>
    public virtual void LoadAllAds() => Service?.LoadAllAds();

    public virtual void showBoxBanner() => Service?.ShowBottomLeftLargeBanner();
    public virtual void hideBoxBanner() => Service?.HideLargeBanner();
    public virtual void showBannerTopRight() => Service?.ShowTopRightBanner();
    public virtual void hideBannerTopRight() => Service?.HideTopRightBanner();
    public virtual void showSecondBanner() => Service?.ShowSecondBanner();
    public virtual void HideSecondBanner() => Service?.HideSecondBanner();

    /// <summary>Allows or forbids the app-open ad on the next return to the game.</summary>
    public void DisableEnableAppOpenShow(bool enable)
    {
        if (Service is { } s) s.canShowAppOpen = enable;
    }

    /// <summary>
    /// The grant of a rewarded ad watched to its end: the saved key's screen, when it is the live screen
    /// that asked for this ad, gets the grant. A key saved by an earlier ad or an earlier run, or a
    /// screen left since, gets nothing; a second call for the same ad grants nothing either.
    /// </summary>
    public void rewardOfRewardedVideo()
    {
        var asker = _asker;
        _asker = null;
        int key = new RewardSection(Runtime.Prefs).RewardKey;
        if (asker == null || key != _askedKey) return;
        if (Grants.Target(Runtime, key) is not { } target || !ReferenceEquals(target, asker)) return;
        Grants.Grant(key, target);
    }

    private void Ask(int rewardKey)
    {
        new RewardSection(Runtime.Prefs).RewardKey = rewardKey;
        _askedKey = rewardKey;
        _asker = Grants.Target(Runtime, rewardKey);
    }

    /// <summary>The live facade of <paramref name="runtime"/> when there is one.</summary>
    public static AdsManager? Live(Runtime runtime) => runtime.Services.Live<AdsManager>();

    protected override void Awake() => Runtime.Services.Publish<AdsManager>(this);

    protected override void OnDestroy() => Runtime.Services.Clear<AdsManager>(this);
}
