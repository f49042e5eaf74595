/*
 * Builds the widgets of the girl popup and stores them in fields that the rest of the class fills
 * and wires. A name and close button frame a picture with two rows of marks and the outfit button,
 * and below them lie three tabs with a panel each. The tabs and panels are paired later by
 * GirlPanel.Open, while the closing step ties three tutorial stages to buttons made here.
 */
using Brim.Client.UI;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Tutorials;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Girls.Menu;

public sealed partial class UIGirlMenuPopup
{
    private UIMenuButton[] _menuButtons = [];
    private Button _outfitButton = null!, _closeButton = null!;
    private Label _girlName = null!;
    private Image _girlIcon = null!, background = null!;
    private DateMarks hearts = null!, stars = null!;
    private OverviewPanel _overviewPanel = null!;
    private GiftsPanel _giftsPanel = null!;
    private AffectionPanel _affectionPanel = null!;

    protected override SceneObject Layout() =>
        Kit.Popup(out _girlName, out _closeButton,
            Kit.Framed(out background,
                Kit.Picture(out _girlIcon).Sized(Sizes.Huge * 1.6f).At(0.26f, 0.5f, 0, -Sizes.Small - Sizes.HalfGap),
                Kit.Column(Kit.Marks(out hearts, 60), Kit.Marks(out stars, 60),
                    Kit.Button("girl_outfits", out _outfitButton, Tone.Coral))
                    .Gap(6).On(Surface.Dusk).Padded((Sizes.Gap, Sizes.HalfGap)).At(0.75f, 0.5f))
            .High(Sizes.Huge),
            Kit.Tabs(out _menuButtons,
                (MenuButtonType.Overview, "girl_tab_overview"),
                (MenuButtonType.Gifts, "girl_tab_gifts"),
                (MenuButtonType.Affection, "girl_tab_affection")),
            Kit.View(out _overviewPanel),
            Kit.View(out _giftsPanel),
            Kit.View(out _affectionPanel))
        .Tall()
        .Also(() =>
        {
            // The indexes follow the order of the tab list above, so 1 is Gifts and 2 is
            // Affection. Moving a tab without changing them would send the tutorial to the wrong
            // one.
            _menuButtons[1].Owner.Taught(TutorialStageType.GirlGift0, _menuButtons[1].Button);
            _menuButtons[2].Owner.Taught(TutorialStageType.GirlDialog0);
            _closeButton.Owner.Taught(TutorialStageType.GirlDialog1, _closeButton);
        });
}
