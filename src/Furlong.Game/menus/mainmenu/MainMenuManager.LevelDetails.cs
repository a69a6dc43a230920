using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Content;

namespace Furlong.Game.Menus.MainMenu;

// The chosen level's requirements against the browsed horse: the four stat warnings, the quick-upgrade
// button at the frontier level, and the horse-number rule.
public sealed partial class MainMenuManager
{
    private const string PrizeSuffix = " POINTS";

    public Text? levelspeed, levelMaxSpeed, LevelStamina, LevelPower, levelPriceInfo;
    public SceneObject? horseSpeedObj, HorseMaxspeedObj, HorseStaminaObj, HorsePowerObj;
    public Text? horseSpeed, MaxHorseSpeed, HorseStamina, HorsePower;
    public bool lowspeed, lowMaxspeed, LowStamina, LowPower, showmsg;
    public bool showHorseSelection;
    public int requiredHorseLevel;
    public SceneObject? HorseSelectionbtn, horseUpgrade2Btn, playUpgradeHorseBtn;
    public SceneObject? warningPanel, HorseSelectionWarningPanel;

    private readonly System.Text.StringBuilder _prizeLine = new();

    /// <summary>The requirements of the chosen level, or null when no level is chosen.</summary>
    private LevelRequirements? ChosenRequirements =>
        CurrentLevel >= 1 && CurrentLevel <= Content.Requirements.AllLevelSpecs.Count ? Content.Requirements.For(CurrentLevel) : null;

    public void checkLevelDetails()
    {
        if (_save.MenuToRace.BeginnerModeStart != 0) return;
        if (ChosenRequirements is not { } req || selectedHorse < 0 || selectedHorse >= HorsesSpecs.Count) return;
        var horse = HorsesSpecs[selectedHorse];

        levelspeed?.SetNumber(StatDisplay.Speed(req.Defaultspeed));
        levelMaxSpeed?.SetNumber(StatDisplay.Speed(req.MaximumSpeed));
        LevelStamina?.SetNumber((int)(req.TotalStamina * 4f));
        LevelPower?.SetNumber((int)(req.StaminaTime * 40f));
        levelPriceInfo?.SetText(_prizeLine.Clear().Append(req.WinPrize).Append(PrizeSuffix));

        lowspeed = CompareStat(horse.defaultspeed, req.Defaultspeed, horseSpeedObj, horseSpeed, StatDisplay.Speed(horse.defaultspeed));
        lowMaxspeed = CompareStat(horse.maximumSpeed, req.MaximumSpeed, HorseMaxspeedObj, MaxHorseSpeed, StatDisplay.Speed(horse.maximumSpeed));
        LowStamina = CompareStat(horse.TotalStamina, req.TotalStamina, HorseStaminaObj, HorseStamina, (int)(horse.TotalStamina * 4f));
        LowPower = CompareStat(horse.StaminaTime, req.StaminaTime, HorsePowerObj, HorsePower, (int)(horse.StaminaTime * 40f));

        if (_save.Horses.SelectedHorse < req.MinimumHorseno)
        {
            showHorseSelection = true;
            requiredHorseLevel = req.MinimumHorseno;
            Show(horseUpgrade2Btn, false);
            Show(HorseSelectionbtn, true);
        }
        else
        {
            showHorseSelection = false;
            Show(HorseSelectionbtn, false);
        }

        if (!lowspeed && !lowMaxspeed && !LowStamina && !LowPower)
        {
            Show(horseUpgrade2Btn, false);
            showmsg = false;
        }
    }

    /// <summary>Shows or hides one stat's warning; true when the horse falls short of the requirement.</summary>
    private bool CompareStat(float value, float required, SceneObject? warning, Text? shown, int shownValue)
    {
        if (value >= required)
        {
            Show(warning, false);
            return false;
        }
        Show(warning, true);
        shown?.SetNumber(shownValue);
        showmsg = true;
        if (FrontierOfList() is { } frontier) Show(horseUpgrade2Btn, frontier);
        return true;
    }

    /// <summary>Whether the chosen level is the newest of its list, judged by the list the menu started in; null where no rule applies.</summary>
    private bool? FrontierOfList() => currentEnviornmentNo switch
    {
        0 => CurrentLevel == TotalDubaiUnLockLevels,
        1 => CurrentLevel - 30 == TotalBritishUnlockLevels,
        2 => CurrentLevel - 15 == TotalAusUnlockLevels,
        _ => null,
    };
}
