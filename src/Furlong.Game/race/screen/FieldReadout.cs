using System.Text;
using Furlong.Engine;
using Furlong.Engine.UI;

namespace Furlong.Game.Race.Screen;

/// <summary>
/// A read-out of one whole number the field's progress gives for the player (tenths of a second,
/// metres), written into its label only when that number changes.
/// </summary>
public abstract class FieldReadout : Behaviour
{
    public GameplayManager? Race;
    public Text? Text;

    private readonly StringBuilder _line = new(12);
    private int _shown = -1;

    protected override void LateUpdate()
    {
        if (Race == null || Text == null) return;
        int value = Measure(Race.Progress, Race.Field.PlayerLane);
        if (value < 0 || value == _shown) return;
        _shown = value;
        Text.SetText(Write(_line.Clear(), value));
    }

    /// <summary>The number to show for the horse in <paramref name="player"/>'s lane; negative while there is none.</summary>
    protected abstract int Measure(FieldProgress progress, int player);

    /// <summary>Appends <paramref name="value"/> as the label reads it.</summary>
    protected abstract StringBuilder Write(StringBuilder into, int value);
}
