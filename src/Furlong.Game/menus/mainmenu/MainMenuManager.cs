using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.UI;
using Furlong.Game.Content;
using Furlong.Game.Menus.Levels;
using Furlong.Game.Progress;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>
/// Runs the main menu: the start-up sequence, the top bar, settings, the store, scene loading, the
/// stable, equipment upgrades and jockeys. The scene builder sets every reference; each screen's
/// handlers live in their own partial file. Other code reaches the live menu of a runtime through
/// <see cref="Live"/>.
/// </summary>
public sealed partial class MainMenuManager : Behaviour, ILevelChooser
{
    /// <summary>The live menu controller of <paramref name="runtime"/>, when a menu is open.</summary>
    public static MainMenuManager? Live(Runtime runtime) => runtime.Services.Live<MainMenuManager>();

    /// <summary>The content tables; the builder sets them before the first frame.</summary>
    public GameContent Content = null!;

    // Shell objects
    public List<SceneObject> thingsToENable = new();
    public SceneObject? CountryPanel;
    public Text? TotalBucks;
    public List<Text> AllBucks = new();
    public SceneObject? exitPanel;
    public SceneObject? connectingPanel;
    public Text? loadingConnectingText;
    public SceneObject? CanvasEventSystem;
    public SceneObject? GetNamePAnel, Noreward, NoAd, NoInternentpanel, loadingnew;
    public InputField? nametext;
    public Text? showName;

    // Camera glide
    public float camspeed = 1.5f;
    public Transform? CurrentPosCamera;
    public Transform? JokeycamPosition;
    public Transform? realCam;
    public bool cammoving = true;
    public int lastTotalBucks = -1;

    // Sounds
    public AudioSource? musicAudioSource, buttonclickAudiosource, buttonbackClick, selectedSound, horsechangeSound, GfxSounds;
    public AudioClip? RewardSound;

    /// <summary>Welcome coin amounts, indexed by "DailyRewardNo".</summary>
    public List<int> rewards = new();

    public bool carrier = true;
    public int currentMode;

    private SaveData _save = null!;

    /// <summary>The typed save over this runtime's store.</summary>
    public SaveData Save => _save;

    protected override void Awake()
    {
        _save = new SaveData(Runtime.Prefs);
        Runtime.Services.Publish(this);
    }

    protected override void OnDestroy() => Runtime.Services.Clear(this);

    protected override void Update()
    {
        if (cammoving) GlideCamera(Time.DeltaTime);
        int coins = _save.Currency.TotalBucks;
        if (coins != lastTotalBucks)
        {
            lastTotalBucks = coins;
            UpdateBucks();
        }
        if (Runtime.Input.BackHeld) OpenExitPanel();
    }

    /// <summary>Eases the menu camera toward the current anchor: position at camspeed, rotation at twice that.</summary>
    private void GlideCamera(float dt)
    {
        if (realCam == null || CurrentPosCamera == null) return;
        float move = Math.Clamp(camspeed * dt, 0f, 1f);
        realCam.Position += (CurrentPosCamera.Position - realCam.Position) * move;
        float turn = Math.Clamp(2f * camspeed * dt, 0f, 1f);
        realCam.Rotation = Quaternion.Normalize(Quaternion.Lerp(realCam.Rotation, CurrentPosCamera.Rotation, turn));
    }

    /// <summary>Points the camera glide at <paramref name="anchor"/>.</summary>
    private void GlideTo(Transform? anchor)
    {
        CurrentPosCamera = anchor;
        cammoving = true;
    }

    private static void Show(SceneObject? obj, bool active)
    {
        if (obj != null) obj.SetActive(active);
    }

    private static void Show(Component? part, bool active)
    {
        if (part != null) part.Owner.SetActive(active);
    }
}
