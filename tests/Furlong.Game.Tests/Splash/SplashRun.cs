using Furlong.Game.Common;
using Furlong.Game.Menus;
using Furlong.Game.Progress;
using Furlong.Game.Scenes;
using Furlong.Game.Tests.Menus;

namespace Furlong.Game.Tests.Splash;

/// <summary>
/// The splash scene on the headless host, on its given launch and with or without an ads facade,
/// stepped past its first frame (where the consent stand-in continues it). Times are real seconds
/// since that continue.
/// </summary>
internal sealed class SplashRun : IDisposable
{
    public SplashRun(int launchesBefore = 0, bool withAds = false, int language = 0)
    {
        Game = new GameRuntime();
        Save = new SaveData(Game.Prefs);
        Save.Settings.Language = language;
        Save.FirstRun.ShowOpenAd = launchesBefore;
        Game.Runtime.Scenes.ActivateNow(SceneNames.Splash);
        if (withAds)
        {
            var ads = Game.Runtime.CreateObject("AdsFacade");
            ads.KeepAcrossScenes();
            Ads = ads.AddComponent<FakeAds>();
        }
        Splash = Game.Runtime.FindFirst<SplashScript>()!;
        Game.Host.Step();
        ContinuedAt = Game.Clock.Now;
    }

    public GameRuntime Game { get; }
    public SaveData Save { get; }
    public SplashScript Splash { get; }
    public FakeAds? Ads { get; }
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

    /// <summary>Steps until every event has happened (or <paramref name="limit"/> seconds pass); when each first did, null for one that never did.</summary>
    public double?[] Times(double limit, params Func<bool>[] events)
    {
        var times = new double?[events.Length];
        while (Since <= limit)
        {
            bool all = true;
            for (int i = 0; i < events.Length; i++)
            {
                if (times[i] == null && events[i]()) times[i] = Since;
                all &= times[i] != null;
            }
            if (all) break;
            Game.Host.Step();
        }
        return times;
    }

    public void RunUntil(double since)
    {
        while (Since < since - 1e-6) Game.Host.Step();
    }

    public void Dispose() => Game.Dispose();
}
