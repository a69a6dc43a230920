using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Hosting;
using Furlong.Game.Common;
using Furlong.Game.OpenWorld;
using Furlong.Game.OpenWorld.Rider;
using Furlong.Game.Progress;
using Furlong.Game.Tests.Menus;

namespace Furlong.Game.Tests.OpenWorld;

/// <summary>The open world on the headless host with a recording ads facade kept across scenes, a couple of frames in.</summary>
internal sealed class OpenWorldFixture : IDisposable
{
    public OpenWorldFixture(Action<SaveData>? save = null, int seed = 1)
    {
        Game = new GameRuntime(seed: seed);
        Save = new SaveData(Game.Prefs);
        save?.Invoke(Save);
        var services = Runtime.CreateObject("Services");
        services.KeepAcrossScenes();
        Ads = services.AddComponent<FakeAds>();
        Runtime.Scenes.ActivateNow(SceneNames.OpenWorld);
        Step(2);
    }

    public GameRuntime Game { get; }
    public Runtime Runtime => Game.Runtime;
    public SaveData Save { get; }
    public FakeAds Ads { get; }
    public OpenWorldManager World => OpenWorldManager.Live(Runtime)!;
    public PlayerMountHorse Rider => World.player;
    public PlayerMovement Movement => World.player.playerMovement;

    public void Step(int frames = 1) => Game.Host.RunFrames(frames);
    public void RunSeconds(float seconds) => Game.Host.RunFrames((int)MathF.Round(seconds / HeadlessHost.FrameStep));

    /// <summary>Puts the rider (on foot) somewhere in one frame.</summary>
    public void PutRider(Vector3 at)
    {
        Rider.Transform.Position = at;
        Step();
    }

    /// <summary>Walks the rider into the waiting horse's left side and mounts; runs until it rides.</summary>
    public OpenWorldHorse MountWaitingHorse()
    {
        var horse = World.horsesinEnv;
        PutRider(horse.leftStandPos.Position);
        Step(2);
        Assert.True(World.controls.MountShown(left: true));
        Rider.MountHorseLeft();
        Assert.True(Game.Host.RunUntil(() => Rider.State == RiderState.Riding, 600));
        return horse;
    }

    public void Dispose() => Game.Dispose();
}
