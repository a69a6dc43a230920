using Furlong.Game.Common;


namespace Furlong.Game.Menus.MainMenu;

// From the chosen level to the race scene: the play button's warnings, racing anyway, and the start.
public sealed partial class MainMenuManager
{
    private const string LoadingLevelKey = "menu.loadingLevel";
    private const float RaceStartDelay = 4f;

    /// <summary>
    /// Set when a race start is scheduled. The menu leaves with that start, so it is never cleared, and
    /// nothing (a second press, the carousel choosing again) schedules another.
    /// </summary>
    private bool _raceStartScheduled;

    public bool RaceStartScheduled => _raceStartScheduled;

    /// <summary>The play button: a horse below the level's number or stats is warned about; otherwise the race starts in 4 s.</summary>
    public void LoadScene()
    {
        if (showHorseSelection)
        {
            Show(HorseSelectionWarningPanel, true);
            return;
        }
        if (showmsg)
        {
            Show(warningPanel, true);
            return;
        }
        StartRaceSoon();
    }

    public void CloseLevelWarnings()
    {
        Show(warningPanel, false);
        Show(HorseSelectionWarningPanel, false);
    }

    /// <summary>Racing anyway after a warning: the race runs its opponents faster.</summary>
    public void setplayerpref()
    {
        if (showmsg) _save.MenuToRace.Balance = 1;
    }

    /// <summary>The warning panel's race-anyway button: the balance mark, then the start.</summary>
    public void RaceAnyway()
    {
        setplayerpref();
        Show(warningPanel, false);
        StartRaceSoon();
    }

    /// <summary>Starts the race at the saved level at once, without the requirement checks.</summary>
    public void LoadLevel()
    {
        ShowConnecting(LoadingLevelLine());
        startIndicator();
        LoadSceneAsync(SceneNames.GamePlay);
    }

    public void GameStartingNow() => LoadSceneAsync(SceneNames.GamePlay);

    /// <summary>Jumps the beginner list to the saved level, then presses its play button when it shows.</summary>
    public void startDubaiLevel()
    {
        ScrollListTo(DubaiLevels, _save.MenuToRace.CurrentLevel);
        if (PlayLevelBtn is { ActiveSelf: true } play) play.GetComponent<Engine.UI.Button>()?.Click();
    }

    /// <summary>"LOADING LEVEL..." in the player's language.</summary>
    private string LoadingLevelLine() => Content.Translations.Text(LoadingLevelKey, _save.Settings.Language);

    private void StartRaceSoon()
    {
        if (_raceStartScheduled) return;
        _raceStartScheduled = true;
        ShowConnecting(LoadingLevelLine());
        startIndicator();
        Show(CanvasEventSystem, false);
        Schedule(GameStartingNow, RaceStartDelay);
    }
}
