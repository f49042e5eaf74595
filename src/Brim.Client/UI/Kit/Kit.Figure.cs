using Brim.Client.UI.Figure;

namespace Brim.Client.UI;

/// <summary>How much of a figure is seen, from the top of her head down.</summary>
public enum FigureCut
{
    Whole,
    Hips,
    Waist,
    Bust,
}

// The girls' figures.
public static partial class Kit
{
    /// <summary>A place for a girl: she fills its height, centred, and is cut off at its lower edge. Give it a height.</summary>
    public static SceneObject Figure(out FigureSlot slot, FigureCut cut = FigureCut.Whole)
    {
        var seen = cut switch { FigureCut.Hips => 0.75f, FigureCut.Waist => 0.58f, FigureCut.Bust => 0.42f, _ => 1 };

        // Far wider than the place, so that only the height decides how large she is.
        const float Reach = 1080;
        var stand = new SceneObject("Stand").Stretch(left: -Reach, right: -Reach).With(out slot);
        stand.AnchorMin = new Vector2(0, 1 - 1 / seen);
        return Piece(new Clip { Margin = new Insets(Reach, Reach, Reach, 0) }).Named("Figure").Holding(stand);
    }
}
