// UI frame cost, run by hand: dotnet run --project bench/Furlong.Bench.Ui -c Release
// Builds the gallery headless and moves a pointer across it (hover, hit tests, layout each frame),
// then reports the time and the heap allocation per frame after warm-up.
using System.Diagnostics;
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Hosting;
using Furlong.Engine.Timing;
using Furlong.Game.Content;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Scenes;
using Furlong.Game.Scenes.Dev;

const int warmFrames = 300, measuredFrames = 6000;
var clock = new ManualWallClock();
using var runtime = new Runtime(new RuntimeOptions { Clock = clock, Scenes = SceneCatalog.Create(GameContent.Load(TrackLayout.Check)), Seed = 1 });
var host = new HeadlessHost(runtime, clock);
runtime.Scenes.ActivateNow(UiGalleryScene.Name);

int frame = 0;
host.BeforeFrame += () =>
{
    // Sweep the pointer over the panels without pressing.
    float t = frame++ * 0.01f;
    runtime.Input.SetPointer(new Vector2(640f + 600f * MathF.Sin(t), 360f + 300f * MathF.Cos(t * 1.3f)), false);
};

host.RunFrames(warmFrames);
long bytes = GC.GetAllocatedBytesForCurrentThread();
var watch = Stopwatch.StartNew();
host.RunFrames(measuredFrames);
watch.Stop();
bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

Console.WriteLine($"gallery UI frame: {watch.Elapsed.TotalMilliseconds * 1000.0 / measuredFrames:0.0} µs per frame, " +
                  $"{(double)bytes / measuredFrames:0.0} bytes allocated per frame over {measuredFrames} frames");
