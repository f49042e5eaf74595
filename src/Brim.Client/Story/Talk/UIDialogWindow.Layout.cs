/*
 * Builds the talk screen: the girl on her stage, the panels above and below, the speech bubbles
 * with the answers, and two touch areas for reading on and skipping. Layout puts together what
 * Stage, TopPanel and BottomPanel return. The fields are assigned during that building, partly by
 * out parameters in the middle of expressions, so the order inside an expression can matter. The
 * window's other methods then fill, show and hide these parts.
 */
using Brim.Client.UI;
using Brim.Client.UI.Figure;
using Brim.Client.UI.Tutorials;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Story.Talk;

public sealed partial class UIDialogWindow
{
    /// <summary>
    /// The mask clips whatever the stage holds. The girlTransform lies inside it, so the girl can
    /// be moved without being drawn beyond the mask.
    /// </summary>
    private SceneObject mask = null!, girlTransform = null!, topPanel = null!, botPanel = null!, superdateLock = null!;
    private Image zoneBackground = null!, girlIcon = null!;
    private DateMarks marks = null!;
    private FigureSlot girlSlot = null!;
    private UIAnswerGroup answerGroup = null!;
    /// <summary>
    /// Three bubbles of one type, of which actionBubble is the narrator's. They share a column with
    /// the answers above the bottom panel, and all four start hidden.
    /// </summary>
    private UIReplicaElement dialogBubble = null!, replicaBubble = null!, actionBubble = null!;
    /// <summary>
    /// The readButton and skipButton are bare touch areas without a picture. The skip area starts
    /// hidden.
    /// </summary>
    private Button skipButton = null!, readButton = null!, menuButton = null!, backButton = null!;
    private DateButton dateButton = null!;
    private SuperdateButton superDateButton = null!;
    private DSButton outfitButtonDSB = null!;
    /// <summary>
    /// Attached to the ribbon's own label object, so the name is set through this component and not
    /// through the label.
    /// </summary>
    private LocalizedText girlName = null!;
    private Label energyText = null!, fatigueText = null!;

    protected override SceneObject Layout() =>
        Kit.Screen(
            Kit.Backdrop(out zoneBackground),
            Kit.Area(Stage()).Stretch(bottom: Sizes.Large).With(new Clip()).As(out mask),
            Kit.Area().Touchable(out readButton),
            TopPanel().Placed(y: Align.Start).As(out topPanel),
            // Under her name, clear of her lines and the answers at the foot.
            Kit.Point().Pin(0.5f, 1, new Vector2(0, -Sizes.Large - Sizes.Small)).With(new TallyPlace()),
            Kit.Column(
                Kit.Column(
                    (replicaBubble = new()).Build().Hidden(),
                    (actionBubble = new() { IsNarrator = true }).Build().Hidden(),
                    (dialogBubble = new()).Build().Hidden(),
                    Kit.View(out answerGroup).Hidden()).Padded(new Insets(36, 0, 36, Sizes.Gap)),
                BottomPanel().As(out botPanel),
                Kit.Point().High(Sizes.Gap)).Placed(y: Align.End),
            Kit.Area().Touchable(out skipButton).Hidden());

    /// <summary>
    /// The figure's slot and the area around it have fixed sizes and hang from the middle of the
    /// lower edge, so her place does not depend on the height of the screen.
    /// </summary>
    private SceneObject Stage() =>
        Kit.Area(Kit.Point().Sized(1020, 1700).At(0.5f, 0, 0, 840).With(out girlSlot))
        .At(0.5f, 0, 0, 860).Sized(1080, 1920).As(out girlTransform);

    /// <summary>
    /// The left and right cells are both Sizes.Large wide, which keeps the name and the marks
    /// centred between them. Change one and the other must follow. The negative top margin pulls
    /// the marks up against the ribbon.
    /// </summary>
    private SceneObject TopPanel() =>
        Kit.Row(
            Kit.Row(Kit.BackButton(out backButton)).Aligned(Align.Start).Wide(Sizes.Large),
            Kit.Column(
                Kit.Ribbon(out var name).Wide(552).Also(() => name.Owner.With(out girlName)),
                Kit.Row((marks = new() { MarkSize = 56, HasDialogHearts = true }).Build())
                    .Backed("pill_dark").Padded((Sizes.Gap, 0)).High(Sizes.Small).Margin(new Insets(Top: -Sizes.Gap)))
            .Gap(0).Aligned(Align.Center).Flex(),
            Kit.Row(Kit.Pill(out energyText, icon: Kit.Icon("energy", 60))).Aligned(Align.End).Sized(Sizes.Large, Sizes.Touch))
        .Gap(Sizes.HalfGap).Aligned(y: Align.Start).Padded(Sizes.Gap);

    /// <summary>
    /// The tutorial calls take buttons that were assigned earlier in the same chain: menuButton by
    /// Pressable, dateButton by Kit.View. ActiveFace is read at once, so the date button's own
    /// layout must have run by then. Moving Taught before these calls would hand it null or fail.
    /// The superdateLock is held by the super date button from outside and is switched by
    /// RefreshButtons, apart from the lock sign on that button's inactive face.
    /// </summary>
    private SceneObject BottomPanel() =>
        Kit.Column(
            Kit.Row(
                Captioned("talk_outfits", Kit.TwoState(out outfitButtonDSB, OutfitFace(Tone.Cream), OutfitFace(Tone.Muted))),
                Kit.Spacer(),
                Captioned("talk_about_her", Kit.Portrait(out girlIcon, 168).Pressable(out menuButton)
                    .Taught(TutorialStageType.GirlInfo3, menuButton))).Aligned(y: Align.End),
            Kit.Panel(Surface.Dusk,
                Kit.Row(
                    Kit.Text("talk_her_energy", TextStyle.Light),
                    Kit.Pill(out fatigueText, Tone.Cream, Kit.Icon("heart", 44)))
                    .High(Sizes.Small).Taught(TutorialStageType.GirlInfo2),
                Kit.Row(
                    Kit.View(out dateButton).Flex()
                        .Taught(TutorialStageType.GirlDating0, dateButton.ActiveFace).Taught(TutorialStageType.FlirtTutorial),
                    Kit.View(out superDateButton)
                        .Holding(Kit.Icon("lock", 80).At(0.96f, 0.9f).With(new Idle { Bob = 4 }).As(out superdateLock))
                        .Flex().Taught(TutorialStageType.SuperDateTutorial))))
        .Padded((Sizes.Gap, 0)).Margin(new Insets(Bottom: -Sizes.Gap)).With(new Entrance());

    /// <summary>
    /// The inner button is discarded, since clicks are bound through outfitButtonDSB. The muted
    /// face is also drawn grey.
    /// </summary>
    private static SceneObject OutfitFace(Tone tone) =>
        Kit.RoundButton("outfit", out _, tone, 168).With(new Group { IsGrey = tone == Tone.Muted });

    /// <summary>
    /// The fixed width and the single line keep a long caption from shifting the button above it.
    /// </summary>
    private static SceneObject Captioned(string key, SceneObject button) =>
        Kit.Column(button, Kit.Text(key, TextStyle.Outlined).OneLine()).Gap(0).Aligned(Align.Center).Wide(Sizes.Gap * 10);
}
