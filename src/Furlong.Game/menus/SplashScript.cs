using System.Collections;
using Furlong.Engine;
using Furlong.Engine.Routines;
using Furlong.Engine.UI;
using Furlong.Game.Ads;
using Furlong.Game.Audio;
using Furlong.Game.Progress;

namespace Furlong.Game.Menus;

/// <summary>
/// The splash scene: counts the launch, and once the consent step continues runs the maker logo, the
/// game logo, the start of analytics and ads, the app-open ad from the second launch on and the start
/// panel, ending in <see cref="StartClick"/>, which loads build position 1 in the background.
/// Its routine and pending calls end when it is disabled (the engine stops both).
/// </summary>
public sealed class SplashScript : Behaviour
{
    /// <summary>The scene the splash opens: build position 1.</summary>
    public const int NextSceneBuildIndex = 1;

    private const float ChangeSpriteDelay = 3f;
    private const float LoadMenuDelay = 5f;

    public SceneObject? CompnaySplash;
    public SceneObject? GameSplash;
    public SceneObject? startPanel;
    public SceneObject? startPanelButton;
    public SceneObject? StartPanelLoading;
    public SceneObject? AdsObj;
    public Image? startPanelImage;
    public Sprite? startPanelSecondSprite;
    public SceneObject? fireBase;
    public int CurrentResW;
    public int CurrentResH;
    public bool once;
    public bool oncecalled;

    private readonly Action _changeStartPanelSprite;
    private readonly Action _loadMenu;
    private FirstRunSection _firstRun = null!;

    public SplashScript()
    {
        _changeStartPanelSprite = ChangeStartPanelSprite;
        _loadMenu = LoadMenu;
    }

    protected override void Awake() => _firstRun = new FirstRunSection(Runtime.Prefs);

    protected override void Start()
    {
        Time.TimeScale = 1f;
        if (_firstRun.ShowOpenAd <= 2) _firstRun.ShowOpenAd++;
        QualitySetting();
        Runtime.Device.StopActivityIndicator();
        // The menu music is the longest clip to make; ask for it now so the menu does not stall.
        SoundBank.Shared.Expect(SoundNames.MenuMusic);
    }

    /// <summary>The consent step's continue: starts the splash sequence, once.</summary>
    public void ContinueBtn()
    {
        if (oncecalled) return;
        oncecalled = true;
        StartRoutine(SplashSequence());
    }

    private IEnumerator SplashSequence()
    {
        if (once) yield break;
        once = true;
        CompnaySplash?.SetActive(true);
        GameSplash?.SetActive(false);
        yield return Wait.Seconds(3f);

        CompnaySplash?.SetActive(false);
        GameSplash?.SetActive(true);
        yield return Wait.RealSeconds(1f);

        fireBase?.SetActive(true);
        yield return Wait.Seconds(1f);

        AdsObj?.SetActive(true);
        yield return Wait.Seconds(2f);

        if (AdsManager.Live(Runtime) != null)
        {
            yield return Wait.RealSeconds(5f);
            if (_firstRun.ShowOpenAd >= 2)
            {
                yield return Wait.RealSeconds(9f);
                AdsManager.Live(Runtime)?.ShowAppOpenAd();
            }
            else yield return Wait.RealSeconds(2f);
        }

        GameSplash?.SetActive(false);
        startPanel?.SetActive(true);
        yield return Wait.RealSeconds(2f);

        AdsManager.Live(Runtime)?.LoadAllAds();
        yield return Wait.RealSeconds(3f);

        StartClick();
    }

    /// <summary>The start button (and the end of the sequence): shows the loading line, then swaps the picture and loads the next scene.</summary>
    public void StartClick()
    {
        if (StartPanelLoading is { ActiveSelf: true }) return;
        startPanelButton?.SetActive(false);
        StartPanelLoading?.SetActive(true);
        Schedule(_changeStartPanelSprite, ChangeSpriteDelay);
        Schedule(_loadMenu, LoadMenuDelay);
    }

    public void ChangeStartPanelSprite()
    {
        if (startPanelImage != null) startPanelImage.Sprite = startPanelSecondSprite;
    }

    /// <summary>Starts the background load of build position 1; it activates as soon as it has loaded.</summary>
    public void LoadMenu() => Runtime.Scenes.LoadSceneAsync(NextSceneBuildIndex, allowActivation: true);

    /// <summary>Re-reads the screen size.</summary>
    public void QualitySetting()
    {
        CurrentResW = Runtime.Device.ScreenWidth;
        CurrentResH = Runtime.Device.ScreenHeight;
    }
}
