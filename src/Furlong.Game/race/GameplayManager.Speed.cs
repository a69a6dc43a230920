using Furlong.Engine.Locomotion;
using Furlong.Game.Common;

namespace Furlong.Game.Race;

// The per-frame speed law, steering, the hold-to-race button, the graded tap boost and stamina.
public sealed partial class GameplayManager
{
    private const float SliderRate = 0.6f;
    private const float HoldSlice = 0.1f;
    private const float LessonFrom = 0.7f;
    private const float LessonTo = 0.89f;
    private const float BoostMessageTime = 1.5f;
    private const float BoostBorderTime = 2f;
    private readonly Action _hideBoostMessage;
    private readonly Action _rearmBoost;

    /// <summary>The player's run speed in race units.</summary>
    public float currentspeed;

    /// <summary>Cruising speed the horse returns to without a boost.</summary>
    public float Defaultspeed;
    public float maximumspeed = 5f;

    /// <summary>Target speed of the boost in force.</summary>
    public float maxSpeed;

    /// <summary>Acceleration per second.</summary>
    public float power = 2f;

    /// <summary>Stamina left; the stamina bar's maximum is the starting value.</summary>
    public float TotalStamina = 20f;

    /// <summary>Seconds a perfectly timed tap boost lasts.</summary>
    public float StaminaTime = 3.5f;

    /// <summary>Duration of the tap boost in force.</summary>
    public float timestamina;

    public bool StaminaUse;
    public bool decrementStamina;
    public bool startboost2;
    public bool startboostslider;
    public bool SliderUp = true;
    public float selectingslidervalue;
    public bool showSlider;

    /// <summary>True on <see cref="RaceMode.SemiAuto"/> and <see cref="RaceMode.Manual"/> levels.</summary>
    public bool manual;

    /// <summary>After the level-2 jump it is false and a press of the hold button stays in force.</summary>
    public bool afterjumptut = true;

    public bool useButtons;
    public float ButtonSensitivity = 1f;
    public float GyroSensitivity = 1f;
    public float GyroInput;

    /// <summary>The player's locomotion (its input and run speed).</summary>
    public HorseController? playerHorse;

    private bool _boostLessonDone;
    private readonly Action _cancelBoostEffect;

    /// <summary>Steering, the run speed and the speed law for one frame.</summary>
    private void DrivePlayerHorse(float dt)
    {
        var horse = playerHorse!;
        if (startboost2) Boost2();
        if (useButtons)
            horse.Horizontal = Left is { pressing: true } ? ButtonSensitivity : Right is { pressing: true } ? -ButtonSensitivity : 0f;
        else if (raceStart && manual)
        {
            GyroInput = Runtime.Input.Acceleration.X * GyroSensitivity;
            horse.Horizontal = GyroInput;
        }
        // A horse that follows its lane by itself gets the lane's share of the bends; a steered one runs the line it is given.
        horse.RunSpeed = currentspeed * RaceTuning.MetresPerSecondPerUnit * (Mode == RaceMode.Auto ? LaneScale(playerSpawnPosition) : 1f);
        speedBar?.SetValueWithoutNotify(currentspeed);
        currentspeed = SpeedLaw.Step(currentspeed, StaminaUse, maxSpeed, Defaultspeed, power, manual, dt);
    }

    /// <summary>Sweeps the boost slider between 0 and 1; the first-boost lesson stops time inside the perfect window.</summary>
    private void SweepBoostSlider(float dt)
    {
        boostSlider?.SetValueWithoutNotify(selectingslidervalue);
        selectingslidervalue += (SliderUp ? SliderRate : -SliderRate) * dt;
        if (selectingslidervalue >= 1f)
        {
            selectingslidervalue = 1f;
            SliderUp = false;
        }
        else if (selectingslidervalue <= 0f)
        {
            selectingslidervalue = 0f;
            SliderUp = true;
        }
        if (!_boostLessonDone && selectingslidervalue >= LessonFrom && selectingslidervalue <= LessonTo)
        {
            boost1Btn?.Owner.SetActive(true);
            NewTutorialMsgBG?.SetActive(true);
            Time.TimeScale = 0f;
        }
    }

    /// <summary>Pointer down on the hold-to-race button.</summary>
    public void Boost2down()
    {
        startboost2 = true;
        Companion?.speedparticles?.SetActive(true);
        Lessons?.CanceltutorialSecondstep1();
    }

    /// <summary>Pointer up on the hold-to-race button; ignored once the level-2 jump has locked the boost on.</summary>
    public void Boost2Up()
    {
        if (!afterjumptut) return;
        startboost2 = false;
        Companion?.speedparticles?.SetActive(false);
        Lessons?.tutorialSecondstep1();
    }

    /// <summary>Each frame the hold button is held: top speed while stamina lasts, 0.1 stamina per 0.1-second slice.</summary>
    public void Boost2()
    {
        if (TotalStamina <= 0f) return;
        StaminaUse = true;
        maxSpeed = maximumspeed;
        if (decrementStamina) return;
        decrementStamina = true;
        TotalStamina -= HoldSlice;
        CheckStaminaValue();
        CancelScheduled(_cancelBoostEffect);
        Schedule(_cancelBoostEffect, HoldSlice);
    }

    public void CancelBoostEffect()
    {
        decrementStamina = false;
        StaminaUse = false;
    }

    /// <summary>The tap-boost button, graded by where the sweeping slider stands.</summary>
    public void Boost()
    {
        startboostslider = false;
        var grade = TapGrade.Of(selectingslidervalue);
        if (boostInfo != null)
        {
            boostInfo.Value = grade.Message;
            boostInfo.Color = grade.TextColor;
            boostInfo.Owner.SetActive(true);
        }
        if (HighlightedBorder != null)
        {
            HighlightedBorder.Color = grade.Border switch { TapBorder.Green => green, TapBorder.Orange => orange, _ => red };
            HighlightedBorder.Owner.SetActive(true);
        }
        eventsSource?.PlayOneShot(grade.Border == TapBorder.Green ? perfectPushClip : notPerfectPushClip);
        maxSpeed = maximumspeed / grade.Divisor;
        timestamina = StaminaTime / grade.Divisor;
        if (TotalStamina > 0f)
        {
            StaminaUse = true;
            TotalStamina -= 1f;
            CheckStaminaValue();
            CancelScheduled(_cancelBoostEffect);
            Schedule(_cancelBoostEffect, timestamina);
        }
        showSlider = false;
        if (boost1Btn != null) boost1Btn.Interactable = false;
        showSliderEffect();
        if (_boostLessonDone) return;
        NewTutorialMsgBG?.SetActive(false);
        Time.TimeScale = 1f;
        _boostLessonDone = true;
        _save.Tutorials.FirstBoostLessonDone = 1;
    }

    /// <summary>Re-arms the tap boost: the message goes after 1.5 s, the border 2 s later, and the slider sweeps again from 0.</summary>
    private void showSliderEffect()
    {
        Schedule(_hideBoostMessage, BoostMessageTime);
        Schedule(_rearmBoost, BoostMessageTime + BoostBorderTime);
    }

    private void HideBoostMessage() => boostInfo?.Owner.SetActive(false);

    private void RearmBoost()
    {
        HighlightedBorder?.Owner.SetActive(false);
        selectingslidervalue = 0f;
        boostSlider?.SetValueWithoutNotify(0f);
        startboostslider = true;
        if (boost1Btn != null) boost1Btn.Interactable = true;
    }

    public void CheckStaminaValue() => staminaBar?.SetValueWithoutNotify(TotalStamina);
}
