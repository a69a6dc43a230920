using Furlong.Engine.Audio;
using Furlong.Game.Common;

namespace Furlong.Game.Race;

/// <summary>
/// The start: the start button ends the fly-by and sets the start camera, then the start message or the
/// control step (or neither), the 3-2-1-Go countdown, the gunshot, and the horses let go.
/// </summary>
public sealed class StartSequence
{
    private const float ControlStepSeconds = 3f;
    private const float HideGateDelay = 5f;

    /// <summary>Farther than a horse runs in the race's first second, before it steps its lane.</summary>
    private const float FirstSecondRun = 15f;
    private const float CountdownLead = 0.2f, CountdownBeat = 1f, HalfBeat = 0.5f;

    private readonly GameplayManager _race;
    private readonly Action _letsGo, _hideGate, _three, _two, _one, _go, _gun, _cheer, _stepLanes;

    public StartSequence(GameplayManager race)
    {
        _race = race;
        _letsGo = LetsGo;
        _hideGate = () => Gate?.SetActive(false);
        _go = Go;
        _one = () => Beat(race.Audio.One, 1, _go, CountdownBeat);
        _two = () => Beat(race.Audio.Two, 2, _one, CountdownBeat);
        _three = () => Beat(race.Audio.Three, 3, _two, CountdownBeat);
        _gun = Gun;
        _cheer = Cheer;
        _stepLanes = StepLanes;
    }

    /// <summary>The starting gate of the level's course, hidden a few seconds after the start.</summary>
    public Engine.SceneObject? Gate;

    /// <summary>The start button was pressed (the fly-by stops).</summary>
    public bool Begun;

    /// <summary>The start has been given (tilt steering works from now on).</summary>
    public bool Started;

    /// <summary>The control options: the hold-to-race button or the tap boost.</summary>
    public const int HoldToRace = 0, TapBoost = 1;

    /// <summary>Chosen control option, saved as "manualcontrols": <see cref="HoldToRace"/> or <see cref="TapBoost"/>.</summary>
    public int ControlOption;

    /// <summary>The level's own control: the hold button on hold-to-race levels, the tap boost on steered ones.</summary>
    public int LevelControl => _race.Mode == RaceMode.Auto ? HoldToRace : TapBoost;

    /// <summary>How far behind the stalls' back a camera may come before the gate goes (its roof would fill the view).</summary>
    private const float GateClearance = 4f;

    private StartScreen Screen => _race.Screen.Start;

    /// <summary>
    /// After the gun the follow view trails the horse out of its stall and would pass over the gate's roof,
    /// which then fills the lower half of the screen: the gate goes as soon as the camera comes that close
    /// behind the stalls (at the latest a few seconds after the start).
    /// </summary>
    public void HideGatePassedBy(System.Numerics.Vector3 camera)
    {
        if (!Started || Gate is not { ActiveSelf: true } gate) return;
        var along = System.Numerics.Vector3.Dot(camera - gate.Transform.Position, gate.Transform.Forward);
        if (along > World.Building.GateBuilder.StallBack - GateClearance) gate.SetActive(false);
    }

    /// <summary>The start button: the fly-by ends, the start camera is set, and the message, the control step or the countdown follows.</summary>
    public void Begin()
    {
        Begun = true;
        _race.FlyBy.Stop(_race, Screen.Fade);
        Screen.StartingPanel.SetActive(false);

        var level = _race.Level.Script;
        int angle = level?.StartingCameraPosition ?? 0;
        var player = _race.Field.Player;
        if (angle is 1 or 3 or 4) _race.Cameras.Show(angle, player, next: 0);
        else _race.Cameras.Show(0, player, next: 1);

        if (level is { startMsg: true })
        {
            Screen.StartMessage.SetActive(true);
            return;
        }
        if (level is { setcontrols: false })
        {
            Countdown();
            return;
        }
        Screen.ControlStep.SetActive(true);
        ChooseControls(LevelControl);
        _race.Schedule(_letsGo, ControlStepSeconds);
    }

    public void CloseStartMessage()
    {
        Screen.StartMessage.SetActive(false);
        Countdown();
    }

    /// <summary>Control option <paramref name="option"/> (<see cref="HoldToRace"/> or <see cref="TapBoost"/>): the boost the race starts with.</summary>
    public void ChooseControls(int option)
    {
        ControlOption = option;
        var save = _race.Save.MenuToRace;
        if (save.ManualControls != option) save.ManualControls = option; // the save is written only for a change
    }

    /// <summary>The control step's "start now": the countdown begins at once.</summary>
    public void StartNow()
    {
        _race.CancelScheduled(_letsGo);
        LetsGo();
    }

    public void LetsGo()
    {
        Screen.ControlStep.SetActive(false);
        Countdown();
    }

    /// <summary>3, 2, 1, Go: the gate opens on Go, the gun fires half a second later and the horses are let go.</summary>
    private void Countdown()
    {
        var audio = _race.Audio;
        audio.Events.Clip = audio.Three;
        _race.Schedule(_three, CountdownLead);
    }

    // The count-down's beats, each a scheduled call that schedules the next (made once, so a start allocates nothing).
    private void Beat(AudioClip sound, int picture, Action next, float wait)
    {
        _race.Audio.Events.PlayOneShot(sound);
        ShowPicture(picture);
        _race.Schedule(next, wait);
    }

    private void Go()
    {
        if (_race.Level.Script?.anim is { } gate) gate.Enabled = true;
        Beat(_race.Audio.Go, 0, _gun, HalfBeat);
    }

    private void Gun()
    {
        var audio = _race.Audio;
        audio.StartEnd.PlayOneShot(audio.Gunshot);
        var save = _race.Save.MenuToRace;
        ControlOption = save.ManualControls;
        _race.Controls.ShowAtGunshot(save.BeginnerModeStart, ControlOption, _race.Boosts.LessonDone);
        if (ControlOption == TapBoost) _race.Boosts.ShowSlider();
        Started = true;
        LetGo();
        _race.Schedule(_cheer, HalfBeat);
    }

    /// <summary>Half a second after the gun: the crowd, the AI on the player's horse on AI levels, the lessons.</summary>
    private void Cheer()
    {
        var audio = _race.Audio;
        audio.StartEnd.Clip = audio.CrowdCheer;
        var player = _race.Field.Player;
        if (_race.Level.Script is { aiTakeover: true } && player?.ai != null)
        {
            player.ai.Enabled = true;
            player.Agent?.SetActive(true);
        }
        StartLessons();
        audio.Crowd.Play();
        ShowPicture(-1);
        _race.Schedule(_hideGate, HideGateDelay);
    }

    /// <summary>Countdown picture <paramref name="n"/> alone (3, 2, 1, or 0 for "Go"); none for any other.</summary>
    private void ShowPicture(int n)
    {
        Screen.Three.SetActive(n == 3);
        Screen.Two.SetActive(n == 2);
        Screen.One.SetActive(n == 1);
        Screen.Go.SetActive(n == 0);
    }

    /// <summary>At the end of the countdown: the hold lesson, or in the second control flow the tap boost's captions.</summary>
    private void StartLessons()
    {
        var mode = _race.Mode;
        if (!_race.showTutorial || mode == RaceMode.SemiAuto) return;
        if (_race.Save.MenuToRace.BeginnerModeStart != 1)
        {
            _race.Lessons?.tutorialSecondstep1();
            return;
        }
        if (ControlOption != TapBoost) return;
        _race.Controls.ShowInput(0, true);
        if (mode == RaceMode.Auto) _race.Controls.ShowInput(1, true);
    }

    /// <summary>The player's horse by its own input or the AI, the opponents by the AI; a second later they step their lanes.</summary>
    private void LetGo()
    {
        var field = _race.Field;
        var horses = field.Horses;
        var player = field.Player;
        for (int i = 0; i < horses.Count; i++) HeadForTheWaypointAhead(horses[i], FirstSecondRun);
        if (_race.Mode != RaceMode.Auto)
        {
            if (field.PlayerHorse != null) field.PlayerHorse.Vertical = 1f;
        }
        else if (player?.ai != null) player.ai.Enabled = true;
        for (int i = 0; i < horses.Count; i++)
            if (horses[i] != player && horses[i].ai != null) horses[i].ai!.Enabled = true;
        _race.Schedule(_stepLanes, CountdownBeat);
    }

    private void StepLanes()
    {
        var horses = _race.Field.Horses;
        for (int i = 0; i < horses.Count; i++)
        {
            horses[i].start = true;
            HeadForTheWaypointAhead(horses[i], horses[i].ai?.StoppingDistance ?? 0f);
        }
        _race.Screen.Controls.JumpPanel.SetActive(true);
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
}
