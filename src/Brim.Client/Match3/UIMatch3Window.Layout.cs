/*
 * Builds the match window's pieces and hands them to its other half through fields. Layout stacks
 * the girl's stage, the table, the top bar, the ardor panel and a layer for flying numbers; the
 * helper methods each build one of these and fill their fields as they go. The lower pieces are
 * placed by Table, so changing that height moves the stage's edge and the ardor panel together.
 */
using Brim.Client.Match3.Board;
using Brim.Client.UI;
using Brim.Client.UI.Tutorials;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Match3;

public sealed partial class UIMatch3Window
{
    /// <summary>The height of the table that the board lies on. A taller screen gives its room to the girl.</summary>
    private const float Table = 1336;

    /// <summary>
    /// These are null until Layout has run, so nothing may touch them before then.
    /// </summary>
    private Image bgImage = null!, girlImage = null!;
    private Button backButton = null!;
    private Label scoreText = null!, turnsLeftText = null!, ardorLevelText = null!, ardorLevelProgressText = null!;
    private UIProgressBar scoreProgressBar = null!, ardorLevelProgressBar = null!;
    private SceneObject ardorLevelTransform = null!, rewardTextsTransform = null!, scoreIcon = null!, ardorIcon = null!;
    private UIGirlImageBubble bubble = null!;
    private ParticleEmitter ardorHearts = null!;

    /// <summary>
    /// The stage stops one gap short of the table's full height, so the two overlap and leave no
    /// seam. The last area is the parent of the flying numbers, with a layer of its own.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Screen(
            Stage().Stretch(bottom: Table - Sizes.Gap),
            Kit.Picture("match3_background").Sized(Screen.UnitsWide, Table).Pin(0.5f, 0),
            Kit.Column(TopBar()).Padded(Sizes.Gap),
            ArdorPanel().As(out ardorLevelTransform).Taught(TutorialStageType.DestroyArdorGem)
                .Pin(0.5f, 0, new Vector2(Sizes.Tiny, Table - Sizes.Touch)),
            Kit.Area().As(out rewardTextsTransform).Layered(BoardLayers.Numbers));

    /// <summary>
    /// Only describes the burst; the window emits the hearts when a new ardor level is shown.
    /// </summary>
    private static ParticleEmitter HeartShower() => new()
    {
        Sprite = Kit.BuiltIn("Icons/heart"),
        Lifetime = (0.7f, 1.1f),
        Speed = (400, 900),
        Direction = (30, 150),
        Size = (40, 72),
        Drag = 2.5f,
    };

    /// <summary>
    /// The bubble is held by the girl's picture and placed from its corner, so it moves with her
    /// when the stage changes size.
    /// </summary>
    private SceneObject Stage() =>
        Kit.Stack(
            Kit.Backdrop(out bgImage).Also(() => bgImage.CoverFocus = new Vector2(0.5f, 0)),
            Kit.Column(
                Kit.Picture(out girlImage).Also(() => (girlImage.Fit, girlImage.CoverFocus) = (ImageFit.Cover, Vector2.One))
                    .Holding(Kit.View(out bubble).Wide(500).At(1, 1, shiftX: 140, shiftY: -250))
                    .Wide(660))
            .Aligned(Align.Start, Align.End).Padded(new Insets(Top: Sizes.Touch - Sizes.HalfGap)));

    /// <summary>
    /// The score label belongs to the progress bar, so it is looked up among the bar's children
    /// once the bar exists. A bar without a Label would leave scoreText null.
    /// </summary>
    private SceneObject TopBar() =>
        Kit.Row(
            Kit.BackButton(out backButton),
            Kit.Card(Kit.Icon("star", 88).As(out scoreIcon), Kit.Bar(out scoreProgressBar).Flex())
                .Gap(Sizes.HalfGap).Padded(new Insets(Sizes.HalfGap, 0, Sizes.Gap, 8)).High(Sizes.Touch).Flex()
                .Taught(TutorialStageType.Intro1)
                .Also(() => scoreText = scoreProgressBar.Owner.GetInChildren<Label>()!),
            Kit.Panel(Surface.Card, Kit.Text("match_moves", TextStyle.Note), Kit.Text(out turnsLeftText, TextStyle.Number))
                .Gap(-8).Padded(new Insets(Sizes.HalfGap, Sizes.HalfGap, Sizes.HalfGap, 16)).Wide(192)
                .Taught(TutorialStageType.Intro2))
        .Aligned(y: Align.Start);

    /// <summary>
    /// The wide left padding leaves room for the ardor icon, which sits on the left edge together
    /// with the hearts' emitter. The fixed text width keeps the bar's length steady when the count
    /// changes to the word for the limit.
    /// </summary>
    private SceneObject ArdorPanel() =>
        Kit.Card(
            Kit.Bar(out ardorLevelProgressBar, Tone.Coral).Flex(),
            Kit.Text(out ardorLevelProgressText, TextStyle.Heading).OneLine().Wide(168),
            Kit.Piece(ardorHearts = HeartShower()).Sized(Sizes.Small).At(0, 0.5f),
            Kit.Picture("board_ardor")
                .Holding(Kit.Text(out ardorLevelText, TextStyle.On(Tone.Coral, 40)).OneLine().At(0.5f, 0.57f))
                .As(out ardorIcon).At(0, 0.5f))
        .Gap(Sizes.HalfGap).Padded(new Insets(Sizes.Touch, 0, Sizes.HalfGap, 8)).Sized(620, 104);
}
