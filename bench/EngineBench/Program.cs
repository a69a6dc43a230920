// Engine frame overhead: 1,000 idle behaviours, 1,000 updating behaviours with routines and
// scheduled calls, and the bytes a steady frame allocates. Run by hand:
//   dotnet run -c Release --project bench/EngineBench
using System.Collections;
using System.Diagnostics;
using Furlong.Engine;
using Furlong.Engine.Hosting;
using Furlong.Engine.Routines;
using Furlong.Engine.Timing;

const int Objects = 1000;
const int Frames = 20_000;

Measure("empty frame", _ => { });
Measure("1,000 idle behaviours", rt => { for (int i = 0; i < Objects; i++) rt.CreateObject($"idle{i}").AddComponent<Idle>(); });
Measure("1,000 updating behaviours", rt => { for (int i = 0; i < Objects; i++) rt.CreateObject($"busy{i}").AddComponent<Busy>(); });
Measure("1,000 behaviours with a routine and a repeating call", rt =>
{
    for (int i = 0; i < Objects; i++) rt.CreateObject($"timed{i}").AddComponent<Timed>();
});

static void Measure(string label, Action<Runtime> populate)
{
    var clock = new ManualWallClock();
    using var runtime = new Runtime(new RuntimeOptions { Clock = clock });
    var host = new HeadlessHost(runtime, clock);
    populate(runtime);
    // These frames also run each Start, so the one-off objects made there stay out of the byte
    // count.
    host.RunFrames(600); // warm up: starts, JIT, list growth

    // The counter covers the calling thread alone, so it is read on the same thread before and
    // after the frames.
    long before = GC.GetAllocatedBytesForCurrentThread();
    var watch = Stopwatch.StartNew();
    host.RunFrames(Frames);
    watch.Stop();
    long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

    // Milliseconds become microseconds before the division: 400 ms over 20,000 frames is 20 µs per
    // frame.
    double microseconds = watch.Elapsed.TotalMilliseconds * 1000.0 / Frames;
    Console.WriteLine($"{label,-52} {microseconds,8:0.00} µs/frame  {allocated / (double)Frames,8:0.0} bytes/frame");
}

/// <summary>
/// It overrides nothing, so its run shows what the engine pays just to hold a component.
/// </summary>
sealed class Idle : Behaviour;

sealed class Busy : Behaviour
{
    private float _t;
    protected override void Update() => _t += Time.DeltaTime;
}

sealed class Timed : Behaviour
{
    private int _ticks;
    private Action? _tick;

    protected override void Start()
    {
        // The lambda captures this object, so it is made once here and the same delegate serves
        // each repeat.
        _tick = () => _ticks++;
        ScheduleRepeating(_tick, 0.1f, 0.5f);
        StartRoutine(Loop());
    }

    private IEnumerator Loop()
    {
        // One wait is made ahead of the loop and yielded again on each pass, so the loop itself
        // asks for no new one.
        var wait = Wait.Seconds(0.25f);
        while (true)
        {
            yield return wait;
            yield return null;
        }
    }
}
