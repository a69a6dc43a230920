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
        Screen.Tap.Owner.SetActive(steered);
        Screen.Hold.Owner.SetActive(!steered);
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

    /// <summary>At the gunshot: the controls of the level's mode in the control flow and option saved.</summary>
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
            if (flow == 0 && option != 1) ShowBoosts(tap: false, hold: true);
        }
        else if (mode == RaceMode.Manual)
        {
            ShowInput(0, true);
            ShowInput(2, true);
            ShowInput(1, false);
            if (flow == 1 && option == 1) ShowBoosts(tap: boostLessonDone, hold: false);
        }
        for (int i = 0; i < screen.ModeBadges.Count; i++) screen.ModeBadges[i].SetActive(true);
        if (mode != RaceMode.Auto && race.Steering.Buttons) ShowSteering(true);
        HideCameraButtonWhenSteeringByHand();
    }

    /// <summary>The boosts the control option chosen in the control step leaves.</summary>
    public void ShowForOption(int option, int flow)
    {
        if (option == 1 && flow == 1) ShowBoosts(tap: false, hold: false);
        if (option != 1 && flow == 0) ShowBoosts(tap: false, hold: true);
    }

    /// <summary>The controls back after a pause: the tap boost instead of the hold button off manual levels.</summary>
    public void ShowAfterPause()
    {
        if (race.Mode != RaceMode.Manual) ShowBoosts(tap: true, hold: false);
        HideCameraButtonWhenSteeringByHand();
    }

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

    private void ShowBoosts(bool tap, bool hold)
    {
        Screen.Tap.Owner.SetActive(tap);
        Screen.Hold.Owner.SetActive(hold);
    }
}
