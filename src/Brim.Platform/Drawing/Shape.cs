using Brim.Platform.Scenes;
using SkiaSharp;

namespace Brim.Platform.Drawing;

/// <summary>An outline that takes the size of whatever rectangle it is used in.</summary>
public sealed class Shape
{
    private readonly Action<SKPathBuilder, SKRect> trace;
    private readonly Func<Rect, Rect>? inside;

    private Shape(Action<SKPathBuilder, SKRect> trace, Func<Rect, Rect>? inside = null) =>
        (this.trace, this.inside) = (trace, inside);

    public static Shape Ellipse { get; } = new((path, bounds) => path.AddOval(bounds));

    /// <summary>A rectangle with round corners; a radius of half its height or more makes a pill.</summary>
    public static Shape Rounded(float radius) => new((path, bounds) =>
    {
        var fitted = FitRadius(radius, bounds);
        path.AddRoundRect(bounds, fitted, fitted);
    }, bounds =>
    {
        // Drawn in alike from every side until its corners meet the arcs.
        var fitted = Math.Min(radius, Math.Min(bounds.Width, bounds.Height) / 2);
        return bounds.Inflate(-fitted * (1 - MathF.Sqrt(0.5f)));
    });

    /// <summary>SVG path data, drawn in a view box of the given size.</summary>
    public static Shape Path(string data, Vector2 viewBox)
    {
        var drawn = SKPath.ParseSvgPathData(data) ?? throw new ArgumentException("This is not SVG path data.", nameof(data));
        return new((path, bounds) => path.AddPath(
            drawn,
            SKMatrix.CreateScaleTranslation(bounds.Width / viewBox.X, bounds.Height / viewBox.Y, bounds.Left, bounds.Top)));
    }

    internal static float FitRadius(float radius, SKRect bounds) => Math.Min(radius, Math.Min(bounds.Width, bounds.Height) / 2);

    /// <summary>A rectangle that lies wholly inside the shape when it fills <paramref name="bounds"/>, if one is known.</summary>
    internal Rect? Inside(Rect bounds) => inside?.Invoke(bounds);

    internal SKPath ToPath(SKRect bounds)
    {
        using var builder = new SKPathBuilder();
        trace(builder, bounds);
        return builder.Detach();
    }
}

/// <summary>A shape's path, kept for as long as its rectangle stays the same.</summary>
internal sealed class ShapeOutline(Shape shape)
{
    private SKPath? path;
    private SKRect tracedIn;

    public Shape Shape => shape;

    public SKPath In(SKRect bounds)
    {
        if (path is null || bounds != tracedIn)
        {
            path?.Dispose();
            (path, tracedIn) = (shape.ToPath(bounds), bounds);
        }

        return path;
    }

    public bool Contains(Rect area, Vector2 point) => area.Contains(point) && In(area.ToCanvas()).Contains(point.X, -point.Y);
}
