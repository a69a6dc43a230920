using Furlong.Engine;
using Furlong.Engine.UI;

namespace Furlong.Game.Race;

/// <summary>
/// A ten-second offer timer: the bar empties at a tenth per second of game time while it is shown,
/// and once it is empty the bar hides, taking <see cref="offer"/> (the button it times) with it.
/// </summary>
public sealed class RewardSlider : Behaviour
{
    private const float DrainPerSecond = 0.1f;

    public Slider? rewardSlider;

    /// <summary>What the offer's expiry hides besides the bar.</summary>
    public SceneObject? offer;

    public float value = 1f;

    protected override void Update()
    {
        if (value > 0f)
        {
            value -= DrainPerSecond * Time.DeltaTime;
            if (rewardSlider != null) rewardSlider.Value = value;
            return;
        }
        rewardSlider?.Owner.SetActive(false);
        offer?.SetActive(false);
    }
}
