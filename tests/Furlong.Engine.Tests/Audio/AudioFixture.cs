using Furlong.Engine.Audio;

namespace Furlong.Engine.Tests.Audio;

/// <summary>A test runtime with helpers to make clips and sources and to look into the silent device.</summary>
internal sealed class AudioFixture : IDisposable
{
    public TestRuntime T { get; } = new();
    public Runtime Runtime => T.Runtime;
    public AudioSystem Audio => Runtime.Audio;
    public SilentAudioBackend Device => (SilentAudioBackend)Audio.Backend;

    /// <summary>A quiet mono clip of exactly <paramref name="seconds"/> at 22050 Hz.</summary>
    public static AudioClip Clip(string name, float seconds) =>
        new(name, new short[(int)Math.Round(seconds * 22050)], 22050, 1);

    public AudioSource Source(string name = "speaker", AudioClip? clip = null, bool loop = false)
    {
        var o = Runtime.CreateObject(name);
        return o.AddComponent(new AudioSource { Clip = clip, Loop = loop });
    }

    public void Dispose() => T.Dispose();
}
