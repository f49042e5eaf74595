namespace Brim.Platform.Scenes;

// Where an object lies. Lengths are screen units, y grows upwards, and an object's own origin is its pivot.
public sealed partial class SceneObject
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 size;

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Reshape(ref field, value); } = Middle;

    /// <summary>
    /// The upper right anchor. Along an axis on which the anchors differ, the object stretches with its parent.
    /// </summary>
    public Vector2 AnchorMax { get; set => Reshape(ref field, value); } = Middle;

    /// <summary>How much larger the object is than the span of its anchors: its whole size when they coincide.</summary>
    public Vector2 ExtraSize { get; set => GiveSize(ref field, value); }

    /// <summary>The point that is placed, turned about and scaled about, as a fraction of the object's rectangle.</summary>
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>The pivot's distance from the anchors.</summary>
    public Vector2 Position { get; set; }

    /// <summary>A further shift that layouts neither read nor write: for shakes, slides and bounces.</summary>
    public Vector2 Offset { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public Vector2 Size
    {
        get => size;
        set => ExtraSize = value - AnchorSpan;
    }

    /// <summary>The object's rectangle in its own coordinates.</summary>
    public Rect Rect => new(-Pivot * size, size);

    public Rect WorldRect => Rect.Transform(WorldMatrix);

    /// <summary>The pivot's place in the parent's coordinates, whatever the anchors are.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + Position;
        set => Position = value - AnchorPoint;
    }

    public Vector2 WorldPosition
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.FromWorld(value) ?? value;
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var (sin, cos) = Rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(Rotation));
            var origin = LocalPosition + Offset;
            return new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, origin.X, origin.Y);
        }
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    private Vector2 AnchorSpan => Parent is null ? default : (AnchorMax - AnchorMin) * Parent.size;

    private Vector2 AnchorPoint =>
        Parent is null ? default : (Vector2.Lerp(AnchorMin, AnchorMax, Pivot) - Parent.Pivot) * Parent.size;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    /// <summary>An object that is scaled to nothing maps every point to its pivot.</summary>
    public Vector2 FromWorld(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : default;

    /// <summary>Makes the object cover its parent, less the given margins.</summary>
    public SceneObject Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        var margins = new Vector2(left + right, top + bottom);
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        NoteStretching();
        ExtraSize = -margins;
        Position = new Vector2(left, bottom) - margins * Pivot;
        return this;
    }

    private void Reshape(ref Vector2 setting, Vector2 value)
    {
        setting = value;
        RefreshSize();
    }

    private void RefreshSize()
    {
        var newSize = WithLayoutSize(AnchorSpan + ExtraSize);
        if (newSize == size)
            return;

        size = newSize;
        for (var i = 0; i < children.Count; i++)
            children[i].RefreshSize();
        for (var i = 0; i < components.Count; i++)
            components[i].AnnounceResized();
    }
}
