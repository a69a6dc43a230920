/*
 * Switches between career and multiplayer, then between beginner and expert play. GameSelectionBtn
 * stores the choice in carrier, and the start methods leave the game selection panel up when
 * carrier is false. Beginner mode opens the country cards after a delay, while expert mode goes
 * straight to its level list; BeginnerModeBool is saved as 1 or 0 accordingly.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Game.Progress;

namespace Furlong.Game.Menus.MainMenu;

// The game selection (career or multiplayer) and the choice of beginner or expert mode.
public sealed partial class MainMenuManager
{
    private const float ChosenGameScale = 1.18f;
    private const float BeginnerModeDelay = 1f;

    public SceneObject? carrierBtn, MultiplayerBtn, cariermodeSelectionpanel;

    public void GameSelectionBtn(int no)
    {
        _save.RaceToMenu.Direct = 1;
        // Any number other than 0 or 1 leaves the scales and carrier as they were.
        if (no == 0)
        {
            ScaleTo(carrierBtn, ChosenGameScale);
            ScaleTo(MultiplayerBtn, 1f);
            carrier = true;
        }
        else if (no == 1)
        {
            ScaleTo(carrierBtn, 1f);
            ScaleTo(MultiplayerBtn, ChosenGameScale);
            carrier = false;
        }
    }

    private static void ScaleTo(SceneObject? obj, float scale)
    {
        if (obj != null) obj.Transform.LocalScale = new Vector3(scale);
    }

    public void startMode()
    {
        _save.RaceToMenu.Direct = 1;
        if (carrier) Show(GameSelectionPanel, false);
    }

    public void StartBeginnerExpertMode()
    {
        _save.RaceToMenu.Direct = 1;
        if (!carrier) return;
        Show(GameSelectionPanel, false);
        Show(cariermodeSelectionpanel, true);
    }

    /// <summary>The career continues with the choice of beginner or expert; multiplayer goes its own way.</summary>
    public void CheckStartMode()
    {
        if (!carrier) return;
        Show(GameSelectionPanel, false);
        TopBar(BeginnerExpertBackButton, BeginnerExpertTitle);
    }

    public void StartBeginnerMode()
    {
        ShowVideoAd();
        Schedule(StartBeginnerModeDelay, BeginnerModeDelay);
    }

    public void StartBeginnerModeDelay()
    {
        // checkLevelDetails returns at once while this key is not 0, so it is cleared before
        // levels can be chosen.
        _save.MenuToRace.BeginnerModeStart = 0;
        Show(GameSelectionPanel, false);
        Show(cariermodeSelectionpanel, true);
        OpenModeSelection();
        // Brings the unlock keys and card locks up to date, since setEnviornmentNo decides by each
        // card's iamLock.
        CheckCountryLock();
        _save.MenuToRace.BeginnerModeBool = 1;
    }

    public void StartExpertMode()
    {
        ShowVideoAd();
        Show(GameSelectionPanel, false);
        // Clears the stat warnings and flags that an earlier checkLevelDetails may have left
        // behind.
        lowspeed = lowMaxspeed = LowStamina = LowPower = showmsg = showHorseSelection = false;
        Show(horseSpeedObj, false);
        Show(HorseMaxspeedObj, false);
        Show(HorseStaminaObj, false);
        Show(HorsePowerObj, false);
        Show(playUpgradeHorseBtn, false);
        // Must be set before OpenMode, which reads CurrentCountry to pick the expert list over a
        // country's list.
        _save.MenuToRace.CurrentCountry = ProgressKeys.ExpertList;
        _save.MenuToRace.BeginnerModeBool = 0;
        OpenMode();
    }

    public void BeginnerAndExperBack()
    {
        _save.MenuToRace.BeginnerModeStart = 0;
        Show(GameSelectionPanel, true);
    }
}
