namespace Furlong.Engine.Audio;

/// <summary>
/// Plays clips from a scene object: one main clip (<see cref="Play"/>, optionally looping) with any
/// number of one-shots layered over it. Sounds stop when the source is disabled, its object
/// deactivated, or either destroyed; a source with <see cref="PlayOnAwake"/> starts again when enabled.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _mute;

    internal Voice? MainVoice;
    internal int VoiceCount;

    /// <summary>The main clip. Giving a different clip stops the one playing (one-shots go on).</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip == value) return;
            _clip = value;
            if (MainVoice != null) Runtime.Audio.Stop(this, mainOnly: true);
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); Refresh(); }
    }

    /// <summary>Playback rate, 0.05 to 3: 1 is the clip's own pitch and speed.</summary>
    public float Pitch
    {
        get => _pitch;
        set { _pitch = Math.Clamp(value, 0.05f, 3f); Refresh(); }
    }

    /// <summary>Whether the main clip repeats; may change while it plays.</summary>
    public bool Loop
    {
        get => _loop;
        set { _loop = value; Refresh(); }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => _mute;
        set { _mute = value; Refresh(); }
    }

    /// <summary>Start the main clip whenever the source becomes enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The main clip or a one-shot is sounding.</summary>
    public bool IsPlaying => VoiceCount > 0;

    /// <summary>Seconds into the main clip (0 when it is not playing).</summary>
    public float Time => IsDestroyed || MainVoice == null ? 0f : Runtime.Audio.PositionOf(this);

    /// <summary>Starts the main clip from its beginning, replacing it if it plays; one-shots go on.</summary>
    public void Play()
    {
        if (_clip == null || !IsActiveAndEnabled) return;
        if (MainVoice != null) Runtime.Audio.Stop(this, mainOnly: true);
        Runtime.Audio.Play(this, _clip, 1f, oneShot: false);
    }

    /// <summary>Plays a clip once over whatever the source plays, at <paramref name="volumeScale"/> × its volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        Runtime.Audio.Play(this, clip, Math.Clamp(volumeScale, 0f, 1f), oneShot: true);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        if (VoiceCount > 0) Runtime.Audio.Stop(this, mainOnly: false);
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private void Refresh()
    {
        if (VoiceCount > 0) Runtime.Audio.Refresh(this);
    }
}
