namespace Furlong.Game.Ads.Network;

/// <summary>Shows a full-screen ad over the game and reports back to it; one at a time.</summary>
public interface IFullScreenPresenter
{
    /// <summary>True while an ad is on screen.</summary>
    bool Busy { get; }

    void Present(FullScreenAd ad);
}

/// <summary>
/// A loaded full-screen ad of the network: shown once, then spent. Its notices (paid, impression,
/// clicked, opened, closed, failed to show, and for rewarded ads the earned reward) arrive through the
/// network's queue on the game thread.
/// </summary>
public sealed class FullScreenAd
{
    private readonly HouseAdNetwork _network;
    private Action? _earned;

    internal FullScreenAd(HouseAdNetwork network, AdFormat format, string unitId, long paidMicros, string currency, HousePromotion promotion)
    {
        _network = network;
        Format = format;
        UnitId = unitId;
        PaidMicros = paidMicros;
        Currency = currency;
        Promotion = promotion;
    }

    public AdFormat Format { get; }
    public string UnitId { get; }
    public long PaidMicros { get; }
    public string Currency { get; }
    public HousePromotion Promotion { get; }
    public bool IsDestroyed { get; private set; }
    public bool WasShown { get; private set; }

    /// <summary>The paid value of the impression, in micro-units, and its currency code.</summary>
    public event Action<long, string>? Paid;
    public event Action? Impression;
    public event Action? Clicked;
    public event Action? Opened;
    public event Action? Closed;
    public event Action? FailedToShow;

    public bool CanShow() => !IsDestroyed && !WasShown && _network.Presenter is { Busy: false };

    /// <summary>Shows the ad; <paramref name="earnedReward"/> hears when a rewarded ad was watched to its end.</summary>
    public void Show(Action? earnedReward = null)
    {
        if (!CanShow())
        {
            _network.Notices.Post(() => FailedToShow?.Invoke());
            return;
        }
        WasShown = true;
        _earned = earnedReward;
        _network.Presenter!.Present(this);
    }

    public void Destroy() => IsDestroyed = true;

    /// <summary>The presenter put the ad on screen.</summary>
    internal void Presented() => _network.Notices.Post(() =>
    {
        Opened?.Invoke();
        Impression?.Invoke();
        Paid?.Invoke(PaidMicros, Currency);
    });

    /// <summary>The player watched a rewarded ad to its end.</summary>
    internal void Completed()
    {
        var earned = _earned;
        _earned = null;
        if (earned != null) _network.Notices.Post(earned);
    }

    internal void Dismissed() => _network.Notices.Post(() => Closed?.Invoke());

    internal void Click() => _network.Notices.Post(() => Clicked?.Invoke());
}
