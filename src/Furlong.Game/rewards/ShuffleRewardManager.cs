using Furlong.Engine;

namespace Furlong.Game.Rewards;

/// <summary>
/// The shuffle reward as other screens open it: after odd career levels and when coins are short.
/// The first live manager publishes itself in its runtime's services; callers skip it when there is none.
/// </summary>
public abstract class ShuffleRewardManager : Behaviour
{
    /// <summary>Opens the carousel; <paramref name="panelToHide"/> is hidden while it is open and shown again when it closes.</summary>
    public abstract void OpenShufflePanel(SceneObject? panelToHide = null);

    public static ShuffleRewardManager? Live(Runtime runtime) => runtime.Services.Live<ShuffleRewardManager>();

    protected override void Awake() => Runtime.Services.Publish<ShuffleRewardManager>(this);

    protected override void OnDestroy() => Runtime.Services.Clear<ShuffleRewardManager>(this);
}
