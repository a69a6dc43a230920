/*
 * Builds the kit's pressable and editable controls out of plain scene objects. The builders share
 * a pattern: a root object carries an image that takes the presses, decorative children have their
 * raycasts turned off so they don't block it, and the behaviour component is added and pointed at
 * those parts. Button and IconButton return unwired controls. Wire then attaches the handler and
 * renames the object after it, which is how other code finds the button, and the shorthand
 * builders do both in one call.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;

namespace Furlong.Game.Scenes.Ui;

public sealed partial class UiKit
{
    /// <summary>A raised button with a label, named <paramref name="name"/> (a controller's field name); wire it yourself.</summary>
    public Button Button(SceneObject parent, string name, string label, ButtonStyle style, float width = 360f, UiIcon? icon = null)
    {
        var root = parent.CreateChild(name).Place(UiAnchor.Center, 0, 0, width, UiTheme.ButtonHeight);
        var lip = root.AddComponent<Image>();
        lip.Sprite = Atlas.Panel(UiTheme.ButtonRadius);
        lip.Type = ImageType.Sliced;
        lip.Color = style.Lip;
        // The face stops ButtonLip short of the root's bottom edge, and the strip of root image
        // left showing there is what makes the button look raised.
        var face = Image(root, UiNames.Face, style.Face, Atlas.Panel(UiTheme.ButtonRadius)).Stretch(bottom: UiTheme.ButtonLip);
        face.RaycastTarget = false;
        var gloss = Image(face.Owner, "Gloss", Color.White.WithAlpha(0.28f), Atlas.Gradient).Stretch(12, 6, 12, 0);
        // Raising the lower anchor to half height, after Stretch has laid the gloss out, keeps the
        // shine on the upper half of the face.
        RectTransform.Of(gloss.Owner).AnchorMin = new Vector2(0f, 0.5f);
        gloss.RaycastTarget = false;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        var text = Label(face.Owner, UiNames.Label, label, UiTheme.ButtonText, color: style.Label, bold: true, shadow: style.Label == UiTheme.Text);
        text.Wrap = false;
        text.Overflow = TextOverflow.Shrink;
        if (icon is { } i)
        {
            // The icon covers 28 to 88 from the left edge, so the text starts at 90 to clear it.
            // Change these numbers together.
            Icon(face.Owner, i, UiTheme.ButtonHeight * 0.5f, style.Label).Place(UiAnchor.Left, 28, 0, 60, 60);
            text.Stretch(left: 90, right: 16);
        }
        else text.Stretch(16, 0, 16, 0);
        return button;
    }

    /// <summary>Adds <paramref name="handler"/> to the button's clicks and names the button after it ("BeginRace").</summary>
    public static Button Wire(Button button, Action handler)
    {
        // The name is worked out first, so a lambda throws here before any listener is added. The
        // old name is lost: look the button up by its handler's name from here on.
        button.Owner.Name = ButtonNaming.For(handler);
        button.OnClick.AddListener(handler);
        return button;
    }

    /// <summary>Wires a handler that takes an argument; the button is named "Handler(argument)".</summary>
    public static Button Wire<T>(Button button, Action<T> handler, T argument)
    {
        button.Owner.Name = ButtonNaming.For(handler, argument);
        // The argument is captured per call, so a loop can pass its counter and each button keeps
        // its own value. The name above comes from the handler itself, as this wrapping lambda
        // would be refused.
        button.OnClick.AddListener(() => handler(argument));
        return button;
    }

    /// <summary>
    /// The name "Button" is only temporary, since Wire replaces it at once.
    /// </summary>
    public Button PrimaryButton(SceneObject parent, string label, Action handler, float width = 360f, UiIcon? icon = null) =>
        Wire(Button(parent, "Button", label, ButtonStyle.Primary, width, icon), handler);

    public Button PrimaryButton<T>(SceneObject parent, string label, Action<T> handler, T argument, float width = 360f) =>
        Wire(Button(parent, "Button", label, ButtonStyle.Primary, width), handler, argument);

    public Button SecondaryButton(SceneObject parent, string label, Action handler, float width = 360f, UiIcon? icon = null) =>
        Wire(Button(parent, "Button", label, ButtonStyle.Secondary, width, icon), handler);

    /// <summary>A round button showing one icon.</summary>
    public Button IconButton(SceneObject parent, string name, UiIcon icon, ButtonStyle style, float size = 110f)
    {
        var root = parent.CreateChild(name).Place(UiAnchor.Center, 0, 0, size, size);
        var lip = root.AddComponent<Image>();
        lip.Sprite = Atlas.Circle;
        lip.Color = style.Lip;
        // The face is smaller than the root by ButtonLip and sits against its top, so the darker
        // disc shows mostly below it, with half that width at either side.
        var face = Image(root, UiNames.Face, style.Face, Atlas.Circle).Place(UiAnchor.Top, 0, 0, size - UiTheme.ButtonLip, size - UiTheme.ButtonLip);
        face.RaycastTarget = false;
        Icon(face.Owner, icon, size * 0.52f, style.Label);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>
    /// A null style means Secondary.
    /// </summary>
    public Button IconButton(SceneObject parent, UiIcon icon, Action handler, ButtonStyle? style = null, float size = 110f) =>
        Wire(IconButton(parent, "Button", icon, style ?? ButtonStyle.Secondary, size), handler);

    /// <summary>A gold button with a coin and a price; its amount text is <see cref="UiNames.Price"/>.</summary>
    public Button PriceButton(SceneObject parent, int price, Action handler, float width = 300f)
    {
        var button = Wire(Button(parent, "Button", "", ButtonStyle.Gold, width), handler);
        Icon(UiNames.FaceOf(button), UiIcon.Coin, 64).Place(UiAnchor.Left, 26, 0, 64, 64);
        // The label is fetched before it is renamed, because Button created it under
        // UiNames.Label. The price is only displayed; the handler receives no argument.
        var amount = UiNames.LabelOf(button);
        amount.Owner.Name = UiNames.Price;
        amount.SetNumber(price);
        // The coin ends at 26 + 64 = 90, so the amount begins at 96.
        amount.Stretch(left: 96, right: 18);
        return button;
    }

    /// <summary>An on/off switch with a label to its right.</summary>
    public Toggle Toggle(SceneObject parent, string name, string label, bool on)
    {
        var root = parent.CreateChild(name).Place(UiAnchor.Center, 0, 0, 420, 90);
        var hit = root.AddComponent<Image>();
        // An invisible image over the whole root lets a press on the label count as well as one on
        // the box.
        hit.Color = Color.Clear;
        var box = Panel(root, "Box", UiTheme.PanelLight, 16).Place(UiAnchor.Left, 0, 0, 76, 76);
        Image(box.Owner, "Frame", UiTheme.PanelEdge, Atlas.Frame(16)).RaycastTarget = false;
        box.RaycastTarget = false;
        var check = Icon(box.Owner, UiIcon.Check, 56, UiTheme.Gold, "Checkmark");
        Label(root, "Label", label, UiTheme.Body, TextAnchor.MiddleLeft).Stretch(left: 100);
        var toggle = root.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Checkmark = check;
        // The starting state is set last, once the checkmark is assigned, and without raising a
        // change event, so building a screen doesn't run its handlers.
        toggle.SetIsOnWithoutNotify(on);
        return toggle;
    }

    /// <summary>A horizontal slider with a rounded track, a gold fill and a round handle.</summary>
    public Slider Slider(SceneObject parent, string name, float min, float max, float value, bool wholeNumbers = false)
    {
        var root = parent.CreateChild(name).Place(UiAnchor.Center, 0, 0, 600, 70);
        var track = root.AddComponent<Image>();
        track.Sprite = Atlas.Panel(16);
        track.Type = ImageType.Sliced;
        track.Color = UiTheme.Track;
        var fillArea = Node(root, "FillArea").Stretch(8, 22, 8, 22);
        var fill = Panel(fillArea, "Fill", UiTheme.Gold, 16);
        fill.RaycastTarget = false;
        // The 30 inset is nearly half the 64 wide handle, so at either end of the range the handle
        // overhangs the track by only 2.
        var handleArea = Node(root, "HandleArea").Stretch(30, 0, 30, 0);
        var handle = Image(handleArea, "Handle", Color.White, Atlas.Circle);
        handle.RaycastTarget = false;
        var hrt = RectTransform.Of(handle.Owner);
        var slider = root.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        // Rounding and range go in before the value, so the value is applied against this slider's
        // limits and not the component's defaults.
        slider.WholeNumbers = wholeNumbers;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.FillRect = RectTransform.Of(fill.Owner);
        slider.HandleRect = hrt;
        // The height is relative to the handle area: 70 - 6 = 64, equal to the width, which keeps
        // the handle round. A slider resized to another height needs a different width here.
        hrt.SizeDelta = new Vector2(64f, -6f);
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A one-line text field with a placeholder; the shown text object is "Text".</summary>
    public InputField InputField(SceneObject parent, string name, string placeholder, int characterLimit = 16)
    {
        var root = parent.CreateChild(name).Place(UiAnchor.Center, 0, 0, 600, 100);
        var bg = root.AddComponent<Image>();
        bg.Sprite = Atlas.Panel(24);
        bg.Type = ImageType.Sliced;
        bg.Color = Color.White;
        // The placeholder and the typed text share the same insets and alignment, so the text
        // appears exactly where the hint stood.
        var hint = Label(root, UiNames.Placeholder, placeholder, UiTheme.Body, TextAnchor.MiddleLeft, UiTheme.TextDark.WithAlpha(0.45f), shadow: false).Stretch(28, 0, 28, 0);
        var text = Label(root, "Text", "", UiTheme.Body, TextAnchor.MiddleLeft, UiTheme.TextDark, shadow: false).Stretch(28, 0, 28, 0);
        text.Wrap = false;
        var field = root.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        field.CharacterLimit = characterLimit;
        // Only the highlight tint changes; the with expression keeps the field's other state
        // colours.
        field.Colors = field.Colors with { Highlighted = new Color(0.94f, 0.97f, 1f) };
        return field;
    }
}
