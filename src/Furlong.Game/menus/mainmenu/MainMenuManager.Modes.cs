/*
 * Opens the multiplayer and expert modes and keeps their buttons, lock icons and ad offer in step
 * with that. Each mode is remembered twice: a saved mark in the career, which outlives the menu,
 * and a public flag on this object. The check methods compare progress and the saved mark with the
 * flag, and on the first match write both and count a daily task. The reward methods set both
 * themselves and then call the same check to redraw.
 */
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Ads;
using Furlong.Game.Progress;
using Furlong.Game.Rewards;

namespace Furlong.Game.Menus.MainMenu;

// The multiplayer and expert locks: derived from the saved progress on every menu start and whenever
// the game selection opens, or opened by a rewarded ad.
public sealed partial class MainMenuManager
{
    private const float ExpertInfoSeconds = 3f;

    public SceneObject? GameSelectionPanel, RoomJoinCreatePanel;
    public bool MultiplayerUnlocked, ExpertModeUnlocked;
    public Button? MultiplayerModeButton, ExpertModeButton;
    public SceneObject? multiplayerLock, ExpertLock, ExperModeAdButton, ExpertModeInfoPanel;

    public void checkMultiplayerModeLock()
    {
        // The flag keeps this branch from running again on the same menu. With the flag false,
        // four playable expert levels open the mode and three do not, while a saved mark of 1
        // opens it whatever the progress.
        if (!MultiplayerUnlocked && (_save.Career.PlayableLevels(ProgressKeys.ExpertList) > 3 || _save.Career.MultiplayerModeUnlocked == 1))
        {
            SetModeOpen(MultiplayerModeButton, multiplayerLock, true);
            _save.Career.MultiplayerModeUnlocked = 1;
            MultiplayerUnlocked = true;
            PlayerTaskProgress.Live(Runtime)?.IncrementTask(DailyTaskIds.UnlockMultiplayer, 1);
        }
        else SetModeOpen(MultiplayerModeButton, multiplayerLock, MultiplayerUnlocked);
    }

    public void checkExpertModeLock()
    {
        var career = _save.Career;
        // Lists 0 and 4 need four playable levels, list 1 only three; one list reaching its mark
        // is enough.
        bool earned = career.PlayableLevels(0) > 3 || career.PlayableLevels(4) > 3 || career.PlayableLevels(1) > 2 || career.ExpertModeUnlocked == 1;
        if (!ExpertModeUnlocked && earned)
        {
            SetModeOpen(ExpertModeButton, ExpertLock, true);
            career.ExpertModeUnlocked = 1;
            ExpertModeUnlocked = true;
            PlayerTaskProgress.Live(Runtime)?.IncrementTask(DailyTaskIds.UnlockExpert, 1);
            return;
        }
        SetModeOpen(ExpertModeButton, ExpertLock, ExpertModeUnlocked);
        // Reached only when the mode was not opened just now, so the ad is offered while list 0
        // has two or three playable levels; a fourth would have opened the mode above.
        if (!ExpertModeUnlocked && career.PlayableLevels(0) >= 2) Show(ExperModeAdButton, true);
    }

    private static void SetModeOpen(Button? button, SceneObject? lockIcon, bool open)
    {
        if (button != null) button.Interactable = open;
        Show(lockIcon, !open);
    }

    public void WatchVideoUnlockMultiplayer() => AdsManager.Live(Runtime)?.ShowRewardedVideAdGeneric(RewardKeys.UnlockMultiplayer);

    public void RewardWatchVideoUnlockMultiplayer()
    {
        // Mark and flag are both set before the check, so the check skips its unlock branch and
        // only redraws the button and lock.
        _save.Career.MultiplayerModeUnlocked = 1;
        MultiplayerUnlocked = true;
        checkMultiplayerModeLock();
    }

    /// <summary>Asks for the rewarded ad; without an ads facade expert mode opens at once.</summary>
    public void WatchVideoUnlockExpert()
    {
        if (AdsManager.Live(Runtime) is { } ads) ads.ShowRewardedVideAdGeneric(RewardKeys.UnlockExpert);
        else RewardWatchVideoUnlockExpert();
    }

    public void RewardWatchVideoUnlockExpert()
    {
        _save.Career.ExpertModeUnlocked = 1;
        ExpertModeUnlocked = true;
        checkExpertModeLock();
        if (ExpertModeUnlocked) Show(ExperModeAdButton, false);
    }

    /// <summary>The locked expert button was pressed: the info panel tells how to open it, for a few seconds.</summary>
    public void ExpertModeLockclick()
    {
        Show(ExpertModeInfoPanel, true);
        Schedule(ExpertModeInfo, ExpertInfoSeconds);
    }

    public void ExpertModeInfo() => Show(ExpertModeInfoPanel, false);
}
