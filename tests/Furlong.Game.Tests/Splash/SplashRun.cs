using Furlong.Game.Menus;
using Furlong.Game.Progress;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Splash;

/// <summary>
/// The splash scene on the headless host, on its given launch and with or without an ads facade,
/// stepped past its first frame (where the consent stand-in continues it). Times are real seconds
/// since that continue.
/// </summary>
internal sealed class SplashRun : IDisposable
{
    public SplashRun(int launchesBefore = 0, bool withAds = false)
    {
        Game = new GameRuntime();
        Save = new SaveData(Game.Prefs);
        Save.FirstRun.ShowOpenAd = launchesBefore;
        Game.Runtime.Scenes.ActivateNow(SceneNames.Splash);
        if (withAds)
        {
            var ads = Game.Runtime.CreateObject("AdsFacade");
            ads.KeepAcrossScenes();
            Ads = ads.AddComponent<FakeAdsFacade>();
        }
        Splash = Game.Runtime.FindFirst<SplashScript>()!;
        Game.Host.Step();
        ContinuedAt = Game.Clock.Now;
    }

    public GameRuntime Game { get; }
    public SaveData Save { get; }
    public SplashScript Splash { get; }
    public FakeAdsFacade? Ads { get; }
    public double ContinuedAt { get; }

    public double Since => Game.Clock.Now - ContinuedAt;

    /// <summary>The splash has asked for the next scene (its background load runs, or has activated it).</summary>
    public bool MenuLoadStarted => Game.Runtime.Scenes.IsLoading || Game.Runtime.Scenes.ActiveSceneName != SceneNames.Splash;

    /// <summary>Steps until <paramref name="condition"/> holds; the time it first held, or null after <paramref name="limit"/> seconds.</summary>
    public double? When(Func<bool> condition, double limit = 60)
    {
        while (!condition())
        {
            if (Since > limit) return null;
            Game.Host.Step();
        }
        return Since;
    }

    public void RunUntil(double since)
    {
        while (Since < since - 1e-6) Game.Host.Step();
    }

    public void Dispose() => Game.Dispose();
}
