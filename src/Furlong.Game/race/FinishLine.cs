using Furlong.Engine;

namespace Furlong.Game.Race;

/// <summary>
/// Places horses by the order in which they first enter the finish line volume (its child): the first
/// in gets place 1. A horse entering again is ignored; horses entering in one frame are placed in the
/// order the physics reports them. In the race's multiplayer configuration it only records the order,
/// and the first horse in starts the multiplayer results.
/// </summary>
public sealed class FinishLine : Component
{
    public GameplayManager? GM;

    /// <summary>The place the next finisher gets.</summary>
    public int position = 1;

    /// <summary>Horses that have crossed, in crossing order.</summary>
    public readonly List<PlayerScript> horses = new();

    /// <summary>The multiplayer results have been started.</summary>
    public bool finishmultiplayer;

    public void CheckPosition(PlayerScript horse)
    {
        if (horses.Contains(horse)) return;
        horses.Add(horse);
        horse.GetComponent<Models.HorseAnimationDriver>()?.Rider?.StandInStirrups();
        if (GM is { multiplayer: true })
        {
            if (!finishmultiplayer) startfinish();
            return;
        }
        GM?.CheckPosition(position, horse);
        position++;
    }

    /// <summary>The multiplayer finish: the jump button goes and the companion plays the results.</summary>
    public void startfinish()
    {
        finishmultiplayer = true;
        GM?.Screen.Controls.JumpPanel.SetActive(false);
        var companion = GM?.Companion;
        if (companion == null) return;
        companion.multiplayerFinish = this;
        companion.showingResultsofMultiplayer();
    }
}
