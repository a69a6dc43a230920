using Furlong.Engine.Diagnostics;
using Furlong.Engine.Timing;

namespace Furlong.Engine.Audio;

/// <summary>
/// The listener and mixer: knows every sounding voice of every <see cref="AudioSource"/>, runs their
/// clocks on real (unscaled) time so sounds keep playing while the game is paused, and drives a
/// backend. It starts on the silent backend; a host swaps in a device with <see cref="UseBackend"/>.
/// When a device cannot start or fails later, the game goes on silent and the log gets one line.
/// </summary>
public sealed class AudioSystem : IEngineSystem, IDisposable
{
    /// <summary>Voices sounding at once; past it the oldest one-shot gives way.</summary>
    public const int MaxVoices = 64;

    private readonly EngineTime _time;
    private readonly Log _log;
    private readonly List<Voice> _voices = new(MaxVoices);
    private readonly Stack<Voice> _free = new(MaxVoices);
    private int _nextVoiceId = 1;
    private float _masterVolume = 1f;
    private bool _failureReported;

    public AudioSystem(EngineTime time, Log log)
    {
        _time = time;
        _log = log;
        // Every voice there may ever be, made now, so starting a sound never allocates.
        for (int i = 0; i < MaxVoices; i++) _free.Push(new Voice());
    }

    public IAudioBackend Backend { get; private set; } = new SilentAudioBackend();

    /// <summary>The listener's volume, 0 to 1, over every source.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            for (int i = 0; i < _voices.Count; i++) PushVolume(_voices[i]);
        }
    }

    public int VoiceCount => _voices.Count;

    /// <summary>Opens a device; call it before anything plays, as voices already sounding are not moved
    /// over. If the factory throws, the silent backend stays and one line is logged.</summary>
    public bool UseBackend(Func<IAudioBackend> factory)
    {
        IAudioBackend created;
        try { created = factory(); }
        catch (Exception e)
        {
            ReportFailure(e);
            return false;
        }
        Backend.Dispose();
        Backend = created;
        return true;
    }

    internal void Play(AudioSource source, AudioClip clip, float volumeScale, bool oneShot)
    {
        if (_voices.Count >= MaxVoices && !StealOldestOneShot()) return;
        var v = _free.Count > 0 ? _free.Pop() : new Voice();
        v.Id = _nextVoiceId++;
        v.Source = source;
        v.Clip = clip;
        v.VolumeScale = volumeScale;
        v.IsOneShot = oneShot;
        v.Loop = !oneShot && source.Loop;
        _voices.Add(v);
        source.VoiceCount++;
        if (!oneShot) source.MainVoice = v;
        try { Backend.Start(v.Id, clip, VolumeOf(v), source.Pitch, v.Loop); }
        catch (Exception e) { BackendFailed(e); }
    }

    /// <summary>Cuts off the source's voices: all of them, or only its main clip.</summary>
    internal void Stop(AudioSource source, bool mainOnly)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.Source != source || (mainOnly && v.IsOneShot)) continue;
            try { Backend.Stop(v.Id); }
            catch (Exception e) { BackendFailed(e); }
            Release(i);
        }
    }

    /// <summary>Sends a source's volume, mute, pitch and loop flag to its voices.</summary>
    internal void Refresh(AudioSource source)
    {
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (v.Source != source) continue;
            PushVolume(v);
            bool loop = !v.IsOneShot && source.Loop;
            try
            {
                Backend.SetPitch(v.Id, source.Pitch);
                if (loop != v.Loop) Backend.SetLoop(v.Id, loop);
            }
            catch (Exception e) { BackendFailed(e); }
            v.Loop = loop;
        }
    }

    internal float PositionOf(AudioSource source) => source.MainVoice is { } v ? (float)v.Position : 0f;

    void IEngineSystem.AfterLateUpdate()
    {
        float dt = _time.UnscaledDeltaTime;
        try { Backend.Update(dt); }
        catch (Exception e) { BackendFailed(e); }
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            // A finished clip is left to play out on the device; only the bookkeeping ends here.
            if (!PlayHead.Advance(ref v.Position, dt, v.Source!.Pitch, v.Clip!.Length, v.Loop)) Release(i);
        }
    }

    private bool StealOldestOneShot()
    {
        int oldest = -1;
        for (int i = 0; i < _voices.Count; i++)
            if (!_voices[i].Loop && (oldest < 0 || _voices[i].Position > _voices[oldest].Position)) oldest = i;
        if (oldest < 0) return false;
        try { Backend.Stop(_voices[oldest].Id); }
        catch (Exception e) { BackendFailed(e); }
        Release(oldest);
        return true;
    }

    private void Release(int index)
    {
        var v = _voices[index];
        var source = v.Source!;
        source.VoiceCount--;
        if (source.MainVoice == v) source.MainVoice = null;
        int last = _voices.Count - 1;
        _voices[index] = _voices[last];
        _voices.RemoveAt(last);
        v.Clear();
        _free.Push(v);
    }

    private float VolumeOf(Voice v)
    {
        var s = v.Source!;
        return s.Mute ? 0f : s.Volume * v.VolumeScale * _masterVolume;
    }

    private void PushVolume(Voice v)
    {
        try { Backend.SetVolume(v.Id, VolumeOf(v)); }
        catch (Exception e) { BackendFailed(e); }
    }

    private void BackendFailed(Exception e)
    {
        ReportFailure(e);
        var broken = Backend;
        Backend = new SilentAudioBackend();
        try { broken.Dispose(); }
        catch (Exception) { /* already broken; the failure is logged */ }
    }

    private void ReportFailure(Exception e)
    {
        if (_failureReported) return;
        _failureReported = true;
        _log.Warn($"audio: no sound device ({e.GetType().Name}: {e.Message}); the game runs silent");
    }

    public void Dispose()
    {
        Backend.Dispose();
        Backend = new SilentAudioBackend();
    }
}
