using Furlong.Engine.Prefs;

namespace Furlong.Game.Progress;

/// <summary>Consent and service answers.</summary>
public sealed class ServiceSection(IPreferences store)
{
    private readonly CheckedReads _read = new(store);

    /// <summary>Ad personalisation: 0 allowed, 1 declined.</summary>
    public int Npa { get => _read.Flag(ProgressKeys.Npa); set => store.SetInt(ProgressKeys.Npa, value); }

    /// <summary>1 once the first-run privacy dialogue has been answered.</summary>
    public int PolicyShow { get => _read.Flag(ProgressKeys.PolicyShow); set => store.SetInt(ProgressKeys.PolicyShow, value); }

    /// <summary>1 once the notification permission was granted.</summary>
    public int NotificationPermission { get => _read.Flag(ProgressKeys.NotificationPermission); set => store.SetInt(ProgressKeys.NotificationPermission, value); }

    /// <summary>0 when the analytics start-up check reported the service available, 1 otherwise; nothing reads it.</summary>
    public int AnalyticsUnavailable { get => _read.Flag(ProgressKeys.AnalyticsUnavailable); set => store.SetInt(ProgressKeys.AnalyticsUnavailable, value); }
}
