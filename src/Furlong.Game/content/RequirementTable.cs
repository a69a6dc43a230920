namespace Furlong.Game.Content;

/// <summary>
/// What the menu asks of the selected horse before a level: the four stats in saved units (speed, top
/// speed, stamina, power), the prize it shows, the six equipment levels and the lowest horse number.
/// </summary>
public sealed record LevelRequirements(
    string Name,
    float Defaultspeed,
    float MaximumSpeed,
    float TotalStamina,
    float StaminaTime,
    int WinPrize,
    int RequiredhalterLevel,
    int RequiredReinsLevel,
    int RequiredSaddleLevel,
    int RequiredStirrupLevel,
    int RequiredHeelLevel,
    int RequiredBitLevel,
    int MinimumHorseno);

/// <summary>The requirements of every level number 1 to 45.</summary>
public sealed record RequirementTable(IReadOnlyList<LevelRequirements> AllLevelSpecs)
{
    public const string File = "requirements.json";
    public const int MaxEquipmentLevel = 10;

    /// <summary>The requirements of level <paramref name="level"/> (1 to 45).</summary>
    public LevelRequirements For(int level) => AllLevelSpecs[level - 1];

    /// <summary>Every level is present, within the catalogue's reach, and shows the normal table's prize.</summary>
    public void Validate(LevelTable levels, int horses)
    {
        var check = new ContentCheck(File, "allLevelSpecs");
        check.Require(AllLevelSpecs is { Count: LevelTable.Levels }, "allLevelSpecs", $"needs exactly {LevelTable.Levels} levels");
        for (int i = 0; i < AllLevelSpecs.Count; i++)
        {
            var r = AllLevelSpecs[i];
            var c = check.Entry($"allLevelSpecs[{i}] {r.Name}");
            c.NotEmpty(r.Name, "name");
            c.HorseStats(r.Defaultspeed, r.MaximumSpeed, r.TotalStamina, r.StaminaTime);
            c.Require(r.WinPrize == levels.Prize(i + 1), "winPrize", $"is {r.WinPrize}, the level pays {levels.Prize(i + 1)}");
            c.Range(r.RequiredhalterLevel, 0, MaxEquipmentLevel, "requiredhalterLevel");
            c.Range(r.RequiredReinsLevel, 0, MaxEquipmentLevel, "requiredReinsLevel");
            c.Range(r.RequiredSaddleLevel, 0, MaxEquipmentLevel, "requiredSaddleLevel");
            c.Range(r.RequiredStirrupLevel, 0, MaxEquipmentLevel, "requiredStirrupLevel");
            c.Range(r.RequiredHeelLevel, 0, MaxEquipmentLevel, "requiredHeelLevel");
            c.Range(r.RequiredBitLevel, 0, MaxEquipmentLevel, "requiredBitLevel");
            c.Range(r.MinimumHorseno, 0, horses - 1, "minimumHorseno");
        }
    }
}
