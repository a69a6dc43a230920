using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Widgets;

namespace Furlong.Game.Scenes.Ui;

public sealed partial class UiKit
{
    private const float TitleBarHeight = 110f;

    /// <summary>
    /// A centred panel of <paramref name="size"/> with a soft shadow, a teal title bar and, when
    /// <paramref name="onClose"/> is given, a round close button named after it.
    /// </summary>
    public WindowParts Window(SceneObject parent, string name, string title, Vector2 size, Action? onClose = null)
    {
        var root = parent.CreateChild(name).Place(UiAnchor.Center, 0, 0, size.X, size.Y);
        Shadow(root).Stretch(-28, -20, -28, -40);
        var body = Panel(root, "Body", UiTheme.Panel);
        Image(body.Owner, "Edge", UiTheme.PanelEdge.WithAlpha(0.8f), Atlas.Frame(UiTheme.PanelRadius)).RaycastTarget = false;
        var bar = Panel(root, "TitleBar", UiTheme.Teal);
        bar.Owner.Band(top: true, TitleBarHeight);
        bar.RaycastTarget = false;
        Image(bar.Owner, "Gloss", Engine.Rendering.Color.White.WithAlpha(0.22f), Atlas.Gradient).Stretch(20, 6, 20, TitleBarHeight * 0.45f).RaycastTarget = false;
        var titleText = Label(bar.Owner, "Title", title, UiTheme.Heading, bold: true).Stretch(120, 0, 120, 0);
        Button? close = null;
        if (onClose != null)
        {
            close = IconButton(root, UiIcon.Cross, onClose, ButtonStyle.Danger, 96f);
            close.Place(UiAnchor.TopRight, -24, -24, 96, 96);
        }
        var content = Node(root, "Content").Stretch(36, TitleBarHeight + 24, 36, 36);
        return new WindowParts(root, content, titleText, close);
    }

    /// <summary>A dimmed modal dialogue with a message and a confirm (and optional cancel) button, hidden until shown.</summary>
    public DialogParts Dialog(SceneObject parent, string name, string title, string message, string confirmLabel, Action onConfirm,
        string? cancelLabel = null, Action? onCancel = null)
    {
        var root = Node(parent, name);
        Dimmer(root);
        var window = Window(root, "Window", title, new Vector2(1000, 560));
        var text = Label(window.Content, "Message", message, UiTheme.Body).Stretch(0, 0, 0, 150);
        Button? cancel = null;
        var confirm = PrimaryButton(window.Content, confirmLabel, onConfirm, 340);
        if (cancelLabel != null && onCancel != null)
        {
            cancel = SecondaryButton(window.Content, cancelLabel, onCancel, 340);
            cancel.Place(UiAnchor.Bottom, -200, 0, 340, UiTheme.ButtonHeight);
            confirm.Place(UiAnchor.Bottom, 200, 0, 340, UiTheme.ButtonHeight);
        }
        else confirm.Place(UiAnchor.Bottom, 0, 0, 340, UiTheme.ButtonHeight);
        root.SetActive(false);
        return new DialogParts(root, window.Title, text, confirm, cancel);
    }

    /// <summary>A full-screen loading or connecting overlay: a turning spinner over a line of text (named <paramref name="lineName"/>).</summary>
    public OverlayParts LoadingOverlay(SceneObject parent, string name, string lineName, string line)
    {
        var root = Node(parent, name);
        Image(root, "Backdrop", UiTheme.Night.WithAlpha(0.9f));
        var spinner = Image(root, "Spinner", UiTheme.Gold, Atlas.Spinner).Place(UiAnchor.Center, 0, 60, 150, 150);
        spinner.RaycastTarget = false;
        Spin(spinner.Owner);
        var text = Label(root, lineName, line, UiTheme.Heading, bold: true).Place(UiAnchor.Center, 0, -90, 1400, 90);
        return new OverlayParts(root, text);
    }

    /// <summary>Turns a spinner picture in twelve steps a second, on real time so it turns while the game is paused.</summary>
    public static void Spin(SceneObject spinner)
    {
        var turn = spinner.AddComponent<Rotate>();
        turn.rotate = true;
        turn.rotationAxis = Rotate.Axis.z;
        turn.RotationSpeed = -360f;
        turn.StepDegrees = 30f;
        turn.RealTime = true;
    }

    /// <summary>A message that appears near the bottom for a few seconds and fades; call <see cref="Toast.Show"/>.</summary>
    public Toast Toast(SceneObject parent, string name = "Toast")
    {
        var root = parent.CreateChild(name).Place(UiAnchor.Bottom, 0, 140, 1100, 110);
        var bg = root.AddComponent<Image>();
        bg.Sprite = Atlas.Panel(48);
        bg.Type = ImageType.Sliced;
        bg.Color = UiTheme.Night.WithAlpha(0.92f);
        bg.RaycastTarget = false;
        var text = Label(root, "Message", "", UiTheme.Body, bold: true).Stretch(40, 0, 40, 0);
        var toast = root.AddComponent<Toast>();
        toast.Message = text;
        root.SetActive(false);
        return toast;
    }
}
