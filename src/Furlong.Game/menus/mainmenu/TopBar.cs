using Furlong.Engine;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>The screens the top bar knows: each has its left button (a back button, or the settings button on the main screen) and its title.</summary>
public enum MenuScreen { Main, Stable, Upgrades, Jockeys, Settings, GameSelection, ModeChoice, Countries, Levels, ExpertLevels, Store }

/// <summary>
/// The top bar's left slot and middle: exactly one left button and one title show, those of the open
/// screen. The store's pair covers whatever the bar shows and goes again when the store closes.
/// </summary>
public sealed class TopBar
{
    private static readonly int Screens = Enum.GetValues<MenuScreen>().Length;

    private readonly SceneObject?[] _left = new SceneObject?[Screens], _title = new SceneObject?[Screens];

    /// <summary>The builder's hand-over of one screen's pair.</summary>
    public void Add(MenuScreen screen, SceneObject left, SceneObject title)
    {
        _left[(int)screen] = left;
        _title[(int)screen] = title;
    }

    public SceneObject? Left(MenuScreen screen) => _left[(int)screen];
    public SceneObject? Title(MenuScreen screen) => _title[(int)screen];

    public void Show(MenuScreen screen)
    {
        ShowOnly(_left, (int)screen);
        ShowOnly(_title, (int)screen);
    }

    /// <summary>Shows or hides the store's pair over the rest.</summary>
    public void CoverWithStore(bool on)
    {
        Left(MenuScreen.Store).Show(on);
        Title(MenuScreen.Store).Show(on);
    }

    private static void ShowOnly(SceneObject?[] slot, int index)
    {
        for (int i = 0; i < slot.Length; i++) slot[i].Show(false);
        slot[index].Show(true);
    }
}
