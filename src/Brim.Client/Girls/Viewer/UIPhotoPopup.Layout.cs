/*
 * Builds the viewer's controls, which the other halves of the class fill and move. The outfit view
 * and the photo column share one screen, and Init decides which of them gets content.
 */
using Brim.Client.UI;
using Brim.Client.UI.Tutorials;

namespace Brim.Client.Girls.Viewer;

public sealed partial class UIPhotoPopup
{
    /// <summary>
    /// The slots stay put while the ring decides which is in the middle, at first slot 1. Reach
    /// them through Page(side), not by a fixed index.
    /// </summary>
    private readonly UIPhotoContent[] photoContent = new UIPhotoContent[PhotoContentIndex.Pages];
    private Image shadow = null!;
    /// <summary>
    /// Fades the whole screen during a drag or a close, whereas shadow fades in only the wall
    /// behind. Both must be full before the windows below count as covered.
    /// </summary>
    private Group opacity = null!;
    private Button closeButton = null!, unlockGalleryButton = null!, crosspromoPlay = null!;
    private Label pageNumber = null!;
    private OutfitPhotoData outfitPhotoData = null!;
    private MessageData messageData = null!;
    private SceneObject pages = null!, pageCounter = null!, _crosspromo = null!, photoLocked = null!;

    /// <summary>
    /// The three pages start at one point and PlacePages spreads them. Message and promotion share
    /// a stack of fixed height, of which FillMessage shows one at most. The close button stays
    /// hidden until the fade-in is over; the locked veil is set by Refresh during Init.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Screen(
            Kit.Catcher(),
            Kit.Wall().As(out shadow),
            Kit.View(out outfitPhotoData),
            Kit.Column(
                Kit.Spacer(),
                Kit.Stack(Kit.Pill(out pageNumber).Placed(Align.Center, Align.Center).As(out pageCounter).Hidden())
                    .High(Sizes.Touch),
                Kit.Point(Kit.View(out photoContent[0]), Kit.View(out photoContent[1]), Kit.View(out photoContent[2]))
                    .High(1374).As(out pages),
                Kit.Stack(
                    Kit.View(out messageData).Hidden(),
                    Kit.Card(
                        Kit.Text("viewer_other_game", align: Align.Start).Flex(), Kit.Button("viewer_play", out crosspromoPlay))
                        .Placed(y: Align.Center).As(out _crosspromo).Hidden())
                .High(Sizes.Huge),
                Kit.Spacer())
            .Gap(Sizes.HalfGap).Padded((Sizes.Gap, 0)),
            Kit.Veil(
                Kit.Panel(Surface.Dusk,
                    Kit.Icon("lock", Sizes.Large).Placed(Align.Center),
                    Kit.Text("viewer_locked", TextStyle.OutlinedHeading),
                    Kit.Button("resize_photogallery", out unlockGalleryButton, Tone.Gold).Placed(Align.Center))
                .Gap(Sizes.Gap).Padded(Sizes.Gap * 2).Margin((Sizes.Gap * 2, 0)))
            .As(out photoLocked),
            Kit.CloseButton(out closeButton).Pin(1, 1, new Vector2(-Sizes.Gap, -Sizes.Gap))
                .Taught(TutorialStageType.Map0, closeButton).Hidden())
        .With(out opacity);
}
