using System.Buffers.Binary;

namespace Furlong.Engine.Audio;

/// <summary>
/// An immutable sound: 16-bit PCM, mono or stereo (interleaved left, right), at 22050 or 44100 Hz.
/// </summary>
public sealed class AudioClip
{
    private readonly short[] _samples;

    public AudioClip(string name, short[] samples, int sampleRate, int channels)
    {
        if (sampleRate != 22050 && sampleRate != 44100)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Clip '{name}' must be 22050 or 44100 Hz.");
        if (channels != 1 && channels != 2)
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Clip '{name}' must be mono or stereo.");
        if (samples.Length == 0 || samples.Length % channels != 0)
            throw new ArgumentException($"Clip '{name}' needs a whole, non-zero number of frames.", nameof(samples));
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount => _samples.Length / Channels;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => FrameCount / (float)SampleRate;

    /// <summary>Interleaved samples.</summary>
    public ReadOnlySpan<short> Samples => _samples;

    /// <summary>The samples as 16-bit little-endian bytes, the layout sound devices take.</summary>
    public byte[] ToPcm16LittleEndian()
    {
        var bytes = new byte[_samples.Length * 2];
        for (int i = 0; i < _samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), _samples[i]);
        return bytes;
    }

    public override string ToString() => $"{Name} ({Length:0.00} s, {SampleRate} Hz, {(Channels == 1 ? "mono" : "stereo")})";
}
