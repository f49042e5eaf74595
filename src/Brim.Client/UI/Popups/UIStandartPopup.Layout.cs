/*
 * Builds a panel without a corner close button, and keeps the labels of both action buttons, since
 * their texts come from the opener in Init.
 */
namespace Brim.Client.UI.Popups;

public sealed partial class UIStandartPopup
{
    private Button confirmButton = null!, cancelButton = null!;
    private Label titleText = null!, descriptionText = null!, confirmText = null!, cancelText = null!;

    protected override SceneObject Layout() =>
        Kit.Popup(out titleText,
            Kit.Paragraph(out descriptionText),
            Kit.Actions(
                Kit.Button(out cancelButton, out cancelText, Tone.Cream),
                Kit.Button(out confirmButton, out confirmText)));
}
