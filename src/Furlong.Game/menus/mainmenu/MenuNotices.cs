using Furlong.Engine;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>The short notices near the bottom of the menu; each hides itself after a few seconds.</summary>
public sealed class MenuNotices
{
    public SceneObject? NoAd, NoInternentpanel, Noreward, NotEnoughCoins;

    public void NoVideo() => NoAd.Show(true);
    public void NoInternet() => NoInternentpanel.Show(true);
    public void TooFewCoins() => NotEnoughCoins.Show(true);
}
