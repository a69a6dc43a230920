using Furlong.Engine;
using Furlong.Game.Progress;
using Furlong.Game.Race;

namespace Furlong.Game.Multiplayer;

/// <summary>
/// The multiplayer race controller: the room horse against five computer riders. It is the career race
/// built from the same parts (speed law, stamina, steering, boost slider, cameras, fly-by, sound) with
/// its own field, start and boosts; it holds the handlers the race screen's buttons call and runs the
/// frame. Its companion <see cref="MultiplayerDGM"/> pays the result and runs pause and exits.
/// </summary>
public sealed partial class MultiplayerGM : Behaviour
{
    private const float AiTakeOverDelay = 2f;
    private const float FinishingColliderLife = 10f;
    private const float FinishFollowDistance = 2.5f;
    private const int FinishFirstAngle = 1;

    public static MultiplayerGM? Live(Runtime runtime) => runtime.Services.Live<MultiplayerGM>();

    public readonly PlayerSpeed Speed = new();
    public readonly Stamina Stamina = new();
    public readonly Steering Steering = new();
    /// <summary>The fly-by moves on a frame after each cut and holds each point for 4 seconds.</summary>
    public readonly FlyBy FlyBy = new(shotSeconds: 0f, holdSeconds: 4f);
    public readonly MpField Field = new();
    public readonly MpBoosts Boosts;
    public readonly MpStart Starter;

    public MpScreen Screen { get; private set; } = null!;
    public RaceCameraRig Cameras = null!;
    public RaceAudio Audio = null!;

    /// <summary>One course per race length for each mode (mode 1's have hurdles to jump); the room's is raced.</summary>
    public readonly List<MpCourse> simpleCourses = new(), manualCourses = new();
    public MpCourse? Course { get; private set; }

    /// <summary>0 automatic (the horse follows its lane and jumps, the tap boost), 1 manual (steering, jumping, the hold button).</summary>
    public int raceMode;
    public int raceLength;
    public bool manual;

    /// <summary>The camera angle the next press of the camera button shows.</summary>
    public int cameraNo = 1;

    /// <summary>The searching counter: seconds shown while it runs.</summary>
    public bool searchingTimer = true;
    public float timer = 15f;

    private MultiplayerDGM? _companion;
    private readonly Action _enableAIProperties, _disableFinishingCollider;

    public MultiplayerGM()
    {
        Boosts = new MpBoosts(this);
        Starter = new MpStart(this);
        _enableAIProperties = EnableAIProperties;
        _disableFinishingCollider = () => Course?.FinishingCollider?.SetActive(false);
    }

    internal SaveData Save { get; private set; } = null!;

    public MultiplayerDGM? Companion => _companion.IsAlive() ? _companion : null;

    /// <summary>The race has been given its start (tilt steering works from now on).</summary>
    public bool raceStart => Starter.Started;

    public void Attach(MpScreen screen)
    {
        Screen = screen;
        Stamina.Bar = screen.Controls.Stamina;
        Boosts.Slider.Bar = screen.Controls.Slider;
    }

    protected override void Awake()
    {
        Runtime.Services.Set(this);
        Save = new SaveData(Runtime.Prefs);
    }

    protected override void Start()
    {
        _companion = GetComponent<MultiplayerDGM>();
        OnSceneStart();
    }

    protected override void OnDestroy() => Runtime.Services.Clear(this);

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (Field.Player is { Horse: { } horse }) DrivePlayerHorse(horse, dt);
        if (Boosts.Slider.Running) Boosts.Slider.Sweep(dt);
        if (searchingTimer) CountSearching(dt);
        Starter.HideGatePassedBy(Cameras.Cam.Transform.Position);
    }

    private void DrivePlayerHorse(Engine.Locomotion.HorseController horse, float dt)
    {
        if (Boosts.Holding) Boosts.HoldFrame();
        var controls = Screen.Controls;
        Steering.Steer(horse, controls.Left, controls.Right, Starter.Started, Runtime.Input.Acceleration.X);
        // A horse that follows its lane by itself gets the lane's share of the bends; a steered one runs the line it is given.
        horse.RunSpeed = Speed.Current * MpRules.MetresPerSecondPerUnit * (manual ? 1f : Field.LaneScale(Field.PlayerStartPosition));
        controls.Speed.SetValueWithoutNotify(Speed.Current);
        Speed.Step(Stamina.InUse, manual, dt);
    }

    private void CountSearching(float dt)
    {
        if (timer > 0f)
        {
            timer -= dt;
            Screen.Start.SearchingTimerText.SetNumber((long)MathF.Max(timer, 0f));
        }
        else searchingTimer = false;
    }

    /// <summary>The start panel's button.</summary>
    public void StartTheRace() => BeginRace();

    public void BeginRace() => Starter.Begin();

    /// <summary>Another spawning run: five more riders at the spawn places after the last.</summary>
    public void startAddingAiPlayer() => StartRoutine(addAIPlayers());

    public System.Collections.IEnumerator addAIPlayers() => Field.AddRiders(Course!, this, MpRules.RiderReference(Speed.Top));

    /// <summary>Steering by the left and right buttons (true) or by tilting (false).</summary>
    public void SlectControls(bool buttons)
    {
        Steering.Buttons = buttons;
        if (Starter.Started && manual) ShowSteering(buttons);
    }

    public void Boost() => Boosts.Tap();
    public void Boost2down() => Boosts.PressHold();
    public void Boost2Up() => Boosts.ReleaseHold();

    /// <summary>The jump button (mode 1).</summary>
    public void horseJump() => Field.Player?.Horse?.Jump();

    /// <summary>The camera button: angle <see cref="cameraNo"/>, then the next of the five.</summary>
    public void ChangeCameraangle()
    {
        Cameras.Next = cameraNo;
        Cameras.ShowNext(Field.Player?.Rig);
        cameraNo = Cameras.Next;
    }

    /// <summary>The player entered the volume before the line: controls away, the finishing shot begins.</summary>
    public void ReachedFinishingVolume()
    {
        Boosts.HideSlider();
        HideInputBtns();
        StartFinishActionCam();
    }

    public void StartFinishActionCam() => StartRoutine(FinishingShot());

    private System.Collections.IEnumerator FinishingShot()
    {
        yield return Cameras.FinishingShot(Field.Player?.Rig, FinishFirstAngle, Audio.StartEnd, Runtime.Time);
        Cameras.Follow.Distance = FinishFollowDistance;
    }

    /// <summary>A finisher: the player's first crossing decides and pays the race; every horse fills its board row.</summary>
    public void CheckPosition(int positionNo, MpPlayerScript horse)
    {
        var companion = Companion;
        if (horse.IsPlayer && companion is { LevelCompletebool: false })
        {
            if (manual) Schedule(_enableAIProperties, AiTakeOverDelay);
            Boosts.HideSlider();
            companion.Payout(positionNo);
            Schedule(_disableFinishingCollider, FinishingColliderLife);
        }
        CalculatePOsition(horse);
    }

    /// <summary>The board's next row: the horse's number (the player's from its place before the riders spawned) and the player's "you".</summary>
    public void CalculatePOsition(MpPlayerScript horse)
    {
        var board = Screen.Board;
        int row = Places;
        if (row >= board.Rows.Count) return;
        var (rowObject, number, you) = board.Rows[row];
        rowObject.SetActive(true);
        bool player = horse == Field.Player;
        number.SetNumber(player ? Field.PlayerStartPosition + 1 : Field.players.IndexOf(horse) + 1);
        you.SetActive(player);
        Places++;
    }

    /// <summary>Board rows filled so far.</summary>
    public int Places { get; private set; }

    /// <summary>In mode 1 the AI runs the player's horse on past the line.</summary>
    private void EnableAIProperties()
    {
        Runtime.Log.Info("Enable AI Properties");
        var horse = Field.Player;
        if (horse?.ai == null || Course == null) return;
        horse.ai.ContinueFrom(Course.EndingWaypoint1No);
        horse.Agent?.SetActive(true);
        horse.ai.Enabled = true;
    }
}
