using Furlong.Engine;
using Furlong.Engine.Diagnostics;
using Furlong.Engine.Hosting;
using Furlong.Engine.Platform;
using Furlong.Engine.Prefs;
using Furlong.Engine.Timing;
using Furlong.Game.Autoplay;
using Furlong.Game.Common;
using Furlong.Game.Content;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Scenes;

namespace Furlong.Desktop;

/// <summary>Turns the parsed command line into a run: the prefs verb, a headless run, or the window.</summary>
internal static class Launcher
{
    /// <summary>An autopilot ends its own run; this caps one that never does.</summary>
    private const float AutoplayLimitSeconds = 600f;

    public static int Run(LaunchOptions options)
    {
        var log = Log.ToStandardError();
        using var store = SqlitePreferences.Open(DataFolder.Resolve(options.DataDir), log);
        if (options.PrefsArgs is { } prefsArgs)
            return PrefsCommand.Run(prefsArgs, store, Console.Out, Console.Error);

        GameContent content;
        try { content = GameContent.Load(TrackLayout.Check); }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"furlong: {e.Message}");
            return 1;
        }

        var scenes = SceneCatalog.Create(content);
        string startScene = options.Scene ?? SceneNames.Splash;
        if (!scenes.Contains(startScene))
        {
            Console.Error.WriteLine($"furlong: unknown scene '{startScene}'");
            return 2;
        }

        if (options.Autoplay is { } autoplay && !Autopilots.IsKnown(autoplay))
        {
            Console.Error.WriteLine($"furlong: unknown autoplay '{autoplay}' (known: {string.Join(", ", Autopilots.Names)})");
            return 2;
        }
        Func<Runtime, IAutopilot?> autopilot = runtime => options.Autoplay is { } name ? Autopilots.Create(name, runtime, content) : null;

        var device = new DeviceInfo
        {
            MemoryMb = options.MemoryMb ?? DeviceInfo.ReadSystemMemoryMb(),
            NetworkReachable = !options.Offline,
            Urls = options.Headless ? new RecordingUrlOpener(log) : new XdgUrlOpener(log),
        };

        Script? script = null;
        if (options.Script is { } scriptPath)
        {
            try { script = ScriptParser.ParseFile(scriptPath); }
            catch (ScriptSyntaxException e) { Console.Error.WriteLine($"furlong: script {e.Message}"); return 2; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"furlong: cannot read script '{scriptPath}': {e.Message}");
                return 2;
            }
        }

        return options.Headless
            ? RunHeadless(options, store, scenes, device, log, startScene, script, autopilot)
            : WindowHost.Run(options, store, scenes, device, log, startScene, script, autopilot);
    }

    private static int RunHeadless(LaunchOptions options, IPreferences store, Engine.Scenes.SceneRegistry scenes,
        DeviceInfo device, Log log, string startScene, Script? script, Func<Runtime, IAutopilot?> autopilot)
    {
        var clock = new ManualWallClock();
        using var runtime = new Runtime(new RuntimeOptions
        {
            Clock = clock, Prefs = store, Scenes = scenes, Log = log, Seed = options.Seed ?? 1, Device = device,
        });
        var host = new HeadlessHost(runtime, clock);
        var pilot = autopilot(runtime);
        if (pilot != null) host.BeforeFrame += pilot.BeforeFrame;
        runtime.Scenes.ActivateNow(startScene);
        if (script != null)
        {
            long? cap = options.Frames is { } f ? f : options.Seconds is { } limit ? (long)Math.Round(limit / HeadlessHost.FrameStep) : null;
            var outcome = ScriptSession.RunHeadless(host, script, cap);
            if (outcome.Failure != null) Console.Error.WriteLine($"furlong: script {outcome.Failure}");
            Console.WriteLine(runtime.Summary.Format(runtime));
            return outcome.ExitCode;
        }
        if (options.Frames is { } frames) host.RunFrames(frames);
        else if (options.Seconds is { } seconds) host.RunSeconds(seconds);
        else host.RunSeconds(pilot != null ? AutoplayLimitSeconds : 60f);
        Console.WriteLine(runtime.Summary.Format(runtime));
        return 0;
    }
}
