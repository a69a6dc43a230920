namespace Furlong.Engine.UI;

/// <summary>Clips the drawing and the pointer hits of its object's children to its rectangle (a scroll view's viewport).</summary>
public sealed class RectMask : Component;
