using Furlong.Engine;

namespace Furlong.Game.Menus.Levels;

/// <summary>A country card: whether it is locked and its lock icon; its first child is its open look.</summary>
public sealed class CountryStatusCheck : Component
{
    public bool iamLock;
    public SceneObject? myLock;
}
