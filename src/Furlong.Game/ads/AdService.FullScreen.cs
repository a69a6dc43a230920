using System.Collections;
using Furlong.Engine.Routines;
using Furlong.Game.Ads.Network;

namespace Furlong.Game.Ads;

public sealed partial class AdService
{
    private const float CoverSeconds = 0.5f;
    private const float ShortestShowSeconds = 2f;
    private const float NoVideoSeconds = 3f;

    public void ShowInterstitialAd()
    {
        if (_interstitial.Ready && !SequenceRunning) StartRoutine(InterstitialSequence(_interstitial));
        else ReloadOnDemand(_interstitial, 3);
    }

    public void ShowInterstitialAdSecond()
    {
        if (_interstitialSecond.Ready && !SequenceRunning)
        {
            StartRoutine(InterstitialSequence(_interstitialSecond));
            return;
        }
        ReloadOnDemand(_interstitialSecond, 3);
        if (!_interstitial.Ready) return;
        Runtime.Log.Info("from high ad fallback normal ad");
        ShowInterstitialAd();
    }

    public void ShowRewardedAd()
    {
        if (_rewarded.Ready && !SequenceRunning)
        {
            StartRoutine(RewardedSequence());
            return;
        }
        ReloadOnDemand(_rewarded, 2);
        NoRewardedAdAvailableScreen?.SetActive(true);
        Schedule(_hideNoVideo, NoVideoSeconds);
    }

    /// <summary>The same as <see cref="ShowRewardedAd"/>: rewarded ads are never held back.</summary>
    public void ShowRewardedAdMust() => ShowRewardedAd();

    /// <summary>A show request that found no ad starts a load only once the retries are spent.</summary>
    private void ReloadOnDemand(FullScreenKind kind, int counter)
    {
        if (kind.ReloadRequests > 0) return;
        kind.ReloadRequests = counter;
        Load(kind);
    }

    private IEnumerator InterstitialSequence(FullScreenKind kind)
    {
        if (!IsActiveAndEnabled) yield break;
        SequenceRunning = true;
        HideBannersForAd();
        StartVideoAdCoolDown(videoAdCoolDownTime);
        InterstitialAdScreen?.SetActive(true);
        yield return Wait.RealSeconds(CoverSeconds);

        canShowAppOpen = false;
        var shown = new ShowWatch(kind.Ad!);
        kind.Ad!.Show();
        yield return Wait.RealSeconds(ShortestShowSeconds);
        yield return Wait.Until(shown.Over);

        InterstitialAdScreen?.SetActive(false);
        RestoreBanners();
        SequenceRunning = false;
    }

    private IEnumerator RewardedSequence()
    {
        if (!IsActiveAndEnabled) yield break;
        SequenceRunning = true;
        HideBannersForAd();
        StartVideoAdCoolDown(videoAdCoolDownTimeAfterRewardedAd);
        yield return Wait.RealSeconds(CoverSeconds);

        InterstitialAdScreen?.SetActive(true);
        canShowAppOpen = false;
        var ad = _rewarded.Ad!;
        var shown = new ShowWatch(ad);
        // The grant runs on the earned notice: only an ad watched to its end pays, and only once.
        ad.Show(() => UserEarnedReward?.Invoke());
        yield return Wait.Until(shown.Over);

        InterstitialAdScreen?.SetActive(false);
        yield return Wait.RealSeconds(1f);
        RestoreBanners();
        SequenceRunning = false;
    }

    /// <summary>The launch app-open ad (splash): shown at once when one is loaded.</summary>
    public void ShowAppOpenAd()
    {
        if (!_appOpen.Ready)
        {
            Runtime.Log.Info("AppOpen not loaded");
            return;
        }
        StartAppOpenCoolDown();
        _appOpen.Ad!.Show();
    }

    public bool IsAppOpenAvailable() => _appOpen.Ready;

    /// <summary>The player came back to the game (the window restored, or focus back after a long absence).</summary>
    public void ReturnedToGame()
    {
        if (AppOpenCoolDownActive || !canShowAppOpen || SequenceRunning)
        {
            Runtime.Log.Info("fail to show appopen root");
            return;
        }
        if (_appOpen.Ready) ShowAppOpenOnAppFocus();
        else LoadAppOpenAd();
    }

    public void ShowAppOpenOnAppFocus()
    {
        if (!_appOpen.Ready || !canShowAppOpen) return;
        canShowAppOpen = false;
        StartRoutine(AppOpenSequence());
    }

    private IEnumerator AppOpenSequence()
    {
        HideSecondBannerForAd();
        HideTopRightBannerForAd();
        HideBoxBannerForAds();
        StartAppOpenCoolDown();
        AppOpenAdScreen?.SetActive(true);
        yield return Wait.RealSeconds(1f);
        _appOpen.Ad?.Show();
    }

    /// <summary>The app-open ad closed or failed: permission back after 2 s, the top banners back outside the splash.</summary>
    private void ActivityAfterAppOpenClose()
    {
        Schedule(_canShowAppOpenTrue, 2f);
        if (Runtime.Scenes.ActiveSceneBuildIndex != 0)
        {
            if (ShowingGlobalRightBanner) ShowTopRightBanner();
            if (GlobalSecondBannerShowing) ShowSecondBanner();
        }
        AppOpenAdScreen?.SetActive(false);
    }

    private void StartAppOpenCoolDown()
    {
        if (AppOpenCoolDownActive) return;
        AppOpenCoolDownActive = true;
        Schedule(_settleAppOpenCoolDown, AppOpenCoolDownTime);
    }

    /// <summary>Hears when a shown ad is over: closed, or failed to show.</summary>
    private sealed class ShowWatch
    {
        private bool _over;
        public readonly Func<bool> Over;

        public ShowWatch(FullScreenAd ad)
        {
            Over = () => _over;
            ad.Closed += () => _over = true;
            ad.FailedToShow += () => _over = true;
        }
    }
}
