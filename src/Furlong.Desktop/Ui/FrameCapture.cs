using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Furlong.Desktop.Ui;

/// <summary>
/// Saves a drawn frame as PNG: when a capture is asked for, the next frame is drawn into an off-screen
/// target, written to the file, then copied to the window.
/// </summary>
internal sealed class FrameCapture(GraphicsDevice device) : IDisposable
{
    private readonly SpriteBatch _batch = new(device);
    private RenderTarget2D? _target;
    private string? _pending;

    public void Request(string path) => _pending = path;

    /// <summary>Call before anything of the frame is drawn.</summary>
    public void BeginFrame()
    {
        if (_pending == null) return;
        var pp = device.PresentationParameters;
        if (_target == null || _target.Width != pp.BackBufferWidth || _target.Height != pp.BackBufferHeight)
        {
            _target?.Dispose();
            _target = new RenderTarget2D(device, pp.BackBufferWidth, pp.BackBufferHeight, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8);
        }
        device.SetRenderTarget(_target);
    }

    /// <summary>Call after the frame is drawn; writes the file when a capture was pending. False when it could not be written.</summary>
    public bool EndFrame()
    {
        if (_pending == null || _target == null) return true;
        var path = _pending;
        _pending = null;
        device.SetRenderTarget(null);
        bool saved = true;
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            using var file = File.Create(path);
            _target.SaveAsPng(file, _target.Width, _target.Height);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"furlong: cannot write screenshot '{path}': {e.Message}");
            saved = false;
        }
        _batch.Begin(SpriteSortMode.Immediate, BlendState.Opaque);
        _batch.Draw(_target, Vector2.Zero, Color.White);
        _batch.End();
        return saved;
    }

    public void Dispose()
    {
        _batch.Dispose();
        _target?.Dispose();
    }
}
