using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Ads;
using Furlong.Game.Progress;
using Furlong.Game.Rewards;
using Furlong.Game.Scenes;

namespace Furlong.Game.Menus;

/// <summary>A country card: whether it is locked and its lock icon; its first child is its open look.</summary>
public sealed class CountryStatusCheck : Component
{
    public bool iamLock;
    public SceneObject? myLock;
}

// The mode and country locks the start sequence and the game selection run, and the direct race start.
// The country, mode and level screens build on these.
public sealed partial class MainMenuManager
{
    private const string LoadingLevelLine = "LOADING LEVEL...";

    public SceneObject? GameSelectionPanel, RoomJoinCreatePanel;
    public bool MultiplayerUnlocked, ExpertModeUnlocked;
    public Button? MultiplayerModeButton, ExpertModeButton;
    public SceneObject? multiplayerLock, ExpertLock, ExperModeAdButton;
    public List<CountryStatusCheck> modesCountry = new();

    public int TotalDubaiUnLockLevels, TotalAusUnlockLevels, TotalBritishUnlockLevels;
    public int ExpertDubaiUnLockLevels, ExpertAusUnlockLevels, ExpertBritishUnlockLevels;
    public int currentEnviornmentNo;

    public void checkMultiplayerModeLock()
    {
        if (!MultiplayerUnlocked && (_save.Career.PlayableLevels(ProgressKeys.ExpertList) > 3 || _save.Career.MultiplayerModeUnlocked == 1))
        {
            SetModeOpen(MultiplayerModeButton, multiplayerLock, true);
            _save.Career.MultiplayerModeUnlocked = 1;
            MultiplayerUnlocked = true;
            PlayerTaskProgress.Live?.IncrementTask(DailyTaskIds.UnlockMultiplayer, 1);
        }
        else SetModeOpen(MultiplayerModeButton, multiplayerLock, MultiplayerUnlocked);
    }

    public void checkExpertModeLock()
    {
        var career = _save.Career;
        bool earned = career.PlayableLevels(0) > 3 || career.PlayableLevels(4) > 3 || career.PlayableLevels(1) > 2 || career.ExpertModeUnlocked == 1;
        if (!ExpertModeUnlocked && earned)
        {
            SetModeOpen(ExpertModeButton, ExpertLock, true);
            career.ExpertModeUnlocked = 1;
            ExpertModeUnlocked = true;
            PlayerTaskProgress.Live?.IncrementTask(DailyTaskIds.UnlockExpert, 1);
            return;
        }
        SetModeOpen(ExpertModeButton, ExpertLock, ExpertModeUnlocked);
        if (!ExpertModeUnlocked && career.PlayableLevels(0) >= 2) Show(ExperModeAdButton, true);
    }

    private static void SetModeOpen(Button? button, SceneObject? lockIcon, bool open)
    {
        if (button != null) button.Interactable = open;
        Show(lockIcon, !open);
    }

    /// <summary>Writes each country's unlock key whose rule holds (never back to 0), then shows every card's lock.</summary>
    public void CheckCountryLock()
    {
        var career = _save.Career;
        career.SetCountryUnlocked(0, 1);
        int dubai = career.PlayableLevels(0), pakistan = career.PlayableLevels(1), india = career.PlayableLevels(4);
        if (dubai >= 4) career.SetCountryUnlocked(1, 1);
        if (dubai >= 6) career.SetCountryUnlocked(2, 1);
        if (pakistan >= 4) career.SetCountryUnlocked(3, 1);
        if (dubai >= 6) career.SetCountryUnlocked(4, 1);
        if (india >= 6) career.SetCountryUnlocked(5, 1);
        for (int i = 0; i < modesCountry.Count; i++)
        {
            var card = modesCountry[i];
            bool unlocked = career.CountryUnlocked(i) != 0;
            card.iamLock = !unlocked;
            if (card.Owner.ChildCount > 0) card.Owner.GetChild(0).SetActive(unlocked);
            Show(card.myLock, !unlocked);
        }
    }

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

    /// <summary>Starts the race at the saved level at once, without the requirement checks.</summary>
    public void LoadLevel()
    {
        ShowConnecting(LoadingLevelLine);
        startIndicator();
        LoadSceneAsync(SceneNames.GamePlay);
    }
}
