using Furlong.Engine;
using Furlong.Engine.Prefs;
using Furlong.Game.Autoplay;
using Furlong.Game.Race;
using Furlong.Game.Scenes;
using Furlong.Game.Scenes.Gameplay;

namespace Furlong.Game.Tests.Race;

/// <summary>The race scene on a headless host with a straight course and block horses; helpers to drive it like a player.</summary>
internal sealed class RaceFixture : IDisposable
{
    private readonly GameRuntime _game;

    public RaceFixture(IPreferences? prefs = null, StraightWorld? world = null, int seed = 1, int memoryMb = 4096)
    {
        _game = new GameRuntime(prefs, memoryMb, seed);
        StarterSave.Apply(Prefs, GameRuntime.Content.Horses);
        Race = GamePlayScene.Compose(Runtime, GameRuntime.Content, world ?? new StraightWorld(), new ModelCast(Runtime, GameRuntime.Content));
        Companion = Race.GetComponent<DefaultGameManager>()!;
    }

    public Runtime Runtime => _game.Runtime;
    public IPreferences Prefs => _game.Prefs;
    public GameplayManager Race { get; }
    public DefaultGameManager Companion { get; }

    /// <summary>Lets the race autopilot play from the next frame on (and leave the result by <paramref name="exit"/>).</summary>
    public RaceAutopilot Autoplay(RaceExit? exit = null)
    {
        var pilot = new RaceAutopilot(Runtime, exit);
        _game.Host.BeforeFrame += pilot.BeforeFrame;
        return pilot;
    }

    /// <summary>A finger on the race screen that lifts its taps before the next frame, as the autopilot's does.</summary>
    public Finger Finger()
    {
        var finger = new Finger(Runtime);
        _game.Host.BeforeFrame += finger.BeforeFrame;
        return finger;
    }

    public void Frames(int n) => _game.Host.RunFrames(n);

    public void Seconds(float s) => _game.Host.RunSeconds(s);

    /// <summary>Runs real (unscaled) frames for <paramref name="seconds"/>.</summary>
    public void RealSeconds(float seconds) => _game.Host.RunFrames((int)MathF.Round(seconds * 60f));

    public bool Until(Func<bool> condition, float maxSeconds = 30f) => _game.Host.RunUntil(condition, (int)(maxSeconds * 60f));

    /// <summary>Up to the start panel: the horses are spawned and the fly-by runs.</summary>
    public void ToStartPanel() => Assert.True(Until(() => Race.Screen.Start.StartingPanel!.ActiveInHierarchy, 5f), "the start panel never showed");

    /// <summary>Presses the start button, in the control step option <paramref name="controls"/> (if given) and "start now", then runs to the gunshot.</summary>
    public void ToGunshot(int? controls = null)
    {
        ToStartPanel();
        Race.BeginRace();
        if (controls is { } option) Race.ControlsSet(option);
        if (Race.Screen.Start.ControlStep!.ActiveInHierarchy) Race.LetsStart();
        if (Race.Screen.Start.StartMessage!.ActiveInHierarchy) Race.CloseStartMessage();
        Assert.True(Until(() => Race.Starter.Started, 6f), "the race never started");
    }

    public bool Visible(SceneObject? o) => o != null && Runtime.Ui.IsVisible(o);

    public void Dispose() => _game.Dispose();
}
