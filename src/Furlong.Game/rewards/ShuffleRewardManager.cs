using Furlong.Engine;

namespace Furlong.Game.Rewards;

/// <summary>
/// The shuffle reward as other screens open it: after odd career levels and when coins are short.
/// The live manager keeps its first instance in <see cref="Instance"/>; callers skip it when it is gone.
/// </summary>
public abstract class ShuffleRewardManager : Behaviour
{
    public static ShuffleRewardManager? Instance;

    public abstract void OpenShufflePanel();

    public static ShuffleRewardManager? Live => Instance.IsAlive() ? Instance : null;
}
