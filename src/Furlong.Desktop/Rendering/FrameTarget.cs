using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Furlong.Desktop.Rendering;

/// <summary>
/// Where a frame is drawn. Without multisampling and without a screenshot to take, straight into the
/// back buffer (which has its own depth buffer): no extra target and no copy. Otherwise into an
/// off-screen target at the back buffer's size, multisampled by the quality level where the device
/// allows it, then copied to the window; that target keeps the frame for a screenshot and is released
/// as soon as a frame no longer needs it.
/// </summary>
internal sealed class FrameTarget : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _blit;
    private RenderTarget2D? _target;
    private int _requestedSamples = -1;
    private bool _offScreen;

    public FrameTarget(GraphicsDevice device)
    {
        _device = device;
        _blit = new SpriteBatch(device);
    }

    /// <summary>Samples per pixel of the frame being drawn (0: no multisampling).</summary>
    public int MultiSampleCount => _offScreen ? _target?.MultiSampleCount ?? 0 : 0;

    /// <summary>
    /// Binds what this frame is drawn into: the back buffer, or the off-screen target when the frame
    /// is multisampled or <paramref name="readBack"/> (a screenshot) asks for it, recreated first if the
    /// window size or the sample count changed.
    /// </summary>
    public void Begin(int multiSampleCount, bool readBack)
    {
        _offScreen = multiSampleCount > 0 || readBack;
        if (!_offScreen)
        {
            ReleaseTarget();
            _device.SetRenderTarget(null);
            return;
        }
        var pp = _device.PresentationParameters;
        int w = Math.Max(1, pp.BackBufferWidth), h = Math.Max(1, pp.BackBufferHeight);
        if (_target == null || _target.Width != w || _target.Height != h || _requestedSamples != multiSampleCount)
        {
            ReleaseTarget();
            _target = new RenderTarget2D(_device, w, h, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, multiSampleCount,
                RenderTargetUsage.DiscardContents);
            _requestedSamples = multiSampleCount;
        }
        _device.SetRenderTarget(_target);
    }

    /// <summary>Off screen: unbinds the target (resolving its samples) and copies it to the back buffer.</summary>
    public void Present()
    {
        if (!_offScreen || _target == null) return;
        _device.SetRenderTarget(null);
        _blit.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        _blit.Draw(_target, Vector2.Zero, Color.White);
        _blit.End();
    }

    /// <summary>Writes the last frame drawn off screen as an opaque PNG.</summary>
    public void SavePng(string path)
    {
        if (_target == null) return;
        int w = _target.Width, h = _target.Height;
        var pixels = new Color[w * h];
        _target.GetData(pixels);
        for (int i = 0; i < pixels.Length; i++) pixels[i].A = 255;
        using var opaque = new Texture2D(_device, w, h);
        opaque.SetData(pixels);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var file = File.Create(path);
        opaque.SaveAsPng(file, w, h);
    }

    private void ReleaseTarget()
    {
        _target?.Dispose();
        _target = null;
        _requestedSamples = -1;
    }

    public void Dispose()
    {
        ReleaseTarget();
        _blit.Dispose();
    }
}
