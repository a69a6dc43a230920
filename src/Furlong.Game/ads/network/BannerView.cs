namespace Furlong.Game.Ads.Network;

/// <summary>Draws the banners the network has on screen; told when a corner's banner changes.</summary>
public interface IBannerSlots
{
    void Changed(BannerCorner corner);
}

/// <summary>
/// A banner view of the network for one unit, size and corner: loaded (and reloaded) on request,
/// shown and hidden, destroyed when replaced. Its loaded and load-failed notices arrive on the game thread.
/// </summary>
public sealed class BannerView
{
    private readonly HouseAdNetwork _network;

    internal BannerView(HouseAdNetwork network, string unitId, BannerSize size, BannerCorner corner)
    {
        _network = network;
        UnitId = unitId;
        Size = size;
        Corner = corner;
    }

    public string UnitId { get; }
    public BannerSize Size { get; }
    public BannerCorner Corner { get; private set; }

    /// <summary>What the banner shows; set by its last successful load.</summary>
    public HousePromotion? Promotion { get; private set; }

    /// <summary>Asked to be on screen (it draws once it has content).</summary>
    public bool Visible { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>On screen now: asked to be, alive and loaded at least once.</summary>
    public bool Drawn => Visible && !IsDestroyed && Promotion != null;

    public event Action? Loaded;
    public event Action<string>? LoadFailed;

    public void Load()
    {
        if (!IsDestroyed) _network.LoadBanner(this);
    }

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    public void SetPosition(BannerCorner corner)
    {
        if (corner == Corner) return;
        var old = Corner;
        Corner = corner;
        _network.BannerChanged(old);
        _network.BannerChanged(corner);
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Visible = false;
        _network.BannerDestroyed(this);
    }

    internal void Filled(HousePromotion promotion)
    {
        if (IsDestroyed) return;
        Promotion = promotion;
        if (Visible) _network.BannerChanged(Corner);
        Loaded?.Invoke();
    }

    internal void Failed(string error)
    {
        if (!IsDestroyed) LoadFailed?.Invoke(error);
    }

    private void SetVisible(bool visible)
    {
        if (IsDestroyed || Visible == visible) return;
        Visible = visible;
        _network.BannerShown(this);
    }
}
