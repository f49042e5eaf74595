/*
 * Builds the popup's tree and hands its buttons and labels out to the fields, which Init then
 * wires and fills. The title, the description and the confirm label get their texts there.
 */
namespace Brim.Client.UI.Profile;

public sealed partial class UIResetPopup
{
    private Button closeButton = null!, cancelButton = null!, confirmButton = null!;
    private Label title = null!, descriptionText = null!, yesButtonText = null!;

    protected override SceneObject Layout() =>
        Kit.Popup(out title, out closeButton,
            Kit.Showcase(Kit.Picture("settings_reset", Sizes.Large)),
            Kit.Paragraph(out descriptionText),
            Kit.Actions(
                Kit.Button("cancel", out cancelButton, Tone.Cream),
                Kit.Button(out confirmButton, out yesButtonText, Tone.Coral)));
}
