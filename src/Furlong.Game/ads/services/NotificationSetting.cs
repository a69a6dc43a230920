using Furlong.Engine;
using Furlong.Game.Progress;

namespace Furlong.Game.Ads.Services;

/// <summary>
/// The settings' notifications switch: its two choices (1 on, 0 off) with their highlights show the
/// saved "notificationPermission" whenever the page shows; a choice goes through the run's
/// <see cref="NotificationManager"/>, or straight to the save in a run without one.
/// </summary>
public sealed class NotificationSetting : Behaviour
{
    /// <summary>The highlights of the choices: on, then off.</summary>
    public readonly List<SceneObject> Highlights = new();

    protected override void OnEnable() => Show(new ServiceSection(Runtime.Prefs).NotificationPermission == 1);

    public void SetNotifications(int on)
    {
        bool allowed = on != 0;
        NotificationManager.SavePermission(Runtime.Prefs, allowed);
        Show(allowed);
    }

    private void Show(bool allowed)
    {
        for (int i = 0; i < Highlights.Count; i++) Highlights[i].SetActive(i == (allowed ? 0 : 1));
    }
}
