namespace Furlong.Game.Rewards;

/// <summary>The daily task identifiers other screens report, spelt as the saved task keys have them.</summary>
public static class DailyTaskIds
{
    public const string UnlockPakCup = "UnlockPakcup";
    public const string UnlockUsaCup = "UnlockUSAcup";
    public const string UnlockExpert = "UnlockExpert";
    public const string UnlockMultiplayer = "UnlockMultiplayer";
    public const string DailyLogin = "DailyLogin";

    private static readonly string[] UnlockHorseIds = ["UnlockHorse1", "UnlockHorse2", "UnlockHorse3", "UnlockHorse4"];
    private static readonly string[] UnlockJockeyIds = ["UnlockJockey1", "UnlockJockey2", "UnlockJockey3", "UnlockJockey4"];

    /// <summary>"UnlockHorse1" to "UnlockHorse4" for horses 1 to 4; null for every other horse.</summary>
    public static string? UnlockHorse(int horse) => horse is >= 1 and <= 4 ? UnlockHorseIds[horse - 1] : null;

    /// <summary>"UnlockJockey1" to "UnlockJockey4" for riders 1 to 4; null for every other rider.</summary>
    public static string? UnlockJockey(int jockey) => jockey is >= 1 and <= 4 ? UnlockJockeyIds[jockey - 1] : null;
}
