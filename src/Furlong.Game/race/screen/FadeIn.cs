using Furlong.Engine;
using Furlong.Engine.Tweening;
using Furlong.Engine.UI;

namespace Furlong.Game.Race.Screen;

/// <summary>Fades its group in over <see cref="Duration"/> each time it is shown (the fly-by's cut to black).</summary>
public sealed class FadeIn : Behaviour
{
    public float Duration = 0.4f;
    private CanvasGroup? _group;
    private readonly Action<float> _setAlpha;

    public FadeIn() => _setAlpha = a => _group!.Alpha = a;

    protected override void Awake() => _group = GetComponent<CanvasGroup>() ?? Owner.AddComponent<CanvasGroup>();

    protected override void OnEnable()
    {
        Tween.KillAll(Owner);
        _group!.Alpha = 0f;
        Tween.Float(Owner, 0f, 1f, Duration, _setAlpha);
    }
}
