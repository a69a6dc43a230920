using Furlong.Engine;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>Shows or hides a menu object that a builder may have left out.</summary>
internal static class Visibility
{
    public static void Show(this SceneObject? obj, bool on)
    {
        if (obj != null) obj.SetActive(on);
    }

    public static void Show(this Component? part, bool on)
    {
        if (part != null) part.Owner.SetActive(on);
    }
}
