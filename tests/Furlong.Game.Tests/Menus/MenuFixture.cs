/*
 * Runs the main menu without a window, so that tests can press its buttons and read back what
 * happened. The fixture builds a game runtime, adds the fake services if asked, then activates the
 * menu scene and runs one frame. Tests move time on by frames or seconds, act through the live
 * menu manager, and check the preferences, the labels or the calls that the fakes recorded.
 * Disposing the fixture disposes the runtime with it.
 */
using Furlong.Engine;
using Furlong.Engine.Prefs;
using Furlong.Game.Ads;
using Furlong.Game.Common;
using Furlong.Game.Menus.MainMenu;
using Furlong.Game.Progress;
using Furlong.Game.Rewards;
using Furlong.Game.Scenes;
using Furlong.Game.Widgets;

namespace Furlong.Game.Tests.Menus;

/// <summary>The main menu on a headless runtime, started and one frame in, with optional fake services.</summary>
internal sealed class MenuFixture : IDisposable
{
    /// <summary>
    /// The services go in before the scene starts, so calls made during the first frame are
    /// recorded too; a test that wants only later calls clears the list first.
    /// </summary>
    public MenuFixture(IPreferences? prefs = null, int memoryMb = 4096, bool withServices = false)
    {
        Game = new GameRuntime(prefs, memoryMb);
        if (withServices) AddServices();
        Start();
    }

    public GameRuntime Game { get; }
    public Runtime Runtime => Game.Runtime;
    public SaveData Save => new(Game.Prefs);
    /// <summary>
    /// Null, like the other two fakes, unless the fixture was made with services.
    /// </summary>
    public FakeAds? Ads { get; private set; }
    public FakeTasks? Tasks { get; private set; }
    public FakeShuffle? Shuffle { get; private set; }
    /// <summary>
    /// Looked up on each read instead of stored, because Start loads the menu again and a kept
    /// manager would belong to the earlier visit.
    /// </summary>
    public MainMenuManager Menu => MainMenuManager.Live(Runtime)!;

    /// <summary>Loads the menu afresh (a new visit) and runs its first frame.</summary>
    public void Start()
    {
        Runtime.Scenes.ActivateNow(SceneNames.MainMenu);
        Step();
    }

    public void Step(int frames = 1) => Game.Host.RunFrames(frames);

    public void RunSeconds(float seconds) => Game.Host.RunSeconds(seconds);

    /// <summary>The fake ads facade, task tracker and shuffle reward, kept across scenes like the real ones.</summary>
    private void AddServices()
    {
        var services = Runtime.CreateObject("Services");
        // Start changes scene for each visit, and the fakes must outlive that along with what they
        // have recorded.
        services.KeepAcrossScenes();
        Ads = services.AddComponent<FakeAds>();
        Tasks = services.AddComponent<FakeTasks>();
        Shuffle = services.AddComponent<FakeShuffle>();
    }

    /// <summary>A stat bar of the horse card, by its object name.</summary>
    public StatBar Bar(string name) => Runtime.FindObject(name)!.GetComponent<StatBar>()!;

    /// <summary>
    /// A missing object counts as not visible.
    /// </summary>
    public bool Visible(SceneObject? obj) => obj != null && Runtime.Ui.IsVisible(obj);

    public void Dispose() => Game.Dispose();
}

/// <summary>
/// Records a short tag for each request, in call order, instead of showing an ad. Tests compare
/// these tags literally, so changing one breaks them.
/// </summary>
internal sealed class FakeAds : AdsManager
{
    public List<string> Calls { get; } = new();
    public int Count(string call) => Calls.Count(c => c == call);

    public override void ShowGenericVideoAd() => Calls.Add("interstitial");
    public override void ShowGenericVideoAdSecond() => Calls.Add("interstitial2");
    /// <summary>
    /// The key becomes part of the tag: key 13 gives "rewarded13" here and "rewardedMust13" from
    /// the method below.
    /// </summary>
    public override void ShowRewardedVideAdGeneric(int rewardKey) => Calls.Add("rewarded" + rewardKey);
    public override void ShowRewardedVideAdMust(int rewardKey) => Calls.Add("rewardedMust" + rewardKey);
    public override void ShowAppOpenAd() => Calls.Add("appOpen");
    public override void LoadAllAds() => Calls.Add("loadAllAds");
    public override void showBoxBanner() => Calls.Add("showBox");
    public override void hideBoxBanner() => Calls.Add("hideBox");
    public override void showBannerTopRight() => Calls.Add("showTopRight");
    public override void hideBannerTopRight() => Calls.Add("hideTopRight");
    public override void showSecondBanner() => Calls.Add("showSecond");
    public override void HideSecondBanner() => Calls.Add("hideSecond");
}

internal sealed class FakeTasks : PlayerTaskProgress
{
    public List<string> Increments { get; } = new();

    /// <summary>
    /// Adds the id once per unit, so an amount of 3 gives three entries and zero or less gives
    /// none.
    /// </summary>
    public override void IncrementTask(string taskId, int amount)
    {
        for (int i = 0; i < amount; i++) Increments.Add(taskId);
    }
}

internal sealed class FakeShuffle : ShuffleRewardManager
{
    public int Opened { get; private set; }

    /// <summary>The panel the last opening hid.</summary>
    public SceneObject? HiddenPanel { get; private set; }

    /// <summary>
    /// Counts the opening even without a panel, in which case HiddenPanel goes back to null.
    /// </summary>
    public override void OpenShufflePanel(SceneObject? panelToHide = null)
    {
        Opened++;
        HiddenPanel = panelToHide;
        panelToHide?.SetActive(false);
    }
}
