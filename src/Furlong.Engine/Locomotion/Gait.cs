/*
 * Picks the top speed HorseController eases toward on the ground.
 */
namespace Furlong.Engine.Locomotion;

/// <summary>
/// Walk's cap never exceeds RunSpeed.
/// </summary>
public enum Gait { Walk, Run }
