using Furlong.Engine;
using Furlong.Game.Race.Screen;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Furlong.Desktop.Rendering;

/// <summary>
/// The photo-finish camera's slit: while the race's <see cref="PhotoFinishCamera"/> records, each frame
/// the scene is drawn once more from its lens into a narrow off-screen target (as many columns as the
/// camera asks for, its print's height), read back and handed to the camera, which appends it to its
/// print. Nothing is drawn or allocated while no camera records. When a print is done its cost goes to
/// the log (slits drawn and milliseconds each).
/// </summary>
internal sealed class SlitScanPass(GraphicsDevice device) : IDisposable
{
    private RenderTarget2D? _target;
    private uint[] _pixels = [];
    private readonly System.Diagnostics.Stopwatch _spent = new();
    private int _slits;

    /// <summary>Draws and reads back the slit when a camera records; call it before the frame's own target is bound.</summary>
    public void Capture(Runtime runtime, SceneRenderer scene)
    {
        if (PhotoFinishCamera.Live(runtime) is not { Recording: true, Lens: { } lens } camera)
        {
            if (_slits > 0) runtime.Log.Info($"photo finish: {_slits} slits, {_spent.Elapsed.TotalMilliseconds / _slits:F1} ms each");
            _slits = 0;
            _spent.Reset();
            return;
        }
        _spent.Start();
        int width = camera.SlitColumns, height = PhotoFinishCamera.PrintHeight;
        _target ??= new RenderTarget2D(device, PhotoFinishCamera.MaxSlit, height, false, SurfaceFormat.Color, DepthFormat.Depth24);
        if (_pixels.Length < width * height) _pixels = new uint[PhotoFinishCamera.MaxSlit * height];
        device.SetRenderTarget(_target);
        device.Viewport = new Viewport(0, 0, width, height);
        int depth = lens.Depth;
        lens.Depth = int.MaxValue; // the lens is the camera the scene is drawn from, for this pass only
        try { scene.Draw(runtime); }
        finally { lens.Depth = depth; }
        device.SetRenderTarget(null);
        _target.GetData(0, new Rectangle(0, 0, width, height), _pixels, 0, width * height);
        camera.WriteSlit(_pixels.AsSpan(0, width * height), width, height);
        _spent.Stop();
        _slits++;
    }

    public void Dispose() => _target?.Dispose();
}
