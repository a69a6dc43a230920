using Furlong.Engine.Rendering;
using Furlong.Game.Content;

namespace Furlong.Game.Race;

/// <summary>
/// The two boosts: the hold-to-race button (top speed while stamina lasts, 0.1 stamina per 0.1-second
/// slice) and the tap boost graded by where its sweeping slider stands, with the first-boost lesson.
/// </summary>
public sealed class Boosts
{
    private const float HoldSlice = 0.1f;
    private const float MessageTime = 1.5f;
    private const float BorderTime = 2f;
    private const float ImpulseSeconds = 0.5f, SurgeUnits = 0.3f, HoldImpulse = 0.6f;
    public static readonly Color Green = new(0.27f, 0.78f, 0.36f);
    public static readonly Color Red = new(0.91f, 0.29f, 0.31f);
    public static readonly Color Orange = new(1f, 0.55f, 0.1f);

    private readonly GameplayManager _race;
    private readonly Action _lapse, _hideMessage, _rearm;

    public Boosts(GameplayManager race)
    {
        _race = race;
        _lapse = () => race.Stamina.Lapse();
        _hideMessage = () => Screen.Info.Owner.SetActive(false);
        _rearm = Rearm;
    }

    public readonly BoostSlider Slider = new();

    /// <summary>The hold button is down.</summary>
    public bool Holding;

    /// <summary>After the jump lesson's jump it is false and a press of the hold button stays in force.</summary>
    public bool HoldReleases = true;

    /// <summary>Seconds a perfectly timed tap boost lasts, and how long the last tap's lasts.</summary>
    public float PerfectSeconds = 3.5f;
    public float LastDuration;

    /// <summary>The first-boost lesson has been passed (saved).</summary>
    public bool LessonDone;

    /// <summary>Raised by every graded tap, after the boost has been set.</summary>
    public event Action<TapGrade>? Graded;

    /// <summary>
    /// The push of the last boost, 1 when it starts and falling to 0 within half a second: a perfect tap
    /// gives a full one, a press of the hold button a smaller one, a mistimed tap none. Cameras and the
    /// screen may read it for a kick.
    /// </summary>
    public float Impulse { get; private set; }

    /// <summary>The extra run speed (race units) the push adds on top of the speed law while it lasts, on levels where the horse follows its lane by itself.</summary>
    public float Surge => Impulse * SurgeUnits;

    private BoostScreen Screen => _race.Screen.Boost;

    /// <summary>The push dies away.</summary>
    public void Settle(float dt) => Impulse = MathF.Max(0f, Impulse - dt / ImpulseSeconds);

    public void PressHold()
    {
        Holding = true;
        if (_race.Stamina.Left > 0f) Impulse = MathF.Max(Impulse, HoldImpulse);
        _race.Screen.Controls.SpeedLines.SetActive(true);
        _race.Lessons?.CanceltutorialSecondstep1();
    }

    /// <summary>Ignored once the jump lesson has locked the hold on.</summary>
    public void ReleaseHold()
    {
        if (!HoldReleases) return;
        Holding = false;
        _race.Screen.Controls.SpeedLines.SetActive(false);
        _race.Lessons?.tutorialSecondstep1();
    }

    /// <summary>A frame with the hold button down: top speed while stamina lasts, the next slice charged when the last has run out.</summary>
    public void HoldFrame()
    {
        if (_race.Stamina.Left <= 0f) return;
        _race.Speed.Target = _race.Speed.Top;
        if (_race.Stamina.HoldSlice(HoldSlice)) LapseAfter(HoldSlice);
    }

    /// <summary>The tap: graded by the slider, a boost of the grade's share for the grade's share of <see cref="PerfectSeconds"/>.</summary>
    public void Tap()
    {
        Slider.Running = false;
        var grade = TapGrade.Of(Slider.Value);
        var screen = Screen;
        screen.Info.Value = TranslationTable.Shared.Text(grade.MessageKey, _race.Save.Settings.Language);
        screen.Info.Color = grade.TextColor;
        screen.Info.Owner.SetActive(true);
        screen.Border.Color = grade.Border switch { TapBorder.Green => Green, TapBorder.Orange => Orange, _ => Red };
        screen.Border.Owner.SetActive(true);
        var audio = _race.Audio;
        audio.Events.PlayOneShot(grade.Border == TapBorder.Green ? audio.PerfectPush : audio.NotPerfectPush);
        _race.Speed.Target = _race.Speed.Top / grade.Divisor;
        LastDuration = PerfectSeconds / grade.Divisor;
        var stamina = _race.Stamina;
        if (stamina.Left > 0f)
        {
            stamina.InUse = true;
            stamina.Spend(1f);
            LapseAfter(LastDuration);
            if (grade.Border == TapBorder.Green) Impulse = 1f;
        }
        Graded?.Invoke(grade);
        var tap = _race.Screen.Controls.Tap;
        tap.Interactable = false;
        _race.Schedule(_hideMessage, MessageTime);
        _race.Schedule(_rearm, MessageTime + BorderTime);
        if (LessonDone) return;
        screen.Lesson.SetActive(false);
        _race.Runtime.Time.TimeScale = 1f;
        LessonDone = true;
        _race.Save.Tutorials.FirstBoostLessonDone = 1;
    }

    /// <summary>The slider sweeps on; the first-boost lesson stops time inside its window until the tap.</summary>
    public void SweepFrame(float dt)
    {
        Slider.Sweep(dt);
        if (LessonDone || !Slider.InLessonWindow) return;
        _race.Screen.Controls.Tap.Owner.SetActive(true);
        Screen.Lesson.SetActive(true);
        _race.Runtime.Time.TimeScale = 0f;
    }

    /// <summary>The slider shows and sweeps.</summary>
    public void ShowSlider()
    {
        Screen.Slider.Owner.SetActive(true);
        Slider.Running = true;
    }

    /// <summary>The slider away and still: the race is over for the tap boost.</summary>
    public void HideSlider()
    {
        Screen.Slider.Owner.SetActive(false);
        Slider.Running = false;
    }

    /// <summary>The boost in force lapses after <paramref name="seconds"/>, replacing any lapse pending.</summary>
    private void LapseAfter(float seconds)
    {
        _race.CancelScheduled(_lapse);
        _race.Schedule(_lapse, seconds);
    }

    /// <summary>Two seconds after the message has gone: the border goes and the slider sweeps again from 0.</summary>
    private void Rearm()
    {
        Screen.Border.Owner.SetActive(false);
        Slider.Restart();
        _race.Screen.Controls.Tap.Interactable = true;
    }
}
