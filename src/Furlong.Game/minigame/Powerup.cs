using Furlong.Engine;
using Furlong.Engine.UI;

namespace Furlong.Game.MiniGame;

/// <summary>
/// A timed power-up: controller operations run at its start and at its end, and an icon whose
/// "FillAmount" child shows the time left. <see cref="duration"/> is set up as the full length and,
/// once the scene starts, counts the time left.
/// </summary>
public sealed class Powerup
{
    public const string FillName = "FillAmount";

    public string startFunctionA = "SetScoreMultiplier", startFunctionB = "SetScoreMultiplier";
    public float startParamaterA = 2f, startParamaterB = 2f;
    public string endFunctionA = "SetScoreMultiplier", endFunctionB = "SetScoreMultiplier";
    public float endParamaterA = 1f, endParamaterB = 1f;
    public float duration = 10f;
    public float durationMax;
    public SceneObject? icon;
    private Image? _fill;

    private bool _started;
    private int _startFrame;

    public bool Running => duration > 0f;

    /// <summary>Starts the full length on frame <paramref name="frame"/>; the countdown begins on the next one.</summary>
    public void Begin(int frame)
    {
        duration = durationMax;
        _started = true;
        _startFrame = frame;
    }

    /// <summary>The frame's countdown; true on the frame the power-up ends (its time is up, or was cut to nothing).</summary>
    public bool Tick(int frame, float dt)
    {
        if (!_started || frame <= _startFrame) return false;
        duration -= dt;
        ShowTimeLeft();
        if (duration > 0f) return false;
        _started = false;
        return true;
    }

    /// <summary>Moves the configured length into <see cref="durationMax"/> and hides the icon (scene start).</summary>
    public void Prepare()
    {
        durationMax = duration;
        duration = 0f;
        _fill = icon?.FindDeep(FillName)?.GetComponent<Image>();
        icon?.SetActive(false);
    }

    /// <summary>Shows the time left on the icon's fill.</summary>
    public void ShowTimeLeft()
    {
        if (_fill != null)
            _fill.FillAmount = durationMax > 0f ? duration / durationMax : 0f;
    }
}
