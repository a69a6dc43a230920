using System.Diagnostics;
using Furlong.Bench;
using Furlong.Engine;
using Furlong.Engine.Timing;

// Physics and locomotion cost of a race frame: horses on waypoint lanes with hurdles, jump markers,
// coins, a finish volume and rail posts. Run by hand: dotnet run -c Release --project bench/PhysicsBench
// Warm up long enough (wall time) for the tiered JIT to finish optimising the frame's code.
var warmup = TimeSpan.FromSeconds(2);
const int frames = 5000;

foreach (var (horses, frame) in new[] { (8, 1f / 60f), (100, 1f / 60f), (100, 0.1f) })
{
    using var runtime = new Runtime(new RuntimeOptions { Clock = new ManualWallClock(), Seed = 7 });
    Track.Build(runtime, horses);
    var probe = new FrameProbe();
    runtime.AddSystem(probe);
    long warming = Stopwatch.GetTimestamp();
    while (Stopwatch.GetElapsedTime(warming) < warmup) runtime.Tick(frame);

    probe.Reset();
    long bytes = GC.GetAllocatedBytesForCurrentThread();
    long start = Stopwatch.GetTimestamp();
    for (int i = 0; i < frames; i++) runtime.Tick(frame);
    double total = Stopwatch.GetElapsedTime(start).TotalMicroseconds / frames;
    bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

    var riders = runtime.FindAll<BenchRider>();
    int finishes = 0, coins = 0;
    foreach (var r in riders) { finishes += r.Finishes; coins += r.Coins; }
    Console.WriteLine(
        $"{horses,3} horses, {frame * 1000f,5:0.0} ms frames, {runtime.Physics.ColliderCount} colliders: " +
        $"physics {probe.PhysicsMicros / frames,7:0.0} µs, locomotion {probe.LocomotionMicros / frames,6:0.0} µs, " +
        $"whole frame {total,7:0.0} µs, {(double)bytes / frames:0.##} B allocated/frame " +
        $"(since start: {finishes} finish crossings, {coins} coins)");
}

/// <summary>Times the fixed steps (physics) and the updates (locomotion) inside each frame.</summary>
internal sealed class FrameProbe : IEngineSystem
{
    private long _mark;
    public double PhysicsMicros { get; private set; }
    public double LocomotionMicros { get; private set; }

    public void Reset() => PhysicsMicros = LocomotionMicros = 0;

    // The probe is registered after the physics world, so its fixed step follows the world's.
    public void AfterInput() => _mark = Stopwatch.GetTimestamp();

    public void FixedStep(float step)
    {
        PhysicsMicros += Stopwatch.GetElapsedTime(_mark).TotalMicroseconds;
        _mark = Stopwatch.GetTimestamp();
    }

    public void AfterUpdate() => LocomotionMicros += Stopwatch.GetElapsedTime(_mark).TotalMicroseconds;
}
