using Furlong.Game.Menus.Levels;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>The career path after the game selection: beginner or expert, the countries, the two level lists and the level details.</summary>
internal static class CareerScreens
{
    public static void Build(MenuKit kit, MenuScreens screens)
    {
        var m = kit.Menu;
        var levels = m.Levels;
        ModeChoiceScreen.Build(kit, screens);
        CountryScreen.Build(kit, screens);
        levels.DubaiLevels = screens.Levels;
        levels.DubailevelBtns = LevelCarousel.Build(kit, screens.Levels, levelButtonData.CountryList, UiTheme.Teal, UiTheme.Orange);
        levels.ExpertDubaiLevels = screens.ExpertLevels;
        levels.ExpertDubailevelBtns = LevelCarousel.Build(kit, screens.ExpertLevels, levelButtonData.ExpertList, UiTheme.Red, UiTheme.Orange);
        LevelDetailsScreen.Build(kit, screens);
    }
}
