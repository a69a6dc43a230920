using Furlong.Engine;
using Furlong.Engine.Platform;
using Furlong.Engine.Prefs;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Content;
using Furlong.Game.Menus.MainMenu;
using Furlong.Game.Progress;
using Furlong.Game.Rewards;
using Furlong.Game.Scenes.Ads;
using Furlong.Game.Scenes.Rewards;
using Furlong.Game.Tests.Menus;

namespace Furlong.Game.Tests.Rewards;

/// <summary>
/// The main menu with the run's rewards object, a recording ads facade and analytics, on a wall clock
/// that starts at <see cref="Start"/> (or the given moment): a new run on the same save is a restart.
/// </summary>
internal sealed class RewardsRun : IDisposable
{
    public static readonly DateTime Start = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    public RewardsRun(IPreferences? prefs = null, DateTime? startUtc = null, bool firstVisit = false)
    {
        Game = new GameRuntime(prefs);
        Runtime.Services.Set(new UtcClock(startUtc ?? Start));
        Runtime.Services.Set<IAnalytics>(Analytics);
        var save = new SaveData(Game.Prefs);
        if (!firstVisit)
        {
            save.Services.PolicyShow = 1;
            save.FirstRun.FirstTime = 1;
        }
        var services = Runtime.CreateObject("Services");
        services.KeepAcrossScenes();
        Ads = services.AddComponent<FakeAds>();
        RewardsObject.Install(Runtime, GameRuntime.Content, RewardTable.Shared);
        Runtime.Scenes.ActivateNow(SceneNames.MainMenu);
        Step();
    }

    public GameRuntime Game { get; }
    public Runtime Runtime => Game.Runtime;
    public IPreferences Prefs => Game.Prefs;
    public SaveData Save => new(Game.Prefs);
    public FakeAds Ads { get; }
    public MemoryAnalytics Analytics { get; } = new();
    public MainMenuManager Menu => MainMenuManager.Live(Runtime)!;
    public DateTime Now => UtcClock.Now(Runtime);

    public void Step(int frames = 1) => Game.Host.RunFrames(frames);
    public void RunSeconds(float seconds) => Game.Host.RunSeconds(seconds);

    /// <summary>Wall-clock time passes without a frame (the game closed or the panel shut).</summary>
    public void Away(double seconds) => Game.Clock.Advance(seconds);

    /// <summary>The run's rewarded grant of <paramref name="key"/>, as a video watched to its end gives it.</summary>
    public void Grant(int key)
    {
        var grants = RewardTargets.Create();
        if (grants.Target(Runtime, key) is { } target) grants.Grant(key, target);
    }

    public bool Visible(string name) => Runtime.FindObject(name) is { } o && Runtime.Ui.IsVisible(o);

    public void Press(string name) => Runtime.FindObject(name)!.GetComponent<Button>()!.Click();

    public string TextOf(string name) => Runtime.FindObject(name)!.GetComponent<Text>()!.Value;

    public int Coins => Save.Currency.TotalBucks;

    public void Dispose() => Game.Dispose();
}
