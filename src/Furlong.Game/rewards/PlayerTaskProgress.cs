using Furlong.Engine;

namespace Furlong.Game.Rewards;

/// <summary>
/// The daily task tracker as other screens report to it. The live tracker keeps its first instance in
/// <see cref="Instance"/>; reporters test it with <c>IsAlive()</c> and skip the report otherwise.
/// </summary>
public abstract class PlayerTaskProgress : Behaviour
{
    public static PlayerTaskProgress? Instance;

    /// <summary>Adds <paramref name="amount"/> to the progress of the task with this identifier.</summary>
    public abstract void IncrementTask(string taskId, int amount);

    public static PlayerTaskProgress? Live => Instance.IsAlive() ? Instance : null;
}
