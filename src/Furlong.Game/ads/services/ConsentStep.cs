using System.Collections;
using Furlong.Engine;
using Furlong.Engine.Routines;
using Furlong.Game.Progress;

namespace Furlong.Game.Ads.Services;

/// <summary>
/// The consent step of the splash: on the first launch with the network reachable, the dialogue
/// <c>ConsentPanel</c> asks whether ads may be personalised (<c>ConsentAccept</c> / <c>ConsentDecline</c>,
/// remembered in "npa"); with no network, or once answered, the splash goes on after 1 s. Every way
/// out continues the splash: an unanswered or declined consent means ads are not personalised.
/// </summary>
public sealed class ConsentStep : Behaviour
{
    /// <summary>1 once the consent dialogue has been answered.</summary>
    public const string AnsweredKey = "adConsentAnswered";

    public SceneObject? ConsentPanel;

    private Action? _continue;

    public static ConsentStep? Live(Runtime runtime) => runtime.Services.Live<ConsentStep>();

    protected override void Awake() => Runtime.Services.Publish(this);

    protected override void OnDestroy() => Runtime.Services.Clear(this);

    /// <summary>Runs the step; <paramref name="continueSplash"/> is called once when it ends.</summary>
    public void Begin(Action continueSplash)
    {
        _continue = continueSplash;
        StartRoutine(Step());
    }

    private IEnumerator Step()
    {
        yield return Wait.RealSeconds(1f);
        if (!Runtime.Device.NetworkReachable || Runtime.Prefs.GetInt(AnsweredKey, 0) == 1) Continue();
        else ConsentPanel?.SetActive(true);
    }

    public void ConsentAccept() => Answer(npa: 0);

    public void ConsentDecline() => Answer(npa: 1);

    private void Answer(int npa)
    {
        new ServiceSection(Runtime.Prefs).Npa = npa;
        Runtime.Prefs.SetInt(AnsweredKey, 1);
        if (AdService.Live(Runtime) is { } service) service.npaValue = npa;
        Continue();
    }

    private void Continue()
    {
        ConsentPanel?.SetActive(false);
        var next = _continue;
        _continue = null;
        next?.Invoke();
    }
}
