using Furlong.Engine;
using Furlong.Game.Ads;
using Furlong.Game.Common;
using Furlong.Game.Progress;

namespace Furlong.Game.Race;

/// <summary>
/// The race controller's companion on the same object: the banners of a race, and (in partial files by
/// concern) the pause screen, the scene exits with their loading panel, the result sequences with their
/// podium and fireworks, the rewards, and the multiplayer boards.
/// </summary>
public sealed partial class DefaultGameManager : Behaviour
{
    private const float SecondBannerDelay = 5f;
    private const float BoxBannerHideDelay = 2f;

    /// <summary>The first live companion of <paramref name="runtime"/>; the ad grants reach the race through it.</summary>
    public static DefaultGameManager? Live(Runtime runtime) => runtime.Services.Live<DefaultGameManager>();

    public readonly PauseHold Pause = new();

    /// <summary>The race screen, handed over by its builder.</summary>
    public RaceScreen Screen { get; private set; } = null!;
    public SceneLoad Loading { get; private set; } = null!;

    public GameplayManager? gm;

    private readonly Action _showSecondBanner;
    private readonly Action _hideBoxBanner;
    private SaveData _save = null!;

    public DefaultGameManager()
    {
        _showSecondBanner = ShowSecondBanner;
        _hideBoxBanner = HideBoxBanner;
    }

    /// <summary>Takes the race screen; the exits load behind its loading panel.</summary>
    public void Attach(RaceScreen screen)
    {
        Screen = screen;
        Loading = new SceneLoad(this, screen.Loading);
    }

    protected override void Awake()
    {
        Runtime.Services.Publish(this);
        _save = new SaveData(Runtime.Prefs);
    }

    protected override void Start()
    {
        Pause.AfterFrame = false;
        Time.TimeScale = 1f;
        Runtime.Device.StopActivityIndicator();
        gm = GetComponent<GameplayManager>();
        _save.RaceToMenu.FromTheGame = 1;
        HideBoxBanner();
        AdsManager.Live(Runtime)?.showBannerTopRight();
        Schedule(_showSecondBanner, SecondBannerDelay);
        Schedule(_hideBoxBanner, BoxBannerHideDelay);
    }

    /// <summary>The loading panel, on and in front of everything.</summary>
    public void ShowLoadingPanel() => Loading.ShowPanel();

    /// <summary>Loading panel, banners, four seconds of real time, then the held background load, released at 0.85.</summary>
    public void LoadSceneAsync(string scene) => Loading.Load(scene);

    /// <summary>Lets the held load activate; acts once per scene.</summary>
    public void AllowSceneLoad() => Loading.Release();

    private void ShowSecondBanner() => AdsManager.Live(Runtime)?.showSecondBanner();

    private void HideBoxBanner() => AdsManager.Live(Runtime)?.hideBoxBanner();

    protected override void OnDestroy() => Runtime.Services.Clear(this);
}
