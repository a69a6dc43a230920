namespace Furlong.Game.MiniGame;

/// <summary>The run's score: multiplied points, and a level-up every <see cref="levelUpEveryCoins"/> unmultiplied points.</summary>
public sealed class Score
{
    public int score;
    public int scoreMultiplier = 1;
    public int levelUpEveryCoins = 5;
    public int increaseCount;

    /// <summary>Adds <paramref name="changeValue"/> × the multiplier; returns how many level-ups it earned.</summary>
    public int Change(int changeValue)
    {
        score += changeValue * scoreMultiplier;
        increaseCount += changeValue;
        int levels = 0;
        while (levelUpEveryCoins > 0 && increaseCount >= levelUpEveryCoins)
        {
            increaseCount -= levelUpEveryCoins;
            levels++;
        }
        return levels;
    }
}
