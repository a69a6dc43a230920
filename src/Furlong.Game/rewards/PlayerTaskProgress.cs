using Furlong.Engine;

namespace Furlong.Game.Rewards;

/// <summary>
/// The daily task tracker as other screens report to it. The first live tracker publishes itself in its
/// runtime's services; reporters skip the report when there is none.
/// </summary>
public abstract class PlayerTaskProgress : Behaviour
{
    /// <summary>Adds <paramref name="amount"/> to the progress of the task with this identifier.</summary>
    public abstract void IncrementTask(string taskId, int amount);

    public static PlayerTaskProgress? Live(Runtime runtime) => runtime.Services.Live<PlayerTaskProgress>();

    protected override void Awake() => Runtime.Services.Publish<PlayerTaskProgress>(this);

    protected override void OnDestroy() => Runtime.Services.Clear<PlayerTaskProgress>(this);
}
