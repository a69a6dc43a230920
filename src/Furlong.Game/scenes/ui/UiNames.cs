using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;

namespace Furlong.Game.Scenes.Ui;

/// <summary>
/// The names the UI kit gives the inner parts of what it builds, and the accessors builders use to reach
/// them, so no builder spells a child path of its own.
/// </summary>
public static class UiNames
{
    /// <summary>The raised face of a button, over its lip; labels and icons sit on it.</summary>
    public const string Face = "Face";

    /// <summary>A button's caption.</summary>
    public const string Label = "Label";

    /// <summary>The amount text of a price button (its caption, renamed).</summary>
    public const string Price = "Price";

    /// <summary>An input field's hint, shown while it is empty.</summary>
    public const string Placeholder = "Placeholder";

    public static SceneObject FaceOf(Button button) => button.Owner.Find(Face)!;

    public static Text LabelOf(Button button) => FaceOf(button).Find(Label)!.GetComponent<Text>()!;

    public static Text PriceOf(Button button) => FaceOf(button).Find(Price)!.GetComponent<Text>()!;

    /// <summary>The icon picture the kit put on <paramref name="parent"/> (named after its icon).</summary>
    public static SceneObject IconOn(SceneObject parent, UiIcon icon) => parent.Find(icon.ToString())!;

    public static Text PlaceholderOf(InputField field) => (Text)field.Placeholder!;
}
