namespace Furlong.Game.Progress;

public static partial class ProgressKeys
{
    /// <summary>The race list that "CurrentCountry" names after the six countries.</summary>
    public const int ExpertList = 6;

    /// <summary>Levels of one country list or of the expert list.</summary>
    public const int LevelsPerList = 15;

    /// <summary>The highest level number "CurrentLevel" names: the last of the three older tracks.</summary>
    public const int HighestLevel = 45;

    /// <summary>Languages of the translated texts, the values of "language" and "SelectedLanguage".</summary>
    public const int LanguageCount = 7;

    private static readonly string[] PlayableLevelKeys =
        [DubaiLevels, PakistanLevels, UsaLevels, IndonesiaLevels, IndiaLevels, BrazilLevels, ExpertLevels];

    private static readonly IndexedKey HorseOwnedKeys = new("horse");
    private static readonly IndexedKey[] HorseStatKeys =
        [new("horse", "speed"), new("horse", "maxspeed"), new("horse", "stamina"), new("horse", "power")];
    private static readonly IndexedKey[] UpgradeLevelKeys =
    [
        new("horse", "halterLevel"), new("horse", "ReinsLevel"), new("horse", "SaddleLevel"),
        new("horse", "StirrupLevel"), new("horse", "HeelLevel"), new("horse", "BitLevel"),
    ];
    private static readonly IndexedKey JockeyOwnedKeys = new("jockey");
    private static readonly IndexedKey JockeyColorKeys = new("jockyColor");
    private static readonly IndexedKey CountryUnlockedKeys = new("country");
    private static readonly IndexedKey LevelFinishedKeys = new("firsttime");

    /// <summary>"horse" + N: 1 when horse N is owned.</summary>
    public static string HorseOwned(int horse) => HorseOwnedKeys.For(horse);

    /// <summary>"horse" + N + "speed" / "maxspeed" / "stamina" / "power".</summary>
    public static string HorseStatKey(int horse, HorseStat stat) => HorseStatKeys[(int)stat].For(horse);

    /// <summary>"horse" + N + "halterLevel" / "ReinsLevel" / "SaddleLevel" / "StirrupLevel" / "HeelLevel" / "BitLevel".</summary>
    public static string UpgradeLevel(int horse, UpgradePart part) => UpgradeLevelKeys[(int)part].For(horse);

    /// <summary>"jockey" + N: 1 when jockey N is owned.</summary>
    public static string JockeyOwned(int jockey) => JockeyOwnedKeys.For(jockey);

    /// <summary>"jockyColor" + N: the colour (texture index) of jockey N.</summary>
    public static string JockeyColor(int jockey) => JockeyColorKeys.For(jockey);

    /// <summary>"country" + N: 1 when country N is unlocked.</summary>
    public static string CountryUnlocked(int country) => CountryUnlockedKeys.For(country);

    /// <summary>"firsttime" + N: 1 once level N has been finished.</summary>
    public static string LevelFinished(int level) => LevelFinishedKeys.For(level);

    /// <summary>The playable-level counter of countries 0 to 5 and of the expert list (<see cref="ExpertList"/>).</summary>
    public static string PlayableLevels(int list) =>
        (uint)list < PlayableLevelKeys.Length
            ? PlayableLevelKeys[list]
            : throw new ArgumentOutOfRangeException(nameof(list), list, "a country 0 to 5 or the expert list 6");

    /// <summary>Daily task identifier + "_Progress".</summary>
    public static string TaskProgress(string taskId) => Composed(taskId, "_Progress");

    /// <summary>Daily task identifier + "_Claimed".</summary>
    public static string TaskClaimed(string taskId) => Composed(taskId, "_Claimed");

    /// <summary>Mini game scene name + "_HighScore".</summary>
    public static string HighScore(string sceneName) => Composed(sceneName, "_HighScore");

    private static string Composed(string text, string suffix)
    {
        ArgumentException.ThrowIfNullOrEmpty(text);
        return text + suffix;
    }
}
