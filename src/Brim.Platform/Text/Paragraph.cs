using SkiaSharp;

namespace Brim.Platform.Text;

/// <summary>A text that has been set at one size: its lines, and the glyphs on them.</summary>
internal sealed class Paragraph(string text, float size, List<ParagraphLine> lines)
{
    public float Size => size;

    public List<ParagraphLine> Lines => lines;

    public float Width { get; } = lines.Max(line => line.Width);

    /// <summary>Whether a word was too long for a line and had to be cut.</summary>
    public bool SplitsWord { get; } = lines.Skip(1).Any(line => IsInsideWord(text, line.Start));

    /// <summary>How many lines begin inside a hyphenated word, such as the second half of "well-known".</summary>
    public int HyphenBreaks { get; } = lines.Skip(1).Count(line => IsAfterHyphen(text, line.Start));

    public bool HasMissingGlyphs => lines.Any(line => line.Runs.Any(run => run.Glyphs.Contains((ushort)0)));

    /// <summary>The index of the line that holds the place before a character.</summary>
    public int LineOf(int character)
    {
        var line = lines.Count - 1;
        while (line > 0 && lines[line].Start > character)
            line--;
        return line;
    }

    private static bool IsInsideWord(string text, int at) =>
        at < text.Length && IsAlphabetic(text[at - 1]) && IsAlphabetic(text[at]);

    private static bool IsAfterHyphen(string text, int at) =>
        at is > 1 && at < text.Length && text[at - 1] == '-' && IsAlphabetic(text[at - 2]) && IsAlphabetic(text[at]);

    private static bool IsAlphabetic(char character) => character < 0x2E80 && char.IsLetterOrDigit(character);
}

/// <param name="Start">The index of the line's first character.</param>
/// <param name="Stops">The x before each of its characters, and after the last.</param>
/// <param name="Width">Without trailing spaces.</param>
/// <param name="Runs">Its glyphs, face by face.</param>
internal sealed record ParagraphLine(int Start, float[] Stops, float Width, List<GlyphRun> Runs);

/// <summary>Glyphs of one face, each with its place relative to the line's baseline and the index of its character.</summary>
internal sealed record GlyphRun(SKTypeface Face, ushort[] Glyphs, SKPoint[] Positions, int[] Characters);
