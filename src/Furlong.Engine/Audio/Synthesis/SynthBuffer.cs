namespace Furlong.Engine.Audio.Synthesis;

/// <summary>
/// A float sample buffer, mono or stereo (interleaved), that sounds are rendered and mixed into before
/// they become a clip. A looping buffer wraps: whatever is added past its end lands at its start, so a
/// note that rings over the loop point carries on seamlessly from the top.
/// </summary>
public sealed class SynthBuffer
{
    private readonly float[] _data;

    public SynthBuffer(int sampleRate, int frames, int channels = 1, bool loops = false)
    {
        if (channels != 1 && channels != 2) throw new ArgumentOutOfRangeException(nameof(channels));
        if (frames <= 0) throw new ArgumentOutOfRangeException(nameof(frames));
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = frames;
        Loops = loops;
        _data = new float[frames * channels];
    }

    public static SynthBuffer OfSeconds(int sampleRate, double seconds, int channels = 1) =>
        ClipShape.OfSeconds(sampleRate, seconds, channels).NewBuffer();

    public static SynthBuffer Loop(int sampleRate, double seconds, int channels = 1) =>
        ClipShape.Loop(sampleRate, seconds, channels).NewBuffer();

    public int SampleRate { get; }
    public int Channels { get; }
    public int FrameCount { get; }
    public bool Loops { get; }
    public double Seconds => FrameCount / (double)SampleRate;
    public ClipShape Shape => new(SampleRate, FrameCount, Channels, Loops);

    /// <summary>Interleaved samples.</summary>
    public Span<float> Data => _data;

    public int FrameAt(double seconds) => (int)Math.Round(seconds * SampleRate);

    public float Get(int frame, int channel = 0) => _data[frame * Channels + channel];

    /// <summary>Adds a mono sample at <paramref name="frame"/>, placed by <paramref name="pan"/> when stereo.
    /// Past the end it wraps on a looping buffer and is dropped otherwise.</summary>
    public void Add(int frame, float value, Pan pan)
    {
        if ((uint)frame >= (uint)FrameCount)
        {
            if (!Loops) return;
            frame %= FrameCount;
            if (frame < 0) frame += FrameCount;
        }
        if (Channels == 1) _data[frame] += value;
        else
        {
            _data[frame * 2] += value * pan.Left;
            _data[frame * 2 + 1] += value * pan.Right;
        }
    }

    public void Add(int frame, float value) => Add(frame, value, Pan.Centre);

    /// <summary>Mixes another buffer in, starting <paramref name="atSeconds"/> in; mono spreads to both sides,
    /// stereo folds to mono.</summary>
    public void Mix(SynthBuffer other, double atSeconds, float gain = 1f, float pan = 0f)
    {
        int start = FrameAt(atSeconds);
        var placement = Pan.At(pan);
        for (int f = 0; f < other.FrameCount; f++)
        {
            if (other.Channels == 1) Add(start + f, other._data[f] * gain, placement);
            else if (Channels == 1) Add(start + f, (other._data[f * 2] + other._data[f * 2 + 1]) * 0.5f * gain);
            else AddStereo(start + f, other._data[f * 2] * gain, other._data[f * 2 + 1] * gain);
        }
    }

    private void AddStereo(int frame, float left, float right)
    {
        if ((uint)frame >= (uint)FrameCount)
        {
            if (!Loops) return;
            frame %= FrameCount;
            if (frame < 0) frame += FrameCount;
        }
        _data[frame * 2] += left;
        _data[frame * 2 + 1] += right;
    }

    public float Peak()
    {
        float peak = 0f;
        for (int i = 0; i < _data.Length; i++) peak = MathF.Max(peak, MathF.Abs(_data[i]));
        return peak;
    }

    public float Rms()
    {
        double sum = 0;
        for (int i = 0; i < _data.Length; i++) sum += _data[i] * (double)_data[i];
        return (float)Math.Sqrt(sum / _data.Length);
    }

    public void Gain(float gain)
    {
        for (int i = 0; i < _data.Length; i++) _data[i] *= gain;
    }

    /// <summary>Scales the loudest sample to <paramref name="peak"/> (below 1 leaves headroom); silence stays silent.</summary>
    public void Normalize(float peak = 0.89f)
    {
        float current = Peak();
        if (current > 0f) Gain(peak / current);
    }

    /// <summary>Raised-cosine fade from silence over the first <paramref name="seconds"/>.</summary>
    public void FadeIn(double seconds)
    {
        int n = Math.Min(FrameCount, FrameAt(seconds));
        for (int f = 0; f < n; f++) ScaleFrame(f, 0.5f - 0.5f * MathF.Cos(MathF.PI * f / n));
    }

    /// <summary>Raised-cosine fade to silence over the last <paramref name="seconds"/>.</summary>
    public void FadeOut(double seconds)
    {
        int n = Math.Min(FrameCount, FrameAt(seconds));
        for (int i = 0; i < n; i++) ScaleFrame(FrameCount - 1 - i, 0.5f - 0.5f * MathF.Cos(MathF.PI * i / n));
    }

    private void ScaleFrame(int frame, float gain)
    {
        for (int c = 0; c < Channels; c++) _data[frame * Channels + c] *= gain;
    }

    /// <summary>
    /// A looping buffer of <paramref name="loopSeconds"/> from a longer, continuous render (noise beds):
    /// the extra tail is cross-faded over the head with equal power, so the seam neither clicks nor dips.
    /// </summary>
    public SynthBuffer ToLoop(double loopSeconds)
    {
        int loop = FrameAt(loopSeconds);
        int fade = FrameCount - loop;
        if (loop <= 0 || fade <= 0) throw new ArgumentException("Render a tail past the loop length to cross-fade over the head.");
        var result = new SynthBuffer(SampleRate, loop, Channels, loops: true);
        fade = Math.Min(fade, loop);
        for (int f = 0; f < loop; f++)
        for (int c = 0; c < Channels; c++)
        {
            float head = _data[f * Channels + c];
            if (f < fade)
            {
                float x = MathF.PI / 2f * f / fade;
                head = head * MathF.Sin(x) + _data[(loop + f) * Channels + c] * MathF.Cos(x);
            }
            result._data[f * Channels + c] = head;
        }
        return result;
    }

    /// <summary>The buffer as a clip of 16-bit PCM (see <see cref="ToSamples"/>).</summary>
    public AudioClip ToClip(string name) => new(name, ToSamples(), SampleRate, Channels);

    /// <summary>The buffer as interleaved 16-bit samples, clamped short of full scale; normalise first.</summary>
    public short[] ToSamples()
    {
        var samples = new short[_data.Length];
        for (int i = 0; i < _data.Length; i++)
            samples[i] = (short)MathF.Round(Math.Clamp(_data[i], -1f, 1f) * 32767f);
        return samples;
    }
}
