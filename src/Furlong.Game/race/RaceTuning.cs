namespace Furlong.Game.Race;

/// <summary>Constants shared by the race and the track builder.</summary>
public static class RaceTuning
{
    /// <summary>
    /// Race speeds are kept in "units" (the saved horse stats, the opponents' base speed); a horse's
    /// run speed in m/s is units × this. Opponents run at about 1.2 to 3.2 units, the player at about
    /// 1.6 to 3.6, so a 60 s race covers roughly 550 to 1400 m.
    /// </summary>
    public const float MetresPerSecondPerUnit = 7f;
}
