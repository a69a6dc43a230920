namespace Furlong.Engine.UI;

/// <summary>
/// A push button: <see cref="OnClick"/> on press and release over it, <see cref="OnPointerDown"/> and
/// <see cref="OnPointerUp"/> at the two ends of a press, and <see cref="IsHeld"/> between them (a hold
/// button, steering buttons).
/// </summary>
public sealed class Button : Selectable
{
    public UiEvent OnClick { get; } = new();
    public UiEvent OnPointerDown { get; } = new();
    public UiEvent OnPointerUp { get; } = new();

    public bool IsHeld => IsPressed;

    /// <summary>Clicks the button as a press would, if it is active and interactable; false when it is not.</summary>
    public bool Click()
    {
        if (!AcceptsPointer) return false;
        OnClick.Invoke();
        return true;
    }

    protected override void OnPressed(in PointerEventData e) => OnPointerDown.Invoke();
    protected override void OnReleased(in PointerEventData e, bool cancelled) => OnPointerUp.Invoke();
    protected override void OnClicked(in PointerEventData e) => OnClick.Invoke();
}
