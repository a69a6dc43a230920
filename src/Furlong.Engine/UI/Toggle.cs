/*
 * Clicks and scripts that assign IsOn notify listeners only on a real change, while
 * SetIsOnWithoutNotify updates the state and the check graphic silently.
 */
namespace Furlong.Engine.UI;

/// <summary>An on/off switch: a click flips <see cref="IsOn"/>; the check graphic is shown while on.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;
    private Graphic? _checkmark;

    public UiEvent<bool> OnValueChanged { get; } = new();

    public Graphic? Checkmark
    {
        get => _checkmark;
        set { _checkmark = value; Refresh(); }
    }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            // Stored and drawn before the event, so a listener already reads the new IsOn; one
            // that assigns the same value ends at the test above.
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        Refresh();
    }

    private void Refresh()
    {
        if (_checkmark != null) _checkmark.Enabled = _isOn;
    }

    protected override void OnClicked(in PointerEventData e) => IsOn = !IsOn;
}
