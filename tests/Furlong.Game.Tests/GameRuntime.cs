using Furlong.Engine;
using Furlong.Engine.Hosting;
using Furlong.Engine.Platform;
using Furlong.Engine.Prefs;
using Furlong.Engine.Timing;
using Furlong.Game.Content;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests;

/// <summary>The game's scenes on a manual clock and a headless host, as the --headless run has them.</summary>
internal sealed class GameRuntime : IDisposable
{
    /// <summary>The content tables are immutable once loaded; every test shares one copy.</summary>
    public static readonly GameContent Content = GameContent.Load(TrackLayout.Check);

    public GameRuntime(IPreferences? prefs = null, int memoryMb = DeviceInfo.DefaultMemoryMb, int seed = 1)
    {
        Clock = new ManualWallClock();
        Prefs = prefs ?? new MemoryPreferences();
        Runtime = new Runtime(new RuntimeOptions
        {
            Clock = Clock,
            Scenes = SceneCatalog.Create(Content),
            Seed = seed,
            Prefs = Prefs,
            Device = new DeviceInfo { MemoryMb = memoryMb },
        });
        Host = new HeadlessHost(Runtime, Clock);
    }

    public ManualWallClock Clock { get; }
    public IPreferences Prefs { get; }
    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }

    public void Dispose() => Runtime.Dispose();
}
