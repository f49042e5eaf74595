using Brim.Platform.Scenes;

namespace Brim.Platform.Drawing;

/// <summary>A component that draws something in its object's rectangle, and that the pointer can land on.</summary>
public abstract class Graphic : Component
{
    private ShapeOutline? hitOutline;

    /// <summary>The colour of a plain fill or a text; a picture is multiplied by it.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Draws it without its colours.</summary>
    public bool IsGrey { get; set; }

    /// <summary>
    /// Whether the pointer lands here and not on what lies below. Being transparent changes nothing about that.
    /// </summary>
    public bool CatchesPointer { get; set; } = true;

    /// <summary>How far outside its rectangle it still catches the pointer.</summary>
    public Insets HitMargin { get; set; }

    /// <summary>The shape in which it catches the pointer, when that is not the whole rectangle.</summary>
    public Shape? HitShape
    {
        get => hitOutline?.Shape;
        set => hitOutline = value is null ? null : new ShapeOutline(value);
    }

    /// <summary>A rectangle, in the object's coordinates, outside which it draws nothing.</summary>
    protected internal virtual Rect Extent => Owner.Rect;

    /// <summary>A rectangle, in the object's coordinates, through which nothing shows; null when it vouches for none.</summary>
    internal virtual Rect? SolidArea => null;

    internal float LastDrawnScale { get; set; }

    /// <summary>
    /// Whether it was last drawn with its pictures as sharp as it will have them at rest, which a graphic that is still
    /// growing or shrinking is not.
    /// </summary>
    internal bool WasDrawnSharp { get; set; }

    /// <summary>Whether every picture that it drew with was ready when it was last drawn.</summary>
    internal bool WasDrawnWhole { get; set; }

    /// <summary>
    /// Whether its pixels would be the same as when it was last drawn, apart from where it lies and what its groups pass down.
    /// </summary>
    internal virtual bool LooksAsDrawn => false;

    /// <summary>Whether it can be drawn in a layer, as part of one picture of its subtree that is only moved about.</summary>
    internal virtual bool CanBeLayered => false;

    internal bool Contains(Vector2 localPoint)
    {
        var area = HitMargin.Grow(Owner.Rect);
        return hitOutline?.Contains(area, localPoint) ?? area.Contains(localPoint);
    }

    protected internal abstract void Draw(DrawContext context);
}
