/*
 * Builds the notice's panel and, through the out arguments, sets the fields that Init wires and
 * words, so it must run before Init.
 */
namespace Brim.Client.UI.Popups;

public sealed partial class UIInformPopup
{
    private Button closeButton = null!, cancelButton = null!, confirmButton = null!;
    private Label title = null!, descriptionText = null!;

    protected override SceneObject Layout() =>
        Kit.Popup(out title, out closeButton,
            Kit.Paragraph(out descriptionText),
            Kit.Actions(
                Kit.Button("cancel", out cancelButton, Tone.Cream),
                Kit.Button("ok", out confirmButton)));
}
