/*
 * Holds the game's shared state, sets it up and drives it each frame. Awake publishes the
 * controller for Live; Start loads the saved high score and character, lays the first lanes and
 * stops time until Unpause. Update then reads input, runs the power-ups, lays a lane when one is
 * due, moves the camera and last the death line, which measures against the camera just moved. The
 * flags _ended, _offerUp, isPaused and _minimised decide which of these steps act and whether time
 * runs.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.UI;
using Furlong.Game.Ads;
using Furlong.Game.Common;
using Furlong.Game.Progress;

namespace Furlong.Game.MiniGame;

/// <summary>
/// The lane-crossing game's controller: lays lanes ahead of the camera, turns swipes into moves, keeps
/// score and lives, runs power-ups, respawns the character, offers an extra life for a rewarded ad,
/// and ends the run in a game-over or victory screen that pays the score out as coins. Lane objects
/// reach it by operation name (<see cref="Run"/>).
/// </summary>
public sealed partial class BroxGameController : Behaviour, INamedOperations
{
    // Characters
    public readonly List<SceneObject> playerObjects = new();
    public int currentPlayer;
    public SceneObject? respawnObject;

    // Lives
    public int lives = 1;
    public Text? livesText;
    public float respawnTime = 1.2f;
    public bool stopPowerupsOnDeath;
    public SceneObject? extraLifePopUp;

    // Input
    public bool swipeControls = true;
    public SceneObject? moveButtonsObject;
    public readonly Swipe swipe = new();
    public string confirmButton = "Submit";
    public string pauseButton = "Cancel";

    // Lanes, items, power-ups, score, death line
    public readonly LaneGenerator laneSupply = new();
    public readonly List<Powerup> powerups = new();
    public readonly Score points = new();
    public Text? scoreText;
    public int highScore;
    /// <summary>The saved keys; the score is paid into the one currency, "TotalBucks".</summary>
    public MiniGameKeys keys = new(Coins: ProgressKeys.TotalBucks);
    /// <summary>
    /// The time scale that Unpause restores; SetGameSpeed changes it, so a slow-down survives a
    /// pause.
    /// </summary>
    public float gameSpeed = 1f;
    public SceneObject? deathLineObject;
    public readonly DeathLine deathLine = new();

    // Scene
    public SceneObject? cameraObject;
    public SceneObject? startCanvas, gameCanvas, pauseCanvas, gameOverCanvas, victoryCanvas, loadingPanel;
    public bool isPaused, isGameOver;
    public string mainMenuLevelName = SceneNames.MainMenu;

    // Sounds
    public AudioClip? soundLevelUp, soundGameOver, soundVictory;
    public string soundSourceTag = MiniGameTags.GameController;

    /// <summary>
    /// Filled in Start, so nothing that reads the save, such as EndRun, may run before it.
    /// </summary>
    private MiniGameSection _save = null!;
    private AudioSource? _sound;
    /// <summary>
    /// _ended is set as soon as an end begins, and isGameOver only after its delay. _minimised is
    /// kept apart from isPaused so that restoring the window does not end the player's pause.
    /// </summary>
    private bool _ended, _offerUp, _minimised;
    private float _scaleBeforeMinimise = 1f;

    public int score => points.score;

    /// <summary>Whether the run is over (game over or victory begun); a run ends once.</summary>
    public bool HasEnded => _ended;

    /// <summary>Whether the extra-life offer (or its ad) is up; the death line holds meanwhile.</summary>
    public bool OfferingExtraLife => _offerUp;

    public static BroxGameController? Live(Runtime runtime) => runtime.Services.Live<BroxGameController>();

    protected override void Awake()
    {
        Runtime.Services.Publish(this);
        // The tagged object's audio source comes first; the controller's own serves only when that
        // finds none. With neither, _sound is null and Play is silent.
        _sound = SceneSearch.FindWithTag(Runtime, soundSourceTag)?.GetComponent<AudioSource>() ?? GetComponent<AudioSource>();
    }

    protected override void OnDestroy()
    {
        Runtime.Services.Clear(this);
        // Start, Pause and minimising set the scale to 0, so normal time is put back for what
        // comes after.
        Time.TimeScale = 1f;
    }

    protected override void Start()
    {
        // If the lookup does not answer with this controller by now, it takes the place itself,
        // since callers of Live must reach the one in play.
        if (!ReferenceEquals(Live(Runtime), this)) Runtime.Services.Set(this);
        _save = new SaveData(Runtime.Prefs).MiniGame(keys);
        ChangeScore(0);
        StartRoutine(ChangeLivesRoutine(0));
        gameOverCanvas?.SetActive(false);
        victoryCanvas?.SetActive(false);
        extraLifePopUp?.SetActive(false);
        highScore = _save.HighScore(Runtime.Scenes.ActiveSceneName);
        laneSupply.BuildWeightedLists();
        int chosen = _save.Character(currentPlayer);
        // A saved choice outside the list, say 5 when there are 4 characters, falls back to
        // character 0.
        SetPlayer(chosen >= 0 && chosen < playerObjects.Count ? chosen : 0);
        cameraObject ??= SceneSearch.FindWithTag(Runtime, MiniGameTags.MainCamera);
        for (int i = 0; i < laneSupply.precreateLanes && laneSupply.MayCreate; i++) laneSupply.CreateLane(Runtime, Runtime.Random);
        for (int i = 0; i < powerups.Count; i++) powerups[i].Prepare();
        if (swipeControls) moveButtonsObject?.SetActive(false);
        if (deathLineObject != null) deathLine.deathLineTargetPosX = deathLineObject.Transform.Position.X;
        new SaveData(Runtime.Prefs).RaceToMenu.FromTheGame = 1;
        // Time stands still behind the start screen until its button calls Unpause; Update also
        // ignores swipes at scale 0.
        Time.TimeScale = 0f;
        WarnAboutConfiguration();
        if (AdsManager.Live(Runtime) is { } ads)
        {
            ads.hideBoxBanner();
            ads.showBannerTopRight();
            Schedule(LaterSecondBannerShow, 3f);
        }
    }

    private void WarnAboutConfiguration()
    {
        var log = Runtime.Log;
        if (laneSupply.victoryLane != null && laneSupply.lanesToVictory <= 0)
            log.Warn("If you want the victory lane to appear you must set the number of lanes to victory higher than 0");
        if (laneSupply.victoryLane == null && laneSupply.lanesToVictory > 0)
            log.Warn("You must assign a victory lane which will appear after you passed the number of lanes to victory");
        if (laneSupply.victoryLane != null && laneSupply.lanesToVictory > 0 && victoryCanvas == null)
            log.Warn("You must set a victory canvas from the scene that will appear when you win the game ( similar to how the game over canvas is set )");
    }

    public void LaterSecondBannerShow() => AdsManager.Live(Runtime)?.showSecondBanner();

    protected override void Update()
    {
        var input = Runtime.Input;
        float dt = Time.DeltaTime;
        if (isGameOver)
        {
            if (input.GetButtonDown(confirmButton)) Restart();
            else if (input.GetButtonDown(pauseButton)) MainMenu();
        }
        else
        {
            // Set again each paused frame, because SetGameSpeed, which can be called by name,
            // changes the scale without looking at isPaused.
            if (isPaused) Time.TimeScale = 0f;
            if (input.GetButtonDown(pauseButton))
            {
                if (isPaused) Unpause(); else Pause();
            }
            if (swipeControls && Time.TimeScale > 0f && swipe.Read(input, dt) is { } move) MovePlayer(move);
        }

        RunPowerups();
        float cameraX = cameraObject?.Transform.Position.X ?? 0f;
        if (laneSupply.NeedsLaneAhead(cameraX)) laneSupply.CreateLane(Runtime, Runtime.Random);
        FollowWithCamera(dt);
        // With the offer up the line is not stepped at all; after game over it is still stepped,
        // but with advancing false.
        if (deathLineObject != null && !_offerUp)
        {
            var at = deathLineObject.Transform.Position;
            at.X = deathLine.Step(at.X, cameraObject?.Transform.Position.X ?? 0f, dt, advancing: !isGameOver);
            deathLineObject.Transform.Position = at;
        }
    }

    private void FollowWithCamera(float dt)
    {
        if (cameraObject == null) return;
        // The marker stands in while the character is hidden, so the camera goes on to the place
        // of return.
        var target = Shown(ActiveCharacter) ?? Shown(respawnObject);
        if (target == null) return;
        var at = cameraObject.Transform.Position;
        var goal = target.Transform.Position;
        // The share of the gap covered grows with the frame time: at 0.02 seconds k is 0.06, so a
        // gap of 10 closes by 0.6. The clamp keeps a frame longer than a third of a second from
        // overshooting.
        float k = Math.Clamp(3f * dt, 0f, 1f);
        cameraObject.Transform.Position = new Vector3(at.X + (goal.X - at.X) * k, 0f, at.Z + (goal.Z - at.Z) * k);
    }

    /// <summary>The chosen character's object, shown or not.</summary>
    public SceneObject? ActiveCharacter =>
        currentPlayer >= 0 && currentPlayer < playerObjects.Count ? playerObjects[currentPlayer] : null;

    private static SceneObject? Shown(SceneObject? o) => o is { ActiveInHierarchy: true } ? o : null;

    /// <summary>The character moves take: the chosen one when shown, else the respawn marker when shown.</summary>
    public SceneObject? MoveReceiver => Shown(ActiveCharacter) ?? Shown(respawnObject);

    public void MovePlayer(string moveDirection) => NamedOperations.Send(MoveReceiver, "Move", OperationArgument.Of(moveDirection));

    public void SetPlayer(int playerNumber)
    {
        currentPlayer = playerNumber;
        respawnObject?.SetActive(false);
        // Shows the one character and hides the rest; a number outside the list hides them all and
        // leaves ActiveCharacter null.
        for (int i = 0; i < playerObjects.Count; i++) playerObjects[i].SetActive(i == playerNumber);
    }

    public void ChangeScore(int changeValue)
    {
        int levels = points.Change(changeValue);
        scoreText?.SetNumber(points.score);
        // One change can gain several levels, and each one levels up the death line and plays the
        // sound.
        for (int i = 0; i < levels; i++) LevelUp();
    }

    public void SetScoreMultiplier(int setValue) => points.scoreMultiplier = setValue;

    public void LevelUp()
    {
        deathLine.LevelUp();
        Play(soundLevelUp);
    }

    public void SetGameSpeed(float setValue)
    {
        gameSpeed = setValue;
        Time.TimeScale = setValue;
        // The pitch switches on every call whatever the speed: 1 becomes 0.5, and the next call
        // brings back 1. A pair of calls, such as a power-up's start and end, therefore leaves it
        // as it was.
        if (_sound != null) _sound.Pitch = _sound.Pitch == 1f ? 0.5f : 1f;
    }

    public void SetPlayerSpeed(float setValue) => NamedOperations.Send(MoveReceiver, "SetPlayerSpeed", OperationArgument.Of(setValue));

    public void ResetDeathLine() => deathLine.deathLineTargetPosX = cameraObject?.Transform.Position.X ?? 0f;

    public void CreateLane() => laneSupply.CreateLane(Runtime, Runtime.Random);

    public void HideBoxBanner() => AdsManager.Live(Runtime)?.hideBoxBanner();

    private void Play(AudioClip? clip)
    {
        if (clip != null && _sound != null) _sound.PlayOneShot(clip);
    }

    /// <summary>Minimising the window pauses the run, the death line with it; restoring brings back the time scale it had.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        // A repeated notice is dropped; a second pause would otherwise store the scale of 0 as the
        // one to restore.
        if (paused == _minimised) return;
        _minimised = paused;
        if (paused)
        {
            _scaleBeforeMinimise = Time.TimeScale;
            Time.TimeScale = 0f;
        }
        else Time.TimeScale = isPaused ? 0f : _scaleBeforeMinimise;
    }
}
