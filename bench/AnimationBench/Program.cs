// Cost of posing ridden horses: 8 horse and rider pairs galloping (state machine, blend tree, rig
// writes, rider IK, reins), the same with a jump and a neigh every second (cross-fades, one-shots,
// events), and the whole Paddock scene (physics, locomotion, animation). Run by hand:
//   dotnet run -c Release --project bench/AnimationBench
using System.Diagnostics;
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Hosting;
using Furlong.Engine.Timing;
using Furlong.Game.Models;
using Furlong.Game.Scenes;
using Furlong.Game.Scenes.Dev;

const int Frames = 5000;

Measure("8 ridden horses galloping", rt => Pairs(rt, jumpEverySecond: false));
Measure("8 ridden horses, a jump and a neigh every second", rt => Pairs(rt, jumpEverySecond: true));
Measure("Paddock scene (6 ridden horses, physics, locomotion)", PaddockScene.Build);

static void Measure(string label, Action<Runtime> populate)
{
    var clock = new ManualWallClock();
    using var runtime = new Runtime(new RuntimeOptions { Clock = clock });
    var host = new HeadlessHost(runtime, clock);
    populate(runtime);
    var warm = Stopwatch.StartNew();
    while (warm.Elapsed.TotalSeconds < 2) host.RunFrames(60); // tiered JIT settles

    long before = GC.GetAllocatedBytesForCurrentThread();
    var watch = Stopwatch.StartNew();
    host.RunFrames(Frames);
    watch.Stop();
    long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
    double microseconds = watch.Elapsed.TotalMilliseconds * 1000.0 / Frames;
    Console.WriteLine($"{label,-56} {microseconds,8:0.0} µs/frame  {allocated / (double)Frames,6:0.0} bytes/frame");
}

static void Pairs(Runtime runtime, bool jumpEverySecond)
{
    for (int i = 0; i < 8; i++)
    {
        var horse = HorseBuilder.Build(runtime, "Horse" + i);
        horse.Transform.Position = new Vector3(i * 3f, 0, 0);
        var rider = RiderBuilder.Build(runtime, i % HumanBuild.Riders.Count, i);
        rider.SitOn(horse);
        var pace = runtime.CreateObject("pace" + i).AddComponent<Pace>();
        pace.Horse = horse;
        pace.Rider = rider;
        pace.JumpEverySecond = jumpEverySecond;
        pace.Offset = i * 0.13f;
    }
}

/// <summary>Moves a pair forward at gallop speed and, when asked, jumps and neighs on a fixed beat.</summary>
sealed class Pace : Behaviour
{
    public HorseModel Horse = null!;
    public RiderModel Rider = null!;
    public bool JumpEverySecond;
    public float Offset;
    private float _clock;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        _clock += dt;
        Horse.Transform.Position += new Vector3(0, 0, 12f * dt);
        Horse.SetGroundSpeed(12f);
        Rider.Animator.SetFloat(RiderAnimator.Speed, 12f);
        if (!JumpEverySecond) return;
        float beat = (_clock + Offset) % 1f;
        bool inAir = beat < 0.5f;
        float progress = inAir ? beat * 2f : 1f;
        Horse.Animator.SetFloat(HorseAnimator.JumpProgress, progress);
        Horse.Animator.SetBool(HorseAnimator.Grounded, !inAir);
        Rider.Animator.SetFloat(RiderAnimator.JumpProgress, progress);
        if (beat < dt)
        {
            Horse.Animator.SetTrigger(HorseAnimator.Jump);
            Rider.Animator.SetTrigger(RiderAnimator.Jump);
        }
        else if (beat - 0.75f is >= 0f and < 0.017f) Horse.Animator.SetTrigger(HorseAnimator.Neigh);
    }
}
