/*
 * Show stores a real-clock deadline, and Update measures the time left against it each frame to
 * set the group's opacity and finally deactivate the object.
 */
using Furlong.Engine;
using Furlong.Engine.UI;

namespace Furlong.Game.Widgets;

/// <summary>A short message: shown at once, held, then faded out over the last half second (real time).</summary>
public sealed class Toast : Behaviour
{
    private const float FadeSeconds = 0.5f;
    private double _hideAt;
    private CanvasGroup? _group;

    public Text? Message { get; set; }

    public void Show(string message, float seconds = 2.5f)
    {
        if (Message != null) Message.Value = message;
        // A call while a message is still up replaces it and restarts the countdown; nothing
        // queues.
        _hideAt = Runtime.Time.RealtimeSinceStartup + seconds;
        Owner.SetActive(true);
        Owner.SetAsLastSibling();
    }

    protected override void Awake() => _group = Owner.GetComponent<CanvasGroup>() ?? Owner.AddComponent<CanvasGroup>();

    protected override void Update()
    {
        double left = _hideAt - Time.RealtimeSinceStartup;
        if (left <= 0) { Owner.SetActive(false); return; }
        // With 0.25 s left alpha is 0.5; the cap keeps it at 1 until the last half second.
        _group!.Alpha = (float)Math.Min(1.0, left / FadeSeconds);
    }
}
