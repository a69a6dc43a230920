using Furlong.Engine;
using Furlong.Game.Content;
using Furlong.Game.Menus.Levels;
using Furlong.Game.Progress;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>
/// Runs the main menu: the start-up sequence, and every handler the menu's buttons call. Each screen's
/// state and rules live in its own part (the stable, the upgrades, the jockeys, the countries, the mode
/// locks, the level lists and details, the race start, the settings, the store, the shell and the scene
/// loading); the scene's builders fill the parts with their screens' objects, and a handler forwards to
/// its part, or joins parts where a press touches several. Other code reaches the live menu of a
/// runtime through <see cref="Live"/>.
/// </summary>
public sealed partial class MainMenuManager(GameContent content) : Behaviour, ILevelChooser
{
    /// <summary>The live menu controller of <paramref name="runtime"/>, when a menu is open.</summary>
    public static MainMenuManager? Live(Runtime runtime) => runtime.Services.Live<MainMenuManager>();

    public MenuContext Context { get; private set; } = null!;
    public MenuShell Shell { get; private set; } = null!;
    public SceneLoading Loading { get; private set; } = null!;
    public StableRoom Stable { get; private set; } = null!;
    public UpgradeShop Upgrades { get; private set; } = null!;
    public JockeyRoom Jockeys { get; private set; } = null!;
    public CountryBoard Countries { get; private set; } = null!;
    public ModeLocks Modes { get; private set; } = null!;
    public GameChoice Games { get; private set; } = null!;
    public LevelLists Levels { get; private set; } = null!;
    public LevelDetails Details { get; private set; } = null!;
    public RaceStart Race { get; private set; } = null!;
    public SettingsPanel Settings { get; private set; } = null!;
    public CoinStore Store { get; private set; } = null!;

    /// <summary>The gate of the menu canvas's input; closed while a race start is on its way.</summary>
    public SceneObject? CanvasEventSystem;
    public RatingPrompt? ratePrompt;
    /// <summary>The journey of free rewards; the rewarded grant of key 14 pays through it.</summary>
    public Rewards.Journey.FreeRewardHandler? freeRewardHandler;

    /// <summary>The race mode the race handed back, read at the start.</summary>
    public int currentMode;

    /// <summary>The content tables (a test may swap them after the start).</summary>
    public GameContent Content
    {
        get => Context.Content;
        set => Context.Content = value;
    }

    /// <summary>The typed save over this runtime's store.</summary>
    public SaveData Save => Context.Save;

    protected override void Awake()
    {
        var menu = Context = new MenuContext(Runtime, content);
        Shell = new MenuShell(menu);
        Loading = new SceneLoading(menu);
        Stable = new StableRoom(menu);
        Upgrades = new UpgradeShop(menu, Stable);
        Jockeys = new JockeyRoom(menu);
        Countries = new CountryBoard(menu);
        Modes = new ModeLocks(menu);
        Games = new GameChoice(menu);
        Details = new LevelDetails(menu, Stable);
        Levels = new LevelLists(menu, Details);
        Race = new RaceStart(menu);
        Settings = new SettingsPanel(menu);
        Store = new CoinStore(menu, Stable);
        Runtime.Services.Publish(this);
    }

    protected override void OnDestroy() => Runtime.Services.Clear(this);

    protected override void Update()
    {
        Context.Camera.Glide(Time.DeltaTime);
        Context.Coins.Follow();
        if (Runtime.Input.BackHeld) OpenExitPanel();
    }
}
