/*
 * Hosts the shop view and acts as its delegate: it keeps the current tab and the shelves of packs,
 * and the view asks it for both. Refresh reads the shelves anew before it refreshes the view. When
 * the view finds the current tab empty, it calls OnMenuButtonClick with a stocked one, which leads
 * back into Refresh.
 */
using Brim.Client.UI;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Shop;

/// <summary>The bank as a page of the main menu.</summary>
public sealed class UiShopWindow : SubWindow, UIShopViewDelegate
{
    private UIShopView _shopView = null!;
    private MenuButtonType _menuButtonType = MenuButtonType.Sales;
    private ShopShelves shelves = ShopShelves.Empty;

    public override void Initialize()
    {
        base.Initialize();
        _shopView.Init(OnMenuButtonClick, this);
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();

        // The main menu refreshes all its pages at every change, and each again as it comes into view.
        if (!Owner.IsActive)
            return;

        shelves = ShopShelves.OnSaleNow().WithFeaturedFirst();
        _shopView.Refresh();
    }

    /// <summary>
    /// Only stores the tab; it shows at the next Refresh.
    /// </summary>
    public override void SetTab(MenuButtonType tab) => _menuButtonType = tab;

    public MenuButtonType GetCurrentButtonType() => _menuButtonType;

    public List<ShopPackInfo>? GetData(MenuButtonType type) => shelves.Of(type);

    public void OnProductBuyClick(UIBaseShopElement element) => PackPurchase.Buy(element.Pack, element.Owner, _ =>
    {
        // The purchase may end after the page has been destroyed.
        if (!IsDestroyed)
            Refresh();
    });

    protected override SceneObject Layout() =>
        Kit.Page(
            Kit.Framed(out var banner).Also(() => banner.Show("shop_banner")).Flex(),
            Kit.View(out _shopView).Flex(5));

    protected override void OnEnable() => NewActivityManager.Instance.ClearActivityItem(ActivityType.NewShopItems);

    private void OnMenuButtonClick(UIMenuButton button)
    {
        SetTab(button.Type);
        Refresh();
    }
}
