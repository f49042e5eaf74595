/*
 * Builds the tile of one power-up, whose count, lock, tick and info button stay hidden until Init
 * or Refresh turns them on, and teaches its lesson only while the item is in stock and not yet
 * taken along.
 */
using Brim.Client.UI;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Match3.Popups;

public sealed partial class UIPowerUpElement
{
    private Image icon = null!;
    /// <summary>
    /// Refresh hides the pill by way of this label's parent, so the label has to stay directly
    /// inside it.
    /// </summary>
    private Label count = null!;
    private UIMultyStateButton buyItemButton = null!;
    private Button tooltipButton = null!;
    private SceneObject lockSprite = null!, usedSprite = null!, priceTag = null!;
    private ButtonLook look = null!;

    protected override SceneObject Layout() =>
        Kit.Stack(
            Kit.PriceTile(out buyItemButton, out look, out priceTag,
                Kit.Glow(), Kit.Picture(out icon).Placed(Align.Stretch, Align.Stretch)),
            Kit.Pill(out count, Tone.Cream).At(0.5f, 0, 0, Sizes.HalfGap).Hidden(),
            Kit.Icon("lock").At(0.5f, 0.5f).As(out lockSprite).Hidden(),
            Kit.Icon("done").At(0, 1, Sizes.Gap, -Sizes.Gap).With(new Entrance()).As(out usedSprite).Hidden(),
            Kit.RoundButton("info", out tooltipButton, Tone.Teal, Sizes.Tiny + Sizes.HalfGap).Snug()
                .At(1, 1, -Sizes.Gap, -Sizes.HalfGap).Hidden())
        .Shaped(1, 1.05f).Margin(new Insets(Bottom: Sizes.Gap))
        .Taught(Lesson, buyItemButton.MainButton, when: () => info is { Count: > 0 } && !IsSelected);
}
