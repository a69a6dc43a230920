using Furlong.Engine;
using Furlong.Engine.Hosting;
using Furlong.Engine.Timing;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Menus;

/// <summary>The game's scenes on a manual clock and a headless host, as the --headless run has them.</summary>
internal sealed class GameRuntime : IDisposable
{
    public GameRuntime()
    {
        Clock = new ManualWallClock();
        Runtime = new Runtime(new RuntimeOptions { Clock = Clock, Scenes = SceneCatalog.Create(), Seed = 1 });
        Host = new HeadlessHost(Runtime, Clock);
    }

    public ManualWallClock Clock { get; }
    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }

    public void Dispose() => Runtime.Dispose();
}
