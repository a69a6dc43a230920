using Furlong.Engine;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>The roots of the menu's screens and panels, which the buttons switch between.</summary>
internal sealed class MenuScreens
{
    public SceneObject Main = null!;
    public SceneObject Stable = null!;
    public SceneObject Upgrades = null!;
    public SceneObject Jockeys = null!;
    public SceneObject Settings = null!;
    public SceneObject Store = null!;
    public SceneObject GameSelection = null!;
    public SceneObject NamePanel = null!;
    public SceneObject Welcome = null!;
}
