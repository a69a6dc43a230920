using Furlong.Engine;
using Furlong.Engine.UI;

namespace Furlong.Game.Race;

/// <summary>A steering button: <see cref="pressing"/> is true between pointer down and pointer up on its button.</summary>
public sealed class UI_Controller : Component
{
    public bool pressing;

    private readonly Action _down;
    private readonly Action _up;

    public UI_Controller()
    {
        _down = () => OnPress(true);
        _up = () => OnPress(false);
    }

    public void OnPress(bool isPressed) => pressing = isPressed;

    protected override void Awake()
    {
        if (GetComponent<Button>() is not { } button) return;
        button.OnPointerDown.AddListener(_down);
        button.OnPointerUp.AddListener(_up);
    }
}
