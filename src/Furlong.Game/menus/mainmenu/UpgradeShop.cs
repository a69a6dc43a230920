using System.Globalization;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Content;
using Furlong.Game.Progress;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>
/// Equipment upgrades for the browsed horse: each horse's six piece levels, the piece chosen on the
/// upgrade screen with its next step and price, buying it, and the requirement dots shown when the
/// screen was opened from a level's warning.
/// </summary>
public sealed class UpgradeShop(MenuContext menu, StableRoom stable)
{
    /// <summary>Current equipment levels, per piece and horse, filled from the save by <see cref="ReloadLevels"/>.</summary>
    private readonly List<int>[] _levels = UpgradeParts.All.Select(_ => new List<int>()).ToArray();

    /// <summary>The piece chosen on the upgrade screen, if any.</summary>
    public UpgradePart? Chosen { get; private set; }

    public SceneObject? HorseUpgradePanel, upgradeInfoPanel, UpgradeButton;
    public Text? upgradePrice, UpgradeNameLevel, UpgradeStepName;
    /// <summary>The requirement dots, in piece order.</summary>
    public readonly SceneObject?[] Dots = new SceneObject?[UpgradeParts.All.Length];
    /// <summary>"level/cap" on each piece button, in piece order.</summary>
    public readonly List<Text> pieceLevelTexts = new();
    public bool showupgradeNotification, fromLevelSelection;
    /// <summary>The beginner card, pressed to lead back into the level flow.</summary>
    public Button? startModeBtn;

    private SaveData Save => menu.Save;

    public SceneObject? Dot(UpgradePart part) => Dots[(int)part];

    public int Level(UpgradePart part, int horse) => _levels[(int)part][horse];

    /// <summary>Makes room for every horse's levels, all 0 until they are read.</summary>
    public void MakeLevels(int horses)
    {
        foreach (var list in _levels)
        {
            list.Clear();
            for (int i = 0; i < horses; i++) list.Add(0);
        }
    }

    public void ReloadLevels()
    {
        for (int p = 0; p < _levels.Length; p++)
            for (int i = 0; i < _levels[p].Count; i++)
                _levels[p][i] = Save.Horses.UpgradeLevel(i, UpgradeParts.All[p]);
    }

    /// <summary>A piece button: the info panel shows the piece's next step for the browsed horse, or its cap message.</summary>
    public void Choose(UpgradePart part)
    {
        Chosen = part;
        upgradeInfoPanel.Show(true);
        var piece = UpgradeParts.Pieces[(int)part];
        int h = stable.selectedHorse;
        int level = Level(part, h);
        var table = menu.Content.Upgrades[h];
        if (level < table.Caps[part])
        {
            var step = table.Steps(part)[level];
            upgradePrice?.SetNumber(step.Price);
            if (UpgradeNameLevel != null) UpgradeNameLevel.Value = menu.Text(piece.TitleKey) + (level + 1).ToString(CultureInfo.InvariantCulture);
            if (UpgradeStepName != null) UpgradeStepName.Value = StepName(step);
            UpgradeButton.Show(true);
            stable.Card.Preview(step);
        }
        else
        {
            UpgradeButton.Show(false);
            if (UpgradeNameLevel != null) UpgradeNameLevel.Value = menu.Text(piece.CapKey);
            if (UpgradeStepName != null) UpgradeStepName.Value = "";
        }
    }

    /// <summary>The step's name in the player's language; a step the table does not know keeps its own name.</summary>
    private string StepName(UpgradeStep step) =>
        menu.Content.Translations.Contains(step.TextKey) ? menu.Text(step.TextKey) : step.Name;

    /// <summary>Buys the next step of the chosen piece for the browsed horse; too few coins shows the notice.</summary>
    public void Buy()
    {
        if (Chosen is not { } part)
        {
            Refresh();
            return;
        }
        int h = stable.selectedHorse;
        int level = Level(part, h);
        UpgradeStep step = menu.Content.Upgrades[h].Steps(part)[level];
        if (!menu.Coins.Covers(step.Price))
        {
            menu.Notices.TooFewCoins();
            Refresh();
            return;
        }
        using (Save.BeginBatch())
        {
            Save.Currency.TotalBucks -= step.Price;
            AddToStat(h, HorseStat.Speed, step.Defaultspeed);
            AddToStat(h, HorseStat.MaxSpeed, step.MaximumSpeed);
            AddToStat(h, HorseStat.Stamina, step.TotalStamina);
            AddToStat(h, HorseStat.Power, step.StaminaTime);
            _levels[(int)part][h] = level + 1;
            Save.Horses.SetUpgradeLevel(h, part, level + 1);
        }
        upgradeInfoPanel.Show(false);
        Refresh();
        ShowPieceLevels();
    }

    private void AddToStat(int horse, HorseStat stat, float increment) =>
        Save.Horses.SetStat(horse, stat, Save.Horses.Stat(horse, stat, StatReader.Menu) + increment);

    /// <summary>Stats and levels reread, coins and bars redrawn.</summary>
    private void Refresh()
    {
        stable.ReloadStats();
        ReloadLevels();
        menu.Coins.Redraw();
        stable.RedrawBars();
    }

    /// <summary>Writes each piece's level and cap for the browsed horse onto its button.</summary>
    public void ShowPieceLevels()
    {
        int h = stable.selectedHorse;
        if (h < 0 || h >= _levels[0].Count) return;
        var caps = menu.Content.Upgrades[h].Caps;
        for (int p = 0; p < pieceLevelTexts.Count && p < UpgradeParts.All.Length; p++)
        {
            var part = UpgradeParts.All[p];
            pieceLevelTexts[p].Value = Level(part, h).ToString(CultureInfo.InvariantCulture) + "/" + caps[part].ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The upgrade screen was opened from a level's warning.</summary>
    public void OpenFromLevel()
    {
        showupgradeNotification = true;
        fromLevelSelection = true;
    }

    /// <summary>
    /// The requirement dots: the halter dot shows first whatever the levels; then, when the screen was
    /// opened from a level's warning, each dot shows exactly when the browsed horse's piece is below
    /// <paramref name="required"/>.
    /// </summary>
    public void ShowRequirementDots(LevelRequirements? required)
    {
        Dot(UpgradePart.Halter).Show(true);
        int h = stable.selectedHorse;
        if (!showupgradeNotification || required is not { } req || h < 0 || h >= _levels[0].Count) return;
        foreach (var part in UpgradeParts.All) Dot(part).Show(Level(part, h) < Required(req, part));
    }

    private static int Required(LevelRequirements req, UpgradePart part) => part switch
    {
        UpgradePart.Halter => req.RequiredhalterLevel,
        UpgradePart.Reins => req.RequiredReinsLevel,
        UpgradePart.Saddle => req.RequiredSaddleLevel,
        UpgradePart.Stirrup => req.RequiredStirrupLevel,
        UpgradePart.Heel => req.RequiredHeelLevel,
        UpgradePart.Bit => req.RequiredBitLevel,
        _ => throw new ArgumentOutOfRangeException(nameof(part), part, null),
    };

    public void RemoveRequirementDots()
    {
        showupgradeNotification = false;
        foreach (var dot in Dots) dot.Show(false);
    }

    /// <summary>Back into the level flow, through the beginner card, when the upgrades were opened from there; true when it led back.</summary>
    public bool LeadBackToLevels()
    {
        if (!fromLevelSelection) return false;
        startModeBtn?.Click();
        fromLevelSelection = false;
        return true;
    }
}
