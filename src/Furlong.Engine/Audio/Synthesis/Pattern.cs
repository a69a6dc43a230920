namespace Furlong.Engine.Audio.Synthesis;

/// <summary>A note of a pattern: where it starts and how long it is held, in steps.</summary>
public readonly record struct PatternNote(int Step, int Steps, float Frequency, float Velocity);

/// <summary>
/// A line of music written as one token per step, e.g. <c>"C4 - E4 . | G4+B4 - - ."</c>: a note name
/// (or several joined by <c>+</c> for a chord), <c>-</c> to hold the notes before it one more step,
/// <c>.</c> for a rest, <c>x</c> and <c>X</c> for a drum hit and an accented one; <c>|</c> marks bars
/// for the reader and takes no step.
/// </summary>
public sealed class Pattern
{
    private const float HitVelocity = 0.7f;
    private readonly List<PatternNote> _notes;

    private Pattern(List<PatternNote> notes, int steps)
    {
        _notes = notes;
        StepCount = steps;
    }

    public IReadOnlyList<PatternNote> Notes => _notes;
    public int StepCount { get; }

    public static Pattern Parse(string text)
    {
        var notes = new List<PatternNote>();
        var sounding = new List<int>(); // indices into notes that a '-' would extend
        int step = 0;
        foreach (var token in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            if (token == "-")
            {
                foreach (int i in sounding) notes[i] = notes[i] with { Steps = notes[i].Steps + 1 };
                step++;
                continue;
            }
            sounding.Clear();
            if (token != ".")
            {
                foreach (var part in token.Split('+'))
                {
                    sounding.Add(notes.Count);
                    notes.Add(part switch
                    {
                        "x" => new PatternNote(step, 1, 0f, HitVelocity),
                        "X" => new PatternNote(step, 1, 0f, 1f),
                        _ => Pitch.TryMidi(part, out int midi)
                            ? new PatternNote(step, 1, Pitch.Frequency(midi), 1f)
                            : throw new FormatException($"Step {step + 1}: '{part}' is not a note, a hit, '-' or '.'."),
                    });
                }
            }
            step++;
        }
        return new Pattern(notes, step);
    }

    /// <summary>Plays the pattern into <paramref name="target"/> <paramref name="times"/> times in a row.</summary>
    public void Render(SynthBuffer target, IInstrument instrument, double stepSeconds, double startSeconds = 0,
        int times = 1, float gain = 1f, float pan = 0f, float transpose = 0f)
    {
        var placement = Pan.At(pan);
        float ratio = Pitch.Ratio(transpose);
        for (int t = 0; t < times; t++)
        {
            double origin = startSeconds + t * StepCount * stepSeconds;
            foreach (var n in _notes)
                instrument.Render(target, origin + n.Step * stepSeconds, n.Steps * stepSeconds,
                    n.Frequency * ratio, n.Velocity * gain, placement);
        }
    }
}
