using Furlong.Engine;
using Furlong.Game.Ads;
using Furlong.Game.Ads.Services;
using Furlong.Game.Common;
using Furlong.Game.Content;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Ads;

/// <summary>
/// Makes the run's ads object before the first scene starts, with the services around it: the
/// consent step, which the splash hands its continue to; the privacy dialogue
/// and the notification prompt, offered when the main menu loads; the notifications while minimised.
/// </summary>
public static class AdsBootstrap
{
    public static AdsManager Install(Runtime runtime, GameContent content, AdTable table)
    {
        var ads = AdsObject.Create(runtime, content, table);
        var canvas = ads.Owner;
        var ui = new UiKit(runtime);

        var consent = canvas.AddComponent<ConsentStep>();
        ServiceDialogs.Consent(ui, canvas, consent);
        var privacy = canvas.AddComponent(new PrivacyPolicy { PolicyAddress = content.Menu.Links.PrivacyPolicy });
        ServiceDialogs.Privacy(ui, canvas, privacy);
        var notifications = canvas.AddComponent(new NotificationManager
        {
            SingleNotification = table.Notifications.Single,
            RepeatNotification = table.Notifications.Repeat,
            notificationTime = table.Notifications.SingleDelayMinutes,
            repeatNotificationTime = table.Notifications.RepeatDelayMinutes,
            repeatIntervalMinutes = table.Notifications.RepeatIntervalMinutes,
            NotifyStrings = table.Notifications.Texts,
            Text = content.Translations.Text,
            OtherDialogueUp = () => privacy.Showing,
        });
        ServiceDialogs.Notifications(ui, canvas, notifications);

        runtime.Scenes.SceneLoaded += scene =>
        {
            if (scene.Name != SceneNames.MainMenu) return;
            privacy.Offer();
            notifications.Offer();
        };
        return ads;
    }
}
