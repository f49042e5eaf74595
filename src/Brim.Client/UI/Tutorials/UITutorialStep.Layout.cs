/*
 * Builds the objects that a tutorial stage shows, and fills the fields through which the rest of
 * the class drives them. The overlay given at construction decides the shape of the card; Init and
 * the per-frame code then switch pieces on and off. Only under the Guide overlay are the card and
 * arrow moved afterwards, while other cards stay where they are pinned here.
 */
using Brim.Client.UI.Figure;

namespace Brim.Client.UI.Tutorials;

public sealed partial class UITutorialStep
{
    private Box shadowImage = null!, ring = null!;
    private Label text = null!;
    private Button button = null!;
    /// <summary>
    /// Filled only by the default card, as portrait is only by Note, so one of the two is null and
    /// SetUpGirlData must allow for it.
    /// </summary>
    private FigureSlot? girlTransform;
    private Image? portrait;
    private SceneObject content = null!, card = null!, arrow = null!, buttonPlace = null!, targetCover = null!;

    // A caption lies on a photo, and keeps inside its frame.
    private float CardWidth => Screen.UnitsWide - 2 * (overlay == TutorialOverlay.Caption ? Sizes.Small : Sizes.Gap);

    /// <summary>
    /// The outer catcher lies outside content, so it still stops presses while content is hidden to
    /// wait for a target.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Area(
            Kit.Catcher(),
            Kit.Area(
                Kit.Dimmer(out shadowImage).Also(() => shadowImage.SetActive(overlay != TutorialOverlay.Caption)),
                Kit.Ring(out ring).Hidden(),
                Kit.Area(
                    Kit.Catcher().As(out targetCover),
                    Kit.Point(Kit.BouncingArrow()).As(out arrow).Hidden(),
                    Card().Wide(CardWidth).With(new Entrance()).As(out card))
                .Layered(SortingOrders.TutorialText))
            .As(out content))
        .Layered(SortingOrders.Tutorial);

    private SceneObject Card() => overlay switch
    {
        TutorialOverlay.AboveBoard => Note().Pin(0.5f, 1, new Vector2(0, -Sizes.Large - Sizes.Gap)),
        TutorialOverlay.Caption => Note().Pin(0.5f, 0.5f, new Vector2(0, -Sizes.Huge - Sizes.Touch)),
        _ => Kit.Column(
            Kit.Figure(out girlTransform, FigureCut.Bust).Sized(Sizes.Gap * 20, Sizes.Gap * 19).Placed(Align.Start),
            Bubble()).Gap(-Sizes.Gap),
    };

    private SceneObject Note() => Kit.Row(Kit.Portrait(out portrait, Sizes.Cell), Bubble().Flex()).Gap(Sizes.HalfGap);

    /// <summary>
    /// The button's row has a fixed height, so the bubble does not grow when the button appears
    /// after ReadingSeconds.
    /// </summary>
    private SceneObject Bubble() =>
        Kit.Panel(Surface.Bubble,
            Kit.Text(out text, TextStyle.Body with { Size = overlay == TutorialOverlay.Guide ? 44 : 40 }),
            Kit.Row(Kit.Button("tutorial_next", out button).Wide(Sizes.Huge).With(new Entrance()).Hidden())
                .High(Sizes.Touch).As(out buttonPlace))
        .Gap(Sizes.HalfGap);
}
