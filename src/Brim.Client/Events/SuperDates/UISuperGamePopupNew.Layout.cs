/*
 * Lays out a single panel with photo and item row above a start button, all held in fields of
 * `SuperDatePopup`; the panel starts visible, and `Refresh` hides it if there is no level.
 */
using Brim.Client.UI;

namespace Brim.Client.Events.SuperDates;

public sealed partial class UISuperGamePopupNew
{
    protected override SceneObject Layout() =>
        Kit.Popup(out titleText, out closeButton,
            Kit.Column(
                Kit.Showcase(Kit.Print(out photoImage, Sizes.Gap * 20).Turned(-3)),
                Kit.Divider("super_date_keepsakes"),
                Kit.Row().As(out itemsToUnlockContainer)).As(out infoPanel),
            Kit.Actions(Kit.Button("start_match", out startMatchButton)));
}
