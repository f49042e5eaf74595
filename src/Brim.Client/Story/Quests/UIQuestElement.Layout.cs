/*
 * Builds both bodies of a quest element, one for the main event quest and one for the rest, and
 * fills the widget fields on the way. Init then shows one body by IsMain and writes the quest into
 * it, so the layout must have run before Init or OnAttach touches a field.
 */
using Brim.Client.UI;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Story.Quests;

public sealed partial class UIQuestElement
{
    /// <summary>
    /// Null until Layout assigns them through its out arguments and As calls.
    /// </summary>
    private SceneObject mainEventQuestGO = null!, standardQuestGO = null!, rewardsTransform = null!;
    private Button mainQuestTakeOrSkipButton = null!, takeRewardButton = null!, skipButton = null!;
    private Label mainQuestTitleText = null!, mainQuestDescriptionText = null!, mainButtonText = null!, text = null!;
    private Image mainQuestChestSprite = null!, groupIcon = null!;
    private UIProgressBar mainQuestProgressBar = null!, questProgressBar = null!;

    protected override SceneObject Layout() =>
        Kit.Column(MainQuest().As(out mainEventQuestGO), StandardQuest().As(out standardQuestGO));

    /// <summary>
    /// One button both claims and skips: ShowMain sets its label and the click handler checks
    /// IsComplete. This body has no reward cells, so its rewards fly from that button.
    /// </summary>
    private SceneObject MainQuest() =>
        Kit.Row(
            Kit.Showcase(Kit.Picture(out mainQuestChestSprite, Sizes.Gap * 12).Floating(), spread: Sizes.Tiny),
            Kit.Column(
                Kit.Text(out mainQuestTitleText, TextStyle.Banner with { Size = 52 }).OneLine(),
                Kit.Text(out mainQuestDescriptionText, TextStyle.Light),
                Kit.Bar(out mainQuestProgressBar, Tone.Gold),
                Kit.Button(out mainQuestTakeOrSkipButton, out mainButtonText, Tone.Gold)
                    .AtLeast(Sizes.Huge, Sizes.Touch).Placed(Align.Center))
            .Gap(Sizes.HalfGap * 1.5f).Flex())
        .On(Surface.Toast);

    /// <summary>
    /// The bar and the claim button share a slot: ShowStandard shows the bar until the quest is
    /// complete, then the button, with skip beside the bar for event quests only.
    /// </summary>
    private SceneObject StandardQuest() =>
        Kit.Panel(Surface.Card,
            Kit.Stack(Kit.Text(out text, TextStyle.Strong with { Color = Color.White }, Align.Start))
                .On(Surface.Dusk).Padded(new Insets(32, 14, 32, 16)).Margin(new Insets(-8, -6, -8, 0))
                .Also(() => text.Shadow = new Shadow(Color.Black, new Vector2(2, -2))),
            Kit.Row(
                Kit.Picture(out groupIcon, Sizes.Touch),
                Kit.Row(
                    Kit.Bar(out questProgressBar).Flex(),
                    Kit.Button("claim", out takeRewardButton, Tone.Gold).AtLeast(Sizes.Huge, Sizes.Touch).Pulsing(),
                    Kit.Button("skip", out skipButton, Tone.Cream)).Flex(),
                Kit.Row().Gap(Sizes.HalfGap).As(out rewardsTransform)));
}
