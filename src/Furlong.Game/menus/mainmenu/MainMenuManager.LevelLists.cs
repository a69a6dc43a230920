using Furlong.Engine;
using Furlong.Game.Content;
using Furlong.Game.Menus.Levels;

namespace Furlong.Game.Menus.MainMenu;

// The level lists: choosing a level writes its hand-over keys and shows the play button when the
// list's counter allows it. Choosing never starts a race by itself (the carousel chooses the centred
// level again every 0.05 s); the play button does.
public sealed partial class MainMenuManager
{
    private const int AustraliaFirstLevel = 16, RoyalCourtFirstLevel = 31;
    private const float LevelSpacing = 1f / (CountryTable.LevelsPerCountry - 1);

    public SceneObject? DubaiLevels, ExpertDubaiLevels, PlayLevelBtn, LevelDetailsPanel;
    public List<levelButtonData> DubailevelBtns = new(), ExpertDubailevelBtns = new();
    public List<levelButtonData> AusLevelBtns = new(), ExpertAusLevelBtns = new(), RoyalEscto = new(), ExpertRoyalEscto = new();
    public int CurrentLevel;

    public int TotalDubaiUnLockLevels, TotalAusUnlockLevels, TotalBritishUnlockLevels;
    public int ExpertDubaiUnLockLevels, ExpertAusUnlockLevels, ExpertBritishUnlockLevels;
    public int currentEnviornmentNo;

    private void ReadLevelCounters()
    {
        var career = _save.Career;
        TotalDubaiUnLockLevels = career.DubaiLevelsUnlocked;
        TotalAusUnlockLevels = career.AusLevelsUnlocked;
        TotalBritishUnlockLevels = career.BritishLevelsUnlocked;
        ExpertDubaiUnLockLevels = career.ExpertDubaiLevelsUnlocked;
        ExpertAusUnlockLevels = career.ExpertAusLevelsUnlocked;
        ExpertBritishUnlockLevels = career.ExpertBritishLevelsUnlocked;
    }

    public void SetDubaiLevel(int Levelno)
    {
        ChooseLevel(Levelno, expertList: 0);
        ShowPlayButtonThenDetails(Levelno <= 1 || TotalDubaiUnLockLevels >= Levelno);
    }

    public void SetExpertDubaiLevel(int Levelno)
    {
        ChooseLevel(Levelno, expertList: 1);
        ShowPlayButtonThenDetails(Levelno <= 1 || ExpertDubaiUnLockLevels >= Levelno);
    }

    public void SetAustrailaLevel(int Levelno)
    {
        ChooseLevel(Levelno, expertList: null);
        ShowPlayButtonThenDetails(Levelno <= AustraliaFirstLevel || TotalAusUnlockLevels >= Levelno - 15);
    }

    public void SetExpertAustrailaLevel(int Levelno)
    {
        ChooseLevel(Levelno, expertList: null);
        ShowPlayButtonThenDetails(Levelno <= AustraliaFirstLevel || ExpertAusUnlockLevels >= Levelno - 15);
    }

    public void SetRoyalCourtLevel(int Levelno)
    {
        ChooseLevel(Levelno, expertList: null);
        ShowPlayButtonThenDetails(Levelno <= RoyalCourtFirstLevel || TotalBritishUnlockLevels >= Levelno - 30);
    }

    public void SetExpertRoyalCourtLevel(int Levelno)
    {
        ChooseLevel(Levelno, expertList: null);
        ShowPlayButtonThenDetails(Levelno <= RoyalCourtFirstLevel || ExpertBritishUnlockLevels >= Levelno - 30);
    }

    /// <summary>
    /// The chosen level and its hand-over keys; the older lists leave "ExpertNormalMode" as it is. A key
    /// already holding its value is not written again: the carousel chooses 20 times a second, and every
    /// write is a commit to storage.
    /// </summary>
    private void ChooseLevel(int level, int? expertList)
    {
        CurrentLevel = level;
        var handOver = _save.MenuToRace;
        if (handOver.CurrentLevel != level) handOver.CurrentLevel = level;
        if (handOver.CurrentMode != 1) handOver.CurrentMode = 1;
        if (expertList is { } mode && handOver.ExpertNormalModeSaved != mode) handOver.SetExpertNormalMode(mode);
    }

    private void ShowPlayButtonThenDetails(bool playable)
    {
        Show(PlayLevelBtn, playable);
        checkLevelDetails();
    }

    /// <summary>Moves a shown list's carousel to <paramref name="level"/> (1 to 15): 15 evenly spaced positions.</summary>
    private void ScrollListTo(SceneObject? list, int level)
    {
        if (list?.GetComponent<modedata>()?.scrollbar is not { } bar) return;
        Runtime.Ui.UpdateLayout(); // a list just shown has not been laid out yet
        bar.Value = (level - 1) * LevelSpacing;
    }

    public void CheckAusLevels() => OpenOlderList(ref TotalAusUnlockLevels, AusLevelBtns);
    public void CheckExpertAusLevels() => OpenOlderList(ref ExpertAusUnlockLevels, ExpertAusLevelBtns);
    public void CheckRoyalLevels() => OpenOlderList(ref TotalBritishUnlockLevels, RoyalEscto);
    public void CheckExpertRoyalLevels() => OpenOlderList(ref ExpertBritishUnlockLevels, ExpertRoyalEscto);

    /// <summary>
    /// Opens an older list up to its counter (held to 15 in memory): button 1 opens, later buttons open
    /// and the one at the counter is marked current. A counter below 2 changes nothing.
    /// </summary>
    private static void OpenOlderList(ref int counter, List<levelButtonData> buttons)
    {
        if (counter > CountryTable.LevelsPerCountry) counter = CountryTable.LevelsPerCountry;
        else if (counter < 2) return;
        if (buttons.Count > 1) buttons[1].unlockLevel();
        for (int i = 2; i <= counter && i < buttons.Count; i++)
        {
            if (i == counter) buttons[i].currentLevel();
            else buttons[i].unlockLevel();
        }
    }
}
