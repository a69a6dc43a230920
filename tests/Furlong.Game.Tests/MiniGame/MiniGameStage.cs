using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Physics;
using Furlong.Game.MiniGame;

namespace Furlong.Game.Tests.MiniGame;

/// <summary>
/// A bare mini game scene: the controller, one character with its respawn marker, the camera rig
/// and, when asked, a death line; no lanes unless a test lays them. The run has been started.
/// </summary>
internal sealed class MiniGameStage : IDisposable
{
    public const string SceneName = "MiniStage";

    public MiniGameStage(int lives = 1, bool deathLine = false, Action<BroxGameController>? configure = null, int seed = 1)
    {
        Game = new GameRuntime(seed: seed);
        Runtime.Scenes.Registry.Add(SceneName, null, rt =>
        {
            var root = rt.CreateObject(SceneName);
            var controller = root.CreateChild("GameController");
            controller.Tag = MiniGameTags.GameController;
            Controller = controller.AddComponent<BroxGameController>();
            Controller.lives = lives;
            Controller.cameraObject = root.CreateChild("CameraRig");
            Player = Character(root, "Player", MiniGameTags.Player);
            Controller.playerObjects.Add(Player.Owner);
            var marker = Character(root, "Marker", "Untagged");
            marker.isInvulnerable = true;
            Controller.respawnObject = marker.Owner;
            if (deathLine)
            {
                var line = root.CreateChild("DeathLine");
                line.Transform.Position = new Vector3(-3f, 0, 0);
                Controller.deathLineObject = line;
            }
            configure?.Invoke(Controller);
        });
        Runtime.Scenes.ActivateNow(SceneName);
        Step();
        Controller.Unpause();
    }

    public GameRuntime Game { get; }
    public Runtime Runtime => Game.Runtime;
    public BroxGameController Controller { get; private set; } = null!;
    public BroxPlayer Player { get; private set; } = null!;

    /// <summary>A character: a kinematic body with a trigger volume, as the game's own are built.</summary>
    public static BroxPlayer Character(SceneObject parent, string name, string tag)
    {
        var o = parent.CreateChild(name);
        o.Tag = tag;
        o.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.5f, 0.7f, 0.5f);
        box.Center = new Vector3(0, 0.4f, 0);
        box.IsTrigger = true;
        return o.AddComponent<BroxPlayer>();
    }

    public void Step(int frames = 1) => Game.Host.RunFrames(frames);

    public void RunSeconds(float seconds) => Game.Host.RunSeconds(seconds);

    /// <summary>Hops and waits until the hop has landed.</summary>
    public void Hop(string direction)
    {
        Player.Move(direction);
        RunSeconds(0.6f);
    }

    public void Dispose() => Game.Dispose();
}
