namespace Furlong.Game.Race;

/// <summary>How a pause holds time at 0: every frame while the pause screen shows (large devices), and after every frame and through a trip to the background.</summary>
public sealed class PauseHold
{
    /// <summary>The pause screen holds time at 0 every frame.</summary>
    public bool EveryFrame;

    /// <summary>The pause screen or the skip-level panel holds time at 0 after every frame and through a trip to the background.</summary>
    public bool AfterFrame;

    public void Release()
    {
        EveryFrame = false;
        AfterFrame = false;
    }
}
