using Furlong.Engine.Prefs;
using Furlong.Game.Content;
using Furlong.Game.Progress;

namespace Furlong.Game.Autoplay;

/// <summary>
/// A race started straight from the command line on a save the menu has never opened would read every
/// horse stat as 10 (the race's default for an absent stat). The autopilot first gives such a save the
/// horses' catalogue stats, the rider name and sound on, as the menu's first run does; a save the menu has
/// opened is left alone.
/// </summary>
public static class StarterSave
{
    private const string RiderName = "Jocky";

    public static void Apply(IPreferences store, HorseTable horses)
    {
        var save = new SaveData(store);
        if (save.FirstRun.FirstTime != 0) return;
        using var batch = save.BeginBatch();
        for (int i = 0; i < horses.Count; i++)
        {
            var h = horses.Horses[i];
            save.Horses.SetStat(i, HorseStat.Speed, h.Defaultspeed);
            save.Horses.SetStat(i, HorseStat.MaxSpeed, h.MaximumSpeed);
            save.Horses.SetStat(i, HorseStat.Stamina, h.TotalStamina);
            save.Horses.SetStat(i, HorseStat.Power, h.StaminaTime);
        }
        save.Settings.Sound = 1;
        if (save.Currency.RiderName.Length == 0) save.Currency.RiderName = RiderName;
    }
}
