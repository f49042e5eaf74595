/*
 * Builds the panel with a fixed clock icon and retry caption, and keeps the title and description
 * labels for Init to fill by key.
 */
namespace Brim.Client.UI.Popups;

public sealed partial class UITechnicalWorksPopup
{
    private Button closeButton = null!, confirmButton = null!;
    private Label title = null!, descriptionText = null!;

    protected override SceneObject Layout() =>
        Kit.Popup(out title, out closeButton,
            Kit.Showcase(Kit.Icon("clock", Sizes.Large)),
            Kit.Paragraph(out descriptionText),
            Kit.Actions(Kit.Button("try_again", out confirmButton)));
}
