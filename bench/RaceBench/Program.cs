using System.Diagnostics;
using Furlong.Engine;
using Furlong.Engine.Hosting;
using Furlong.Engine.Prefs;
using Furlong.Engine.Timing;
using Furlong.Game.Autoplay;
using Furlong.Game.Common;
using Furlong.Game.Content;
using Furlong.Game.Race;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Scenes;

// The career race scene, headless, raced by the race autopilot. Run by hand:
//   dotnet run -c Release --project bench/RaceBench [-- LEVEL]
// 1. Frame cost: whole races are run for a few seconds of wall time first (so the tiered JIT has
//    optimised the frame's code), then a fresh race is timed frame by frame (Runtime.Tick with the
//    autopilot's presses) from one second into the scene to the gunshot ("before-the-start") and from
//    two seconds after the gunshot to the player's finish ("racing"), in wall and thread CPU time,
//    counting the bytes allocated.
// 2. Whole races: the scene from its first frame until the autopilot ends the run (three seconds after
//    the player's finish), in CPU time of this process, and that time per 60 s of game time.
int level = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 12;
var content = GameContent.Load(TrackLayout.Check);

(Runtime Runtime, HeadlessHost Host) NewRace(int seed)
{
    var prefs = new MemoryPreferences();
    prefs.SetInt("CurrentLevel", level);
    var clock = new ManualWallClock();
    var runtime = new Runtime(new RuntimeOptions { Clock = clock, Prefs = prefs, Scenes = SceneCatalog.Create(content), Seed = seed });
    var host = new HeadlessHost(runtime, clock);
    host.BeforeFrame += Autopilots.Create(Autopilots.Race, runtime, content)!.BeforeFrame;
    runtime.Scenes.ActivateNow(SceneNames.GamePlay);
    return (runtime, host);
}

void RunToTheEnd(HeadlessHost host) => host.RunSeconds(600f);

var warming = Stopwatch.StartNew();
for (int seed = 100; warming.Elapsed < TimeSpan.FromSeconds(4); seed++)
{
    var (runtime, host) = NewRace(seed);
    RunToTheEnd(host);
    runtime.Dispose();
}

// Times frames one by one while the condition holds (at most 8000), with the bytes they allocate: wall
// time, and this thread's CPU time (which other work on a shared machine moves much less).
void Measure(string label, Runtime runtime, HeadlessHost host, Func<bool> going)
{
    var race = GameplayManager.Live(runtime)!;
    var times = new List<double>(8000);
    var cpu = new List<double>(8000);
    long bytes = 0;
    int allocating = 0;
    while (going() && times.Count < 8000)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        double c = ThreadCpu.Microseconds();
        long t = Stopwatch.GetTimestamp();
        host.Step();
        times.Add(Stopwatch.GetElapsedTime(t).TotalMicroseconds);
        cpu.Add(ThreadCpu.Microseconds() - c);
        long frame = GC.GetAllocatedBytesForCurrentThread() - before;
        bytes += frame;
        if (frame > 0) allocating++;
    }
    times.Sort();
    cpu.Sort();
    Console.WriteLine(
        $"level {level}, {race.Field.Horses.Count} horses, {times.Count} {label} frames: " +
        $"mean {times.Average():0.0} µs, median {times[times.Count / 2]:0.0} µs, p99 {times[(int)(times.Count * 0.99)]:0.0} µs, " +
        $"max {times[^1]:0.0} µs; thread CPU mean {cpu.Average():0.0} µs, median {cpu[cpu.Count / 2]:0.0} µs; " +
        $"{(double)bytes / times.Count:0.##} B allocated/frame ({bytes} B in all, in {allocating} frames)");
}

{
    // Before the start: from one second into the scene (its first frames build and start it) to the gunshot.
    var (runtime, host) = NewRace(seed: 1);
    host.RunFrames(60);
    Measure("before-the-start", runtime, host, () => GameplayManager.Live(runtime) is { Starter.Started: false });
    host.RunFrames(120);
    var race = GameplayManager.Live(runtime)!;
    Measure("racing", runtime, host, () => !race.Result.Decided);
    runtime.Dispose();
}

for (int seed = 1; seed <= 3; seed++)
{
    var cpu = Process.GetCurrentProcess().TotalProcessorTime;
    var (runtime, host) = NewRace(seed);
    RunToTheEnd(host);
    var race = GameplayManager.Live(runtime)!;
    double used = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds;
    double game = runtime.Time.Time;
    Console.WriteLine(
        $"whole race (seed {seed}): {game:0.0} s of game time in {used:0.000} s CPU ({used * 60.0 / game:0.000} s per 60 s), " +
        $"{runtime.Time.FrameCount} frames, player place {race.Result.Place}");
    runtime.Dispose();
}

/// <summary>This thread's CPU time (Linux), so a frame's cost can be told from the time other work took the core.</summary>
static class ThreadCpu
{
    private const int ClockThreadCpuTime = 3;

    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds, Nanoseconds;
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    public static double Microseconds() =>
        ClockGetTime(ClockThreadCpuTime, out var t) == 0 ? t.Seconds * 1e6 + t.Nanoseconds / 1e3 : double.NaN;
}
