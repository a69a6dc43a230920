using Furlong.Engine.Rendering;

namespace Furlong.Engine.UI;

/// <summary>The tints of a control's graphic in each state.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static readonly ColorBlock Default = new(
        Color.White, new Color(0.93f, 0.95f, 1f), new Color(0.76f, 0.76f, 0.8f), new Color(0.62f, 0.62f, 0.62f, 0.6f));
}

/// <summary>
/// A control the pointer can press: hover and press state, the interactable switch, and the state tint
/// of its <see cref="TargetGraphic"/>. It is interactive only when active, enabled, interactable and not
/// under a canvas group that switches interaction off.
/// </summary>
public abstract class Selectable : Component, IPointerTarget
{
    private bool _interactable = true;
    private Graphic? _target;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) ResetPointerState();
        }
    }

    /// <summary>The graphic tinted by state (by default the object's own).</summary>
    public Graphic? TargetGraphic
    {
        get => _target;
        set
        {
            if (_target != null && _target.TintSource == this) _target.TintSource = null;
            _target = value;
            if (value != null) value.TintSource = this;
        }
    }

    public bool IsHovered { get; private set; }

    /// <summary>Pressed by the pointer and not yet released.</summary>
    public bool IsPressed { get; private set; }

    public bool IsInteractable => _interactable && CanvasGroup.AllowsInteraction(Owner);

    public bool AcceptsPointer => IsActiveAndEnabled && IsInteractable;

    public Color CurrentTint =>
        !IsInteractable ? Colors.Disabled
        : IsPressed && IsHovered ? Colors.Pressed
        : IsHovered || IsPressed ? Colors.Highlighted
        : Colors.Normal;

    protected override void Awake()
    {
        RectTransform.Of(Owner);
        if (_target == null && GetComponent<Graphic>() is { } own) TargetGraphic = own;
    }

    protected override void OnDisable() => ResetPointerState();

    private void ResetPointerState()
    {
        bool wasPressed = IsPressed;
        IsHovered = false;
        IsPressed = false;
        if (wasPressed) OnPressLost();
    }

    /// <summary>The press ended without a release because the control went away or was switched off.</summary>
    protected virtual void OnPressLost() { }

    void IPointerTarget.PointerEnter() => IsHovered = true;
    void IPointerTarget.PointerExit() => IsHovered = false;

    void IPointerTarget.PointerDown(in PointerEventData e)
    {
        IsPressed = true;
        OnPressed(e);
    }

    void IPointerTarget.PointerUp(in PointerEventData e, bool cancelled)
    {
        if (!IsPressed) return;
        IsPressed = false;
        OnReleased(e, cancelled);
    }

    void IPointerTarget.PointerClick(in PointerEventData e) => OnClicked(e);

    protected virtual void OnPressed(in PointerEventData e) { }
    protected virtual void OnReleased(in PointerEventData e, bool cancelled) { }
    protected virtual void OnClicked(in PointerEventData e) { }
}
