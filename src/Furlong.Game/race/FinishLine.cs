using Furlong.Engine;

namespace Furlong.Game.Race;

/// <summary>
/// Places horses by the order in which they first enter the finish line volume (its child): the first
/// in gets place 1. A horse entering again is ignored; horses entering in one frame are placed in the
/// order the physics reports them.
/// </summary>
public sealed class FinishLine : Component
{
    public GameplayManager? GM;

    /// <summary>The place the next finisher gets.</summary>
    public int position = 1;

    /// <summary>Horses that have crossed, in crossing order.</summary>
    public readonly List<PlayerScript> horses = new();

    public void CheckPosition(PlayerScript horse)
    {
        if (horses.Contains(horse)) return;
        horses.Add(horse);
        GM?.CheckPosition(position, horse);
        position++;
    }
}
