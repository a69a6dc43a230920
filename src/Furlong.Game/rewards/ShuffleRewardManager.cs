using Furlong.Engine;

namespace Furlong.Game.Rewards;

/// <summary>
/// The shuffle reward as other screens open it: after odd career levels and when coins are short.
/// The live manager keeps its first instance in <see cref="Instance"/>; callers skip it when it is gone.
/// </summary>
public abstract class ShuffleRewardManager : Behaviour
{
    public static ShuffleRewardManager? Instance;

    /// <summary>Opens the carousel; <paramref name="panelToHide"/> is hidden while it is open and shown again when it closes.</summary>
    public abstract void OpenShufflePanel(SceneObject? panelToHide = null);

    public static ShuffleRewardManager? Live => Instance.IsAlive() ? Instance : null;
}
