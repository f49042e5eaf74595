/*
 * Lays out a skill card in two rows: gem, title and level marks above, and the item, its progress
 * gauge and the ways to upgrade below. The upper row also carries the tooltip. Init in the other
 * half of the class fills the fields set here, making one LevelMark for each level of the skill.
 */
using Brim.Client.UI;
using Brim.Client.UI.Tooltips;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Girls.Menu;

public sealed partial class UIGirlUpgrade
{
    private Image gemIcon = null!, itemToUpgrade = null!, itemsProgressBar = null!;
    private Label title = null!, nextLevelText = null!;
    /// <summary>
    /// The maximum text shares one stack with the two upgrade buttons, so they lie over each other.
    /// ShowNextLevel has to leave no more than one of the three visible.
    /// </summary>
    private SceneObject upgradeLevels = null!, maxGradeText = null!;
    private Button upgradeButton = null!, tooltipButton = null!;
    private UIMultyStateButton upgradeButtonForCrystals = null!;
    private UITooltipButton tooltip = null!;

    protected override SceneObject Layout() =>
        Kit.Panel(Surface.Card,
            Kit.Row(
                Kit.Picture(out gemIcon, Sizes.Touch - Sizes.Gap),
                Kit.Text(out title, TextStyle.Heading, Align.Start).Flex(),
                Kit.Row().Gap(0).As(out upgradeLevels))
            .Explained(out tooltip),
            Kit.Row(
                Kit.Cell(out itemToUpgrade, Sizes.Touch).Pressable(out tooltipButton),
                Kit.Gauge(out itemsProgressBar, out nextLevelText).Flex(),
                Kit.Stack(
                    Kit.Button("upgrade_button", out upgradeButton, Tone.Gold),
                    Kit.PriceButton(out upgradeButtonForCrystals),
                    Kit.Text("upgrade_button_max", TextStyle.Heading).As(out maxGradeText))
                .Wide(Sizes.Huge - Sizes.Gap)))
        .Gap(0);

    /// <summary>
    /// One level in the upper row, drawn filled once the skill has reached it and empty before.
    /// </summary>
    private sealed class LevelMark : View
    {
        private Image mark = null!;

        public void Show(bool isReached) =>
            mark.Show(isReached ? StaticConsts.FILL_UPGRADE_ICON : StaticConsts.EMPTY_UPGRADE_ICON);

        protected override SceneObject Layout() => Kit.Picture(out mark, Sizes.Tiny);
    }
}
