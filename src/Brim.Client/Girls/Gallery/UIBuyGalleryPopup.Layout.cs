/*
 * Lays out the slot shop: title, current fill, description and an empty column that Init fills
 * with offers.
 */
using Brim.Client.UI;

namespace Brim.Client.Girls.Gallery;

public sealed partial class UIBuyGalleryPopup
{
    private Button closeButton = null!, shadowButton = null!;
    private Label title = null!, descriptionText = null!;
    private PhotosHandle memory = null!;
    /// <summary>
    /// The guard lies over the popup and catches input until Init's delay switches it off.
    /// </summary>
    private SceneObject offerList = null!, guard = null!;

    protected override SceneObject Layout() =>
        Kit.Popup(out title, out closeButton,
            Kit.Showcase(Kit.Icon("photos", Sizes.Large).Floating(), Sizes.Small),
            Kit.Paragraph(out descriptionText),
            Kit.View(out memory),
            Kit.Column().As(out offerList))
        .WithShadowButton(out shadowButton).Holding(Kit.Catcher().As(out guard));
}
