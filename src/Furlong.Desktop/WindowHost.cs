using Furlong.Engine;
using Furlong.Engine.Diagnostics;
using Furlong.Engine.Hosting;
using Furlong.Engine.Platform;
using Furlong.Engine.Prefs;
using Furlong.Engine.Scenes;
using Furlong.Engine.Timing;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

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
    private readonly KeyboardInput _keyboard = new();
    private bool _started;

    private WindowHost(LaunchOptions options, IPreferences store, SceneRegistry scenes, DeviceInfo device, Log log, string startScene)
    {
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
        Activated += (_, _) => { _runtime.NotifyApplicationFocus(true); _runtime.NotifyApplicationPause(false); };
        Deactivated += (_, _) => { _runtime.NotifyApplicationPause(true); _runtime.NotifyApplicationFocus(false); };
    }

    public static int Run(LaunchOptions options, IPreferences store, SceneRegistry scenes, DeviceInfo device, Log log, string startScene)
    {
        using var host = new WindowHost(options, store, scenes, device, log, startScene);
        host.Run();
        Console.WriteLine(host._runtime.Summary.Format(host._runtime));
        host._runtime.Dispose();
        return 0;
    }

    protected override void Update(GameTime gameTime)
    {
        if (!_started)
        {
            _started = true;
            _runtime.Scenes.ActivateNow(_startScene);
        }
        _keyboard.Poll(_runtime.Input, Keyboard.GetState());
        if (_keyboard.FullScreenToggled) _graphics.ToggleFullScreen();
        var mouse = Mouse.GetState();
        _runtime.Input.SetPointer(new System.Numerics.Vector2(mouse.X, mouse.Y), mouse.LeftButton == ButtonState.Pressed && IsActive);
        _runtime.Device.ScreenWidth = GraphicsDevice.PresentationParameters.BackBufferWidth;
        _runtime.Device.ScreenHeight = GraphicsDevice.PresentationParameters.BackBufferHeight;

        _runtime.Tick((float)gameTime.ElapsedGameTime.TotalSeconds);

        if (_runtime.Device.QuitRequested
            || (_options.Frames is { } f && _runtime.Time.FrameCount >= f)
            || (_options.Seconds is { } s && _runtime.Time.Time >= s))
            Exit();
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(40, 90, 60));
    }
}
