/*
 * Builds the popup's scene tree and, through out parameters, fills the fields that the other half
 * of the class writes to, so Layout has to have run before Init touches them.
 */
using Brim.Client.UI;
using Brim.Client.UI.Figure;

namespace Brim.Client.Girls.Gallery;

public sealed partial class UINewPhotoPopup
{
    private Button viewButton = null!, closeButton = null!, shadow = null!;
    private Label title = null!, text = null!;
    private Image zoneImage = null!, prize = null!;
    private FigureSlot girlTransform = null!;

    /// <summary>
    /// The frame starts with the picture of zone 1, so it has one even when no zone is selected;
    /// Init replaces it otherwise.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Popup(out title, out closeButton,
            Kit.Framed(out zoneImage,
                Kit.Row(
                    Kit.Figure(out girlTransform, FigureCut.Hips).Flex(),
                    Kit.Showcase(Kit.Snapshot(out prize).Sized(280, 364).Turned(-7).Floating()).Placed(y: Align.Center))
                .Aligned(y: Align.Stretch).Padded(new Insets(0, Sizes.Gap, Sizes.Small, 0)))
            .High(Sizes.Huge * 2).Also(() => zoneImage.Show("zone_1_popup_image")),
            Kit.Panel(Surface.Bubble, Kit.Paragraph(out text)),
            Kit.Actions(Kit.Button("new_photo_view", out viewButton)))
        .WithShadowButton(out shadow);
}
