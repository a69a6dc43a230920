/*
 * Runs the game in a window: Run waits for the fonts, builds the host, hands control to the
 * framework's loop and returns the exit code once it ends. LoadContent makes the drawing objects;
 * after that Update polls input, steps a script or autopilot and ticks the runtime, and Draw
 * renders the scene and overlays. Requests such as a resize, a screenshot or the end of the run
 * wait in fields until the step that serves them. Stop therefore only marks the end, and Draw
 * exits after the last frame has been shown and saved.
 */
using System.Diagnostics;
using Furlong.Desktop.Input;
using Furlong.Game.Autoplay;
using Furlong.Game.Race;
using Furlong.Desktop.Rendering;
using Furlong.Desktop.Ui;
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

namespace Furlong.Desktop;

/// <summary>
/// The windowed host: a resizable, vsynced 1280×720 window titled "Furlong" that runs one engine frame
/// per drawn frame with the real clock. Every frame (the 3D scene, then the overlays such as the
/// interface) is drawn where its <see cref="FrameTarget"/> says and, with --screenshot or a script's
/// screenshot line, saved as PNG. F11 toggles full screen; closing the window ends the run. The screen
/// stays awake only during active play.
/// </summary>
internal sealed class WindowHost : Microsoft.Xna.Framework.Game
{
    private const int DefaultWidth = 1280, DefaultHeight = 720;

    private readonly GraphicsDeviceManager _graphics;
    private readonly LaunchOptions _options;
    private readonly Runtime _runtime;
    private readonly string _startScene;
    private readonly DesktopInput _input;
    private readonly UiFonts _fonts;
    private readonly ScriptRunner? _script;
    private readonly IAutopilot? _autopilot;
    private readonly List<IOverlayRenderer> _overlays = new();
    /// <summary>
    /// Null in an ordinary run. When set, it supplies the clock, the time step and the kind of
    /// frame to draw, and turns vsync off. As a field initialiser it is ready before the
    /// constructor body reads it.
    /// </summary>
    private readonly FrameBench? _bench = FrameBench.FromEnvironment(Console.Out);
    private readonly MinimiseWatch _minimised = new();
    private readonly ScreenAwake _awake;
    private bool _isMinimised;
    /// <summary>
    /// The drawing objects need the graphics device, so they stay null until LoadContent.
    /// </summary>
    private SceneRenderer? _scene;
    private UiRenderer? _ui;
    private FrameTarget? _target;
    private SlitScanPass? _slitScan;
    /// <summary>
    /// Where to save the next drawn frame. It has to be set before Draw begins its target, which
    /// prepares for reading back only when a path is waiting.
    /// </summary>
    private string? _pendingShot;
    /// <summary>
    /// The size to return to when full screen ends.
    /// </summary>
    private Point _windowedSize;
    private bool _started, _resizePending, _firstFrameLogged, _stopAfterDraw;
    private int _exitCode;

    private WindowHost(LaunchOptions options, IPreferences store, SceneRegistry scenes, DeviceInfo device, Log log, string startScene,
        UiFonts fonts, Script? script, Func<Runtime, IAutopilot?>? autopilot)
    {
        _options = options;
        _startScene = startScene;
        _fonts = fonts;
        var (width, height) = options.Window ?? (DefaultWidth, DefaultHeight);
        _windowedSize = new Point(width, height);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8, // a frame without multisampling is drawn straight into it; shadows mark the stencil
            PreferMultiSampling = false,
            GraphicsProfile = GraphicsProfile.HiDef,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = _bench == null,
        };
        // With a variable step the framework calls Update once per drawn frame and passes the real
        // elapsed time; a fixed step could run several updates for one draw.
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = "Furlong";
        Window.AllowUserResizing = true;
        // Only notes the change; the next Update resizes the back buffer, outside the window's
        // event.
        Window.ClientSizeChanged += (_, _) => _resizePending = true;
        _runtime = new Runtime(new RuntimeOptions
        {
            Clock = _bench?.Clock ?? (IWallClock)new SystemWallClock(), Prefs = store, Scenes = scenes, Log = log, Seed = options.Seed, Device = device,
        });
        _awake = new ScreenAwake(log);
        Audio.SoundDevice.Open(_runtime.Audio);
        _input = new DesktopInput(Window, _runtime.Input);
        // The script's screenshot line just leaves a path, since the frame it wants is not drawn
        // yet.
        if (script != null) _script = new ScriptRunner(_runtime, script, path => _pendingShot = path);
        _autopilot = autopilot?.Invoke(_runtime);
        // Focus is the app's focus notice; only minimising is its pause (a quick switch away is not leaving).
        Activated += (_, _) => _runtime.NotifyApplicationFocus(true);
        Deactivated += (_, _) => _runtime.NotifyApplicationFocus(false);
    }

    public static int Run(LaunchOptions options, IPreferences store, SceneRegistry scenes, DeviceInfo device, Log log, string startScene,
        Task<UiFonts?> fontLoad, Script? script = null, Func<Runtime, IAutopilot?>? autopilot = null)
    {
        // Blocks until the load ends and rethrows its exception if it failed. Without fonts the
        // run returns 1 before a window is made.
        if (fontLoad.GetAwaiter().GetResult() is not { } fonts) return 1;
        Rendering.NativeHeapThresholds.MapLargeBlocksOnTheirOwn();
        using var host = new WindowHost(options, store, scenes, device, log, startScene, fonts, script, autopilot);
        // Returns only after Exit has ended the loop.
        host.Run();
        if (host._script?.Failure is { } failure) Console.Error.WriteLine($"furlong: script {failure}");
        // The summary reads the runtime, so it is printed before the runtime is disposed.
        Console.WriteLine(host._runtime.Summary.Format(host._runtime));
        host._runtime.Dispose();
        return host._exitCode;
    }

    protected override void LoadContent()
    {
        _scene = new SceneRenderer(GraphicsDevice);
        // Subscribed before the first Update activates the start scene, so that load is noted too.
        _runtime.Scenes.SceneLoaded += _ => _scene.NoteSceneLoaded();
        _target = new FrameTarget(GraphicsDevice);
        _slitScan = new SlitScanPass(GraphicsDevice);
        _ui = new UiRenderer(GraphicsDevice, _runtime, _fonts);
        // Overlays are drawn in list order, so one added later covers this one.
        _overlays.Add(_ui);
    }

    protected override void UnloadContent()
    {
        _input.Dispose();
        _scene?.Dispose();
        _ui?.Dispose();
        _target?.Dispose();
        _slitScan?.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        // The start scene waits for the first Update because LoadContent has run by then.
        if (!_started)
        {
            _started = true;
            _runtime.Scenes.ActivateNow(_startScene);
        }
        // A null result leaves the pause state as it is; the runtime is told only when a value
        // comes back.
        if (_minimised.Changed(Window.Handle) is { } minimised)
        {
            _isMinimised = minimised;
            _runtime.NotifyApplicationPause(minimised);
        }
        // Before the sizes are read below, so the runtime sees the new size in this same frame.
        if (_resizePending) FollowWindowSize();
        var pp = GraphicsDevice.PresentationParameters;
        _runtime.Device.ScreenWidth = pp.BackBufferWidth;
        _runtime.Device.ScreenHeight = pp.BackBufferHeight;
        _runtime.Device.SafeArea = (0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        if (_stopAfterDraw) return; // the run is over: the next draw shows its last frame

        // A bench run advances by a constant step, however long the frame really took.
        float dt = _bench != null ? FrameBench.GameStep : (float)gameTime.ElapsedGameTime.TotalSeconds;
        // A script's or an autopilot's input is the only input of its run.
        _input.Poll(_runtime, scripted: _script != null || _autopilot != null, IsActive, pp.BackBufferWidth, pp.BackBufferHeight, dt);
        if (_input.FullScreenToggled) ToggleFullScreen();
        if (_script != null)
        {
            // The script acts before the tick, so its input counts in this frame. Once it has
            // passed or failed there is no further tick, and the exit code is 0 only for a pass.
            _script.BeforeFrame();
            if (_script.State != ScriptState.Running) { Stop(_script.State == ScriptState.Passed ? 0 : 1); return; }
        }
        _bench?.BeforeFrame(_runtime);
        if (_bench?.ShotPath is { } benchShot) _pendingShot = benchShot;

        // Also ahead of the tick, so that the tick sees what the autopilot did.
        _autopilot?.BeforeFrame();
        _runtime.Tick(dt);
        // Follows the state after this tick; a minimised window lets the screen sleep even in
        // mid-play.
        _awake.Follow(!_isMinimised && GameplayManager.Live(_runtime) is { InPlay: true });

        // The limits are tested after the tick: with Frames at 100 the run stops once the frame
        // count reaches 100. A bench run ignores both limits but still obeys a quit request.
        if (_runtime.Device.QuitRequested
            || (_bench == null && _options.Frames is { } f && _runtime.Time.FrameCount >= f)
            || (_bench == null && _options.Seconds is { } s && _runtime.Time.Time >= s))
        {
            // A script that is still running here was cut short, so the run counts as failed.
            _script?.Abort("the run ended before the script did");
            Stop(_script == null ? 0 : 1);
        }
    }

    /// <summary>Ends the run after the next frame is drawn (and saved, with --screenshot).</summary>
    private void Stop(int exitCode)
    {
        _exitCode = exitCode;
        _stopAfterDraw = true;
        if (_options.Screenshot is { } shot) _pendingShot = shot;
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_scene == null || _target == null) return;
        // PlainClear clears the window's back buffer and nothing else, GameClear goes through the
        // frame target and overlays without the scene, and Scene draws everything.
        var frame = _bench?.Frame ?? BenchFrame.Scene;
        if (frame == BenchFrame.PlainClear)
        {
            GraphicsDevice.SetRenderTarget(null);
            GraphicsDevice.Clear(Color.Black);
        }
        else
        {
            // Only a full scene frame is captured, and before the frame's own target is begun.
            if (frame == BenchFrame.Scene) _slitScan?.Capture(_runtime, _scene);
            _target.Begin(QualityProfile.For(_runtime.Device.QualityLevel).MultiSampleCount, readBack: _pendingShot != null);
            if (frame == BenchFrame.GameClear) GraphicsDevice.Clear(Color.Black);
            else
            {
                _bench?.BeforeRender();
                _scene.Draw(_runtime);
                _bench?.AfterRender(_scene);
            }
            // After the scene and before Present, so the interface lies on top of it.
            for (int i = 0; i < _overlays.Count; i++) _overlays[i].Draw(GraphicsDevice);
            _target.Present();
        }
        // PlainClear never used the target, so it reports 0 samples.
        _bench?.AfterFrame(GraphicsDevice.Metrics, frame == BenchFrame.PlainClear ? 0 : _target.MultiSampleCount);
        SavePendingShot();

        // Once per run: the time is counted from the start of the process, so it includes loading.
        if (!_firstFrameLogged)
        {
            _firstFrameLogged = true;
            double ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            _runtime.Log.Info($"first frame drawn {ms:F0} ms after start");
            Audio.SoundDevice.AfterFirstFrame(_runtime.Audio);
            _bench?.NoteFirstFrame(ms, GraphicsDevice);
        }
        // Last in Draw, so the final frame has been presented and its screenshot written.
        if (_stopAfterDraw || (_bench?.Finished ?? false)) Exit();
    }

    private void SavePendingShot()
    {
        if (_pendingShot is not { } path || _target == null) return;
        // Cleared before saving, so a failed write is not tried again every frame.
        _pendingShot = null;
        try { _target.SavePng(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"furlong: cannot write screenshot '{path}': {e.Message}");
            // The run goes on after a failed save, but its exit code reports it.
            _exitCode = 1;
        }
    }

    private void FollowWindowSize()
    {
        _resizePending = false;
        var bounds = Window.ClientBounds;
        // A window without area, as when minimised, cannot size a back buffer; the old one stays
        // until the next size event.
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        // Also ends the round when the size event came from our own ApplyChanges.
        if (bounds.Width == _graphics.PreferredBackBufferWidth && bounds.Height == _graphics.PreferredBackBufferHeight) return;
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _graphics.ApplyChanges();
    }

    private void ToggleFullScreen()
    {
        if (!_graphics.IsFullScreen)
        {
            // Remembered before the preferred size is overwritten: a 1600×900 window on a
            // 1920×1080 desktop goes to 1920×1080 and comes back at 1600×900.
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
        // Both branches only set preferences; this one call applies size and mode together.
        _graphics.ApplyChanges();
    }
}
