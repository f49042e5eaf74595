/*
 * Lays out one skill's card: the icon, title and progress bar share one tooltip area, and beside
 * them a stack holds the price button and a muted button, of which Refresh shows one at a time.
 * The fields are filled here before Init writes to them.
 */
using Brim.Client.UI.Tooltips;
using Brim.Client.UI.Tutorials;
using Brim.Client.UI.Widgets;

namespace Brim.Client.UI.Profile;

public sealed partial class UIUserSkillElement
{
    private Image skillIcon = null!;
    private LocalizedText skillTitle = null!;
    private UIProgressBar skillProgressBar = null!;
    private UITooltipButton tooltipButton = null!;
    private UIMultyStateButton buyStateButton = null!;
    private Button upgradeButton = null!;
    private Label skillCostText = null!;

    /// <summary>
    /// The tutorial's condition is a lambda because Info is set only in Init, after this tree is
    /// built.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Card(
            Kit.Row(
                Kit.Picture(out skillIcon, Sizes.Medium - Sizes.HalfGap),
                Kit.Column(
                    Kit.Row(Kit.Text(out _, TextStyle.Heading, Align.Start).With(out skillTitle).Flex(), Kit.InfoMark()),
                    Kit.Bar(out skillProgressBar, Tone.Coral)).Gap(Sizes.HalfGap).Flex())
            .Flex().Explained(out tooltipButton),
            Kit.Stack(
                Kit.PriceButton(out buyStateButton),
                Kit.Button(out upgradeButton, out skillCostText, Tone.Muted)).Wide(Sizes.Large + Sizes.Tiny))
        .Taught(TutorialStageType.UserSkill1, buyStateButton.MainButton, when: () => IsFirstLevelAffordable);
}
