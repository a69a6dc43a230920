using Furlong.Engine;
using Furlong.Engine.Prefs;
using Furlong.Game.Race;
using Furlong.Game.Tests.Menus;

namespace Furlong.Game.Tests.Race.Results;

/// <summary>A race at its gunshot with optional fake ads and shuffle reward, and a way to finish it in a chosen place.</summary>
internal sealed class ResultRace : IDisposable
{
    public ResultRace(int level, Action<MemoryPreferences>? save = null, bool ads = false, bool shuffle = false, int memoryMb = 4096, bool multiplayer = false)
    {
        Prefs = new MemoryPreferences();
        Prefs.SetInt("CurrentLevel", level);
        save?.Invoke(Prefs);
        F = new RaceFixture(Prefs, memoryMb: memoryMb);
        var services = F.Runtime.CreateObject("Services");
        if (ads) Ads = services.AddComponent<FakeAds>();
        if (shuffle) Shuffle = services.AddComponent<FakeShuffle>();
        F.ToGunshot();
        // Set once the race runs: the configuration's own start (the start board, no start panel) is not what these races test.
        F.Race.multiplayer = multiplayer;
    }

    public MemoryPreferences Prefs { get; }
    public RaceFixture F { get; }
    public FakeAds? Ads { get; }
    public FakeShuffle? Shuffle { get; }
    public GameplayManager Race => F.Race;
    public DefaultGameManager Companion => F.Companion;
    public FinishLine Line => F.Runtime.FindAll<FinishLine>()[0];

    /// <summary>Puts <paramref name="rivalsFirst"/> opponents over the line, then the player, and runs one frame.</summary>
    public void Finish(int rivalsFirst = 0)
    {
        var line = Line;
        for (int i = 0, put = 0; put < rivalsFirst; i++)
            if (Race.Field.Horses[i] != Race.Field.Player)
            {
                line.CheckPosition(Race.Field.Horses[i]);
                put++;
            }
        line.CheckPosition(Race.Field.Player!);
        F.Frames(1);
    }

    public bool Visible(SceneObject? o) => F.Visible(o);

    public void Dispose() => F.Dispose();
}
