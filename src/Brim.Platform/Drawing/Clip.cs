using Brim.Platform.Assets.Templates;
using Brim.Platform.Scenes;
using SkiaSharp;

namespace Brim.Platform.Drawing;

/// <summary>
/// Cuts its object's graphics, and everything below it, to its rectangle or a shape. The pointer honours the cut.
/// </summary>
[TemplateComponent]
public sealed class Clip : Component
{
    private ShapeOutline? outline;

    public Shape? Shape
    {
        get => outline?.Shape;
        set => outline = value is null ? null : new ShapeOutline(value);
    }

    /// <summary>How far outside the rectangle the cut lies: room for shadows and badges.</summary>
    public Insets Margin { get; set; }

    internal Rect Area => Margin.Grow(Owner.Rect);

    internal bool Contains(Vector2 localPoint) => outline?.Contains(Area, localPoint) ?? Area.Contains(localPoint);

    internal void Apply(SKCanvas canvas)
    {
        if (outline is null)
            canvas.ClipRect(Area.ToCanvas());
        else
            canvas.ClipPath(outline.In(Area.ToCanvas()), antialias: true);
    }
}
