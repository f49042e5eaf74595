/*
 * Strokes a list of points as one path, which is kept between frames and rebuilt only when the
 * points differ from the copy it was traced from. That copy and the recorded width, outline and
 * colour also tell the renderer whether the line still looks as drawn.
 */
using System.Runtime.InteropServices;
using Brim.Platform.Scenes;
using SkiaSharp;

namespace Brim.Platform.Drawing;

/// <summary>A line with round joints through points in its object's coordinates.</summary>
public sealed class Polyline : Graphic
{
    private readonly List<Vector2> traced = [];
    private SKPath? path;
    private (float Width, Outline Outline, Color Color) drawn;

    public Polyline() => CatchesPointer = false;

    public List<Vector2> Points { get; } = [];

    public float Width { get; set; } = 8;

    /// <summary>A second colour along both sides.</summary>
    public Outline Outline { get; set; }

    protected internal override Rect Extent
    {
        get
        {
            Vector2 min = Points.Count > 0 ? Points[0] : default, max = min;
            foreach (var point in Points)
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            // Strokes are centred on the line: a width of 8 with an outline of 2 reaches 6 units
            // to each side.
            return Rect.Between(min, max).Inflate(Width / 2 + Outline.Width);
        }
    }

    internal override bool LooksAsDrawn =>
        drawn == (Width, Outline, Color) && CollectionsMarshal.AsSpan(Points).SequenceEqual(CollectionsMarshal.AsSpan(traced));

    protected internal override void Draw(DrawContext context)
    {
        // Recorded before the early return, so that a line too short to show also counts as drawn.
        drawn = (Width, Outline, Color);
        if (path is null || !CollectionsMarshal.AsSpan(Points).SequenceEqual(CollectionsMarshal.AsSpan(traced)))
            path = Trace();
        if (Points.Count < 2)
            return;

        // The wider stroke goes first; the line then covers its middle and leaves the outline's
        // width on both sides.
        if (Outline.Width > 0)
            context.Canvas.DrawPath(path, context.Stroke(Outline.Faded(Alpha), Width + 2 * Outline.Width));
        context.Canvas.DrawPath(path, context.Stroke(Color, Width));
    }

    private SKPath Trace()
    {
        // The old path is disposed here, so the caller must store the new one in its place.
        path?.Dispose();
        traced.Clear();
        traced.AddRange(Points);
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. Points.Select(point => point.ToCanvas())], close: false);
        return builder.Detach();
    }
}
