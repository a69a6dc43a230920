using Furlong.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Furlong.Desktop.Audio;

/// <summary>
/// Plays the engine's voices through MonoGame (OpenAL): one <see cref="SoundEffect"/> per clip, made
/// on its first play (the clip's own samples go then), and a pool of instances per clip so replaying a sound allocates nothing. A voice
/// that is stopped fades out over a few milliseconds instead of being cut, so stopping never clicks.
/// </summary>
internal sealed class MonoGameAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioClip, ClipSound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly List<PlayingVoice> _playing = new();
    private readonly List<FadingVoice> _fading = new();

    private const float StopFadeSeconds = 0.03f;

    private MonoGameAudioBackend() { }

    /// <summary>Opens the sound device; throws (NoAudioHardwareException and the like) when there is none.</summary>
    public static MonoGameAudioBackend Open()
    {
        SoundEffect.Initialize();
        return new MonoGameAudioBackend();
    }

    public string Name => "OpenAL";

    public void Start(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        if (!_sounds.TryGetValue(clip, out var sound))
        {
            sound = new ClipSound(new SoundEffect(clip.ToPcm16LittleEndian(), clip.SampleRate,
                clip.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo));
            _sounds.Add(clip, sound);
            // The device copied the samples into its own buffer.
            clip.ReleaseSamples();
        }
        var instance = sound.Rent();
        instance.IsLooped = loop;
        instance.Volume = volume;
        instance.Pitch = ToOctaves(pitch);
        instance.Play();
        _playing.Add(new PlayingVoice(voice, sound, instance));
    }

    public void Stop(int voice)
    {
        int i = IndexOf(voice);
        if (i < 0) return;
        var playing = _playing[i];
        _fading.Add(new FadingVoice(playing.Sound, playing.Instance, playing.Instance.Volume, StopFadeSeconds));
        Forget(i);
    }

    public void SetVolume(int voice, float volume)
    {
        int i = IndexOf(voice);
        if (i >= 0) _playing[i].Instance.Volume = volume;
    }

    public void SetPitch(int voice, float pitch)
    {
        int i = IndexOf(voice);
        if (i >= 0) _playing[i].Instance.Pitch = ToOctaves(pitch);
    }

    public void SetLoop(int voice, bool loop)
    {
        int i = IndexOf(voice);
        if (i >= 0) _playing[i].Instance.IsLooped = loop;
    }

    /// <summary>Takes back the instances of sounds that have played out, and fades the stopped ones.</summary>
    public void Update(float realDelta)
    {
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var playing = _playing[i];
            if (playing.Instance.State != SoundState.Stopped) continue;
            playing.Sound.Return(playing.Instance);
            Forget(i);
        }
        for (int i = _fading.Count - 1; i >= 0; i--)
        {
            var fading = _fading[i] with { Remaining = _fading[i].Remaining - realDelta };
            if (fading.Remaining > 0f && fading.Instance.State != SoundState.Stopped)
            {
                fading.Instance.Volume = fading.From * fading.Remaining / StopFadeSeconds;
                _fading[i] = fading;
                continue;
            }
            fading.Instance.Stop();
            fading.Sound.Return(fading.Instance);
            _fading[i] = _fading[^1];
            _fading.RemoveAt(_fading.Count - 1);
        }
    }

    /// <summary>MonoGame takes pitch as octaves within ±1, so rates below 0.5 or above 2 are held there.</summary>
    private static float ToOctaves(float rate) => Math.Clamp(MathF.Log2(rate), -1f, 1f);

    private int IndexOf(int voice)
    {
        for (int i = 0; i < _playing.Count; i++) if (_playing[i].Voice == voice) return i;
        return -1;
    }

    private void Forget(int index)
    {
        int last = _playing.Count - 1;
        _playing[index] = _playing[last];
        _playing.RemoveAt(last);
    }

    public void Dispose()
    {
        foreach (var playing in _playing) playing.Instance.Stop();
        foreach (var fading in _fading) fading.Instance.Stop();
        _playing.Clear();
        _fading.Clear();
        foreach (var sound in _sounds.Values) sound.Dispose();
        _sounds.Clear();
    }

    private readonly record struct PlayingVoice(int Voice, ClipSound Sound, SoundEffectInstance Instance);

    private readonly record struct FadingVoice(ClipSound Sound, SoundEffectInstance Instance, float From, float Remaining);

    private sealed class ClipSound(SoundEffect effect) : IDisposable
    {
        private readonly Stack<SoundEffectInstance> _free = new();
        private readonly List<SoundEffectInstance> _all = new();

        public SoundEffectInstance Rent()
        {
            if (_free.TryPop(out var instance)) return instance;
            instance = effect.CreateInstance();
            _all.Add(instance);
            return instance;
        }

        public void Return(SoundEffectInstance instance) => _free.Push(instance);

        public void Dispose()
        {
            foreach (var instance in _all) instance.Dispose();
            effect.Dispose();
        }
    }
}
