using Furlong.Engine;

namespace Furlong.Game.Multiplayer;

/// <summary>Places horses by their first entry into the finish line's volume (its child); a horse entering again is ignored.</summary>
public sealed class MpFinishLine : Component
{
    public MultiplayerGM? GM;

    /// <summary>The place the next finisher gets.</summary>
    public int position = 1;

    public readonly List<MpPlayerScript> horses = new();

    public void CheckPosition(MpPlayerScript horse)
    {
        if (horses.Contains(horse)) return;
        horses.Add(horse);
        GM?.CheckPosition(position, horse);
        position++;
    }
}
