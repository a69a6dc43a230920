using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Progress;

namespace Furlong.Game.Race;

/// <summary>
/// The career race controller. Each concern is a part that owns its state: the level raced, the field,
/// the fly-by, the start, the controls shown, the speed, stamina, boosts and steering, the cameras, the
/// pickups, the places and the result. The controller holds the parts, runs the frame, keeps every
/// handler the race screen's buttons call (each forwards to its part) and sets the race up (see the
/// setup file).
/// </summary>
public sealed partial class GameplayManager : Behaviour
{
    private const float AiTakeOverDelay = 1f;
    private const float FinishingColliderLife = 10f;

    /// <summary>The live race controller of <paramref name="runtime"/>, if any.</summary>
    public static GameplayManager? Live(Runtime runtime) => runtime.Services.Live<GameplayManager>();

    public readonly RaceLevel Level = new();
    public readonly RaceField Field = new();
    public readonly FlyBy FlyBy = new();
    public readonly PlayerSpeed Speed = new();
    public readonly Stamina Stamina = new();
    public readonly Steering Steering = new();
    public readonly FieldProgress Progress = new();
    public readonly StartSequence Starter;
    public readonly RaceControls Controls;
    public readonly Boosts Boosts;
    public readonly RaceResult Result;

    /// <summary>The race screen, handed over by its builder.</summary>
    public RaceScreen Screen { get; private set; } = null!;

    /// <summary>The race camera, handed over by its builder.</summary>
    public RaceCameraRig Cameras = null!;

    /// <summary>The race's sound, handed over by its builder.</summary>
    public RaceAudio Audio = null!;

    public Pickups Pickups { get; private set; } = null!;
    public Places Places { get; private set; } = null!;

    /// <summary>What a saved stat may hold; the scene builder hands over the catalogue's.</summary>
    public HorseStatLimits StatLimits = HorseStatLimits.None;

    /// <summary>The country flags the level's flag shows, by country.</summary>
    public Material? flagMaterial;
    public readonly List<TextureData> countryFlagTextures = new();

    /// <summary>The intro film, played before the race while the cut-scene flag is on.</summary>
    public SceneObject? CutScene;

    // Lessons: used only when the scene shows them and a lesson component exists.
    public bool showTutorial;
    public IRaceTutorial? tutorial;

    /// <summary>The scene's multiplayer configuration: the finish line only records the order and the companion shows the boards.</summary>
    public bool multiplayer;

    private DefaultGameManager? _companion;

    /// <summary>The player's horse's look, which shows its tiredness; found once the horse comes on.</summary>
    private Models.HorseModel? _playerLook;
    private readonly Action _enableAIProperties;
    private readonly Action _disableFinishingCollider;

    public GameplayManager()
    {
        Starter = new StartSequence(this);
        Controls = new RaceControls(this);
        Boosts = new Boosts(this);
        Result = new RaceResult(this);
        _afterCutScene = AfterCutSceneCode;
        _showStartingPanel = () => Screen.Start.StartingPanel.SetActive(true);
        _seatNext = SeatNext;
        _setValues = SetValues;
        _begun = () => Starter.Begun;
        _enableAIProperties = EnableAIProperties;
        _disableFinishingCollider = () => Level.Script?.FinishingCollider?.SetActive(false);
        _loadMainMenu = LoadMainMenuNow;
        _reloadScene = ReloadSceneNow;
    }

    internal SaveData Save { get; private set; } = null!;

    /// <summary>The lesson component, when the scene shows lessons and has one.</summary>
    public IRaceTutorial? Lessons => showTutorial ? tutorial : null;

    /// <summary>The companion controller on the same object.</summary>
    public DefaultGameManager? Companion => _companion.IsAlive() ? _companion : null;

    public RaceMode Mode => Level.Mode;

    /// <summary>Active play: the race is running for the player, not paused (nor held under an ad).</summary>
    public bool InPlay => Starter.Started && !Result.Decided && Time.TimeScale > 0f;

    /// <summary>The player's horse takes jump markers by itself on <see cref="RaceMode.Auto"/> and <see cref="RaceMode.SemiAuto"/> levels.</summary>
    public bool PlayerJumpsByItself => Mode != RaceMode.Manual;

    /// <summary>Takes the race screen: the parts that show on it are made for it.</summary>
    public void Attach(RaceScreen screen)
    {
        Screen = screen;
        Pickups = new Pickups(screen.Meters);
        Places = new Places(screen.Board, Field, Progress);
        Stamina.Bar = screen.Meters.Stamina;
        Boosts.Slider.Bar = screen.Boost.Slider;
    }

    protected override void Awake()
    {
        Runtime.Services.Set(this);
        Save = new SaveData(Runtime.Prefs);
        if (Level.ReadStartKeys(Save) is { } fallback) Runtime.Log.Warn(fallback);
    }

    protected override void Start()
    {
        _companion = GetComponent<DefaultGameManager>();
        OnSceneStart();
    }

    protected override void Update()
    {
        if (Field.Player.IsAlive() && Field.PlayerHorse != null) DrivePlayerHorse(Time.DeltaTime);
        if (Boosts.Slider.Running) Boosts.SweepFrame(Time.DeltaTime);
        Boosts.Settle(Time.DeltaTime);
        Starter.HideGatePassedBy(Cameras.Cam.Transform.Position);
    }

    /// <summary>The field is placed on the course once every horse has moved.</summary>
    protected override void LateUpdate() => Progress.Frame(Field.Horses, Starter.Started, Time.DeltaTime);

    protected override void OnDestroy() => Runtime.Services.Clear(this);

    /// <summary>Steering, the run speed and the speed law for one frame.</summary>
    private void DrivePlayerHorse(float dt)
    {
        var horse = Field.PlayerHorse!;
        if (Boosts.Holding) Boosts.HoldFrame();
        var controls = Screen.Controls;
        Steering.Steer(horse, controls.Left, controls.Right, Starter.Started, Runtime.Input.Acceleration.X);
        // A horse that follows its lane by itself gets the lane's share of the bends and a boost's push on
        // top of the law; a steered one runs the line it is given at the law's speed (a push there can
        // throw it wide on a bend).
        horse.RunSpeed = Mode == RaceMode.Auto
            ? (Speed.Current + Boosts.Surge) * RaceTuning.MetresPerSecondPerUnit * Field.LaneScale(Field.PlayerLane)
            : Speed.Current * RaceTuning.MetresPerSecondPerUnit;
        Screen.Meters.Speed.SetValueWithoutNotify(Speed.Current);
        Speed.Step(Stamina.InUse, Steering.Steered, dt);
        if (_playerLook != null) _playerLook.Fatigue = Stamina.Spent;
    }

    // The start panel, the control step and the start message.
    public void BeginRace() => Starter.Begin();
    public void CloseStartMessage() => Starter.CloseStartMessage();
    public void ControlsSet(int no) => Starter.ChooseControls(no);
    public void LetsStart() => Starter.StartNow();
    public void LetsGo() => Starter.LetsGo();

    /// <summary>Steering by the left and right buttons (true) or by tilting (false).</summary>
    public void SlectControls(bool buttons)
    {
        Steering.Buttons = buttons;
        Controls.ShowSteering(buttons);
    }

    /// <summary>Hides the race controls (and the steering buttons when they steer).</summary>
    public void HideInputBtns() => Controls.Hide();

    // The boosts.
    public void Boost2down() => Boosts.PressHold();
    public void Boost2Up() => Boosts.ReleaseHold();
    public void Boost2() => Boosts.HoldFrame();
    public void Boost() => Boosts.Tap();

    /// <summary>The jump button. On a jump-lesson level the jump also ends the hold and jump lessons for this race.</summary>
    public void horseJump()
    {
        Field.PlayerHorse?.Jump();
        if (Level.Script is not { jumpLesson: true }) return;
        Lessons?.CanceltutorialSecondstep1();
        Boosts.Holding = false;
        Screen.Controls.Tap.OnPointerUp.RemoveListener(Boost2Up);
        Lessons?.LetsGo();
        Boosts.HoldReleases = false;
        Lessons?.CanceltutorialSecondstep1();
        Screen.Controls.Thumb.SetActive(false);
    }

    /// <summary>The camera button: the next of the five angles.</summary>
    public void ChangeCameraangle() => Cameras.ShowNext(Field.Player);

    public void StartFinishActionCam() =>
        StartRoutine(Cameras.FinishingShot(Field.Player, Level.Script?.StartingCameraPosition ?? 0, Audio.StartEnd, Runtime.Time));

    // What the track reports.
    public void AddExtraCoins() => Pickups.AddCoins();
    public void ShowIcons() => Pickups.ShowMagnet(true);

    /// <summary>The player entered the volume before the line: controls away, the finishing shot begins.</summary>
    public void ReachedFinishingVolume()
    {
        Boosts.HideSlider();
        Controls.Hide();
        StartFinishActionCam();
    }

    /// <summary>Records a finisher; the player's arrival decides the race once.</summary>
    public void CheckPosition(int positionNo, PlayerScript horse)
    {
        if (horse.IsPlayer)
        {
            // The whole result (coins, level counters, unlocks, marks) reaches the save in one commit:
            // a game killed at the finish keeps all of it or none.
            using var result = Save.BeginBatch();
            if (Save.Tutorials.TutorialNo == 0) Save.Tutorials.TutorialNo = 1;
            if (!Result.Decided)
            {
                if (Mode == RaceMode.Manual) Schedule(_enableAIProperties, AiTakeOverDelay);
                Boosts.HideSlider();
                Result.Decide(positionNo);
                Schedule(_disableFinishingCollider, FinishingColliderLife);
            }
        }
        Places.Record(horse);
    }

    /// <summary>On steered levels the AI runs the player's horse on past the line.</summary>
    private void EnableAIProperties()
    {
        var horse = Field.Player;
        var level = Level.Script;
        if (horse?.ai == null || level == null) return;
        horse.ai.ContinueFrom(Field.PlayerLane == 0 ? level.EndingWaypoint1No : level.EndingWaypoint2No);
        horse.Agent?.SetActive(true);
        horse.ai.Enabled = true;
    }
}
