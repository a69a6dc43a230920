using Furlong.Engine.Audio;

namespace Furlong.Game.Race;

/// <summary>
/// The race's sound: one-shots, the start and finish sounds, the loss music, the crowd, the applause and
/// the hoofbeats, with the clips they play; handed over by the sound builder.
/// </summary>
public sealed class RaceAudio
{
    public required AudioSource Events { get; init; }
    public required AudioSource StartEnd { get; init; }
    public required AudioSource Music { get; init; }
    public required AudioSource Crowd { get; init; }
    public required AudioSource Applause { get; init; }
    public required AudioSource Hooves { get; init; }

    /// <summary>The race music, looping under the crowd from the gun to the finish.</summary>
    public required AudioSource RaceMusic { get; init; }

    /// <summary>The tap grades' accents, over the push sounds of <see cref="Events"/>.</summary>
    public required AudioSource Accents { get; init; }
    public required AudioClip Three { get; init; }
    public required AudioClip Two { get; init; }
    public required AudioClip One { get; init; }
    public required AudioClip Go { get; init; }
    public required AudioClip Gunshot { get; init; }
    public required AudioClip CrowdCheer { get; init; }
    public required AudioClip PerfectPush { get; init; }
    public required AudioClip NotPerfectPush { get; init; }
    public required AudioClip PerfectAccent { get; init; }
    public required AudioClip EarlyAccent { get; init; }
    public required AudioClip LateAccent { get; init; }

    /// <summary>False when the saved settings switch sound off.</summary>
    public bool SoundOn { get; private set; } = true;

    /// <summary>Silences every source when the saved sound setting is off.</summary>
    public void ApplySetting(int sound)
    {
        SoundOn = sound != 0;
        if (SoundOn) return;
        foreach (var source in (ReadOnlySpan<AudioSource>)[Events, StartEnd, Music, Crowd, Hooves, Applause, RaceMusic, Accents]) source.Volume = 0f;
    }
}
