using Brim.Platform.Scenes;
using Brim.Platform.UI;

namespace Brim.Platform.Text;

/// <summary>A paragraph aligned in a box: where its lines and characters are, in the label's coordinates.</summary>
internal readonly record struct PlacedText(Paragraph Paragraph, Rect Box, Align AlignX, Align AlignY, float LineHeight)
{
    // Half the height of a capital. Every face gets the same baseline, so a line does not jump with its language.
    private const float BaselineBelowMiddle = 0.364f;

    public float Pitch => Paragraph.Size * LineHeight;

    // Compared on every frame as a part of each label's look, and the generated comparison was seen to box the alignments.
    public bool Equals(PlacedText other) =>
        ReferenceEquals(Paragraph, other.Paragraph) && Box == other.Box && AlignX == other.AlignX && AlignY == other.AlignY
        && LineHeight.Equals(other.LineHeight);

    public override int GetHashCode() => HashCode.Combine(Paragraph, Box, (int)AlignX, (int)AlignY, LineHeight);

    public Rect Bounds
    {
        get
        {
            var size = new Vector2(Paragraph.Width, Paragraph.Lines.Count * Pitch);
            var top = Box.Top - AlignY.Before(Box.Height - size.Y);
            return new Rect(Box.Left + AlignX.Before(Box.Width - size.X), top - size.Y, size.X, size.Y);
        }
    }

    /// <summary>The left end of a line's baseline.</summary>
    public Vector2 Origin(int line) => new(
        Box.Left + AlignX.Before(Box.Width - Paragraph.Lines[line].Width),
        Bounds.Top - (line + 0.5f) * Pitch - Paragraph.Size * BaselineBelowMiddle);

    /// <summary>The part of a line that a range of characters covers; of no width for an empty range.</summary>
    public Rect Cover(int line, int start, int end)
    {
        var (first, stops, _, _) = Paragraph.Lines[line];
        var left = stops[Math.Clamp(start - first, 0, stops.Length - 1)];
        var right = stops[Math.Clamp(end - first, 0, stops.Length - 1)];
        return new Rect(Origin(line).X + left, Bounds.Top - (line + 1) * Pitch, right - left, Pitch);
    }

    public Rect CaretAt(int index) => Cover(Paragraph.LineOf(index), index, index);

    /// <summary>The place between two characters that is nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var line = Math.Clamp((int)MathF.Floor((Bounds.Top - point.Y) / Pitch), 0, Paragraph.Lines.Count - 1);
        var (first, stops, _, _) = Paragraph.Lines[line];
        var x = point.X - Origin(line).X;

        // The place after a line's last character belongs to the next line.
        var count = line == Paragraph.Lines.Count - 1 ? stops.Length : stops.Length - 1;
        return first + Enumerable.Range(0, Math.Max(count, 1)).MinBy(i => Math.Abs(stops[i] - x));
    }
}
