using System.Diagnostics;
using Furlong.Desktop.Rendering;
using Furlong.Engine;
using Furlong.Engine.Diagnostics;
using Furlong.Engine.Hosting;
using Furlong.Engine.Platform;
using Furlong.Engine.Prefs;
using Furlong.Engine.Rendering.Pipeline;
using Furlong.Engine.Scenes;
using Furlong.Engine.Timing;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Furlong.Desktop;

/// <summary>
/// The windowed host: a resizable, vsynced 1280×720 window titled "Furlong" that runs one engine frame
/// per drawn frame with the real clock. Every frame is drawn into an off-screen target (the 3D scene,
/// then the overlays), copied to the window and, with --screenshot, saved as PNG on exit. F11 toggles
/// full screen; closing the window ends the run.
/// </summary>
internal sealed class WindowHost : Microsoft.Xna.Framework.Game
{
    private const int DefaultWidth = 1280, DefaultHeight = 720;

    private readonly GraphicsDeviceManager _graphics;
    private readonly LaunchOptions _options;
    private readonly Runtime _runtime;
    private readonly string _startScene;
    private readonly KeyboardInput _keyboard = new();
    private readonly List<IOverlayRenderer> _overlays = new();
    private readonly FrameBench? _bench = FrameBench.FromEnvironment();
    private SceneRenderer? _scene;
    private FrameTarget? _target;
    private Point _windowedSize = new(DefaultWidth, DefaultHeight);
    private bool _started, _resizePending, _screenshotSaved, _firstFrameLogged, _stopAfterDraw;

    private WindowHost(LaunchOptions options, IPreferences store, SceneRegistry scenes, DeviceInfo device, Log log, string startScene)
    {
        _options = options;
        _startScene = startScene;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = DefaultWidth,
            PreferredBackBufferHeight = DefaultHeight,
            PreferredDepthStencilFormat = DepthFormat.None, // the frame target has its own depth buffer
            PreferMultiSampling = false,
            GraphicsProfile = GraphicsProfile.HiDef,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = _bench == null,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = "Furlong";
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => _resizePending = true;
        _runtime = new Runtime(new RuntimeOptions
        {
            Clock = new SystemWallClock(), Prefs = store, Scenes = scenes, Log = log, Seed = options.Seed, Device = device,
        });
        Activated += (_, _) => { _runtime.NotifyApplicationFocus(true); _runtime.NotifyApplicationPause(false); };
        Deactivated += (_, _) => { _runtime.NotifyApplicationPause(true); _runtime.NotifyApplicationFocus(false); };
    }

    public static int Run(LaunchOptions options, IPreferences store, SceneRegistry scenes, DeviceInfo device, Log log, string startScene)
    {
        using var host = new WindowHost(options, store, scenes, device, log, startScene);
        host.Run();
        host._bench?.Report(Console.Out);
        Console.WriteLine(host._runtime.Summary.Format(host._runtime));
        host._runtime.Dispose();
        return 0;
    }

    /// <summary>Adds a layer drawn over the 3D scene each frame (the interface renderer, for one).</summary>
    public void AddOverlay(IOverlayRenderer overlay) => _overlays.Add(overlay);

    protected override void LoadContent()
    {
        _scene = new SceneRenderer(GraphicsDevice);
        _target = new FrameTarget(GraphicsDevice);
    }

    protected override void UnloadContent()
    {
        _scene?.Dispose();
        _target?.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        if (!_started)
        {
            _started = true;
            _runtime.Scenes.ActivateNow(_startScene);
        }
        if (_resizePending) FollowWindowSize();
        _keyboard.Poll(_runtime.Input, Keyboard.GetState());
        if (_keyboard.FullScreenToggled) ToggleFullScreen();
        var mouse = Mouse.GetState();
        _runtime.Input.SetPointer(new System.Numerics.Vector2(mouse.X, mouse.Y), mouse.LeftButton == ButtonState.Pressed && IsActive);
        var pp = GraphicsDevice.PresentationParameters;
        _runtime.Device.ScreenWidth = pp.BackBufferWidth;
        _runtime.Device.ScreenHeight = pp.BackBufferHeight;
        _runtime.Device.SafeArea = (0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        if (_stopAfterDraw) return; // the run is over: the next draw shows its last frame
        _bench?.BeforeFrame(_runtime);

        _runtime.Tick((float)gameTime.ElapsedGameTime.TotalSeconds);
        _stopAfterDraw = ShouldStop();
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_scene == null || _target == null) return;
        _target.Begin(QualityProfile.For(_runtime.Device.QualityLevel).MultiSampleCount);
        if (_bench is { ClearOnly: true }) GraphicsDevice.Clear(Color.Black);
        else
        {
            _bench?.BeforeRender();
            _scene.Draw(_runtime);
            _bench?.AfterRender(_scene);
        }
        for (int i = 0; i < _overlays.Count; i++) _overlays[i].Draw(GraphicsDevice);
        _target.Present();
        _bench?.AfterFrame(GraphicsDevice.Metrics, _target.MultiSampleCount);

        if (!_firstFrameLogged)
        {
            _firstFrameLogged = true;
            double ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            _runtime.Log.Info($"first frame drawn {ms:F0} ms after start");
            _bench?.NoteFirstFrame(ms, GraphicsDevice);
        }
        if (_stopAfterDraw || (_bench?.Finished ?? false))
        {
            SaveScreenshot();
            Exit();
        }
    }

    private bool ShouldStop() =>
        _runtime.Device.QuitRequested
        || (_bench == null && _options.Frames is { } f && _runtime.Time.FrameCount >= f)
        || (_bench == null && _options.Seconds is { } s && _runtime.Time.Time >= s);

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        SaveScreenshot();
        base.OnExiting(sender, args);
    }

    private void SaveScreenshot()
    {
        if (_screenshotSaved || _options.Screenshot is not { } path || _target == null) return;
        _screenshotSaved = true;
        _target.SavePng(path);
    }

    private void FollowWindowSize()
    {
        _resizePending = false;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        if (bounds.Width == _graphics.PreferredBackBufferWidth && bounds.Height == _graphics.PreferredBackBufferHeight) return;
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _graphics.ApplyChanges();
    }

    private void ToggleFullScreen()
    {
        if (!_graphics.IsFullScreen)
        {
            _windowedSize = new Point(_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight);
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
            _graphics.IsFullScreen = true;
        }
        else
        {
            _graphics.PreferredBackBufferWidth = _windowedSize.X;
            _graphics.PreferredBackBufferHeight = _windowedSize.Y;
            _graphics.IsFullScreen = false;
        }
        _graphics.ApplyChanges();
    }
}
