/*
 * Reads a written line of notes into strokes that carry their start and length in steps, and later
 * turns a stroke into pitches. Read matches each word against one expression and keeps a running
 * position; tones stay as text in the Stroke, because degrees and 'x' get a pitch only when
 * Pitches is given a chord and an octave.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Brim.Platform.Assets;
using YamlDotNet.RepresentationModel;

namespace Brim.Platform.Audio.Scores;

/// <summary>A line of notes, rests and holds, one to a step.</summary>
internal sealed partial record Pattern(float Steps, IReadOnlyList<Stroke> Strokes)
{
    /// <summary>
    /// Either a named note with its octave, such as f#4, or a degree of the chord or 'x' for the
    /// whole chord, with marks that shift it by octaves.
    /// </summary>
    private const string Tone = @"(?<tone>[a-g][#b]?\d|[135789x][',]*)";
    private const string Manner = @"(>(?<to>[a-g][#b]?\d))?(@(?<vowels>[aeioum]+))?(?<accent>[!?])?";

    public static IEnumerable<string> Words(YamlNode line) =>
        line.Text.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries);

    public static Pattern Read(YamlNode line)
    {
        var strokes = new List<Stroke>();
        var position = 0f;
        foreach (var shared in Words(line).Select(word => word.Split('/')))
        {
            foreach (var word in shared)
            {
                var match = Word().Match(word);
                if (!match.Success)
                    throw line.Fault($"{word} is not a note");

                var given = match.Groups["steps"];
                // Words joined by '/' each have their own length divided by how many share: in
                // c4/e4 both get half a step.
                var steps = (given.Success ? float.Parse(given.Value, CultureInfo.InvariantCulture) : 1) / shared.Length;
                // A hold replaces the latest stroke with a longer one; a rest, or a hold with
                // nothing before it, only moves the position on.
                if (match.Groups["tone"].Success)
                    strokes.Add(ReadStroke(match, position, steps));
                else if (word[0] == '-' && strokes is [.., var last])
                    strokes[^1] = last with { Steps = last.Steps + steps };
                position += steps;
            }
        }

        // The position is still 0 if the line is empty or its lengths are all zero.
        return position > 0 ? new Pattern(position, strokes) : throw line.Fault("a pattern needs at least one step");
    }

    private static Stroke ReadStroke(Match match, float start, float steps)
    {
        // In c4+e4 the group matches twice, and its Value would give only the last, so the
        // captures are read.
        string[] tones = [.. match.Groups["tone"].Captures.Select(tone => tone.Value)];
        // In semitones from the first tone, so c4>e4 gives 4; a degree or 'x' has no fixed pitch
        // here, and its glide is 0.
        var glide = match.Groups["to"] is { Success: true } to && Stroke.IsNamed(tones[0])
            ? Stroke.PitchOf(to.Value) - Stroke.PitchOf(tones[0])
            : 0;
        var strength = match.Groups["accent"].Value switch { "!" => 1.35f, "?" => 0.55f, _ => 1 };
        return new Stroke(start, steps, tones, glide, strength, match.Groups["vowels"].Value);
    }

    [GeneratedRegex($@"^([.-]|{Tone}(\+{Tone})*{Manner})(:(?<steps>\d*\.?\d+))?$")]
    private static partial Regex Word();
}

/// <summary>Notes struck together, at a step of their pattern.</summary>
internal sealed record Stroke(float Start, float Steps, string[] Tones, float Glide, float Strength, string Vowels)
{
    public static bool IsNamed(string tone) => tone[0] is >= 'a' and <= 'g';

    /// <summary>
    /// The last character is the octave: a4 is 9 + 60 = 69.
    /// </summary>
    public static int PitchOf(string name) => Chord.Semitone(name[..^1]) + PitchOfC(name[^1] - '0');

    public IEnumerable<int> Pitches(Chord chord, int octave) => Tones.SelectMany(tone =>
    {
        if (IsNamed(tone))
            return [PitchOf(tone)];

        // Each ' raises and each , lowers by an octave: over a C chord in octave 4, 3' is 72 + 4 =
        // 76, and x is 55, 60 and 64.
        var c = PitchOfC(octave + tone.Count(mark => mark == '\'') - tone.Count(mark => mark == ','));
        return tone[0] == 'x' ? chord.Voicing().Select(pitch => c + pitch) : [c + chord.Degree(tone[0] - '0')];
    });

    private static int PitchOfC(int octave) => 12 * (octave + 1);
}
