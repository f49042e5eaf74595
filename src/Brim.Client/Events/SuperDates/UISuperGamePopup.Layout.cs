/*
 * Lays out two panels that take turns: the tiles of all levels, and the item panel for a chosen
 * one. `ShowItems` swaps them, and `Refresh` then picks which buttons, lock and hint the item
 * panel shows. The title, close and start buttons, photo, item row and panel are fields of
 * `SuperDatePopup`, whose shared code needs them assigned here.
 */
using Brim.Client.Match3.Popups;
using Brim.Client.UI;

namespace Brim.Client.Events.SuperDates;

public sealed partial class UISuperGamePopup
{
    private Button secondCloseButton = null!, unlockAllButton = null!;
    private Label unlockAllButtonText = null!, hint = null!;
    private DateBanner banner = null!;
    private SceneObject mainPanel = null!, superGameLevelsContainer = null!;
    private SceneObject blurImage = null!, gemsIconTransform = null!, Lock = null!;

    /// <summary>
    /// The item panel must start hidden: `Refresh` takes its being active as the sign that a level
    /// has been chosen, and returns early until then.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Popup(out titleText, out closeButton,
            Kit.Column(Kit.View(out banner), Kit.Column().Gap(Sizes.HalfGap).As(out superGameLevelsContainer)).As(out mainPanel),
            Kit.Column(
                Kit.Showcase(Kit.Print(out photoImage, Sizes.Gap * 20, Kit.Frost(out blurImage)).Turned(-3)
                    .Holding(Kit.Icon("lock", Sizes.Cell).At(0.5f, 0.5f).Floating().As(out Lock))),
                Kit.Paragraph(out hint),
                Kit.Row().As(out itemsToUnlockContainer),
                Kit.Column(
                    Kit.Button(out unlockAllButton, Tone.Gold,
                        Kit.Text(out unlockAllButtonText, TextStyle.On(Tone.Gold)).OneLine(),
                        Kit.Icon("crystal", 60).As(out gemsIconTransform)),
                    Kit.Button("start_match", out startMatchButton).With(new Entrance()),
                    Kit.Button("super_date_later", out secondCloseButton, Tone.Cream))
                .Gap(Sizes.HalfGap).Margin(new Insets(Sizes.Touch, Sizes.HalfGap, Sizes.Touch, 0)))
            .With(new Entrance()).As(out infoPanel).Hidden());
}
