namespace Furlong.Engine.Audio;

/// <summary>One sounding clip of a source: its main clip or a one-shot layered over it. Pooled by the audio system.</summary>
internal sealed class Voice
{
    public int Id;
    public AudioSource? Source;
    public AudioClip? Clip;

    /// <summary>Seconds into the clip, advanced on real time at the source's pitch.</summary>
    public double Position;

    /// <summary>The one-shot's volume scale; 1 for the main voice.</summary>
    public float VolumeScale = 1f;

    public bool IsOneShot;
    public bool Loop;

    public void Clear()
    {
        Source = null;
        Clip = null;
        Position = 0;
        VolumeScale = 1f;
        IsOneShot = false;
        Loop = false;
    }
}
