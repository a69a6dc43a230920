using System.Collections;
using Furlong.Engine.Routines;
using Furlong.Game.Common;

namespace Furlong.Game.Race;

// The start: start button, control step, 3-2-1-Go countdown, gunshot and the horses let go.
public sealed partial class GameplayManager
{
    private const float ControlStepSeconds = 3f;
    private const float HideGateDelay = 5f;

    /// <summary>Farther than a horse runs in the race's first second, before it steps its lane.</summary>
    private const float FirstSecondRun = 15f;
    private static readonly Wait CountdownLead = Wait.Seconds(0.2f);
    private static readonly Wait CountdownBeat = Wait.Seconds(1f);
    private static readonly Wait HalfBeat = Wait.Seconds(0.5f);

    /// <summary>The start button was pressed (the fly-by stops).</summary>
    public bool Race;

    /// <summary>The start has been given (tilt steering works from now on).</summary>
    public bool raceStart;

    /// <summary>Chosen control option, saved as "manualcontrols": 0 hold to race, 1 tap boost.</summary>
    public int controlsNo;

    private readonly Action _letsGo;
    private readonly Action _hideHorseGate;

    /// <summary>The start panel's button: ends the fly-by, sets the start camera and opens the control step.</summary>
    public void BeginRace()
    {
        Race = true;
        StopRoutine(_flyBy);
        for (int i = 0; i < cameras.Count; i++) cameras[i].SetActive(false);
        fadingPanel?.SetActive(false);
        StartingPanel?.SetActive(false);

        int start = currentlevelScript?.StartingCameraPosition ?? 0;
        if (start is 1 or 3 or 4)
        {
            cameraNo = start;
            ChangeCameraangle();
            cameraNo = 0;
        }
        else
        {
            cameraNo = 0;
            ChangeCameraangle();
        }

        if (currentlevelScript is { startMsg: true })
        {
            showtutsMsg?.SetActive(true);
            return;
        }
        if (currentlevelScript is { setcontrols: false })
        {
            StartRoutine(RaceStart());
            return;
        }
        ControlSelectionPanel?.SetActive(true);
        ControlsSet(1);
        Schedule(_letsGo, ControlStepSeconds);
    }

    /// <summary>The start message's button: the countdown begins.</summary>
    public void CloseStartMessage()
    {
        showtutsMsg?.SetActive(false);
        StartRoutine(RaceStart());
    }

    /// <summary>Chooses control option <paramref name="no"/>: 0 the hold-to-race button, 1 the tap boost.</summary>
    public void ControlsSet(int no)
    {
        controlsNo = no;
        _save.MenuToRace.ManualControls = no;
        int flow = _save.MenuToRace.BeginnerModeStart;
        if (no == 1 && flow == 1)
        {
            boost1Btn?.Owner.SetActive(false);
            boost2Btn?.Owner.SetActive(false);
        }
        if (no != 1 && flow == 0)
        {
            boost2Btn?.Owner.SetActive(true);
            boost1Btn?.Owner.SetActive(false);
        }
    }

    /// <summary>Steering by the left and right buttons (true) or by tilting (false).</summary>
    public void SlectControls(bool buttons)
    {
        useButtons = buttons;
        SetSteeringButtons(buttons);
    }

    /// <summary>The control step's "start now": the countdown begins at once.</summary>
    public void LetsStart()
    {
        CancelScheduled(_letsGo);
        LetsGo();
    }

    public void LetsGo()
    {
        ControlSelectionPanel?.SetActive(false);
        StartRoutine(RaceStart());
    }

    /// <summary>3, 2, 1, Go: the gate opens on Go, the gun fires half a second later and the horses are let go.</summary>
    private IEnumerator RaceStart()
    {
        var pictures = Companion;
        if (eventsSource != null) eventsSource.Clip = countdownClip;
        yield return CountdownLead;
        eventsSource?.PlayOneShot(threeClip);
        pictures?.ShowCountdown(3);
        yield return CountdownBeat;
        eventsSource?.PlayOneShot(twoClip);
        pictures?.ShowCountdown(2);
        yield return CountdownBeat;
        eventsSource?.PlayOneShot(oneClip);
        pictures?.ShowCountdown(1);
        yield return CountdownBeat;
        if (currentlevelScript?.anim != null) currentlevelScript.anim.Enabled = true;
        eventsSource?.PlayOneShot(goClip);
        pictures?.ShowCountdown(0);
        yield return HalfBeat;
        startEndSource?.PlayOneShot(gunshotClip);
        ShowInputBtns();
        raceStart = true;
        StartRoutine(StartStop());
        yield return HalfBeat;

        if (startEndSource != null) startEndSource.Clip = winningCrowdSoud;
        if (currentlevelScript is { aiTakeover: true } && currentPlayerHorse?.ai != null)
        {
            currentPlayerHorse.ai.Enabled = true;
            currentPlayerHorse.Agent?.SetActive(true);
        }
        StartLessonsOrSlider();
        crowdSource?.Play();
        pictures?.HideCountdown();
        Schedule(_hideHorseGate, HideGateDelay);
    }

    /// <summary>At the end of the countdown: the hold lesson, or the boost slider in the second control flow.</summary>
    private void StartLessonsOrSlider()
    {
        bool secondFlow = _save.MenuToRace.BeginnerModeStart == 1;
        if (!showTutorial)
        {
            if (secondFlow) ShowBoostSlider();
            return;
        }
        if (Mode == RaceMode.SemiAuto) return;
        if (!secondFlow)
        {
            Lessons?.tutorialSecondstep1();
            return;
        }
        if (controlsNo != 1) return;
        ShowBoostSlider();
        ShowInputBtn(0);
        if (Mode == RaceMode.Auto) ShowInputBtn(1);
    }

    private void ShowBoostSlider()
    {
        boostSlider?.Owner.SetActive(true);
        startboostslider = true;
    }

    /// <summary>Lets the horses go: the player's by its own input or the AI, the opponents by the AI; a second later they step their lanes.</summary>
    private IEnumerator StartStop()
    {
        raceStart = true;
        for (int i = 0; i < opponentHorse.Count; i++) HeadForTheWaypointAhead(opponentHorse[i], FirstSecondRun);
        if (Mode != RaceMode.Auto)
        {
            if (playerHorse != null) playerHorse.Vertical = 1f;
        }
        else if (currentPlayerHorse?.ai != null) currentPlayerHorse.ai.Enabled = true;
        for (int i = 0; i < opponentHorse.Count; i++)
            if (opponentHorse[i] != currentPlayerHorse && opponentHorse[i].ai != null) opponentHorse[i].ai!.Enabled = true;
        yield return CountdownBeat;
        for (int i = 0; i < opponentHorse.Count; i++)
        {
            opponentHorse[i].start = true;
            HeadForTheWaypointAhead(opponentHorse[i], opponentHorse[i].ai?.StoppingDistance ?? 0f);
        }
        jumpPanel?.SetActive(true);
    }

    /// <summary>
    /// Computes the horse's path points and makes for the first waypoint more than <paramref name="lead"/>
    /// metres ahead: lane paths begin behind the stalls, and the waypoints a horse passes before it steps
    /// its lane (the race's first second) must not call it back.
    /// </summary>
    private static void HeadForTheWaypointAhead(PlayerScript horse, float lead)
    {
        if (horse.ai is not { } follower) return;
        follower.ComputePath();
        follower.CurrentWaypoint = RaceSetupRules.WaypointAhead(follower.PathPoints, horse.Transform.Position, horse.Transform.Forward, lead);
    }

    public void HideHorseGate() => horseGate?.SetActive(false);

    /// <summary>At the gunshot: the race controls of the level's mode.</summary>
    public void ShowInputBtns()
    {
        GameplayButtonsPanel?.SetActive(true);
        controlsNo = _save.MenuToRace.ManualControls;
        int flow = _save.MenuToRace.BeginnerModeStart;
        if (Mode == RaceMode.Auto)
        {
            ShowInputBtn(0);
            ShowInputBtn(3);
            HideInputBtn(2);
            if (flow == 0 && controlsNo != 1)
            {
                boost1Btn?.Owner.SetActive(false);
                boost2Btn?.Owner.SetActive(true);
            }
        }
        else if (Mode == RaceMode.Manual)
        {
            ShowInputBtn(0);
            ShowInputBtn(2);
            HideInputBtn(1);
            if (flow == 1 && controlsNo == 1)
            {
                boost1Btn?.Owner.SetActive(_boostLessonDone);
                boost2Btn?.Owner.SetActive(false);
            }
        }
        for (int i = 0; i < modeButtons.Count; i++) modeButtons[i].SetActive(true);
        if (Mode != RaceMode.Auto && useButtons) SetSteeringButtons(true);
        CheckCameraBtn();
    }

    private void ShowInputBtn(int index)
    {
        if (index < InputBtns.Count) InputBtns[index].SetActive(true);
    }

    private void HideInputBtn(int index)
    {
        if (index < InputBtns.Count) InputBtns[index].SetActive(false);
    }
}
