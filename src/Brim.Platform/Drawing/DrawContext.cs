using SkiaSharp;

namespace Brim.Platform.Drawing;

/// <summary>
/// What a graphic draws with. The canvas has its origin at the object's pivot, counts in units, and its y grows down.
/// </summary>
public sealed class DrawContext(Screen screen) : IDisposable
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint picturePaint = new();
    private readonly SKPaint fillPaint = new() { IsAntialias = true };
    private readonly SKPaint strokePaint = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private readonly ColorFilters filters = new();
    private Color inherited;
    private bool isGrey;

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The object's rectangle.</summary>
    public SKRect Bounds { get; private set; }

    /// <summary>
    /// How many pixels to ask of a picture for each of the object's units. While the object grows or shrinks it is no less than
    /// at scale 1, so that a popup that springs up does not have its pictures made at every size on the way.
    /// </summary>
    public float PixelScale { get; private set; }

    /// <summary>The object is drawn as large as it was the last time.</summary>
    internal bool IsScaleResting { get; private set; }

    /// <summary>From the canvas's coordinates to window points.</summary>
    internal SKMatrix ToWindow { get; private set; }

    /// <summary>The paint for a picture, with the tint and all that its groups add. It is good until the next call.</summary>
    public SKPaint Paint(Color tint, bool isAdditive = false)
    {
        var color = tint * inherited;
        return Prepare(picturePaint, color.A, filters.Tint(color, isGrey), isAdditive);
    }

    /// <summary>The paint that draws a picture's outline in one colour.</summary>
    public SKPaint Silhouette(Color color) => Prepare(picturePaint, color.A * inherited.A, filters.Flat(Shade(color)));

    public SKPaint Fill(Color color, bool isAdditive = false)
    {
        Prepare(fillPaint, 1, null, isAdditive).Shader = null;
        fillPaint.Color = Shade(color).ToCanvas();
        return fillPaint;
    }

    public SKPaint Fill(SKShader shader, Color tint)
    {
        var color = tint * inherited;
        Prepare(fillPaint, color.A, filters.Tint(color, isGrey)).Shader = shader;
        return fillPaint;
    }

    public SKPaint Stroke(Color color, float width)
    {
        strokePaint.Color = Shade(color).ToCanvas();
        strokePaint.StrokeWidth = width;
        return strokePaint;
    }

    public void Dispose()
    {
        picturePaint.Dispose();
        fillPaint.Dispose();
        strokePaint.Dispose();
        filters.Clear();
    }

    internal static bool IsSameScale(float a, float b) => Math.Abs(a - b) < b * 1e-4f;

    internal void Begin(SKCanvas canvas, Graphic graphic, in SKMatrix toWindow, in Inherited style)
    {
        (Canvas, ToWindow, Bounds) = (canvas, toWindow, graphic.Owner.Rect.ToCanvas());
        (inherited, isGrey) = (style.Tint, style.IsGrey || graphic.IsGrey);
        var scale = Math.Max(float.Hypot(toWindow.ScaleX, toWindow.SkewY), float.Hypot(toWindow.SkewX, toWindow.ScaleY));
        IsScaleResting = IsSameScale(scale, graphic.LastDrawnScale);
        PixelScale = IsScaleResting ? scale : Math.Max(scale, screen.PixelsPerUnit);
        graphic.LastDrawnScale = scale;
        graphic.WasDrawnSharp = IsScaleResting;
    }

    private static SKPaint Prepare(SKPaint paint, float alpha, SKColorFilter? filter, bool isAdditive = false)
    {
        paint.Color = Color.White.WithAlpha(alpha).ToCanvas();
        paint.ColorFilter = filter;
        paint.BlendMode = isAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        return paint;
    }

    private Color Shade(Color color) => (isGrey ? ColorFilters.Grey(color) : color) * inherited;
}
