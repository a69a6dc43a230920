using Furlong.Engine;
using Furlong.Engine.Prefs;
using Furlong.Game.Common;
using Furlong.Game.Multiplayer;
using Furlong.Game.Progress;
using Furlong.Game.Tests.Menus;

namespace Furlong.Game.Tests.Multiplayer;

/// <summary>The multiplayer race scene on a headless host, with the fake ads and shuffle reward kept across scenes.</summary>
internal sealed class MpFixture : IDisposable
{
    private readonly GameRuntime _game;

    public MpFixture(Action<SaveData>? save = null, int memoryMb = 4096, int seed = 1)
    {
        _game = new GameRuntime(new MemoryPreferences(), memoryMb, seed);
        var services = Runtime.CreateObject("Services");
        services.KeepAcrossScenes();
        Ads = services.AddComponent<FakeAds>();
        Shuffle = services.AddComponent<FakeShuffle>();
        save?.Invoke(Save);
        Runtime.Scenes.ActivateNow(SceneNames.MultiPlayerLevel);
        Frames(1);
    }

    public GameRuntime Game => _game;
    public Runtime Runtime => _game.Runtime;
    public SaveData Save => new(_game.Prefs);
    public FakeAds Ads { get; }
    public FakeShuffle Shuffle { get; }
    public MultiplayerGM Race => MultiplayerGM.Live(Runtime)!;
    public MultiplayerDGM Companion => MultiplayerDGM.Live(Runtime)!;

    public void Frames(int n) => _game.Host.RunFrames(n);

    public void Seconds(float s) => _game.Host.RunSeconds(s);

    public bool Until(Func<bool> condition, float maxSeconds = 30f) => _game.Host.RunUntil(condition, (int)(maxSeconds * 60f));

    /// <summary>Presses the start and runs to the gun: the riders are spawned and every horse runs.</summary>
    public void ToGun()
    {
        Seconds(1.5f);
        Race.StartTheRace();
        Assert.True(Until(() => Race.raceStart, 8f), "the gun never went");
    }

    /// <summary>The player's horse crosses the line in <paramref name="place"/>.</summary>
    public void PlayerFinishes(int place)
    {
        for (int p = 1; p < place; p++) Race.CheckPosition(p, Race.Field.players[p]);
        Race.CheckPosition(place, Race.Field.Player!);
    }

    /// <summary>Ends the run; a fixture whose runtime was handed over (<see cref="Game"/>) is disposed with it.</summary>
    public void Dispose() => _game.Dispose();
}
