using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Ads.Network;

namespace Furlong.Game.Ads.Screen;

/// <summary>
/// The full-screen house ad, over everything: while it is up the scene below is paused (its time
/// scale held at 0, then given back exactly), the ad's screen catches every press and no key reaches
/// the game. An interstitial
/// or app-open ad may be closed (<c>AdClose</c>) once its countdown (<c>AdCountdown</c>) has run out;
/// a rewarded ad pays only when watched to its end — closing it earlier is a failed view.
/// </summary>
public sealed class AdScreen : Behaviour, IFullScreenPresenter
{
    private static readonly string[] Seconds = Enumerable.Range(0, 121).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    public SceneObject? Screen;
    public Text? AdCountdown;
    /// <summary>The countdown's badge, shown while seconds remain.</summary>
    public SceneObject? CountdownBadge;
    public SceneObject? CloseButton;
    public SceneObject? InterstitialCaption;
    public SceneObject? RewardedCaption;
    public HouseCardView Card { get; } = new();
    public IHouseCards? Cards;
    public float InterstitialCloseAfter = 5f;
    public float RewardedLength = 15f;

    private FullScreenAd? _ad;
    private double _shownAt;
    private float _heldTimeScale;
    private int _shownSecond = -1;

    public bool Busy => _ad != null;

    /// <summary>The ad on screen now, or null.</summary>
    public FullScreenAd? Showing => _ad;

    public void Present(FullScreenAd ad)
    {
        _ad = ad;
        _shownAt = Time.RealtimeSinceStartup;
        _heldTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        Runtime.Input.KeysHeldBack = true;
        _shownSecond = -1;
        bool rewarded = ad.Format == AdFormat.Rewarded;
        InterstitialCaption?.SetActive(!rewarded);
        RewardedCaption?.SetActive(rewarded);
        // A rewarded ad may be left at any time (and then pays nothing); the others once their countdown ends.
        CloseButton?.SetActive(rewarded);
        CountdownBadge?.SetActive(true);
        if (Cards != null) Card.Draw(Cards.For(ad.Promotion));
        Screen?.SetActive(true);
        Screen?.SetAsLastSibling();
        ad.Presented();
        Tick();
    }

    protected override void OnDestroy()
    {
        if (_ad != null) Runtime.Input.KeysHeldBack = false;
    }

    /// <summary>The close button: ends the ad when it may be closed.</summary>
    public void AdClose()
    {
        if (_ad == null || (_ad.Format != AdFormat.Rewarded && Remaining() > 0f)) return;
        Finish();
    }

    /// <summary>A press on the promotion itself.</summary>
    public void ClickAd() => _ad?.Click();

    protected override void Update()
    {
        if (_ad != null) Tick();
    }

    private void Tick()
    {
        float remaining = Remaining();
        if (_ad!.Format == AdFormat.Rewarded && remaining <= 0f)
        {
            _ad.Completed();
            Finish();
            return;
        }
        int second = (int)MathF.Ceiling(MathF.Max(0f, remaining));
        if (second == _shownSecond) return;
        _shownSecond = second;
        if (AdCountdown != null) AdCountdown.Value = second > 0 ? Seconds[Math.Min(second, Seconds.Length - 1)] : "";
        if (second > 0) return;
        // Closable now: the countdown and its caption give way to the close button.
        CloseButton?.SetActive(true);
        CountdownBadge?.SetActive(false);
        InterstitialCaption?.SetActive(false);
    }

    private float Remaining()
    {
        float length = _ad!.Format == AdFormat.Rewarded ? RewardedLength : InterstitialCloseAfter;
        return length - (float)(Time.RealtimeSinceStartup - _shownAt);
    }

    private void Finish()
    {
        var ad = _ad!;
        _ad = null;
        Screen?.SetActive(false);
        Time.TimeScale = _heldTimeScale;
        Runtime.Input.KeysHeldBack = false;
        ad.Dismissed();
    }
}
