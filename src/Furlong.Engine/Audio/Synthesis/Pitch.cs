namespace Furlong.Engine.Audio.Synthesis;

/// <summary>Note names and numbers to frequencies, equal temperament with A4 = 440 Hz (MIDI 69).</summary>
public static class Pitch
{
    public static float Frequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>"C4", "F#3", "Bb2" (C4 is middle C, MIDI 60).</summary>
    public static int Midi(string name)
    {
        if (!TryMidi(name, out int midi)) throw new FormatException($"'{name}' is not a note name.");
        return midi;
    }

    public static bool TryMidi(ReadOnlySpan<char> name, out int midi)
    {
        midi = 0;
        if (name.Length < 2) return false;
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => -1,
        };
        if (semitone < 0) return false;
        int i = 1;
        if (name[i] == '#') { semitone++; i++; }
        else if (name[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(name[i..], System.Globalization.NumberStyles.AllowLeadingSign, null, out int octave)) return false;
        midi = (octave + 1) * 12 + semitone;
        return true;
    }

    /// <summary>The frequency ratio of <paramref name="semitones"/> (fractions allowed).</summary>
    public static float Ratio(float semitones) => MathF.Pow(2f, semitones / 12f);
}
