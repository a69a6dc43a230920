using System.Text;

namespace Furlong.Game.Race.Screen;

/// <summary>The metres the player's horse has still to run to the line, "350 m".</summary>
public sealed class DistanceToGo : FieldReadout
{
    protected override int Measure(FieldProgress progress, int player) =>
        !progress.Measured || player >= progress.Count ? -1 : (int)MathF.Ceiling(MathF.Max(0f, progress.Length - progress.Metres(player)));

    protected override StringBuilder Write(StringBuilder into, int metres) => into.Append(metres).Append(" m");
}
