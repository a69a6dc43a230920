using System.Collections;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Rendering;
using Furlong.Engine.Routines;
using Furlong.Game.Audio;

namespace Furlong.Game.Scenes;

/// <summary>
/// Development scene for checking that sound reaches the device: the race start's countdown on an
/// events source, the gunshot on a start source, then a stretch of the menu music, over and over.
/// </summary>
public static class SoundCheckScene
{
    public const string Name = "SoundCheck";

    public static void Build(Runtime runtime)
    {
        _ = SoundBank.Shared.WarmUpInBackground();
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

/// <summary>Plays the start sequence with the race's timings, then <see cref="MusicSeconds"/> of music.</summary>
public sealed class SoundCheckSequence : Behaviour
{
    public const float MusicSeconds = 1.5f;
    private static readonly string[] CountdownBeats = [SoundNames.Three, SoundNames.Two, SoundNames.One];

    public required AudioSource Events { get; init; }
    public required AudioSource StartAndEnd { get; init; }
    public required AudioSource Music { get; init; }

    protected override void Start() => StartRoutine(Cycle());

    private IEnumerator Cycle()
    {
        var bank = SoundBank.Shared;
        while (true)
        {
            yield return Wait.Seconds(0.2f);
            foreach (var beat in CountdownBeats)
            {
                Events.PlayOneShot(bank.Get(beat));
                yield return Wait.Seconds(1f);
            }
            Events.PlayOneShot(bank.Get(SoundNames.Go));
            yield return Wait.Seconds(0.5f);
            StartAndEnd.PlayOneShot(bank.Get(SoundNames.Gunshot));
            yield return Wait.Seconds(0.5f);
            Music.Clip = bank.Get(SoundNames.MenuMusic);
            Music.Play();
            yield return Wait.Seconds(MusicSeconds);
            Music.Stop();
        }
    }
}
