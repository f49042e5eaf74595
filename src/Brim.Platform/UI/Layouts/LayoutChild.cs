using Brim.Platform.Scenes;

namespace Brim.Platform.UI;

/// <summary>
/// An object as a layout sees it: its content, its given size and its wishes together. Lengths include its margin.
/// </summary>
internal readonly struct LayoutChild(SceneObject node)
{
    private readonly LayoutParts parts = LayoutParts.Of(node);

    public LayoutItem Wishes => parts.Wishes;

    public bool TakesRoom => node.IsActive && !node.IsAnchored && !Wishes.Floats;

    private Vector2 Margin => Wishes.Margin.Total;

    // A picture behind a row is its backdrop, and has no say.
    private IMeasurable? Content => parts.Content;

    private Vector2 GivenSize => node.IsAnchored ? node.Size : node.ExtraSize;

    public Measure MeasureWidth()
    {
        float? height = node.HasGivenHeight ? GivenSize.Y : null;
        var width = node.HasGivenWidth ? Measure.Given(GivenSize.X)
            : height * Wishes.AspectRatio is { } derived ? Measure.Given(derived)
            : Content?.MeasureWidth(height) ?? default;
        return width.Within(Wishes.MinWidth, Wishes.MaxWidth).Plus(Margin.X);
    }

    public Measure MeasureHeight(float width)
    {
        var height = node.HasGivenHeight ? Measure.Given(GivenSize.Y)
            : Wishes.AspectRatio is { } ratio ? Measure.Given((width - Margin.X) / ratio)
            : Content?.MeasureHeight(width - Margin.X) ?? default;
        return height.Within(Wishes.MinHeight, Wishes.MaxHeight).Plus(Margin.Y);
    }

    public float WidthIn(float room, Align align) => Take(MeasureWidth(), room, align, Wishes.AlignX);

    public float HeightIn(float room, float width, Align align) => Take(MeasureHeight(width), room, align, Wishes.AlignY);

    /// <summary>Sizes and aligns it in a cell that it has to itself.</summary>
    public void PlaceIn(Rect cell, Align alignX, Align alignY)
    {
        var width = WidthIn(cell.Width, alignX);
        Place(cell, new Vector2(width, HeightIn(cell.Height, width, alignY)), alignX, alignY);
    }

    public void Place(Rect cell, Vector2 size, Align alignX, Align alignY)
    {
        var left = cell.Left + (Wishes.AlignX ?? alignX).Before(cell.Width - size.X);
        var top = cell.Top - (Wishes.AlignY ?? alignY).Before(cell.Height - size.Y);
        var rect = Wishes.Margin.Shrink(new Rect(left, top - size.Y, size.X, size.Y));
        node.LayoutSize = rect.Size;
        node.LocalPosition = rect.Min + rect.Size * node.Pivot;
    }

    /// <summary>Sizes an object that no layout places: what was not given is its content's, up to the screen's width.</summary>
    public void FitContent()
    {
        node.LayoutSize = new Vector2(
            node.HasGivenWidth ? float.NaN : node.Width,
            node.HasGivenHeight ? float.NaN : node.Height);
        var width = node.HasGivenWidth ? node.Width + Margin.X : FreeWidth();
        node.LayoutSize = new Vector2(
            node.HasGivenWidth ? float.NaN : width - Margin.X,
            node.HasGivenHeight ? float.NaN : MeasureHeight(width).Preferred - Margin.Y);
    }

    private static float Take(Measure measure, float room, Align layouts, Align? own) =>
        measure.In(room, stretches: own is null ? layouts == Align.Stretch && !measure.KeepsSize : own == Align.Stretch);

    private float FreeWidth()
    {
        var measure = MeasureWidth();
        return Content is Text.Label ? measure.In(Drawing.Screen.UnitsWide, stretches: false) : measure.Preferred;
    }
}

/// <summary>The components of an object that the layout asks for, looked up once.</summary>
internal sealed class LayoutParts
{
    private LayoutParts(SceneObject node)
    {
        Layout = node.Get<Layout>();
        Wishes = node.Get<LayoutItem>() ?? LayoutItem.None;
        Content = (IMeasurable?)Layout ?? node.Get<IMeasurable>();
    }

    public Layout? Layout { get; }

    public LayoutItem Wishes { get; }

    /// <summary>What says how large the object is: its layout, else its label or its picture.</summary>
    public IMeasurable? Content { get; }

    public static LayoutParts Of(SceneObject node)
    {
        if (node.LayoutParts is not LayoutParts parts)
            node.LayoutParts = parts = new LayoutParts(node);
        return parts;
    }
}
