using Furlong.Game.Ads;

namespace Furlong.Game.Tests.Splash;

/// <summary>An ads facade that only notes, in real seconds, when the splash asked it for the app-open ad and to load every format.</summary>
internal sealed class FakeAdsFacade : AdsManager
{
    public List<double> AppOpenAdsAt { get; } = new();
    public List<double> LoadAllAdsAt { get; } = new();

    protected override void Awake() => instance = this;

    public override void ShowAppOpenAd() => AppOpenAdsAt.Add(Runtime.Clock.Now);
    public override void LoadAllAds() => LoadAllAdsAt.Add(Runtime.Clock.Now);

    public override void ShowGenericVideoAd() { }
    public override void ShowGenericVideoAdSecond() { }
    public override void ShowRewardedVideAdGeneric(int rewardKey) { }
    public override void ShowRewardedVideAdMust(int rewardKey) { }
    public override void showBoxBanner() { }
    public override void hideBoxBanner() { }
    public override void showBannerTopRight() { }
    public override void hideBannerTopRight() { }
    public override void showSecondBanner() { }
    public override void HideSecondBanner() { }
}
