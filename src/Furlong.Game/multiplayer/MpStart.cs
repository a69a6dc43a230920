using System.Collections;
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Routines;
using Furlong.Game.Content;
using Furlong.Game.Race;
using Furlong.Game.Race.World.Building;

namespace Furlong.Game.Multiplayer;

/// <summary>
/// The multiplayer start: the start button ends the fly-by, sets the mode's camera and, at the same
/// time, spawns the riders and counts 3, 2, 1 in text; at "GO" the gate opens, the gun fires and every
/// horse is let go on its lane.
/// </summary>
public sealed class MpStart(MultiplayerGM race)
{
    public const string GoKey = "race.go";
    private const float HideGateDelay = 5f;
    private const float GateClearance = 4f;
    private static readonly Wait Lead = Wait.Seconds(1.5f);
    private static readonly Wait Beat = Wait.Seconds(1f);
    private static readonly Wait HalfBeat = Wait.Seconds(0.5f);

    /// <summary>The start button was pressed (the fly-by stops).</summary>
    public bool Begun;

    /// <summary>The gun has gone: the horses run.</summary>
    public bool Started;

    private Action? _hideGate;

    public void Begin()
    {
        if (Begun) return;
        Begun = true;
        race.FlyBy.Stop(race, race.Screen.Start.Fade);
        race.cameraNo = race.manual ? 0 : 1;
        race.ChangeCameraangle();
        race.StartRoutine(race.addAIPlayers());
        race.StartRoutine(RaceStart());
    }

    private IEnumerator RaceStart()
    {
        var screen = race.Screen.Start;
        var audio = race.Audio;
        screen.SearchingPanel.SetActive(false);
        screen.StartPanel.SetActive(false);
        audio.Events.Clip = audio.Three;
        yield return Lead;
        foreach (var (number, clip) in Count(audio))
        {
            audio.Events.PlayOneShot(clip);
            Show(number);
            yield return Beat;
        }
        if (race.Course?.anim is { } gate) gate.Enabled = true;
        Show(TranslationTable.Shared.Text(GoKey, race.Save.Settings.Language));
        audio.StartEnd.PlayOneShot(audio.Gunshot);
        race.ShowInputBtns();
        StartStop();
        yield return HalfBeat;
        audio.StartEnd.PlayOneShot(audio.CrowdCheer);
        audio.Crowd.Play();
        Show("");
        _hideGate ??= () => race.Course?.Gate?.SetActive(false);
        race.Schedule(_hideGate, HideGateDelay);
    }

    private static (string, Engine.Audio.AudioClip)[] Count(RaceAudio audio) => [("3", audio.Three), ("2", audio.Two), ("1", audio.One)];

    private void Show(string text)
    {
        var label = race.Screen.Start.StartingText;
        label.Value = text;
        label.Owner.SetActive(text.Length > 0);
    }

    /// <summary>Every horse on its lane's path, the player's by its own run (mode 1) or its follower (mode 0), the riders by theirs.</summary>
    public void StartStop()
    {
        Started = true;
        var field = race.Field;
        var course = race.Course;
        var players = field.players;
        for (int k = 0; k < players.Count; k++)
        {
            var horse = players[k];
            horse.GM = race;
            if (horse.ai is not { } follower || course == null) continue;
            follower.Path = MpField.PathOf(course, k);
            follower.ComputePath();
            follower.CurrentWaypoint = RaceSetupRules.WaypointAhead(follower.PathPoints, horse.Transform.Position, horse.Transform.Forward, follower.StoppingDistance);
            if (horse != field.Player) follower.Enabled = true;
        }
        if (field.Player is { } player)
        {
            if (race.manual && player.Horse != null) player.Horse.Vertical = 1f;
            else if (!race.manual && player.ai != null) player.ai.Enabled = true;
        }
        for (int k = 0; k < players.Count; k++) players[k].start = true;
        if (race.manual) race.Screen.Controls.JumpPanel.SetActive(true);
    }

    /// <summary>The gate goes as soon as the camera comes close behind the stalls (its roof would fill the view), at the latest five seconds after the gun.</summary>
    public void HideGatePassedBy(Vector3 camera)
    {
        if (!Started || race.Course?.Gate is not { ActiveSelf: true } gate) return;
        float along = Vector3.Dot(camera - gate.Transform.Position, gate.Transform.Forward);
        if (along > GateBuilder.StallBack - GateClearance) gate.SetActive(false);
    }
}
