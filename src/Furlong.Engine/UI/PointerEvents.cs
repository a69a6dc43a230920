using System.Numerics;

namespace Furlong.Engine.UI;

/// <summary>The pointer as a UI control sees it: window pixels, y down.</summary>
public readonly record struct PointerEventData(Vector2 Position, Vector2 Delta, Vector2 PressPosition);

/// <summary>
/// A control that takes pointer presses. The event system sends events only while
/// <see cref="AcceptsPointer"/> holds (active, enabled, interactable); a control that stops accepting
/// while pressed is dropped without further events.
/// </summary>
public interface IPointerTarget
{
    bool AcceptsPointer { get; }
    void PointerEnter();
    void PointerExit();
    void PointerDown(in PointerEventData e);

    /// <summary>The press ended; <paramref name="cancelled"/> when a drag of another control took it over.</summary>
    void PointerUp(in PointerEventData e, bool cancelled);

    /// <summary>Press and release on this control.</summary>
    void PointerClick(in PointerEventData e);
}

/// <summary>A control that follows the pointer while it is held (sliders, scroll bars, scroll views).</summary>
public interface IDragTarget
{
    bool AcceptsPointer { get; }

    /// <summary>Dragging begins on the press itself (sliders) rather than after the pointer has moved a little.</summary>
    bool DragsOnPress { get; }

    void BeginDrag(in PointerEventData e);
    void Drag(in PointerEventData e);
    void EndDrag(in PointerEventData e);
}

/// <summary>A control that takes the scroll wheel.</summary>
public interface IScrollTarget
{
    bool AcceptsPointer { get; }
    void Scroll(float notches);
}
