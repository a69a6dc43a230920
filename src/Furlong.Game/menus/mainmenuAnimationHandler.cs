using System.Collections;
using Furlong.Engine;
using Furlong.Engine.Routines;

namespace Furlong.Game.Menus;

/// <summary>
/// The menu's picture slideshow: <see cref="timerPass"/> grows at half the frame time, and on reaching
/// <see cref="timer"/> (every 12 s with the default 6) the current panel fades while the next one starts;
/// 3 s later the old one is switched off and the next becomes current.
/// </summary>
public sealed class mainmenuAnimationHandler : Behaviour
{
    private const float CrossFadeSeconds = 3f;

    public List<SceneObject> panels = new();
    public int counter;
    public float timer = 6f;
    public float timerPass;

    protected override void Update()
    {
        timerPass += 0.5f * Time.DeltaTime;
        if (timerPass >= timer) StartRoutine(Change());
    }

    private IEnumerator Change()
    {
        timerPass = 0f;
        if (panels.Count == 0) yield break;
        var current = panels[counter];
        int next = (counter + 1) % panels.Count;
        SetFading(current, true);
        panels[next].SetActive(true);
        yield return Wait.Seconds(CrossFadeSeconds);
        SetFading(current, false);
        current.SetActive(false);
        counter = next;
    }

    private static void SetFading(SceneObject panel, bool fading)
    {
        if (panel.GetComponent<mainmenuAnimation>() is { } animation) animation.startFading = fading;
    }
}
