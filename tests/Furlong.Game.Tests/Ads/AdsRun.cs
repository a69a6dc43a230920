using Furlong.Engine;
using Furlong.Engine.Platform;
using Furlong.Engine.Prefs;
using Furlong.Engine.UI;
using Furlong.Game.Ads;
using Furlong.Game.Ads.Screen;
using Furlong.Game.Ads.Services;
using Furlong.Game.Common;
using Furlong.Game.Content;
using Furlong.Game.Menus.MainMenu;
using Furlong.Game.Progress;
using Furlong.Game.Scenes.Ads;

namespace Furlong.Game.Tests.Ads;

/// <summary>
/// The main menu with the run's real ads object (network, layer, facade), first-run dialogues answered,
/// all units filling after 0.1 s unless <paramref name="change"/> says otherwise, and every ad loaded;
/// a data folder only when <paramref name="folder"/> gives one.
/// </summary>
internal sealed class AdsRun : IDisposable
{
    public AdsRun(Func<AdTable, AdTable>? change = null, bool offline = false, bool loadAll = true, DataFolder? folder = null)
    {
        Game = new GameRuntime();
        Runtime.Device.NetworkReachable = !offline;
        Save = new SaveData(Game.Prefs);
        Save.Services.PolicyShow = 1;
        Game.Prefs.SetInt(NotificationManager.AskedKey, 1);
        Runtime.Services.Set<IAnalytics>(Analytics);
        Runtime.Services.Set<INotificationService>(Notifications);
        if (folder != null) Runtime.Services.Set(folder);
        Ads = AdsBootstrap.Install(Runtime, GameRuntime.Content, (change ?? (t => t))(Quick(AdTable.Load())));
        Runtime.Scenes.ActivateNow(SceneNames.MainMenu);
        Step();
        if (!loadAll) return;
        Ads.LoadAllAds();
        RunSeconds(6f);
    }

    public GameRuntime Game { get; }
    public Runtime Runtime => Game.Runtime;
    public SaveData Save { get; }
    public AdsManager Ads { get; }
    public MemoryAnalytics Analytics { get; } = new();
    public RecordingNotifications Notifications { get; } = new();
    public AdService Service => AdService.Live(Runtime)!;
    public AdScreen Screen => Runtime.FindFirst<AdScreen>()!;
    public MainMenuManager Menu => MainMenuManager.Live(Runtime)!;

    public void Step(int frames = 1) => Game.Host.RunFrames(frames);
    /// <summary>Runs <paramref name="seconds"/> of real time (game time stands still while an ad is up).</summary>
    public void RunSeconds(float seconds) => Game.Host.RunFrames((int)MathF.Round(seconds / Engine.Hosting.HeadlessHost.FrameStep));

    public bool Visible(string name) => Runtime.FindObject(name) is { } o && Runtime.Ui.IsVisible(o);

    public void Click(string name) => Runtime.FindObject(name)!.GetComponent<Button>()!.Click();

    /// <summary>Every unit fills at once (0.1 s).</summary>
    public static AdTable Quick(AdTable t)
    {
        static AdUnit Q(AdUnit u) => u with { LatencySeconds = 0.1f, Fill = 1f };
        var u = t.Units;
        return t with
        {
            Units = new AdUnits(Q(u.AppOpen), Q(u.Interstitial), Q(u.InterstitialSecond), Q(u.Rewarded), Q(u.SecondBanner),
                Q(u.TopRightHigh), Q(u.TopRightNormal), Q(u.BoxHigh), Q(u.BoxNormal)),
        };
    }

    public void Dispose() => Game.Dispose();
}
