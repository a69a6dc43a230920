namespace Furlong.Game.Race;

/// <summary>The fame bonus a finish pays by the player's jockey.</summary>
public static class RaceResultRules
{
    /// <summary>
    /// Jockeys 0, 1 and 2 pay 500, 2000 and 7000 coins and show that figure; any other jockey pays
    /// nothing and leaves the bonus text as it was (<see cref="FameBonusRow.Text"/> null).
    /// </summary>
    public static FameBonusRow FameBonus(int jockey) => jockey switch
    {
        0 => new FameBonusRow("500", 500),
        1 => new FameBonusRow("2000", 2000),
        2 => new FameBonusRow("7000", 7000),
        _ => new FameBonusRow(null, 0),
    };
}

/// <summary>One row of the fame bonus table.</summary>
public readonly record struct FameBonusRow(string? Text, int Coins);
