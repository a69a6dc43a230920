using Furlong.Engine;
using Furlong.Engine.Randomness;

namespace Furlong.Game.Ads.Network;

/// <summary>
/// The local ad network the ad layer talks to. It serves house ads (the game's own promotions) for the
/// units of the ads table: a load answers after the unit's latency (real time) and fills at the unit's
/// rate, drawn from its own random stream seeded from the run's seed, so a seeded run repeats; with no
/// network reachable nothing fills. Every answer and notice is queued and delivered from
/// <see cref="Update"/>, on the game thread; nothing here waits.
/// </summary>
public sealed class HouseAdNetwork : Behaviour
{
    public const string NoFill = "no fill";
    public const string Offline = "network unreachable";
    public const string UnknownUnit = "unknown ad unit";

    /// <summary>Mixed into the run's seed so the ads draw a stream of their own and never shift the game's.</summary>
    private const int SeedSalt = 0x4144;

    private readonly List<PendingLoad> _loads = new();
    private readonly List<BannerView> _banners = new();
    private Dictionary<string, UnitTerms> _units = new();
    private GameRandom _random = new(0);

    /// <summary>The units this network serves.</summary>
    public IReadOnlyList<UnitTerms> Units = Array.Empty<UnitTerms>();
    public IFullScreenPresenter? Presenter;
    public IBannerSlots? Slots;

    public NoticeQueue Notices { get; } = new();
    public bool Initialised { get; private set; }

    protected override void Awake()
    {
        _random = new GameRandom(unchecked(Runtime.Random.Seed * 31 + SeedSalt));
        _units = Units.ToDictionary(u => u.Id, StringComparer.Ordinal);
    }

    /// <summary>Starts the network; <paramref name="complete"/> hears on the next delivery.</summary>
    public void Initialise(Action complete) => Notices.Post(() =>
    {
        Initialised = true;
        complete();
    });

    /// <summary>Loads a full-screen ad: the answer carries the ad, or null and the error.</summary>
    public void LoadFullScreen(AdFormat format, string unitId, Action<FullScreenAd?, string?> answer)
    {
        if (!Decide(unitId, out var unit, out var error))
        {
            Answer(unit, () => answer(null, error));
            return;
        }
        var promotion = Promote();
        Answer(unit, () => answer(new FullScreenAd(this, format, unit!.Id, unit.PaidMicros, unit.Currency, promotion), null));
    }

    public BannerView CreateBanner(string unitId, BannerSize size, BannerCorner corner)
    {
        var view = new BannerView(this, unitId, size, corner);
        _banners.Add(view);
        return view;
    }

    /// <summary>The banner drawn at <paramref name="corner"/>: the one shown there last, or null.</summary>
    public BannerView? DrawnBanner(BannerCorner corner)
    {
        for (int i = _banners.Count - 1; i >= 0; i--)
            if (_banners[i].Corner == corner && _banners[i].Drawn) return _banners[i];
        return null;
    }

    internal void LoadBanner(BannerView view)
    {
        if (!Decide(view.UnitId, out var unit, out var error))
        {
            Answer(unit, () => view.Failed(error!));
            return;
        }
        var promotion = Promote();
        Answer(unit, () => view.Filled(promotion));
    }

    internal void BannerShown(BannerView view)
    {
        // The banner shown last stands in front: it moves to the end.
        _banners.Remove(view);
        _banners.Add(view);
        BannerChanged(view.Corner);
    }

    internal void BannerDestroyed(BannerView view)
    {
        _banners.Remove(view);
        BannerChanged(view.Corner);
    }

    internal void BannerChanged(BannerCorner corner) => Slots?.Changed(corner);

    protected override void Update()
    {
        if (_loads.Count > 0) AnswerDueLoads();
        if (!Notices.IsEmpty) Notices.Deliver();
    }

    /// <summary>Whether a load of <paramref name="unitId"/> fills, drawn now so the order of requests decides it.</summary>
    private bool Decide(string unitId, out UnitTerms? unit, out string? error)
    {
        error = null;
        if (!_units.TryGetValue(unitId, out unit)) error = UnknownUnit;
        else if (!Runtime.Device.NetworkReachable) error = Offline;
        else if (!_random.Chance(unit.Fill)) error = NoFill;
        return error == null;
    }

    private HousePromotion Promote() =>
        new((PromotionKind)_random.Range(0, 3), _random.Range(0, HousePromotion.Variants));

    private void Answer(UnitTerms? unit, Action answer)
    {
        double due = Time.RealtimeSinceStartup + (unit?.LatencySeconds ?? 0f);
        _loads.Add(new PendingLoad(due, answer));
    }

    private void AnswerDueLoads()
    {
        double now = Time.RealtimeSinceStartup;
        for (int i = 0; i < _loads.Count; i++)
        {
            if (_loads[i].Due > now) continue;
            Notices.Post(_loads[i].Answer);
            _loads.RemoveAt(i--);
        }
    }

    private readonly record struct PendingLoad(double Due, Action Answer);
}
