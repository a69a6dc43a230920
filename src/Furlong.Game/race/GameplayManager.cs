using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Progress;
using Furlong.Game.Widgets;

namespace Furlong.Game.Race;

/// <summary>
/// The career race controller. Its concerns live in partial files: the setup and spawning, the start
/// and countdown, the speed law and boosts, the track pickups and jumps, the finish and results board,
/// and the cameras. This file holds the scene references the composition wires and the frame loop.
/// </summary>
public sealed partial class GameplayManager : Behaviour
{
    /// <summary>The live race controller of <paramref name="runtime"/>, if any.</summary>
    public static GameplayManager? Live(Runtime runtime) => runtime.Services.Live<GameplayManager>();

    /// <summary>One lane's rider as the boards show it.</summary>
    public sealed class gamePlayerData
    {
        public string Name = "";

        /// <summary>Index into <see cref="bootsStripColor"/> and every rider's colour textures.</summary>
        public int color;
    }

    /// <summary>The names opponents of one lane take, by rider model.</summary>
    public sealed class opponentNames
    {
        public List<string> names = new();
    }

    // Level tables (index = level number; entry 0 unused) and what the scene spawns from.
    public readonly List<levelData?> LevelScript = new();
    public readonly List<levelData?> ExpertLevelScript = new();
    public IRaceCast? cast;
    public readonly List<Color> bootsStripColor = new();
    public readonly List<Material> horseMaterial = new();
    public readonly List<Vector3> camposition = new();
    public readonly List<Vector3> oppositeCamposition = new();
    public opponentNames[] OppnentNames = [];
    public gamePlayerData[] gamePlayers = [];

    // Scenery.
    public Material? flagMaterial;
    public readonly List<TextureData> countryFlagTextures = new();

    /// <summary>Fly-by points of the level's track; the race camera is parented under them before the start.</summary>
    public readonly List<SceneObject> cameras = new();

    /// <summary>The starting gate of the level's track.</summary>
    public SceneObject? horseGate;
    public SceneObject? CutScene;

    // Race screen.
    public SceneObject? StartingPanel;
    public Text? startPrizeText;
    public Text? startHorseNoText;
    public SceneObject? ControlSelectionPanel;
    public SceneObject? InputSelectionBtnPanel;
    public SceneObject? showtutsMsg;
    public SceneObject? fadingPanel;
    public SceneObject? GameplayButtonsPanel;
    public readonly List<SceneObject> InputBtns = new();
    public readonly List<SceneObject> modeButtons = new();
    public Button? boost1Btn;
    public Button? boost2Btn;
    public UI_Controller? Left;
    public UI_Controller? Right;
    public SceneObject? jumpPanel;
    public SceneObject? skipLevelBtn;
    public Slider? speedBar;
    public Slider? staminaBar;
    public Slider? boostSlider;
    public Image? HighlightedBorder;
    public Text? boostInfo;
    public SceneObject? NewTutorialMsgBG;
    public SceneObject? ThumbPic;
    public SceneObject? MagnetIcon;
    public Text? coinText;
    public Rotate? sliderpart1;
    public Rotate? sliderpart2;
    public Color green = new(0.27f, 0.78f, 0.36f);
    public Color red = new(0.91f, 0.29f, 0.31f);
    public Color orange = new(1f, 0.55f, 0.1f);

    // Sound: one-shots of the race, the start and finish sounds, the music; crowd and hoofbeats loop.
    public AudioSource? eventsSource;
    public AudioSource? startEndSource;
    public AudioSource? musicSource;
    public AudioSource? crowdSource;
    public AudioSource? hoofSource;
    public AudioSource? AudienceClap;
    public AudioClip? countdownClip, threeClip, twoClip, oneClip, goClip, gunshotClip, winningCrowdSoud;
    public AudioClip? perfectPushClip, notPerfectPushClip;

    // Lessons: used only when the scene shows them and a lesson component exists.
    public bool showTutorial;
    public IRaceTutorial? tutorial;

    // Debug start of the scene.
    public bool Debugging;
    public int manuallevel = 1;
    public int manualCountry;
    public int manualmode;

    private DefaultGameManager? _companion;
    private SaveData _save = null!;

    /// <summary>The lesson component, when the scene shows lessons and has one.</summary>
    public IRaceTutorial? Lessons => showTutorial ? tutorial : null;

    /// <summary>The companion controller on the same object.</summary>
    public DefaultGameManager? Companion => _companion.IsAlive() ? _companion : null;

    public RaceMode Mode => currentlevelScript?.racingModes ?? RaceMode.Auto;

    public GameplayManager()
    {
        _afterCutScene = AfterCutSceneCode;
        _showStartingPanel = showStartingPanel;
        _letsGo = LetsGo;
        _hideHorseGate = HideHorseGate;
        _cancelBoostEffect = CancelBoostEffect;
        _hideBoostMessage = HideBoostMessage;
        _rearmBoost = RearmBoost;
        _boost2Up = Boost2Up;
        _enableAIProperties = EnableAIProperties;
        _disableFinishingCollider = disableFinishingCollider;
        _loadMainMenu = LoadMainMenuNow;
        _reloadScene = ReloadSceneNow;
    }

    protected override void Awake()
    {
        Runtime.Services.Set(this);
        _save = new SaveData(Runtime.Prefs);
        ReadStartKeys();
    }

    protected override void Start()
    {
        _companion = GetComponent<DefaultGameManager>();
        OnSceneStart();
    }

    protected override void Update()
    {
        if (currentPlayerHorse.IsAlive() && playerHorse != null) DrivePlayerHorse(Time.DeltaTime);
        if (startboostslider) SweepBoostSlider(Time.DeltaTime);
    }

    protected override void OnDestroy()
    {
        Runtime.Services.Clear(this);
    }
}
