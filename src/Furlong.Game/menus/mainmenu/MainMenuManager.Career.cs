using Furlong.Game.Ads;
using Furlong.Game.Common;
using Furlong.Game.Progress;

namespace Furlong.Game.Menus.MainMenu;

// The career's way to a race: the game selection, the mode locks, the countries, the level lists and
// the race start.
public sealed partial class MainMenuManager
{
    private const float ExpertInfoSeconds = 3f;
    private const string LoadingLevelKey = "menu.loadingLevel";

    public void GameSelectionBtn(int no) => Games.Choose(no);
    public void startMode() => Games.StartMode();
    public void StartBeginnerExpertMode() => Games.StartBeginnerExpert();

    /// <summary>The career continues with the choice of beginner or expert; multiplayer goes its own way.</summary>
    public void CheckStartMode()
    {
        if (Games.ContinueCareer()) Context.TopBar.Show(MenuScreen.ModeChoice);
    }

    /// <summary>The interstitial, then the countries with their title and locks at once (a title shown later would cover the list of a country chosen meanwhile).</summary>
    public void StartBeginnerMode()
    {
        ShowVideoAd();
        StartBeginnerModeDelay();
    }

    public void StartBeginnerModeDelay()
    {
        Games.OpenBeginner();
        OpenModeSelection();
        CheckCountryLock();
        Save.MenuToRace.BeginnerModeBool = 1;
    }

    public void StartExpertMode()
    {
        ShowVideoAd();
        Games.GameSelectionPanel.Show(false);
        Details.ClearWarnings();
        Save.MenuToRace.CurrentCountry = ProgressKeys.ExpertList;
        Save.MenuToRace.BeginnerModeBool = 0;
        OpenMode();
    }

    public void BeginnerAndExperBack() => Games.BackToGames();

    public void checkMultiplayerModeLock() => Modes.CheckMultiplayer();
    public void checkExpertModeLock() => Modes.CheckExpert();
    public void WatchVideoUnlockMultiplayer() => AdsManager.Live(Runtime)?.ShowRewardedVideAdGeneric(RewardKeys.UnlockMultiplayer);
    public void RewardWatchVideoUnlockMultiplayer() => Modes.GrantMultiplayer();

    /// <summary>Asks for the rewarded ad; without an ads facade expert mode opens at once.</summary>
    public void WatchVideoUnlockExpert()
    {
        if (AdsManager.Live(Runtime) is { } ads) ads.ShowRewardedVideAdGeneric(RewardKeys.UnlockExpert);
        else RewardWatchVideoUnlockExpert();
    }

    public void RewardWatchVideoUnlockExpert() => Modes.GrantExpert();

    /// <summary>The locked expert button was pressed: the info panel tells how to open it, for a few seconds.</summary>
    public void ExpertModeLockclick()
    {
        Modes.ShowExpertInfo(true);
        Schedule(ExpertModeInfo, ExpertInfoSeconds);
    }

    public void ExpertModeInfo() => Modes.ShowExpertInfo(false);

    public void CheckCountryLock() => Countries.CheckLocks();

    /// <summary>A country card was pressed: a locked one shows the lock notice, an open one its levels.</summary>
    public void setEnviornmentNo(int no)
    {
        if (Countries.Press(no)) OpenMode();
    }

    public void CloseCountryLockNotice() => Countries.CloseNotice();
    public void UnlockCurrentCountryWithAd() => AdsManager.Live(Runtime)?.ShowRewardedVideAdGeneric(RewardKeys.UnlockCountry);
    /// <summary>Grant of the rewarded country unlock; the country opens when its card is pressed again.</summary>
    public void RewardUnlockCurrentCountryWithAd() => Countries.GrantChosen();

    /// <summary>Shows the level list of the current country (6: the expert list) with its playable levels open.</summary>
    public void OpenMode() => Levels.OpenCurrent(Countries.CountrySelection);

    public void SetDubaiLevel(int Levelno) => Levels.SetDubaiLevel(Levelno);
    public void SetExpertDubaiLevel(int Levelno) => Levels.SetExpertDubaiLevel(Levelno);
    public void SetAustrailaLevel(int Levelno) => Levels.SetAustrailaLevel(Levelno);
    public void SetExpertAustrailaLevel(int Levelno) => Levels.SetExpertAustrailaLevel(Levelno);
    public void SetRoyalCourtLevel(int Levelno) => Levels.SetRoyalCourtLevel(Levelno);
    public void SetExpertRoyalCourtLevel(int Levelno) => Levels.SetExpertRoyalCourtLevel(Levelno);
    public void CheckAusLevels() => Levels.OpenAus();
    public void CheckExpertAusLevels() => Levels.OpenExpertAus();
    public void CheckRoyalLevels() => Levels.OpenRoyal();
    public void CheckExpertRoyalLevels() => Levels.OpenExpertRoyal();
    public void checkLevelDetails() => Levels.CheckDetails();

    public bool RaceStartScheduled => Race.Scheduled;

    /// <summary>The play button: a horse below the level's number or stats is warned about; otherwise the race starts in 4 s.</summary>
    public void LoadScene()
    {
        switch (RaceStart.Press(Details))
        {
            case PlayPress.HorseWarning: Details.HorseSelectionWarningPanel.Show(true); break;
            case PlayPress.StatWarning: Details.warningPanel.Show(true); break;
            default: StartRaceSoon(); break;
        }
    }

    public void CloseLevelWarnings() => Details.CloseWarnings();

    /// <summary>Racing anyway after a warning: the race runs its opponents faster.</summary>
    public void setplayerpref() => Race.MarkBalance(Details);

    /// <summary>The warning panel's race-anyway button: the balance mark, then the start.</summary>
    public void RaceAnyway()
    {
        setplayerpref();
        Details.warningPanel.Show(false);
        StartRaceSoon();
    }

    /// <summary>Starts the race at the saved level at once, without the requirement checks.</summary>
    public void LoadLevel()
    {
        Loading.ShowConnecting(LoadingLevelLine());
        startIndicator();
        LoadSceneAsync(SceneNames.GamePlay);
    }

    public void GameStartingNow() => LoadSceneAsync(SceneNames.GamePlay);

    /// <summary>Jumps the beginner list to the saved level, then presses its play button when it shows.</summary>
    public void startDubaiLevel()
    {
        Levels.ScrollToSaved();
        if (Levels.PlayLevelBtn is { ActiveSelf: true } play) play.GetComponent<Engine.UI.Button>()?.Click();
    }

    /// <summary>"LOADING LEVEL..." in the player's language.</summary>
    private string LoadingLevelLine() => Context.Text(LoadingLevelKey);

    private void StartRaceSoon()
    {
        if (!Race.TrySchedule()) return;
        Loading.ShowConnecting(LoadingLevelLine());
        startIndicator();
        CanvasEventSystem.Show(false);
        Schedule(GameStartingNow, RaceStart.Delay);
    }
}
