/*
 * Builds the tab bar, a scrolling panel for each of the three tabs and the sold-out notice, and
 * sizes the currency cards. The panels are all built at once, and SetPanels then shows at most
 * one.
 */
using Brim.Client.UI;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Shop;

public sealed partial class UIShopView
{
    private UIMenuButton[] menuButtons = null!;
    private ScrollView salesPanel = null!, crystalsPanel = null!, cashPanel = null!;
    private SceneObject salesTransform = null!, crystalsTransform = null!, cashTransform = null!, soldOutNotice = null!;

    protected override SceneObject Layout() =>
        Kit.Column(
            Kit.Tabs(out menuButtons,
                (MenuButtonType.Sales, "shop_tab_sales"),
                (MenuButtonType.Crystals, "shop_hard_currency"),
                (MenuButtonType.Cash, "shop_soft_currency")),
            Kit.Scroll(out salesPanel, Kit.Column().As(out salesTransform)),
            Kit.Scroll(out crystalsPanel, Kit.Grid(2).As(out crystalsTransform)),
            Kit.Scroll(out cashPanel, Kit.Grid(2).As(out cashTransform)),
            Kit.Panel(Surface.Card, Kit.Icon("shop", Sizes.Large), Kit.Paragraph("shop_sold_out")).Flex().As(out soldOutNotice),
            Kit.View(out UIAdsNotification _).Hidden())
        .Gap(Sizes.HalfGap);

    /// <summary>
    /// SetPanels also calls this after filling the panels, since new cards can appear without a
    /// resize.
    /// </summary>
    protected override void OnResized() => FitCurrencyCards();

    /// <summary>Two rows of cards fill the shelf, however tall the screen is.</summary>
    private void FitCurrencyCards()
    {
        // The space left under the tabs is halved for two rows, and each row gives up a gap. The
        // lower bound takes over on a short screen, or while Owner.Height is still 0 and the
        // result would be negative.
        var height = Math.Max((Owner.Height - Sizes.Touch - Sizes.HalfGap) / 2 - Sizes.Gap, Sizes.Huge + Sizes.Medium);
        foreach (var card in crystalsTransform.Children.Concat(cashTransform.Children))
            card.Height = height;
    }
}
