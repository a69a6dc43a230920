/*
 * Paints one journey slot from a single status number: SetStatus stores it, lets the button take
 * taps only while claimable, and switches on the objects that belong to that state.
 * FreeRewardHandler calls it for each slot whenever it lays out the journey.
 */
using Furlong.Engine;
using Furlong.Engine.UI;

namespace Furlong.Game.Rewards.Journey;

/// <summary>One slot of the journey: locked (0), claimable (1) or claimed (2); other values change nothing.</summary>
public sealed class SingleReward : Component
{
    public const int Locked = 0, Claimable = 1, Claimed = 2;

    public Button? myButton { get; set; }
    public SceneObject? claimed { get; set; }
    public SceneObject? claimnow { get; set; }
    public SceneObject? locked { get; set; }
    public SceneObject? JourneyTick { get; set; }

    /// <summary>
    /// Starts at -1, outside the three statuses, until the first SetStatus.
    /// </summary>
    public int Status { get; private set; } = -1;

    public void SetStatus(int status)
    {
        if (status is < Locked or > Claimed) return;
        Status = status;
        if (myButton != null) myButton.Interactable = status == Claimable;
        claimed?.SetActive(status == Claimed);
        claimnow?.SetActive(status == Claimable);
        JourneyTick?.SetActive(status == Claimed);
        locked?.SetActive(status == Locked);
    }
}
