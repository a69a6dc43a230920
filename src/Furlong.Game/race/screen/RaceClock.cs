using System.Text;
using Furlong.Engine;
using Furlong.Engine.UI;

namespace Furlong.Game.Race.Screen;

/// <summary>The race clock from the gun, "1:05.3"; it stops at the player's time when the player finishes.</summary>
public sealed class RaceClock : Behaviour
{
    public GameplayManager? Race;
    public Text? Text;

    private readonly StringBuilder _line = new(12);
    private int _tenths = -1;

    protected override void LateUpdate()
    {
        if (Race == null || Text == null) return;
        var progress = Race.Progress;
        int player = Race.Field.PlayerLane;
        float finish = player < progress.Count ? progress.FinishTime(player) : -1f;
        int tenths = (int)((finish >= 0f ? finish : progress.Clock) * 10f);
        if (tenths == _tenths) return;
        _tenths = tenths;
        Text.SetText(RaceTimes.AppendClock(_line.Clear(), (tenths + 0.5f) / 10f, 1));
    }
}
