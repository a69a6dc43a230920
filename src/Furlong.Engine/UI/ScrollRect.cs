/*
 * Scrolls a content rectangle behind a viewport by turning every input into a window-pixel offset.
 * Drags, the wheel and coasting pass through Allowed, which drops switched-off axes, while
 * normalized positions and linked bars go through MoveTo; both routes end in MoveContent.
 * MoveContent shifts the content's AnchoredPosition, clamps it to the viewport and raises
 * OnValueChanged if the normalized position changed. Drag leaves a speed in _velocity, which
 * LateUpdate spends once the drag has ended. LateUpdate then copies size and position back to the
 * bars silently.
 */
using System.Numerics;

namespace Furlong.Engine.UI;

/// <summary>
/// A scroll view: moves <see cref="Content"/> inside <see cref="Viewport"/> by dragging (with inertia after
/// release), by the wheel, by linked scroll bars, or through <see cref="NormalizedPosition"/>
/// (x: 0 left end shown, 1 right end; y: 0 bottom end, 1 top end). Content never leaves the viewport's
/// edges. Motion runs on real time, so lists scroll while the game is paused.
/// </summary>
public sealed class ScrollRect : Behaviour, IDragTarget, IScrollTarget
{
    private Scrollbar? _hBar, _vBar;
    private bool _dragging;
    private Vector2 _velocity;
    private Vector2 _lastPosition;
    /// <summary>
    /// Kept so that the delegate removed from an old bar is the very one that was added to it.
    /// </summary>
    private Action<float>? _fromHBar, _fromVBar;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window onto the content (by default this object's own rectangle).</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Pixels moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 80f;

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Speed in pixels per second (y down).</summary>
    public Vector2 Velocity => _velocity;

    public Scrollbar? HorizontalScrollbar
    {
        get => _hBar;
        set => Link(ref _hBar, value, ref _fromHBar, v => HorizontalNormalizedPosition = v);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => _vBar;
        set => Link(ref _vBar, value, ref _fromVBar, v => VerticalNormalizedPosition = v);
    }

    /// <summary>
    /// Detaches the old bar before attaching the new one, so assigning the same bar twice still
    /// leaves one subscription. The first delegate made is reused from then on; null just unlinks.
    /// </summary>
    private static void Link(ref Scrollbar? field, Scrollbar? bar, ref Action<float>? listener, Action<float> make)
    {
        if (field != null && listener != null) field.OnValueChanged.RemoveListener(listener);
        field = bar;
        listener ??= make;
        bar?.OnValueChanged.AddListener(listener);
    }

    public bool AcceptsPointer => IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Owner);

    private RectTransform View => Viewport ?? RectTransform.Of(Owner);

    /// <summary>
    /// Reads 0 when there is no content or it fits the view, which also avoids dividing by zero.
    /// </summary>
    public float HorizontalNormalizedPosition
    {
        get => Measure(out var view, out var content) && content.Width > view.Width
            ? Math.Clamp((view.X - content.X) / (content.Width - view.Width), 0f, 1f) : 0f;
        set => MoveTo(value, axis: 0);
    }

    /// <summary>
    /// Screen y runs down, so the bottoms are compared: a 400-pixel view over content 1000 high,
    /// tops aligned, gives (1000 - 400) / 600 = 1, the top end.
    /// </summary>
    public float VerticalNormalizedPosition
    {
        get => Measure(out var view, out var content) && content.Height > view.Height
            ? Math.Clamp((content.Bottom - view.Bottom) / (content.Height - view.Height), 0f, 1f) : 0f;
        set => MoveTo(value, axis: 1);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            // Each axis moves separately, so one assignment can raise OnValueChanged twice.
            MoveTo(value.X, axis: 0);
            MoveTo(value.Y, axis: 1);
        }
    }

    /// <summary>Stops any coasting.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>
    /// Rectangles are resolved afresh on each call, so a reading taken after a move already
    /// includes it.
    /// </summary>
    private bool Measure(out UiRect view, out UiRect content)
    {
        view = View.ScreenRect;
        content = Content?.ScreenRect ?? default;
        return Content != null;
    }

    /// <summary>
    /// Finds the offset from the present place to the wanted one. With that 400-pixel view at the
    /// top of content 1000 high, 0.5 gives 400 + 300 - 1000 = -300, so the content rises 300
    /// pixels. Horizontal and Vertical are not consulted here.
    /// </summary>
    private void MoveTo(float normalized, int axis)
    {
        if (!Measure(out var view, out var content)) return;
        normalized = Math.Clamp(normalized, 0f, 1f);
        var delta = Vector2.Zero;
        if (axis == 0 && content.Width > view.Width) delta.X = view.X - normalized * (content.Width - view.Width) - content.X;
        if (axis == 1 && content.Height > view.Height) delta.Y = view.Bottom + normalized * (content.Height - view.Height) - content.Bottom;
        MoveContent(delta);
    }

    /// <summary>Moves the content by window pixels (y down), then keeps it inside the viewport's edges.</summary>
    private void MoveContent(Vector2 pixels)
    {
        if (Content == null) return;
        var before = NormalizedPositionRaw();
        // AnchoredPosition is in the parent's units with y up, hence the parent's scale and the
        // flipped y; the 1e-4 floor guards against a zero scale.
        var k = Content.Owner.Parent?.GetComponent<RectTransform>()?.PixelsPerUnit ?? Vector2.One;
        if (pixels != Vector2.Zero)
            Content.AnchoredPosition += new Vector2(pixels.X / MathF.Max(1e-4f, k.X), -pixels.Y / MathF.Max(1e-4f, k.Y));
        Clamp(k);
        var after = NormalizedPositionRaw();
        if (after != before) OnValueChanged.Invoke(after);
    }

    private Vector2 NormalizedPositionRaw() => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);

    /// <summary>
    /// Content that fits is pinned to the view's left or top; larger content may leave no gap at
    /// either end. Only the corrected axis loses its speed, so the other coasts on.
    /// </summary>
    private void Clamp(Vector2 k)
    {
        if (!Measure(out var view, out var content)) return;
        var fix = Vector2.Zero;
        if (content.Width <= view.Width) fix.X = view.X - content.X;
        else if (content.X > view.X) fix.X = view.X - content.X;
        else if (content.Right < view.Right) fix.X = view.Right - content.Right;
        if (content.Height <= view.Height) fix.Y = view.Y - content.Y;
        else if (content.Y > view.Y) fix.Y = view.Y - content.Y;
        else if (content.Bottom < view.Bottom) fix.Y = view.Bottom - content.Bottom;
        if (fix == Vector2.Zero) return;
        if (fix.X != 0) _velocity.X = 0;
        if (fix.Y != 0) _velocity.Y = 0;
        Content!.AnchoredPosition += new Vector2(fix.X / MathF.Max(1e-4f, k.X), -fix.Y / MathF.Max(1e-4f, k.Y));
    }

    private Vector2 Allowed(Vector2 pixels) => new(Horizontal ? pixels.X : 0f, Vertical ? pixels.Y : 0f);

    bool IDragTarget.DragsOnPress => false;

    void IDragTarget.BeginDrag(in PointerEventData e)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
        // Starting from the press point makes the first step include the distance moved before the
        // drag began.
        _lastPosition = e.PressPosition;
    }

    void IDragTarget.Drag(in PointerEventData e)
    {
        var step = Allowed(e.Position - _lastPosition);
        _lastPosition = e.Position;
        MoveContent(step);
        float dt = MathF.Max(1e-3f, Time.UnscaledDeltaTime);
        // Averages the old speed with this step's to smooth jitter: 20 pixels in 0.016 s is 1250
        // per second, so from rest the result is 625.
        _velocity = Vector2.Lerp(_velocity, step / dt, 0.5f);
    }

    void IDragTarget.EndDrag(in PointerEventData e)
    {
        _dragging = false;
        // With inertia the speed stays for LateUpdate to coast on.
        if (!Inertia) _velocity = Vector2.Zero;
    }

    void IScrollTarget.Scroll(float notches)
    {
        // The wheel scrolls the vertical axis, or the horizontal one when that is the only one.
        var step = Vertical ? new Vector2(0f, notches * ScrollSensitivity) : new Vector2(-notches * ScrollSensitivity, 0f);
        _velocity = Vector2.Zero;
        MoveContent(Allowed(step));
    }

    protected override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        float dt = Time.UnscaledDeltaTime;
        if (!_dragging && _velocity != Vector2.Zero)
        {
            // Raising the rate to the frame time makes the decay independent of frame rate: 1000
            // pixels per second falls to 135 after one second. Below 1 it stops.
            _velocity *= MathF.Pow(DecelerationRate, dt);
            if (_velocity.LengthSquared() < 1f) _velocity = Vector2.Zero;
            else MoveContent(Allowed(_velocity * dt));
        }
        SyncBars();
    }

    /// <summary>
    /// Runs every LateUpdate, so the bars also follow content that changes size. Setting values
    /// without notifying keeps a stepped bar's rounded value from moving the content.
    /// </summary>
    private void SyncBars()
    {
        if ((_hBar == null && _vBar == null) || !Measure(out var view, out var content)) return;
        if (_hBar != null)
        {
            _hBar.Size = content.Width > 0 ? Math.Clamp(view.Width / content.Width, 0f, 1f) : 1f;
            _hBar.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }
        if (_vBar != null)
        {
            _vBar.Size = content.Height > 0 ? Math.Clamp(view.Height / content.Height, 0f, 1f) : 1f;
            _vBar.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }
}
