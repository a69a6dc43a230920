using System.Text;

namespace Furlong.Game.Race.Screen;

/// <summary>The race clock from the gun, "1:05.3"; it stops at the player's time when the player finishes.</summary>
public sealed class RaceClock : FieldReadout
{
    /// <summary>Tenths of a second.</summary>
    protected override int Measure(FieldProgress progress, int player)
    {
        float finish = player < progress.Count ? progress.FinishTime(player) : -1f;
        return (int)((finish >= 0f ? finish : progress.Clock) * 10f);
    }

    protected override StringBuilder Write(StringBuilder into, int tenths) => RaceTimes.AppendClock(into, (tenths + 0.5f) / 10f, 1);
}
