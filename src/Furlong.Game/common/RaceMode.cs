namespace Furlong.Game.Common;

/// <summary>
/// The control scheme of a career level. <see cref="Auto"/>: the AI steers the player's horse and the
/// player manages speed with the hold-to-race button. <see cref="SemiAuto"/> and <see cref="Manual"/>:
/// the horse runs on its own input, the player steers and uses the timed tap boost; on
/// <see cref="Manual"/> levels the player also jumps and the AI takes over after the finish.
/// </summary>
public enum RaceMode
{
    Auto = 0,
    SemiAuto = 1,
    Manual = 2,
}
