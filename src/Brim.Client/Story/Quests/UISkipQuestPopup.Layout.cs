/*
 * Builds the popup's view: a title with a close button, a picture of a chest, a paragraph and a
 * price button. Init of the other half fills the texts and binds the buttons.
 */
using Brim.Client.UI;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Story.Quests;

public sealed partial class UISkipQuestPopup
{
    private Label title = null!, descriptionText = null!;
    private Button closeButton = null!;
    private UIMultyStateButton buyButton = null!;

    protected override SceneObject Layout() =>
        Kit.Popup(out title, out closeButton,
            Kit.Showcase(Kit.Picture("event_chest_closed", Sizes.Huge).Floating(), spread: Sizes.Small),
            Kit.Paragraph(out descriptionText),
            Kit.Actions(Kit.PriceButton(out buyButton)));
}
