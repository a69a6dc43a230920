using Furlong.Engine;
using Furlong.Engine.Platform;
using Furlong.Game.Ads.Network;
using Furlong.Game.Progress;

namespace Furlong.Game.Ads;

/// <summary>
/// The ad service layer: the one owner of every ad of the run. It starts the ad network, loads and
/// reloads each kind with its retry counter, shows interstitial, rewarded and app-open ads behind a
/// short cover screen, keeps the three banners with their high-floor-first fallback, runs the
/// full-screen cool-downs on game time (the show sequences wait on real time) and logs every paid
/// impression. It lives on the long-lived ads object; the facade <see cref="AdsManager"/> reaches it.
/// </summary>
public sealed partial class AdService : Behaviour
{
    public const string AnalyticsEvent = "video_ad_impression";
    public const string AdPlatform = "house";

    public HouseAdNetwork? network;
    public SceneObject? InterstitialAdScreen;
    public SceneObject? AppOpenAdScreen;
    public SceneObject? NoRewardedAdAvailableScreen;

    public bool videoAdCoolDownActive;
    public float videoAdCoolDownTime = 30f;
    public float videoAdCoolDownTimeAfterRewardedAd = 40f;
    public bool AppOpenCoolDownActive;
    public float AppOpenCoolDownTime = 30f;

    public string AdaptiveNormalFloorBannerID = "";
    public string TopRightHighFloorBannerID = "";
    public string TopRightNormalFloorBannerID = "";
    public string mediumRectangleBannerID = "";
    public string mediumRectangleBannerIDNormal = "";

    public bool TopRightBanner;
    public bool rectangleBanner;
    public int memoryLimit;
    public int rewardedAdMemoryLimit;
    public int npaValue;
    public bool canShowAppOpen = true;

    private readonly FullScreenKind _appOpen = new(AdFormat.AppOpen, "", 2, 4f);
    private readonly FullScreenKind _interstitial = new(AdFormat.Interstitial, "Interstitial", 4, 30f);
    private readonly FullScreenKind _interstitialSecond = new(AdFormat.Interstitial, "Interstitial", 4, 40f);
    private readonly FullScreenKind _rewarded = new(AdFormat.Rewarded, "rewarded", 3, 25f);

    private readonly Action _loadSecondBanner, _loadTopRightHigh, _loadBoxHigh;
    private readonly Action _settleVideoAdCoolDown, _settleAppOpenCoolDown, _canShowAppOpenTrue, _hideNoVideo;

    public AdService()
    {
        _appOpen.Reload = LoadAppOpenAd;
        _interstitial.Reload = LoadInterstitialAd;
        _interstitialSecond.Reload = LoadInterstitialAdSecond;
        _rewarded.Reload = LoadRewardedAd;
        _loadSecondBanner = LoadSecondBannerNormalEcpm;
        _loadTopRightHigh = LoadTopRightHighBanner;
        _loadBoxHigh = LoadMediumBannerHigh;
        _settleVideoAdCoolDown = SettleVideoAdCoolDown;
        _settleAppOpenCoolDown = SettleAppOpenCoolDown;
        _canShowAppOpenTrue = CanShowAppOpenTrue;
        _hideNoVideo = HideNoVideoAvailScreen;
    }

    /// <summary>Called by the facade when a rewarded ad was watched to its end.</summary>
    public Action? UserEarnedReward;

    public string appOpenAdID { get => _appOpen.UnitId; set => _appOpen.UnitId = value; }
    public string interstitialAdID { get => _interstitial.UnitId; set => _interstitial.UnitId = value; }
    public string interstitialAdIDSecond { get => _interstitialSecond.UnitId; set => _interstitialSecond.UnitId = value; }
    public string rewardedAdID { get => _rewarded.UnitId; set => _rewarded.UnitId = value; }
    public bool appOpen { get => _appOpen.Enabled; set => _appOpen.Enabled = value; }
    public bool InterstitialAds { get => _interstitial.Enabled; set => _interstitial.Enabled = value; }
    public bool InterstitialAdsSecond { get => _interstitialSecond.Enabled; set => _interstitialSecond.Enabled = value; }
    public bool rewardedAds { get => _rewarded.Enabled; set => _rewarded.Enabled = value; }
    public int interstitialReloadRequests { get => _interstitial.ReloadRequests; set => _interstitial.ReloadRequests = value; }
    public int interstitialSecondReloadRequests { get => _interstitialSecond.ReloadRequests; set => _interstitialSecond.ReloadRequests = value; }
    public int rewardedReloadRequests { get => _rewarded.ReloadRequests; set => _rewarded.ReloadRequests = value; }
    public int appOpenReloadRequests { get => _appOpen.ReloadRequests; set => _appOpen.ReloadRequests = value; }
    public FullScreenAd? appOpenAd => _appOpen.Ad;
    public FullScreenAd? interstitialAd => _interstitial.Ad;
    public FullScreenAd? interstitialAdSecond => _interstitialSecond.Ad;
    public FullScreenAd? rewardedAd => _rewarded.Ad;

    /// <summary>True while a show sequence runs (cover, ad, restore).</summary>
    public bool SequenceRunning { get; private set; }

    /// <summary>The live layer of <paramref name="runtime"/> when there is one.</summary>
    public static AdService? Live(Runtime runtime) => runtime.Services.Live<AdService>();

    protected override void Awake()
    {
        Runtime.Services.Publish(this);
        npaValue = new ServiceSection(Runtime.Prefs).Npa;
    }

    protected override void OnDestroy() => Runtime.Services.Clear(this);

    protected override void Start()
    {
        if (Runtime.Device.MemoryMb <= rewardedAdMemoryLimit) rewardedAds = false;
        network?.Initialise(LoadMandatoryAds);
    }

    /// <summary>After the network has started: the memory check, the app-open ad and the two interstitials.</summary>
    private void LoadMandatoryAds()
    {
        if (Runtime.Device.MemoryMb < memoryLimit)
        {
            rectangleBanner = false;
            appOpen = false;
            TopRightBanner = false;
        }
        if (appOpen) LoadAppOpenAd();
        if (!InterstitialAds) return;
        Schedule(_interstitial.Reload, 2f);
        Schedule(_interstitialSecond.Reload, 3f);
    }

    /// <summary>The rewarded ad and the banners, on a short stagger; the splash calls it once.</summary>
    public void LoadAllAds()
    {
        if (rewardedAds) Schedule(_rewarded.Reload, 1f);
        Schedule(_loadSecondBanner, 2f);
        if (TopRightBanner) Schedule(_loadTopRightHigh, 3f);
        if (rectangleBanner) Schedule(_loadBoxHigh, 4f);
    }

    private void StartVideoAdCoolDown(float seconds)
    {
        if (videoAdCoolDownActive) return;
        videoAdCoolDownActive = true;
        Schedule(_settleVideoAdCoolDown, seconds);
    }

    public void SettleVideoAdCoolDown() => videoAdCoolDownActive = false;

    public void SettleAppOpenCoolDown() => AppOpenCoolDownActive = false;

    public void CanShowAppOpenTrue() => canShowAppOpen = true;

    public void HideNoVideoAvailScreen() => NoRewardedAdAvailableScreen?.SetActive(false);

    /// <summary>Sends "video_ad_impression" for a paid interstitial or rewarded impression.</summary>
    private void LogVideoAdImpression(string format, string unitId, long micros, string currency) =>
        Runtime.Services.Find<IAnalytics>()?.LogEvent(AnalyticsEvent,
            new AnalyticsParameter("ad_platform", AdPlatform),
            new AnalyticsParameter("ad_format", format),
            new AnalyticsParameter("ad_unit_name", unitId),
            new AnalyticsParameter("value", micros / 1_000_000.0),
            new AnalyticsParameter("currency", currency));
}
