using Furlong.Engine;
using Furlong.Engine.Routines;
using Furlong.Engine.UI;
using Furlong.Game.Race;
using Furlong.Game.Tutorial.Spotlight;

namespace Furlong.Game.Tutorial.Race;

/// <summary>
/// The race's lessons, one open at a time under the spotlight: the hold lesson (time almost frozen until
/// the hold button is pressed), the two jump lessons opened by the track's lesson volumes (time stopped
/// until the jump button), the tap lesson (<see cref="TapLesson"/>) and the spotlight over the first-boost
/// lesson the boosts open. A lesson hides the pause and camera buttons and its close brings back what
/// its open hid, and the time scale the race runs at. Escape, or the control going away, closes it.
/// </summary>
public sealed class Tutorial : Behaviour, IRaceTutorial
{
    public enum Lesson { None, Hold, JumpA, JumpB, Tap, Boost, End }

    private const float HoldLessonSpeed = 0.01f, JumpBlockSeconds = 1.5f;

    public GameplayManager Race = null!;
    public Spotlight.Spotlight Spotlight = null!;

    /// <summary>The tap boost the tap lesson teaches, the hold button, the jump button.</summary>
    public Button shift1Btn = null!, shift2Btn = null!, jumpbtn = null!;

    /// <summary>Hidden while a lesson shows.</summary>
    public SceneObject? pauseBtn, CameraBtn;

    /// <summary>The jump button's group, shown by a jump lesson on levels that hide it.</summary>
    public SceneObject? JumpPanel;

    /// <summary>The tap lesson's closing screen with its "let's go" button.</summary>
    public SceneObject? TutorialEnd;
    public Button? LetsGoBtn;

    /// <summary>A jump lesson is open or just closed: the hold lesson waits.</summary>
    public bool EnableJump;

    private readonly Action _cancelJumpA, _cancelJumpB, _lost;
    private bool _begun, _pauseWasShown, _cameraWasShown, _jumpWasShown, _jumpPanelWasShown;
    private Routine? _jumpBlock;

    public Tutorial()
    {
        _cancelJumpA = CancelPressBtn;
        _cancelJumpB = CancelPressBtn1;
        _lost = Close;
        TapLesson = new TapLesson(this);
    }

    public Lesson Open { get; private set; }

    public TapLesson TapLesson { get; }

    protected override void Update()
    {
        if (!_begun && Race.Starter.Started) BeginAtTheGun();
        if (Open != Lesson.None && Runtime.Input.BackPressed)
        {
            TapLesson.Abandon();
            Close();
            return;
        }
        bool boostLesson = Race.Screen.Boost.Lesson.ActiveSelf;
        if (boostLesson && Open == Lesson.None) Show(Lesson.Boost, shift1Btn, "race.boostLesson", GuidedPress.Tap, 0f);
        else if (!boostLesson && Open == Lesson.Boost) Close();
    }

    /// <summary>At the gun of a lesson race: the jump lessons' volumes on a jump-lesson level, the tap lesson when the tap boost races.</summary>
    private void BeginAtTheGun()
    {
        _begun = true;
        if (!Race.showTutorial) return;
        if (Race.Level.Script is { jumpLesson: true } level) LessonVolumes.Place(level.Owner);
        if (Race.Starter.ControlOption == StartSequence.TapBoost) TapLesson.Begin();
    }

    // The hold lesson.
    public void tutorialSecondstep1()
    {
        // Nothing to teach while the button is held, nor after a release with no stamina left (holding would not help).
        if (EnableJump || Open != Lesson.None || Race.Boosts.Holding || Race.Stamina.Left <= 0f || Race.Result.Decided) return;
        Runtime.Log.Info("THis SHOULD off ");
        Show(Lesson.Hold, shift2Btn, "tutorial.hold", GuidedPress.Hold, HoldLessonSpeed);
    }

    public void CanceltutorialSecondstep1()
    {
        if (Open == Lesson.Hold) Close();
    }

    // Jump lesson A: closed by the jump button, then the hold lesson waits a moment.
    public void PressJumpBtn() => OpenJump(Lesson.JumpA, "tutorial.jumpA", _cancelJumpA);

    public void CancelPressBtn()
    {
        if (Open != Lesson.JumpA) return;
        Close();
        if (_jumpBlock != null) StopRoutine(_jumpBlock);
        _jumpBlock = StartRoutine(UnblockHoldLesson());
    }

    // Jump lesson B: closed by the jump button; the hold lesson stays away for the rest of the race.
    public void PressJumpBtn1() => OpenJump(Lesson.JumpB, "tutorial.jumpB", _cancelJumpB);

    public void CancelPressBtn1()
    {
        if (Open == Lesson.JumpB) Close();
    }

    /// <summary>The tap lesson's closing screen's button (and the level-2 jump): the race runs on.</summary>
    public void LetsGo()
    {
        if (Open == Lesson.End) Close();
        TutorialEnd?.SetActive(false);
    }

    /// <summary>The tap lesson's closing screen, time stopped until "let's go".</summary>
    internal void ShowEnd()
    {
        if (TutorialEnd == null || LetsGoBtn == null) return;
        TutorialEnd.SetActive(true);
        Show(Lesson.End, LetsGoBtn, "tutorial.end", GuidedPress.Tap, 0f);
    }

    internal void CloseTapStep()
    {
        if (Open == Lesson.Tap) Close();
    }

    /// <summary>Opens a tap lesson step on the tap boost at <paramref name="timeScale"/>.</summary>
    internal void ShowTapStep(string hintKey, float timeScale) => Show(Lesson.Tap, shift1Btn, hintKey, GuidedPress.Tap, timeScale);

    private void OpenJump(Lesson lesson, string hintKey, Action cancel)
    {
        if (Race.Result.Decided) return;
        if (Open != Lesson.None) Close();
        _jumpWasShown = jumpbtn.Owner.ActiveSelf;
        _jumpPanelWasShown = JumpPanel?.ActiveSelf ?? true;
        JumpPanel?.SetActive(true);
        jumpbtn.Owner.SetActive(true);
        jumpbtn.OnClick.RemoveListener(cancel);
        jumpbtn.OnClick.AddListener(cancel);
        EnableJump = true;
        Show(lesson, jumpbtn, hintKey, GuidedPress.Tap, 0f);
    }

    private System.Collections.IEnumerator UnblockHoldLesson()
    {
        yield return Wait.Seconds(JumpBlockSeconds);
        EnableJump = false;
        _jumpBlock = null;
    }

    /// <summary>Opens a lesson over <paramref name="target"/>; none over a control the race does not show (the hold button in a tap-boost race).</summary>
    private void Show(Lesson lesson, Button target, string hintKey, GuidedPress press, float timeScale)
    {
        if (GuidedControl.StateOf(Runtime, target.Owner) == GuidedState.Gone) return;
        Open = lesson;
        Runtime.Log.Info("lesson: " + lesson);
        _pauseWasShown = Hide(pauseBtn);
        _cameraWasShown = Hide(CameraBtn);
        Spotlight.Point(target.Owner, hintKey, press, _lost);
        if (Open == lesson) Time.TimeScale = timeScale;
    }

    /// <summary>Closes the open lesson: what its open hid and showed comes back as it was, and time runs again unless the race is paused.</summary>
    private void Close()
    {
        var closing = Open;
        if (closing == Lesson.None) return;
        Open = Lesson.None;
        if (Spotlight.Target != null) Spotlight.Clear();
        if (closing is Lesson.JumpA or Lesson.JumpB)
        {
            jumpbtn.OnClick.RemoveListener(closing == Lesson.JumpA ? _cancelJumpA : _cancelJumpB);
            jumpbtn.Owner.SetActive(_jumpWasShown);
            JumpPanel?.SetActive(_jumpPanelWasShown);
        }
        if (closing == Lesson.End) TutorialEnd?.SetActive(false);
        if (_pauseWasShown) pauseBtn?.SetActive(true);
        if (_cameraWasShown) CameraBtn?.SetActive(true);
        if (!Race.Screen.Dialogs.Pause.ActiveSelf) Time.TimeScale = 1f;
    }

    private static bool Hide(SceneObject? obj)
    {
        if (obj is not { ActiveSelf: true }) return false;
        obj.SetActive(false);
        return true;
    }
}
