using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Rendering;
using Furlong.Game.Dev;

namespace Furlong.Game.Scenes.Dev;

/// <summary>
/// Development scene for checking that sound reaches the device: the race start's countdown on an
/// events source, the gunshot on a start source, then a stretch of the menu music, over and over.
/// </summary>
public static class SoundCheckScene
{
    public const string Name = "SoundCheck";

    public static void Build(Runtime runtime)
    {
        var root = runtime.CreateObject(Name);
        var camera = root.CreateChild("Main Camera");
        camera.AddComponent<Camera>();
        camera.Transform.LocalPosition = new System.Numerics.Vector3(0, 2, -6);
        root.AddComponent(new SoundCheckSequence
        {
            Events = root.CreateChild("Events").AddComponent<AudioSource>(),
            StartAndEnd = root.CreateChild("StartAndEnd").AddComponent<AudioSource>(),
            Music = root.CreateChild("Music").AddComponent(new AudioSource { Volume = 0.6f, Loop = true }),
        });
    }
}
