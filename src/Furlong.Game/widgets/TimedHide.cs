using Furlong.Engine;

namespace Furlong.Game.Widgets;

/// <summary>
/// Hides its object <see cref="Seconds"/> after each time it is shown, counted on game time (a pause
/// holds it) or, with <see cref="RealTime"/>, on the real clock (a notice over a paused screen).
/// </summary>
public sealed class TimedHide : Behaviour
{
    private double _hideAt;

    public float Seconds { get; set; } = 3f;

    public bool RealTime { get; set; }

    private double Now => RealTime ? Time.RealtimeSinceStartup : Time.Time;

    protected override void OnEnable() => _hideAt = Now + Seconds;

    protected override void Update()
    {
        if (Now >= _hideAt) Owner.SetActive(false);
    }
}
