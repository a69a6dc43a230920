using Furlong.Engine.UI;

namespace Furlong.Game.Race;

/// <summary>The tap boost's timing bar: it sweeps between 0 and 1 at 0.6 a second while it runs.</summary>
public sealed class BoostSlider
{
    private const float Rate = 0.6f;
    private const float LessonFrom = 0.7f, LessonTo = 0.89f;

    public float Value;
    public bool Up = true;
    public bool Running;
    public Slider? Bar;

    /// <summary>Shows the value, then sweeps on by <paramref name="dt"/>, turning at either end.</summary>
    public void Sweep(float dt)
    {
        Bar?.SetValueWithoutNotify(Value);
        Value += (Up ? Rate : -Rate) * dt;
        if (Value >= 1f)
        {
            Value = 1f;
            Up = false;
        }
        else if (Value <= 0f)
        {
            Value = 0f;
            Up = true;
        }
    }

    /// <summary>Inside the window where the first-boost lesson stops time.</summary>
    public bool InLessonWindow => Value >= LessonFrom && Value <= LessonTo;

    /// <summary>Runs again from 0.</summary>
    public void Restart()
    {
        Value = 0f;
        Bar?.SetValueWithoutNotify(0f);
        Running = true;
    }
}
