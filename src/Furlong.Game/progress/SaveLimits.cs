namespace Furlong.Game.Progress;

/// <summary>
/// The catalogue's bounds on saved values: how many horses and jockeys there are, each horse's
/// highest equipment levels, and the highest each stat can reach (its catalogue value with every
/// upgrade bought). The run attaches them to the store's readers; without them only the key table's
/// own bounds apply.
/// </summary>
public sealed class SaveLimits(int horses, int jockeys, int[,] upgradeCaps, float[,] statCeilings)
{
    public int Horses { get; } = horses;
    public int Jockeys { get; } = jockeys;

    /// <summary>The highest level of a piece on a horse of the catalogue.</summary>
    public int UpgradeCap(int horse, UpgradePart part) => upgradeCaps[horse, (int)part];

    /// <summary>The highest a stat of a horse of the catalogue reaches.</summary>
    public float StatCeiling(int horse, HorseStat stat) => statCeilings[horse, (int)stat];
}
