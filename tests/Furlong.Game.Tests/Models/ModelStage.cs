using Furlong.Engine;
using Furlong.Engine.Hosting;
using Furlong.Engine.Timing;

namespace Furlong.Game.Tests.Models;

/// <summary>A headless runtime to build models into and step at 60 frames a second.</summary>
internal sealed class ModelStage : IDisposable
{
    private readonly HeadlessHost _host;

    public ModelStage()
    {
        var clock = new ManualWallClock();
        Runtime = new Runtime(new RuntimeOptions { Clock = clock, Seed = 3 });
        _host = new HeadlessHost(Runtime, clock);
    }

    public Runtime Runtime { get; }

    public void Frames(int n) => _host.RunFrames(n);

    public void Dispose() => Runtime.Dispose();
}
