using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;

namespace Brim.Client.Shop;

/// <summary>The kinds of popup of the shop and its offers, with what their openers hand over.</summary>
public static class ShopPopups
{
    public static readonly PopupKind<BuyPopupInfo, OfferChoice> BuyEnergyPopup = new(UIpopupType.BuyEnergyPopup);

    /// <summary>Opened with the number of crystals that are missing.</summary>
    public static readonly PopupKind<int> NotEnoughCrystalsPopup = new(UIpopupType.NotEnoughCrystalsPopup);

    /// <summary>Opened with the tab of the bank to show.</summary>
    public static readonly PopupKind<MenuButtonType> CrystallShopPopup = new(UIpopupType.CrystallShopPopup);

    public static readonly PopupKind<UINotEnoughResourcesPopup.Data> NotEnoughResourcesPopup =
        new(UIpopupType.NotEnoughResourcesPopup);

    public static readonly PopupKind<PromoInfo> PromoPopup = new(UIpopupType.PromoPopup);

    public static readonly PopupKind VeskPopup = new(UIpopupType.VeskPopup);

    public static readonly PopupKind GatchaPopup = new(UIpopupType.GatchaPopup);

    public static readonly PopupKind<AdsOfferPopupInfo> AdsOfferPopup = new(UIpopupType.AdsOfferPopup);

    public static readonly PopupKind<CrosspromoGamePopupInfo> CrosspromoGamePopup = new(UIpopupType.CrosspromoGamePopup);
}
