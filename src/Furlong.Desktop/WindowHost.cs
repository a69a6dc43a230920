using Furlong.Engine;
using Furlong.Engine.Diagnostics;
using Furlong.Engine.Hosting;
using Furlong.Engine.Platform;
using Furlong.Engine.Prefs;
using Furlong.Engine.Scenes;
using Furlong.Engine.Timing;
using Furlong.Desktop.Input;
using Furlong.Desktop.Ui;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Furlong.Desktop;

/// <summary>
/// The windowed host: a resizable, vsynced 1280×720 window titled "Furlong" that runs one engine frame
/// per drawn frame with the real clock. F11 toggles full screen; closing the window ends the run.
/// </summary>
internal sealed class WindowHost : Microsoft.Xna.Framework.Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly LaunchOptions _options;
    private readonly Runtime _runtime;
    private readonly string _startScene;
    private readonly DesktopInput _input;
    private readonly UiFonts _fonts;
    private readonly ScriptRunner? _script;
    private UiRenderer? _ui;
    private FrameCapture? _capture;
    private bool _started, _exitAfterDraw;
    private int _exitCode;

    private WindowHost(LaunchOptions options, IPreferences store, SceneRegistry scenes, DeviceInfo device, Log log, string startScene,
        UiFonts fonts, Script? script)
    {
        _fonts = fonts;
        _options = options;
        _startScene = startScene;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = "Furlong";
        Window.AllowUserResizing = true;
        _runtime = new Runtime(new RuntimeOptions
        {
            Clock = new SystemWallClock(), Prefs = store, Scenes = scenes, Log = log, Seed = options.Seed, Device = device,
        });
        _runtime.Audio.UseBackend(Audio.MonoGameAudioBackend.Open);
        _input = new DesktopInput(Window, _runtime.Input);
        if (script != null) _script = new ScriptRunner(_runtime, script, path => _capture?.Request(path));
        Activated += (_, _) => { _runtime.NotifyApplicationFocus(true); _runtime.NotifyApplicationPause(false); };
        Deactivated += (_, _) => { _runtime.NotifyApplicationPause(true); _runtime.NotifyApplicationFocus(false); };
    }

    public static int Run(LaunchOptions options, IPreferences store, SceneRegistry scenes, DeviceInfo device, Log log, string startScene,
        Script? script = null)
    {
        if (UiFonts.Load(log) is not { } fonts) return 1;
        using var host = new WindowHost(options, store, scenes, device, log, startScene, fonts, script);
        host.Run();
        if (host._script?.Failure is { } failure) Console.Error.WriteLine($"furlong: script {failure}");
        Console.WriteLine(host._runtime.Summary.Format(host._runtime));
        host._runtime.Dispose();
        return host._exitCode;
    }

    protected override void LoadContent()
    {
        _ui = new UiRenderer(GraphicsDevice, _runtime, _fonts);
        _capture = new FrameCapture(GraphicsDevice);
    }

    /// <summary>Ends the run after the next frame is drawn (and saved, with --screenshot).</summary>
    private void Finish(int exitCode)
    {
        _exitCode = exitCode;
        if (_options.Screenshot is { } shot) _capture?.Request(shot);
        _exitAfterDraw = true;
    }

    protected override void Update(GameTime gameTime)
    {
        if (!_started)
        {
            _started = true;
            _runtime.Scenes.ActivateNow(_startScene);
        }
        if (_exitAfterDraw) return;
        var pp = GraphicsDevice.PresentationParameters;
        float dt = (float)gameTime.ElapsedGameTime.TotalSeconds;
        // A script's input is the only input of its run.
        _input.Poll(_runtime, scripted: _script != null, IsActive, pp.BackBufferWidth, pp.BackBufferHeight, dt);
        if (_input.FullScreenToggled) _graphics.ToggleFullScreen();
        if (_script != null)
        {
            _script.BeforeFrame();
            if (_script.State != ScriptState.Running) { Finish(_script.State == ScriptState.Passed ? 0 : 1); return; }
        }

        _runtime.Tick(dt);

        if (_runtime.Device.QuitRequested
            || (_options.Frames is { } f && _runtime.Time.FrameCount >= f)
            || (_options.Seconds is { } s && _runtime.Time.Time >= s))
        {
            _script?.Abort("the run ended before the script did");
            Finish(_script == null ? 0 : 1);
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        _capture?.BeginFrame();
        GraphicsDevice.Clear(new Color(40, 90, 60));
        _ui?.Draw();
        if (_capture?.EndFrame() == false) _exitCode = 1;
        if (_exitAfterDraw) Exit();
    }

    protected override void UnloadContent()
    {
        _ui?.Dispose();
        _capture?.Dispose();
    }
}
