using Furlong.Engine;
using Furlong.Engine.UI;

namespace Furlong.Game.Menus.Levels;

// The game has always called this component by its lower-case name.
#pragma warning disable CS8981
/// <summary>The scroll bar of a level list, as the menu reaches it to jump to a level.</summary>
public sealed class modedata : Component
{
    public Scrollbar? scrollbar;
}
#pragma warning restore CS8981
