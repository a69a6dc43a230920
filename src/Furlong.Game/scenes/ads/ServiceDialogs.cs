/*
 * Builds the three service dialogues and stores each one's root object on the service that owns
 * it, which also supplies the button handlers. The services must therefore exist before these
 * methods run. Consent, Privacy and Notifications only choose names, text keys and buttons; Ask
 * does the layout and returns the root inactive.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Ads.Services;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.Ads;

/// <summary>The consent, privacy and notification dialogues on the ads canvas, each hidden until asked for.</summary>
internal static class ServiceDialogs
{
    public static void Consent(UiKit ui, SceneObject canvas, ConsentStep step) =>
        step.ConsentPanel = Ask(ui, canvas, "ConsentPanel", "ads.consent.title", "ads.consent.message",
            ("ads.consent.accept", step.ConsentAccept), ("ads.consent.decline", step.ConsentDecline));

    public static void Privacy(UiKit ui, SceneObject canvas, PrivacyPolicy privacy) =>
        privacy.privacyPolicyDialogue = Ask(ui, canvas, "privacyPolicyDialogue", "ads.privacy.title", "ads.privacy.message",
            ("ads.privacy.yes", privacy.yesClicked), ("ads.privacy.no", privacy.noClicked), ("ads.privacy.show", privacy.showPrivacyClicked));

    public static void Notifications(UiKit ui, SceneObject canvas, NotificationManager notifications) =>
        notifications.NotificationPrompt = Ask(ui, canvas, "NotificationPrompt", "ads.notify.title", "ads.notify.message",
            ("ads.notify.allow", notifications.NotificationsAllow), ("ads.notify.deny", notifications.NotificationsDeny));

    /// <summary>A dimmed window with a title, a message and a row of buttons named after their handlers.</summary>
    private static SceneObject Ask(UiKit ui, SceneObject canvas, string name, string title, string message, params (string Label, Action Handler)[] buttons)
    {
        var root = ui.Node(canvas, name);
        ui.Dimmer(root);
        var window = ui.Window(root, "Window", "", new Vector2(1200, 620));
        ui.Translate(window.Title, title);
        // The label starts empty and gets its text through its key; the 150 inset leaves room for
        // the button row.
        ui.Translate(ui.Label(window.Content, "Message", "", UiTheme.Body).Stretch(20, 10, 20, 150), message);
        const float width = 340f, gap = 30f;
        // Centre of the first button, with the row centred on zero. Two buttons span 710, giving
        // -185 and 185; three span 1080, giving -370, 0 and 370. Four would span 1450, wider than
        // the 1200 window.
        float left = -(buttons.Length * width + (buttons.Length - 1) * gap) / 2f + width / 2f;
        for (int i = 0; i < buttons.Length; i++)
        {
            // The first button passed in gets the primary style, so the order of the arguments
            // matters.
            var button = i == 0 ? ui.PrimaryButton(window.Content, "", buttons[i].Handler, width) : ui.SecondaryButton(window.Content, "", buttons[i].Handler, width);
            ui.Translate(button, buttons[i].Label);
            button.Place(UiAnchor.Bottom, left + i * (width + gap), 0, width, UiTheme.ButtonHeight);
        }
        root.SetActive(false);
        return root;
    }
}
