namespace Furlong.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (whole numbers when asked), shown by a
/// fill over the track and a handle at the value, and set by pressing or dragging along the track.
/// </summary>
public sealed class Slider : Selectable, IDragTarget
{
    private float _min, _max = 1f, _value;
    private RectTransform? _fill, _handle;

    public UiEvent<float> OnValueChanged { get; } = new();
    public SlideDirection Direction { get; set; } = SlideDirection.LeftToRight;

    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => _min;
        set { _min = value; Set(_value, notify: true); }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; Set(_value, notify: true); }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range: 0 at the minimum, 1 at the maximum.</summary>
    public float NormalizedValue
    {
        get => MathF.Abs(_max - _min) < 1e-6f ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Stretched from the minimum end to the value.</summary>
    public RectTransform? FillRect { get => _fill; set { _fill = value; Refresh(); } }

    /// <summary>Centred on the value.</summary>
    public RectTransform? HandleRect { get => _handle; set { _handle = value; Refresh(); } }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        value = Math.Clamp(float.IsNaN(value) ? lo : value, lo, hi);
        if (WholeNumbers) value = MathF.Round(value);
        bool changed = value != _value;
        _value = value;
        Refresh();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private void Refresh()
    {
        float t = NormalizedValue;
        if (_fill != null) SlideAxis.Span(_fill, Direction, 0f, t);
        if (_handle != null) SlideAxis.Span(_handle, Direction, t, t);
    }

    private void FollowPointer(in PointerEventData e) =>
        NormalizedValue = SlideAxis.Along(RectTransform.Of(Owner).ScreenRect, e.Position, Direction);

    bool IDragTarget.DragsOnPress => true;
    void IDragTarget.BeginDrag(in PointerEventData e) => FollowPointer(e);
    void IDragTarget.Drag(in PointerEventData e) => FollowPointer(e);
    void IDragTarget.EndDrag(in PointerEventData e) { }
}
