/*
 * Carries out one launch and returns the process's exit code. Run first serves the analytics and
 * prefs verbs, which return early, then opens the save, gathers content, checks the requested
 * names and script, and hands everything to RunHeadless or WindowHost. Slow loading starts on
 * background tasks before the save is opened and is joined only where its result is needed. The
 * save and analytics are disposed when Run returns, so they outlive the host that uses them.
 */
using Furlong.Engine;
using Furlong.Engine.Diagnostics;
using Furlong.Engine.Hosting;
using Furlong.Engine.Platform;
using Furlong.Engine.Prefs;
using Furlong.Engine.Timing;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Autoplay;
using Furlong.Game.Common;
using Furlong.Game.Content;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Scenes;
using Furlong.Game.Scenes.Ads;
using Furlong.Game.Scenes.Rewards;
using Furlong.Desktop.Notifications;
using Furlong.Desktop.Ui;

namespace Furlong.Desktop;

/// <summary>Turns the parsed command line into a run: the prefs or analytics verb, a headless run, or the window.</summary>
internal static class Launcher
{
    /// <summary>An autopilot ends its own run; this caps one that never does.</summary>
    private const float AutoplayLimitSeconds = 600f;

    /// <summary>
    /// Returns 1 when the content fails to load, 2 for an unknown scene or autoplay or a bad
    /// script, and PrefsCommand.Refused when the save or a verb is refused; otherwise the verb's or
    /// host's own code.
    /// </summary>
    public static int Run(LaunchOptions options)
    {
        var log = Log.ToStandardError();
        var folder = DataFolder.Resolve(options.DataDir);
        string analyticsFile = Path.Combine(folder.FullPath, SqliteAnalytics.FileName);
        if (options.AnalyticsArgs is { } analyticsArgs) return RunAnalytics(analyticsArgs, folder, analyticsFile);
        // Reading verbs leave before the writable open below, so a running game that holds the
        // save does not stop them.
        if (options.PrefsArgs is { } readArgs && !PrefsCommand.Writes(readArgs)) return ReadPrefs(readArgs, folder, log);

        // What the first screen needs and the save does not: begun now, it overlaps opening the save and the window.
        var tables = Task.Run(() => (GameContent.Load(TrackLayout.Check), AdTable.Load(), RewardTable.Shared));
        // Reading the property is the point: it starts the work early, and the value is dropped.
        _ = Task.Run(() => UiAtlas.Shared);
        // Null exactly when headless, which is what the fonts! in the window branch at the end
        // relies on.
        var fonts = options.Headless ? null : Task.Run(() => UiFonts.Load(log));

        using var save = LockedSave.Open(folder, log);
        // A save in use ends the run, while a store that has a Problem only brings a warning below
        // and the game plays on unsaved.
        if (save.Store is not { } store) return Refuse($"the save {save.InUse}; close the other game first");
        if (options.PrefsArgs is { } writeArgs) return WritePrefs(writeArgs, store, folder);
        if (store.Problem is { } problem) log.Warn($"progress cannot be saved: {problem}");

        // Declared outside the try because the rest of the method uses them.
        // GetAwaiter().GetResult() rethrows the task's own ContentException; Result would wrap it
        // in an AggregateException and the catch would miss it.
        GameContent content;
        AdTable adTable;
        RewardTable rewardTable;
        try
        {
            (content, adTable, rewardTable) = tables.GetAwaiter().GetResult();
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"furlong: {e.Message}");
            return 1;
        }
        store.Readers.Log = log;
        // The limits come from the loaded content, so this has to wait for the tables, yet precede
        // the host that starts the game.
        store.Readers.Facts.Set(CatalogueSaveLimits.Of(content));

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
        // Opened only after the names are checked, so a mistyped scene or autoplay returns before
        // this file is touched.
        using var analytics = new SqliteAnalytics(analyticsFile, log);
        // The run's services are made with the runtime, before its first scene starts.
        Func<Runtime, IAutopilot?> autopilot = runtime =>
        {
            // Hosts must call this delegate even without an autoplay name: it installs the
            // services as well, and null means only that no pilot plays.
            runtime.Services.Set<IAnalytics>(analytics);
            runtime.Services.Set(folder);
            if (!options.Headless) runtime.Services.Set<INotificationService>(new SessionBusNotifications(log));
            AdsBootstrap.Install(runtime, content, adTable);
            RewardsObject.Install(runtime, content, rewardTable);
            return options.Autoplay is { } name ? Autopilots.Create(name, runtime, content) : null;
        };

        var device = new DeviceInfo
        {
            MemoryMb = options.MemoryMb ?? DeviceInfo.ReadSystemMemoryMb(),
            NetworkReachable = !options.Offline,
            Urls = options.Headless ? new RecordingUrlOpener(log) : new XdgUrlOpener(log),
            SaveProblem = store.Problem,
        };
        // The device starts with the problem known at opening; this handler keeps it current if
        // writing stops in mid-run.
        store.WritesStopped += stopped =>
        {
            device.SaveProblem = stopped;
            log.Warn($"progress cannot be saved from now on: {stopped}");
        };

        // Parsed before either host starts, so an unreadable or malformed script returns 2 without
        // opening a window.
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
            : WindowHost.Run(options, store, scenes, device, log, startScene, fonts!, script, autopilot);
    }

    /// <summary>The reading verbs work on a save they cannot write, and read-only while a game writes it.</summary>
    private static int ReadPrefs(IReadOnlyList<string> args, DataFolder folder, Log log)
    {
        // Opened without writing; the check below asks for Loaded rather than Problem, so a save
        // that loaded but cannot be written is still read.
        using var save = LockedSave.Open(folder, log, writes: false);
        var store = save.Store!;
        if (!store.Loaded) return Refuse($"prefs {args[0]}: {store.Problem}");
        return PrefsCommand.Run(args, store, Console.Out, Console.Error, folder.PreferencesFile);
    }

    private static int WritePrefs(IReadOnlyList<string> args, SqlitePreferences store, DataFolder folder)
    {
        if (store.Problem is { } problem) return Refuse($"prefs {args[0]}: nothing was changed: {problem}");
        int code = PrefsCommand.Run(args, store, Console.Out, Console.Error, folder.PreferencesFile);
        // Problem is read again because the write itself can fail; that refusal then replaces the
        // command's own code.
        return store.Problem is { } failed ? Refuse($"prefs {args[0]}: the change was not saved: {failed}") : code;
    }

    /// <summary>The analytics verbs; an export never overwrites the save's files or the events' own.</summary>
    private static int RunAnalytics(IReadOnlyList<string> args, DataFolder folder, string analyticsFile)
    {
        if (folder.Problem is { } problem) return Refuse($"analytics {args[0]}: {problem}");
        using var events = new SqliteAnalytics(analyticsFile, new Log());
        return AnalyticsCommand.Run(args, events, Console.Out, Console.Error, [folder.PreferencesFile, analyticsFile]);
    }

    /// <summary>
    /// Prints the reason to standard error and returns the refusal code, so callers can refuse in a
    /// single return.
    /// </summary>
    private static int Refuse(string line)
    {
        Console.Error.WriteLine($"furlong: {line}");
        return PrefsCommand.Refused;
    }

    /// <summary>
    /// Runs without a window and prints the summary to standard output, keeping errors on standard
    /// error. With no seed given it uses 1, so such runs share a seed.
    /// </summary>
    private static int RunHeadless(LaunchOptions options, IPreferences store, Engine.Scenes.SceneRegistry scenes,
        DeviceInfo device, Log log, string startScene, Script? script, Func<Runtime, IAutopilot?> autopilot)
    {
        // The runtime and the host must get this same clock object, or the time one moves would
        // not reach the other.
        var clock = new ManualWallClock();
        using var runtime = new Runtime(new RuntimeOptions
        {
            Clock = clock, Prefs = store, Scenes = scenes, Log = log, Seed = options.Seed ?? 1, Device = device,
        });
        var host = new HeadlessHost(runtime, clock);
        // Has to come before ActivateNow, since it installs the services the first scene may ask
        // for.
        var pilot = autopilot(runtime);
        if (pilot != null) host.BeforeFrame += pilot.BeforeFrame;
        runtime.Scenes.ActivateNow(startScene);
        if (script != null)
        {
            // Frames win over seconds, which are divided by the frame step and rounded to whole
            // frames; with neither, the script runs with no cap from here.
            long? cap = options.Frames is { } f ? f : options.Seconds is { } limit ? (long)Math.Round(limit / HeadlessHost.FrameStep) : null;
            var outcome = ScriptSession.RunHeadless(host, script, cap);
            if (outcome.Failure != null) Console.Error.WriteLine($"furlong: script {outcome.Failure}");
            Console.WriteLine(runtime.Summary.Format(runtime));
            return outcome.ExitCode;
        }
        // The same precedence without a script: frames, then seconds, then 600 seconds with a
        // pilot or 60 without.
        if (options.Frames is { } frames) host.RunFrames(frames);
        else if (options.Seconds is { } seconds) host.RunSeconds(seconds);
        else host.RunSeconds(pilot != null ? AutoplayLimitSeconds : 60f);
        Console.WriteLine(runtime.Summary.Format(runtime));
        return 0;
    }
}
