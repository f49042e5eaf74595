/*
 * Builds the cell's card and fills the fields that Init and Refresh work on; the card as a whole
 * is the tooltip button.
 */
namespace Brim.Client.UI.Cells;

public sealed partial class UIItemToUnlockElementNew
{
    private Image itemIcon = null!;
    private Label itemCountText = null!;
    private Button tooltipButton = null!, unlockButton = null!;
    private SceneObject completeIcon = null!;

    /// <summary>
    /// The tick and the plus share the upper right corner; Refresh never shows both.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Panel(Surface.Card,
            Kit.Picture(out itemIcon, Sizes.Medium).Placed(Align.Center),
            Kit.Text(out itemCountText).OneLine(),
            Kit.Icon("done").At(1, 1, -Sizes.Gap, -Sizes.Gap).As(out completeIcon).Hidden(),
            Kit.RoundButton("plus", out unlockButton, Tone.Gold, Sizes.Small).At(1, 1, -Sizes.Gap, -Sizes.Gap).Hidden())
        .Gap(0).Wide(Sizes.Large - Sizes.Gap).Pressable(out tooltipButton);
}
