/*
 * Holds the equipment steps, prices and level caps of each horse, and checks them as one set. A
 * lookup goes from UpgradeTable by horse number to HorseUpgrades, and from there by UpgradePart to
 * a cap or a step list. Validate walks the same path over each horse and part and reports through
 * ContentCheck, with a path that names the offending entry. The part switches in UpgradeCaps and
 * HorseUpgrades must cover the same UpgradePart values, since validation asks both for each one.
 */
using Furlong.Game.Menus;
using Furlong.Game.Progress;

namespace Furlong.Game.Content;

/// <summary>One equipment step: its label, what it adds to each of the four stats, and its price.</summary>
public sealed record UpgradeStep(
    string Name,
    float Defaultspeed = 0f,
    float MaximumSpeed = 0f,
    float TotalStamina = 0f,
    float StaminaTime = 0f,
    int Price = UpgradeStep.DefaultPrice)
{
    /// <summary>
    /// Price of a step that is created without one; it lies inside the 1 to 10,000,000 range that
    /// ValidatePiece accepts.
    /// </summary>
    public const int DefaultPrice = 5000;

    /// <summary>The translated text of the label: "step." and the name in lower camel case ("D-Ring Bit" gives "step.dRingBit").</summary>
    public string TextKey
    {
        get
        {
            // Spaces and hyphens both split and empty pieces are dropped, so each word has a first
            // letter to index. Names that differ just in these separators share one key.
            var words = Name.Split([' ', '-'], StringSplitOptions.RemoveEmptyEntries);
            var key = new System.Text.StringBuilder("step.");
            // Only first letters change case; the rest of a word is copied as written. A
            // one-letter word such as "D" appends zero further characters.
            for (int i = 0; i < words.Length; i++)
                key.Append(i == 0 ? char.ToLowerInvariant(words[i][0]) : char.ToUpperInvariant(words[i][0])).Append(words[i], 1, words[i].Length - 1);
            return key.ToString();
        }
    }
}

/// <summary>The highest level each piece reaches on one horse.</summary>
public sealed record UpgradeCaps(int Halter, int Reins, int Saddle, int Stirrup, int Heel, int Bit)
{
    /// <summary>
    /// A new UpgradePart value needs an arm here and in HorseUpgrades.Steps, or Validate throws
    /// when its loop reaches that value.
    /// </summary>
    public int this[UpgradePart part] => part switch
    {
        UpgradePart.Halter => Halter,
        UpgradePart.Reins => Reins,
        UpgradePart.Saddle => Saddle,
        UpgradePart.Stirrup => Stirrup,
        UpgradePart.Heel => Heel,
        UpgradePart.Bit => Bit,
        _ => throw new ArgumentOutOfRangeException(nameof(part), part, null),
    };
}

/// <summary>One horse's step tables, one list per piece (entry k goes from level k to k + 1), and its caps.</summary>
public sealed record HorseUpgrades(
    string Name,
    UpgradeCaps Caps,
    IReadOnlyList<UpgradeStep> Halter,
    IReadOnlyList<UpgradeStep> Reins,
    IReadOnlyList<UpgradeStep> Saddle,
    IReadOnlyList<UpgradeStep> Stirrup,
    IReadOnlyList<UpgradeStep> Heel,
    IReadOnlyList<UpgradeStep> Bit)
{
    public IReadOnlyList<UpgradeStep> Steps(UpgradePart part) => part switch
    {
        UpgradePart.Halter => Halter,
        UpgradePart.Reins => Reins,
        UpgradePart.Saddle => Saddle,
        UpgradePart.Stirrup => Stirrup,
        UpgradePart.Heel => Heel,
        UpgradePart.Bit => Bit,
        _ => throw new ArgumentOutOfRangeException(nameof(part), part, null),
    };
}

/// <summary>The equipment tables, index = horse number, one entry per horse of the catalogue.</summary>
public sealed record UpgradeTable(IReadOnlyList<HorseUpgrades> Horses)
{
    public const string File = "upgrades.json";
    public const int MaximumLevel = 50;

    public HorseUpgrades this[int horse] => Horses[horse];

    public void Validate(int horseCount)
    {
        var check = new ContentCheck(File, "horses");
        // The null test comes first, so a missing list does not fail on Count while the condition
        // is being worked out.
        check.Require(Horses is not null && Horses.Count == horseCount, "horses", $"needs one entry per horse of {HorseTable.File} ({horseCount})");
        for (int h = 0; h < Horses!.Count; h++)
        {
            var horse = Horses[h];
            var c = check.Entry($"horses[{h}] {horse.Name}");
            c.NotEmpty(horse.Name, "name");
            c.Require(horse.Caps is not null, "caps", "is missing");
            foreach (var part in Enum.GetValues<UpgradePart>()) ValidatePiece(c, h, horse, part);
        }
    }

    private static void ValidatePiece(ContentCheck c, int h, HorseUpgrades horse, UpgradePart part)
    {
        string piece = part.ToString().ToLowerInvariant();
        int cap = horse.Caps[part];
        // The cap may not lie below the level the horse starts with for this part, nor above
        // MaximumLevel.
        c.Range(cap, StartingEquipment.Level(h, part), MaximumLevel, $"caps.{piece}");
        var steps = horse.Steps(part);
        // Entry k leads from level k to k + 1, so a cap of 3 needs entries 0, 1 and 2. Extra
        // entries are accepted, and the loop below checks them too.
        c.Require(steps is not null && steps.Count >= cap, piece, $"needs a step for every level below the cap ({cap}), has {steps?.Count ?? 0}");
        for (int k = 0; k < steps!.Count; k++)
        {
            var s = steps[k];
            string at = $"{piece}[{k}]";
            c.NotEmpty(s.Name, at + ".name");
            c.Range(s.Defaultspeed, 0f, 5f, at + ".defaultspeed");
            c.Range(s.MaximumSpeed, 0f, 5f, at + ".maximumSpeed");
            c.Range(s.TotalStamina, 0f, 50f, at + ".totalStamina");
            c.Range(s.StaminaTime, 0f, 5f, at + ".staminaTime");
            // The four ranges above start at zero, so a sum above zero means at least one stat
            // gains something.
            c.Require(s.Defaultspeed + s.MaximumSpeed + s.TotalStamina + s.StaminaTime > 0f, at, "adds nothing to any stat");
            c.Range(s.Price, 1, 10_000_000, at + ".price");
        }
    }
}
