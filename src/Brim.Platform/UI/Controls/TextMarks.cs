/*
 * Paints a filled band or a thin line over every label line that the marked range touches, and a
 * caret that blinks. Mark stores the range and restarts the blink. Draw records the look it
 * paints, and LooksAsDrawn compares that record with the present look, so a changed range, blink
 * phase, text rectangle or color makes it false.
 */
using Brim.Platform.Drawing;
using Brim.Platform.Scenes;
using Brim.Platform.Text;

namespace Brim.Platform.UI;

/// <summary>
/// Draws over a label the blinking caret, and the selection or the line under what an input method is composing.
/// </summary>
internal sealed class TextMarks : Graphic
{
    private const float StrokeWidth = 4;
    private const double BlinkSeconds = 1.06;

    private readonly Label label;
    private (int Start, int End, int Caret, bool IsUnderline) marked;
    private double markedAt;
    private (int Start, int End, int Caret, bool IsUnderline, bool ShowsCaret, Rect Text, Color Color) drawn;

    public TextMarks(Label label) => (this.label, Color, CatchesPointer) = (label, Color.Rgba(0x1FB5AC55), false);

    public Rect Caret => label.Placed.CaretAt(marked.Caret);

    protected internal override Rect Extent => label.TextRect.Inflate(StrokeWidth);

    // The caret blinks, and the marks follow the text.
    internal override bool LooksAsDrawn => drawn == Look;

    /// <summary>
    /// True for the first half of each period, 0.53 of 1.06 seconds. Counting from the last Mark
    /// keeps the caret visible right after it moves.
    /// </summary>
    private bool ShowsCaret => (Time.UnscaledElapsed - markedAt) % BlinkSeconds < BlinkSeconds / 2;

    private (int, int, int, bool, bool, Rect, Color) Look =>
        (marked.Start, marked.End, marked.Caret, marked.IsUnderline, ShowsCaret, label.TextRect, label.Color * Color);

    public void Mark(int start, int end, int caret, bool asUnderline) =>
        (marked, markedAt) = ((start, end, caret, asUnderline), Time.UnscaledElapsed);

    protected internal override void Draw(DrawContext context)
    {
        // Taken once, before painting: the caret below follows this record, so the picture and
        // what LooksAsDrawn compares agree on the blink.
        drawn = Look;
        var text = label.Placed;
        for (var line = text.Paragraph.LineOf(marked.Start); line <= text.Paragraph.LineOf(marked.End); line++)
        {
            var covered = text.Cover(line, marked.Start, marked.End);
            if (marked.IsUnderline)
                context.Canvas.DrawRect((covered with { Height = StrokeWidth }).ToCanvas(), context.Fill(label.Color));
            else
                context.Canvas.DrawRect(covered.ToCanvas(), context.Fill(Color));
        }

        if (drawn.ShowsCaret)
            context.Canvas.DrawRect(((Insets)(StrokeWidth / 2, 0)).Grow(Caret).ToCanvas(), context.Fill(label.Color));
    }
}
