namespace Brim.Platform.Scenes;

// A width or a height that nobody has given is the content's, and the layout works it out.
public sealed partial class SceneObject
{
    private static readonly Vector2 NoLayoutSize = new(float.NaN);

    /// <summary>Gives the width alone, and leaves the height to the content.</summary>
    public float Width
    {
        get => size.X;
        set => ExtraSize = ExtraSize with { X = value - AnchorSpan.X };
    }

    /// <summary>Gives the height alone, and leaves the width to the content.</summary>
    public float Height
    {
        get => size.Y;
        set => ExtraSize = ExtraSize with { Y = value - AnchorSpan.Y };
    }

    // Once given, a length stays given when it passes through zero, as an empty progress bar's does.
    internal bool HasGivenWidth { get; private set; }

    internal bool HasGivenHeight { get; private set; }

    /// <summary>The object has anchors of its own, so a layout above it leaves it where it is.</summary>
    internal bool IsAnchored => AnchorMin != Middle || AnchorMax != Middle;

    /// <summary>The size that the layout has worked out; not a number along an axis on which it has no say.</summary>
    internal Vector2 LayoutSize
    {
        get;
        set
        {
            field = value;
            RefreshSize();
        }
    } = NoLayoutSize;

    /// <summary>
    /// Puts anchors and pivot on one point of the parent, given in fractions: (1, 1) is its upper right corner.
    /// </summary>
    public SceneObject Pin(float x, float y, Vector2 position = default)
    {
        Pivot = AnchorMin = AnchorMax = new Vector2(x, y);
        Position = position;
        return this;
    }

    /// <summary>Takes back a width or a height that was given, so that the content decides it again.</summary>
    public SceneObject FitContent(bool width = true, bool height = true)
    {
        ExtraSize *= new Vector2(width ? 0 : 1, height ? 0 : 1);
        HasGivenWidth &= !width;
        HasGivenHeight &= !height;
        return this;
    }

    /// <summary>
    /// Counts stretching as giving. It is not done as anchors are set, because they are set one after the other.
    /// </summary>
    internal void NoteStretching()
    {
        HasGivenWidth |= AnchorMin.X != AnchorMax.X;
        HasGivenHeight |= AnchorMin.Y != AnchorMax.Y;
    }

    private void GiveSize(ref Vector2 extraSize, Vector2 value)
    {
        HasGivenWidth |= value.X != 0;
        HasGivenHeight |= value.Y != 0;
        extraSize = value;
        LayoutSize = new Vector2(HasGivenWidth ? float.NaN : LayoutSize.X, HasGivenHeight ? float.NaN : LayoutSize.Y);
    }

    private Vector2 WithLayoutSize(Vector2 given) =>
        new(float.IsNaN(LayoutSize.X) ? given.X : LayoutSize.X, float.IsNaN(LayoutSize.Y) ? given.Y : LayoutSize.Y);
}
