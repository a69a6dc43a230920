namespace Furlong.Engine.UI;

/// <summary>
/// A position from 0 to 1 along a track with a handle covering <see cref="Size"/> of it. Pressing the
/// handle drags it; pressing the track beside it centres the handle at the pointer. With
/// <see cref="NumberOfSteps"/> above 1 the value snaps to that many evenly spaced positions.
/// </summary>
public sealed class Scrollbar : Selectable, IDragTarget
{
    private float _value, _size = 0.2f;
    private RectTransform? _handle;
    private float _grabOffset;

    public UiEvent<float> OnValueChanged { get; } = new();
    public SlideDirection Direction { get; set; } = SlideDirection.LeftToRight;
    public int NumberOfSteps { get; set; }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The handle's share of the track, 0 to 1.</summary>
    public float Size
    {
        get => _size;
        set { _size = Math.Clamp(value, 0f, 1f); Refresh(); }
    }

    public RectTransform? HandleRect { get => _handle; set { _handle = value; Refresh(); } }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        value = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
        if (NumberOfSteps > 1) value = MathF.Round(value * (NumberOfSteps - 1)) / (NumberOfSteps - 1);
        bool changed = value != _value;
        _value = value;
        Refresh();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private void Refresh()
    {
        if (_handle == null) return;
        float start = _value * (1f - _size);
        SlideAxis.Span(_handle, Direction, start, start + _size);
    }

    private float PointerAlong(in PointerEventData e) => SlideAxis.Along(RectTransform.Of(Owner).ScreenRect, e.Position, Direction);

    bool IDragTarget.DragsOnPress => true;

    void IDragTarget.BeginDrag(in PointerEventData e)
    {
        float at = PointerAlong(e), start = _value * (1f - _size);
        // Grabbing the handle keeps the grab point under the pointer; elsewhere the handle jumps to centre on it.
        _grabOffset = at >= start && at <= start + _size ? at - start : _size * 0.5f;
        FollowPointer(e);
    }

    void IDragTarget.Drag(in PointerEventData e) => FollowPointer(e);
    void IDragTarget.EndDrag(in PointerEventData e) { }

    private void FollowPointer(in PointerEventData e)
    {
        float free = 1f - _size;
        if (free <= 1e-4f) return;
        Value = (PointerAlong(e) - _grabOffset) / free;
    }
}
