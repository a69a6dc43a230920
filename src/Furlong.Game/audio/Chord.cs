using System.Text;

namespace Furlong.Game.Audio;

/// <summary>
/// A chord of a song's progression and the notes its parts draw from: the bass root, the root an
/// octave up, the fifth, and the voiced triad for pads, stabs and arpeggios.
/// </summary>
internal sealed record Chord(string Root, string RootUp, string Fifth, string Triad)
{
    public string[] TriadNotes => Triad.Split('+');

    /// <summary>
    /// One bar per chord from a template whose tokens name a chord note: <c>R</c> root, <c>U</c> root
    /// up, <c>F</c> fifth, <c>T</c> the whole triad, <c>1</c>–<c>3</c> the triad's notes; <c>-</c> and
    /// <c>.</c> pass through.
    /// </summary>
    public static string Bars(IReadOnlyList<Chord> progression, string template)
    {
        var text = new StringBuilder();
        var tokens = template.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (var chord in progression)
        {
            text.Append("| ");
            foreach (var token in tokens)
            {
                text.Append(token switch
                {
                    "R" => chord.Root,
                    "U" => chord.RootUp,
                    "F" => chord.Fifth,
                    "T" => chord.Triad,
                    "1" or "2" or "3" => chord.TriadNotes[token[0] - '1'],
                    _ => token,
                });
                text.Append(' ');
            }
        }
        return text.ToString();
    }
}
