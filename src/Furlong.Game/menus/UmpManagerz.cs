using Furlong.Engine;
using Furlong.Game.Ads.Services;

namespace Furlong.Game.Menus;

/// <summary>
/// The splash's consent step: when the splash scene starts it hands the splash's continue to the run's
/// <see cref="ConsentStep"/>, which asks on the first launch and always continues; a run without ads
/// has nothing to consent to and continues at once.
/// </summary>
public sealed class UmpManagerz : Behaviour
{
    public SplashScript? splashscreen;

    protected override void Start()
    {
        if (splashscreen == null) return;
        if (ConsentStep.Live(Runtime) is { } step) step.Begin(splashscreen.ContinueBtn);
        else splashscreen.ContinueBtn();
    }
}
