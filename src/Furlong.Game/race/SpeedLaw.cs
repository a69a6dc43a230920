using Furlong.Game.Common;

namespace Furlong.Game.Race;

/// <summary>
/// The per-frame law of the player's speed (race units). With a boost in force the speed climbs toward
/// the boost's target at <c>power</c> per second and a speed above the target drops to it at once; without
/// one it decays toward the cruising speed at half of <c>power</c>, and a speed below cruising is raised to
/// it at once. On <see cref="RaceMode.SemiAuto"/> and <see cref="RaceMode.Manual"/> levels both the climb
/// and the decay run at a quarter of <c>power</c>.
/// </summary>
public static class SpeedLaw
{
    public static float Step(float current, bool boosting, float target, float cruising, float power, bool manual, float dt)
    {
        if (boosting)
            return current < target ? current + dt * power * (manual ? 0.25f : 1f) : target;
        return current > cruising ? current - dt * power * (manual ? 0.25f : 0.5f) : cruising;
    }
}
