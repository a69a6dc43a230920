namespace Furlong.Engine.Audio;

/// <summary>
/// What turns voices into sound. The audio system decides when a voice starts, changes and ends (its
/// clock is the engine's); a backend only renders. Voice ids are never reused. A non-looping voice that
/// the system has finished is not stopped: the backend lets it play out and reclaims it in
/// <see cref="Update"/>. Volumes arrive already multiplied by the source, mute and master volume.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Short name for the log ("silent", "OpenAL").</summary>
    string Name { get; }

    void Start(int voice, AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Cuts a voice off now; unknown or finished voices are ignored.</summary>
    void Stop(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Playback rate: 1 is the clip's own pitch, 2 an octave up.</summary>
    void SetPitch(int voice, float pitch);

    void SetLoop(int voice, bool loop);

    /// <summary>Once per frame with the real seconds that passed.</summary>
    void Update(float realDelta);
}
