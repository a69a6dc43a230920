using System.Text;
using Furlong.Engine;
using Furlong.Engine.UI;

namespace Furlong.Game.Race.Screen;

/// <summary>The metres the player's horse has still to run to the line, "350 m".</summary>
public sealed class DistanceToGo : Behaviour
{
    public GameplayManager? Race;
    public Text? Text;

    private readonly StringBuilder _line = new(12);
    private int _metres = -1;

    protected override void LateUpdate()
    {
        if (Race == null || Text == null) return;
        var progress = Race.Progress;
        int player = Race.Field.PlayerLane;
        if (!progress.Measured || player >= progress.Count) return;
        int metres = (int)MathF.Ceiling(MathF.Max(0f, progress.Length - progress.Metres(player)));
        if (metres == _metres) return;
        _metres = metres;
        Text.SetText(_line.Clear().Append(metres).Append(" m"));
    }
}
