using Furlong.Game.Common;
using Furlong.Game.Progress;

namespace Furlong.Game.Race;

/// <summary>Which race controls show: the level mode's captions, the two boosts, the steering arrows and the camera button.</summary>
public sealed class RaceControls(GameplayManager race)
{
    private ControlsScreen Screen => race.Screen.Controls;

    /// <summary>The hold button on hold-to-race levels, the tap boost (and the steering choice) on steered ones.</summary>
    public void ShowForMode(RaceMode mode, SaveData save)
    {
        bool steered = mode != RaceMode.Auto;
        race.Steering.Steered = steered;
        ShowBoosts(tap: steered, hold: !steered);
        ShowCaption(steered);
        int environment = save.MenuToRace.EnvironmentNo;
        if (steered && (environment == 1 || environment == 2)) race.Screen.Start.SteeringChoice.SetActive(true);
    }

    /// <summary>The race controls away (and the steering buttons when they steer).</summary>
    public void Hide()
    {
        var screen = Screen;
        screen.Buttons.SetActive(false);
        for (int i = 0; i < screen.Inputs.Count; i++) screen.Inputs[i].SetActive(false);
        for (int i = 0; i < screen.ModeBadges.Count; i++) screen.ModeBadges[i].SetActive(false);
        if (race.Mode != RaceMode.Auto && race.Steering.Buttons) ShowSteering(false);
    }

    /// <summary>
    /// At the gunshot: the controls of the level's mode and the boost of the control option saved (1 the
    /// tap boost, else the hold button). In the second control flow the tap boost waits for the first-boost
    /// lesson to bring it up, unless the lesson has been passed.
    /// </summary>
    public void ShowAtGunshot(int flow, int option, bool boostLessonDone)
    {
        var screen = Screen;
        screen.Buttons.SetActive(true);
        var mode = race.Mode;
        if (mode == RaceMode.Auto)
        {
            ShowInput(0, true);
            ShowInput(3, true);
            ShowInput(2, false);
        }
        else if (mode == RaceMode.Manual)
        {
            ShowInput(0, true);
            ShowInput(2, true);
            ShowInput(1, false);
        }
        bool tap = option == StartSequence.TapBoost;
        ShowBoosts(tap: tap && (flow == 0 || boostLessonDone), hold: !tap);
        ShowCaption(tap);
        for (int i = 0; i < screen.ModeBadges.Count; i++) screen.ModeBadges[i].SetActive(true);
        if (mode != RaceMode.Auto && race.Steering.Buttons) ShowSteering(true);
        HideCameraButtonWhenSteeringByHand();
    }

    /// <summary>The controls back after a pause: the boosts stay as they were; no camera button when steering by hand.</summary>
    public void ShowAfterPause() => HideCameraButtonWhenSteeringByHand();

    public void ShowInput(int index, bool shown)
    {
        if (index < Screen.Inputs.Count) Screen.Inputs[index].SetActive(shown);
    }

    public void ShowSteering(bool shown)
    {
        Screen.Left.Owner.SetActive(shown);
        Screen.Right.Owner.SetActive(shown);
    }

    /// <summary>No camera button on <see cref="RaceMode.Manual"/> levels.</summary>
    public void HideCameraButtonWhenSteeringByHand()
    {
        if (race.Mode == RaceMode.Manual) Screen.CameraButton.SetActive(false);
    }

    /// <summary>The boost caption of the boost in use: "tap in the green" or "hold to race".</summary>
    private void ShowCaption(bool tap)
    {
        Screen.TapCaption.SetActive(tap);
        Screen.HoldCaption.SetActive(!tap);
    }

    private void ShowBoosts(bool tap, bool hold)
    {
        Screen.Tap.Owner.SetActive(tap);
        Screen.Hold.Owner.SetActive(hold);
    }
}
