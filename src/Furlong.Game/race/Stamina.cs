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

    /// <summary>Fills the bar with the start value.</summary>
    public void Start(float total)
    {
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

    /// <summary>The boost in force lapses.</summary>
    public void Lapse()
    {
        Slicing = false;
        InUse = false;
    }
}
