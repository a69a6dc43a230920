namespace Furlong.Engine.Audio;

/// <summary>
/// A sound device that makes no sound: it keeps every live voice with its settings and play position,
/// and a short history of what was started, so headless runs and tests can see what plays.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private const int HistoryLength = 256;
    private readonly List<SilentVoice> _voices = new(AudioSystem.MaxVoices);
    private readonly Stack<SilentVoice> _free = new(AudioSystem.MaxVoices);
    private readonly Queue<string> _started = new(HistoryLength);

    public SilentAudioBackend()
    {
        for (int i = 0; i < AudioSystem.MaxVoices; i++) _free.Push(new SilentVoice());
    }

    public string Name => "silent";

    public IReadOnlyList<SilentVoice> Voices => _voices;

    /// <summary>Names of the clips started, oldest first (the last few hundred).</summary>
    public IReadOnlyCollection<string> Started => _started;

    public bool IsPlaying(string clipName)
    {
        for (int i = 0; i < _voices.Count; i++) if (_voices[i].Clip.Name == clipName) return true;
        return false;
    }

    public SilentVoice? Find(int voice)
    {
        for (int i = 0; i < _voices.Count; i++) if (_voices[i].Id == voice) return _voices[i];
        return null;
    }

    public void Start(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        var v = _free.Count > 0 ? _free.Pop() : new SilentVoice();
        v.Id = voice;
        v.Clip = clip;
        v.Volume = volume;
        v.Pitch = pitch;
        v.Loop = loop;
        v.Position = 0;
        _voices.Add(v);
        if (_started.Count == HistoryLength) _started.Dequeue();
        _started.Enqueue(clip.Name);
    }

    public void Stop(int voice)
    {
        int i = IndexOf(voice);
        if (i >= 0) Remove(i);
    }

    public void SetVolume(int voice, float volume)
    {
        if (Find(voice) is { } v) v.Volume = volume;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (Find(voice) is { } v) v.Pitch = pitch;
    }

    public void SetLoop(int voice, bool loop)
    {
        if (Find(voice) is { } v) v.Loop = loop;
    }

    public void Update(float realDelta)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            double position = v.Position;
            bool playing = PlayHead.Advance(ref position, realDelta, v.Pitch, v.Clip.Length, v.Loop);
            v.Position = position;
            if (!playing) Remove(i);
        }
    }

    private void Remove(int index)
    {
        _free.Push(_voices[index]);
        _voices.RemoveAt(index);
    }

    private int IndexOf(int voice)
    {
        for (int i = 0; i < _voices.Count; i++) if (_voices[i].Id == voice) return i;
        return -1;
    }

    public void Dispose() => _voices.Clear();
}

/// <summary>One voice of the silent device as it would sound.</summary>
public sealed class SilentVoice
{
    internal SilentVoice() { }

    public int Id { get; internal set; }
    public AudioClip Clip { get; internal set; } = null!;
    public float Volume { get; internal set; }
    public float Pitch { get; internal set; }
    public bool Loop { get; internal set; }

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; internal set; }
}
