namespace Furlong.Game.Menus.MainMenu;

/// <summary>What pressing the level's play button leads to.</summary>
public enum PlayPress { HorseWarning, StatWarning, Start }

/// <summary>
/// From the chosen level to the race: the play button's rule (a horse below the level's number, then
/// one short of a stat, is warned about), the balance mark of racing anyway, and the one start.
/// </summary>
public sealed class RaceStart(MenuContext menu)
{
    public const float Delay = 4f;

    /// <summary>
    /// Set when a race start is scheduled. The menu leaves with that start, so it is never cleared, and
    /// nothing (a second press, the carousel choosing again) schedules another.
    /// </summary>
    public bool Scheduled { get; private set; }

    public static PlayPress Press(LevelDetails level) =>
        level.showHorseSelection ? PlayPress.HorseWarning : level.showmsg ? PlayPress.StatWarning : PlayPress.Start;

    /// <summary>Racing anyway after a stat warning: the race runs its opponents faster.</summary>
    public void MarkBalance(LevelDetails level)
    {
        if (level.showmsg) menu.Save.MenuToRace.Balance = 1;
    }

    /// <summary>Claims the one start; false when it is taken.</summary>
    public bool TrySchedule()
    {
        if (Scheduled) return false;
        Scheduled = true;
        return true;
    }
}
