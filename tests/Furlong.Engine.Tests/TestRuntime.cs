using Furlong.Engine.Hosting;
using Furlong.Engine.Scenes;
using Furlong.Engine.Timing;

namespace Furlong.Engine.Tests;

/// <summary>A runtime on a manual clock with a headless host, for driving the frame loop in tests.</summary>
internal sealed class TestRuntime : IDisposable
{
    public TestRuntime(SceneRegistry? scenes = null, int seed = 7)
    {
        Clock = new ManualWallClock();
        Runtime = new Runtime(new RuntimeOptions { Clock = Clock, Scenes = scenes ?? new SceneRegistry(), Seed = seed });
        Host = new HeadlessHost(Runtime, Clock);
    }

    public ManualWallClock Clock { get; }
    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }

    public void Frames(int n) => Host.RunFrames(n);

    public void Dispose() => Runtime.Dispose();
}
