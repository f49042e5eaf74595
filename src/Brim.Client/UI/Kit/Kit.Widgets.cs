using Brim.Client.UI.Tooltips;
using Brim.Client.UI.Widgets;

namespace Brim.Client.UI;

// Pieces that bring a widget along.
public static partial class Kit
{
    /// <summary>A price button that follows promotions and the puzzle event. Fill it with its <c>Init</c>.</summary>
    public static SceneObject PriceButton(out UIMultyStateButton button) => View(out button);

    /// <summary>A struck-out price on a tag.</summary>
    public static SceneObject OldPrice(out Label price) =>
        Pill(out price, Tone.Gold).Holding(
            Piece(new Box { Color = Palette.DarkCoral, Radius = 2, CatchesPointer = false }).Stretch(12, 25, 12, 26).Turned(10));

    /// <summary>Two buttons of which one shows at a time, the active one first.</summary>
    public static SceneObject TwoState(out DSButton pair, SceneObject activeButton, SceneObject inactiveButton) =>
        Stack(activeButton, inactiveButton.Hidden())
            .With(pair = new DSButton(activeButton.Require<Button>(), inactiveButton.Require<Button>()));

    /// <summary>A place without size, for pieces that are pinned to it.</summary>
    public static SceneObject Point(params ReadOnlySpan<SceneObject> children) => new SceneObject().Holding(children);

    /// <summary>The number of unseen things of some kinds, for the upper right corner of its parent.</summary>
    public static SceneObject NewsBadge(ActivityType kinds) =>
        Badge(out var count).With(new UIActivityElement(kinds, count)).Pin(1, 1, new Vector2(0, Sizes.HalfGap));

    /// <summary>A square well of any width with a picture, and a count on its lower edge.</summary>
    public static SceneObject CountedCell(out Image icon, out Label count, out SceneObject countPill) =>
        Stack(Glow(), Picture(out icon).Stretch(18, 12, 18, 30), Pill(out count).At(0.5f, 0, 0, 6).As(out countPill))
            .On(Surface.Well).Margin(new Insets(Bottom: Sizes.Gap));

    /// <summary>The sign that a tap brings an explanation.</summary>
    public static SceneObject InfoMark() =>
        Stack(Icon("info", 40).Margin(new Insets(Bottom: 5))).Backed("round_violet").Sized(56);

    /// <summary>Makes a piece explain itself when it is tapped.</summary>
    public static SceneObject Explained(this SceneObject piece, out UITooltipButton tooltip) =>
        piece.Pressable(out _).With(out tooltip);

    public static SceneObject Turned(this SceneObject piece, float degrees) => piece.Also(() => piece.Rotation = degrees);
}
