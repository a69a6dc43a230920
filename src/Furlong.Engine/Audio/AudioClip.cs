using System.Buffers.Binary;

namespace Furlong.Engine.Audio;

/// <summary>
/// An immutable sound: 16-bit PCM, mono or stereo (interleaved left, right), at 22050 or 44100 Hz.
/// A clip may be made from a recipe: its length, rate and channels are known at once, its samples are
/// made the first time anything reads them (once, whichever thread asks first).
/// </summary>
public sealed class AudioClip
{
    private readonly Func<short[]>? _recipe;
    private readonly object _making = new();
    private short[]? _samples;
    private bool _handedOver;

    public AudioClip(string name, short[] samples, int sampleRate, int channels)
        : this(name, samples.Length / Math.Max(1, channels), sampleRate, channels)
    {
        if (samples.Length % channels != 0)
            throw new ArgumentException($"Clip '{name}' needs a whole, non-zero number of frames.", nameof(samples));
        _samples = samples;
    }

    /// <summary>A clip of <paramref name="frameCount"/> frames whose samples <paramref name="recipe"/> makes
    /// when they are first read; the recipe must make exactly that many.</summary>
    public AudioClip(string name, int frameCount, int sampleRate, int channels, Func<short[]> recipe)
        : this(name, frameCount, sampleRate, channels)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        _recipe = recipe;
    }

    private AudioClip(string name, int frameCount, int sampleRate, int channels)
    {
        if (sampleRate != 22050 && sampleRate != 44100)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Clip '{name}' must be 22050 or 44100 Hz.");
        if (channels != 1 && channels != 2)
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Clip '{name}' must be mono or stereo.");
        if (frameCount <= 0)
            throw new ArgumentException($"Clip '{name}' needs a whole, non-zero number of frames.", nameof(frameCount));
        Name = name;
        FrameCount = frameCount;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => FrameCount / (float)SampleRate;

    /// <summary>Whether the samples exist yet; a clip from a recipe has none until they are read.</summary>
    public bool IsSynthesised => Volatile.Read(ref _samples) != null;

    /// <summary>Interleaved samples, made now if they are not yet.</summary>
    public ReadOnlySpan<short> Samples => Volatile.Read(ref _samples) ?? Make();

    /// <summary>Makes the samples ahead of their first read, unless a device already holds its own copy
    /// (<see cref="ReleaseSamples"/>); a thread that asks meanwhile waits for them.</summary>
    public void Synthesise()
    {
        if (!Volatile.Read(ref _handedOver)) _ = Samples;
    }

    /// <summary>
    /// A device has its own copy: a recipe's samples go (they are made again if read again) and are no
    /// longer made ahead. A clip made from samples keeps them.
    /// </summary>
    public void ReleaseSamples()
    {
        if (_recipe == null) return;
        lock (_making)
        {
            Volatile.Write(ref _handedOver, true);
            Volatile.Write(ref _samples, null);
        }
    }

    private short[] Make()
    {
        if (Volatile.Read(ref _samples) is { } made) return made;
        lock (_making)
        {
            if (_samples != null) return _samples;
            var samples = _recipe!();
            if (samples.Length != FrameCount * Channels)
                throw new InvalidOperationException(
                    $"Clip '{Name}' is declared as {FrameCount} frames of {Channels} channel(s) but its recipe made {samples.Length} samples.");
            Volatile.Write(ref _samples, samples);
            return samples;
        }
    }

    /// <summary>The samples as 16-bit little-endian bytes, the layout sound devices take.</summary>
    public byte[] ToPcm16LittleEndian()
    {
        var samples = Samples;
        var bytes = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), samples[i]);
        return bytes;
    }

    public override string ToString() => $"{Name} ({Length:0.00} s, {SampleRate} Hz, {(Channels == 1 ? "mono" : "stereo")})";
}
