using Furlong.Engine;
using Furlong.Game.Common;
using Furlong.Game.Multiplayer;
using Furlong.Game.Multiplayer.Matchmaking;
using Furlong.Game.Progress;

namespace Furlong.Game.Autoplay;

/// <summary>
/// Plays a multiplayer race as a player would: from the splash and the menu to the game choice
/// (watching the unlock video while the mode is locked), room <see cref="Room"/>, FIND RIVALS, the
/// matchmaking and the start; in the race it taps the boost twice (the slider, then in its green window)
/// or holds the race button, steers along its lane with the arrows and jumps at the jump markers; at the result it collects a
/// consolation when offered and leaves with CONTINUE, ending a moment after the menu is back. Each press
/// waits until its control has stood pressable for a moment; prompts and full-screen ads are answered
/// first. The summary adds <c>place=</c>, <c>wager=</c> and <c>TotalBucks=</c> (the race writes them);
/// a room whose horse is not owned ends the run at once with <c>room=locked</c>.
/// </summary>
public sealed class MultiplayerAutopilot : IAutopilot
{
    private const double ReadSeconds = 0.6, LingerInMenu = 1.0;
    private const double ReactionFrom = 0.15, ReactionTo = 0.45;
    private const float TapFrom = 0.68f, TapTo = 0.84f, SteerDeadband = 4f, JumpReach = 0.8f, MarkerScan = 12f;

    /// <summary>The menu's controls toward the rooms, deepest first.</summary>
    private static readonly IReadOnlyList<string> MenuPath = ["GameSelectionBtn(1)", "WatchVideoUnlockMultiplayer", "OpenGameSelection", "OpenMainMenu", "StartClick"];

    private readonly Runtime _runtime;
    private readonly Finger _finger;
    private readonly ServicePrompts _prompts;
    private readonly double _reaction;
    private bool _roomChosen, _leaving;
    private string? _waitingFor;
    private double _seenSince, _gunSeenAt = -1, _menuBackAt = -1;

    public MultiplayerAutopilot(Runtime runtime, int room = 0)
    {
        _runtime = runtime;
        Room = room;
        _finger = new Finger(runtime);
        _prompts = new ServicePrompts(runtime, _finger, followsGuide: false);
        _reaction = ReactionFrom + new Random(runtime.Random.Seed).NextDouble() * (ReactionTo - ReactionFrom);
    }

    /// <summary>The room raced (0 to 3).</summary>
    public int Room { get; }

    private double Now => _runtime.Time.RealtimeSinceStartup;

    public void BeforeFrame()
    {
        _finger.BeforeFrame();
        if (_prompts.Handle()) return;
        if (_runtime.Scenes.ActiveSceneName == SceneNames.MultiPlayerLevel)
        {
            Race();
            return;
        }
        if (_leaving) BackInMenu();
        else ToTheRace();
    }

    private void ToTheRace()
    {
        if (!_roomChosen && _finger.CanPress(Find("checkMode(" + Room + ")")))
        {
            if (PressWhenRead("checkMode(" + Room + ")")) _roomChosen = true;
            return;
        }
        if (_roomChosen && _runtime.FindFirst<roomsScheckingScript>() is { } rooms && rooms.Chosen != Room)
        {
            // The room's horse is not owned: the room says so, and the run ends rather than race another room.
            if (rooms.infoPanel is not { ActiveInHierarchy: true }) return;
            _runtime.Summary.Set("room", "locked");
            _runtime.Device.Quit();
            return;
        }
        if (_roomChosen && PressWhenRead("FindRivals")) return;
        for (int i = 0; i < MenuPath.Count; i++)
            if (_finger.CanPress(Find(MenuPath[i])))
            {
                PressWhenRead(MenuPath[i]);
                return;
            }
    }

    private void Race()
    {
        var race = MultiplayerGM.Live(_runtime);
        var companion = MultiplayerDGM.Live(_runtime);
        if (!race.IsAlive() || companion == null) return;
        if (companion.LevelCompletebool)
        {
            if (_finger.Down != null) _finger.Lift();
            if (!PressWhenRead("GiveWinningReward") && PressWhenRead("LoadMainMenu")) _leaving = true;
            return;
        }
        if (!race!.raceStart)
        {
            PressWhenRead("StartTheRace");
            return;
        }
        if (_gunSeenAt < 0) _gunSeenAt = Now;
        if (Now - _gunSeenAt < _reaction) return;
        if (race.manual) HoldAndSteer(race);
        else TapBoost(race);
    }

    /// <summary>Mode 0: the first tap brings the slider up, the second lands in its green window.</summary>
    private void TapBoost(MultiplayerGM race)
    {
        var tap = Find("boost1Btn");
        if (race.Stamina.Left <= 0f || !_finger.CanPress(tap)) return;
        float s = race.Boosts.Slider.Value;
        if (!race.Boosts.showSlider || (race.Boosts.Slider.Up && s >= TapFrom && s <= TapTo)) _finger.Tap(tap);
    }

    /// <summary>Mode 1: the race button held while stamina lasts; the arrows turn the horse toward its lane's next waypoint.</summary>
    private void HoldAndSteer(MultiplayerGM race)
    {
        var horse = race.Field.Player;
        if (horse?.ai is not { PathPoints.Count: > 0 } follower) return;
        if (MarkerAhead(race, horse) && _finger.Tap(Find("horseJump"))) return;
        var points = follower.PathPoints;
        var aim = points[Math.Min(follower.CurrentWaypoint + 1, points.Count - 1)];
        var at = horse.Transform.Position;
        float wanted = MathF.Atan2(aim.X - at.X, aim.Z - at.Z) * MathUtil.Rad2Deg;
        float error = MathUtil.DeltaAngle(horse.Transform.EulerAngles.Y, wanted);
        // One finger: steering wins over the race button while the heading is off.
        if (error > SteerDeadband) _finger.Hold(Find("Right"));
        else if (error < -SteerDeadband) _finger.Hold(Find("Left"));
        else if (race.Stamina.Left > 0f) _finger.Hold(Find("boost2Btn"));
        else if (_finger.Down != null) _finger.Lift();
    }

    /// <summary>A jump marker just ahead, where a horse that jumps by itself would take off.</summary>
    private static bool MarkerAhead(MultiplayerGM race, MpPlayerScript horse)
    {
        if (race.Course is not { } course || horse.Horse is not { IsJumping: false } locomotion) return false;
        var at = horse.Transform.Position;
        var forward = horse.Transform.Forward;
        float reach = JumpReach + 2f * locomotion.Speed / 60f;
        for (int i = 0; i < course.JumpMarkers.Count; i++)
        {
            var to = course.JumpMarkers[i].Transform.Position - at;
            float along = System.Numerics.Vector3.Dot(to, forward);
            if (along > 0f && along <= reach && to.LengthSquared() < MarkerScan * MarkerScan) return true;
        }
        return false;
    }

    private void BackInMenu()
    {
        if (_runtime.Scenes.ActiveSceneName != SceneNames.MainMenu) return;
        if (_menuBackAt < 0) _menuBackAt = Now;
        if (Now - _menuBackAt < LingerInMenu) return;
        _runtime.Summary.Set(ProgressKeys.TotalBucks, new SaveData(_runtime.Prefs).Currency.TotalBucks);
        _runtime.Device.Quit();
    }

    /// <summary>Presses the control once it has stood pressable for a moment; true on the press.</summary>
    private bool PressWhenRead(string name)
    {
        var control = Find(name);
        if (!_finger.CanPress(control))
        {
            if (_waitingFor == name) _waitingFor = null;
            return false;
        }
        if (_waitingFor != name)
        {
            _waitingFor = name;
            _seenSince = Now;
            return false;
        }
        if (Now - _seenSince < ReadSeconds || !_finger.Tap(control)) return false;
        _waitingFor = null;
        return true;
    }

    private SceneObject? Find(string name) => Engine.Hosting.ScriptTargets.Find(_runtime, name);
}
