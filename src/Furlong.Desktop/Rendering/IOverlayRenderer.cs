using Microsoft.Xna.Framework.Graphics;

namespace Furlong.Desktop.Rendering;

/// <summary>
/// Something the window draws over the 3D scene into the same frame target, in the order added
/// (the interface, the busy indicator). The target is bound and its viewport set when it is called.
/// </summary>
internal interface IOverlayRenderer
{
    void Draw(GraphicsDevice device);
}
