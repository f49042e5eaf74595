/*
 * Builds a single tree for every state of the zone popup. Parts that only some states need start
 * hidden, and the setup methods in the other halves switch them on. The line-up, conditions and
 * rewards are empty containers that get their children in code.
 */
using Brim.Client.UI;
using Brim.Client.UI.Figure;
using Brim.Client.UI.Tutorials;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Girls.Visits;

public sealed partial class UIVisitGirlPopup
{
    /// <summary>
    /// The scene starts at the full height for visiting. A locked zone lowers it to make room for
    /// the conditions, and a zone without girls lowers it further.
    /// </summary>
    private const float SceneHeight = Sizes.Gap * 35, LockedSceneHeight = Sizes.Gap * 27, EmptySceneHeight = Sizes.Gap * 16;

    private Button closeButton = null!, shadowButton = null!, visitButton = null!, invisibleButton = null!;
    private Button arrowLeft = null!, arrowRight = null!;
    private Label mainTitle = null!, mainButtonText = null!, girlName = null!, zoneDescription = null!;
    private Label noGirlText = null!, unlockZoneText = null!;
    private Image visitGirlImage = null!;
    /// <summary>
    /// Holds the single girl; several promised girls go into lineUp instead, each in a slot of her
    /// own.
    /// </summary>
    private FigureSlot visitGirlGirlTransform = null!;
    private DateMarks marks = null!;
    /// <summary>
    /// asleepSign lies within the scene, beside the girl. closedSign and soonSign stand in for the
    /// scene, which stays hidden in their states.
    /// </summary>
    private SceneObject scene = null!, lineUp = null!, asleepSign = null!, closedSign = null!, soonSign = null!;
    private SceneObject visitGirlPanel = null!, noGirlPanel = null!, unlockZonePanel = null!, rewardsPanel = null!;
    private SceneObject conditionsTextTransform = null!, rewardsTransform = null!;

    /// <summary>
    /// The invisible button covers the main one, so that a locked zone can answer a tap with a
    /// tooltip while the main button is disabled. Name, marks and arrows sit together in
    /// visitGirlPanel, which only visiting shows; a locked zone fills the name and marks but leaves
    /// them hidden.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Popup(out mainTitle, out closeButton,
            Kit.Scene(out visitGirlImage, out visitGirlGirlTransform, FigureCut.Hips,
                Kit.Row().Gap(0).Aligned(y: Align.Stretch).Padded(new Insets(Sizes.Gap, Sizes.HalfGap, Sizes.Gap, 0))
                    .As(out lineUp),
                Kit.Stack(
                    Kit.Footing(Kit.Text(out girlName, TextStyle.OutlinedHeading).OneLine(), Kit.Marks(out marks, Sizes.Small)),
                    Kit.Icon("moon", Sizes.Medium).At(0.78f, 0.84f).Floating().As(out asleepSign).Hidden(),
                    Kit.RoundButton("previous", out arrowLeft).At(0, 0.5f, Sizes.Small + Sizes.HalfGap),
                    Kit.RoundButton("next", out arrowRight).At(1, 0.5f, -Sizes.Small - Sizes.HalfGap))
                .As(out visitGirlPanel).Hidden())
            .High(SceneHeight).As(out scene).Hidden(),
            Kit.Showcase(Kit.Icon("clock", Sizes.Huge).Floating()).As(out closedSign).Hidden(),
            Kit.Showcase(Kit.Icon("lock", Sizes.Huge).Floating()).As(out soonSign).Hidden(),
            Kit.Text(out zoneDescription, TextStyle.Note),
            Kit.Panel(Surface.CardMuted, Kit.Paragraph(out noGirlText)).As(out noGirlPanel).Hidden(),
            Kit.Column(Kit.Paragraph(out unlockZoneText), Kit.Column().Gap(Sizes.HalfGap).As(out conditionsTextTransform))
                .Gap(Sizes.HalfGap).As(out unlockZonePanel).Hidden(),
            Kit.Column(Kit.Divider("rewards"), Kit.Row().As(out rewardsTransform)).As(out rewardsPanel).Hidden(),
            Kit.Actions(Kit.Stack(
                Kit.Button(out visitButton, out mainButtonText)
                    .Taught(TutorialStageType.DateGirl1, visitButton).Taught(TutorialStageType.GirlInfo1, visitButton),
                Kit.Area().Touchable(out invisibleButton).Hidden())))
        .WithShadowButton(out shadowButton);

    /// <summary>
    /// Takes finished text rather than a key, since a condition may already have a number worked
    /// into it. The label exists only once the row is built, hence the assignment in Also.
    /// </summary>
    private static SceneObject ConditionLine(string text, bool isMet) =>
        Kit.Row(Kit.Icon(isMet ? "done" : "lock"), Kit.Text(out var line, align: Align.Start).Flex())
            .On(isMet ? Surface.CardMint : Surface.CardMuted).Also(() => line.Text = text);
}
