using System.Text.RegularExpressions;

namespace Brim.Platform.Audio.Scores;

/// <summary>A chord by its symbol, such as <c>F#m7</c>: a root in semitones above C, and its notes above the root.</summary>
internal sealed partial record Chord(int Root, int[] Intervals)
{
    public static Chord Parse(string symbol)
    {
        var match = Symbol().Match(symbol);
        int[]? intervals = match.Groups[2].Value switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "dim" => [0, 3, 6],
            "aug" => [0, 4, 8],
            "sus2" => [0, 2, 7],
            "sus4" => [0, 5, 7],
            "6" => [0, 4, 7, 9],
            "m6" => [0, 3, 7, 9],
            "7" => [0, 4, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "m7" => [0, 3, 7, 10],
            "m7b5" => [0, 3, 6, 10],
            "dim7" => [0, 3, 6, 9],
            "7sus4" => [0, 5, 7, 10],
            "add9" => [0, 4, 7, 14],
            "9" => [0, 4, 7, 10, 14],
            "maj9" => [0, 4, 7, 11, 14],
            "m9" => [0, 3, 7, 10, 14],
            _ => null,
        };
        return match.Success && intervals is not null
            ? new Chord(Semitone(match.Groups[1].Value), intervals)
            : throw new InvalidDataException($"{symbol} is not a chord");
    }

    /// <summary>How far a letter, with its sharp or flat, lies above C.</summary>
    public static int Semitone(string name) =>
        "c d ef g a b".IndexOf(char.ToLowerInvariant(name[0])) + name[1..] switch { "#" => 1, "b" => -1, _ => 0 };

    /// <summary>
    /// Its root (1), third, fifth, seventh, octave (8) or ninth, in semitones from the C that the root lies nearest.
    /// </summary>
    public int Degree(int degree) => (Root > 7 ? Root - 12 : Root) + degree switch
    {
        1 or 3 or 5 => Intervals[degree / 2],
        7 when Intervals.Length > 3 => Intervals[3],
        9 => 14,
        _ => 12,
    };

    /// <summary>All its notes folded into the octave from the G below, so that one chord moves smoothly to the next.</summary>
    public IEnumerable<int> Voicing() =>
        Intervals.Skip(Intervals.Length > 4 ? 1 : 0).Select(interval => (Root + interval + 5) % 12 - 5).Order();

    [GeneratedRegex("^([A-G][#b]?)(.*)$")]
    private static partial Regex Symbol();
}
