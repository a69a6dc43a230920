using Furlong.Game.Content;
using Furlong.Game.Menus;
using Furlong.Game.Progress;

namespace Furlong.Game.Race;

/// <summary>
/// The range a saved horse stat may hold in a race: up to the highest a horse of the catalogue reaches
/// with every equipment piece at its cap, and down to a quarter of the catalogue's weakest (a handicapped
/// save still races; a horse at 0 would never reach the line). A save edited past that (or a stat
/// missing, which the race reads as 10) races at the nearest end of the range.
/// </summary>
public sealed class HorseStatLimits
{
    private readonly float[] _min = new float[StatCount], _max = new float[StatCount];
    private const int StatCount = 4;
    private const float WeakestShare = 0.25f;

    /// <summary>No limits: every stat races as saved.</summary>
    public static readonly HorseStatLimits None = new(float.MinValue, float.MaxValue);

    private HorseStatLimits(float min, float max)
    {
        Array.Fill(_min, min);
        Array.Fill(_max, max);
    }

    public static HorseStatLimits Of(HorseTable horses, UpgradeTable upgrades)
    {
        var limits = new HorseStatLimits(float.MaxValue, float.MinValue);
        for (int h = 0; h < horses.Count; h++)
        {
            var start = Stats(horses.Horses[h]);
            var reach = (float[])start.Clone();
            foreach (var part in Enum.GetValues<UpgradePart>())
            {
                var steps = upgrades[h].Steps(part);
                for (int k = StartingEquipment.Level(h, part); k < upgrades[h].Caps[part] && k < steps.Count; k++)
                {
                    var s = steps[k];
                    reach[(int)HorseStat.Speed] += s.Defaultspeed;
                    reach[(int)HorseStat.MaxSpeed] += s.MaximumSpeed;
                    reach[(int)HorseStat.Stamina] += s.TotalStamina;
                    reach[(int)HorseStat.Power] += s.StaminaTime;
                }
            }
            for (int i = 0; i < StatCount; i++)
            {
                limits._min[i] = MathF.Min(limits._min[i], start[i] * WeakestShare);
                limits._max[i] = MathF.Max(limits._max[i], reach[i]);
            }
        }
        return limits;
    }

    public float Min(HorseStat stat) => _min[(int)stat];
    public float Max(HorseStat stat) => _max[(int)stat];

    /// <summary><paramref name="value"/> brought into the range of <paramref name="stat"/>; a value that is not a number takes the lowest.</summary>
    public float Clamp(HorseStat stat, float value) => float.IsNaN(value) ? Min(stat) : Math.Clamp(value, Min(stat), Max(stat));

    private static float[] Stats(HorseEntry h) => [h.Defaultspeed, h.MaximumSpeed, h.TotalStamina, h.StaminaTime];
}
