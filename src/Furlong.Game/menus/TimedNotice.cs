using Furlong.Engine;

namespace Furlong.Game.Menus;

/// <summary>A notice that hides itself a few seconds (real time) after it is shown.</summary>
public sealed class TimedNotice : Behaviour
{
    private double _hideAt;

    public float Seconds { get; set; } = 2.5f;

    protected override void OnEnable() => _hideAt = Time.RealtimeSinceStartup + Seconds;

    protected override void Update()
    {
        if (Time.RealtimeSinceStartup >= _hideAt) Owner.SetActive(false);
    }

    public void Hide() => Owner.SetActive(false);
}
