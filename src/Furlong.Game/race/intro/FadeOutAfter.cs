using Furlong.Engine;
using Furlong.Engine.Tweening;
using Furlong.Engine.UI;

namespace Furlong.Game.Race.Intro;

/// <summary>Each time it is shown its group stays opaque for <see cref="Hold"/> seconds, then fades out over <see cref="Duration"/>.</summary>
public sealed class FadeOutAfter : Behaviour
{
    public float Hold = 1f;
    public float Duration = 1.8f;
    private CanvasGroup? _group;
    private readonly Action<float> _setAlpha;

    public FadeOutAfter() => _setAlpha = a => _group!.Alpha = a;

    protected override void Awake() => _group = GetComponent<CanvasGroup>() ?? Owner.AddComponent<CanvasGroup>();

    protected override void OnEnable()
    {
        Tween.KillAll(Owner);
        _group!.Alpha = 1f;
        Tween.Float(Owner, 1f, 0f, Duration, _setAlpha).SetDelay(Hold);
    }
}
