using Furlong.Engine;
using Furlong.Game.Ads;
using Furlong.Game.Common;

namespace Furlong.Game.Race;

// The ways out of a race from the pause and result screens. The keys written before a load are the
// hand-over to the next scene; every exit but the next level sets the intro cut scene for the next race.
public sealed partial class DefaultGameManager
{
    public void NextLevel()
    {
        Time.TimeScale = 1f;
        ShowLoadingPanel();
        _save.MenuToRace.CurrentLevel = CurrentLevelNumber + 1;
        LoadSceneAsync(SceneNames.GamePlayAlias);
    }

    public void RetryLevel()
    {
        ShowLoadingPanel();
        LoadSceneAsync(SceneNames.GamePlayAlias);
    }

    public void RetryPause() => RetryLevel();

    public void RestartLevel()
    {
        Pause.AfterFrame = false;
        ShowLoadingPanel();
        Runtime.Device.StartActivityIndicator();
        Runtime.Services.Get<CutSceneFlag>().Show = true;
        LoadSceneAsync(Runtime.Scenes.ActiveSceneName);
    }

    public void RestartLevelPause()
    {
        AdsManager.Live(Runtime)?.hideBoxBanner();
        RestartLevel();
    }

    /// <summary>The result screen's way home; the second banner goes the first time ever.</summary>
    public void LoadMainMenu()
    {
        Time.TimeScale = 1f;
        if (_save.FirstRun.DefaultBannerHide == 0)
        {
            AdsManager.Live(Runtime)?.HideSecondBanner();
            _save.FirstRun.DefaultBannerHide = 1;
        }
        ToMainMenu(showBoxBanner: true);
    }

    public void LoadMainMenuFromLevelFail()
    {
        Time.TimeScale = 1f;
        AdsManager.Live(Runtime)?.HideSecondBanner();
        ToMainMenu(showBoxBanner: true);
    }

    /// <summary>The pause screen's way home; the menu sets the time scale.</summary>
    public void LoadMainMenuPause()
    {
        AdsManager.Live(Runtime)?.hideBoxBanner();
        ToMainMenu(showBoxBanner: false);
    }

    public void LoadMiniGame()
    {
        Screen.Loading.Panel.SetActive(true);
        LoadSceneAsync(SceneNames.MiniGameMenu);
    }

    /// <summary>The second interstitial.</summary>
    public void showVideoAd() => AdsManager.Live(Runtime)?.ShowGenericVideoAdSecond();

    private void ToMainMenu(bool showBoxBanner)
    {
        _save.MenuToRace.CurrentMode = 0;
        _save.MenuToRace.Balance = 0;
        Pause.AfterFrame = false;
        if (showBoxBanner) AdsManager.Live(Runtime)?.showBoxBanner();
        Screen.Loading.Panel.SetActive(true);
        Runtime.Services.Get<CutSceneFlag>().Show = true;
        LoadSceneAsync(SceneNames.MainMenu);
        Runtime.Device.StartActivityIndicator();
    }

    /// <summary>The level being raced: the controller's, or the saved one when the controller is gone.</summary>
    private int CurrentLevelNumber => gm.IsAlive() ? gm!.Level.Number : _save.MenuToRace.CurrentLevelAtRaceStart;
}
