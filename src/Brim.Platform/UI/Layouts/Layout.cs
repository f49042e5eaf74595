using Brim.Platform.Scenes;

namespace Brim.Platform.UI;

/// <summary>
/// Sizes and places its object's active children. It writes their size and position, never their offset, scale or rotation.
/// The whole scene is laid out anew on every frame, so nothing has to be told of a change.
/// </summary>
public abstract class Layout : Component, IMeasurable
{
    private readonly LayoutPass pass = Engine.Current.State<LayoutPass>();
    private readonly List<LayoutChild> children = [];
    private long gatheredIn = -1;
    private Measure? width;
    private (float Width, Measure Measure)? height;

    private protected Layout(Align alignX, Align alignY) => (AlignX, AlignY) = (alignX, alignY);

    public Insets Padding { get; set; }

    public Align AlignX { get; set; }

    public Align AlignY { get; set; }

    /// <summary>
    /// Lays out now the whole tree that <paramref name="member"/> is in, for code that cannot wait for the frame's end.
    /// </summary>
    public static void Refresh(SceneObject member)
    {
        while (member.Parent is not null)
            member = member.Parent;

        Engine.Current.State<LayoutPass>().Number++;
        Visit(member, isPlaced: false);
    }

    Measure IMeasurable.MeasureWidth(float? givenHeight)
    {
        Gather();
        return width ??= MeasureWidth(children).Plus(Padding.Total.X);
    }

    Measure IMeasurable.MeasureHeight(float givenWidth)
    {
        Gather();
        if (height?.Width != givenWidth)
            height = (givenWidth, MeasureHeight(children, Math.Max(0, givenWidth - Padding.Total.X)).Plus(Padding.Total.Y));
        return height.Value.Measure;
    }

    private protected abstract Measure MeasureWidth(List<LayoutChild> members);

    private protected abstract Measure MeasureHeight(List<LayoutChild> members, float room);

    private protected abstract void Arrange(List<LayoutChild> members, Rect room);

    private protected static Measure Widest(List<LayoutChild> members)
    {
        Measure widest = default;
        foreach (var member in members)
            widest = Measure.Larger(widest, member.MeasureWidth());
        return widest;
    }

    private static void Visit(SceneObject node, bool isPlaced)
    {
        node.NoteStretching();
        if (!isPlaced)
            new LayoutChild(node).FitContent();

        var layout = LayoutParts.Of(node).Layout is { IsEnabled: true } enabled ? enabled : null;
        layout?.Gather();
        layout?.Arrange(layout.children, layout.Padding.Shrink(node.Rect));

        var below = node.Children;
        for (var i = 0; i < below.Count; i++)
        {
            if (below[i].IsActive)
                Visit(below[i], layout is not null && new LayoutChild(below[i]).TakesRoom);
        }
    }

    // Measures are kept for one pass; without that, each level of nesting would double the work.
    private void Gather()
    {
        if (gatheredIn == pass.Number)
            return;

        (gatheredIn, width, height) = (pass.Number, null, null);
        children.Clear();
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (new LayoutChild(Owner.Children[i]) is { TakesRoom: true } child)
                children.Add(child);
        }
    }

    private sealed class LayoutPass
    {
        public long Number { get; set; }
    }
}
