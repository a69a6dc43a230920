using System.Numerics;

namespace Furlong.Engine.UI;

/// <summary>
/// The UI's event system and canvas registry (<c>runtime.Ui</c>). Right after the input poll it lays the
/// canvases out and sends the pointer's events: the topmost raycast-target graphic under the pointer
/// (later canvases above earlier ones, the last child above its siblings) decides the target, the first
/// control at or above it. A control that is hidden, disabled or not interactable gets nothing and does
/// not let the pointer through. A press that moves past <see cref="DragThreshold"/> over a drag target
/// (a scroll view) becomes a drag, and the pressed button is released without a click.
/// </summary>
public sealed class UiSystem : IEngineSystem
{
    private readonly Runtime _runtime;
    private readonly List<Canvas> _canvases = new();
    private long _nextCanvasOrder;
    private IPointerTarget? _hover, _press;
    private IDragTarget? _drag;
    private bool _dragging;
    private Vector2 _pressPosition;

    internal UiSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>Measures text for layout; the desktop replaces the approximate one with its font.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>Pixels a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 12f;

    /// <summary>Every live canvas in drawing order (bottom first).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return _canvases;
        }
    }

    public InputField? FocusedField { get; private set; }

    /// <summary>
    /// False while a scene hands over to the next: the pointer and keys reach no control. Every scene
    /// starts with input on.
    /// </summary>
    public bool InputEnabled { get; set; } = true;

    /// <summary>The control the pointer is pressing, if any.</summary>
    public IPointerTarget? Pressed => _press;

    internal long Register(Canvas canvas)
    {
        _canvases.Add(canvas);
        return _nextCanvasOrder++;
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void SetFocus(InputField field)
    {
        if (FocusedField == field) return;
        var previous = FocusedField;
        FocusedField = field;
        previous?.EndEdit();
    }

    internal void ClearFocus(InputField field)
    {
        if (FocusedField == field) FocusedField = null;
    }

    /// <summary>The topmost raycast-target graphic at window point <paramref name="p"/>, over all canvases.</summary>
    public Graphic? RaycastAt(Vector2 p)
    {
        SortCanvases();
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            var c = _canvases[i];
            if (!c.IsActiveAndEnabled) continue;
            if (UiTree.Raycast(c, p) is { } hit) return hit;
        }
        return null;
    }

    /// <summary>The control a press at <paramref name="p"/> would reach: null when there is none or it is covered, hidden or not interactable.</summary>
    public IPointerTarget? PointerTargetAt(Vector2 p) => PointerTarget(RaycastAt(p));

    public bool IsVisible(SceneObject obj) => UiTree.IsVisible(obj);

    /// <summary>Runs the layout groups of every active canvas (the frame does this after input and after late update).</summary>
    public void UpdateLayout()
    {
        SortCanvases();
        for (int i = 0; i < _canvases.Count; i++)
            if (_canvases[i].IsActiveAndEnabled) UiTree.ApplyLayouts(_canvases[i]);
    }

    void IEngineSystem.AfterInput()
    {
        UpdateLayout();
        if (!InputEnabled) return;
        try
        {
            ProcessPointer();
            if (FocusedField is { } field) field.ProcessKeyboard(_runtime.Input);
        }
        catch (Exception e)
        {
            _runtime.Log.Error($"UI event failed: {e.GetType().Name}: {e.Message}");
        }
    }

    void IEngineSystem.AfterLateUpdate() => UpdateLayout();

    void IEngineSystem.SceneUnloaded()
    {
        _hover = _press = null;
        _drag = null;
        _dragging = false;
        FocusedField = null;
        InputEnabled = true;
    }

    private static IPointerTarget? PointerTarget(Graphic? hit)
    {
        for (var o = hit?.Owner; o != null; o = o.Parent)
            if (o.GetComponent<IPointerTarget>() is { } t) return t.AcceptsPointer ? t : null;
        return null;
    }

    private static IDragTarget? DragTarget(Graphic? hit)
    {
        for (var o = hit?.Owner; o != null; o = o.Parent)
            if (o.GetComponent<IDragTarget>() is { AcceptsPointer: true } t) return t;
        return null;
    }

    private static IScrollTarget? ScrollTarget(Graphic? hit)
    {
        for (var o = hit?.Owner; o != null; o = o.Parent)
            if (o.GetComponent<IScrollTarget>() is { AcceptsPointer: true } t) return t;
        return null;
    }

    private void ProcessPointer()
    {
        var input = _runtime.Input;
        var pos = input.PointerPosition;
        var hit = RaycastAt(pos);
        var e = new PointerEventData(pos, input.PointerDelta, _pressPosition);

        // Controls that went away or were switched off mid-press are dropped without further events.
        if (_press is { AcceptsPointer: false }) _press = null;
        if (_drag is { AcceptsPointer: false }) { _drag = null; _dragging = false; }
        if (_hover is { AcceptsPointer: false }) _hover = null;

        var hover = PointerTarget(hit);
        if (hover != _hover)
        {
            _hover?.PointerExit();
            _hover = hover;
            hover?.PointerEnter();
        }

        if (input.PointerDown) PressBegins(hit, hover, pos);
        else if (input.PointerHeld) PressContinues(e);
        if (input.PointerUp) PressEnds(hover, new PointerEventData(pos, input.PointerDelta, _pressPosition));

        if (input.ScrollDelta != 0f) ScrollTarget(hit)?.Scroll(input.ScrollDelta);
    }

    private void PressBegins(Graphic? hit, IPointerTarget? hover, Vector2 pos)
    {
        _pressPosition = pos;
        var e = new PointerEventData(pos, Vector2.Zero, pos);
        if (FocusedField != null && !ReferenceEquals(FocusedField, hover)) FocusedField.EndEdit();
        _press = hover;
        _press?.PointerDown(e);
        _drag = DragTarget(hit);
        _dragging = false;
        if (_drag is { DragsOnPress: true }) BeginDrag(e);
    }

    private void PressContinues(in PointerEventData e)
    {
        if (_drag == null) return;
        if (!_dragging)
        {
            if (Vector2.Distance(e.Position, _pressPosition) < DragThreshold) return;
            BeginDrag(e);
            _drag?.Drag(e); // the way from the press point counts too
        }
        else if (e.Delta != Vector2.Zero) _drag.Drag(e);
    }

    private void BeginDrag(in PointerEventData e)
    {
        _dragging = true;
        if (_press != null && !ReferenceEquals(_press, _drag))
        {
            // The drag belongs to another control (a list under a button): the button lets go.
            var pressed = _press;
            _press = null;
            pressed.PointerUp(e, cancelled: true);
        }
        _drag!.BeginDrag(e);
    }

    private void PressEnds(IPointerTarget? hover, in PointerEventData e)
    {
        var pressed = _press;
        _press = null;
        if (pressed != null)
        {
            pressed.PointerUp(e, cancelled: false);
            if (ReferenceEquals(pressed, hover)) pressed.PointerClick(e);
        }
        if (_dragging) _drag?.EndDrag(e);
        _drag = null;
        _dragging = false;
    }

    private void SortCanvases()
    {
        // Insertion sort: stable, allocation-free, and linear when the order has not changed.
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, _canvases[j])) { _canvases[j + 1] = _canvases[j]; j--; }
            _canvases[j + 1] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.CreatedOrder < b.CreatedOrder);
}
