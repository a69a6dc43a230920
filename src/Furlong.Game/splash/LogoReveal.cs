using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Tweening;
using Furlong.Engine.UI;

namespace Furlong.Game.Splash;

/// <summary>
/// Brings a logo screen in each time it is shown: the logo fades in while it grows gently to full
/// size, an optional curtain over the screen fades away, and a soft whoosh plays. Real time, so a
/// changed time scale does not stretch it.
/// </summary>
internal sealed class LogoReveal : Behaviour
{
    private const float FadeSeconds = 0.7f;
    private const float GrowSeconds = 2.6f;
    private const float StartScale = 0.92f;
    private const float CurtainSeconds = 0.6f;

    public CanvasGroup? Logo;
    public Image? Curtain;
    public AudioSource? Whoosh;

    private Action<float>? _setLogoAlpha;
    private Action<float>? _setCurtainAlpha;

    protected override void OnEnable()
    {
        if (Logo != null)
        {
            var logo = Logo;
            _setLogoAlpha ??= a => logo.Alpha = a;
            Tween.KillAll(logo.Owner);
            logo.Alpha = 0f;
            logo.Transform.LocalScale = new System.Numerics.Vector3(StartScale);
            Tween.Float(logo.Owner, 0f, 1f, FadeSeconds, _setLogoAlpha).SetEase(Ease.OutSine).SetUnscaled();
            Tween.Scale(logo.Transform, 1f, GrowSeconds).SetEase(Ease.OutCubic).SetUnscaled();
        }
        if (Curtain != null)
        {
            var curtain = Curtain;
            _setCurtainAlpha ??= a => curtain.Color = curtain.Color.WithAlpha(a);
            Tween.KillAll(curtain.Owner);
            curtain.Owner.SetActive(true);
            Tween.Float(curtain.Owner, 1f, 0f, CurtainSeconds, _setCurtainAlpha).SetEase(Ease.InSine).SetUnscaled();
        }
        Whoosh?.PlayOneShot(Whoosh.Clip);
    }
}
