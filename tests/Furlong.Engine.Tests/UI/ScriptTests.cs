/*
 * Checks the text scripts that drive the engine headlessly, first how they parse and then how they
 * play against a small menu. Menu builds the scene, and Run parses the given lines and plays them
 * through the headless host, returning an exit code and a failure text. A malformed line surfaces
 * as an exception from the parser, while a command that fails during play ends the run with code 1
 * and a message quoting that line. Menu hands its fixture over to the caller, so each test that
 * calls it disposes of it through a local using.
 */
using Furlong.Engine.Hosting;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;

namespace Furlong.Engine.Tests.UI;

public class ScriptTests
{
    /// <summary>
    /// The value 1e39 lies beyond the largest float, about 3.4e38, so it is refused in the same way
    /// as NaN and infinity.
    /// </summary>
    [Theory]
    [InlineData("jump over", 3, "unknown command 'jump'")]
    [InlineData("click", 3, "expected 'click NAME'")]
    [InlineData("wait soon", 3, "is not a number of seconds")]
    [InlineData("wait -1", 3, "is not a number of seconds")]
    [InlineData("key Hyperspace", 3, "is not a key")]
    [InlineData("set-pref Sound bool 1", 3, "is not int, float or string")]
    [InlineData("set-pref Sound int one", 3, "is not an int")]
    [InlineData("set-pref horse0speed float NaN", 3, "is not a finite float")]
    [InlineData("set-pref horse0speed float -Infinity", 3, "is not a finite float")]
    [InlineData("set-pref horse0speed float 1e39", 3, "is not a finite float")]
    [InlineData("until-scene MainMenu", 3, "expected 'until-scene NAME SECONDS'")]
    [InlineData("expect-value boostSlider 0.2", 3, "expected 'expect-value NAME MIN MAX'")]
    [InlineData("expect-value boostSlider 0.8 0.2", 3, "the range 0.8 to 0.2 is empty")]
    [InlineData("expect-value boostSlider low high", 3, "'low' is not a number")]
    public void A_bad_line_is_reported_with_its_number_before_anything_runs(string bad, int line, string reason)
    {
        // The bad line comes third, after a comment and a blank, so the expected 3 proves that
        // skipped lines still count. Parsing throws although a well-formed command follows, which
        // means no command list is ever handed out.
        var e = Assert.Throws<ScriptSyntaxException>(() => ScriptParser.Parse("t.script", ["# a comment", "", bad, "click Never"]));
        Assert.Equal(line, e.Line);
        Assert.Contains(reason, e.Message);
        Assert.Contains(bad, e.Message);
    }

    [Fact]
    public void Texts_and_string_values_keep_the_rest_of_the_line()
    {
        // Repeated blanks before a name or a value only separate them, while the two blanks inside
        // "Level  4" and "Jo  Ann" belong to the value and must survive. The lower-case "escape"
        // shows that key names match regardless of case.
        var s = ScriptParser.Parse("t", ["expect-text  title   Level  4 of 15", "set-pref playerName string Jo  Ann", "key escape"]);
        Assert.Equal("Level  4 of 15", s.Commands[0].Value);
        Assert.Equal("Jo  Ann", s.Commands[1].Value);
        Assert.Equal(Input.Key.Escape, s.Commands[2].Key);
    }

    /// <summary>A scene "Menu" with a play button that loads "Race", a cover that can hide it, and a label.</summary>
    private static (UiFixture Ui, Button Play, SceneObject Cover) Menu(Action<UiFixture>? build = null)
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        var play = ui.Button("BeginRace", 100, 100, 300, 120, clicks);
        play.OnClick.AddListener(() => ui.Runtime.Scenes.LoadScene("Race"));
        var label = ui.Box("title", 0, 0, 400, 50).AddComponent<Text>();
        label.Value = "Pick a level";
        var cover = ui.Image("warningPanel", 0, 0, 1920, 1080).Owner;
        // The cover spans the whole screen and is created after the play button, so it blocks the
        // button once active. It starts inactive so that only a test that switches it on meets it.
        cover.SetActive(false);
        // The scene's build step creates "Track", which lets a script tell that the race was
        // really built and not just named as active.
        ui.Runtime.Scenes.Registry.Add("Race", null, rt => rt.CreateObject("Track"));
        build?.Invoke(ui);
        return (ui, play, cover);
    }

    /// <summary>
    /// The frame cap bounds a script whose command never completes, so that such a run cannot hang
    /// the suite.
    /// </summary>
    private static ScriptOutcome Run(UiFixture ui, params string[] lines) =>
        ScriptSession.RunHeadless(ui.Test.Host, ScriptParser.Parse("t.script", lines), maxFrames: 20_000);

    [Fact]
    public void A_script_plays_through_clicks_waits_and_expectations()
    {
        var (ui, _, _) = Menu();
        using var _ui = ui;
        var outcome = Run(ui,
            "expect-text title Pick a level",
            "expect-visible BeginRace",
            "expect-hidden warningPanel",
            "set-pref coins int 1500",
            "expect-pref coins 1500",
            "wait 0.5",
            "click BeginRace",
            "until-scene Race 2",
            "expect-visible Track");

        Assert.Equal(new ScriptOutcome(0, null), outcome);
        // Game time must have moved on by at least the half second, so a wait that returned at
        // once would fail here even with a clean outcome.
        Assert.True(ui.Runtime.Time.Time >= 0.5);
    }

    [Theory]
    [InlineData("hidden", "line 2: click BeginRace: 'BeginRace' is hidden")]
    [InlineData("covered", "line 2: click BeginRace: 'BeginRace' is covered by 'warningPanel'")]
    [InlineData("disabled", "line 2: click BeginRace: 'BeginRace' is not interactable")]
    [InlineData("missing", "line 2: click Missing: no object named 'Missing'")]
    [InlineData("text", "line 2: expect-text title Pick a horse: expected 'Pick a horse', saw 'Pick a level'")]
    [InlineData("pref", "line 2: expect-pref coins 10: 'coins' is not saved")]
    [InlineData("scene", "line 2: until-scene Race 1: scene 'Race' not reached within 1 s (active: '')")]
    public void A_failure_stops_the_run_with_exit_code_1_naming_the_line(string fault, string failure)
    {
        var (ui, play, cover) = Menu();
        using var _ui = ui;
        // The hidden, covered and disabled cases fall through to the same click and differ only in
        // the state set up below, so their messages must come from inspecting the button.
        string line2 = fault switch
        {
            "missing" => "click Missing",
            "text" => "expect-text title Pick a horse",
            "pref" => "expect-pref coins 10",
            "scene" => "until-scene Race 1",
            _ => "click BeginRace",
        };
        if (fault == "hidden") play.Owner.SetActive(false);
        if (fault == "covered") cover.SetActive(true);
        if (fault == "disabled") play.Interactable = false;

        var outcome = Run(ui, "wait 0.1", line2, "wait 100");

        Assert.Equal(new ScriptOutcome(1, failure), outcome);
    }

    /// <summary>
    /// Both ends of the range count as inside: a bar at 0.25 passes 0.25 to 0.25. The slider at
    /// 0.45 passes 0.4 to 0.5 but fails 0.5 to 0.9, and the label has no value to read at all.
    /// </summary>
    [Theory]
    [InlineData("expect-value boostSlider 0.4 0.5", null)]
    [InlineData("expect-value boostSlider 0.5 0.9", "line 1: expect-value boostSlider 0.5 0.9: expected a value within [0.5, 0.9], saw 0.45")]
    [InlineData("expect-value staminaBar 0.25 0.25", null)]
    [InlineData("expect-value title 0 1", "line 1: expect-value title 0 1: 'title' has no slider or bar value")]
    public void A_value_expectation_reads_a_slider_or_a_bar(string line, string? failure)
    {
        var (ui, _, _) = Menu(u =>
        {
            var slider = u.Box("boostSlider", 0, 400, 400, 40).AddComponent<Slider>();
            slider.Value = 0.45f;
            var bar = u.Image("staminaBar", 0, 500, 400, 40);
            bar.Type = ImageType.Filled;
            bar.FillAmount = 0.25f;
        });
        using var _ui = ui;

        Assert.Equal(new ScriptOutcome(failure == null ? 0 : 1, failure), Run(ui, line));
    }

    [Fact]
    public void Waiting_on_a_paused_game_times_out_in_real_time_instead_of_hanging()
    {
        var (ui, _, _) = Menu();
        using var _ui = ui;
        // At scale 0 game time stands still, so "wait", which counts game seconds, could never
        // finish by itself. "until-visible" still gives up after its 3 s because its limit runs on
        // real time.
        ui.Runtime.Time.TimeScale = 0f;

        var until = Run(ui, "until-visible Nowhere 3");
        var wait = Run(ui, "wait 1");

        Assert.Equal("line 1: until-visible Nowhere 3: 'Nowhere' not visible within 3 s", until.Failure);
        Assert.Equal("line 1: wait 1: game time is standing still (time scale 0?)", wait.Failure);
        // The count spans both runs. Staying under 2000, far below the cap of 20,000 frames for
        // each, shows that the commands gave up by themselves and were not cut off.
        Assert.True(ui.Runtime.Time.FrameCount < 2000);
    }

    [Fact]
    public void Hold_keeps_the_button_down_for_game_seconds_and_key_taps_a_key()
    {
        var (ui, _, _) = Menu();
        using var _ui = ui;
        var hold = ui.Button("boost2Btn", 600, 600, 200, 200);
        // Both start at -1, so if neither event is raised the difference is 0 and the range check
        // below fails.
        double downAt = -1, upAt = -1;
        hold.OnPointerDown.AddListener(() => downAt = ui.Runtime.Time.Time);
        hold.OnPointerUp.AddListener(() => upAt = ui.Runtime.Time.Time);
        bool escaped = false;
        var watcher = ui.Runtime.CreateObject("watcher").AddComponent<EscapeWatcher>();
        watcher.Seen = () => escaped = true;

        var outcome = Run(ui, "hold boost2Btn 1.5", "key Escape");

        Assert.Equal(0, outcome.ExitCode);
        // Press and release fall on whole frames, so the span can miss 1.5 s slightly; the range
        // leaves 0.01 s below and 0.05 s above.
        Assert.InRange(upAt - downAt, 1.49, 1.55);
        Assert.True(escaped);
    }

    private sealed class EscapeWatcher : Behaviour
    {
        /// <summary>
        /// Stays null until the test sets it, after the component has been added, which is why
        /// Update calls it conditionally.
        /// </summary>
        public Action? Seen;
        protected override void Update() { if (Runtime.Input.BackPressed) Seen?.Invoke(); }
    }

    [Fact]
    public void Of_several_objects_with_one_name_the_visible_one_counts()
    {
        var (ui, _, _) = Menu();
        using var _ui = ui;
        var hiddenCopy = ui.Image("BeginRace", 800, 800, 100, 100).Owner;
        hiddenCopy.SetActive(false);
        // As first sibling the hidden copy comes before the visible one, so a lookup that took the
        // first match in sibling order would pick the wrong object.
        hiddenCopy.SetAsFirstSibling();

        Assert.Equal(0, Run(ui, "expect-visible BeginRace", "click BeginRace", "until-scene Race 1").ExitCode);
    }

    [Fact]
    public void Of_several_visible_objects_with_one_name_the_one_a_finger_can_press_counts()
    {
        var (ui, play, _) = Menu();
        using var _ui = ui;
        var covered = ui.Button("BeginRace", 800, 100, 300, 120);
        covered.Owner.SetAsFirstSibling();
        // The panel spans x 750 to 1150 and y 50 to 300, which encloses the copy at 800 to 1100 by
        // 100 to 220. The original button ends at x 400 and stays clear of it.
        ui.Image("Cover", 750, 50, 400, 250); // drawn over the first copy
        var disabled = ui.Button("BeginRace", 100, 600, 300, 120);
        disabled.Interactable = false;
        // The siblings now begin with the disabled copy, then the covered one, and the original
        // comes after both. All three are visible, so only the test for being pressable can single
        // out the original.
        disabled.Owner.SetAsFirstSibling();

        Assert.Same(play.Owner, ScriptTargets.Find(ui.Runtime, "BeginRace"));
        // Listing by name keeps the covered and disabled copies; the choice between them is left
        // to Find.
        Assert.Equal(3, ScriptTargets.All(ui.Runtime, "BeginRace").Count);
        Assert.Equal(0, Run(ui, "click BeginRace", "until-scene Race 1").ExitCode);
    }
}
