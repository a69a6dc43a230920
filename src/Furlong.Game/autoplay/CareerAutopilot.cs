using Furlong.Engine;
using Furlong.Game.Common;
using Furlong.Game.Progress;
using Furlong.Game.Race;

namespace Furlong.Game.Autoplay;

/// <summary>
/// Plays the career as a new player would: through the splash's start button, the welcome, PLAY, the
/// career, beginner mode and the first country to the level list's PLAY (racing anyway when warned),
/// races the level with the race autopilot, takes the result's continue button, and ends a moment after
/// the main menu is back. Each press waits until the control has been on screen for a moment, as a
/// reader would. The summary reports the stage reached and the career keys; a race scene without a race
/// controller, or a result without a continue button, ends the run in its own stage. The prompts and
/// full-screen ads met on the way are answered first (<see cref="ServicePrompts"/>); a stage's time
/// limit counts from the last of them.
/// </summary>
public sealed class CareerAutopilot : IAutopilot
{
    public enum Stage { Splash, Menu, Race, Result, BackInMenu, NoRace, NoContinue }

    private const double ReadSeconds = 0.6, RaceAppearsWithin = 10.0, ContinueAppearsWithin = 20.0, LingerInMenu = 1.0;

    /// <summary>The menu's controls toward the race, deepest first: the first one a finger can press is pressed.</summary>
    private static readonly string[] MenuPath =
    [
        "RaceAnyway", "PlayLevelBtn", "setEnviornmentNo(0)", "StartBeginnerMode", "GameSelectionBtn(0)", "OpenGameSelection", "OpenMainMenu",
    ];

    private const string SplashStart = "StartClick", ResultContinue = "Continue";

    private readonly Runtime _runtime;
    private readonly Finger _finger;
    private readonly RaceAutopilot _driver;
    private readonly ServicePrompts _prompts;
    private string? _waitingFor;
    private double _seenSince = -1, _stageSince;

    public CareerAutopilot(Runtime runtime)
    {
        _runtime = runtime;
        _finger = new Finger(runtime);
        _driver = new RaceAutopilot(runtime);
        _prompts = new ServicePrompts(runtime, _finger);
    }

    public Stage Current { get; private set; } = Stage.Splash;

    private double Now => _runtime.Time.RealtimeSinceStartup;

    public void BeforeFrame()
    {
        _finger.BeforeFrame();
        // In the race the race autopilot answers what stands over the game, with its own finger.
        if (Current != Stage.Race && _prompts.Handle())
        {
            _stageSince = Now;
            _waitingFor = null;
            return;
        }
        string scene = _runtime.Scenes.ActiveSceneName;
        switch (Current)
        {
            case Stage.Splash:
                if (scene == SceneNames.MainMenu) Enter(Stage.Menu);
                else PressWhenRead(SplashStart);
                break;
            case Stage.Menu:
                if (scene == SceneNames.GamePlay) Enter(Stage.Race);
                else PressFirstOf(MenuPath);
                break;
            case Stage.Race:
                RaceFrame();
                break;
            case Stage.Result:
                if (scene == SceneNames.MainMenu) Enter(Stage.BackInMenu);
                else if (Now - _stageSince >= ContinueAppearsWithin) Enter(Stage.NoContinue);
                else PressWhenRead(ResultContinue);
                break;
            case Stage.BackInMenu:
                if (Now - _stageSince >= LingerInMenu) Finish();
                break;
        }
    }

    private void RaceFrame()
    {
        var race = GameplayManager.Live(_runtime);
        if (!race.IsAlive())
        {
            if (Now - _stageSince >= RaceAppearsWithin) Enter(Stage.NoRace);
            return;
        }
        if (race!.Result.Decided) Enter(Stage.Result);
        else _driver.BeforeFrame();
    }

    private void Enter(Stage stage)
    {
        Current = stage;
        _stageSince = Now;
        _waitingFor = null;
        _seenSince = -1;
        _finger.Lift();
        if (stage is Stage.NoRace or Stage.NoContinue) Finish();
        else Report();
    }

    private void PressFirstOf(string[] names)
    {
        for (int i = 0; i < names.Length; i++)
            if (_finger.CanPress(_runtime.FindObject(names[i])))
            {
                PressWhenRead(names[i]);
                return;
            }
        _waitingFor = null;
    }

    /// <summary>Presses the control once it has stood pressable for a moment.</summary>
    private void PressWhenRead(string name)
    {
        var control = _runtime.FindObject(name);
        if (!_finger.CanPress(control))
        {
            if (_waitingFor == name) _waitingFor = null;
            return;
        }
        if (_waitingFor != name)
        {
            _waitingFor = name;
            _seenSince = Now;
            return;
        }
        if (Now - _seenSince >= ReadSeconds && _finger.Tap(control)) _waitingFor = null;
    }

    private void Report()
    {
        var save = new SaveData(_runtime.Prefs);
        var summary = _runtime.Summary;
        summary.Set("career", Current.ToString());
        summary.Set(ProgressKeys.DubaiLevels, save.Career.PlayableLevels(0));
        summary.Set(ProgressKeys.TotalBucks, save.Currency.TotalBucks);
        summary.Set(ProgressKeys.CurrentLevel, save.MenuToRace.CurrentLevel);
    }

    private void Finish()
    {
        Report();
        _runtime.Device.Quit();
    }
}
