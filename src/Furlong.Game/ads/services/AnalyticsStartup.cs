using Furlong.Engine;
using Furlong.Engine.Platform;
using Furlong.Game.Ads.Network;
using Furlong.Game.Progress;

namespace Furlong.Game.Ads.Services;

/// <summary>
/// The analytics start-up of the splash: when its object is first enabled it asks the run's analytics
/// whether events can be kept. The answer may arrive on any thread; it is handed to the game thread,
/// which writes <see cref="ProgressKeys.AnalyticsUnavailable"/> (0 available, 1 not) at its next update.
/// </summary>
public sealed class AnalyticsStartup : Behaviour
{
    private readonly NoticeQueue _answers = new();

    protected override void Start()
    {
        if (Runtime.Services.Find<IAnalytics>() is not { } analytics) return;
        analytics.CheckAvailable(available => _answers.Post(() => new ServiceSection(Runtime.Prefs).AnalyticsUnavailable = available ? 0 : 1));
    }

    protected override void Update() => _answers.Deliver();
}
