using Furlong.Engine;
using Furlong.Engine.UI;

namespace Furlong.Game.Menus;

/// <summary>The menu's input handling: while this object is inactive, no control under <see cref="Group"/> takes input.</summary>
public sealed class InputGate : Component
{
    public CanvasGroup? Group { get; set; }

    protected override void OnEnable()
    {
        if (Group != null) Group.Interactable = true;
    }

    protected override void OnDisable()
    {
        if (Group != null) Group.Interactable = false;
    }
}
