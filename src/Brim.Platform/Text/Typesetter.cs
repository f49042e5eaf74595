/*
 * Turns a text into a Paragraph of lines with glyphs and caret stops, which PlacedText and
 * TextPicture read. Set shapes only what ShapedTexts does not hold: AddRuns cuts the text into
 * runs of one face, the library breaks them into lines, and Read copies each line out, turning
 * code points into UTF-16 indices.
 */
using System.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Brim.Platform.Text;

/// <summary>Shapes a text and breaks it into lines. The only class that knows the text library.</summary>
internal sealed class Typesetter(Fonts fonts, string text, Script script, FontWeight weight)
{
    // The library shares its shapers between threads, and tests run several games at once.
    private static readonly Lock Library = new();

    // A dash never starts a line: the space before it is set as one that does not break. The length stays the same.
    private readonly string shown = text.Replace(" \u2014", "\u00A0\u2014", StringComparison.Ordinal);

    public Paragraph Set(float size, float width = float.PositiveInfinity)
    {
        var key = new ShapedTexts.Key(text, script, weight, size, width);
        return fonts.Shaped.Find(key) ?? fonts.Shaped.Keep(key, Shape(size, width));
    }

    /// <summary>
    /// An infinite width sets no limit; a finite one is raised to at least 1.
    /// </summary>
    private Paragraph Shape(float size, float width)
    {
        using var shaping = Engine.Measure(FramePhase.Shaping);
        lock (Library)
        {
            var block = new TextBlock
            {
                FontMapper = new ChosenFaces(),
                Alignment = TextAlignment.Left,
                MaxWidth = float.IsFinite(width) ? Math.Max(width, 1) : null,
            };
            AddRuns(block, size);
            var lines = new List<ParagraphLine>(block.Lines.Count);
            foreach (var line in block.Lines)
                lines.Add(Read(block, line));
            // The count is tested first, as text[^1] would throw on an empty text. The added line
            // has one stop at 0, so the caret has a place there.
            if (lines.Count == 0 || text[^1] == '\n')
                lines.Add(new ParagraphLine(text.Length, [0], 0, []));
            block.Clear();
            return new Paragraph(text, size, lines);
        }
    }

    private void AddRuns(TextBlock block, float size)
    {
        SKTypeface? face = null;
        int start = 0, end = 0;
        foreach (var character in text.EnumerateRunes())
        {
            // Here end is still this character's own index, so Flush closes the run just before
            // it.
            var next = FaceAt(end, character, face);
            if (next != face)
                Flush();
            face = next;
            end += character.Utf16SequenceLength;
        }

        Flush();

        void Flush()
        {
            // No face means that no character was read yet. Indices of text fit shown because both
            // have the same length.
            if (face is not null)
                block.AddText(shown.AsSpan(start..end), new FaceStyle(face) { FontSize = size, FontWeight = (int)weight });
            start = end;
        }
    }

    /// <summary>The face for the character at <paramref name="index"/>, which keeps a sequence of pictures in one face.</summary>
    private SKTypeface FaceAt(int index, Rune character, SKTypeface? previous)
    {
        if (previous is not null && Fonts.JoinsPrevious(character))
            return previous;

        var after = index + character.Utf16SequenceLength;
        // After the last character nothing decodes, so it is not taken for a picture.
        var asPicture = Rune.DecodeFromUtf16(text.AsSpan(after), out var next, out _) == System.Buffers.OperationStatus.Done
            && next.Value is 0xFE0F or 0x20E3;
        return (asPicture ? fonts.EmojiFaceFor(character) : null) ?? fonts.FaceFor(character, script, weight);
    }

    private ParagraphLine Read(TextBlock block, TextLine line)
    {
        var start = Offset(block, line.Start);
        // One stop more than characters: offsets 5 to 9 make four characters and five stops, the
        // last at the line's end.
        var stops = new float[Offset(block, line.End) - start + 1];
        var runs = new List<GlyphRun>();
        var width = 0f;
        foreach (var run in line.Runs)
        {
            for (var point = run.Start; point <= run.End; point++)
                stops[Offset(block, point) - start] = run.GetXCoordOfCodePointIndex(point);

            // Other runs, such as trailing spaces, give caret stops but no glyphs or width, so
            // they do not shift an aligned line.
            if (run.RunKind != FontRunKind.Normal)
                continue;

            width = Math.Max(width, run.XCoord + run.Width);
            // Heights are kept relative to the baseline because TextPicture adds the line's
            // origin.
            var baseline = line.YCoord + line.BaseLine;
            var positions = run.GlyphPositions.AsSpan();
            var placed = new SKPoint[positions.Length];
            for (var glyph = 0; glyph < placed.Length; glyph++)
                placed[glyph] = new SKPoint(positions[glyph].X, positions[glyph].Y - baseline);
            var clusters = run.Clusters.AsSpan();
            // Counted from the start of the whole text, since TextPicture compares them with its
            // number of visible characters.
            var characters = new int[clusters.Length];
            for (var glyph = 0; glyph < characters.Length; glyph++)
                characters[glyph] = Offset(block, clusters[glyph]);
            runs.Add(new GlyphRun(run.Typeface, run.Glyphs.ToArray(), placed, characters));
        }

        return new ParagraphLine(start, stops, width, runs);
    }

    /// <summary>
    /// Equal lengths mean no surrogate pairs, so both indices agree. In "a", a pair and "b", code
    /// point 2 is character 3.
    /// </summary>
    private int Offset(TextBlock block, int codePoint) =>
        block.Length == text.Length ? codePoint : block.CodePointToCharacterIndex(codePoint);

    private sealed class FaceStyle(SKTypeface face) : Style
    {
        public SKTypeface Face => face;
    }

    /// <summary>Keeps the library from choosing faces itself: it would draw Chinese in the Japanese one.</summary>
    private sealed class ChosenFaces : FontMapper
    {
        /// <summary>
        /// The cast relies on AddRuns giving its runs a FaceStyle.
        /// </summary>
        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => ((FaceStyle)style).Face;
    }
}
