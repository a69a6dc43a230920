using Furlong.Game.Progress;

namespace Furlong.Game.Menus;

/// <summary>
/// The equipment levels a new player's horses 1 to 5 start with; horse 0 and any horse above 5 start
/// every piece at level 0.
/// </summary>
public static class StartingEquipment
{
    // Rows: horses 1 to 5; columns in UpgradePart order (halter, reins, saddle, stirrup, heel, bit).
    private static readonly int[,] Levels =
    {
        { 3, 3, 2, 2, 2, 2 },
        { 4, 4, 4, 4, 4, 4 },
        { 5, 5, 5, 4, 4, 4 },
        { 5, 5, 5, 4, 4, 4 },
        { 5, 5, 5, 5, 5, 5 },
    };

    public const int FirstHorse = 1;
    public const int LastHorse = 5;

    public static int Level(int horse, UpgradePart part) =>
        horse is >= FirstHorse and <= LastHorse ? Levels[horse - FirstHorse, (int)part] : 0;
}
