using Brim.Platform.Assets.Templates;
using SkiaSharp;

namespace Brim.Platform.Drawing;

/// <summary>A blend of two colours, from top to bottom unless told otherwise.</summary>
/// <remarks>Compared without a comparer of its enum, which boxes it until the runtime has compiled it anew.</remarks>
[TemplateRecord]
public readonly record struct Gradient(Color From, Color To, GradientDirection Direction = GradientDirection.Down)
{
    public bool Equals(Gradient other) => From == other.From && To == other.To && Direction == other.Direction;

    public override int GetHashCode() => HashCode.Combine(From, To, (int)Direction);
}

public enum GradientDirection { Down, Right, Outward }

/// <summary>
/// A rectangle or a shape, filled with its colour or a gradient. A clear one is an area that only catches the pointer.
/// </summary>
[TemplateComponent]
public sealed class Box : Graphic
{
    private ShapeOutline? outline;
    private SKShader? shader;
    private (Gradient, SKRect) shaderMadeFor;
    private BoxLook drawn;

    /// <summary>Of the corners; half the height or more makes a pill.</summary>
    public float Radius { get; set; }

    /// <summary>Takes the rectangle's place.</summary>
    public Shape? Shape
    {
        get => outline?.Shape;
        set => outline = value is null ? null : new ShapeOutline(value);
    }

    /// <summary>Multiplied by <see cref="Graphic.Color"/>.</summary>
    public Gradient? Gradient { get; set; }

    /// <summary>Drawn inside the edge.</summary>
    public Outline Border { get; set; }

    /// <summary>Draws the border alone.</summary>
    public bool IsHollow { get; set; }

    internal override bool CanBeLayered => true;

    internal override bool LooksAsDrawn => drawn == Look;

    private BoxLook Look => new(Owner.Rect, Color, IsGrey, Radius, Shape, Gradient, Border, IsHollow);

    protected internal override void Draw(DrawContext context)
    {
        drawn = Look;
        var inset = Border.Width / 2;
        var bounds = SKRect.Inflate(context.Bounds, -inset, -inset);
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return;

        var fill = Gradient is { } blend ? context.Fill(ShaderFor(blend, bounds), Color) : context.Fill(Color);
        if (!IsHollow)
            Trace(context.Canvas, bounds, fill);
        if (Border.Width > 0)
            Trace(context.Canvas, bounds, context.Stroke(Border.Faded(Alpha), Border.Width));
    }

    private void Trace(SKCanvas canvas, SKRect bounds, SKPaint paint)
    {
        var radius = Shape.FitRadius(Radius - Border.Width / 2, bounds);
        if (outline is not null)
            canvas.DrawPath(outline.In(bounds), paint);
        else if (radius > 0)
            canvas.DrawRoundRect(bounds, radius, radius, paint);
        else
            canvas.DrawRect(bounds, paint);
    }

    private SKShader ShaderFor(Gradient gradient, SKRect bounds)
    {
        if (shader is not null && shaderMadeFor == (gradient, bounds))
            return shader;

        shader?.Dispose();
        shaderMadeFor = (gradient, bounds);
        SKColor[] colors = [gradient.From.ToCanvas(), gradient.To.ToCanvas()];
        var fromUnitSquare = SKMatrix.CreateScaleTranslation(bounds.Width, bounds.Height, bounds.Left, bounds.Top);
        var end = gradient.Direction == GradientDirection.Down ? new SKPoint(0, 1) : new SKPoint(1, 0);
        return shader = gradient.Direction == GradientDirection.Outward
            ? SKShader.CreateRadialGradient(new SKPoint(0.5f, 0.5f), 0.5f, colors, null, SKShaderTileMode.Clamp, fromUnitSquare)
            : SKShader.CreateLinearGradient(default, end, colors, null, SKShaderTileMode.Clamp, fromUnitSquare);
    }
}

/// <summary>Everything that decides a box's pixels.</summary>
internal readonly record struct BoxLook(
    Scenes.Rect Rect, Color Color, bool IsGrey, float Radius, Shape? Shape, Gradient? Gradient, Outline Border, bool IsHollow);
