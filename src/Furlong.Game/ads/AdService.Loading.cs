/*
 * Loads the four full-screen ad kinds and keeps them stocked. A public loader passes its kind to
 * Load, whose answer reaches Loaded: an ad is stored and wired up by Listen, while a failure may
 * schedule a retry. An ad that closes or fails to show calls its loader again, which closes the
 * loop.
 */
using Furlong.Game.Ads.Network;

namespace Furlong.Game.Ads;

public sealed partial class AdService
{
    public void LoadAppOpenAd()
    {
        if (!Runtime.Device.NetworkReachable) return;
        Load(_appOpen);
    }

    public void LoadInterstitialAd() => Load(_interstitial);

    public void LoadInterstitialAdSecond() => Load(_interstitialSecond);

    public void LoadRewardedAd() => Load(_rewarded);

    /// <summary>Drops the ad the kind holds and asks the network for a new one; the answer comes on the game thread.</summary>
    private void Load(FullScreenKind kind)
    {
        if (!kind.Enabled || network == null) return;
        kind.Ad?.Destroy();
        // Ready stays false from here until an answer stores a new ad.
        kind.Ad = null;
        network.LoadFullScreen(kind.Format, kind.UnitId, (ad, _) => Loaded(kind, ad));
    }

    private void Loaded(FullScreenKind kind, FullScreenAd? ad)
    {
        if (ad != null)
        {
            kind.ReloadRequests = kind.CounterOnSuccess;
            kind.Ad = ad;
            Listen(kind, ad);
            return;
        }
        // The app-open ad retries whatever the network; the others stop retrying while it is unreachable.
        if (kind.Format != AdFormat.AppOpen && !Runtime.Device.NetworkReachable) kind.ReloadRequests = 0;
        else if (kind.ReloadRequests > 0)
        {
            // After a success sets the first interstitial to 4, repeated failures retry 30 s apart
            // as the count falls to 0; the fifth failure schedules nothing, and ReloadOnDemand may
            // then load.
            kind.ReloadRequests--;
            Schedule(kind.Reload, kind.RetryDelay);
        }
    }

    private void Listen(FullScreenKind kind, FullScreenAd ad)
    {
        var reload = kind.Reload;
        if (kind.AnalyticsFormat is { } format) ad.Paid += (micros, currency) => LogVideoAdImpression(format, ad.UnitId, micros, currency);
        if (kind.Format == AdFormat.AppOpen)
        {
            ad.Closed += () => { ActivityAfterAppOpenClose(); reload(); };
            ad.FailedToShow += () => { ActivityAfterAppOpenClose(); reload(); };
            return;
        }
        // The show sequence cleared canShowAppOpen; closing restores it after 1 s.
        ad.Closed += () => { Schedule(_canShowAppOpenTrue, 1f); reload(); };
        ad.FailedToShow += reload;
    }
}
