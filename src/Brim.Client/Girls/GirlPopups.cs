using Brim.Client.Girls.Gallery;
using Brim.Client.Girls.Menu;
using Brim.Client.Girls.Viewer;
using Brim.Client.Girls.Visits;
using Brim.Client.Shop;
using Brim.Client.UI.Popups;

namespace Brim.Client.Girls;

/// <summary>
/// The kinds of popup of the girls, their photos and visits, with the popups that serve them and what their openers hand over.
/// </summary>
public static class GirlPopups
{
    public static readonly PopupKind<UIVisitGirlPopup, VisitGirlPopupInfo> VisitGirlPopup = new(UIpopupType.VisitGirlPopup);

    public static readonly PopupKind<UIPhotoPopup, NewPhotoPopupData> PhotoPopup = new(UIpopupType.PhotoPopup);

    /// <summary>Gives the offer of slots that the player picked.</summary>
    public static readonly PopupKind<UIBuyGalleryPopup, BuyPopupInfo, UIBuyGalleryElement.BuyGalleryData?> BuyGalleryPopup =
        new(UIpopupType.BuyGalleryPopup);

    public static readonly PopupKind<UINewPhotoPopup, NewPhotoPopupData> NewPhotoPopup = new(UIpopupType.NewPhotoPopup);

    public static readonly PopupKind<UINewGirlPopup, GirlStaticData> NewGirlPopup = new(UIpopupType.NewGirlPopup);

    /// <summary>Opened with the girl whose card it is; without one it shows only what holds for every girl.</summary>
    public static readonly PopupKind<UIGirlMenuPopup, GirlStaticData?> GirlMenuPopup = new(UIpopupType.GirlMenuPopup);

    /// <summary>The girls' rows of the popup table.</summary>
    internal static IEnumerable<PopupKind> All =>
        [VisitGirlPopup, PhotoPopup, BuyGalleryPopup, NewPhotoPopup, NewGirlPopup, GirlMenuPopup];
}
