using System.Numerics;

namespace Furlong.Engine.UI;

/// <summary>How a canvas turns its reference resolution into a scale.</summary>
public enum CanvasScaleMode
{
    /// <summary>Blend the width and height ratios by <see cref="Canvas.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>Fit the whole reference inside the area; the canvas grows along the longer side, so every piece laid out for the reference stays whole.</summary>
    Expand,
}

/// <summary>
/// The root of a UI tree, drawn over the 3D scene. It scales its 1920×1080 reference to the window,
/// by <see cref="ScaleMode"/>: blending the width and height ratios by <see cref="MatchWidthOrHeight"/>
/// (0 follows the width, 1 the height, in log space), or fitting the whole reference in; it lays its
/// children out inside the device's safe area. Canvases are drawn in <see cref="SortOrder"/>, ties in
/// the order they were created; later ones are on top.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReference = new(1920f, 1080f);

    private long _createdOrder;

    public Vector2 ReferenceResolution { get; set; } = DefaultReference;
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.MatchWidthOrHeight;
    public float MatchWidthOrHeight { get; set; } = 0.5f;
    public int SortOrder { get; set; }

    /// <summary>Lay out inside the safe area (true) or over the whole window.</summary>
    public bool UseSafeArea { get; set; } = true;

    internal long CreatedOrder => _createdOrder;

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var d = Runtime.Device;
            if (ScaleMode == CanvasScaleMode.Expand)
            {
                var area = PixelArea;
                return MathF.Max(1e-3f, MathF.Min(area.Width / ReferenceResolution.X, area.Height / ReferenceResolution.Y));
            }
            float w = MathF.Max(1f, d.ScreenWidth), h = MathF.Max(1f, d.ScreenHeight);
            float logW = MathF.Log2(w / ReferenceResolution.X), logH = MathF.Log2(h / ReferenceResolution.Y);
            return MathF.Pow(2f, logW + (logH - logW) * Math.Clamp(MatchWidthOrHeight, 0f, 1f));
        }
    }

    /// <summary>The pixel area the canvas lays out in: the safe area, kept inside the window.</summary>
    public UiRect PixelArea
    {
        get
        {
            var d = Runtime.Device;
            var screen = new UiRect(0, 0, d.ScreenWidth, d.ScreenHeight);
            if (!UseSafeArea) return screen;
            var (x, y, w, h) = d.SafeArea;
            var safe = new UiRect(x, y, w, h).Intersect(screen);
            return safe.HasArea ? safe : screen;
        }
    }

    /// <summary>The canvas's own rectangle: the pixel area, in units of <see cref="ScaleFactor"/>.</summary>
    public ResolvedRect RootRect()
    {
        float k = ScaleFactor;
        var area = PixelArea;
        return new ResolvedRect(area.Center, new Vector2(k, k), new Vector2(area.Width / k, area.Height / k), new Vector2(0.5f, 0.5f), 0f);
    }

    protected override void Awake()
    {
        RectTransform.Of(Owner);
        _createdOrder = Runtime.Ui.Register(this);
    }

    protected override void OnDestroy() => Runtime.Ui.Unregister(this);
}
