using Furlong.Game.Ads.Network;

namespace Furlong.Game.Ads;

/// <summary>
/// One full-screen ad kind of the ad layer: its unit, enable flag, the ad it holds, its retry counter
/// and the rules of its reloads (the counter a success sets, the wait before a retry).
/// </summary>
internal sealed class FullScreenKind(AdFormat format, string analyticsFormat, int counterOnSuccess, float retryDelay)
{
    public AdFormat Format { get; } = format;

    /// <summary>The "ad_format" of its paid impressions, or null when they are not logged.</summary>
    public string? AnalyticsFormat { get; } = analyticsFormat.Length > 0 ? analyticsFormat : null;

    public int CounterOnSuccess { get; } = counterOnSuccess;
    public float RetryDelay { get; } = retryDelay;

    /// <summary>The loader of this kind (one delegate, so a scheduled retry can be found again).</summary>
    public Action Reload = static () => { };

    public string UnitId = "";
    public bool Enabled;
    public FullScreenAd? Ad;
    public int ReloadRequests = 1;

    public bool Ready => Ad != null && Ad.CanShow();
}
