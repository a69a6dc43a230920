using Furlong.Engine.UI;

namespace Furlong.Game.Race;

/// <summary>The player's stamina: what is left (the bar's maximum is the start value) and whether a boost draws on it now.</summary>
public sealed class Stamina
{
    public float Left = 20f;

    /// <summary>A boost is in force.</summary>
    public bool InUse;

    /// <summary>The hold button's current 0.1-second slice is charged.</summary>
    public bool Slicing;

    public Slider? Bar;

    /// <summary>The start value.</summary>
    public float Total;

    /// <summary>The share used up, 0 at the start to 1 when none is left.</summary>
    public float Spent => Total > 0f ? Math.Clamp(1f - Left / Total, 0f, 1f) : 0f;

    /// <summary>Fills the bar with the start value.</summary>
    public void Start(float total)
    {
        Total = total;
        Left = total;
        if (Bar == null) return;
        Bar.MaxValue = total;
        Bar.Value = total;
    }

    public void Spend(float amount)
    {
        Left -= amount;
        Bar?.SetValueWithoutNotify(Left);
    }

    /// <summary>A frame with the hold button down: stamina in use, and a new slice of <paramref name="cost"/> charged when none runs; true when it was.</summary>
    public bool HoldSlice(float cost)
    {
        InUse = true;
        if (Slicing) return false;
        Slicing = true;
        Spend(cost);
        return true;
    }

    /// <summary>The boost in force lapses.</summary>
    public void Lapse()
    {
        Slicing = false;
        InUse = false;
    }
}
