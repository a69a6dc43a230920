namespace Furlong.Engine.Audio.Synthesis;

/// <summary>Something that can sound a note into a buffer (a tone, a drum).</summary>
public interface IInstrument
{
    /// <param name="start">Seconds into the buffer where the note begins.</param>
    /// <param name="held">Seconds the note is held before its release.</param>
    /// <param name="frequency">Hz; 0 for an unpitched hit.</param>
    /// <param name="velocity">Loudness, usually 0 to 1.</param>
    void Render(SynthBuffer target, double start, double held, float frequency, float velocity, Pan pan);
}
