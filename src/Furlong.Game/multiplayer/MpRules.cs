using Furlong.Engine.Randomness;
using Furlong.Game.Race;

namespace Furlong.Game.Multiplayer;

/// <summary>
/// The multiplayer race's rules as values: its speed scale, the riders' speeds, the prize by wager and
/// the player's board number. The race keeps speeds in its own units (a horse without saved stats runs
/// 20, tops out at 40 and accelerates 12 a second); a saved stat is in career units, 12.5 to one.
/// </summary>
public static class MpRules
{
    /// <summary>Multiplayer speed units per career race unit (the catalogue's first horse cruises at 20).</summary>
    public const float UnitsPerCareerUnit = 12.5f;

    /// <summary>Metres a second per multiplayer speed unit.</summary>
    public const float MetresPerSecondPerUnit = RaceTuning.MetresPerSecondPerUnit / UnitsPerCareerUnit;

    public const int Riders = 5;
    public const float RiderSpreadFrom = 1.2f, RiderSpreadTo = 1.4f;

    /// <summary>
    /// Run speed of rider <paramref name="rider"/> around rider <paramref name="around"/> (q), from the
    /// reference speed <paramref name="d"/>: beside q D × 1.65 + 2, q itself (D × 1.7 + 2) / 1.1, any other
    /// (D × 1.7 + 2) / r with r drawn in [1.2, 1.4].
    /// </summary>
    public static float RiderSpeed(int rider, int around, float d, GameRandom random)
    {
        if (rider == around - 1 || rider == around + 1) return d * 1.65f + 2f;
        if (rider == around) return (d * 1.7f + 2f) / 1.1f;
        return (d * 1.7f + 2f) / random.Range(RiderSpreadFrom, RiderSpreadTo);
    }

    /// <summary>
    /// The reference speed the riders are set from: half the player's top speed. A horse without saved
    /// stats (20 and 40) gives the cruising speed itself; the catalogue's horses top out at only about 1.5
    /// times their cruise, and set from the cruise two riders would outrun the player's top speed.
    /// </summary>
    public static float RiderReference(float topSpeed) => topSpeed / 2f;

    /// <summary>The prize a win pays by the saved wager; none for a value off the table.</summary>
    public static int Prize(int wager) => wager switch
    {
        0 => 1000,
        1000 => 5000,
        5000 => 25_000,
        10_000 => 50_000,
        _ => 0,
    };

    /// <summary>The consolation a lost wagered race offers: the wager, on a device above 1024 MB.</summary>
    public static bool OffersConsolation(int wager, int memoryMb) => wager > 0 && memoryMb > 1024;
}
