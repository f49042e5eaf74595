using Brim.Client.UI.Figure;

namespace Brim.Client.UI;

// Pieces for photos and the other things that the player collects.
public static partial class Kit
{
    /// <summary>
    /// A cropped picture in the white border of a print, and whatever is to lie on it. Give it a size or a shape.
    /// </summary>
    public static SceneObject Snapshot(out Image image, params ReadOnlySpan<SceneObject> overlays) =>
        Stack(Stack(Backdrop(out image)).Holding(overlays).Rounded(14)).Backed("panel_print").Padded(new Insets(12, 12, 12, 18));

    /// <summary>
    /// A girl who stands on the screen's lower edge and grows with its height. Scaling her keeps her on that edge.
    /// </summary>
    public static SceneObject FullFigure(out FigureSlot slot)
    {
        var figure = Figure(out slot).Stretch();
        (figure.AnchorMax, figure.Pivot) = (new Vector2(1, 0.88f), new Vector2(0.5f, 0));
        return figure;
    }

    /// <summary>Darkens whatever it lies on, and holds a column in its middle.</summary>
    public static SceneObject Veil(params ReadOnlySpan<SceneObject> children) =>
        Column(children).Aligned(Align.Center, Align.Center).With(new Box { Color = Palette.Dimmer, CatchesPointer = false });

    /// <summary>A button that names a choice, and opens the list of the others.</summary>
    public static SceneObject Chooser(out Dropdown dropdown) =>
        Button(out _, Tone.Cream, Text(out var caption, TextStyle.On(Tone.Cream, 40), Align.Start).OneLine().Flex(),
            Icon("down", Sizes.Tiny))
            .With(dropdown = new Dropdown(caption, () => Stack().On(Surface.Dusk), Choice) { MaxListHeight = 1320 });

    private static SceneObject Choice(string text, bool isChosen) =>
        Stack(Text(out var label, isChosen ? TextStyle.Light with { Color = Palette.Gold } : TextStyle.Light, Align.Start)
            .OneLine())
            .Padded((Sizes.Gap, 0)).High(110).Also(() => label.Text = text);
}
