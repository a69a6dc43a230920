using Furlong.Engine.Rendering;

namespace Furlong.Engine.UI;

/// <summary>
/// Something the UI renderer draws in its object's rectangle. <see cref="RaycastTarget"/> graphics catch
/// the pointer: the topmost one under it decides which control gets the event, so a graphic drawn over a
/// button covers it. A control that tints this graphic (a button's state colours) multiplies its colour.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? _rect;

    public Color Color { get; set; } = Color.White;
    public virtual bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => _rect ??= RectTransform.Of(Owner);

    /// <summary>The control whose state colours tint this graphic, if any.</summary>
    public Selectable? TintSource { get; internal set; }

    /// <summary>The colour to draw with: own colour × the control's state tint (group alpha not included).</summary>
    public Color DrawColor => TintSource is { } s ? Color * s.CurrentTint : Color;

    protected override void Awake() => _rect ??= RectTransform.Of(Owner);
}
