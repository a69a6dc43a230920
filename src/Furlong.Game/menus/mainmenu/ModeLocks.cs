/*
 * Decides whether the multiplayer and expert buttons can be pressed, keeping the answer both in
 * the save and in two flags that start false with each new instance. The first check that finds a
 * mode earned or already saved as open sets both and counts the daily task; later checks only
 * redraw the button and its lock.
 */
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Progress;
using Furlong.Game.Rewards;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>
/// The multiplayer and expert locks: derived from the saved progress on every menu start and whenever
/// the game selection opens, or opened by a rewarded ad. Each counts its daily task once per visit.
/// </summary>
public sealed class ModeLocks(MenuContext menu)
{
    public bool MultiplayerUnlocked, ExpertModeUnlocked;
    public Button? MultiplayerModeButton, ExpertModeButton;
    public SceneObject? multiplayerLock, ExpertLock, ExperModeAdButton, ExpertModeInfoPanel;

    private CareerSection Career => menu.Save.Career;

    public void CheckMultiplayer()
    {
        // More than 3 means at least four playable expert levels; a saved 1 opens the mode
        // regardless of that count.
        if (!MultiplayerUnlocked && (Career.PlayableLevels(ProgressKeys.ExpertList) > 3 || Career.MultiplayerModeUnlocked == 1))
        {
            SetOpen(MultiplayerModeButton, multiplayerLock, true);
            Career.MultiplayerModeUnlocked = 1;
            MultiplayerUnlocked = true;
            PlayerTaskProgress.Live(menu.Runtime)?.IncrementTask(DailyTaskIds.UnlockMultiplayer, 1);
        }
        else SetOpen(MultiplayerModeButton, multiplayerLock, MultiplayerUnlocked);
    }

    public void CheckExpert()
    {
        bool earned = Career.PlayableLevels(0) > 3 || Career.PlayableLevels(4) > 3 || Career.PlayableLevels(1) > 2 || Career.ExpertModeUnlocked == 1;
        if (!ExpertModeUnlocked && earned)
        {
            SetOpen(ExpertModeButton, ExpertLock, true);
            Career.ExpertModeUnlocked = 1;
            ExpertModeUnlocked = true;
            PlayerTaskProgress.Live(menu.Runtime)?.IncrementTask(DailyTaskIds.UnlockExpert, 1);
            return;
        }
        SetOpen(ExpertModeButton, ExpertLock, ExpertModeUnlocked);
        // The ad is offered at 2 or 3 playable levels of list 0, because 4 would already have
        // earned the mode above.
        if (!ExpertModeUnlocked && Career.PlayableLevels(0) >= 2) ExperModeAdButton.Show(true);
    }

    private static void SetOpen(Button? button, SceneObject? lockIcon, bool open)
    {
        if (button != null) button.Interactable = open;
        lockIcon.Show(!open);
    }

    public void GrantMultiplayer()
    {
        Career.MultiplayerModeUnlocked = 1;
        // Setting the flag before the check sends it straight to the redraw, so a grant adds
        // nothing to the daily task.
        MultiplayerUnlocked = true;
        CheckMultiplayer();
    }

    public void GrantExpert()
    {
        Career.ExpertModeUnlocked = 1;
        ExpertModeUnlocked = true;
        CheckExpert();
        // CheckExpert can show the ad button but does not hide it, so the grant does.
        if (ExpertModeUnlocked) ExperModeAdButton.Show(false);
    }

    public void ShowExpertInfo(bool on) => ExpertModeInfoPanel.Show(on);
}
