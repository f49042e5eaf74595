using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;

namespace Brim.Client.Shop;

/// <summary>
/// The kinds of popup of the shop and its offers, with the popups that serve them and what their openers hand over.
/// </summary>
public static class ShopPopups
{
    public static readonly PopupKind<UIBuyEnergyPopup, BuyPopupInfo, OfferChoice> BuyEnergyPopup =
        new(UIpopupType.BuyEnergyPopup);

    public static readonly PopupKind<UINotEnoughCrystallsPopup, NotEnoughCrystalsPopupInfo> NotEnoughCrystalsPopup =
        new(UIpopupType.NotEnoughCrystalsPopup);

    /// <summary>Opened with the tab of the bank to show.</summary>
    public static readonly PopupKind<UICrystallShopPopup, MenuButtonType> CrystallShopPopup =
        new(UIpopupType.CrystallShopPopup);

    public static readonly PopupKind<UINotEnoughResourcesPopup, UINotEnoughResourcesPopup.Data> NotEnoughResourcesPopup =
        new(UIpopupType.NotEnoughResourcesPopup);

    public static readonly PopupKind<UIPromoPopup, PromoInfo> PromoPopup = new(UIpopupType.PromoPopup);

    public static readonly PopupKind<UIVeskPopup> VeskPopup = new(UIpopupType.VeskPopup);

    public static readonly PopupKind<UIGatchaPopup> GatchaPopup = new(UIpopupType.GatchaPopup);

    public static readonly PopupKind<UIAdsOfferPopup, AdsOfferPopupInfo> AdsOfferPopup = new(UIpopupType.AdsOfferPopup);

    public static readonly PopupKind<UICrosspromoGamePopup, CrosspromoGamePopupInfo> CrosspromoGamePopup =
        new(UIpopupType.CrosspromoGamePopup);

    /// <summary>The shop's rows of the popup table.</summary>
    internal static IEnumerable<PopupKind> All =>
    [
        BuyEnergyPopup, NotEnoughCrystalsPopup, CrystallShopPopup, NotEnoughResourcesPopup, PromoPopup, VeskPopup, GatchaPopup,
        AdsOfferPopup, CrosspromoGamePopup,
    ];
}
