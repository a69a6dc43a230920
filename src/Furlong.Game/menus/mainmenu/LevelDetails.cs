using System.Text;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Content;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>
/// The chosen level's requirements against the horse that races: the four stat warnings, the quick-upgrade
/// button at the newest level of a list, the horse-number rule, and the play button's two warnings.
/// </summary>
public sealed class LevelDetails(MenuContext menu, StableRoom stable)
{
    private const string PrizeSuffix = "career.points";

    public Text? levelspeed, levelMaxSpeed, LevelStamina, LevelPower, levelPriceInfo;
    public SceneObject? horseSpeedObj, HorseMaxspeedObj, HorseStaminaObj, HorsePowerObj;
    public Text? horseSpeed, MaxHorseSpeed, HorseStamina, HorsePower;
    public bool lowspeed, lowMaxspeed, LowStamina, LowPower, showmsg;
    public bool showHorseSelection;
    public int requiredHorseLevel;
    public SceneObject? HorseSelectionbtn, horseUpgrade2Btn, playUpgradeHorseBtn;
    public SceneObject? warningPanel, HorseSelectionWarningPanel;

    private readonly StringBuilder _prizeLine = new();

    /// <summary>Compares the horse that races with <paramref name="req"/>; <paramref name="frontier"/> says whether the level is its list's newest (null: no rule).</summary>
    public void Check(LevelRequirements? req, bool? frontier)
    {
        if (menu.Save.MenuToRace.BeginnerModeStart != 0) return;
        if (req is null || stable.Racing is not { } horse) return;

        levelspeed?.SetNumber(StatDisplay.Speed(req.Defaultspeed));
        levelMaxSpeed?.SetNumber(StatDisplay.Speed(req.MaximumSpeed));
        LevelStamina?.SetNumber((int)(req.TotalStamina * 4f));
        LevelPower?.SetNumber((int)(req.StaminaTime * 40f));
        levelPriceInfo?.SetText(_prizeLine.Clear().Append(req.WinPrize).Append(menu.Text(PrizeSuffix)));

        lowspeed = CompareStat(horse.defaultspeed, req.Defaultspeed, horseSpeedObj, horseSpeed, StatDisplay.Speed(horse.defaultspeed), frontier);
        lowMaxspeed = CompareStat(horse.maximumSpeed, req.MaximumSpeed, HorseMaxspeedObj, MaxHorseSpeed, StatDisplay.Speed(horse.maximumSpeed), frontier);
        LowStamina = CompareStat(horse.TotalStamina, req.TotalStamina, HorseStaminaObj, HorseStamina, (int)(horse.TotalStamina * 4f), frontier);
        LowPower = CompareStat(horse.StaminaTime, req.StaminaTime, HorsePowerObj, HorsePower, (int)(horse.StaminaTime * 40f), frontier);

        if (menu.Save.Horses.SelectedHorse < req.MinimumHorseno)
        {
            showHorseSelection = true;
            requiredHorseLevel = req.MinimumHorseno;
            horseUpgrade2Btn.Show(false);
            HorseSelectionbtn.Show(true);
        }
        else
        {
            showHorseSelection = false;
            HorseSelectionbtn.Show(false);
        }

        if (!lowspeed && !lowMaxspeed && !LowStamina && !LowPower)
        {
            horseUpgrade2Btn.Show(false);
            showmsg = false;
        }
    }

    /// <summary>Shows or hides one stat's warning; true when the horse falls short of the requirement.</summary>
    private bool CompareStat(float value, float required, SceneObject? warning, Text? shown, int shownValue, bool? frontier)
    {
        if (value >= required)
        {
            warning.Show(false);
            return false;
        }
        warning.Show(true);
        shown?.SetNumber(shownValue);
        showmsg = true;
        if (frontier is { } newest) horseUpgrade2Btn.Show(newest);
        return true;
    }

    /// <summary>Expert mode starts with no warnings: every mark and warning cleared.</summary>
    public void ClearWarnings()
    {
        lowspeed = lowMaxspeed = LowStamina = LowPower = showmsg = showHorseSelection = false;
        horseSpeedObj.Show(false);
        HorseMaxspeedObj.Show(false);
        HorseStaminaObj.Show(false);
        HorsePowerObj.Show(false);
        playUpgradeHorseBtn.Show(false);
    }

    public void CloseWarnings()
    {
        warningPanel.Show(false);
        HorseSelectionWarningPanel.Show(false);
    }
}
