using Furlong.Engine.Prefs;
using Furlong.Game.Content;
using Furlong.Game.Menus.MainMenu;
using Furlong.Game.Progress;

namespace Furlong.Game.Autoplay;

/// <summary>
/// A race started straight from the command line on a save the menu has never opened would read every
/// horse stat as 10 (the race's default for an absent stat). The autopilot first gives such a save the
/// horses' catalogue stats (keeping any stat already saved, e.g. one set with <c>prefs set</c>), the rider
/// name and sound on, as the menu's first run does, and marks the level as one of a country list, as the
/// level lists do; a save the menu has opened is left alone.
/// </summary>
public static class StarterSave
{
    public static void Apply(IPreferences store, HorseTable horses)
    {
        var save = new SaveData(store);
        if (save.FirstRun.FirstTime != 0) return;
        using var batch = save.BeginBatch();
        for (int i = 0; i < horses.Count; i++)
        {
            var h = horses.Horses[i];
            SetIfAbsent(save.Horses, i, HorseStat.Speed, h.Defaultspeed);
            SetIfAbsent(save.Horses, i, HorseStat.MaxSpeed, h.MaximumSpeed);
            SetIfAbsent(save.Horses, i, HorseStat.Stamina, h.TotalStamina);
            SetIfAbsent(save.Horses, i, HorseStat.Power, h.StaminaTime);
        }
        save.Settings.Sound = 1;
        if (save.Currency.RiderName.Length == 0) save.Currency.RiderName = MenuShell.NameOnFirstRun;
        // The level lists mark a country level before they load a race; without the mark the result
        // would read the race as an expert level and raise the expert counter instead of the country's.
        if (save.MenuToRace.ExpertNormalModeSaved == null) save.MenuToRace.SetExpertNormalMode(0);
    }

    private static void SetIfAbsent(HorseSection horses, int horse, HorseStat stat, float value)
    {
        if (!horses.HasStat(horse, stat)) horses.SetStat(horse, stat, value);
    }
}
