namespace Brim.Client.UI;

/// <summary>The pieces that every screen is composed from. This part holds the ones that only arrange others.</summary>
public static partial class Kit
{
    /// <summary>Children one below the other, at its full width.</summary>
    public static SceneObject Column(params ReadOnlySpan<SceneObject> children) =>
        Piece(new ColumnLayout { Gap = Sizes.Gap }).Holding(children);

    /// <summary>Children side by side, centred.</summary>
    public static SceneObject Row(params ReadOnlySpan<SceneObject> children) =>
        Piece(new RowLayout { Gap = Sizes.Gap }).Holding(children);

    /// <summary>Children over one another, each at its full size.</summary>
    public static SceneObject Stack(params ReadOnlySpan<SceneObject> children) => Piece(new StackLayout()).Holding(children);

    public static SceneObject Grid(int columns, params ReadOnlySpan<SceneObject> children) =>
        Piece(new GridLayout { Columns = columns, Gap = new Vector2(Sizes.Gap) }).Holding(children);

    /// <summary>Takes what the other children of a row or a column leave.</summary>
    public static SceneObject Spacer() => new SceneObject().Flex();

    /// <summary>Covers its parent, and leaves its children to place themselves.</summary>
    public static SceneObject Area(params ReadOnlySpan<SceneObject> children) => new SceneObject().Stretch().Holding(children);

    /// <summary>An unseen area that keeps the pointer from what lies below it.</summary>
    public static SceneObject Catcher() => Area().With(new Box { Color = Color.Clear });

    /// <summary>The root of a window: layers that each fill the screen.</summary>
    public static SceneObject Screen(params ReadOnlySpan<SceneObject> layers) => Stack(layers).Stretch();

    /// <summary>
    /// A column that scrolls in the room that is left. Rows that come later go into its <see cref="ScrollView.Content"/>.
    /// </summary>
    public static SceneObject Scroll(out ScrollView view, params ReadOnlySpan<SceneObject> children)
    {
        var scroll = Piece(view = new ScrollView()).Flex();
        view.Content.With(new ColumnLayout { Gap = Sizes.Gap, Padding = (0, Sizes.HalfGap) }).Holding(children);
        return scroll;
    }

    /// <summary>A row that scrolls sideways.</summary>
    public static SceneObject ScrollRow(out ScrollView view, params ReadOnlySpan<SceneObject> children)
    {
        var scroll = Piece(view = new ScrollView(ScrollAxis.Horizontal));
        view.Content.With(new RowLayout { Gap = Sizes.Gap, AlignX = Align.Start }).Holding(children);
        return scroll;
    }

    /// <summary>Another view, as a piece of this one.</summary>
    public static SceneObject View<T>(out T view) where T : View, new() => (view = new T()).Build();

    /// <summary>An object that carries one component.</summary>
    public static SceneObject Piece(Component component) => new SceneObject(component.GetType().Name).With(component);
}
