using Brim.Client.UI;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Shop;

/// <summary>The bank as a popup. Any attempt at a purchase confirms it, and the opener then looks at the balance again.</summary>
public sealed partial class UICrystallShopPopup : UIBasePopup<MenuButtonType>, UIShopViewDelegate
{
    private MenuButtonType _currentButtonType;
    private ShopShelves shelves = ShopShelves.Empty;
    private bool isBuying;

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);

        _currentButtonType = Info;
        _shopView.Init(OnMenuButtonClick, this);
        Refresh();
        _closeButton.Clicked += OnCancel;
    }

    public override void Refresh()
    {
        shelves = ShopShelves.OnSaleNow();
        _shopView.Refresh();
        crystalsHeld.Show(StaticData.Data.Profile.HardCurrency);
        coinsHeld.Show(StaticData.Data.Profile.SoftCurrency);
    }

    /// <summary>Not while a purchase is open: a player who has paid must not lose what the money was for.</summary>
    public override void OnCancel()
    {
        if (!isBuying)
            base.OnCancel();
    }

    public MenuButtonType GetCurrentButtonType() => _currentButtonType;

    public List<ShopPackInfo>? GetData(MenuButtonType type) => shelves.Of(type);

    public void OnProductBuyClick(UIBaseShopElement element)
    {
        // A second purchase would be refused at once, and its answer would close the bank under the first.
        if (isBuying)
            return;

        isBuying = true;
        PackPurchase.Buy(element.Pack, element.Owner, OnProductBuy);
    }

    private void OnProductBuy(bool isPaid)
    {
        if (!IsDestroyed)
            OnConfirm();
    }

    private void OnMenuButtonClick(UIMenuButton button)
    {
        _currentButtonType = button.Type;
        Refresh();
    }
}
