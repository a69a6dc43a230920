using Furlong.Engine;
using Furlong.Game.Ads;
using Furlong.Game.Progress;

namespace Furlong.Game.Race;

/// <summary>
/// The race controller's companion on the same object: the countdown pictures, the speed particles of
/// the hold boost, the banners of a race, and (in partial files by concern) the pause screen, the
/// scene exits with their loading panel, and the result sequences.
/// </summary>
public sealed partial class DefaultGameManager : Behaviour
{
    private const float SecondBannerDelay = 5f;
    private const float BoxBannerHideDelay = 2f;

    /// <summary>The first live companion of <paramref name="runtime"/>; the ad grants reach the race through it.</summary>
    public static DefaultGameManager? Live(Runtime runtime) => runtime.Services.Live<DefaultGameManager>();

    public SceneObject? three, two, one, go;
    public SceneObject? speedparticles;

    /// <summary>The race's on-screen controls, hidden during the results.</summary>
    public SceneObject? OptionalPanels;

    public GameplayManager? gm;

    private readonly Action _showSecondBanner;
    private readonly Action _hideBoxBanner;
    private SaveData _save = null!;

    public DefaultGameManager()
    {
        _showSecondBanner = ShowSecondBanner;
        _hideBoxBanner = HideBoxBanner;
    }

    protected override void Awake()
    {
        Runtime.Services.Publish(this);
        _save = new SaveData(Runtime.Prefs);
    }

    protected override void Start()
    {
        IsAlreadyPaused = false;
        Time.TimeScale = 1f;
        Runtime.Device.StopActivityIndicator();
        gm = GetComponent<GameplayManager>();
        _save.RaceToMenu.FromTheGame = 1;
        HideBoxBanner();
        AdsManager.Live(Runtime)?.showBannerTopRight();
        Schedule(_showSecondBanner, SecondBannerDelay);
        Schedule(_hideBoxBanner, BoxBannerHideDelay);
    }

    /// <summary>Shows countdown picture <paramref name="n"/> alone (3, 2, 1, or 0 for "Go").</summary>
    public void ShowCountdown(int n)
    {
        three?.SetActive(n == 3);
        two?.SetActive(n == 2);
        one?.SetActive(n == 1);
        go?.SetActive(n == 0);
    }

    public void HideCountdown()
    {
        three?.SetActive(false);
        two?.SetActive(false);
        one?.SetActive(false);
        go?.SetActive(false);
    }

    private void ShowSecondBanner() => AdsManager.Live(Runtime)?.showSecondBanner();

    private void HideBoxBanner() => AdsManager.Live(Runtime)?.hideBoxBanner();

    protected override void OnDestroy()
    {
        Runtime.Services.Clear(this);
    }
}
