using Furlong.Engine.UI;
using Furlong.Engine;
using Furlong.Game.Race;

namespace Furlong.Game.Race.Screen;

/// <summary>Shows the speed bar's value (race units) as kilometres an hour.</summary>
public sealed class SpeedReadout : Behaviour
{
    private const float KmhPerUnit = RaceTuning.MetresPerSecondPerUnit * 3.6f;

    public Slider? Bar;
    public Text? Text;

    protected override void LateUpdate()
    {
        if (Bar != null && Text != null) Text.SetNumber((long)MathF.Round(MathF.Max(0f, Bar.Value) * KmhPerUnit));
    }
}
