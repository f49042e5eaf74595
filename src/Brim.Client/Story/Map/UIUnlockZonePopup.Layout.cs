/*
 * Lays out the unlock popup, whose texts, pictures and condition rows are filled in by Init.
 */
using Brim.Client.UI;

namespace Brim.Client.Story.Map;

public sealed partial class UIUnlockZonePopup
{
    private Label zoneTitle = null!, description = null!;
    private Image zonePicture = null!, unlockGirlIcon = null!;
    private Button unlockButton = null!, closeButton = null!;
    /// <summary>
    /// The girl's portrait has its own object so that Init can hide it for a zone that brings no
    /// girl; the conditions' column starts empty.
    /// </summary>
    private SceneObject girlTransform = null!, openConditionsTransform = null!;

    protected override SceneObject Layout() =>
        Kit.Popup(out zoneTitle, out closeButton,
            Kit.Framed(out zonePicture, Kit.Portrait(out unlockGirlIcon, Sizes.Large).At(0.18f, 0.5f).As(out girlTransform))
                .Shaped(840, 360),
            Kit.Paragraph(out description),
            Kit.Column().Gap(Sizes.HalfGap).As(out openConditionsTransform),
            Kit.Actions(Kit.Button("unlock", out unlockButton)));
}
