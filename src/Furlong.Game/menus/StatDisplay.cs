namespace Furlong.Game.Menus;

/// <summary>
/// A horse's stats on the menus' common scale: speed and top speed as trunc(v × 20 + 40), stamina as
/// trunc(v × 4), power as trunc(v × 40). The stamina and power bars truncate before scaling, so a
/// stamina of 12.5 fills bar 48 and reads 50.
/// </summary>
public readonly record struct StatDisplay(
    int SpeedBar, int SpeedNumber, int MaxSpeedBar, int MaxSpeedNumber,
    int StaminaBar, int StaminaNumber, int PowerBar, int PowerNumber)
{
    public static StatDisplay Of(float speed, float maxSpeed, float stamina, float power)
    {
        int shownSpeed = Speed(speed), shownMax = Speed(maxSpeed);
        return new StatDisplay(
            shownSpeed, shownSpeed, shownMax, shownMax,
            (int)stamina * 4, (int)(stamina * 4f),
            (int)power * 40, (int)(power * 40f));
    }

    /// <summary>A speed or top speed (or a level's requirement of one) on the menu scale.</summary>
    public static int Speed(float value) => (int)(value * 20f + 40f);
}
