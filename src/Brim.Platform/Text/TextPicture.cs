using Brim.Platform.Drawing;
using Brim.Platform.Scenes;
using SkiaSharp;
using static System.FormattableString;

namespace Brim.Platform.Text;

/// <summary>Everything that decides a label's pixels, apart from its scale and its alpha.</summary>
internal readonly record struct TextLook(
    PlacedText Text, Color Color, Outline Outline, Shadow Shadow, int Visible, bool IsUnderlined)
{
    public Rect Extent => Text.Bounds.Inflate(Text.Paragraph.Size * 0.2f + Outline.Width + Shadow.Offset.Length());
}

/// <summary>
/// A label's pixels. One picture is cheap to move and scale, and fades without its outline showing through. A text too long
/// for one sharp picture, such as a long letter in a scrolled field, is painted only around the part of it that is in view.
/// </summary>
internal sealed class TextPicture
{
    private const float MostPixelsAcross = 4096;
    private const float MostMagnification = 1.3f;

    // A paragraph of a letter; a longer text is painted on a surface of its own.
    private const long MostPixelsKept = 1024 * 1024;

    private readonly Lettering lettering;

    private SKImage? image;
    private TextLook look;
    private SKRect painted;
    private SKRectI pixels;
    private float scale;

    public TextPicture(Lettering lettering) => this.lettering = lettering;

    public void Draw(DrawContext context, in TextLook wanted, float alpha)
    {
        var whole = wanted.Extent.ToCanvas();
        var isLong = Math.Max(whole.Width, whole.Height) * context.PixelScale > MostPixelsAcross;
        var view = isLong ? SKRect.Intersect(whole, context.Canvas.LocalClipBounds) : whole;
        if (isLong && view.IsEmpty)
            return;

        var shownScale = Math.Min(context.PixelScale, MostPixelsAcross / Math.Max(view.Width, view.Height));

        // While the scale changes the picture is only stretched; it is made sharp again once the scale rests.
        var isBlurry = context.IsScaleResting ? !IsMadeFor(shownScale) : shownScale > scale * MostMagnification;
        if (image is null || isBlurry || look != wanted || !painted.Contains(view))
            Paint(wanted, shownScale, view == whole ? whole : Around(view, whole, MostPixelsAcross / shownScale));

        var target = SKRect.Create(pixels.Left / scale, pixels.Top / scale, pixels.Width / scale, pixels.Height / scale);
        if (context.ToWindow is { SkewX: 0, SkewY: 0 } matrix && IsMadeFor(matrix.ScaleX) && IsMadeFor(matrix.ScaleY))
            target.Offset(ToWholePixel(matrix.TransX), ToWholePixel(matrix.TransY));
        context.Canvas.DrawImage(image, target, DrawContext.Smooth, context.Paint(Color.White.WithAlpha(alpha)));
    }

    public void Release()
    {
        image?.Dispose();
        image = null;
    }

    private bool IsMadeFor(float shownScale) => DrawContext.IsSameScale(shownScale, scale);

    private float ToWholePixel(float position) => (MathF.Floor(position + 0.5f) - position) / scale;

    // As much of the text as one picture holds, with the view in its middle, so that scrolling seldom paints it again.
    private static SKRect Around(SKRect view, SKRect whole, float most)
    {
        var (width, height) = (Math.Min(whole.Width, most), Math.Min(whole.Height, most));
        var left = Math.Clamp(view.MidX - width / 2, whole.Left, whole.Right - width);
        var top = Math.Clamp(view.MidY - height / 2, whole.Top, whole.Bottom - height);
        return SKRect.Create(left, top, width, height);
    }

    private void Paint(in TextLook wanted, float newScale, SKRect area)
    {
        using var measuring = Engine.Measure(FramePhase.Lettering);
        Release();
        (look, scale, painted) = (wanted, newScale, area);
        pixels = SKRectI.Ceiling(new SKRect(area.Left * scale, area.Top * scale, area.Right * scale, area.Bottom * scale), true);

        var (width, height) = (Math.Max(1, pixels.Width), Math.Max(1, pixels.Height));
        var canvas = lettering.Surface.Begin(width, height, MostPixelsKept)
            ?? throw new InvalidOperationException(Invariant($"No surface of {width}x{height} pixels could be had for a text."));
        canvas.Translate(-pixels.Left, -pixels.Top);
        canvas.Scale(scale);
        using var glyphs = Glyphs();
        if (look.Shadow.Color.A > 0)
            PaintLayer(canvas, glyphs, look.Shadow.Color, look.Outline.Width, look.Shadow.Offset);
        if (look.Outline.Width > 0)
            PaintLayer(canvas, glyphs, look.Outline.Color, look.Outline.Width);
        PaintLayer(canvas, glyphs, look.Color, spread: 0);
        image = lettering.Surface.End();
    }

    private void PaintLayer(SKCanvas canvas, SKTextBlob? glyphs, Color color, float spread, Vector2 offset = default)
    {
        var paint = lettering.Paint;
        paint.IsAntialias = true;
        paint.Color = color.ToCanvas();
        paint.Style = spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        paint.StrokeWidth = spread * 2;
        paint.StrokeJoin = SKStrokeJoin.Round;
        if (glyphs is not null)
            canvas.DrawText(glyphs, offset.X, -offset.Y, paint);

        var paragraph = look.Text.Paragraph;
        for (var line = 0; look.IsUnderlined && line < paragraph.Lines.Count; line++)
        {
            var start = (look.Text.Origin(line) + offset).ToCanvas();
            var thickness = paragraph.Size / 15;
            canvas.DrawRect(start.X, start.Y + 2 * thickness, paragraph.Lines[line].Width, thickness, paint);
        }
    }

    private SKTextBlob? Glyphs()
    {
        var paragraph = look.Text.Paragraph;
        var builder = lettering.Glyphs;
        for (var line = 0; line < paragraph.Lines.Count; line++)
        {
            var origin = look.Text.Origin(line).ToCanvas();
            foreach (var run in paragraph.Lines[line].Runs)
            {
                var count = VisibleIn(run, look.Visible);
                if (count == 0)
                    continue;

                var placed = builder.AllocatePositionedRun(lettering.Font(run.Face, paragraph.Size), count);
                run.Glyphs.AsSpan(0, count).CopyTo(placed.Glyphs);
                var positions = placed.Positions;
                for (var glyph = 0; glyph < count; glyph++)
                    positions[glyph] = run.Positions[glyph] + origin;
            }
        }

        // Building empties the builder for the next text.
        return builder.Build();
    }

    private static int VisibleIn(GlyphRun run, int visible)
    {
        var count = 0;
        foreach (var character in run.Characters)
            count += character < visible ? 1 : 0;
        return count;
    }
}
