/*
 * Drives the race tutorial frame by frame and checks which lesson opens, how it changes the time
 * scale, spotlight and pause button, and what closes it. LessonSave supplies the preferences for
 * both setups: LessonRace puts them on a test course through RaceFixture, while CourseRace loads
 * the game scene. Tests that begin with the hold lesson go through ToHoldLesson, which leaves that
 * lesson open. Input is simulated by a finger, a key or the autopilot, so frames must run between
 * a press and the checks on its result.
 */
using Furlong.Engine;
using Furlong.Engine.Input;
using Furlong.Engine.Prefs;
using Furlong.Game.Autoplay;
using Furlong.Game.Tests.Race;
using Furlong.Game.Tutorial.Spotlight;
using Lesson = Furlong.Game.Tutorial.Race.Tutorial.Lesson;
using RaceTutorial = Furlong.Game.Tutorial.Race.Tutorial;

namespace Furlong.Game.Tests.Tutorial;

public class RaceLessonsTests
{
    /// <summary>A save of a career the menu has begun, racing career level <paramref name="level"/> next.</summary>
    private static MemoryPreferences LessonSave(int level, (string Key, int Value)[] keys)
    {
        // The starter save goes in first and the caller's keys last, so where the same key is
        // written twice the later value stands. A "CurrentLevel" among the keys would therefore
        // override the level argument.
        var prefs = new MemoryPreferences();
        StarterSave.Apply(prefs, GameRuntime.Content.Horses);
        prefs.SetInt("FirstTime", 1);
        prefs.SetInt("CurrentLevel", level);
        foreach (var (key, value) in keys) prefs.SetInt(key, value);
        return prefs;
    }

    /// <summary>A lesson race on the straight test course.</summary>
    private static RaceFixture LessonRace(int level = 1, params (string Key, int Value)[] keys) => new(LessonSave(level, keys));

    /// <summary>The race scene itself, on its real course, at the same lesson level.</summary>
    private static GameRuntime CourseRace(int level, params (string Key, int Value)[] keys)
    {
        // The runtime is handed over with its scene already active, and the caller has to dispose
        // it.
        var game = new GameRuntime(LessonSave(level, keys));
        game.Runtime.Scenes.ActivateNow(Common.SceneNames.GamePlay);
        return game;
    }

    private static RaceTutorial Lessons(RaceFixture f) => f.Race.GetComponent<RaceTutorial>()!;

    private static SceneObject PauseButton(RaceFixture f) => f.Runtime.FindObject("PauseBtn")!;

    /// <summary>
    /// Leaves the hold lesson open, with one more frame run after it opened. The gunshot has to
    /// come first, and a lesson that fails to open stops the test here instead of in a later, less
    /// clear assertion.
    /// </summary>
    private static void ToHoldLesson(RaceFixture f)
    {
        f.ToGunshot();
        Assert.True(f.Until(() => Lessons(f).Open == Lesson.Hold, 3f), "the hold lesson never opened");
        f.Frames(1);
    }

    [Fact]
    public void The_hold_lesson_almost_stops_the_race_under_the_spotlight_until_the_hold_button_is_pressed()
    {
        using var f = LessonRace();
        ToHoldLesson(f);
        var spotlight = Spotlight.Live(f.Runtime)!;
        var hold = f.Race.Screen.Controls.Hold.Owner;
        Assert.Equal(0.01f, f.Runtime.Time.TimeScale);
        Assert.True(spotlight.Showing);
        Assert.Same(hold, spotlight.Target);
        Assert.Equal("Press and Hold Race Button to gradually increase horse speed", f.Runtime.FindObject("infoPanelText")!.GetComponent<Engine.UI.Text>()!.Value);
        Assert.False(f.Visible(PauseButton(f)));

        // The finger stays down on the button. Time must return to 1 after two frames while it is
        // still held, so the press itself closes the lesson, not the release.
        var finger = f.Finger();
        Assert.True(finger.Hold(hold));
        f.Frames(2);
        Assert.Equal(Lesson.None, Lessons(f).Open);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.False(spotlight.Showing);
        Assert.True(f.Visible(PauseButton(f)));
    }

    [Fact]
    public void Only_the_control_in_the_hole_can_be_pressed()
    {
        // The hold lesson must open with this key set to 1 as well, since ToHoldLesson asserts it.
        using var f = LessonRace(keys: ("NewTutorial1stTime1", 1));
        ToHoldLesson(f);
        // The speed bar lies under the shade: a press there reaches the shade, not the race screen.
        var bar = f.Race.Screen.Meters.Speed.Owner;
        var hit = f.Runtime.Ui.RaycastAt(Engine.UI.RectTransform.Of(bar).ScreenRect.Center);
        Assert.StartsWith("Shade", hit!.Owner.Name);
        Assert.True(f.Finger().CanPress(f.Race.Screen.Controls.Hold.Owner));
    }

    /// <summary>
    /// The last argument says whether the hold lesson may reopen once the given seconds have passed
    /// since the jump lesson closed. After the first jump lesson it is refused at 1.0 and allowed
    /// at 1.6, so the hold-off ends between the two. After the second it is still refused at 5.
    /// </summary>
    [Theory]
    [InlineData(false, 1.0f, false)]
    [InlineData(false, 1.6f, true)]
    [InlineData(true, 5f, false)]
    public void A_jump_lesson_stops_time_until_the_jump_button_and_then_holds_off_the_hold_lesson(bool lessonB, float after, bool holdLessonBack)
    {
        using var f = LessonRace();
        ToHoldLesson(f);
        var finger = f.Finger();
        var controls = f.Race.Screen.Controls;
        Assert.True(finger.Hold(controls.Hold.Owner));
        f.Frames(2);
        var lessons = Lessons(f);
        var jump = lessons.jumpbtn.Owner;
        Assert.False(f.Visible(jump)); // a hold-to-race level hides it

        // The lesson is opened by a direct call, so the horse need not reach a hurdle first.
        if (lessonB) lessons.PressJumpBtn1();
        else lessons.PressJumpBtn();
        f.Frames(1);
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        Assert.True(f.Visible(jump));
        Assert.False(f.Visible(PauseButton(f)));
        Assert.Same(jump, Spotlight.Live(f.Runtime)!.Target);

        // The tap is tried again until it is accepted, because the button was hidden until the
        // lesson opened.
        Assert.True(f.Until(() => finger.Tap(jump), 1f));
        f.Frames(2);
        Assert.Equal(Lesson.None, lessons.Open);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.True(f.Visible(PauseButton(f)));
        Assert.False(f.Visible(jump));

        f.Seconds(after);
        lessons.tutorialSecondstep1();
        Assert.Equal(holdLessonBack, lessons.Open == Lesson.Hold);
    }

    [Fact]
    public void The_tap_lesson_shows_step_one_twice_then_each_step_once_in_order_each_closed_by_its_tap()
    {
        using var game = CourseRace(4, ("NewTutorial1stTime1", 1));
        var finger = new Finger(game.Runtime);
        // The finger acts from the host's frame callback, so its taps take effect only while the
        // host runs frames.
        game.Host.BeforeFrame += finger.BeforeFrame;
        var race = Game.Race.GameplayManager.Live(game.Runtime)!;
        Assert.True(game.Host.RunUntil(() => race.Screen.Start.StartingPanel.ActiveInHierarchy, 60 * 20));
        race.BeginRace();
        // Each start panel is dismissed only if it is showing, in this order, because closing the
        // control step can come before the start message.
        if (race.Screen.Start.ControlStep.ActiveInHierarchy) race.LetsStart();
        if (race.Screen.Start.StartMessage.ActiveInHierarchy) race.CloseStartMessage();
        var lessons = race.GetComponent<RaceTutorial>()!;
        var spotlight = Spotlight.Live(game.Runtime)!;
        var steps = new List<int>();
        var scales = new List<float>();
        // A correct run has five entries, so the loop ends when no further hint appears within the
        // limit. The cap of 8 ends a run whose hints keep coming back, and the list comparison
        // below then fails.
        while (steps.Count < 8 && game.Host.RunUntil(() => spotlight.Showing, 60 * 20))
        {
            steps.Add(lessons.TapLesson.Step);
            scales.Add(game.Runtime.Time.TimeScale);
            Assert.True(game.Host.RunUntil(() => finger.Tap(spotlight.Target), 60));
            game.Host.RunFrames(2);
            // One tap closes its step only: the closing screen may follow at once, never the same step again.
            Assert.True(!spotlight.Showing || lessons.TapLesson.Step != steps[^1], $"step {steps[^1]} is still open after its tap");
        }
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        // Step 1 can stand twice although the loop rejects a step still open after its tap: the
        // spotlight has to go dark in between. The scales pair with the steps by index, so only
        // step 2 lets time creep on, at 0.04.
        Assert.Equal([1, 1, 2, 3, 4], steps);
        Assert.Equal([0f, 0f, 0.04f, 0f, 0f], scales);
        Assert.False(race.Result.Decided);
        Assert.Equal(Lesson.None, lessons.Open);
        Assert.True(game.Runtime.Ui.IsVisible(game.Runtime.FindObject("PauseBtn")!));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_and_restoring_the_window_brings_back_the_lessons_own_time_scale(bool jumpLesson)
    {
        using var f = LessonRace();
        ToHoldLesson(f);
        if (jumpLesson) Lessons(f).PressJumpBtn();
        // Read before the window is left: 0.01 for the hold lesson, 0 for the jump lesson.
        // Restoring must bring back this value, not the normal 1.
        float lessonScale = f.Runtime.Time.TimeScale;
        f.Runtime.NotifyApplicationPause(true);
        f.Frames(1);
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        f.Runtime.NotifyApplicationPause(false);
        f.Frames(1);
        Assert.Equal(lessonScale, f.Runtime.Time.TimeScale);
        Assert.Equal(jumpLesson ? 0f : 0.01f, lessonScale);
    }

    [Fact]
    public void Escape_closes_a_lesson_and_the_race_pauses_over_it_as_ever()
    {
        using var f = LessonRace();
        ToHoldLesson(f);
        // One press, held for a single frame, must both close the lesson and open the pause
        // dialog. The scale of 0 checked below therefore belongs to the pause, as a closed lesson
        // alone would give 1.
        f.Runtime.Input.SetKey(Key.Escape, true);
        f.Frames(1);
        f.Runtime.Input.SetKey(Key.Escape, false);
        f.Frames(1);
        Assert.Equal(Lesson.None, Lessons(f).Open);
        Assert.False(Spotlight.Live(f.Runtime)!.Showing);
        Assert.True(f.Visible(f.Race.Screen.Dialogs.Pause));
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
    }

    [Fact]
    public void On_the_jump_lesson_level_the_autopilot_meets_both_jump_lessons_before_the_first_hurdles_and_wins()
    {
        using var game = CourseRace(2);
        var pilot = new RaceAutopilot(game.Runtime);
        game.Host.BeforeFrame += pilot.BeforeFrame;
        var opened = new List<Lesson>();
        bool stumbled = false;
        Assert.True(game.Host.RunUntil(() =>
        {
            var race = Game.Race.GameplayManager.Live(game.Runtime);
            // The condition is polled repeatedly, so a lesson is added only when it differs from
            // the last entry. One that stays open for many polls counts once, while A, B, A would
            // give three entries.
            if (race?.GetComponent<RaceTutorial>() is { Open: Lesson.JumpA or Lesson.JumpB } t && (opened.Count == 0 || opened[^1] != t.Open)) opened.Add(t.Open);
            // Walking counts as a stumble only between the start and the result, so a horse
            // walking before or after the race does not fail the test.
            if (race is { Starter.Started: true, Result.Decided: false } && race.Field.PlayerHorse is { Gait: Engine.Locomotion.Gait.Walk }) stumbled = true;
            return race is { Result.Decided: true };
        }, 60 * 120), "the race never ended; lessons: " + string.Join(", ", opened));
        Assert.Equal([Lesson.JumpA, Lesson.JumpB], opened);
        // The jump each lesson asks for clears its hurdle.
        Assert.False(stumbled, "the horse stumbled at a hurdle");
        Assert.Equal(1, Game.Race.GameplayManager.Live(game.Runtime)!.Result.Place);
        var volume = game.Runtime.FindObject("JumpTuts")!;
        var marker = game.Runtime.FindObject("JumpMarker 0")!;
        var hurdle = game.Runtime.FindObject("Hurdle 0")!;
        // Signed distance from the hurdle along the marker's forward direction, with the hurdle at
        // 0. Equal signs mean the same side of it.
        float Along(SceneObject o) => System.Numerics.Vector3.Dot(o.Transform.Position - hurdle.Transform.Position, marker.Transform.Forward);
        // The lesson volume stands on the approach, its lead before the jump marker.
        Assert.Equal(Math.Sign(Along(marker)), Math.Sign(Along(volume)));
        // With the marker at -3 and a lead of 5, for example, the volume would have to stand at
        // -8, to two decimals.
        Assert.Equal(Math.Abs(Along(marker)) + Game.Tutorial.Race.LessonVolumes.Lead, Math.Abs(Along(volume)), 2);
    }
}
