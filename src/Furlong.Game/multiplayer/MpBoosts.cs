using Furlong.Game.Content;
using Furlong.Game.Race;

namespace Furlong.Game.Multiplayer;

/// <summary>
/// The multiplayer boosts. The hold button (mode 1): top speed while stamina lasts, 0.3 stamina per
/// slice of a boost's duration / 1.5. The tap button (mode 0), two presses per boost: the first shows
/// the sweeping slider, the second grades it (perfect from 0.6 to 0.89) and spends one stamina.
/// </summary>
public sealed class MpBoosts
{
    public const float PerfectFrom = 0.6f;
    private const float HoldCost = 0.3f, HoldSliceShare = 1.5f, MessageTime = 1.5f;

    private readonly MultiplayerGM _race;
    private readonly Action _lapse, _afterTap;

    public MpBoosts(MultiplayerGM race)
    {
        _race = race;
        _lapse = () => race.Stamina.Lapse();
        _afterTap = AfterTap;
    }

    public readonly BoostSlider Slider = new();

    /// <summary>Seconds a perfectly timed tap boost lasts.</summary>
    public float StaminaTime = 2f;

    /// <summary>The hold button is down.</summary>
    public bool Holding;

    /// <summary>The slider is up, waiting for the grading tap.</summary>
    public bool showSlider;

    /// <summary>The grade of the last graded tap.</summary>
    public TapGrade? LastGrade { get; private set; }

    private MpControlsScreen Screen => _race.Screen.Controls;

    public void PressHold() => Holding = true;

    public void ReleaseHold() => Holding = false;

    /// <summary>A frame with the hold button down: top speed while stamina lasts; each slice charges 0.3.</summary>
    public void HoldFrame()
    {
        if (_race.Stamina.Left <= 0f) return;
        _race.Speed.Target = _race.Speed.Top;
        if (_race.Stamina.HoldSlice(HoldCost)) LapseAfter(StaminaTime / HoldSliceShare);
    }

    /// <summary>The tap button: the first press shows the slider (with stamina left), the second grades it.</summary>
    public void Tap()
    {
        if (!showSlider)
        {
            if (_race.Stamina.Left <= 0f) return;
            Slider.Value = 0f;
            Slider.Up = true;
            Slider.Bar?.SetValueWithoutNotify(0f);
            Screen.Slider.Owner.SetActive(true);
            showSlider = true;
            Slider.Running = true;
            return;
        }
        Slider.Running = false;
        var grade = TapGrade.Of(Slider.Value, PerfectFrom);
        LastGrade = grade;
        var screen = Screen;
        screen.BoostInfo.Value = TranslationTable.Shared.Text(grade.MessageKey, _race.Save.Settings.Language);
        screen.BoostInfo.Color = grade.TextColor;
        screen.BoostInfo.Owner.SetActive(true);
        screen.Border.Color = grade.Border switch { TapBorder.Green => Boosts.Green, TapBorder.Orange => Boosts.Orange, _ => Boosts.Red };
        screen.Border.Owner.SetActive(true);
        var audio = _race.Audio;
        audio.Events.PlayOneShot(grade.Border == TapBorder.Green ? audio.PerfectPush : audio.NotPerfectPush);
        _race.Speed.Target = _race.Speed.Top / grade.Divisor;
        var stamina = _race.Stamina;
        if (stamina.Left > 0f)
        {
            stamina.InUse = true;
            stamina.Spend(1f);
            LapseAfter(StaminaTime / grade.Divisor);
        }
        showSlider = false;
        screen.Tap.Interactable = false;
        _race.Schedule(_afterTap, MessageTime);
    }

    /// <summary>The slider and every trace of the boost away: the race is over for the tap boost.</summary>
    public void HideSlider()
    {
        Screen.Slider.Owner.SetActive(false);
        Slider.Running = false;
        showSlider = false;
    }

    private void LapseAfter(float seconds)
    {
        _race.CancelScheduled(_lapse);
        _race.Schedule(_lapse, seconds);
    }

    /// <summary>1.5 seconds after a graded tap: border, slider and message go and the button takes taps again.</summary>
    private void AfterTap()
    {
        var screen = Screen;
        screen.Border.Owner.SetActive(false);
        screen.Slider.Owner.SetActive(false);
        screen.Tap.Interactable = true;
        screen.BoostInfo.Owner.SetActive(false);
    }
}
