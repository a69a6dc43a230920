using System.Collections;
using Furlong.Engine;
using Furlong.Engine.Routines;
using Furlong.Game.Tutorial.Spotlight;

namespace Furlong.Game.Tutorial.Race;

/// <summary>
/// The tap lesson, begun at the gun of a lesson race with the tap boost, once the first-boost lesson has
/// been passed: step 1 "tap once" (time
/// stopped) shown twice, a second apart; once the sweeping slider reaches 0.7, step 2 "tap and hold"
/// at 0.04 speed; 3 seconds later step 3 "tap once" (time stopped); then the closing screen. Each step
/// waits until the boost can be tapped and no other lesson is open, and ends with the tap it asks for.
/// A step closed any other way (Escape, the boost gone) ends the lesson for this race.
/// </summary>
public sealed class TapLesson(Tutorial tutorial)
{
    public const float SliderWatch = 0.7f, StepTwoSpeed = 0.04f, RepeatAfter = 1f, StepThreeAfter = 3f;

    private Routine? _running;
    private bool _tapped;
    private Action? _onTap;

    /// <summary>The step shown (1 to 3, 4 the closing screen), 0 before and after.</summary>
    public int Step { get; private set; }

    public bool Running => _running != null;

    public void Begin()
    {
        if (_running != null) return;
        _onTap ??= () =>
        {
            _tapped = true;
            tutorial.CloseTapStep();
        };
        _running = tutorial.StartRoutine(Run());
    }

    /// <summary>Ends the lesson for this race.</summary>
    public void Abandon()
    {
        if (_running == null) return;
        tutorial.StopRoutine(_running);
        Finish();
    }

    private IEnumerator Run()
    {
        var log = tutorial.Runtime.Log;
        // The first-boost lesson comes first: its tap in the green is the first tap of the race.
        var boosts = tutorial.Race.Boosts;
        yield return Wait.Until(() => boosts.LessonDone);
        for (int shown = 0; shown < 2; shown++)
        {
            if (shown > 0) yield return Wait.Seconds(RepeatAfter);
            log.Info("1stStep");
            yield return Ask(1, "tutorial.tapOnce", 0f);
            if (!_tapped) yield break;
            log.Info("1stStepComplete");
        }
        var slider = tutorial.Race.Boosts.Slider;
        yield return Wait.Until(() => slider.Running && slider.Value >= SliderWatch);
        log.Info("COUNTER VALUEEE___1");
        log.Info("2ndStep2ndStep");
        yield return Ask(2, "tutorial.tapAndHold", StepTwoSpeed);
        if (!_tapped) yield break;
        log.Info("2ndStepComplete");
        yield return Wait.Seconds(StepThreeAfter);
        log.Info("3rdStep");
        yield return Ask(3, "tutorial.tapOnce", 0f);
        if (!_tapped) yield break;
        log.Info("3rdStepComplete");
        Step = 4;
        tutorial.ShowEnd();
        Finish();
    }

    /// <summary>Step <paramref name="step"/>: once the boost can be tapped, its hint over it until the step closes; <see cref="_tapped"/> says how.</summary>
    private IEnumerator Ask(int step, string hintKey, float timeScale)
    {
        var tap = tutorial.shift1Btn;
        yield return Wait.Until(() => tutorial.Open == Tutorial.Lesson.None
            && GuidedControl.StateOf(tutorial.Runtime, tap.Owner) == GuidedState.Pressable);
        Step = step;
        _tapped = false;
        tap.OnPointerDown.AddListener(_onTap!);
        tutorial.ShowTapStep(hintKey, timeScale);
        yield return Wait.Until(() => _tapped || tutorial.Open != Tutorial.Lesson.Tap);
        tap.OnPointerDown.RemoveListener(_onTap!);
        if (!_tapped) Finish();
    }

    private void Finish()
    {
        if (_onTap != null) tutorial.shift1Btn.OnPointerDown.RemoveListener(_onTap);
        if (Step != 4) Step = 0;
        _running = null;
    }
}
