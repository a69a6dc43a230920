/*
 * Sells equipment upgrades for the browsed horse and marks pieces that fall short of a level's
 * requirement. CreateEquipmentLevels must first size the six parallel lists, which are indexed by
 * horse. A piece button records its choice in six flags through ChoosePiece and shows the next
 * step; UpgradeBtn reads the flags back through ChosenPiece, takes the price and writes stats and
 * level to the save. The requirement dots compare the same lists with the chosen level once truenf
 * has run.
 */
using System.Globalization;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Content;
using Furlong.Game.Progress;

namespace Furlong.Game.Menus.MainMenu;

public sealed partial class MainMenuManager
{
    /// <summary>Current equipment levels, one entry per horse, filled from the save by <see cref="UpdateStatus"/>.</summary>
    public List<int> halterLevel = new(), ReinsLevel = new(), SaddleLevel = new(), StirrupLevel = new(), HeelLevel = new(), BitLevel = new();

    /// <summary>The piece chosen on the upgrade screen; the piece buttons set exactly one.</summary>
    public bool halter, reins, saddle, stirrup, heel, bit;

    public SceneObject? HorseUpgradePanel, upgradeInfoPanel, UpgradeButton, NotEnoughCoins;
    public Text? upgradePrice, UpgradeNameLevel, UpgradeStepName;
    public SceneObject? halterNf, reinsNf, saddleNf, stirrupNf, heelNf, bitNf;
    /// <summary>
    /// truenf raises both flags, but they end separately: RemoveUpgradeNotification clears the
    /// first, which gates the dots, and backfromUpgradeBtn clears the second, which decides whether
    /// going back resumes the level flow.
    /// </summary>
    public bool showupgradeNotification, fromLevelSelection;
    public Button? startModeBtn;

    /// <summary>"level/cap" on each piece button, in piece order.</summary>
    public List<Text> pieceLevelTexts = new();

    public void HalterBtn() => ChoosePiece(UpgradePart.Halter);
    public void ReinsBtn() => ChoosePiece(UpgradePart.Reins);
    public void SaddleBtn() => ChoosePiece(UpgradePart.Saddle);
    public void StirrupBtn() => ChoosePiece(UpgradePart.Stirrup);
    public void HeelBtn() => ChoosePiece(UpgradePart.Heel);
    public void BitBtn() => ChoosePiece(UpgradePart.Bit);

    /// <summary>
    /// Gives each list one zero per horse, so a horse index is valid before the saved levels
    /// arrive. Clearing first keeps a repeated call from growing the lists: five horses give five
    /// entries, not ten.
    /// </summary>
    private void CreateEquipmentLevels()
    {
        int horses = PlayerHorse.Count;
        foreach (var part in UpgradeParts.All)
        {
            var list = Levels(part);
            list.Clear();
            for (int i = 0; i < horses; i++) list.Add(0);
        }
    }

    /// <summary>
    /// Hands out the field's own list, not a copy, so UpgradeBtn's assignment through it changes
    /// the stored level.
    /// </summary>
    private List<int> Levels(UpgradePart part) => part switch
    {
        UpgradePart.Halter => halterLevel,
        UpgradePart.Reins => ReinsLevel,
        UpgradePart.Saddle => SaddleLevel,
        UpgradePart.Stirrup => StirrupLevel,
        UpgradePart.Heel => HeelLevel,
        UpgradePart.Bit => BitLevel,
        _ => throw new ArgumentOutOfRangeException(nameof(part), part, null),
    };

    private void ChoosePiece(UpgradePart part)
    {
        halter = part == UpgradePart.Halter;
        reins = part == UpgradePart.Reins;
        saddle = part == UpgradePart.Saddle;
        stirrup = part == UpgradePart.Stirrup;
        heel = part == UpgradePart.Heel;
        bit = part == UpgradePart.Bit;
        Show(upgradeInfoPanel, true);

        // The enum's numeric value is the index here, so Pieces has to keep the enum's order.
        var piece = UpgradeParts.Pieces[(int)part];
        int h = selectedHorse;
        int level = Levels(part)[h];
        var table = Content.Upgrades[h];
        // A level counts the steps already bought, so it is also the index of the next one: at
        // level 2 with a cap of 5, step 2 is priced and the title ends in 3. At the cap no step is
        // looked up.
        if (level < table.Caps[part])
        {
            var step = table.Steps(part)[level];
            upgradePrice?.SetNumber(step.Price);
            if (UpgradeNameLevel != null) UpgradeNameLevel.Value = piece.TitlePrefix + (level + 1).ToString(CultureInfo.InvariantCulture);
            if (UpgradeStepName != null) UpgradeStepName.Value = step.Name;
            Show(UpgradeButton, true);
            // These are the four increments UpgradeBtn adds to the saved stats; the scale affects
            // the display alone.
            Preview(PrespeedText, step.Defaultspeed, 20f);
            Preview(PremaxSpeedText, step.MaximumSpeed, 20f);
            Preview(PreStaminaText, step.TotalStamina, 4f);
            Preview(PrePowerText, step.StaminaTime, 40f);
        }
        else
        {
            Show(UpgradeButton, false);
            if (UpgradeNameLevel != null) UpgradeNameLevel.Value = piece.CapMessage;
            if (UpgradeStepName != null) UpgradeStepName.Value = "";
        }
    }

    /// <summary>Shows "+" and the increment on the menu scale, or hides the preview when the step adds nothing.</summary>
    private static void Preview(Text? text, float increment, float scale)
    {
        if (text == null) return;
        if (increment > 0f)
        {
            // An increment of 0.5 at scale 20 reads "+10"; the invariant culture keeps a decimal
            // point whatever the device's locale.
            text.Value = "+" + (increment * scale).ToString(CultureInfo.InvariantCulture);
            text.Owner.SetActive(true);
        }
        else text.Owner.SetActive(false);
    }

    /// <summary>Buys the next step of the chosen piece for the browsed horse.</summary>
    public void UpgradeBtn()
    {
        if (ChosenPiece() is not { } part)
        {
            RefreshAfterUpgrade();
            return;
        }
        int h = selectedHorse;
        int level = Levels(part)[h];
        UpgradeStep step = Content.Upgrades[h].Steps(part)[level];
        // A balance equal to the price is enough. When it falls short nothing has been written
        // yet, so there is nothing to undo.
        if (_save.Currency.TotalBucks < step.Price)
        {
            Show(NotEnoughCoins, true);
            RefreshAfterUpgrade();
            return;
        }
        // Payment, stat gains and the new level form one purchase, so they share a batch, which is
        // disposed before the refresh below.
        using (_save.BeginBatch())
        {
            _save.Currency.TotalBucks -= step.Price;
            AddToStat(h, HorseStat.Speed, step.Defaultspeed);
            AddToStat(h, HorseStat.MaxSpeed, step.MaximumSpeed);
            AddToStat(h, HorseStat.Stamina, step.TotalStamina);
            AddToStat(h, HorseStat.Power, step.StaminaTime);
            // The list and the save must move together, because UpdateStatus refills the lists
            // from the save.
            Levels(part)[h] = level + 1;
            _save.Horses.SetUpgradeLevel(h, part, level + 1);
        }
        Show(upgradeInfoPanel, false);
        RefreshAfterUpgrade();
        ShowPieceLevels();
    }

    /// <summary>Writes each piece's level and cap for the browsed horse onto its button.</summary>
    public void ShowPieceLevels()
    {
        // The halter list stands for all six, since CreateEquipmentLevels gives them the same
        // length.
        if (selectedHorse < 0 || selectedHorse >= halterLevel.Count) return;
        var caps = Content.Upgrades[selectedHorse].Caps;
        for (int p = 0; p < pieceLevelTexts.Count && p < UpgradeParts.All.Length; p++)
        {
            var part = UpgradeParts.All[p];
            pieceLevelTexts[p].Value = Levels(part)[selectedHorse].ToString(CultureInfo.InvariantCulture) + "/" + caps[part].ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Tests the flags in a fixed order and takes the first one set; null means no piece has been
    /// chosen.
    /// </summary>
    private UpgradePart? ChosenPiece() =>
        halter ? UpgradePart.Halter : reins ? UpgradePart.Reins : saddle ? UpgradePart.Saddle
        : stirrup ? UpgradePart.Stirrup : heel ? UpgradePart.Heel : bit ? UpgradePart.Bit : null;

    private void AddToStat(int horse, HorseStat stat, float increment) =>
        _save.Horses.SetStat(horse, stat, _save.Horses.Stat(horse, stat, StatReader.Menu) + increment);

    private void RefreshAfterUpgrade()
    {
        UpdateStatus();
        UpdateBucks();
        UpdateSliders();
    }

    /// <summary>The upgrade screen was opened from a level's warning.</summary>
    public void truenf()
    {
        showupgradeNotification = true;
        fromLevelSelection = true;
    }

    /// <summary>
    /// The requirement dots: the halter dot shows first whatever the levels; then, when the screen was
    /// opened from a level's warning, each dot shows exactly when the browsed horse's piece is below the
    /// chosen level's requirement.
    /// </summary>
    public void checkUpgradingLevelNotification()
    {
        Show(halterNf, true);
        // Returning here leaves the other five dots as they were.
        if (!showupgradeNotification || ChosenRequirements is not { } req || selectedHorse < 0 || selectedHorse >= halterLevel.Count) return;
        int h = selectedHorse;
        // The comparison is strict: level 2 against a requirement of 2 hides the dot, level 1
        // shows it.
        Show(halterNf, halterLevel[h] < req.RequiredhalterLevel);
        Show(reinsNf, ReinsLevel[h] < req.RequiredReinsLevel);
        Show(saddleNf, SaddleLevel[h] < req.RequiredSaddleLevel);
        Show(stirrupNf, StirrupLevel[h] < req.RequiredStirrupLevel);
        Show(heelNf, HeelLevel[h] < req.RequiredHeelLevel);
        Show(bitNf, BitLevel[h] < req.RequiredBitLevel);
    }

    public void RemoveUpgradeNotification()
    {
        // The flag has to drop as well, or the next checkUpgradingLevelNotification could light
        // the dots again.
        showupgradeNotification = false;
        Show(halterNf, false);
        Show(reinsNf, false);
        Show(saddleNf, false);
        Show(stirrupNf, false);
        Show(heelNf, false);
        Show(bitNf, false);
    }

    /// <summary>Back into the level flow when the upgrades were opened from there.</summary>
    public void backfromUpgradeBtn()
    {
        // Once the flag is cleared below, a later back press does nothing here until truenf sets
        // it again.
        if (!fromLevelSelection) return;
        startModeBtn?.Click();
        fromLevelSelection = false;
        Show(horseselectionPanel, false);
        Show(horseSpecs, false);
    }
}
