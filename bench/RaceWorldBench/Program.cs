/*
 * Measures what the race world costs to load, to build and to run, and prints each figure to the
 * console. One loaded content object is shared by the environment, course and frame measurements,
 * while each timed build gets a fresh runtime. TimedMedian times a whole action, whereas Median
 * takes a function that reports its own time, so the course build can leave its setup out. The
 * last block keeps one course alive and steps it through a headless host.
 */
using System.Diagnostics;
using Furlong.Engine;
using Furlong.Engine.Hosting;
using Furlong.Engine.Timing;
using Furlong.Game.Content;
using Furlong.Game.Race.World;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Race.World.Environment;

// The race world's costs, run by hand: loading and checking the course table, building the shared
// environment, building each course, and the per-frame cost of a built course with its crowd, flags,
// pickups and gate running. Times are medians of several runs after a warm-up.

const int BuildRuns = 5, Frames = 5000;

// The result is dropped: this load only takes the first-call costs, such as JIT, before the timed
// ones.
GameContent.Load(TrackLayout.Check);
var content = GameContent.Load(TrackLayout.Check);
Console.WriteLine($"content load (all tables, every course laid out and checked): {TimedMedian(BuildRuns, () => GameContent.Load(TrackLayout.Check)):0.0} ms");

// Creating and disposing the runtime happens inside the action, so both are part of this figure.
Console.WriteLine($"environment build: {TimedMedian(BuildRuns, () => { using var r = new Runtime(); RaceEnvironmentBuilder.Build(r, content); }):0.0} ms");

Console.WriteLine("course build (8 lanes), triangles drawn at quality 2:");
foreach (var track in content.Tracks.Tracks)
{
    long triangles = 0;
    double ms = Median(BuildRuns, () =>
    {
        using var runtime = new Runtime();
        var environment = RaceEnvironmentBuilder.Build(runtime, content);
        var level = runtime.CreateObject("Level");
        // The level stays inactive while the track is added, so that activating it falls under the
        // clock below.
        level.SetActive(false);
        level.AddComponent(new LevelTrack { Track = track, Environment = environment });
        var clock = Stopwatch.StartNew();
        level.SetActive(true);
        double elapsed = clock.Elapsed.TotalMilliseconds;
        // Reset on each run, so the printed count is one build's and not the sum of five. Counting
        // starts after the time is taken.
        triangles = 0;
        foreach (var r in runtime.Render.AllRenderers)
            if (r.IsActiveAndEnabled && r.Mesh != null && r.MinQuality <= 2) triangles += r.Mesh.TriangleCount;
        return elapsed;
    });
    Console.WriteLine($"  {track.Id,-18} {ms,6:0.0} ms  {triangles,7} triangles");
}

{
    var clock = new ManualWallClock();
    using var runtime = new Runtime(new RuntimeOptions { Clock = clock });
    var host = new HeadlessHost(runtime, clock);
    var environment = RaceEnvironmentBuilder.Build(runtime, content);
    var level = runtime.CreateObject("Level");
    level.SetActive(false);
    var course = level.AddComponent(new LevelTrack { Track = content.Tracks.Get("usa-hurdles"), Environment = environment });
    level.SetActive(true);
    course.GateDoors!.Enabled = true;
    host.RunFrames(120);
    // Needs a course with at least one coin pickup, as the index is not checked.
    course.CoinPickups[0].Play();
    // This clock follows real time, unlike the manual one that drives the runtime.
    var warm = Stopwatch.StartNew();
    while (warm.Elapsed.TotalSeconds < 2) host.Step();

    long allocated = GC.GetAllocatedBytesForCurrentThread();
    var frame = Stopwatch.StartNew();
    for (int i = 0; i < Frames; i++) host.Step();
    double perFrame = frame.Elapsed.TotalMilliseconds * 1000.0 / Frames;
    long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
    Console.WriteLine($"frame with a built course (usa-hurdles, no horses): {perFrame:0.0} µs, {bytes / (double)Frames:0.0} B allocated per frame");
}

static double Median(int runs, Func<double> run)
{
    var times = new double[runs];
    for (int i = 0; i < runs; i++) times[i] = run();
    Array.Sort(times);
    // Five runs give index 2, the third smallest. An even count gives the upper of the middle two,
    // and runs must be at least 1.
    return times[runs / 2];
}

static double TimedMedian(int runs, Action action) => Median(runs, () =>
{
    var clock = Stopwatch.StartNew();
    action();
    return clock.Elapsed.TotalMilliseconds;
});
