/*
 * Derives the limits for saved values from the catalogue: each horse's upgrade cap per part, and
 * the highest value each stat can reach with all parts at their caps. One horse index addresses
 * the horse list, the upgrades and the rows of both arrays, so their orders must agree.
 */
using Furlong.Game.Progress;

namespace Furlong.Game.Content;

/// <summary>The bounds the catalogue puts on saved values (see <see cref="SaveLimits"/>).</summary>
public static class CatalogueSaveLimits
{
    public static SaveLimits Of(GameContent content)
    {
        var horses = content.Horses.Horses;
        var parts = Enum.GetValues<UpgradePart>();
        var stats = Enum.GetValues<HorseStat>();
        var caps = new int[horses.Count, parts.Length];
        // Enum values serve directly as column indexes here and in caps, so they must run from 0
        // without gaps.
        var ceilings = new float[horses.Count, stats.Length];
        for (int h = 0; h < horses.Count; h++)
        {
            var upgrades = content.Upgrades[h];
            foreach (var stat in stats) ceilings[h, (int)stat] = Stat(horses[h], stat);
            foreach (var part in parts)
            {
                caps[h, (int)part] = upgrades.Caps[part];
                // Steps past the cap add nothing: base speed 3 and one part with steps of 0.1
                // capped at 2 give 3.2.
                foreach (var step in upgrades.Steps(part).Take(upgrades.Caps[part]))
                    foreach (var stat in stats) ceilings[h, (int)stat] += Gain(step, stat);
            }
        }
        return new SaveLimits(horses.Count, content.Jockeys.Count, caps, ceilings);
    }

    /// <summary>
    /// Power falls to the default arm, as would any stat added later.
    /// </summary>
    private static float Stat(HorseEntry horse, HorseStat stat) => stat switch
    {
        HorseStat.Speed => horse.Defaultspeed,
        HorseStat.MaxSpeed => horse.MaximumSpeed,
        HorseStat.Stamina => horse.TotalStamina,
        _ => horse.StaminaTime,
    };

    private static float Gain(UpgradeStep step, HorseStat stat) => stat switch
    {
        HorseStat.Speed => step.Defaultspeed,
        HorseStat.MaxSpeed => step.MaximumSpeed,
        HorseStat.Stamina => step.TotalStamina,
        _ => step.StaminaTime,
    };
}
