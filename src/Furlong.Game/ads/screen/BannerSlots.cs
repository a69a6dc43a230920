using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Ads.Network;

namespace Furlong.Game.Ads.Screen;

/// <summary>One banner slot on screen: its object (named <c>BannerTopLeft</c>, <c>BannerTopRight</c> or <c>BannerBox</c>) and card.</summary>
public sealed class BannerSlot(BannerCorner corner, SceneObject root, HouseCardView card)
{
    public BannerCorner Corner { get; } = corner;
    public SceneObject Root { get; } = root;
    public HouseCardView Card { get; } = card;
    public Vector2 Home { get; } = RectTransform.Of(root).AnchoredPosition;

    /// <summary>The banner the network draws here, or null.</summary>
    public BannerView? Drawn;
}

/// <summary>
/// Draws the network's banners in their slots and keeps each clear of the screen below: its controls,
/// the elements it marks with <see cref="BannerKeepOut"/> and the banners placed before it, moving into
/// the bands it offers (<see cref="BannerBand"/>) when its corner is full (checked a few times a second
/// while a banner is up, with no allocation).
/// </summary>
public sealed class BannerSlots : Behaviour, IBannerSlots
{
    private const float PlaceEverySeconds = 0.25f;

    private readonly List<BannerSlot> _slots = new();
    private readonly List<Selectable> _found = new();
    private readonly List<BannerKeepOut> _marked = new();
    private readonly List<BannerBand> _offered = new();
    private readonly List<UiRect> _keepOff = new();
    private readonly List<UiRect> _bands = new();
    private double _placedAt = double.NegativeInfinity;

    public HouseAdNetwork? Network;
    public IHouseCards? Cards;

    public IReadOnlyList<BannerSlot> Slots => _slots;

    public void Add(BannerSlot slot)
    {
        _slots.Add(slot);
        slot.Root.SetActive(false);
    }

    public void Changed(BannerCorner corner)
    {
        foreach (var slot in _slots)
        {
            if (slot.Corner != corner) continue;
            slot.Drawn = Network?.DrawnBanner(corner);
            if (slot.Drawn?.Promotion is { } promotion && Cards != null) slot.Card.Draw(Cards.For(promotion));
            slot.Root.SetActive(slot.Drawn != null);
        }
        _placedAt = double.NegativeInfinity;
    }

    protected override void LateUpdate()
    {
        double now = Time.RealtimeSinceStartup;
        if (now - _placedAt < PlaceEverySeconds || !AnyDrawn()) return;
        _placedAt = now;
        PlaceAll();
    }

    /// <summary>Moves or shrinks every drawn banner off the controls and marked elements under it (see <see cref="BannerPlacement"/>).</summary>
    public void PlaceAll()
    {
        CollectKeepOffs();
        var screen = new UiRect(0f, 0f, Runtime.Device.ScreenWidth, Runtime.Device.ScreenHeight);
        foreach (var slot in _slots)
        {
            if (slot.Drawn == null) continue;
            var rt = RectTransform.Of(slot.Root);
            rt.AnchoredPosition = slot.Home;
            slot.Root.Transform.LocalScale = Vector3.One;
            var place = BannerPlacement.Find(rt.ScreenRect, slot.Corner, screen, _keepOff, _bands);
            slot.Root.SetActive(place != null);
            if (place is not { } p) continue;
            float slide = p.Slide / MathF.Max(rt.PixelsPerUnit.X, 1e-4f);
            float drop = p.Drop / MathF.Max(rt.PixelsPerUnit.Y, 1e-4f);
            rt.AnchoredPosition = slot.Home + new Vector2(slot.Corner == BannerCorner.TopRight ? -slide : slide,
                slot.Corner == BannerCorner.BottomLeft ? drop : -drop);
            slot.Root.Transform.LocalScale = new Vector3(p.Scale, p.Scale, 1f);
            _keepOff.Add(rt.ScreenRect);
        }
    }

    private bool AnyDrawn()
    {
        foreach (var slot in _slots)
            if (slot.Drawn != null) return true;
        return false;
    }

    /// <summary>The screen rectangles of what the other canvases show that a banner must not cover (the 3D world is not walked), and of the bands they offer.</summary>
    private void CollectKeepOffs()
    {
        _keepOff.Clear();
        _bands.Clear();
        var canvases = Runtime.Ui.Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c].Owner;
            if (canvas.Root == Owner.Root || !canvases[c].IsActiveAndEnabled) continue;
            _found.Clear();
            canvas.CollectInChildren(_found, includeInactive: false);
            for (int i = 0; i < _found.Count; i++)
                if (_found[i].AcceptsPointer && Runtime.Ui.IsVisible(_found[i].Owner)) _keepOff.Add(RectTransform.Of(_found[i].Owner).ScreenRect);
            _marked.Clear();
            canvas.CollectInChildren(_marked, includeInactive: false);
            for (int i = 0; i < _marked.Count; i++)
                if (Runtime.Ui.IsVisible(_marked[i].Owner)) _keepOff.Add(RectTransform.Of(_marked[i].Owner).ScreenRect);
            _offered.Clear();
            canvas.CollectInChildren(_offered, includeInactive: false);
            for (int i = 0; i < _offered.Count; i++)
                if (Runtime.Ui.IsVisible(_offered[i].Owner)) _bands.Add(RectTransform.Of(_offered[i].Owner).ScreenRect);
        }
    }
}
