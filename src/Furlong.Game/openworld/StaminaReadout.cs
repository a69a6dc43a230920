using Furlong.Engine;
using Furlong.Game.OpenWorld.Rider;
using Furlong.Game.Widgets;

namespace Furlong.Game.OpenWorld;

/// <summary>Shows the rider's stamina on foot in a bar, refreshed only when the whole number changes.</summary>
public sealed class StaminaReadout : Behaviour
{
    private long _shown = -1;

    public StatBar Bar = null!;
    public PlayerMovement Movement = null!;

    protected override void LateUpdate()
    {
        var stamina = Movement.Stamina;
        long now = (long)MathF.Ceiling(stamina.currentStamina);
        if (now == _shown) return;
        _shown = now;
        Bar.Set(stamina.currentStamina, stamina.stamina, now);
    }
}
