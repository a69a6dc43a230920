using Furlong.Engine;
using Furlong.Game.Common;

namespace Furlong.Game.Race;

// The controller's own ways out: the result screen's continue, the board's menu and the multiplayer rematch.
public sealed partial class GameplayManager
{
    private const float DirectLoadDelay = 3f;
    private const int StableGuideLevel = 13;
    private const int LastLevel = Content.CountryTable.LevelsPerCountry;

    private readonly Action _loadMainMenu;
    private readonly Action _reloadScene;

    /// <summary>Back to the menu with the hand-over keys that open it on the right list (and the stable guide after level 13).</summary>
    public void Continue()
    {
        Time.TimeScale = 1f;
        Runtime.Services.Get<CutSceneFlag>().Show = true;
        var handOver = Save.RaceToMenu;
        if (Save.MenuToRace.CurrentMode == 1) handOver.Mode = 1;
        if (Result.Won)
        {
            Save.MenuToRace.CurrentLevel = Level.Number + 1;
            handOver.Direct = 2;
        }
        else handOver.Direct = 1;
        if (Level.Number == LastLevel) Save.MenuToRace.EnvironmentNo = 1;
        if (Save.MenuToRace.BeginnerModeStart == 0 && Level.Number == StableGuideLevel) handOver.Stable = 1;
        Companion?.ShowLoadingPanel();
        Runtime.Device.StartActivityIndicator();
        Runtime.Ui.InputEnabled = false;
        LoadMainMenuNow();
    }

    /// <summary>The board's menu button: loading panel, normal time, and the menu three seconds later.</summary>
    public void MainMenu()
    {
        Companion?.ShowLoadingPanel();
        Time.TimeScale = 1f;
        Schedule(_loadMainMenu, DirectLoadDelay);
    }

    public void RematchMultiplayer()
    {
        var companion = Companion;
        companion?.Screen.Loading.Panel.SetActive(true);
        companion?.showVideoAd();
        companion?.ShowLoadingPanel();
        Time.TimeScale = 1f;
        Schedule(_reloadScene, DirectLoadDelay);
    }

    private void LoadMainMenuNow() => Runtime.Scenes.LoadScene(SceneNames.MainMenu);

    private void ReloadSceneNow() => Runtime.Scenes.ReloadActiveScene();
}
