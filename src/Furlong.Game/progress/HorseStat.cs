namespace Furlong.Game.Progress;

/// <summary>The four saved attributes of a horse, each a float per horse.</summary>
public enum HorseStat { Speed, MaxSpeed, Stamina, Power }

/// <summary>
/// Who reads a horse's stats: an absent stat reads 10 in the career race, 20 / 40 / 20 / 12 (speed, top
/// speed, stamina, power) in the multiplayer race and 0 in the menus.
/// </summary>
public enum StatReader { CareerRace, MultiplayerRace, Menu }

/// <summary>The six pieces of equipment whose upgrade level is saved per horse.</summary>
public enum UpgradePart { Halter, Reins, Saddle, Stirrup, Heel, Bit }
