namespace Furlong.Engine.Audio.Synthesis;

/// <summary>
/// The form a synthesised sound takes, known before any of it is made: rate, length in frames,
/// channels, and whether it loops (a looping buffer wraps what runs past its end onto its start).
/// </summary>
public readonly record struct ClipShape(int SampleRate, int FrameCount, int Channels = 1, bool Loops = false)
{
    public static ClipShape OfSeconds(int sampleRate, double seconds, int channels = 1) =>
        new(sampleRate, Frames(sampleRate, seconds), channels);

    public static ClipShape Loop(int sampleRate, double seconds, int channels = 1) =>
        new(sampleRate, Frames(sampleRate, seconds), channels, Loops: true);

    internal static int Frames(int sampleRate, double seconds) => Math.Max(1, (int)Math.Round(seconds * sampleRate));

    public double Seconds => FrameCount / (double)SampleRate;

    public SynthBuffer NewBuffer() => new(SampleRate, FrameCount, Channels, Loops);

    /// <summary>A clip of this shape whose samples <paramref name="recipe"/> makes, from a fresh buffer of
    /// the shape, when they are first read. The recipe returns the finished buffer, which must keep the shape.</summary>
    public AudioClip Clip(string name, Func<SynthBuffer, SynthBuffer> recipe)
    {
        var shape = this;
        return new AudioClip(name, FrameCount, SampleRate, Channels, () =>
        {
            var made = recipe(shape.NewBuffer());
            if (made.Shape != shape)
                throw new InvalidOperationException($"Clip '{name}' is declared as {shape} but its recipe made {made.Shape}.");
            return made.ToSamples();
        });
    }
}
