/*
 * Builds the widgets of the promotion popup and fills the fields that Init writes to and listens
 * on. Layout therefore has to run before Init, which uses these fields without checking them.
 */
using Brim.Client.UI;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Shop;

public sealed partial class UIPromoPopup
{
    private PackPoints berry = null!;
    private UICustomButton confirmButton = null!, closeButton = null!, shadowButton = null!;
    private Label title = null!, description = null!, timer = null!, buyButtonText = null!;
    private Image image = null!, textImage = null!;
    private SceneObject timerGO = null!, contents = null!;

    /// <summary>
    /// The kit hands back its own close and shadow widgets, so a UICustomButton is added to the
    /// owner of each.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Popup(out title, out var close,
            Kit.Stack(
                Kit.Framed(out image, Kit.Picture(out textImage).Stretch()),
                Kit.Timer(out timer).At(0.5f, 0).As(out timerGO))
            .Shaped(3, 2).Margin(new Insets(Bottom: Sizes.Gap)),
            Kit.Paragraph(out description),
            Kit.Row().As(out contents),
            Kit.Actions(Kit.Button(out _, out buyButtonText).With(out confirmButton).With(out berry)))
        .WithShadowButton(out var shadow)
        .Also(() => (closeButton, shadowButton) = (close.Owner.Add<UICustomButton>(), shadow.Owner.Add<UICustomButton>()));
}
